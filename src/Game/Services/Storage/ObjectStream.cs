using System.Text;

namespace Orvane.Services;

/// <summary>An MS-NRBF stream whose root is one string. Peers exchange these bytes, so the layout is a wire format.</summary>
public static class ObjectStream
{
    private const byte MessageEnd = 0x0B;

    // The serialization header, then the type and id of the string record.
    private static ReadOnlySpan<byte> Opening => [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0];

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
}
