/*
 * Holds the price list of the grid: the row decides what is paid, the column how much and which
 * extra comes with the points. PlaceToken turns a claimed space into steps through
 * GetCostForRowAndColumnIndex and then GetBonusForRowAndColumnIndex. The tables are fixed and
 * indexed by row and column, so their order must agree with the row constants.
 */
namespace Orvane.Logic;

public sealed partial class QuotaTrack
{
    public const int MAX_COLUMNS_NORMAL = 6;
    public const int MAX_COLUMNS_ADDONS = 4;
    public const int MAX_ROWS = 5;
    public const int DEFAULT_VP = 3;
    public const int ADDITIONAL_VP = 1;
    /// <summary>
    /// These numbers index rowResources, rowKeys and the rows themselves, so all of them must keep
    /// one order.
    /// </summary>
    public const int GoodRowIndex = 0, GoldRowIndex = 1, CardRowIndex = 2, MinionRowIndex = 3, PerilRowIndex = 4;

    /// <summary>
    /// The card row has NoType because cards are paid with a step of their own kind.
    /// </summary>
    static readonly ResourceType[] rowResources =
        [EnumsLogic.Goods, ResourceType.Gold, ResourceType.NoType, EnumsLogic.Minions, EnumsLogic.Perils];

    // An extra influence token stands for a step on the reputation track.
    static readonly (int Cost, ResourceType Extra)[] columns =
    [
        (1, ResourceType.NoType), (2, ResourceType.VP), (2, ResourceType.NoType),
        (3, ResourceType.VP), (3, ResourceType.InfluenceToken), (3, ResourceType.NoType),
    ];

    static SourceOfResult Source =>
        new BoardSourceResult(new(BoardAreaType.CloudPort, 0, 0), BoardSourceResultType.BuildingBoardSoruceResultType);

    /// <summary>
    /// The first three rows have six columns and the minion and peril rows four; a row from 5 up
    /// has none.
    /// </summary>
    public static int GetColumnsCountForRowIndex(int row) =>
        row < MinionRowIndex ? MAX_COLUMNS_NORMAL : row < MAX_ROWS ? MAX_COLUMNS_ADDONS : 0;

    public static int GetCostForColumnIndex(int column) => columns.HasIndex(column) ? columns[column].Cost : LogicConsts.InvalidValue;

    public static ResourceType GetResourceTypeForRowIndex(int row) => rowResources.ElementAtOrDefault(row);

    public static ResourceType GetBonusForColumnIndex(int column) => columns.ElementAtOrDefault(column).Extra;

    /// <summary>
    /// Finds the column by comparing whole pairs, so cost 3 with reputation gives column 4. The
    /// point wins if both flags are set, and a pair not in the table gives -1.
    /// </summary>
    public static int GetColumnIndexForCostInfo(bool hasExtraPoint, bool hasExtraReputation, int cost) => Array.IndexOf(columns,
        (cost, hasExtraPoint ? ResourceType.VP : hasExtraReputation ? ResourceType.InfluenceToken : ResourceType.NoType));

    public List<ExpectedActionResult> GetCostForRowAndColumnIndex(int row, int column, int playerId)
    {
        // The price is split into one step per unit: column 3 of the gold row gives three discard
        // steps. A space outside the grid costs nothing.
        return HasSpace(row, column) ? [.. Enumerable.Range(0, GetCostForColumnIndex(column)).Select(_ => PayOne())] : [];

        ExpectedActionResult PayOne() => row == CardRowIndex
            ? new DiscardAnyAdvancementCardEAR(Source, playerId, [typeof(AdvancementCard)], LogicConsts.InvalidId)
            : new DiscardAnyResourceEAR(GetResourceTypeForRowIndex(row), Source, playerId);
    }

    public List<ExpectedActionResult> GetBonusForRowAndColumnIndex(int row, int column, int playerId)
    {
        var extra = GetBonusForColumnIndex(column);
        // Column 1 gives 3 + 1 = 4 points. Column 4 gives 3 points and a reputation step. The
        // space is not checked here; PlaceToken has done so before.
        var points = new ResourcesWithQuantity(ResourceType.VP, DEFAULT_VP + (extra == ResourceType.VP ? ADDITIONAL_VP : 0));
        List<ExpectedActionResult> bonus =
            [new ResourcesEAR(Source, true, points, ResourcesActionType.Take, playerId, DiscardType.Temporary)];
        if (extra == ResourceType.InfluenceToken) bonus.Add(new SimpleEAR(Source, true, SimpleEAROrActionType.GetReputation, playerId));
        return bonus;
    }
}
