using System.Text;
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Packs the room's game as gzip over UTF-8.</summary>
public static class StringZipper
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Zip(string str) => PackedText.Pack(Encoding.UTF8.GetBytes(str));

    /// <summary>The bytes are another player's, so what is damaged or too large gives the empty text.</summary>
    public static string Unzip(byte[] bytes)
    {
        try
        {
            return Strict.GetString(PackedText.Unpack(bytes));
        }
        catch (Exception error) when (error is InvalidDataException or DecoderFallbackException)
        {
            Log.Warning($"A packed text cannot be read. {error.Message}");
            return "";
        }
    }
}
