using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvane.Protocol;

/// <summary>The room's game as it is stored: one gzip stream. Unpacking is bounded, as the bytes are a player's.</summary>
public static class PackedText
{
    public static byte[] Pack(byte[] content)
    {
        var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionMode.Compress)) zip.Write(content);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are no whole stream, or they unpack to more than the limit.</exception>
    public static byte[] Unpack(byte[] packed, int limit = Limits.UnpackedGameBytes)
    {
        using var zip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var content = new MemoryStream();
        CopyTo(zip, content, limit);

        // A stream cut short unpacks without complaint, so its last four bytes must hold the length that came out.
        if (packed.Length > 0 && (packed.Length < 18 || BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(^4)) != (uint)content.Length))
        {
            throw new InvalidDataException("It was cut short.");
        }

        return content.ToArray();
    }

    private static void CopyTo(Stream src, Stream dest, int limit)
    {
        var chunk = new byte[4096];
        while (src.Read(chunk) is > 0 and var count)
        {
            if (dest.Length + count > limit)
            {
                throw new InvalidDataException("It is too large.");
            }

            dest.Write(chunk, 0, count);
        }
    }
}
