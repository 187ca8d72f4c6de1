using System.Text;

namespace Orvane.Logic;

/// <summary>The fields of one persistent object, as value texts in writing order.</summary>
/// <remarks>Nested objects stay trees while writing and slices while reading, so no text is copied once per level.</remarks>
public sealed class FieldDictionary
{
    // Written is a finished text, a class name, a nested dictionary or a list; null means the value is in Stored.
    readonly record struct Entry(ReadOnlyMemory<char> Key, object? Written, TextSlice Stored);

    // Above this many fields a set finds repeated keys faster than a scan does.
    const int ScanLimit = 32;
    const int UsualCount = 6;

    [ThreadStatic]
    static StringBuilder? scratch;

    /// <summary>True while this thread turns an object into text, so that no dictionary made meanwhile outlives the call.</summary>
    [field: ThreadStatic]
    internal static bool IsWritingText { get; private set; }

    readonly List<Entry> entries;

    public FieldDictionary() => entries = new(UsualCount);

    /// <summary>Starts with the class name of <paramref name="owner"/>.</summary>
    public FieldDictionary(IJsonCustomSerializable owner) : this() => this.AddClassKey(owner);

    internal FieldDictionary(TextSlice text)
    {
        var items = text.Split();
        entries = new(items.Count);
        var seen = items.Count > ScanLimit ? new HashSet<string>() : null;
        foreach (var item in items)
        {
            var colon = item.Span.IndexOf(':');
            if (colon < 0 || (seen is null ? IndexOf(item.Span[..colon]) >= 0 : !seen.Add(item.Span[..colon].ToString())))
            {
                DebugLogger.LogError("Exception przy tworzeniu słownika.");
                entries.Clear();
                return;
            }
            entries.Add(new(item.Memory[..colon], null, item.From(colon + 1)));
        }
    }

    public int Count => entries.Count;

    /// <summary>Every key with its value text, free of quotes.</summary>
    public IEnumerable<KeyValuePair<string, string>> Pairs =>
        entries.Select(entry => KeyValuePair.Create(entry.Key.ToString(), ValueOf(entry).ToString()));

    public string this[string key] => Require(key).ToString();

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public override string ToString() => TextOf(this);

    /// <summary>Writes into one buffer, element by element, so that each element's dictionary dies young.</summary>
    internal static string TextOf(object value)
    {
        var (text, wasWriting) = (scratch ?? new(), IsWritingText);
        (scratch, IsWritingText) = (null, true);
        try
        {
            return Append(text.Clear(), value).ToString();
        }
        finally
        {
            (scratch, IsWritingText) = (text, wasWriting);
        }
    }

    internal FieldDictionary Put(string key, object value)
    {
        if (ContainsKey(key)) DebugLogger.LogWarning($"klucz juz istnieje w słowniku: {key}");
        else entries.Add(new(key.AsMemory(), value, default));
        return this;
    }

    internal bool TryGet(string key, out TextSlice value)
    {
        var index = IndexOf(key);
        value = index < 0 ? default : ValueOf(entries[index]);
        return index >= 0;
    }

    internal TextSlice Require(string key) =>
        TryGet(key, out var value) ? value : throw new FormatException($"The key '{key}' is missing.");

    static StringBuilder Append(StringBuilder text, object value)
    {
        switch (value)
        {
            case string finished:
                return text.Append(finished);
            case FieldDictionary dict:
                text.Append('{');
                for (var i = 0; i < dict.Count; i++)
                {
                    var entry = dict.entries[i];
                    text.Append(i == 0 ? "\"" : ",\"").Append(entry.Key.Span).Append("\":");
                    if (entry.Written is null) text.Append(entry.Stored.Span);
                    else Append(text, entry.Written);
                }
                return text.Append('}');
            case Type type:
                return text.Append('"').Append(type.FullName).Append('"');
            case IJsonCustomSerializable persistent:
                return Append(text, persistent.toDict());
            default:
                var (items, start) = ((IReadOnlyList<object?>)value, text.Append('[').Length);
                for (var i = 0; i < items.Count; i++)
                    if (items[i] is { } item) Append(text.Length == start ? text : text.Append(','), item);
                return text.Append(']');
        }
    }

    static TextSlice ValueOf(Entry entry) => entry.Written is null ? entry.Stored : TextSlice.Of(TextOf(entry.Written));

    int IndexOf(ReadOnlySpan<char> key)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var candidate = entries[i].Key;
            if (candidate.Length == key.Length && key.SequenceEqual(candidate.Span)) return i;
        }
        return -1;
    }
}
