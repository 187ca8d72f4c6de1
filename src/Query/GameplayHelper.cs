/*
 * Holds the campaign and game that the queries read, and the small lookups that they share.
 * CreateGameplayHelper replaces Instance for each campaign, and IsGameSet tells whether there is a
 * game to ask. Lookups such as PlayerWithId and CardWithId give null when there is no game or
 * campaign, while Campaign and Game throw, so queries test IsGameSet before using those. The
 * cached flags change only when their Cache methods are called.
 */
namespace Orvane.Query;

/// <summary>Answers questions about one game without changing it.</summary>
public sealed partial class GameplayHelper(CampaignModel? campaignModel)
{
    /// <summary>
    /// Filled here if the campaign already has a game, otherwise by the first IsGameSet or Game
    /// that finds one. Once set it is not read again, so a different CurrentGame needs a new
    /// helper.
    /// </summary>
    GameModel? gameModel = campaignModel?.CurrentGame;

    /// <summary>The query layer of the live game. One without a campaign stands in until a game starts.</summary>
    public static GameplayHelper Instance { get; private set; } = new(null);

    /// <summary>Who is asked about the seats of an online game; without one, nobody is in a room.</summary>
    public static IOnlineSeats? OnlineSeats { get; set; }

    /// <summary>
    /// All three flags start false and keep the answer of their last refresh; they do not follow
    /// the game by themselves.
    /// </summary>
    public bool AnyIncomeExistCached { get; private set; }
    public bool PersonaUseBlockedCached { get; private set; }
    public bool BuildingCostCanBeIgnoredCached { get; private set; }

    /// <summary>False without a campaign or before its first game; the queries then give fixed answers.</summary>
    public bool IsGameSet => (gameModel ??= campaignModel?.CurrentGame) is not null;

    public CampaignModel Campaign => campaignModel ?? throw new InvalidOperationException("There is no campaign to ask.");
    public GameModel Game => (gameModel ??= Campaign.CurrentGame) ?? throw new InvalidOperationException("There is no game to ask.");

    CampaignChest Chest => Campaign.CampaignChest;
    IReadOnlyList<MovesSetInfo> ExpectedSets => Game.TimelineModel.ExpectedActionsSets;
    /// <summary>
    /// Null without a game, which lets callers match on the step without testing IsGameSet first.
    /// </summary>
    ExpectedActionResult? FirstExpected => IsGameSet ? Game.GetFirstExpectedAction() : null;
    bool IsOnline => campaignModel?.GameNetworkMode == GameNetworkMode.Online;

    static SourceOfResult RulesSource => SourceOfResult.GetOtherSource_Rules(IsPartOfAnIncome.NotPartOfAnIncome);

    /// <summary>
    /// Code that kept the earlier Instance goes on asking the earlier campaign, so read the
    /// property anew after this call.
    /// </summary>
    public static void CreateGameplayHelper(CampaignModel? campaignModel) => Instance = new(campaignModel);

    /// <summary>Two lists of sets are equal when their persistence texts are.</summary>
    public static ActionStatus CheckIfActionSetsAreEquel(IReadOnlyList<MovesSetInfo>? sets1, IReadOnlyList<MovesSetInfo>? sets2) =>
        sets1 is null || sets2 is null ? ActionStatus.NullParam
        : sets1.FromCustomListToJson() == sets2.FromCustomListToJson() ? ActionStatus.OK
        : ActionStatus.ActionNotExpected;

    /// <summary>
    /// Compares identity, not content: an equal copy of the campaign gives false, and null matches
    /// a helper that has no campaign.
    /// </summary>
    public bool HasGameplayHelperSetCampaignModelReference(CampaignModel? campaign) => ReferenceEquals(campaignModel, campaign);

    public ActionStatus CheckIfExpectedActionSetsInAreEquel(CampaignModel? campaignModelToVerify) =>
        CheckIfExpectedActionSetsInAreEquel(campaignModelToVerify?.CurrentGame?.TimelineModel.ExpectedActionsSets);

