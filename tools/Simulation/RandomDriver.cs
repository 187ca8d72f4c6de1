using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Simulation;

/// <summary>Plays every seat of a campaign, and the controller, with random legal moves. The same seed plays the same game.</summary>
public sealed class RandomDriver(CampaignModel campaign, int seed)
{
    public const int GamesInCampaign = 12;

    private const int MostRetreatsPerRound = 200;
    private const int MostStepsPerPlay = 500_000;

    private readonly Random random = new(seed);
    private (int Game, int Round) furthest;
    private int retreats;

    /// <summary>Raised with each action just before it is made.</summary>
    public event Action<BaseAction>? OnMoving;

    /// <summary>Raised just before the last move is taken back to get out of a turn that cannot be finished.</summary>
    public event Action? OnRetreating;

    public CampaignModel Campaign => campaign;
    public GameModel Game => campaign.CurrentGame;
    public bool IsOver => Game.GamePhaseType == GamePhaseType.Finished || campaign.CurrentGameIndex > GamesInCampaign;

    /// <summary>Plays until the condition holds; false when the campaign or single game ends first.</summary>
    public bool PlayUntil(Func<GameModel, bool> condition)
    {
        for (var steps = 0; !condition(Game); steps++)
        {
            if (IsOver) return false;
            if (steps == MostStepsPerPlay) throw Failure("The game does not end");
            Step();
        }

        return true;
    }

    public bool PlayUntilExpected<T>(Func<T, bool>? matches = null) where T : ExpectedActionResult =>
        PlayUntil(game => game.GetFirstExpectedAction() is T ear && (matches?.Invoke(ear) ?? true));

    public bool PlayUntilExpected(SimpleEAROrActionType kind) => PlayUntilExpected<SimpleEAR>(ear => ear.Type == kind);

    /// <summary>Plays to the start of a turn in that round of that game, or in the first later one.</summary>
    public bool PlayTo(int gameNumber, int round = 1) => PlayUntil(game =>
        (campaign.CurrentGameIndex, game.RoundNumber).CompareTo((gameNumber, round)) >= 0
        && game.GetFirstExpectedAction() is SimpleEAR { Type: SelectWorkerOrReturn });

    public void PlayToEnd() => PlayUntil(_ => false);

    /// <summary>Makes one move or, when none is legal, takes the turn back to its choice of worker.</summary>
    public void Step()
    {
        if (ChooseMove() is not { } action)
        {
            Retreat();
            return;
        }

        OnMoving?.Invoke(action);
        var status = Game.MakeMove(action, out _);
        if (status != ActionStatus.OK) throw Failure($"{action.ToJson()} was legal but failed with {status}");
    }

    /// <summary>A legal move, without making it; null when there is none.</summary>
    public BaseAction? ChooseMove()
    {
        var ear = NextExpectation();
        var options = Answers.To(ear, Game, random).Concat(UnaskedMoves(ear)).Select(action => (action, weight: WeightOf(action, ear)))
            .Append((action: Answers.Skip(ear, Game, random), weight: 0.03));
        return options.Where(option => option.weight > 0)
            .OrderBy(option => -Math.Log(1 - random.NextDouble()) / option.weight)
            .Select(option => option.action)
            .FirstOrDefault(action => Game.IsMoveLegal(new MoveInfo(null, action, null, true), out _) == ActionStatus.OK);
    }

    private ExpectedActionResult NextExpectation()
    {
        var first = Game.GetFirstExpectedAction() ?? throw Failure("Nothing is expected");
        var anyone = Game.Players[random.Next(Game.Players.Count)].CampaignPlayerInfoID;
        return Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(anyone) ?? first;
    }

    private IEnumerable<BaseAction> UnaskedMoves(ExpectedActionResult ear)
    {
        if (ear is not SimpleEAR { Type: SelectWorkerOrReturn or ChooseBuilding or ConfirmEndTurn }) yield break;

        var (id, player) = (ear.OwnerPlayerID, Game.CurrentPlayerInTurn);
        foreach (var cardId in player.NonPersonaCardsWithBonusIDs.Concat(player.PersonaCardsIDs))
            yield return new SelectCardToUseAction(cardId);
        if (ear is SimpleEAR { Type: ConfirmEndTurn } && random.Next(60) == 0 && Game.CanFlameBeBlownOut())
            yield return new SimpleActionWithOwnerId(BlowOutCandle, id);
    }

    // Left to pure chance a village would hardly grow, and most of the box would never be seen.
    private double WeightOf(BaseAction action, ExpectedActionResult ear) => action switch
    {
        SimpleAction { Type: ReturnAllWorkers } => 0.1,
        MoveProgressTokenAction { MoveBy: <= 0 } => 0.2,
        ChooseBuildingAction choice => campaign.Board.GetTopSlot(choice.Where)?.Building switch
        {
            null => 0,
            var building when !CanPay(building, ear) => 0,
            var building when building.Cost.Any(item => item is SelectCardToUseEAR) => 40,
            var building when building.Bonus.Any(item => item is MoveProgressTokenEAR) => 20,
            var building when building.Cost.Any(item => item is ResourcesEAR { Bonus.ResourceType: ResourceType.InfluenceToken }) => 8,
            { BuildingType: BuildingType.Basic } or { ID: CampaignChest.MarketId or CampaignChest.TreasuryId } => 3,
            _ => 1,
        },
        SelectCardToUseAction use when ear is not SelectCardToUseEAR { IgnoreCardCost: true } =>
            campaign.CampaignChest.GetCardWithId(use.CardId) is IComponentWithCost card && !CanPay(card, ear) ? 0 : 1,
        _ => 1,
    };

    private bool CanPay(IComponentWithCost component, ExpectedActionResult ear) =>
        component.GetCost(ear.OwnerPlayerID) is not { Count: > 0 } cost
        || Game.GetPlayerWithId(ear.OwnerPlayerID)!.CanFulfillCost(cost, campaign) == ActionStatus.OK;

    private void Retreat()
    {
        var now = (campaign.CurrentGameIndex, Game.RoundNumber);
        if (now.CompareTo(furthest) > 0) (furthest, retreats) = (now, 0);
        if (Game.GamePhaseType != GamePhaseType.MainGameplay || ++retreats > MostRetreatsPerRound) throw Failure("No move is legal");

        do
        {
            OnRetreating?.Invoke();
            var status = Game.UndoLastMakeMove(LogicConsts.InvalidId, out _);
            if (status != ActionStatus.OK) throw Failure($"Undo failed with {status}");
        }
        while (Game.GetFirstExpectedAction() is not SimpleEAR { Type: SelectWorkerOrReturn });
    }

    private InvalidOperationException Failure(string what) =>
        new($"{what} in game {campaign.CurrentGameIndex}, round {Game.RoundNumber}, seed {seed}. {Game.expectedToString(0)}");
}
