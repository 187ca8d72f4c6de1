namespace Orvane.AI;

/// <summary>The quota track: who owns each space, and which space to take.</summary>
internal sealed class AIQuota(QuotaTrack quotaTrack)
{
    public const int NUMBER_OF_ROWS = 5;

    /// <summary>Player ids by row and column. A row that the rules do not use is empty.</summary>
    public readonly int[][] track =
        [.. Enumerable.Range(0, NUMBER_OF_ROWS)
            .Select(row => quotaTrack.IsRowAvaibleRulesWise(row) ? quotaTrack.GetRowForRowIndex(row)?.ToArray() ?? [] : [])];

    public static ReadOnlySpan<int> howManyToSpend => [1, 2, 2, 3, 3, 3];
    static ReadOnlySpan<int> preferencesRow_1_2 => [1, 0, 3, 2, 4, 5];
    static ReadOnlySpan<int> preferencesRow_other => [0, 1, 2, 3, 4, 5];

    public static int getVPForColumn(int column) => column is 1 or 3 ? 4 : 3;

    /// <summary>The columns of a row, the most wanted first.</summary>
    public static ReadOnlySpan<int> PreferredColumns(int row) => row <= QuotaTrack.GoldRowIndex ? preferencesRow_1_2 : preferencesRow_other;

    public int getBestSlotForRow(int row, int resourcesToSpend)
    {
        foreach (var column in PreferredColumns(row))
            if (column < track[row].Length && track[row][column] == InvalidId && howManyToSpend[column] <= resourcesToSpend) return column;
        return InvalidValue;
    }

    public int GetInfluenceTokensOfPlayer(int playerId)
    {
        var count = 0;
        foreach (var row in track) count += row.AsSpan().Count(playerId);
        return count;
    }
}
