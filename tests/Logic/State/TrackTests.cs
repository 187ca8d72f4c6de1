/*
 * Covers the progress, quota and reputation tracks and the candle that measures playing time.
 * Tracks answer with a status and, where a space grants something, hand out the steps that follow;
 * the tests compare both, along with positions, owners and points. Undo and removal are checked by
 * returning to the earlier position or JSON. The table field is made anew for each test, as xUnit
 * creates one instance per test.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic.Tests;

public sealed class TrackTests
{
    readonly Table table = Table.InMainGameplay();

    /// <summary>
    /// A quota token needs a step that comes from a board building; a plain PutQuota step is
    /// refused with InvalidSourceOfResult. The step's owner becomes the token's owner.
    /// </summary>
    internal static SimpleEAR QuotaStep(int owner) => new(
        new BoardSourceResult(new(BoardAreaType.CloudPort, 0, 0), BoardSourceResultType.BuildingBoardSoruceResultType), false, PutQuota,
            owner);

    [Theory]
    [InlineData(0, false, GetReputation)]
    [InlineData(0, true, GetReputation, TriggerGlobalIncome)]
    [InlineData(LogicConsts.ControllerId, true)]
    public void Progress_grants_the_spaces_passed(int player, bool withIncome, params SimpleEAROrActionType[] granted)
    {
        var track = new ProgressTrack(3, 4);
        track.SetReferenceToCampaignModel(withIncome ? Simulation.SampleGames.SingleGame(3, 1) : table.Campaign);

        Assert.Equal(OK, track.MoveProgressTrack(new(3), player, out var steps));
        Assert.Equal(granted, steps.Cast<SimpleEAR>().Select(step => step.Type));
    }

    /// <summary>
    /// The track ends at 0 and 28. From 27, a move of 2 stops at 28, and the action's JSON changes
    /// to reflect this; undoing the full 2 would land on 26 instead of 27.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 7, false)]
    [InlineData(27, 2, 28, true)]
    [InlineData(28, 1, 28, true)]
    [InlineData(1, -2, 0, true)]
    public void Undoing_progress_returns_to_the_start_even_after_a_save(int start, int moveBy, int end, bool cutShort)
    {
        var (track, action) = (new ProgressTrack(3, start), new MoveProgressTokenAction(moveBy));
        var plainText = action.ToJson();
        track.MoveProgressTrack(action, 0, out _);
        Assert.Equal((end, cutShort), (track.CurrentProgressIndex, action.ToJson() != plainText));

        track.UndoMoveProgressTrack(action.ToJson().fromString2Object<MoveProgressTokenAction>(), 0, out _);
        Assert.Equal(start, track.CurrentProgressIndex);
    }

    /// <summary>
    /// The expected text lists discards first, then the points as a number, then any further step.
    /// Column 1 costs two resources and gives 4, while column 5 costs three and gives 3.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "DiscardAnyAdvancementCardEAR DiscardAnyAdvancementCardEAR DiscardAnyAdvancementCardEAR 3 SimpleEAR")]
    [InlineData(0, 1, "DiscardAnyResourceEAR DiscardAnyResourceEAR 4")]
    [InlineData(1, 5, "DiscardAnyResourceEAR DiscardAnyResourceEAR DiscardAnyResourceEAR 3")]
    public void A_quota_space_asks_its_cost_and_then_gives_its_bonus(int row, int column, string expected)
    {
        var (quota, space) = (table.Game.QuotaTrack, new PutQuotaAction(column, row));
        var empty = quota.ToJson();

        Assert.Equal(InvalidSourceOfResult, quota.PlaceToken(space, Table.Step(PutQuota), out _));
        Assert.Equal(OK, quota.PlaceToken(space, QuotaStep(1), out var steps));
        Assert.Equal(
            expected, string.Join(' ', steps.Select(step => step is ResourcesEAR vp ? $"{vp.Bonus.Quantity}" : step.GetType().Name)));
        Assert.Equal(1, QuotaTrack.fromJson(quota.ToJson()).GetOwner(row, column));
        Assert.Equal(NoPlaceOnQuota, quota.CanTokenBePlaced(space));
        Assert.Equal(RuleNotActiveYet, quota.CanTokenBePlaced(new(0, QuotaTrack.MinionRowIndex)));
        Assert.Equal(IndexOutOfRange, quota.CanTokenBePlaced(new(6, row)));
        Assert.Equal(PlayerHasNoTokensOnQuota, quota.RemoveToken(space, QuotaStep(0)));
        Assert.Equal(OK, quota.RemoveToken(space, QuotaStep(1)));
        Assert.Equal(empty, quota.ToJson());
    }

    /// <summary>
    /// A cost of 1 exists only without an extra, and a cost of 2 has no reputation variant; such
    /// combinations give -1.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 0)]
    [InlineData(2, true, false, 1)]
    [InlineData(2, false, false, 2)]
    [InlineData(3, true, true, 3)]
    [InlineData(3, false, true, 4)]
    [InlineData(3, false, false, 5)]
    [InlineData(1, true, false, -1)]
    [InlineData(2, false, true, -1)]
    public void A_quota_column_is_found_by_its_cost_and_its_extra_bonus(int cost, bool point, bool reputation, int column) =>
        Assert.Equal(column, QuotaTrack.GetColumnIndexForCostInfo(point, reputation, cost));

    [Fact]
    public void Reputation_fills_from_its_start_and_ranks_densely()
    {
        var track = new ReputationTrack(2);
        foreach (var player in new[] { 4, 0, 1, 0, 1, 2, 0, 1, 2 }) Assert.Equal(OK, track.PlaceToken(player));

        Assert.Equal(NoSpaceLeftOnReputationTrack, track.PlaceToken(0));
        // Players 0 and 1 tie on three tokens for 10 each, player 2 with two gets 7 as the next
        // rank despite the tie, player 4 with one gets 4, and player 3 with none gets 0.
        Assert.Equal([10, 10, 7, 0, 4], Enumerable.Range(0, 5).Select(track.GetVictoryPointsOfPlayer));
        Assert.Equal(PlayerHasNoTokensOnReputationTrack, track.RemoveToken(3));
        Assert.Equal(OK, track.RemoveToken(0));
        // Tokens fill from index 8. Removing one of player 0's takes the latest, at index 14, and
        // leaves a hole there without shifting the others.
        Assert.Equal([-1, 4, 0, 1, 0, 1, 2, -1, 1, 2], track.Track.Skip(7));
    }

    [Fact]
    public void The_candle_burns_by_quarters_and_falls_to_whoever_took_the_time()
    {
        var candle = new CandleManager();
        candle.StartFlame(table.Campaign);
        // The limit is between 4,320,000 and 4,589,999. Until someone has used time, nobody is
        // chosen and the answer is -1.
        Assert.InRange(candle.TimeLimit, 3 * 1_440_000, 3 * 1_530_000 - 1);
        Assert.Equal(-1, candle.DecideWhoShouldBlowCandle(table.Campaign));

        // A limit of 400 makes a quarter 100. Negative time, NaN and the controller's time are
        // ignored, so the total is exactly 100, still stage 0; one more unit passes the quarter.
        candle.TimeLimit = 400;
        foreach (var (time, player) in new[] { (100f, 2), (-1f, 0), (float.NaN, 0), (50f, LogicConsts.ControllerId) }) candle.AddTime(
            time, player);
        Assert.Equal([0, 0, 100], candle.PlayersTotalTime);
        Assert.Equal((0, 2), (candle.GetCurrentStage(), candle.DecideWhoShouldBlowCandle(table.Campaign)));

        candle.AddTime(1, 2);
        Assert.Equal(1, candle.GetCurrentStage());
        candle.BlowOutCandle(0);
        Assert.Equal(3, candle.GetCurrentStage());
    }
}
