using System.Security.Cryptography;
using System.Text;
using Orvane.Query;

namespace Orvane.AI.Tests;

public sealed class PlannerTests
{
    [Theory]
    [InlineData(PlayerType.AIEasy)]
    [InlineData(PlayerType.AIMedium)]
    [InlineData(PlayerType.AIHard)]
    public void TheSameStateGivesTheSameTurnWhateverWasPlannedInBetweenAndIsLeftUnchanged(PlayerType strength)
    {
        var table = new Table(strength, game: 5, round: 8);
        var (text, planner) = (table.Campaign.ToJson(), new AIAlgorithmer(table.Campaign));
        var first = table.Plan(planner: planner).ToJson();

        new Table(game: 1, seed: 2).Plan();
        table.Plan(safetyLevel: 3, planner);

        Assert.Equal([first, first], [table.Plan(planner: planner).ToJson(), table.Plan().ToJson()]);
        Assert.Equal(text, table.Campaign.ToJson());
    }

    // Stored games and the benchmarks replay the turns that the planner chose, so a change to how it works must leave every choice
    // as it was. Each case plans the next turns of a campaign for whoever the rules wait for; the figure is the start of a hash of
    // the actions of those turns, as the planner chose them when it was recorded. Hard players plan by the tree search, the others
    // exhaustively.
    [Theory]
    [InlineData(PlayerType.AIEasy, 2, 3, 2, "A4CDCD5CA9D5119C")]
    [InlineData(PlayerType.AIEasy, 8, 4, 5, "33EA4EBD793C8B1D")]
    [InlineData(PlayerType.AIMedium, 4, 5, 3, "65E0EE6A4C265356")]
    [InlineData(PlayerType.AIMedium, 10, 3, 6, "65BD6E2C7FC7A49A")]
    [InlineData(PlayerType.AIHard, 1, 2, 1, "F490C0C16754EAF1")]
    [InlineData(PlayerType.AIHard, 6, 2, 4, "DDD0F432CB875A6F")]
    [InlineData(PlayerType.AIHard, 12, 2, 7, "2040171A4D6B99B7")]
    public void ThePlannerChoosesTheTurnsItWasRecordedChoosing(PlayerType strength, int game, int round, int seed, string recorded)
    {
        var table = new Table(strength, game, round, seed);
        var turns = new StringBuilder();
        for (var turn = 0; turn < 6 && table.Game.GamePhaseType != GamePhaseType.Finished; turn++)
        {
            var planned = table.Plan(safetyLevel: turn % 3 == 2 ? 1 : 0);
            turns.AppendLine(new PlayerTurnInfo([.. planned.Moves.Select(move => new MoveInfo(null, move.Action))], true).ToJson());
            table.Make(planned.Moves);
        }

        Assert.Equal(recorded, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(turns.ToString())))[..16]);
    }

    // Every table judges whether a move of a batch is final against the step that it answered, so a computer's batch carries each
    // move's step as a player's does: without it, a discard from the hand would count as final although it can be undone.
    [Theory]
    [InlineData(0)]
    [InlineData(AIAlgorithmer.HighestSafetyLevel)]
    public void AComputersTurnCarriesTheStepThatEachMoveAnswers(int safetyLevel)
    {
        var table = new Table(PlayerType.AIMedium);
        var id = table.Player.CampaignPlayerInfoID;
        table.Player.AddCardToOwnedCards(table.Campaign.CampaignChest.Cards.OfType<ItemAdvancementCard>().First());
        var discard = new DiscardAnyAdvancementCardEAR(null, id, [typeof(AdvancementCard)], LogicConsts.InvalidId);
        table.Game.TimelineModel.ExpectedActionsSets =
            table.Game.TimelineModel.ExpectedActionsSets.Insert(0, new([discard], MoveSetInfoType.Normal));

        var turn = table.Plan(safetyLevel);
        foreach (var move in turn.Moves)
        {
            var acting = (move.Action as BaseActionWithOwnerId)?.OwnerPlayerID ?? id;
            Assert.Equal(table.Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(acting)!.ToJson(), move.Expected.ToJson());
            Assert.Equal(ActionStatus.OK, table.Game.MakeMove(move.Action!.GetCopy(), out _));
        }
        Assert.Equal(ActionStatus.OK, table.Game.CanUndoMakeMove(turn.Moves[0]));
    }

    [Fact]
    public void EverySafetyLevelPlaysLegalTurns()
    {
        var table = new Table(game: 6);
        for (var turn = 0; turn < 36; turn++) table.Make(table.Plan(turn % (AIAlgorithmer.HighestSafetyLevel + 1)).Moves);
        Assert.True(table.Game.RoundNumber > 3);
    }

    // With seed 44 a chef is sent to claim the objective for holding few tokens.
    [Theory]
    [InlineData(44)]
    [InlineData(45)]
    public void ASingleGameWithRandomRulesIsPlayedToItsEnd(int seed)
    {
        var campaign = SampleGames.SingleGame(2 + seed % 5, seed, SampleGames.RandomSettings(seed), PlayerType.AIMedium);
        while (campaign.CurrentGame is { GamePhaseType: not GamePhaseType.Finished } game)
        {
            var turn = new AIAlgorithmer(campaign).getMove(game.GetFirstExpectedAction()!.OwnerPlayerID, out var status);
            Assert.Equal(ActionStatus.OK, status);
            Assert.All(turn.Moves, move => Assert.Equal(ActionStatus.OK, game.MakeMove(move, out _)));
        }
    }

    [Fact]
    public void ARetryDuringSetUpStartsAfresh()
    {
        var table = new Table(game: 4);
        Assert.True(table.Driver.PlayUntilExpected(SimpleEAROrActionType.SelectCloudIsland));
        var planner = new AIAlgorithmer(table.Campaign);
        table.Plan(planner: planner);

        Assert.Equal(table.Plan(safetyLevel: 1).ToJson(), table.Plan(safetyLevel: 1, planner).ToJson());
    }

    [Fact]
    public void ATurnCutShortAnywhereIsFinishedAsItWasPlanned()
    {
        var table = new Table(PlayerType.AIMedium);
        var whole = table.Plan().Moves;
        for (var made = 1; made < whole.Count; made++)
        {
            table.Make([whole[made - 1]]);
            Assert.Equal(whole.Skip(made).Select(move => move.ToJson()), table.Plan().Moves.Select(move => move.ToJson()));
        }
    }

    // A quota is only ever put within a planned placement, so a step that no plan of this player reaches sends the planner back
    // over the moves already made; it looks back once, and then takes the first space the rules accept, without touching the
    // live game.
    [Fact]
    public void AStepThatNoPlanReachesIsAnsweredAfterOneLookBack()
    {
        var campaign = SampleGames.Campaign(4, 1, PlayerType.AIEasy);
        Assert.True(new RandomDriver(campaign, 1).PlayUntilExpected(SimpleEAROrActionType.PutQuota));
        var (text, owner) = (campaign.ToJson(), campaign.CurrentGame.GetFirstExpectedAction()!.OwnerPlayerID);

        var turn = new AIAlgorithmer(campaign).getMove(owner, out var status);

        Assert.Equal((ActionStatus.OK, text), (status, campaign.ToJson()));
        Assert.IsType<PutQuotaAction>(turn.Moves[0].Action);
    }

    // A human who leaves in the middle of a turn hands the seat to a computer, whose plans would not have begun that way. The
    // human's moves are the random driver's, as the interface's checks let them through.
    [Theory]
    [InlineData(1, 2, 3, 4, "PutQuota")] // the cloud port paid with cards, which the planner saves in the first game
    [InlineData(1, 2, 2, 6, nameof(SelectCardSourceType.PlayerCards))] // a crate to open
    [InlineData(12, 3, 3, 4, nameof(SelectCardSourceType.ObjectiveCardsMat_ClaimObjective))]
    [InlineData(1, 6, 2, 3, nameof(UseBuildingEAR))] // the cloud port, where no row is one the planner would pay
    public void ATurnLeftHalfMadeByAHumanIsFinished(int game, int round, int seed, int movesMade, string pending)
    {
        var table = new Table(game: game, round: round, seed: seed);
        var (player, driver) = (table.Player, new RandomDriver(table.Campaign, seed * 10 + movesMade));
        var id = player.CampaignPlayerInfoID;
        for (var made = 0; made < movesMade; made++)
        {
            var ear = table.Game.GetFirstExpectedAction()!;
            var move = Enumerable.Range(0, 30).Select(_ => driver.ChooseMove())
                .First(action => new GameplayHelper(table.Campaign).CanPlayerProceedAction(ear, action) == ActionStatus.OK);
            table.Make([new(null, move)]);
        }
        Assert.Contains(pending, table.Game.GetFirstExpectedAction()!.ToJson());
        player.CampaignPlayer.PlayerType = PlayerType.Human;
        table.Make([new(null, new ConvertPlayerTypeAction(id, PlayerType.AIHard))]);

        // The turn that the game plays when no planning is accepted must finish it too.
        var lastResort = AILastResortTurn.Of(table.Campaign, id);
        var planner = new AIAlgorithmer(table.Campaign);
        var turn = Enumerable.Range(0, AIAlgorithmer.HighestSafetyLevel + 1)
            .Select(level => (Turn: planner.getMove(id, out var status, level), Status: status))
            .First(attempt => attempt.Status == ActionStatus.OK).Turn;
        var before = table.Campaign.GetCopy();
        table.Make(turn.Moves);

        Assert.NotEqual(id, table.Game.GetFirstExpectedAction()!.OwnerPlayerID);
        foreach (var move in lastResort.Moves)
        {
            Assert.Equal(ActionStatus.OK, before.CurrentGame.MakeMove(move.GetCopy(), out _));
        }

        Assert.NotEqual(id, before.CurrentGame.GetFirstExpectedAction()!.OwnerPlayerID);
    }

    // From the start of any turn, and from a roll of the die met in a turn, the turn played when no planning is accepted brings the
    // turn to its end.
    [Theory]
    [InlineData(1, SimpleEAROrActionType.SelectWorkerOrReturn)]
    [InlineData(2, SimpleEAROrActionType.SelectWorkerOrReturn)]
    [InlineData(3, SimpleEAROrActionType.SelectWorkerOrReturn)]
    [InlineData(1, SimpleEAROrActionType.RollDice)]
    public void TheLastResortTurnFinishesATurn(int seed, SimpleEAROrActionType from)
    {
        var campaign = SampleGames.Campaign(4, seed, PlayerType.AIHard);
        var driver = new RandomDriver(campaign, seed);
        var check = 0;
        for (; check < 40 && driver.PlayUntil(game => game.GamePhaseType == GamePhaseType.MainGameplay
            && game.GetFirstExpectedAction() is SimpleEAR { Type: var kind, OwnerPlayerID: >= 0 } && kind == from); check++)
        {
            var id = driver.Game.GetFirstExpectedAction()!.OwnerPlayerID;
            var (turn, after) = (AILastResortTurn.Of(campaign, id), campaign.GetCopy().CurrentGame);
            foreach (var move in turn.Moves)
            {
                Assert.Equal(ActionStatus.OK, after.MakeMove(move.GetCopy(), out _));
            }

            Assert.True(after.GetExpectedActionOrFirstExpectedInNormalMoveInfo(id)?.OwnerPlayerID != id,
                $"Check {check}: {after.expectedToString(0)}");
            driver.Step();
        }

        Assert.True(check > 0, "Met no such step.");
    }

    [Fact]
    public void APlacementBegunBySomeoneElseIsFinished()
    {
        var table = new Table(PlayerType.AIEasy);
        var player = table.Player;
        table.Make([new(null, new SelectWorkerAction(WorkerType.BigBaseWorker))]);

        table.Make(table.Plan().Moves);

        Assert.NotSame(player, table.Player);
    }

    [Fact]
    public void TheFallbackTurnRecordsItsBumpAsItMadeIt()
    {
        var table = new Table(PlayerType.AIEasy);
        var place = AIFallbackTurn.getStupidPlace(table.Campaign, table.Player.CampaignPlayerInfoID);
        var rival = table.Game.Players.First(other => other != table.Player);
        rival.Workers.MakeWorkerUnavailable(WorkerType.BigBaseWorker);
        table.Campaign.Board.GetTopSlot(place)!.WorkersBase = [new(WorkerType.BigBaseWorker, rival.CampaignPlayerInfoID)];

        table.Make(table.Plan(safetyLevel: 1).Moves);

        Assert.Equal(2, rival.Workers.GetAmountOfAvaibleBaseWorkers());
    }

    // Revealed cards are the revealing player's while that player has them to put back; nobody's, they are open to any pick.
    [Theory]
    [InlineData(null, 2054)]
    [InlineData(0, 2054)]
    [InlineData(1, LogicConsts.InvalidId)]
    public void ARevealedCardIsTakenWhenTheMatHasNoneOfTheKindUnlessItIsAnotherPlayers(int? revealedTo, int taken)
    {
        var table = new Table(PlayerType.AIMedium);
        var (mat, id) = (table.Game.AdvancementMat, table.Player.CampaignPlayerInfoID);
        var pick = new SelectAnyCardEAR(null, true, id, [typeof(CrateAdvancementCard)], SelectCardSourceType.AdvancementCards_Mat);
        mat.ClearAndSetupMat();
        mat.PlaceCardOnMat(206);
        mat.PlaceCardOnTopOfPile(2054);
        mat.RevealCardsFromPile(1);
        if (revealedTo is { } offset)
        {
            var putBack = new ReturnCardToPileEAR(null, (id + offset) % 4, MatType.AdvancementCardsPile);
            var sets = table.Game.TimelineModel.ExpectedActionsSets;
            table.Game.TimelineModel.ExpectedActionsSets = [.. sets, new([putBack], MoveSetInfoType.Normal)];
        }

        Assert.Equal(taken == LogicConsts.InvalidId ? true : null, AIAnswers.Automatic(pick, table.Campaign)?.Skip);
        Assert.Equal(taken, table.Position().selectCardNow(pick));
    }

    // A robot sent with the seer in hand chooses between revealing cards and taking one from the mat. An empty pile gives nothing,
    // and when the mat is empty as well the game skips the choice by itself.
    [Theory]
    [InlineData(new[] { 2054 }, true, 0, false)]
    [InlineData(new int[0], true, 1, false)]
    [InlineData(new int[0], false, 0, true)]
    public void ACardIsTakenFromTheMatWhenThePileHasNoneToReveal(int[] pile, bool cardOnMat, int chosen, bool skipped)
    {
        var table = new Table(PlayerType.AIMedium);
        var id = table.Player.CampaignPlayerInfoID;
        var mat = table.Game.AdvancementMat;
        mat.SetPile(pile);
        mat.ClearAndSetupMat();
        if (cardOnMat) mat.PlaceCardOnMat(206);
        var choice = new SelectBonusEAR(null, id, [
            new RevealCardsFromPileEAR(null, true, MatType.AdvancementCardsPile, 3),
            new SelectAnyCardEAR(null, true, id, [typeof(AdvancementCard)], SelectCardSourceType.AdvancementCards_Mat),
        ], EARPhase.Immediately);

        var answer = Assert.IsType<SelectBonusAction>(AIAnswers.ChooseBonus(choice, table.Campaign));
        Assert.Equal((chosen, skipped), (answer.WhichIndex, answer.Skip));
    }

    // A reputation step is taken only while a token can be placed: not without one in hand, nor once the track is full.
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(0, false, true)]
    [InlineData(3, true, true)]
    public void AReputationStepThatCannotBeUsedIsSkipped(int tokens, bool fullTrack, bool skipped)
    {
        var campaign = SampleGames.Campaign(4, 2, PlayerType.AIHard);
        Assert.True(new RandomDriver(campaign, 2).PlayUntil(game =>
            game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.GetReputation, OwnerPlayerID: < LogicConsts.ControllerId }));
        var (game, id) = (campaign.CurrentGame, campaign.CurrentGame.GetFirstExpectedAction()!.OwnerPlayerID);
        game.GetPlayerWithId(id)!.InfluenceTokens = tokens;
        while (fullTrack && game.ReputationTrack.PlaceToken(game.Players.First(other => other.CampaignPlayerInfoID != id).CampaignPlayerInfoID)
            == ActionStatus.OK) { }

        var turn = new AIAlgorithmer(campaign).getMove(id, out var status);

        Assert.Equal((ActionStatus.OK, skipped), (status, Assert.IsType<SimpleAction>(turn.Moves[0].Action).Skip));
        Assert.All(turn.Moves, move => Assert.Equal(ActionStatus.OK, game.MakeMove(move, out _)));
    }

    [Fact]
    public void APlayerWhoIsNotAskedGetsNoTurn()
    {
        var table = new Table();
        var idle = table.Game.Players.First(other => other != table.Player).CampaignPlayerInfoID;

        Assert.Empty(new AIAlgorithmer(table.Campaign).getMove(idle, out var status).Moves);
        Assert.Equal(ActionStatus.UnkownError, status);
    }

    // A game that has stalled ends only when its players give up the influence they keep, after which the token moves at the start of
    // each of their turns. With gold but no goods, the only place for the last token is the gold row of the quota, which the first
    // game otherwise keeps closed while the starting crate is unopened.
    [Theory]
    [InlineData(PlayerType.AIEasy, StalledAfterRounds, 1)]
    [InlineData(PlayerType.AIEasy, StalledAfterRounds + 1, 0)]
    [InlineData(PlayerType.AIMedium, StalledAfterRounds, 1)]
    [InlineData(PlayerType.AIMedium, StalledAfterRounds + 1, 0)]
    [InlineData(PlayerType.AIHard, StalledAfterRounds, 1)]
    [InlineData(PlayerType.AIHard, StalledAfterRounds + 1, 0)]
    public void AStalledGameSpendsTheLastInfluence(PlayerType strength, int round, int influenceLeft)
    {
        var table = new Table(strength);
        var player = table.Player;
        (table.Game.RoundNumber, player.InfluenceTokens, player.Money) = (round, 1, 6);
        player.Goods.Clear();
        Assert.Contains(player.NonPersonaCardsWithBonusIDs, id => id is >= 2001 and <= 2006);

        table.Make(table.Plan().Moves);

        Assert.Equal(influenceLeft, player.InfluenceTokens);
    }
}
