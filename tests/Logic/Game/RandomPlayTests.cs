/*
 * Plays whole games and campaigns with random moves from fixed seeds. Where a Referee plays, it
 * does the checking and throws as soon as a check fails, so the assertions here only confirm that
 * the end was reached. The test of a replayed round drives the game itself, storing states as it
 * goes and comparing them with those of a reverted copy.
 */
using Orvane.Simulation;

namespace Orvane.Logic.Tests;

public class RandomPlayTests
{
    // 200 and 201 once caught undo in the set-up of a later campaign game.
    public static TheoryData<int> ManySeeds => [.. Enumerable.Range(100, 10), 200, 201];

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    public void A_single_game_keeps_every_promise(int players, int seed)
    {
        var campaign = SampleGames.SingleGame(players, seed, SampleGames.RandomSettings(seed));

        new Referee(campaign, seed, probeEvery: 150).PlayToEnd();

        Assert.Equal(GamePhaseType.Finished, campaign.CurrentGame.GamePhaseType);
    }

    [Theory]
    [InlineData(3, 1)]
    public void A_campaign_keeps_every_promise(int players, int seed)
    {
        var campaign = SampleGames.Campaign(players, seed);

        new Referee(campaign, seed, probeEvery: 400).PlayToEnd();

        // The index has moved one past the twelve games that each player has a score for.
        Assert.Equal(13, campaign.CurrentGameIndex);
        Assert.All(campaign.CampaignPlayers, player => Assert.Equal(12, player.Scoring.Count));
    }

    [Theory]
    [Trait("Category", "Long")]
    [MemberData(nameof(ManySeeds))]
    public void Many_games_keep_every_promise(int seed)
    {
        // The remainder of the seed gives 2 to 6 players: seed 100 plays with 2 and seed 104 with
        // 6.
        A_single_game_keeps_every_promise(2 + seed % 5, seed);
        A_campaign_keeps_every_promise(2 + seed % 5, seed);
    }

    // A table that comes back to the room's game shows again, from its player's last turn, what the others did; every point of it
    // is held against the other tables' game there, the last roll of the dice and all.
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 6)]
    public void A_replayed_round_passes_through_the_games_of_the_first_time(int players, int seed)
    {
        var driver = new RandomDriver(SampleGames.Campaign(players, seed), seed);
        driver.PlayTo(2, 2);
        Dictionary<int, string> seen = [];
        driver.OnMoving += _ =>
        {
            // States are kept by the number of moves done before them, and those 300 moves old are
            // dropped to limit memory.
            seen[Done(driver.Game)] = driver.Campaign.ToJson();
            seen.Remove(Done(driver.Game) - 300);
        };
        List<MoveInfo> moves = [];
        CampaignModel? replay = null;
        Assert.True(driver.PlayUntil(game =>
        {
            if (game.GetFirstExpectedAction() is not SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn }) return false;
            replay = driver.Campaign.GetCopy();
            var watcher = game.CurrentPlayerInTurn.CampaignPlayerInfoID;
            // The turn is used only if the revert worked, the moves taken back include a roll of
            // the dice, and their starting state is still stored: with 500 moves done and 40 taken
            // back, that is state 460.
            return replay.CurrentGame.RevertToPlayersLastTurn(watcher, out moves) == ActionStatus.OK
                && moves.Any(move => move.Action is RollDiceAction) && seen.ContainsKey(Done(game) - moves.Count);
        }));

        foreach (var move in moves)
        {
            Assert.Equal(seen[Done(replay!.CurrentGame)], replay.ToJson());
            Assert.Equal(ActionStatus.OK, replay.CurrentGame.MakeMove(move.Action!, out _));
        }

        // The state at which play stopped has not been stored, as storing happens on moving, so it
        // is compared with the driver's own.
        Assert.Equal(driver.Campaign.ToJson(), replay!.ToJson());

        static int Done(GameModel game) => game.TimelineModel.GetDoneActionsCount(inDoneActionsSetOnly: false);
    }

    // Online re-entry reverts and replays. 24 with five players and 23 with six once put minions back in another order.
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_turn_of_a_large_campaign_reverts_and_replays_to_the_same_game(int players) =>
        Parallel.For(20, 30, new ParallelOptions { MaxDegreeOfParallelism = 5 }, seed =>
        {
            var campaign = SampleGames.Campaign(players, seed);
            try
            {
                new Referee(campaign, seed, probeEvery: 400) { RevertsEveryTurn = true }.PlayToEnd();
            }
            catch (Exception failure)
            {
                // Seeds run side by side, so the failure is rethrown with its seed and game to
                // make it repeatable.
                throw new Xunit.Sdk.XunitException($"Seed {seed}, game {campaign.CurrentGameIndex}: {failure.Message}");
            }

            Assert.Equal(13, campaign.CurrentGameIndex);
        });
}
