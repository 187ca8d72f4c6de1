/*
 * Holds the settings of a single game as enumeration values, each with a default constant that its
 * property starts from. The settings can come from a dictionary, from a RulesData or from the
 * packed number, and every such constructor runs the property initializers first, so whatever a
 * source does not set keeps its default. A new setting needs a constant, a property, a line in
 * toDict and in the dictionary constructor, and a push and a pop at matching places in the packed
 * number.
 */
namespace Orvane.Logic;

/// <summary>The settings of a single game: which modules are in play, and which special rules.</summary>
public sealed partial class NewSingleGameData() : IPersistent<NewSingleGameData>
{
    /// <summary>
    /// 63 sets the six lowest flags, 1 to 32.
    /// </summary>
    public const RuleVariantUnblockedMinionsType DefaultMinionsRules = (RuleVariantUnblockedMinionsType)63;
    /// <summary>
    /// 31 sets the five lowest flags, which is also the largest value that the five bits for cards
    /// in the packed number can hold.
    /// </summary>
    public const RuleVariantUnblockedCardsType DefaultCardsRules = (RuleVariantUnblockedCardsType)31;
    /// <summary>
    /// Any other value puts all perils among the forbidden resources.
    /// </summary>
    public const RuleVariantPerilsUnblockedType DefaultPerilsRules = RuleVariantPerilsUnblockedType.Avaible;
    /// <summary>
    /// AreSkyIslandsUnblocked accepts this value, so a game with default settings uses the islands
    /// and their buildings are checked too.
    /// </summary>
    public const RuleVariantSkyIslands DefaultRuleVariantSkyIslands = RuleVariantSkyIslands.EnabledRandom;
    /// <summary>
    /// For the special rules the constant has two uses: it is the starting value, and
    /// GetModifiedTemporaryRulesTypes measures against it. Changing one therefore also changes
    /// which rules are listed as switched on.
    /// </summary>
    public const RuleVariantBumpingModeType DefaultRuleVariantBumpingMode = RuleVariantBumpingModeType.Default;
    public const RuleVariantBonusAfterSendToOtherCharterType DefaultRuleVariantBonusAfterSendToOtherCharter =
        RuleVariantBonusAfterSendToOtherCharterType.Default;
    public const RuleVariantWhoGetsDiscardedResourcesType DefaultRuleVariantWhoGetsDiscardedResources =
        RuleVariantWhoGetsDiscardedResourcesType.GeneralSupplies;
    public const RuleVariantSendingMinionsModeType DefaultRuleVariantSendingMinionsMode = RuleVariantSendingMinionsModeType.Default;
    public const RuleVariantCanSendRegularWorkersToMyCharterType DefaultRuleVariantCanSendRegularWorkersToMyCharter =
        RuleVariantCanSendRegularWorkersToMyCharterType.Avaible;
    public const RuleVariantCostOfSendRegularWorkerToOtherCharterType DefaultRuleVariantCostOfSendRegularWorkerToOtherCharter =
        RuleVariantCostOfSendRegularWorkerToOtherCharterType.NoCost;
    public const RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands
        DefaultRuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands =
        RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands.Avaible;
    /// <summary>
    /// Serves only as a starting value, as GetModifiedTemporaryRulesTypes does not look at this
    /// setting.
    /// </summary>
    public const RuleVariantMoveProgressTrackAtSetup DefaultRuleVariantMoveProgressTrackAtSetup =
        RuleVariantMoveProgressTrackAtSetup.NoMove;
    /// <summary>
    /// With this flag on, income buildings are legal and so are the actions that trigger income.
    /// </summary>
    public const RuleVariantUnblockedBuildingsType DefaultRuleVariantUnblockedBuildingsType =
        RuleVariantUnblockedBuildingsType.IncomeBuildings;

