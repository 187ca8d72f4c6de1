namespace Orvane.Tool;

/// <summary>The values that families of names are composed from.</summary>
internal static class Members
{
    /// <summary>The members of an enumeration, less its zero, which stands for none, and the exceptions.</summary>
    public static IEnumerable<T> Of<T>(params T[] except) where T : struct, Enum => Enum.GetValues<T>().Except([default, .. except]);

    public static IEnumerable<(TFirst, TSecond)> With<TFirst, TSecond>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        first.SelectMany(one => second.Select(other => (one, other)));
}
