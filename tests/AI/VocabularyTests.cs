/*
 * Pins the numbers that the planner's counters and scores rest on: resource columns in both
 * directions, cost lists, goal weights, standings and quota spaces. Each test feeds literal input
 * to a helper and compares it with values worked out by hand. The quota test alone needs a played
 * campaign, from which it takes the track and then fills spaces itself.
 */
namespace Orvane.AI.Tests;

public sealed class VocabularyTests
{
    // Every counter of the planning model is laid out by these columns; a column that moves silently values the wrong resource.
    [Theory]
    [InlineData(ResourceType.VP, 1)]
    [InlineData(ResourceType.Gold, 2)]
    [InlineData(EnumsLogic.Goods, 3)]
    [InlineData(ResourceType.InfluenceToken, 4)]
    [InlineData(ResourceType.MetalGood, 6)]
    [InlineData(ResourceType.CoalGood, 7)]
    [InlineData(ResourceType.PumpkinGood, 8)]
    [InlineData(ResourceType.GrainGood, 9)]
    [InlineData(ResourceType.ClayGood, 10)]
    [InlineData(ResourceType.WoodGood, 11)]
    [InlineData(EnumsLogic.Perils, 102)]
    [InlineData(ResourceType.BanditPeril, 110)]
    [InlineData(ResourceType.FuelPeril, 111)]
    [InlineData(ResourceType.DisrepairPeril, 112)]
    [InlineData(ResourceType.VerimnPeril, 113)]
    [InlineData(ResourceType.BlightPeril, 114)]
    [InlineData(ResourceType.FaminePeril, 115)]
    [InlineData(ResourceType.CatMinion, -1)]
    [InlineData(ResourceType.NoType, -1)]
    public void EachResourceHasItsColumn(ResourceType type, int column)
    {
        Assert.Equal(column, AIAlgorythmerHelper.GetResourceIndexAtArray(type));
        // The way back exists just for a column that names a single resource. The columns for any
        // good and any peril stand for a group, and -1 for no column, so these give NoType.
        var single = column is > 0 and not (BONUS_ANYGOOD_GET_IND or BONUS_ANYPERIL_IND);
        Assert.Equal(single ? type : ResourceType.NoType, AIAlgorythmerHelper.index2ResourceType(column));
    }

    [Theory]
    [InlineData(BONUS_INFTOKEN_OR_REPUTATION_IND)]
    [InlineData(BONUS_INFTOKEN_LOOSE_FOREVER)]
    public void ColumnsWithoutAKindOfTheirOwnGiveNone(int column) =>
        Assert.Equal(ResourceType.NoType, AIAlgorythmerHelper.index2ResourceType(column));

    [Fact]
    public void CostsAreRecordedAsNegativePairsAndTokensLostForGoodApart()
    {
        ExpectedActionResult[] cost =
        [
            new ResourcesEAR(null, false, new(ResourceType.InfluenceToken, 2), ResourcesActionType.Discard, 0, DiscardType.Permament),
            new ResourcesEAR(null, false, new(ResourceType.InfluenceToken, 1), ResourcesActionType.Discard, 0, DiscardType.Temporary),
            new SimpleEAR(null, false, SimpleEAROrActionType.GetReputation, 0),
            new DiscardAnyResourceEAR(EnumsLogic.Goods, null, 0),
            new ResourcesEAR(null, false, new(ResourceType.CatMinion, 1), ResourcesActionType.Discard, 0, DiscardType.Temporary),
        ];
        var rest = new AIExtraBuildingBonus();
        var list = AIBaseBonusesList.Of(cost, ResourcesActionType.Discard, rest);

        // The two tokens discarded for good become (101, -2), the one lost for a time (4, -1).
        // Reputation is gained even within a cost and keeps its plus sign. A cat has no column, so
        // it leaves the list and shows up in the rest as a minion.
        Assert.Equal([(101, -2), (4, -1), (5, 1), (3, -1)], list.Elements.ToArray());
        Assert.Equal(AIWorkerType.MinionVP, rest.minion);
    }

    /// <summary>
    /// Ids 0 to 5 share out the columns 6 to 11, one each; an id outside that range, such as 6 or
    /// -1, falls back on column 6.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 11)]
    [InlineData(2, 9)]
    [InlineData(3, 7)]
    [InlineData(4, 6)]
    [InlineData(5, 10)]
    [InlineData(6, 6)]
    [InlineData(-1, 6)]
    public void EachCharterHasItsGood(int playerId, int column) => Assert.Equal(column, GetBoonusGoodInd(playerId));

    // The bell rises from nothing five below the average to 0.65 of the weight at it and the full weight four above it.
    [Fact]
    public void AGoalIsWorthMoreTheFurtherItPassesTheBestRival()
    {
        var table = new int[12];
        AIHeuristicHelper.feelArrayWithCetCalkaZGaussa(5, true, table, 8000);
        // Entries 0 to 9 mirror each other around the step from 4 to 5, and each pair adds up to
        // the weight: 2800 + 5200, 1200 + 6800, 240 + 7760.
        Assert.Equal([0, 240, 640, 1200, 2800, 5200, 6800, 7360, 7760, 8000, 8000, 8000], table);
    }

    [Fact]
    public void AStandingIsPlaceFirstThenPlayersBeatenThenTheLead()
    {
        Assert.Equal(5_000_000, AIAlgorithmer.myPositionHeuristic(7, []));
        // The 6 is ahead, so the place is second; the 2 is beaten and adds 10,000. The equal 5
        // neither costs a place nor counts as beaten. The lead is summed over the rivals: 3 * 5 -
        // (2 + 5 + 6) = 2.
        Assert.Equal(4_000_000 + 10_000 + 3 * 5 - 13, AIAlgorithmer.myPositionHeuristic(5, [2, 5, 6]));
    }

    // The goods and gold rows are tried at the space worth four points first, the others from the left.
    [Fact]
    public void AQuotaSpaceIsTheFirstPreferredOneThatIsFreeAndAffordable()
    {
        var quota = new Table().Position().Game.Quota;
        var gold = quota.track[QuotaTrack.GoldRowIndex];
        Assert.Equal(1, quota.getBestSlotForRow(QuotaTrack.GoldRowIndex, 2));
        (gold[1], gold[0]) = (0, 1);
        // With spaces 0 and 1 filled, an amount of 2 reaches space 2 but not space 3. An amount of
        // 3 reaches both and takes space 3, worth four points against three.
        Assert.Equal(2, quota.getBestSlotForRow(QuotaTrack.GoldRowIndex, 2));
        Assert.Equal(3, quota.getBestSlotForRow(QuotaTrack.GoldRowIndex, 3));
        Assert.Equal(0, quota.getBestSlotForRow(QuotaTrack.CardRowIndex, 1));
        Assert.Equal([3, 4, 3, 4, 3, 3], Enumerable.Range(0, 6).Select(AIQuota.getVPForColumn));
    }
}