    public NewSingleGameData(FieldDictionary dict) : this()
    {
        // An empty dictionary means default settings. Past this line every setting is read from
        // its key and the defaults are not passed along as fallbacks.
        if (dict.Count == 0) return;

        minionsRules = dict.initObject<RuleVariantUnblockedMinionsType>("minionsRulesKey");
        cardsRules = dict.initObject<RuleVariantUnblockedCardsType>("cardsRulesKey");
        perilsRules = dict.initObject<RuleVariantPerilsUnblockedType>("perilsRulesKey");
        skyIslandsRules = dict.initObject<RuleVariantSkyIslands>("skyIslandsRulesKey");
        ruleVariantBumpingMode = dict.initObject<RuleVariantBumpingModeType>("ruleVariantBumpingModeKey");
        ruleVariantBonusAfterSendToOtherCharter =
            dict.initObject<RuleVariantBonusAfterSendToOtherCharterType>("ruleVariantBonusAfterSendToOtherCharterKey");
        ruleVariantWhoGetsDiscardedResources =
            dict.initObject<RuleVariantWhoGetsDiscardedResourcesType>("ruleVariantWhoGetsDiscardedResourcesKey");
        ruleVariantSendingMinionsMode = dict.initObject<RuleVariantSendingMinionsModeType>("ruleVariantSendingMinionsModeKey");
        ruleVariantCanSendRegularWorkersToMyCharter =
            dict.initObject<RuleVariantCanSendRegularWorkersToMyCharterType>("ruleVariantCanSendRegularWorkersToMyCharterKey");
        ruleVariantCostOfSendRegularWorkerToOtherCharter =
            dict.initObject<RuleVariantCostOfSendRegularWorkerToOtherCharterType>("ruleVariantCostOfSendRegularWorkerToOtherCharterKey");
        ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands =
            dict.initObject<RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands>(
                "ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslandsKey");
        ruleVariantMoveProgressTrackAtSetup =
            dict.initObject<RuleVariantMoveProgressTrackAtSetup>("ruleVariantMoveProgressTrackAtSetupKey");
        // The last of the thirteen settings; the keys must stay the same as in toDict.
        ruleVariantUnblockedBuildingsType = dict.initObject<RuleVariantUnblockedBuildingsType>("ruleVariantUnblockedBuildingsTypeKey");
    }

    /// <summary>
    /// Copies the rules of a RulesData value by value. ruleVariantSendingMinionsMode and
    /// ruleVariantMoveProgressTrackAtSetup are not taken from it and keep their defaults.
    /// </summary>
    public NewSingleGameData(RulesData rules) : this()
    {
        minionsRules = rules.UnblockedMinions;
        cardsRules = rules.UnblockedCards;
        perilsRules = rules.PerilsUnblocked;
        skyIslandsRules = rules.SkyIslands;
        ruleVariantBumpingMode = rules.BumpingMode;
        ruleVariantBonusAfterSendToOtherCharter = rules.BonusAfterSendToOtherCharter;
        ruleVariantWhoGetsDiscardedResources = rules.WhoGetsDiscardedResources;
        ruleVariantCanSendRegularWorkersToMyCharter = rules.CanSendRegularWorkersToMyCharter;
        ruleVariantCostOfSendRegularWorkerToOtherCharter = rules.CostOfSendWorkerToOtherCharter;
        ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands = rules.CanSendRegularWorkersToOthersPlayersCloudIslands;
        ruleVariantUnblockedBuildingsType = rules.UnblockedBuildings;
    }

    /// <summary>
    /// Unpacking assigns all the settings, so none of the defaults remains unless the number holds
    /// the same value.
    /// </summary>
    public NewSingleGameData(long hashedValue) : this() => SetupFromHashedValue(hashedValue);

    /// <summary>
    /// The setter accepts any value. Minions whose flag is missing here become forbidden resources.
    /// </summary>
    public RuleVariantUnblockedMinionsType minionsRules { get; set; } = DefaultMinionsRules;
    /// <summary>
    /// A set of flags, each unlocking one class of cards. A flag beyond the fifth would not fit the
    /// packed number.
    /// </summary>
    public RuleVariantUnblockedCardsType cardsRules { get; set; } = DefaultCardsRules;
    public RuleVariantPerilsUnblockedType perilsRules { get; set; } = DefaultPerilsRules;
    /// <summary>
    /// Enabled and EnabledRandom count the same when legality is checked.
    /// </summary>
    public RuleVariantSkyIslands skyIslandsRules { get; set; } = DefaultRuleVariantSkyIslands;
    /// <summary>
    /// This and the other two-bit settings must stay within 0 to 3, or packing them changes the
    /// neighbouring field.
    /// </summary>
    public RuleVariantBumpingModeType ruleVariantBumpingMode { get; set; } = DefaultRuleVariantBumpingMode;
    public RuleVariantBonusAfterSendToOtherCharterType ruleVariantBonusAfterSendToOtherCharter { get; set; } =
        DefaultRuleVariantBonusAfterSendToOtherCharter;
    public RuleVariantWhoGetsDiscardedResourcesType ruleVariantWhoGetsDiscardedResources { get; set; } =
        DefaultRuleVariantWhoGetsDiscardedResources;
    public RuleVariantSendingMinionsModeType ruleVariantSendingMinionsMode { get; set; } = DefaultRuleVariantSendingMinionsMode;
    public RuleVariantCanSendRegularWorkersToMyCharterType ruleVariantCanSendRegularWorkersToMyCharter { get; set; } =
        DefaultRuleVariantCanSendRegularWorkersToMyCharter;
    public RuleVariantCostOfSendRegularWorkerToOtherCharterType ruleVariantCostOfSendRegularWorkerToOtherCharter { get; set; } =
        DefaultRuleVariantCostOfSendRegularWorkerToOtherCharter;
    public RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands
        ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands
    { get; set; } =
        DefaultRuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands;
    public RuleVariantMoveProgressTrackAtSetup ruleVariantMoveProgressTrackAtSetup { get; set; } =
        DefaultRuleVariantMoveProgressTrackAtSetup;
    /// <summary>
    /// Packed into a single bit, so only the values 0 and 1 survive the trip through the packed
    /// number.
    /// </summary>
    public RuleVariantUnblockedBuildingsType ruleVariantUnblockedBuildingsType { get; set; } = DefaultRuleVariantUnblockedBuildingsType;

