/*
 * Holds one complete set of rule choices and can put it into three states: the defaults, all
 * zeroes, and the values that satisfy the rulebook. Zero means that nothing was chosen, which is
 * what lets a record be laid over another as a change without disturbing it. The constructor fills
 * in the defaults, so a blank change has to come from Empty, which builds a record and then wipes
 * it. The three filling methods overwrite the record in place, and only ResetValues assigns each
 * property; the other two leave some as they were. A new property therefore needs a decision in
 * each of them.
 */
namespace Orvane.Logic;

/// <summary>
/// The rule variants, each 0 when not set. One shape serves as the campaign's rules, one game's rules, the change a card brings,
/// the requirement of a rulebook page and the record of what a user has discovered.
/// </summary>
public sealed partial class RulesData
{
    /// <summary>
    /// Joins the five card flags into one value with bitwise or, so that UnblockAll can unlock
    /// these kinds in a single assignment. A further kind of card stays locked there until its flag
    /// is added here.
    /// </summary>
    const RuleVariantUnblockedCardsType AllCards = RuleVariantUnblockedCardsType.FriendCards | RuleVariantUnblockedCardsType.ItemCards
        | RuleVariantUnblockedCardsType.TreasureCards | RuleVariantUnblockedCardsType.AssistantCards
        | RuleVariantUnblockedCardsType.GuestCards;

    /// <summary>
    /// A new record thus starts with default choices, not with zeroes. Laid over other rules as it
    /// stands, it would bring those defaults along as changes.
    /// </summary>
    public RulesData() => SetToDefaultValues();

    public RuleVariantMinionsOnBoardType MinionsOnBoard { get; set; }
    public RuleVariantStartSourceOfPersonasType StartSourceOfPersonas { get; set; }
    public RuleVariantStartBonusType StartBonus { get; set; }
    public RuleVariantBuildExtraBuildingsType BuildExtraBuildings { get; set; }
    /// <summary>
    /// For a plain number such as this one, 0 is both the value zero and the mark for not set, so a
    /// change record cannot ask for an explicit zero.
    /// </summary>
    public int ProgressTokenStartPositionShift { get; set; }
    public int AdditionalGlory { get; set; }
    public RuleVariantSaveGoodsBetweenGamesType SaveGoodsBetweenGames { get; set; }
    public RuleVariantNonWinnerBonusType NonWinnerBonus { get; set; }
    /// <summary>
    /// RulesManager counts perils as unlocked only when this equals Avaible; both 0 and
    /// Not_Available mean locked there.
    /// </summary>
    public RuleVariantPerilsUnblockedType PerilsUnblocked { get; set; }
    public RuleVariantObjectivesType ObjectivesTypes { get; set; }
    /// <summary>
    /// A set of bits, where several minions can be unlocked at once. RulesManager joins the
    /// campaign's bits with the current game's before it tests one minion.
    /// </summary>
    public RuleVariantUnblockedMinionsType UnblockedMinions { get; set; }
    public RuleVariantBumpingModeType BumpingMode { get; set; }
    public RuleVariantBonusAfterSendToOtherCharterType BonusAfterSendToOtherCharter { get; set; }
    public RuleVariantWhoGetsDiscardedResourcesType WhoGetsDiscardedResources { get; set; }
    public RuleVariantCandleModeType CandleMode { get; set; }
    public RuleVariantSendingMinionsModeType SendingMinionsMode { get; set; }
    public RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands CanSendRegularWorkersToOthersPlayersCloudIslands { get; set; }
    public RuleVariantCanSendRegularWorkersToMyCharterType CanSendRegularWorkersToMyCharter { get; set; }
    public RuleVariantCostOfSendRegularWorkerToOtherCharterType CostOfSendWorkerToOtherCharter { get; set; }
    public RuleVariantWhereCanBuildBuildingsCharterType WhereCanBuildBuildings { get; set; }
    public RuleVariantWhenGetBonusType WhenGetBonus { get; set; }
    public RuleVariantWherePutOpenPersonaType WherePutOpenPersona { get; set; }
    public RuleVariantSourceOfPersonaType SourceOfPersona { get; set; }
    public RuleVariantTiesModeType TiesMode { get; set; }
    /// <summary>
    /// Also a set of flags: the defaults hold just AssistantCards, while UnblockAll stores the five
    /// flags of AllCards.
    /// </summary>
    public RuleVariantUnblockedCardsType UnblockedCards { get; set; }
    public RuleVariantUnblockedBuildingsType UnblockedBuildings { get; set; }
    /// <summary>
    /// Two values count as switched on, Enabled and EnabledRandom, so a test against Enabled alone
    /// would miss the random variant.
    /// </summary>
    public RuleVariantSkyIslands SkyIslands { get; set; }
    public RuleVariantAdditionalPoints AdditionalPoints { get; set; }
    public RuleVariantSelectCapacityEnabled SelectCapacityEnabled { get; set; }
    public RuleVariantConstructBuildingsInInactiveCharters ConstructBuildingInInactiveCharters { get; set; }
    public RuleVariantAnyMinionUnblocked AnyMinionUnblocked { get; set; }
    public RuleVariantIncomeUnlocked IncomeUnlocked { get; set; }
    public GhostBasicWorkerUnlocked GhostBasicWorkerUnlocked { get; set; }

