namespace Orvane.AI.Tests;

public sealed class SearchTests
{
    // Late in a game the pile runs out and the mat keeps empty places. A card taken in one line of the search must leave them empty
    // for the next line: put back into the first empty place, it would leave a face-down card behind where the mat has none.
    [Theory]
    [InlineData(1, 4, 5)]
    [InlineData(1, 4, 2)]
    [InlineData(4, 6, 5)]
    [InlineData(5, 4, 4)]
    [InlineData(7, 5, 5)]
    [InlineData(10, 3, 1)]
    [InlineData(11, 7, 5)]
    public void ASearchLeavesTheModelAsItFoundIt(int game, int round, int cardsOnMat)
    {
        var table = new Table(game: game, round: round, seed: game);
        var mat = table.Game.AdvancementMat;
        mat.SetMat([.. mat.CardsOnMat.Select((card, place) => place < cardsOnMat ? card : LogicConsts.InvalidId)]);
        var position = table.Position(depth: 4);
        var before = Describe(position);

        var search = new AIExhaustiveSearch(position);
        search.Search();

        Assert.Equal(before, Describe(position));
        Assert.True(AIExhaustiveSearch.Walk(position, search.tree));
    }

    // Returning all workers and taking that back puts each of the player's workers and minions on its slot again as the kind it is,
    // and back into its own pool. Each position holds the player's small and big workers and a minion on the board: a butler and a
    // robot, a golem, a robot, a ghost, a chef, a cat. Every placement open now is tried, on its own and followed by returning all.
    [Theory]
    [InlineData(11, 5, 5)]
    [InlineData(12, 4, 3)]
    [InlineData(6, 5, 6)]
    [InlineData(12, 5, 1)]
    [InlineData(8, 4, 2)]
    [InlineData(11, 6, 1)]
    public void EveryPlacementAndReturningAllWorkersIsTakenBackToThePositionItWasMadeIn(int game, int round, int seed)
    {
        var position = new Table(game: game, round: round, seed: seed).Position(depth: 2);
        var before = Describe(position);
        var root = new AIVertex();

        foreach (var first in position.getPossibleMovesForGameState(root, 1).Append(new(AIMove.ReturnAll(), root)))
        {
            if (position.save_Performe_UndoIfIncorrect(first, 1))
            {
                var returnAll = new AIVertex(AIMove.ReturnAll(), first);
                if (position.save_Performe_UndoIfIncorrect(returnAll, 0))
                    position.fullUndoMove_includeRestorePlayerStateAndSlots(returnAll, 0);
                position.fullUndoMove_includeRestorePlayerStateAndSlots(first, 1);
            }
            Assert.Equal(before, Describe(position));
        }
    }

    // The tree search values its root before it starts; the leaves it then scores must start from the position as it stands.
    [Theory]
    [InlineData(4, 6)]
    [InlineData(11, 7)]
    public void ATreeSearchLeavesTheModelAsItFoundIt(int game, int round)
    {
        var position = new Table(game: game, round: round, seed: game).Position(depth: 7);
        var before = Describe(position);

        var plan = new AIMonteCarloSearch(position).Search();

        Assert.Equal(before, Describe(position));
        Assert.True(AIExhaustiveSearch.Walk(position, plan));
    }

    [Fact]
    public void MovesAreGeneratedFromTheOwnCharterToTheCloudPort()
    {
        var table = new Table();
        table.Player.Workers.Add(WorkerType.RobotMinionWorker, 1);
        table.Player.Workers.Add(WorkerType.CatMinionWorker, 1);
        var moves = table.Position().getPossibleMovesForGameState(new(), 2).ConvertAll(vertex => vertex.Move);

        Assert.Equal([AIWorkerType.MinionCard, AIWorkerType.OrdinaryMinionWorker],
            moves.TakeWhile(move => move.whichAreaIndex == table.Player.CampaignPlayerInfoID).Select(move => move.sendWorkerType));
        Assert.DoesNotContain(moves, move => move.buildingId == CampaignChest.MarketId);
        Assert.Equal([0, 1, 2, 3, 4], moves.TakeLast(5).Select(move => move.quotaRow));
    }

    [Theory]
    [InlineData(9_999, 0)]
    [InlineData(10_000, 1)]
    public void TheTreePolicyFavoursAChildOnlyOnceItReachesTheDivisor(int score, int chosen)
    {
        var parent = new AIVertex { mc_n = 20, childrens = [new() { mc_n = 9 }, new() { mc_n = 11, mc_bestHeur = score }] };
        Assert.Equal(chosen, parent.getIndexOfChildWithBestUCB1(10_000));
    }

    private static string Describe(AIPosition position)
    {
        var (player, game) = (position.Player, position.Game);
        var workers = player.workers;
        IEnumerable<int>[] numbers =
        [
            Enumerable.Range(0, BONUS_ARRAY_SIZE).Select(player.baseBonus.howManyAtColumn),
            [player.cards.CurrentHash, player.stupidInfPaid, player.heuristicAdditions_VP, game.ProgressTrack.CurrentPos],
            [workers.totalCount, workers.availableRegularWorkersCount, workers.availableRobotMinionsCount,
                workers.availableOrdinaryMinionsCount, .. workers.totalAmountOfWorkers,
                .. workers.availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers],
            .. workers.moreInfoWorkers.Places.ToArray().Select(place => new[] { place.Area, place.Slot, (int)place.Type }),
            [player.Objectives.unknownObjectivesToScore, .. player.Objectives.objectivesToScore.Order(), .. player.cards.CardsPersonasIDs],
            [.. game.AvailableMinions, .. game.AdvancementMat.cardsOnMat, .. game.Areas.Select(area => area.HasInfluenceTokens)],
            .. player.cards.CardsAdvancementsIDsByType.Select(ids => ids.Order()),
            .. game.Quota.track,
            .. game.Areas.SelectMany(area => area.Slots).Select(slot =>
                new[] { slot.BuildingID, (int)slot.PerilToken, (int)slot.Worker.Type, slot.Worker.OwnerPlayerID, (int)slot.Minion.Type,
                    slot.Minion.OwnerPlayerID, slot.MyInfToken ? 1 : 0 }),
        ];
        return string.Join('\n', numbers.Select(row => string.Join(',', row)));
    }
}
