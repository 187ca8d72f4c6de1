namespace Orvane.Logic;

/// <summary>Turns an order into places.</summary>
internal static class Ranking
{
    /// <summary>Places are dense: values 30, 30 and 25 take places 1, 1 and 2.</summary>
    public static List<T> WithPlaces<T>(this IEnumerable<T> bestFirst, Func<T, int> valueOf, Action<T, int> setPlace)
    {
        var ranked = bestFirst.ToList();
        var place = 0;
        for (var i = 0; i < ranked.Count; i++)
        {
            if (i == 0 || valueOf(ranked[i]) != valueOf(ranked[i - 1])) place++;
            setPlace(ranked[i], place);
        }

        return ranked;
    }
}
