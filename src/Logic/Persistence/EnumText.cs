using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Orvane.Logic;

/// <summary>The stored texts of the enumeration <typeparamref name="T"/>, cached in both directions.</summary>
internal static class EnumText<T>
{
    static readonly Dictionary<string, T> members =
        Enum.GetNames(typeof(T)).ToDictionary(name => name, name =>
        (T)Enum.Parse(typeof(T), name));

    // The text of each named value of an enumeration over int, in the order of their numbers, made with the class. The first save of a
    // process writes these by a search of our own instead of going through shared dictionaries that would be compiled for it then.
    static readonly (int[] Numbers, string[] Texts) named = NamedInOrder();

    static readonly ConcurrentDictionary<int, string> bracketed = new();

    // Of full optimisation, as the steps of a field of a save (see FieldDictionary).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string Write(T value)
    {
        var (numbers, texts) = named;
        if (numbers.Length > 0)
        {
            var number = Unsafe.As<T, int>(ref value);
            for (var (low, high) = (0, numbers.Length - 1); low <= high;)
            {
                var middle = (low + high) >>> 1;
                if (numbers[middle] == number) return texts[middle];
                (low, high) = numbers[middle] < number ? (middle + 1, high) : (low, middle - 1);
            }
        }

        return bracketed.GetOrAdd(EqualityComparer<T>.Default.GetHashCode(value!), static (_, member) => Bracketed(member), value);
    }

    public static T Read(ReadOnlySpan<char> text)
    {
        if (text is ['[', .. var inner, ']']) text = inner;
        if (members.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var member)) return member;
        return Enum.TryParse(typeof(T), text, out var value) ? (T)value : throw new FormatException($"'{text}' is not a {typeof(T).Name}.");
    }

    static string Bracketed(T member) => $"[{member}]";

    // Through the enumeration's untyped values: typed collections of it would each be compiled for it as well.
    static (int[], string[]) NamedInOrder()
    {
        if (!typeof(T).IsEnum || Enum.GetUnderlyingType(typeof(T)) != typeof(int)) return ([], []);
        var values = Enum.GetValues(typeof(T));
        var (numbers, texts) = (new int[values.Length], new string[values.Length]);
        for (var i = 0; i < values.Length; i++)
        {
            var member = (T)values.GetValue(i)!;
            (numbers[i], texts[i]) = (Unsafe.As<T, int>(ref member), Bracketed(member));
        }

        Array.Sort((Array)numbers, texts);
        return (numbers, texts);
    }
}
