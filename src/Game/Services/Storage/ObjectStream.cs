using System.Buffers;
using System.Text;

namespace Orvane.Services;

/// <summary>An MS-NRBF stream whose root is one string. Peers exchange these bytes, so the layout is a wire format.</summary>
public static class ObjectStream
{
    private const byte MessageEnd = 0x0B;

    // The serialization header, then the type and id of the string record.
    private static ReadOnlySpan<byte> Opening => [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0];

    // Five bytes of seven bits say any length that a string can have.
    private const int LongestLength = 5;

    /// <summary>Most texts of one kind are about as long as the last, so the buffer for the next starts at that size.</summary>
    private static int lastSize = 1 << 16;

    /// <summary>
    /// The stream of the object's text, written from the object without making the text, for <paramref name="use"/> while it lasts.
    /// A save is as long as the text, so neither a string of it nor a copy of its bytes is left for the collector.
    /// </summary>
    public static TResult Write<TResult>(IJsonCustomSerializable value, Func<ReadOnlySpan<byte>, TResult> use)
    {
        var front = Opening.Length + LongestLength;
        using var output = new PooledBytes(front, lastSize);
        value.WriteJson(output);
        var length = output.Count - front;
        output.GetSpan(1)[0] = MessageEnd;
        output.Advance(1);
        lastSize = output.Count;

        // The length goes just before the text, and the opening before it.
        var lengthSize = 1;
        for (var rest = length >> 7; rest > 0; rest >>= 7) lengthSize++;
        var start = LongestLength - lengthSize;
        var stream = output.Bytes.AsSpan(start, output.Count - start);
        Opening.CopyTo(stream);
        for (var (i, rest) = (Opening.Length, length); i < Opening.Length + lengthSize; i++, rest >>= 7)
        {
            stream[i] = (byte)(rest > 0x7F ? (rest & 0x7F) | 0x80 : rest);
        }

        return use(stream);
    }

    public static byte[] Write(string text)
    {
        var stream = new MemoryStream(text.Length + 32);
        using var writer = new BinaryWriter(stream);
        writer.Write(Opening);
        writer.Write(text);
        writer.Write(MessageEnd);
        return stream.ToArray();
    }

    /// <exception cref="FormatException">The bytes are not such a stream.</exception>
    public static string Read(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(Opening)) throw new FormatException("The stream does not start with a string record.");

        var rest = bytes[Opening.Length..];
        var lengthSize = rest.IndexOfAnyInRange<byte>(0, 0x7F) + 1;
        if (lengthSize is 0 or > 5) throw new FormatException("The stream has no valid length.");

        var length = 0L;
        for (var i = 0; i < lengthSize; i++) length |= (long)(rest[i] & 0x7F) << (7 * i);
        rest = rest[lengthSize..];
        return length < rest.Length && rest[(int)length] == MessageEnd
            ? Encoding.UTF8.GetString(rest[..(int)length])
            : throw new FormatException("The stream is cut short.");
    }

    /// <summary>A growing buffer from the shared pool, where a text of this size would otherwise land among the large objects.</summary>
    private sealed class PooledBytes(int reserved, int expected) : IBufferWriter<byte>, IDisposable
    {
        public byte[] Bytes { get; private set; } = ArrayPool<byte>.Shared.Rent(Math.Max(reserved, expected) + 1);

        public int Count { get; private set; } = reserved;

        public void Advance(int count) => Count += count;

        // Making room may replace the array, so it comes before the array is taken.
        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            var free = Room(sizeHint);
            return Bytes.AsMemory(free);
        }

        public Span<byte> GetSpan(int sizeHint = 0)
        {
            var free = Room(sizeHint);
            return Bytes.AsSpan(free);
        }

        public void Dispose() => ArrayPool<byte>.Shared.Return(Bytes);

        private int Room(int sizeHint)
        {
            if (Bytes.Length - Count < Math.Max(sizeHint, 1))
            {
                var larger = ArrayPool<byte>.Shared.Rent(Math.Max(2 * Bytes.Length, Count + sizeHint));
                Bytes.AsSpan(0, Count).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(Bytes);
                Bytes = larger;
            }

            return Count;
        }
    }
}
