using System.Collections.Concurrent;

namespace Orvane.Logic;

/// <summary>The stored texts of the enumeration <typeparamref name="T"/>, cached in both directions.</summary>
internal static class EnumText<T>
{
    static readonly Dictionary<string, T> members =
        Enum.GetNames(typeof(T)).ToDictionary(name => name, name =>
        (T)Enum.Parse(typeof(T), name));
    static readonly ConcurrentDictionary<int, string> bracketed = new();

    public static string Write(T value) =>
        bracketed.GetOrAdd(EqualityComparer<T>.Default.GetHashCode(value!), static (_, member) => $"[{member}]", value);

    public static T Read(ReadOnlySpan<char> text)
    {
        if (text is ['[', .. var inner, ']']) text = inner;
        if (members.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var member)) return member;
        return Enum.TryParse(typeof(T), text, out var value) ? (T)value : throw new FormatException($"'{text}' is not a {typeof(T).Name}.");
    }
}