    /// <summary>A change record that changes nothing.</summary>
    public static RulesData Empty()
    {
        var rules = new RulesData();
        // The constructor has just written the defaults, and these must go: a non-zero default
        // left standing would override the campaign's choice when the record is applied.
        rules.ResetValues();
        return rules;
    }

    /// <summary>
    /// Six properties are not assigned here: MinionsOnBoard, StartSourceOfPersonas, StartBonus,
    /// BuildExtraBuildings, ProgressTokenStartPositionShift and UnblockedMinions. In a new record
    /// they are 0 anyway, but a call on a record already in use leaves their earlier values in
    /// place.
    /// </summary>
    public void SetToDefaultValues()
    {
        AdditionalGlory = 0;
        SaveGoodsBetweenGames = RuleVariantSaveGoodsBetweenGamesType.All;
        NonWinnerBonus = RuleVariantNonWinnerBonusType.None;
        PerilsUnblocked = RuleVariantPerilsUnblockedType.Not_Available;
        // Narrower than the value for a single game, where SetRulesForSingleGame replaces it with
        // the one for all objective types.
        ObjectivesTypes = RuleVariantObjectivesType.Public;
        BumpingMode = RuleVariantBumpingModeType.Default;
        BonusAfterSendToOtherCharter = RuleVariantBonusAfterSendToOtherCharterType.Default;
        WhoGetsDiscardedResources = RuleVariantWhoGetsDiscardedResourcesType.GeneralSupplies;
        CandleMode = RuleVariantCandleModeType.NoCandle;
        SendingMinionsMode = RuleVariantSendingMinionsModeType.Default;
        CanSendRegularWorkersToOthersPlayersCloudIslands = RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands.Avaible;
        CanSendRegularWorkersToMyCharter = RuleVariantCanSendRegularWorkersToMyCharterType.Avaible;
        CostOfSendWorkerToOtherCharter = RuleVariantCostOfSendRegularWorkerToOtherCharterType.NoCost;
        WhereCanBuildBuildings = RuleVariantWhereCanBuildBuildingsCharterType.OnFreeSlot;
        WhenGetBonus = RuleVariantWhenGetBonusType.Immediatelly;
        WherePutOpenPersona = RuleVariantWherePutOpenPersonaType.ToThePlayerBox;
        // Suits a campaign; SetRulesForSingleGame switches this to PersonaCardsPile.
        SourceOfPersona = RuleVariantSourceOfPersonaType.PlayerBox;
        TiesMode = RuleVariantTiesModeType.FriendlyTies;
        UnblockedCards = RuleVariantUnblockedCardsType.AssistantCards;
        // No flag is set, so no extra kind of building is unlocked at the start.
        UnblockedBuildings = 0;
        SkyIslands = RuleVariantSkyIslands.Disabled;
        AdditionalPoints = 0;
        SelectCapacityEnabled = RuleVariantSelectCapacityEnabled.SelectCapacityDisabled;
        ConstructBuildingInInactiveCharters = RuleVariantConstructBuildingsInInactiveCharters.Disabled;
        AnyMinionUnblocked = 0;
        IncomeUnlocked = 0;
        GhostBasicWorkerUnlocked = GhostBasicWorkerUnlocked.Locked;
    }

