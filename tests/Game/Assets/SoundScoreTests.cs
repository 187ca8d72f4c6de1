/*
 * Renders scores to samples and measures them: the built-in ones for length, loudness, balance and
 * smoothness, a small written one for pitch and timing. Faulty text must be refused while it is
 * parsed, before anything is rendered.
 */
using Orvane.Assets;

namespace Orvane.Tests;

public class SoundScoreTests
{
    public static TheoryData<string> Scores => new(BuiltInResources.Paths.Where(path => path.EndsWith(".score", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(Scores))]
    public void EverySoundIsAudibleAndNeitherClipsNorClicks(string path)
    {
        using var reader = new StreamReader(BuiltInResources.Open(path)!);
        var score = Score.Parse(reader.ReadToEnd());
        var samples = score.Render();

        // The samples of two channels alternate, so half the length is the count per channel.
        Assert.Equal(score.Seconds, samples.Length / 2.0 / Score.SampleRate, 0.001);
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.7f);
        Assert.InRange(samples.Average(), -0.005f, 0.005f);
        Assert.All(new[] { samples[0], samples[1], samples[^2], samples[^1] }, edge => Assert.InRange(edge, -0.001f, 0.001f));
        // Skipping two compares each sample with the next one of its own channel.
        Assert.InRange(samples.Zip(samples.Skip(2), (before, after) => Math.Abs(after - before)).Max(), 0, 0.25f);
    }

    [Fact]
    public void NotesSoundAtTheirPitchAndTime()
    {
        var samples = Score.Parse("tempo 120\nup = A5:2\nflute 1 0 : -:1 up").Render();
        var left = samples.Where((_, i) => i % 2 == 0).ToArray();
        var held = left[(Score.SampleRate / 2)..(Score.SampleRate * 3 / 2)];

        Assert.All(left[..(Score.SampleRate / 2)], sample => Assert.Equal(0, sample));
        // At tempo 120 a beat lasts half a second, so the one-beat rest puts the two-beat note
        // from 0.5 to 1.5 seconds. A5 is 880 Hz, which gives about 880 upward crossings in that
        // second.
        Assert.InRange(held.Zip(held.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 877, 883);
    }

    [Theory]
    [InlineData("")]
    [InlineData("kazoo 1 0 : A4")]
    [InlineData("harp 1 0 : H4")]
    [InlineData("harp 1 0 : A4:long")]
    public void AFaultyScoreIsRefused(string text) => Assert.Throws<FormatException>(() => Score.Parse(text));
}
