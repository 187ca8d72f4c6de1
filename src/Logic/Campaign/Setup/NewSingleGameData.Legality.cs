/*
 * Decides which cards, resources, actions and buildings the chosen settings allow, and checks
 * whole layouts against them. A layout check takes each id's building from the chest, and each
 * building is judged by the steps of its cost and bonus through IsActionLegalToUse. Results are
 * ActionStatus values, and firstFailure reduces a series of them to the first that is not OK.
 * Empty slots and illegal buildings are separate questions with separate methods, so a complete
 * check needs both.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// What a single game with these settings may use.
public sealed partial class NewSingleGameData
{
    public const int RequiredNumberOfBuildingsToFillBoard = 36;
    public const int RequiredNumberOfBuildingsToFillBoardWithSkyIslands = 60;

    /// <summary>
    /// Links each card flag to the card class it unlocks. A class that is missing here is not
    /// forbidden by any flag.
    /// </summary>
    private static readonly (RuleVariantUnblockedCardsType Module, Type Class)[] optionalCards =
    [
        (RuleVariantUnblockedCardsType.AssistantCards, typeof(AssistantAdvancementCard)),
        (RuleVariantUnblockedCardsType.FriendCards, typeof(FriendAdvancementCard)),
        (RuleVariantUnblockedCardsType.GuestCards, typeof(GuestAdvancementCard)),
        (RuleVariantUnblockedCardsType.ItemCards, typeof(ItemAdvancementCard)),
        (RuleVariantUnblockedCardsType.TreasureCards, typeof(TreasureAdvancementCard)),
    ];

    private bool ArePerilsUnblocked => perilsRules == RuleVariantPerilsUnblockedType.Avaible;

    public bool AreSkyIslandsUnblocked() => skyIslandsRules is RuleVariantSkyIslands.Enabled or RuleVariantSkyIslands.EnabledRandom;

    public bool AreIncomeBuildingsUnblocked() =>
        ruleVariantUnblockedBuildingsType.HasFlag(RuleVariantUnblockedBuildingsType.IncomeBuildings);

    /// <summary>
    /// Guest cards alone are enough to bring income into play, even when income buildings are off.
    /// </summary>
    public bool IsIncomeUnblocked() => AreIncomeBuildingsUnblocked() || cardsRules.HasFlag(RuleVariantUnblockedCardsType.GuestCards);

    /// <summary>
    /// Building and crate cards are forbidden whatever the settings; the others only while their
    /// flag is off.
    /// </summary>
    public List<Type> GetForbbidenCardTypes() =>
    [
        typeof(BuildingAdvancementCard), typeof(CrateAdvancementCard),
        .. optionalCards.Where(cards => !cardsRules.HasFlag(cards.Module)).Select(cards => cards.Class),
    ];

    /// <summary>
    /// The result holds the minions that are not unlocked, plus all perils when those are off. With
    /// every minion and the perils unlocked, nothing is left in it.
    /// </summary>
    public ResourceType GetForbbidenResourceTypes() =>
        (EnumsLogic.Minions & ~minionsRules.ToResourceType()) | (ArePerilsUnblocked ? ResourceType.NoType : EnumsLogic.Perils);

    /// <summary>
    /// The first matching arm decides. A choice of resources or cards passes if at least one kind
    /// is allowed, but a choice of bonuses fails if any action in any option is illegal, since each
    /// option is checked by a recursive call. Income actions reach the final OK only when income is
    /// unlocked.
    /// </summary>
    public ActionStatus IsActionLegalToUse(ExpectedActionResult? expected) => expected switch
    {
        null => NullParam,
        ConstructBuildingEAR or ConstructBuildingInInactiveCharterEAR or DistributeGloryPointsEAR or SelectCapacityEAR => ActionNotExpected,
        ResourcesEAR resources => anyAllowed(resources.Bonus?.ResourceType ?? ResourceType.NoType),
        GetPerilAfterStandardActionEAR => ArePerilsUnblocked ? OK : InvalidResourceType,
        TakeAnyResourceEAR choice => anyAllowed(choice.AnyResourceType),
        DiscardAnyAdvancementCardEAR discard => anyAllowed(discard.CardTypes),
        SelectAnyCardEAR select => anyAllowed(select.CardTypes),
        SelectBonusEAR choice => firstFailure(choice.Bonuses.SelectMany(option => option).Select(IsActionLegalToUse)),
        SimpleEAR { Type: TriggerGlobalIncome or TriggerPrivatIncome or DisableOpponentPersonasUntilIncomeTriggered or PrepareGlobalIncome }
            when !IsIncomeUnblocked() => RuleNotActiveYet,
        _ => OK,
    };

    public ActionStatus IsBuildingLegalToUse(Building? building)
    {
        if (building is null) return NullParam;
        if (building is IncomeBuilding && !AreIncomeBuildingsUnblocked()) return RuleNotActiveYet;

        // The exact type is compared, so a class derived from VariantBuilding is not switched.
        if (building.GetType() == typeof(VariantBuilding))
        {
            // The mode is set on a copy so that the caller's building keeps its own, and before
            // the steps are read, so that the single-game variant is the one judged.
            building = building.GetCopy();
            ((VariantBuilding)building).SetGameModeType(GameModeType.SingleGame);
        }

        var steps = building.Cost.Concat(building.Bonus).Concat((building as IncomeBuilding)?.IncomeBonus ?? []);
        return firstFailure(steps.Select(IsActionLegalToUse));
    }

    /// <summary>The legal buildings of each charter's crates, then those that belong to no charter.</summary>
    public List<List<int>> GetLegalBuildingIdsForCampaignChest(CampaignChest? chest) =>
        chest?.GetAllNotBasicBuildingsFromCards()
            .ConvertAll(ids => ids.FindAll(id => IsBuildingLegalToUse(chest.GetBuildingWithId(id)) == OK))
        ?? [];

    /// <summary>
    /// Includes the buildings that belong to no charter; a null chest counts as 0.
    /// </summary>
    public int GetLegalBuildingsCount(CampaignChest? chest) => GetLegalBuildingIdsForCampaignChest(chest).Sum(ids => ids.Count);

    /// <summary>
    /// The legal ids leave out the basic buildings, so one per charter is added before comparing: a
    /// sum of 35 is too few and 36 is enough.
    /// </summary>
    public bool IsRequiredNumberOfLegalBuildingsToFillBoardMet(CampaignChest? chest) =>
        GetLegalBuildingsCount(chest) + LogicConsts.ChartersNumber >= RequiredNumberOfBuildingsToFillBoard;

    public bool IsRequiredNumberOfLegalBuildingsToFillSkyIslandsMet(CampaignChest? chest) =>
        GetLegalBuildingsCount(chest) + LogicConsts.ChartersNumber >= RequiredNumberOfBuildingsToFillBoardWithSkyIslands;

    public ActionStatus AllBuildingsOnBasicBoardAreDefined(BoardBuildingsIDs layout) =>
        CheckForNotDefinedBuildings(layout.BuildingsInChartersIDs);

    public ActionStatus AllReqiredBuildingsOnSkyIslandsBoardAreDefined(BoardBuildingsIDs layout) =>
        AreSkyIslandsUnblocked() ? CheckForNotDefinedBuildings(layout.BuildingsOnIslandsIDs) : OK;

    /// <summary>
    /// Null or empty rows give OK, because only an id of -1 counts as an empty slot.
    /// </summary>
    public ActionStatus CheckForNotDefinedBuildings(IReadOnlyList<IReadOnlyList<int>>? rows) =>
        rows?.Any(row => row.Contains(LogicConsts.InvalidId)) == true ? EmptySlot : OK;

    public ActionStatus AreAllBuildingsLegalToUse(BoardBuildingsIDs? layout, CampaignChest? chest)
    {
        if (layout is null) return NullParam;

        // The islands are checked only if the charters pass and the islands are in play, so a
        // fault on the charters is reported first and unused islands cannot refuse a layout.
        var charters = AreAllBuildingsLegalToUse(layout.BuildingsInChartersIDs, chest);
        return charters == OK && AreSkyIslandsUnblocked() ? AreAllBuildingsLegalToUse(layout.BuildingsOnIslandsIDs, chest) : charters;
    }

    /// <summary>The refusal of the first building that these settings do not allow. Empty slots are passed over.</summary>
    public ActionStatus AreAllBuildingsLegalToUse(IReadOnlyList<IReadOnlyList<int>>? rows, CampaignChest? chest)
    {
        if (rows is null || chest is null) return NullParam;

        var ids = rows.SelectMany(row => row).ToList();
        // This is for rows without any ids at all. Rows filled with -1 get past it and give OK, as
        // nothing remains to be judged.
        if (ids.Count == 0) return UnkownError;

        return firstFailure(ids.Where(id => id != LogicConsts.InvalidId).Select(id => IsBuildingLegalToUse(chest.GetBuildingWithId(id))));
    }

    /// <summary>
    /// Stops at the first failure without evaluating the rest; an empty series gives OK.
    /// </summary>
    private static ActionStatus firstFailure(IEnumerable<ActionStatus> statuses) => statuses.FirstOrDefault(status => status != OK, OK);

    /// <summary>
    /// One allowed kind is enough: a choice between a forbidden and an allowed resource is OK.
    /// </summary>
    private ActionStatus anyAllowed(ResourceType kinds) => (kinds & ~GetForbbidenResourceTypes()) != 0 ? OK : InvalidResourceType;

    private ActionStatus anyAllowed(IEnumerable<Type> classes) => classes.Except(GetForbbidenCardTypes()).Any() ? OK : InvalidCardType;
}