    /// <summary>
    /// Writes 0 to each property, including the six that the defaults skip. Keep it complete when a
    /// property is added: if its default is not 0 and it is missing here, Empty would no longer
    /// give a neutral record, and each game's temporary rules would begin with an unwanted change.
    /// </summary>
    public void ResetValues()
    {
        MinionsOnBoard = 0;
        StartSourceOfPersonas = 0;
        StartBonus = 0;
        BuildExtraBuildings = 0;
        ProgressTokenStartPositionShift = 0;
        AdditionalGlory = 0;
        SaveGoodsBetweenGames = 0;
        NonWinnerBonus = 0;
        PerilsUnblocked = 0;
        ObjectivesTypes = 0;
        UnblockedMinions = 0;
        BumpingMode = 0;
        BonusAfterSendToOtherCharter = 0;
        WhoGetsDiscardedResources = 0;
        CandleMode = 0;
        SendingMinionsMode = 0;
        CanSendRegularWorkersToOthersPlayersCloudIslands = 0;
        CanSendRegularWorkersToMyCharter = 0;
        CostOfSendWorkerToOtherCharter = 0;
        WhereCanBuildBuildings = 0;
        WhenGetBonus = 0;
        WherePutOpenPersona = 0;
        SourceOfPersona = 0;
        TiesMode = 0;
        UnblockedCards = 0;
        UnblockedBuildings = 0;
        SkyIslands = 0;
        AdditionalPoints = 0;
        SelectCapacityEnabled = 0;
        ConstructBuildingInInactiveCharters = 0;
        AnyMinionUnblocked = 0;
        IncomeUnlocked = 0;
        GhostBasicWorkerUnlocked = 0;
    }

    /// <summary>Meets the requirement of every rulebook page.</summary>
    public void UnblockAll()
    {
        // Seven properties keep what they held: StartSourceOfPersonas, StartBonus,
        // BuildExtraBuildings, ProgressTokenStartPositionShift, AdditionalGlory, AdditionalPoints
        // and AnyMinionUnblocked. The result thus depends partly on the record's state before the
        // call.
        MinionsOnBoard = RuleVariantMinionsOnBoardType.MinionsAtCharters;
        SaveGoodsBetweenGames = RuleVariantSaveGoodsBetweenGamesType.Capacity;
        NonWinnerBonus = RuleVariantNonWinnerBonusType.Capacity;
        PerilsUnblocked = RuleVariantPerilsUnblockedType.Avaible;
        // Asking EnumsLogic for the full set keeps the list of objective types in one place,
        // shared with the single game set-up.
        ObjectivesTypes = EnumsLogic.GetAllObjectiveTypesUnblockedEnum();
        UnblockedMinions = EnumsLogic.GetAllMinionsUnblockedEnum();
        BumpingMode = RuleVariantBumpingModeType.SmallCantBump;
        BonusAfterSendToOtherCharter = RuleVariantBonusAfterSendToOtherCharterType.VPAfterMatchingDiceRoll;
        WhoGetsDiscardedResources = RuleVariantWhoGetsDiscardedResourcesType.CharterOwner;
        CandleMode = RuleVariantCandleModeType.CandleAvailable;
        SendingMinionsMode = RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions;
        CanSendRegularWorkersToOthersPlayersCloudIslands = RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands.Avaible;
        // Differs from the default Avaible. The values here are chosen to match page requirements,
        // not to allow as many moves as possible, so this record should not be read as the most
        // permissive rules.
        CanSendRegularWorkersToMyCharter = RuleVariantCanSendRegularWorkersToMyCharterType.Not_Available;
        CostOfSendWorkerToOtherCharter = RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken;
        WhereCanBuildBuildings = RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuilding;
        // This and the next three assignments repeat the defaults. They are still needed, because
        // the record may have been wiped to 0 or changed before the call.
        WhenGetBonus = RuleVariantWhenGetBonusType.Immediatelly;
        WherePutOpenPersona = RuleVariantWherePutOpenPersonaType.ToThePlayerBox;
        SourceOfPersona = RuleVariantSourceOfPersonaType.PlayerBox;
        TiesMode = RuleVariantTiesModeType.FriendlyTies;
        UnblockedCards = AllCards;
        UnblockedBuildings = RuleVariantUnblockedBuildingsType.IncomeBuildings;
        SkyIslands = RuleVariantSkyIslands.Enabled;
        SelectCapacityEnabled = RuleVariantSelectCapacityEnabled.SelectCapacityEnabled;
        ConstructBuildingInInactiveCharters = RuleVariantConstructBuildingsInInactiveCharters.Enabled;
        IncomeUnlocked = RuleVariantIncomeUnlocked.Unlocked;
        GhostBasicWorkerUnlocked = GhostBasicWorkerUnlocked.Unlocked;
    }
}
