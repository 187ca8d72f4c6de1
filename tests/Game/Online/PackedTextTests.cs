/*
 * Round-trips text through StringZipper, which must also answer damaged bytes with an empty string
 * and not an exception, and checks which texts, null included, StringValider accepts.
 */
using System.IO.Compression;
using Orvane.OnlineMultiplayer;

namespace Orvane.Tests;

public sealed class PackedTextTests
{
    public static TheoryData<string> Texts => ["", "plain", "Zażółć gęślą jaźń, 日本語 and 🜲", new string('x', 100_000)];

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_packed_text_comes_back_whole(string text)
    {
        Assert.Equal(text, StringZipper.Unzip(StringZipper.Zip(text)));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var whole = StringZipper.Zip(string.Concat(Enumerable.Range(0, 2000).Select(i => $"move {i};")));
        // Flips a byte in a copy, because the cut cases below need the bytes whole.
        var badCheck = whole.ToArray();
        // Gzip ends in four bytes of CRC-32 and four of length, so the sixth byte from the end
        // belongs to the check sum.
        badCheck[^6] ^= 0xFF;
        var badText = new MemoryStream();
        // Disposing the zip stream writes the trailer, so that must come before ToArray. Only the
        // decoding can fail here: 0xC3 needs a continuation byte, which 0x28 is not.
        using (var zip = new GZipStream(badText, CompressionMode.Compress)) zip.Write([0x61, 0xC3, 0x28, 0xFF]);
        return new()
        {
            { "not packed at all", "{\"moves\":[]}"u8.ToArray() },
            { "a header and then noise", [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 0xDE, 0xAD, 0xBE, 0xEF, 1, 2, 3] },
            { "cut short", whole[..(whole.Length / 2)] },
            { "cut before its trailer", whole[..^8] },
            { "a wrong check sum", badCheck },
            { "text that is not UTF-8", badText.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_packed_text_reads_as_none(string damage, byte[] bytes) => Assert.True(StringZipper.Unzip(bytes) == "", damage);

    [Theory]
    [InlineData("ann@example.org", true)]
    [InlineData("first.last+games@mail.example.co.uk", true)]
    [InlineData("a@b", true)]
    [InlineData("ann", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Any_text_with_an_at_sign_is_taken_for_an_address(string? text, bool address) =>
        Assert.Equal(address, StringValider.IsValidEmailAdress(text));

    /// <summary>
    /// Å is a letter outside ASCII, and empty text fails although no character in it breaks the
    /// rule.
    /// </summary>
    [Theory]
    [InlineData("Ann42", true)]
    [InlineData("ann 42", false)]
    [InlineData("ann-42", false)]
    [InlineData("Åsa", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_ascii_letters_and_digits_are_alphanumeric(string? text, bool alphanumeric) =>
        Assert.Equal(alphanumeric, StringValider.IsAlphanumeric(text));
}
