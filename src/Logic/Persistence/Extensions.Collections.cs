// A list held by a rules object is never changed, only replaced: assign what these return. That is also why a copy of an
// object may share its lists of plain values with the original.
public static partial class Extensions
{
    public static IReadOnlyList<T> Add<T>(this IReadOnlyList<T> list, T item) => list.Splice(list.Count, 0, [item]);

    public static IReadOnlyList<T> AddRange<T>(this IReadOnlyList<T> list, IEnumerable<T> items) => list.InsertRange(list.Count, items);

    public static IReadOnlyList<T> Insert<T>(this IReadOnlyList<T> list, int index, T item) => list.Splice(index, 0, [item]);

    public static IReadOnlyList<T> InsertRange<T>(this IReadOnlyList<T> list, int index, IEnumerable<T> items) =>
        list.Splice(index, 0, items as T[] ?? items.ToArray());

    public static IReadOnlyList<T> RemoveAt<T>(this IReadOnlyList<T> list, int index) => list.Splice(index, 1, []);

    public static IReadOnlyList<T> RemoveRangeAt<T>(this IReadOnlyList<T> list, int index, int count) => list.Splice(index, count, []);

    public static IReadOnlyList<T> Replace<T>(this IReadOnlyList<T> list, int index, T item) =>
        index < list.Count ? list.Splice(index, 1, [item]) : [.. list];

    public static IReadOnlyList<T> Sort<T>(this IReadOnlyList<T> list) => list.Order().ToArray();

    public static bool Remove<T>(this IReadOnlyList<T> list, T item, out IReadOnlyList<T> result)
    {
        var index = list.IndexOf(item);
        result = index >= 0 ? list.RemoveAt(index) : list;
        return index >= 0;
    }

    /// <summary>The list without the first occurrence of the item, if it has one.</summary>
    public static IReadOnlyList<T> Without<T>(this IReadOnlyList<T> list, T item) => list.RemoveAt(list.IndexOf(item));

    /// <summary>The list, grown with default values until it holds <paramref name="count"/> elements.</summary>
    public static IReadOnlyList<T> PadTo<T>(this IReadOnlyList<T> list, int count) where T : struct =>
        list.Count >= count ? list : list.AddRange(new T[count - list.Count]);

    /// <summary>
    /// The list with <paramref name="value"/> at <paramref name="index"/>, grown with default values to reach it and without the
    /// default values that end it: a count by player that goes back to nothing leaves the list as it was before.
    /// </summary>
    public static IReadOnlyList<T> WithAt<T>(this IReadOnlyList<T> list, int index, T value) where T : struct, IEquatable<T>
    {
        var set = list.PadTo(index + 1).Replace(index, value);
        var end = set.Count;
        while (end > 0 && set[end - 1].Equals(default)) end--;
        return end == set.Count ? set : [.. set.Take(end)];
    }

    public static bool HasIndex<T>(this IReadOnlyList<T> list, int index) => (uint)index < (uint)list.Count;

    /// <summary>
    /// Adds each delta to its row, from the first row on: the rows with every new amount when the check (amount, row) lets all
    /// of them pass, else the rows as they were and the first refusal. The sums are 64-bit, so no amount wraps round.
    /// </summary>
    public static ActionStatus AddToRows(
        this IReadOnlyList<int> rows, IReadOnlyList<int> deltas, Func<long, int, ActionStatus> check, out IReadOnlyList<int> result)
    {
        var amounts = deltas.Select((delta, row) => (long)rows.ElementAtOrDefault(row) + delta).ToArray();
        var status = amounts.Select(check).FirstOrDefault(status => status != ActionStatus.OK, ActionStatus.OK);
        result = status == ActionStatus.OK ? [.. rows.Select((value, row) => row < amounts.Length ? (int)amounts[row] : value)] : rows;
        return status;
    }

    public static int IndexOf<T>(this IReadOnlyList<T> list, T item)
    {
        for (var i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], item)) return i;
        return -1;
    }

    public static int FindIndex<T>(this IReadOnlyList<T> list, Predicate<T> match)
    {
        for (var i = 0; i < list.Count; i++)
            if (match(list[i])) return i;
        return -1;
    }

    public static int FindLastIndex<T>(this IReadOnlyList<T> list, Predicate<T> match)
    {
        var index = list.Count - 1;
        while (index >= 0 && !match(list[index])) index--;
        return index;
    }

    /// <summary>The everyday name of <see cref="GetNotNullCopyOfReadOnlyCollectionOfCustomObjects"/>.</summary>
    public static IReadOnlyList<T> DeepCopy<T>(this IReadOnlyList<T>? list) where T : class?, IPersistent<object>? =>
        GetNotNullCopyOfReadOnlyCollectionOfCustomObjects(list);

    /// <summary>A snapshot of a caller's collection of plain values; null gives an empty list.</summary>
    public static IReadOnlyList<T> GetNotNullShallowCopyOfReanOnlyCollectionOfSimpleObject<T>(IEnumerable<T>? list) =>
        list?.ToArray() ?? [];

    /// <summary>A copy of every element, each of its own exact class. Null elements stay null; null gives an empty list.</summary>
    public static IReadOnlyList<T> GetNotNullCopyOfReadOnlyCollectionOfCustomObjects<T>(IReadOnlyList<T>? list)
        where T : class?, IPersistent<object>?
    {
        if (list is null || list.Count == 0) return [];
        var copies = new T[list.Count];
        for (var i = 0; i < copies.Length; i++) copies[i] = (T)list[i]?.GetCopy()!;
        return copies;
    }

    public static IReadOnlyList<IReadOnlyList<T>> AsReadOnlyListOfList<T>(this IEnumerable<IEnumerable<T>?> lists)
    {
        var result = new List<IReadOnlyList<T>>();
        foreach (var list in lists)
        {
            if (list is null) DebugLogger.LogWarning("Napotkano Null zamiast listy!");
            else result.Add(list.ToArray());
        }
        return result;
    }

    // An index outside the list is stale, and changes nothing: the result is a copy all the same.
    static IReadOnlyList<T> Splice<T>(this IReadOnlyList<T> list, int index, int removeCount, ReadOnlySpan<T> inserted)
    {
        if ((uint)index > (uint)list.Count) return [.. list];
        ReadOnlySpan<T> items = list as T[] ?? list.ToArray();
        T[] result = [.. items[..index], .. inserted, .. items[(index + Math.Clamp(removeCount, 0, items.Length - index))..]];
        return result;
    }
}
