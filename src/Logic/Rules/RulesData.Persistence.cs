/*
 * Loads, copies and saves a RulesData as a dictionary of text keys. The dictionary constructor
 * reads each variant by its key, toDict writes the same keys back, and the copy constructor behind
 * GetCopy takes over the values directly. The keys are the save format, so changing one on just
 * one side cuts existing saves off from that setting. The order of entries differs between reading
 * and writing, which does not matter because values are looked up by key. A new property has to be
 * added in all three places.
 */
namespace Orvane.Logic;

public sealed partial class RulesData : IPersistent<RulesData>
{
    public RulesData(FieldDictionary dict)
    {
        MinionsOnBoard = dict.initOptional<RuleVariantMinionsOnBoardType>("minionsOnBoardKey");
        StartSourceOfPersonas = dict.initOptional<RuleVariantStartSourceOfPersonasType>("startSourceOfPersonaKey");
        StartBonus = dict.initOptional<RuleVariantStartBonusType>("startBonusKey");
        // This key, objectiveTypes and constructBuildingsInInactiveCharters have no Key suffix;
        // toDict spells them the same way, and the two sides must stay identical.
        BuildExtraBuildings = dict.initOptional<RuleVariantBuildExtraBuildingsType>("buildExtraBuildings");
        ProgressTokenStartPositionShift = dict.initOptional<int>("progressTokenStartPositionShiftKey");
        AdditionalGlory = dict.initOptional<int>("additionalGloryKey");
        SaveGoodsBetweenGames = dict.initObject<RuleVariantSaveGoodsBetweenGamesType>("saveGoodsBetweenGamesKey");
        NonWinnerBonus = dict.initObject<RuleVariantNonWinnerBonusType>("nonWinnerBonusKey");
        PerilsUnblocked = dict.initObject<RuleVariantPerilsUnblockedType>("perilsUnblockedKey");
        // Public is handed over as the fallback, so a save without this key still has an objective
        // kind rather than NoType.
        ObjectivesTypes = dict.initOptional("objectiveTypes", RuleVariantObjectivesType.Public);
        UnblockedMinions = dict.initObject<RuleVariantUnblockedMinionsType>("unblockedMinionsKey");
        // ReadRenamed first looks for the old spelling, brackets included, and turns it into
        // SmallCantBump; any other text, or a missing key, goes to initOptional with Default as
        // the fallback. The key is tested before it is indexed, so that an absent entry never
        // reaches the comparison.
        BumpingMode =
            ReadRenamed(dict, "bumpingModeKey", "[SmallCantBumpBig]", RuleVariantBumpingModeType.SmallCantBump,
                RuleVariantBumpingModeType.Default);
        // The old spelling lacks a letter (Maching), so it does not match VPAfterMatchingDiceRoll
        // by name. toDict passes on the current member, so the old text is accepted on reading and
        // not written again.
        BonusAfterSendToOtherCharter = ReadRenamed(dict, "bonusAfterSendToOtherCharterKey", "[VPAfterMachingDiceRoll]",
            RuleVariantBonusAfterSendToOtherCharterType.VPAfterMatchingDiceRoll, RuleVariantBonusAfterSendToOtherCharterType.Default);
        WhoGetsDiscardedResources = dict.initObject<RuleVariantWhoGetsDiscardedResourcesType>("whoGetsDiscardedResourcesKey");
        CandleMode = dict.initObject<RuleVariantCandleModeType>("candleModeKey");
        SendingMinionsMode = dict.initObject<RuleVariantSendingMinionsModeType>("sendingMinionsModeKey");
        CanSendRegularWorkersToOthersPlayersCloudIslands =
            dict.initObject<RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands>(
                "canSendRegularWorkersToOthersPlayersCloudIslandsKey");
        CanSendRegularWorkersToMyCharter =
            dict.initObject<RuleVariantCanSendRegularWorkersToMyCharterType>("canSendRegularWorkersToMyCharterKey");
        CostOfSendWorkerToOtherCharter =
            dict.initObject<RuleVariantCostOfSendRegularWorkerToOtherCharterType>("costOfSendWorkerToOtherCharterKey");
        WhereCanBuildBuildings = dict.initObject<RuleVariantWhereCanBuildBuildingsCharterType>("whereCanBuildBuildingsKey");
        WhenGetBonus = dict.initObject<RuleVariantWhenGetBonusType>("whenGetBonusKey");
        WherePutOpenPersona = dict.initObject<RuleVariantWherePutOpenPersonaType>("wherePutOpenPersonaKey");
        SourceOfPersona = dict.initObject<RuleVariantSourceOfPersonaType>("sourceOfPersonaKey");
        TiesMode = dict.initObject<RuleVariantTiesModeType>("tiesModeKey");
        UnblockedCards = dict.initObject<RuleVariantUnblockedCardsType>("unblockedCardsKey");
        UnblockedBuildings = dict.initObject<RuleVariantUnblockedBuildingsType>("unblockedBuildingsKey");
        // The fallback is Disabled (1), not Invalid (0). Where zero is read as not set, as in
        // ApllyChanges, a record that fell back to it counts as stating a variant.
        SkyIslands = dict.initOptional("skyIslandsKey", RuleVariantSkyIslands.Disabled);
        AdditionalPoints = dict.initOptional<RuleVariantAdditionalPoints>("additionalPointsKey");
        SelectCapacityEnabled = dict.initOptional<RuleVariantSelectCapacityEnabled>("selectCapacityEnabledKey");
        // As with sky islands, the fallback is a member that counts as set; Disabled is 2 here,
        // since this enum lists Enabled first.
        ConstructBuildingInInactiveCharters =
            dict.initOptional("constructBuildingsInInactiveCharters", RuleVariantConstructBuildingsInInactiveCharters.Disabled);
        // AnyMinionUnblocked and IncomeUnlocked matter on the requirement side: AreRulesUnblocked
        // reads them from the required record, and the merging methods do not touch them.
        AnyMinionUnblocked = dict.initOptional<RuleVariantAnyMinionUnblocked>("anyMinionUnblockedKey");
        // The key says Unblocked while the property says Unlocked; saves depend on the key's
        // spelling.
        IncomeUnlocked = dict.initOptional<RuleVariantIncomeUnlocked>("incomeUnblockedKey");
        // The key says Minion where the property says Worker, and toDict uses the same text.
        GhostBasicWorkerUnlocked = dict.initOptional<GhostBasicWorkerUnlocked>("ghostBasicMinionUnlockedKey");
    }