    /// <summary>
    /// Goes through the dictionary constructor, so a text that parses to an empty dictionary gives
    /// the default settings.
    /// </summary>
    public static NewSingleGameData fromJson(string text) => new(text.FromJsonToDictionary());

    /// <summary>
    /// All the settings are enumeration values, so a shallow copy shares nothing with its source.
    /// </summary>
    public NewSingleGameData GetCopy() => (NewSingleGameData)MemberwiseClone();

    /// <summary>
    /// Writes every setting, also those equal to their defaults, because the dictionary constructor
    /// expects all the keys once there is at least one.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("minionsRulesKey", minionsRules)
        .AddObject("cardsRulesKey", cardsRules)
        .AddObject("perilsRulesKey", perilsRules)
        .AddObject("skyIslandsRulesKey", skyIslandsRules)
        .AddObject("ruleVariantBumpingModeKey", ruleVariantBumpingMode)
        .AddObject("ruleVariantBonusAfterSendToOtherCharterKey", ruleVariantBonusAfterSendToOtherCharter)
        .AddObject("ruleVariantWhoGetsDiscardedResourcesKey", ruleVariantWhoGetsDiscardedResources)
        .AddObject("ruleVariantSendingMinionsModeKey", ruleVariantSendingMinionsMode)
        .AddObject("ruleVariantCanSendRegularWorkersToMyCharterKey", ruleVariantCanSendRegularWorkersToMyCharter)
        .AddObject("ruleVariantCostOfSendRegularWorkerToOtherCharterKey", ruleVariantCostOfSendRegularWorkerToOtherCharter)
        .AddObject(
            "ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslandsKey", ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands)
        .AddObject("ruleVariantMoveProgressTrackAtSetupKey", ruleVariantMoveProgressTrackAtSetup)
        .AddObject("ruleVariantUnblockedBuildingsTypeKey", ruleVariantUnblockedBuildingsType);

    /// <summary>The enumeration types of the special rules that are switched on.</summary>
    public List<Type> GetModifiedTemporaryRulesTypes()
    {
        (Enum Value, Enum Default)[] rules =
        [
            (ruleVariantBumpingMode, DefaultRuleVariantBumpingMode),
            (ruleVariantBonusAfterSendToOtherCharter, DefaultRuleVariantBonusAfterSendToOtherCharter),
            (ruleVariantWhoGetsDiscardedResources, DefaultRuleVariantWhoGetsDiscardedResources),
            (ruleVariantSendingMinionsMode, DefaultRuleVariantSendingMinionsMode),
            (ruleVariantCanSendRegularWorkersToMyCharter, DefaultRuleVariantCanSendRegularWorkersToMyCharter),
            (ruleVariantCostOfSendRegularWorkerToOtherCharter, DefaultRuleVariantCostOfSendRegularWorkerToOtherCharter),
            (ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands, DefaultRuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands),
        ];
        // The values are boxed as Enum, so Equals is needed to compare their contents; != would
        // compare references and list every rule. If only the bumping mode differs from its
        // default, the result is the single type RuleVariantBumpingModeType. The types come out in
        // the order of the table above.
        return [.. rules.Where(rule => !rule.Value.Equals(rule.Default)).Select(rule => rule.Value.GetType())];
    }
}
