using System.Buffers;
using System.Runtime.CompilerServices;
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

    // The entries of dictionaries that were made for a text and are in it now, for the next ones. A save makes thousands of them.
    [ThreadStatic]
    static Stack<Entry[]>? spareEntries;

    /// <summary>True while this thread turns an object into text, so that no dictionary made meanwhile outlives the call.</summary>
    [field: ThreadStatic]
    internal static bool IsWritingText { get; private set; }

    // The steps that every field of a save takes are of full optimisation: compiled so at their first call, which the reading and writing
    // done ahead on another thread make (see ReadingAhead), and not precompiled. Precompiled, and counted on their way up to the
    // optimised tier meanwhile, they made the first save of a process two to three times as slow as later ones.

    readonly bool isForText;

    // An array of our own rather than a list: a list of this struct has no code made ahead, and the first save of a process would
    // run its every step through code compiled without optimisation.
    Entry[] entries;
    int count;

    public FieldDictionary()
    {
        isForText = IsWritingText;
        entries = isForText && spareEntries is { Count: > 0 } spare ? spare.Pop() : new Entry[UsualCount];
    }

    /// <summary>Starts with the class name of <paramref name="owner"/>.</summary>
    public FieldDictionary(IJsonCustomSerializable owner) : this() => this.AddClassKey(owner);

    internal FieldDictionary(TextSlice text)
    {
        var items = text.Split();
        entries = new Entry[items.Count];
        var seen = items.Count > ScanLimit ? new HashSet<string>() : null;
        foreach (var item in items)
        {
            var colon = item.Span.IndexOf(':');
            if (colon < 0 || (seen is null ? IndexOf(item.Span[..colon]) >= 0 : !seen.Add(item.Span[..colon].ToString())))
            {
                DebugLogger.LogError("Exception przy tworzeniu słownika.");
                Array.Clear(entries, 0, count);
                count = 0;
                return;
            }
            Add(new(item.Memory[..colon], null, item.From(colon + 1)));
        }
    }

    public int Count
    {
        get
        {
            FailIfRetired();
            return count;
        }
    }

    /// <summary>Every key with its value text, free of quotes.</summary>
    public IEnumerable<KeyValuePair<string, string>> Pairs =>
        entries.Take(count).Select(entry => KeyValuePair.Create(entry.Key.ToString(), ValueOf(entry).ToString()));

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
            Append(new CharSink(text.Clear()), value);
            return text.ToString();
        }
        finally
        {
            (scratch, IsWritingText) = (text, wasWriting);
        }
    }

    /// <summary>Writes the UTF-8 bytes of what <see cref="TextOf"/> gives, without the string: a save is written this way.</summary>
    internal static void WriteUtf8(object value, IBufferWriter<byte> output)
    {
        var wasWriting = IsWritingText;
        IsWritingText = true;
        try
        {
            var text = new Utf8Sink(output);
            Append(text, value);
            text.Encode(final: true);
        }
        finally
        {
            IsWritingText = wasWriting;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal FieldDictionary Put(string key, object value)
    {
        if (ContainsKey(key)) DebugLogger.LogWarning($"klucz juz istnieje w słowniku: {key}");
        else Add(new(key.AsMemory(), value, default));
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Append<TSink>(TSink text, object value) where TSink : ITextSink
    {
        switch (value)
        {
            case string finished:
                text.Append(finished);
                break;
            case FieldDictionary dict:
                text.Append("{");
                for (var i = 0; i < dict.Count; i++)
                {
                    var entry = dict.entries[i];
                    text.Append(i == 0 ? "\"" : ",\"");
                    text.Append(entry.Key.Span);
                    text.Append("\":");
                    if (entry.Written is null) text.Append(entry.Stored.Span);
                    else Append(text, entry.Written);
                }
                text.Append("}");
                if (dict.isForText) dict.Retire();
                break;
            case Type type:
                text.Append("\"");
                text.Append(type.FullName);
                text.Append("\"");
                break;
            case IJsonCustomSerializable persistent:
                Append(text, persistent.toDict());
                break;
            default:
                var items = (IReadOnlyList<object?>)value;
                text.Append("[");
                var start = text.Written;
                for (var i = 0; i < items.Count; i++)
                {
                    if (items[i] is not { } item) continue;
                    if (text.Written != start) text.Append(",");
                    Append(text, item);
                }
                text.Append("]");
                break;
        }
    }

    static TextSlice ValueOf(Entry entry) => entry.Written is null ? entry.Stored : TextSlice.Of(TextOf(entry.Written));

    // Nothing holds a dictionary made for a text once it is written there, so its entries can serve the next one. Any later use of it
    // fails at once rather than reading another's fields.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Retire()
    {
        Array.Clear(entries, 0, count);
        count = 0;
        (spareEntries ??= new()).Push(entries);
        entries = null!;
    }

    // A retired dictionary keeps no entries, and its count of none would read as an empty dictionary.
    void FailIfRetired() => ObjectDisposedException.ThrowIf(entries is null, this);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Add(Entry entry)
    {
        if (count == entries.Length)
        {
            var larger = new Entry[Math.Max(UsualCount, 2 * count)];
            Array.Copy(entries, larger, count);
            entries = larger;
        }

        entries[count++] = entry;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int IndexOf(ReadOnlySpan<char> key)
    {
        FailIfRetired();
        for (var i = 0; i < count; i++)
        {
            var candidate = entries[i].Key;
            if (candidate.Length == key.Length && key.Equals(candidate.Span, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    // Where a text goes as it is written. Written counts the characters so far.
    interface ITextSink
    {
        int Written { get; }

        void Append(ReadOnlySpan<char> piece);
    }

    readonly struct CharSink(StringBuilder text) : ITextSink
    {
        public int Written => text.Length;

        public void Append(ReadOnlySpan<char> piece) => text.Append(piece);
    }

    // Pieces are gathered and encoded a chunk at a time, as a string builder would gather them, and the encoder keeps half a character
    // pair from one chunk for the next, so the bytes are those of the whole text.
    sealed class Utf8Sink(IBufferWriter<byte> output) : ITextSink
    {
        const int ChunkSize = 4096;

        char[] chunk = ArrayPool<char>.Shared.Rent(ChunkSize);
        readonly Encoder encoder = Encoding.UTF8.GetEncoder();
        int used;

        public int Written { get; private set; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Append(ReadOnlySpan<char> piece)
        {
            Written += piece.Length;
            while (piece.Length > ChunkSize - used)
            {
                var room = ChunkSize - used;
                piece[..room].CopyTo(chunk.AsSpan(used));
                used = ChunkSize;
                piece = piece[room..];
                Encode(final: false);
            }

            piece.CopyTo(chunk.AsSpan(used));
            used += piece.Length;
        }

        /// <summary>The final encoding gives the chunk back: the text is over.</summary>
        public void Encode(bool final)
        {
            var bytes = output.GetSpan(Encoding.UTF8.GetMaxByteCount(used));
            encoder.Convert(chunk.AsSpan(0, used), bytes, final, out _, out var written, out _);
            output.Advance(written);
            used = 0;
            if (final)
            {
                ArrayPool<char>.Shared.Return(chunk);
                chunk = null!;
            }
        }
    }
}
