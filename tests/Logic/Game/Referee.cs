using Orvane.Simulation;

namespace Orvane.Logic.Tests;

/// <summary>Watches a random game and fails as soon as a promise of the engine is broken.</summary>
internal sealed class Referee
{
    private readonly RandomDriver driver;
    private readonly Random random;
    private readonly int probeEvery;
    private readonly List<BaseAction> movesOfThisGame = [];
    private CampaignModel twin;

    // The set in which players move in any order that is under way: the game as it was when the first of its moves was made, the
    // number of sets done by then, and its moves so far, each with its player.
    private (CampaignModel Start, int DoneSets, List<(int Owner, BaseAction Action)> Moves)? anyOrder;

    /// <param name="probeEvery">The costly checks run at one move in this many.</param>
    public Referee(CampaignModel campaign, int seed, int probeEvery)
    {
        (driver, random, this.probeEvery) = (new(campaign, seed), new(seed), probeEvery);
        twin = CampaignModel.fromJson(campaign.ToJson());
        driver.OnMoving += action =>
        {
            FollowAnyOrder(action);
            if (random.Next(probeEvery) == 0 || driver.Game.GamePhaseType != GamePhaseType.MainGameplay && random.Next(probeEvery) < 4)
                ProbeMove(action);
            Make(twin, action.ToJson().fromString2Object<BaseAction>());
            movesOfThisGame.Add(action);
            if (action.SimpleType == SimpleEAROrActionType.TriggerEndGame) movesOfThisGame.Clear();
        };
        driver.OnRetreating += () =>
        {
            anyOrder = null;
            twin.CurrentGame.UndoLastMakeMove(-1, out _);
            movesOfThisGame.RemoveAt(movesOfThisGame.Count - 1);
        };
    }

    private CampaignModel Campaign => driver.Campaign;

    /// <summary>Reverts to the last turn of the player in turn and replays, at the start of every turn after the first round.</summary>
    public bool RevertsEveryTurn { get; init; }