    /// <summary>
    /// Copies property by property, so one left out here would silently be zero in each copy. The
    /// values are enums and integers, so changing the copy leaves the source as it was. A null
    /// source throws.
    /// </summary>
    public RulesData(RulesData other)
    {
        MinionsOnBoard = other.MinionsOnBoard;
        StartSourceOfPersonas = other.StartSourceOfPersonas;
        StartBonus = other.StartBonus;
        BuildExtraBuildings = other.BuildExtraBuildings;
        ProgressTokenStartPositionShift = other.ProgressTokenStartPositionShift;
        AdditionalGlory = other.AdditionalGlory;
        SaveGoodsBetweenGames = other.SaveGoodsBetweenGames;
        NonWinnerBonus = other.NonWinnerBonus;
        PerilsUnblocked = other.PerilsUnblocked;
        ObjectivesTypes = other.ObjectivesTypes;
        UnblockedMinions = other.UnblockedMinions;
        BumpingMode = other.BumpingMode;
        BonusAfterSendToOtherCharter = other.BonusAfterSendToOtherCharter;
        WhoGetsDiscardedResources = other.WhoGetsDiscardedResources;
        CandleMode = other.CandleMode;
        SendingMinionsMode = other.SendingMinionsMode;
        CanSendRegularWorkersToOthersPlayersCloudIslands = other.CanSendRegularWorkersToOthersPlayersCloudIslands;
        CanSendRegularWorkersToMyCharter = other.CanSendRegularWorkersToMyCharter;
        CostOfSendWorkerToOtherCharter = other.CostOfSendWorkerToOtherCharter;
        WhereCanBuildBuildings = other.WhereCanBuildBuildings;
        WhenGetBonus = other.WhenGetBonus;
        WherePutOpenPersona = other.WherePutOpenPersona;
        SourceOfPersona = other.SourceOfPersona;
        TiesMode = other.TiesMode;
        UnblockedCards = other.UnblockedCards;
        UnblockedBuildings = other.UnblockedBuildings;
        SkyIslands = other.SkyIslands;
        AdditionalPoints = other.AdditionalPoints;
        SelectCapacityEnabled = other.SelectCapacityEnabled;
        ConstructBuildingInInactiveCharters = other.ConstructBuildingInInactiveCharters;
        AnyMinionUnblocked = other.AnyMinionUnblocked;
        IncomeUnlocked = other.IncomeUnlocked;
        GhostBasicWorkerUnlocked = other.GhostBasicWorkerUnlocked;
    }

