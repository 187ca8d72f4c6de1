using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Packs the room's game as gzip over UTF-8.</summary>
public static class StringZipper
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Zip(string str)
    {
        var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionMode.Compress)) zip.Write(Encoding.UTF8.GetBytes(str));
        return packed.ToArray();
    }

    /// <summary>The bytes are another player's, so what is damaged or too large gives the empty text.</summary>
    public static string Unzip(byte[] bytes)
    {
        try
        {
            using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            var text = new MemoryStream();
            CopyTo(zip, text);
            if (bytes.Length > 0 && !endsWithLengthOf(bytes, text.Length)) throw new InvalidDataException("It was cut short.");
            return Strict.GetString(text.GetBuffer(), 0, (int)text.Length);
        }
        catch (Exception error) when (error is InvalidDataException or DecoderFallbackException)
        {
            Log.Warning($"A packed text cannot be read. {error.Message}");
            return "";
        }
    }

    // A stream cut short unpacks without complaint, so its last four bytes must hold the length that came out.
    private static bool endsWithLengthOf(byte[] bytes, long length) =>
        bytes.Length >= 18 && BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^4)) == (uint)length;

    private static void CopyTo(Stream src, Stream dest)
    {
        var chunk = new byte[4096];
        while (src.Read(chunk) is > 0 and var count)
        {
            if (dest.Length + count > Limits.UnpackedGameBytes) throw new InvalidDataException("It is too large.");
            dest.Write(chunk, 0, count);
        }
    }
}
