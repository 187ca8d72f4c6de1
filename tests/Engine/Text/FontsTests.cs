namespace Orvane.Engine.Tests;

public class FontsTests
{
    /// <summary>
    /// The server lets a name hold only the characters of its table, which is to be what the game's own typeface, its fallback
    /// for Chinese and its colour emoji draw: one that the table lacks refuses a name that every player would see, and one too
    /// many lets through a name that comes out as a box.
    /// </summary>
    [Fact]
    public void TheCharactersThatANameMayHoldAreThoseThatTheTypefacesDraw()
    {
        var table = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "drawable.txt")).Where(line => !line.StartsWith('#'))
            .Select(line => line.TrimEnd(';').Split("..").Select(end => Convert.ToInt32(end, 16)).ToArray())
            .SelectMany(range => Enumerable.Range(range[0], range[^1] - range[0] + 1)).ToHashSet();
        var own = Fonts.For('a', FontWeight.Regular, italic: false).Font;
        var chinese = Fonts.For('中', FontWeight.Regular, italic: false).Font;
        var emoji = Fonts.For(0x1F600, FontWeight.Regular, italic: false, picture: true).Font;
        Assert.Equal(3, new[] { own, chinese, emoji }.Select(font => font.Typeface.FamilyName).Distinct().Count());

        // The pictographs are drawn as pictures whenever the colour font has them, as they are in text.
        var drawn = Enumerable.Range(' ', 0x110000 - ' ').Where(code => code is < 0xD800 or > 0xDFFF)
            .Where(code => code is >= 0x1F000 and <= 0x1FAFF
                ? emoji.ContainsGlyph(code)
                : own.ContainsGlyph(code) || chinese.ContainsGlyph(code))
            .ToHashSet();
        Assert.Empty(drawn.Except(table).Take(20).Select(code => $"missing {code:X4}"));
        Assert.Empty(table.Except(drawn).Take(20).Select(code => $"not drawn {code:X4}"));
    }
}