    /// <summary>
    /// Gives a caller a record it can merge changes into without altering this one, since merging
    /// works in place.
    /// </summary>
    public RulesData GetCopy() => new(this);

    /// <summary>
    /// Passes every property on, zero values included, in one chain that relies on AddObject
    /// returning the dictionary.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("anyMinionUnblockedKey", AnyMinionUnblocked)
        .AddObject("progressTokenStartPositionShiftKey", ProgressTokenStartPositionShift)
        .AddObject("minionsOnBoardKey", MinionsOnBoard)
        .AddObject("startSourceOfPersonaKey", StartSourceOfPersonas)
        .AddObject("startBonusKey", StartBonus)
        .AddObject("buildExtraBuildings", BuildExtraBuildings)
        .AddObject("saveGoodsBetweenGamesKey", SaveGoodsBetweenGames)
        .AddObject("nonWinnerBonusKey", NonWinnerBonus)
        .AddObject("perilsUnblockedKey", PerilsUnblocked)
        .AddObject("objectiveTypes", ObjectivesTypes)
        .AddObject("unblockedMinionsKey", UnblockedMinions)
        .AddObject("bumpingModeKey", BumpingMode)
        .AddObject("bonusAfterSendToOtherCharterKey", BonusAfterSendToOtherCharter)
        .AddObject("whoGetsDiscardedResourcesKey", WhoGetsDiscardedResources)
        .AddObject("candleModeKey", CandleMode)
        .AddObject("sendingMinionsModeKey", SendingMinionsMode)
        .AddObject("canSendRegularWorkersToMyCharterKey", CanSendRegularWorkersToMyCharter)
        .AddObject("canSendRegularWorkersToOthersPlayersCloudIslandsKey", CanSendRegularWorkersToOthersPlayersCloudIslands)
        .AddObject("costOfSendWorkerToOtherCharterKey", CostOfSendWorkerToOtherCharter)
        .AddObject("whereCanBuildBuildingsKey", WhereCanBuildBuildings)
        .AddObject("whenGetBonusKey", WhenGetBonus)
        .AddObject("wherePutOpenPersonaKey", WherePutOpenPersona)
        .AddObject("sourceOfPersonaKey", SourceOfPersona)
        .AddObject("tiesModeKey", TiesMode)
        .AddObject("unblockedCardsKey", UnblockedCards)
        .AddObject("unblockedBuildingsKey", UnblockedBuildings)
        .AddObject("additionalGloryKey", AdditionalGlory)
        .AddObject("skyIslandsKey", SkyIslands)
        .AddObject("additionalPointsKey", AdditionalPoints)
        .AddObject("selectCapacityEnabledKey", SelectCapacityEnabled)
        .AddObject("constructBuildingsInInactiveCharters", ConstructBuildingInInactiveCharters)
        .AddObject("ghostBasicMinionUnlockedKey", GhostBasicWorkerUnlocked)
        .AddObject("incomeUnblockedKey", IncomeUnlocked);

    // Old saves spell two members differently.
    static T ReadRenamed<T>(FieldDictionary dict, string key, string oldText, T renamed, T fallback) where T : struct, Enum =>
        dict.ContainsKey(key) && dict[key] == oldText ? renamed : dict.initOptional(key, fallback);
}