    public void PlayToEnd() => driver.PlayUntil(game =>
    {
        AssertSound(Campaign);
        ProbeOrderIfDone();
        var next = game.GetFirstExpectedAction();
        if (next is SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGame })
        {
            ProbeRestart();
            if (game.IsGameAfterCampaign()) ProbeLoadAfterEnd();
        }

        if (next is { CanBeSkipped: true } and not PutInfluenceTokenOnSlotEAR && GameModel.IsExpectedActionACost(next))
            Assert.Fail($"A cost may be skipped: {next.ToJson()}");
        if (next is not null && random.Next(probeEvery) == 0) ProbeSave();
        if (next is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn } && game.RoundNumber > 1
            && (RevertsEveryTurn || random.Next(probeEvery) < 4))
            ProbeRevert();
        return false;
    });

    private void FollowAnyOrder(BaseAction action)
    {
        var game = Campaign.CurrentGame;
        if (anyOrder is null && game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder)
            anyOrder = (Campaign.GetCopy(), game.TimelineModel.DoneActionsSets.Count, []);
        var owner = action is BaseActionWithOwnerId owned ? owned.OwnerPlayerID : LogicConsts.InvalidId;
        anyOrder?.Moves.Add((owner, action.ToJson().fromString2Object<BaseAction>()));
    }

    /// <summary>
    /// Every table of an online game makes its own player's moves of an any-order set first and the others' as they come, and
    /// takes back the moves that its player still holds to make them again behind another's: once the set is done, the same moves
    /// made in another order, each player's own in theirs, and each taken back and made again, must leave the same game. The move
    /// that finishes the set records its end, so that one stays the last.
    /// </summary>
    private void ProbeOrderIfDone()
    {
        if (anyOrder is not var (start, doneSets, moves) || Campaign.CurrentGame.TimelineModel.DoneActionsSets.Count == doneSets) return;

        anyOrder = null;
        var owners = moves.Select(move => move.Owner).Distinct().Reverse().ToList();
        var copy = start.GetCopy();
        foreach (var (index, (owner, action)) in moves.SkipLast(1).OrderBy(move => owners.IndexOf(move.Owner)).Append(moves[^1]).Index())
        {
            Make(copy, action.ToJson().fromString2Object<BaseAction>());
            if (index == moves.Count - 1 || owner == LogicConsts.InvalidId || copy.CurrentGame.CanUndoLastMakeMove(owner) != ActionStatus.OK)
                continue;
            Assert.Equal(ActionStatus.OK, copy.CurrentGame.UndoLastMakeMove(owner, out _));
            Make(copy, action.ToJson().fromString2Object<BaseAction>());
        }

        AssertSame(Campaign.ToJson(), copy.ToJson(),
            $"the moves of an any-order set made player by player, {string.Join(", ", owners)}, rather than as they came: "
            + string.Join(", ", moves.Select(move => $"{move.Owner} {move.Action.GetType().Name}")));
    }

    private void ProbeSave()
    {
        var text = Campaign.ToJson();
        AssertSame(text, twin.ToJson(), "a loaded copy given the same moves");
        twin = CampaignModel.fromJson(text);
        AssertSame(text, twin.ToJson(), "save, load and save");
    }

    private void ProbeMove(BaseAction action)
    {
        var copy = Campaign.GetCopy();
        var before = copy.ToJson();
        ProbeWildMoves(copy, before);
        if (action.SimpleType == SimpleEAROrActionType.TriggerEndGame) return;

        // The anonymous undo takes the last move by position, which in an any-order set need not be the latest.
        var isAnyOrder = copy.CurrentGame.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder;
        var (set, mover) = (copy.CurrentGame.GetCurrentMoveSetInfo(), (action as BaseActionWithOwnerId)?.OwnerPlayerID ?? -1);
        Make(copy, action);
        var after = copy.ToJson();
        var undoer = isAnyOrder && set == copy.CurrentGame.GetCurrentMoveSetInfo() ? mover : -1;
        if (undoer != -1 && copy.CurrentGame.CanUndoLastMakeMove(undoer) != ActionStatus.OK) return;

        Assert.Equal(ActionStatus.OK, copy.CurrentGame.UndoLastMakeMove(undoer, out _));
        AssertSame(before, copy.ToJson(), $"undo of {action.ToJson()}");
        Make(copy, action);
        AssertSame(after, copy.ToJson(), $"undo and redo of {action.ToJson()}");
    }

    private void ProbeWildMoves(CampaignModel copy, string before)
    {
        foreach (var action in Enumerable.Range(0, 150).Select(_ => Answers.Wild(copy.CurrentGame, random)))
        {
            var isLegal = copy.CurrentGame.IsMoveLegal(new MoveInfo(null, action, null, true), out _) == ActionStatus.OK;
            if (!isLegal) Assert.NotEqual(ActionStatus.OK, copy.CurrentGame.MakeMove(action, out _));
            if (!isLegal || random.Next(4) > 0) continue;

            var other = copy.GetCopy();
            if (other.CurrentGame.MakeMove(action, out _) == ActionStatus.OK) AssertSound(other);
            else AssertSame(before, other.ToJson(), $"the failure of {action.ToJson()}");
        }

        AssertSame(before, copy.ToJson(), "illegal moves");
    }

    private void ProbeRevert()
    {
        var copy = Campaign.GetCopy();
        var before = copy.ToJson();
        Assert.Equal(
            ActionStatus.OK, copy.CurrentGame.RevertToPlayersLastTurn(driver.Game.CurrentPlayerInTurn.CampaignPlayerInfoID, out var moves));
        foreach (var move in moves) Assert.Equal(ActionStatus.OK, copy.CurrentGame.MakeMove(move, out _));
        AssertSame(before, copy.ToJson(), "revert and replay");
    }

    private void ProbeRestart()
    {
        var copy = Campaign.GetCopy();
        var before = copy.ToJson();
        Assert.Equal(ActionStatus.OK, copy.CurrentGame.RevertToGameBeginning());
        AssertSound(copy);
        foreach (var action in movesOfThisGame) Make(copy, action);
        AssertSame(before, copy.ToJson(), "starting again and replaying the game");
    }

    private void ProbeLoadAfterEnd()
    {
        var (copy, end) = (Campaign.GetCopy(), new SimpleAction(SimpleEAROrActionType.TriggerEndGame));
        copy.CurrentGame.GameCrashed = true;
        var before = Layout(copy);
        Make(copy, end);
        var loaded = CampaignModel.fromJson(copy.ToJson());
        AssertSame(before, Layout(loaded), "loading the finished game");

        // No rule reads the order of the workers on a slot once the game is over.
        static string Layout(CampaignModel campaign)
        {
            campaign = campaign.GetCopy();
            foreach (var (_, slot) in campaign.Board.GetTopSlots())
                (slot.WorkersBase, slot.WorkersMinions) = (Sorted(slot.WorkersBase), Sorted(slot.WorkersMinions));
            return campaign.ToJson();
        }

        static Worker[] Sorted(IEnumerable<Worker> workers) => [.. workers.OrderBy(worker => (worker.OwnerPlayerID, worker.Type))];
    }

    private static void Make(CampaignModel campaign, BaseAction action)
    {
        var status = campaign.CurrentGame.MakeMove(action, out _);
        if (status != ActionStatus.OK) Assert.Fail($"{status} for {action.ToJson()} at {campaign.CurrentGame.expectedToString(0)}");
    }

    /// <summary>No card is in two places, no count is negative, and every worker away from home stands on the board.</summary>
    private static void AssertSound(CampaignModel campaign)
    {
        var game = campaign.CurrentGame;
        List<BasePlayerInfo> records = [.. game.Players, .. campaign.CampaignPlayers];
        int[] placed =
        [
            .. records.SelectMany(record => record.PersonaCardsIDs.Concat(record.NonPersonaCardsWithBonusIDs)),
            .. new BaseCardsMat[] { game.AdvancementMat, game.ObjectivesMat }.SelectMany(mat => mat.CardsOnPile.Concat(mat.DiscardedCards)
                .Concat(mat.RevealedCards)),
            .. game.AdvancementMat.GetCardsOnMatAsList(), .. game.ObjectivesMat.Objectives.Select(objective => objective.ObjectiveCardId),
            .. campaign.CampaignChest.PersonaDeck ?? [],
        ];
        Assert.Empty(placed.CountBy(id => id).Where(card => card.Value > 1).Select(card => card.Key));
        Assert.True(
            records.All(record => record.Goods.Resources.Concat(record.Workers.AvailableAmountOfWorkers).Append(record.Money).Min() >= 0));

        var onBoard = campaign.Board.GetTopSlots().SelectMany(place => place.Slot.AllWorkers).ToList();
        foreach (var player in game.Players)
        {
            Assert.InRange(player.InfluenceTokens, 0, player.InfluenceTokensMax);
            Assert.True(player.Perils.Resources.Min() >= 0);
            Assert.Equal(
                player.Workers.GetTotalNumberOfAllWorkers() - player.Workers.GetAmountOfAvaibleWorkers(),
                onBoard.Count(worker => worker.OwnerPlayerID == player.CampaignPlayerInfoID) + (IsSending(player) ? 1 : 0));
        }

        bool IsSending(GamePlayerInfo player) => game.TimelineModel.ExpectedActionsSets.SelectMany(set => set.Moves).Any(move =>
            !move.IsDone && move.OwnerId == player.CampaignPlayerInfoID
                && move.Expected.IsSimpleEARofType(SimpleEAROrActionType.ChooseBuilding));
    }

    private static void AssertSame(string expected, string actual, string after)
    {
        if (expected == actual) return;

        var from = Math.Max(0, expected.AsSpan().CommonPrefixLength(actual) - 150);
        Assert.Fail($"The text differs after {after}:\n{Excerpt(expected)}\n{Excerpt(actual)}");

        string Excerpt(string text) => text.Substring(from, Math.Min(300, text.Length - from));
    }
}