    /// <summary>
    /// A missing game is reported as NotInitialized before the argument is looked at; only then
    /// does a null list give NullParam.
    /// </summary>
    public ActionStatus CheckIfExpectedActionSetsInAreEquel(IReadOnlyList<MovesSetInfo>? actionSetsToCheck) =>
        IsGameSet ? CheckIfActionSetsAreEquel(ExpectedSets, actionSetsToCheck) : ActionStatus.NotInitialized;

    /// <summary>
    /// Income exists if a token lies on an income building or a player holds a card usable at
    /// income. Without a game the flag is reset to false, whereas the two methods below keep their
    /// previous value.
    /// </summary>
    public void CacheAnyIncomeExists() => AnyIncomeExistCached = IsGameSet
        && (Campaign.Board.GetAllIncomeBuildingSlotFullIDs().Any(address => TopSlot(address)?.InfluenceTokensPlayersIds.Count > 0)
            || Game.Players.Any(player => player.GetAllCardsForUseTime(UseTime.AtIncome, Chest, true).Count > 0));

    public void CachePersonaUseBlocked()
    {
        if (IsGameSet)
            PersonaUseBlockedCached = Campaign.CampaignPlayers.Any(player => Game.IsPersonaUseBlocked(player.ID, UseTime.DuringTurn));
    }

    public void CacheCanIgnoreBuildingCost()
    {
        // Both must hold: the cost is being waived and the building is still to be chosen. Once it
        // is chosen, the next refresh turns the flag off.
        if (IsGameSet) BuildingCostCanBeIgnoredCached = Game.ShouldBuildingCostBeIgnored() && Game.IsBeforeChooseBuildingAction();
    }

    /// <summary>Before the game starts the device that stages it shows the village alone; one that waits for it sees who plays.</summary>
    public bool ShouldTimelineAndPlayersPanelBeHiddenNow() =>
        !IsGameSet || (Game.GamePhaseType <= GamePhaseType.BeforeGameStarts && CanLocalPlayerMakeItsMovesNow());

    public bool IsCurrentlySelectSkyIslandPhase() =>
        FirstExpected is SelectSlotForCloudIslandEAR or SimpleEAR { Type: Kind.SelectCloudIsland or Kind.ConfirmSkyIslandsPlacement };

    static SimpleEAR Step(Kind kind, int playerId) => new(RulesSource, false, kind, playerId);

    static MoveInfo Move(ExpectedActionResult step, BaseAction? action) => new(step, action, null, true);

    /// <summary>
    /// Builds a move only to ask the rules about it; creating it does not make it in the game.
    /// </summary>
    static MoveInfo ChooseBuildingMove(int playerId, BuildingSlotFullID where) =>
        Move(Step(Kind.ChooseBuilding, playerId), new ChooseBuildingAction(where, false));

    GamePlayerInfo? PlayerWithId(int playerId) => IsGameSet ? Game.GetPlayerWithId(playerId) : null;

    /// <summary>
    /// Goes through Game and so throws without one, unlike PlayerWithId; callers check IsGameSet
    /// first.
    /// </summary>
    ExpectedActionResult? CurrentStepOf(int playerId) => Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId);

    BaseCard? CardWithId(int cardId) => campaignModel?.CampaignChest.GetCardWithId(cardId);

    /// <summary>
    /// OfType drops the nulls left by ids that have no card in the chest.
    /// </summary>
    IEnumerable<BaseCard> CardsOnMat() => Game.AdvancementMat.CardsOnMat.Select(CardWithId).OfType<BaseCard>();

    BuildingSlot? TopSlot(BuildingSlotFullID? address) => campaignModel?.Board.GetTopSlot(address);

    /// <summary>
    /// Reads the top slot unless the bottom one is asked for; a missing campaign, slot or building
    /// gives null.
    /// </summary>
    Building? BuildingAt(BuildingSlotFullID? address, bool bottomSlot = false) =>
        (bottomSlot ? campaignModel?.Board.GetBottomSlot(address) : TopSlot(address))?.Building;
}
