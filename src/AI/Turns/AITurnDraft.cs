namespace Orvane.AI;

/// <summary>
/// A turn under construction. Each action is made on a private copy at once, so that the next choice sees its consequences.
/// </summary>
internal sealed class AITurnDraft
{
    public AITurnDraft(CampaignModel campaign, int playerId)
    {
        Campaign = campaign.GetCopy();
        Player = Game.GetPlayerWithId(playerId) ?? throw new ArgumentOutOfRangeException(nameof(playerId));
    }

    public CampaignModel Campaign { get; }
    public GameModel Game => Campaign.CurrentGame;
    public GamePlayerInfo Player { get; }
    public List<BaseAction> Actions { get; } = [];

    /// <summary>What the rules wait for, if it is this player's to answer.</summary>
    public ExpectedActionResult? Expected => ExpectedOf(Game, Player.CampaignPlayerInfoID);

    public static ExpectedActionResult? ExpectedOf(GameModel game, int playerId) =>
        game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId) is { } ear && ear.OwnerPlayerID == playerId ? ear : null;

    /// <summary>False when there is no action or the rules refuse it.</summary>
    public bool Apply(BaseAction? action)
    {
        if (action is null) return false;
        Actions.Add(action);
        return Game.MakeMove(action.GetCopy(), out _) == ActionStatus.OK;
    }

    public bool Apply(Kind kind) => Apply(new SimpleAction(kind));

    /// <summary>Keeps the action only if the rules accept it. A refused move leaves the game as it was.</summary>
    public bool TryApply(BaseAction action)
    {
        if (Game.MakeMove(action.GetCopy(), out _) != ActionStatus.OK) return false;
        Actions.Add(action);
        return true;
    }

    public bool Send(WorkerType worker, BuildingSlotFullID target) =>
        Apply(new SelectWorkerAction(worker)) && Apply(new ChooseBuildingAction(target))
        && (Expected is not BumpWorkerEAR || Apply(Kind.BumpWorker));

    public WorkerType FirstAvailable(params WorkerType[] types) =>
        types.FirstOrDefault(type => Player.Workers.IsWorkerOfTypeAvailable(type) == ActionStatus.OK, WorkerType.BigBaseWorker);
}
