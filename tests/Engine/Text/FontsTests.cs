namespace Orvane.Engine.Tests;

public class FontsTests
{
    /// <summary>The server lets a name hold only the characters of its table, so each of them must come out of the game drawn.</summary>
    [Fact]
    public void EveryCharacterThatANameMayHoldIsDrawn()
    {
        var ranges = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "drawable.txt")).Where(line => !line.StartsWith('#'))
            .Select(line => line.TrimEnd(';').Split("..").Select(end => Convert.ToInt32(end, 16)).ToArray()).ToList();
        Assert.InRange(ranges.Count, 100, 1000);
        var undrawn = ranges.SelectMany(range => Enumerable.Range(range[0], range[^1] - range[0] + 1))
            .Where(code => code > ' ' && !Fonts.For(char.ConvertFromUtf32(code), FontWeight.Regular, italic: false).Font.ContainsGlyph(code))
            .Take(20);
        Assert.Empty(undrawn.Select(code => $"{code:X4}"));
    }
}
