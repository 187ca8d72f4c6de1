/*
 * Turns the game's quota track into the rows that the window lists, judged for the player in turn.
 * RowsOf groups the columns of each available track row by their bonus and makes one record for
 * each group, asking CanPay about each space. One track row can therefore give several records
 * with the same RowIndexInModel, and it takes the bonus and the cost together to find a column
 * again.
 */
namespace Orvane.HUD;

/// <summary>One space of the quota track as the player in turn sees it.</summary>
public sealed record QuotaCost(int Cost, CharterType WhoScored, bool IsFullfiled);

/// <summary>The spaces of one row of the quota track that give the same reward.</summary>
public sealed record QuotaRowViewData(
    int RowIndexInModel, ResourceType Bonus, IReadOnlyList<QuotaCost> Costs, int AddedPoints, int PotentialPointsCount)
{
    /// <summary>Goods may stand in for coins that its holder lacks.</summary>
    private const int GoodsForGoldCardId = 255;

    public ResourceType ResourceType => QuotaTrack.GetResourceTypeForRowIndex(RowIndexInModel);
    public bool HasPlus1VP => Bonus == ResourceType.VP;
    /// <summary>
    /// A bonus other than points or nothing counts as reputation here.
    /// </summary>
    public bool CanGetReputation => Bonus is not (ResourceType.VP or ResourceType.NoType);
    public int BasicPointsCount => QuotaTrack.DEFAULT_VP + (HasPlus1VP ? QuotaTrack.ADDITIONAL_VP : 0) + AddedPoints;
    public bool IsBasicPointsAdditional => AddedPoints > 0;
    /// <summary>
    /// One payable space is enough to make the whole row payable.
    /// </summary>
    public bool IsCostFullfiled => Costs.Any(cost => cost.IsFullfiled);

    public string NameKey => RowIndexInModel switch
    {
        QuotaTrack.GoodRowIndex => "LKey_AnyResource",
        QuotaTrack.GoldRowIndex => "LKey_Gold",
        QuotaTrack.MinionRowIndex => "LKey_AnyMinion",
        QuotaTrack.PerilRowIndex => "LKey_AnyPeril",
        _ => "LKey_AnyAdvancementCard",
    };

    public static IEnumerable<QuotaRowViewData> RowsOf(CampaignModel campaign)
    {
        var (query, track, playerId) = (GameplayHelper.Instance, campaign.CurrentGame.QuotaTrack, Live.PlayerInTurnId);
        // Previews a building action at the cloud port; its points are added to every row's
        // reward. The preview below it is for gaining reputation, and only rows with that bonus
        // get its points.
        var added = PointsIn(query.GetFullBonusInfoForBuildingAction(new(BoardAreaType.CloudPort, 0, 0), playerId));
        var potential = PointsIn(query.GetFullBonusInfo(new MoveInfo(new SimpleEAR(
            SourceOfResult.GetOtherSource_Rules(IsPartOfAnIncome.NotPartOfAnIncome), false, SimpleEAROrActionType.GetReputation,
                playerId))));
        // The query runs when its result is walked, so ownership and payability are read at that
        // moment, while both point previews above are already fixed.
        return from row in Enumerable.Range(0, QuotaTrack.MAX_ROWS).Where(track.IsRowAvaibleRulesWise)
               from alike in Enumerable.Range(0, QuotaTrack.GetColumnsCountForRowIndex(row)).GroupBy(QuotaTrack.GetBonusForColumnIndex)
               let costs = alike.Select(column => new QuotaCost(
                   QuotaTrack.GetCostForColumnIndex(column), Live.CharterOf(track.GetOwner(row, column)), CanPay(campaign, row, column)))
               let data = new QuotaRowViewData(row, alike.Key, [.. costs], added, 0)
               select data.CanGetReputation ? data with { PotentialPointsCount = potential } : data;
    }

    /// <summary>
    /// Adds up the points taken in both the definite and the potential steps; a null preview counts
    /// as 0.
    /// </summary>
    private static int PointsIn(FullBonusInfo? preview) => preview?.DefiniteActions.Concat(preview.PotentialActions).OfType<ResourcesEAR>()
        .Where(step => step is { ActionType: ResourcesActionType.Take, Bonus.ResourceType: ResourceType.VP })
            .Sum(step => step.Bonus.Quantity) ?? 0;

    private static bool CanPay(CampaignModel campaign, int row, int column)
    {
        var (track, player) = (campaign.CurrentGame.QuotaTrack, campaign.CurrentGame.CurrentPlayerInTurn);
        // The space must accept a token first. Then either the cost can be met outright, or the
        // player holds the card, lacks nothing but gold, and has at least as many goods as the
        // gold missing. Lacking 2 gold with 3 goods passes; lacking 2 gold and 1 of something else
        // fails, since 2 is not the full count of 3.
        return track.CanTokenBePlaced(new(column, row)) == ActionStatus.OK
            && (player.CanFulfillCost(
                track.GetCostForRowAndColumnIndex(row, column, player.CampaignPlayerInfoID), out var lacking, out _, campaign)
                    == ActionStatus.OK
                || (player.HasCardWithId(GoodsForGoldCardId) && lacking.Get(ResourceType.Gold) is > 0 and var gold
                    && gold == lacking.GetCount() && player.Goods.GetCount(EnumsLogic.Goods) >= gold));
    }
}
