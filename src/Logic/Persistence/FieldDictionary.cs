using System.Text;

namespace Orvane.Logic;

/// <summary>The fields of one persistent object, as value texts in writing order.</summary>
/// <remarks>Nested objects stay trees while writing and slices while reading, so no text is copied once per level.</remarks>
public sealed class FieldDictionary
{
    // Written is a finished text, a class name, a nested dictionary or an array of these; null means the value is in Stored.
    readonly record struct Entry(ReadOnlyMemory<char> Key, object? Written, TextSlice Stored);

    // Above this many fields a set finds repeated keys faster than a scan does.
    const int ScanLimit = 32;

    [ThreadStatic]
    static StringBuilder? scratch;

    readonly List<Entry> entries;

    public FieldDictionary() => entries = [];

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

    public override string ToString() => Append((scratch ??= new()).Clear(), this).ToString();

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

    internal static StringBuilder Append(StringBuilder text, object value)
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
            case object[] items:
                text.Append('[');
                for (var i = 0; i < items.Length; i++) Append(i == 0 ? text : text.Append(','), items[i]);
                return text.Append(']');
            default:
                return text.Append('"').Append(((Type)value).FullName).Append('"');
        }
    }

    static TextSlice ValueOf(Entry entry) => entry.Written is null ? entry.Stored : TextSlice.Of(Append(new(), entry.Written).ToString());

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
