/*
 * Defines what every instrument offers a score: lookup by name, the length of a tone and its
 * samples. Play is the way in: it cuts the caller's buffer to SampleCount, clears it and hands it
 * to the subclass's Sound. Length decides that count, so a subclass must include its dying away
 * there or the tone is cut off.
 */
namespace Orvane.Engine;

/// <summary>A voice that a score can name.</summary>
internal abstract class Instrument
{
    protected const double Step = 1.0 / Score.SampleRate;

    /// <summary>
    /// One shared object per name. The instruments hold only their settings and keep the progress
    /// of a tone in locals, so one object can serve many tones.
    /// </summary>
    private static readonly Dictionary<string, Instrument> byName = new()
    {
        ["harp"] = StruckInstrument.Plucked(ring: 3.2, brightness: 1.9, place: 0.31),
        ["lute"] = StruckInstrument.Plucked(ring: 1.6, brightness: 1.25, place: 0.17),
        ["bell"] = new StruckInstrument(
            2.8, [(0.5, 0.3, 1), (1, 1, 0.9), (1.19, 0.35, 0.6), (1.5, 0.2, 0.5), (2, 0.5, 0.45), (3.01, 0.2, 0.25)]),
        ["chime"] = new StruckInstrument(1.1, [(1, 1, 1), (2.76, 0.22, 0.35), (5.4, 0.06, 0.15)]),
        ["marimba"] = new StruckInstrument(0.5, [(1, 1, 1), (3.93, 0.25, 0.25), (9.2, 0.05, 0.1)]),
        ["coin"] = new StruckInstrument(0.35, [(1, 1, 1), (1.007, 0.5, 0.8), (1.72, 0.6, 0.7), (2.33, 0.4, 0.5), (3.6, 0.2, 0.3)]),
        ["wood"] = new StruckInstrument(0.1, [(1, 1, 1), (1.58, 0.6, 0.7), (2.57, 0.45, 0.45), (4.1, 0.25, 0.3), (6.3, 0.1, 0.2)]),
        ["drum"] = new StruckInstrument(0.55, [(1, 1, 1), (1.59, 0.45, 0.5), (2.14, 0.3, 0.35), (2.65, 0.15, 0.25), (3.5, 0.1, 0.1)]),
        ["flute"] = new BlownInstrument(attack: 0.07, release: 0.18, vibrato: 0.004, [1, 0.22, 0.12, 0.03]),
        ["horn"] = new BlownInstrument(attack: 0.05, release: 0.2, vibrato: 0.001, [1, 0.75, 0.5, 0.3, 0.16, 0.08, 0.04]),
        ["viol"] = new BlownInstrument(attack: 0.6, release: 0.9, vibrato: 0.002, [1, 0.45, 0.3, 0.14, 0.1, 0.05]),
        ["paper"] = new NoiseInstrument(),
    };

    public static Instrument Named(string name) =>
        byName.GetValueOrDefault(name) ?? throw new FormatException($"Unknown instrument '{name}'.");

    /// <summary>How long a tone sounds, its dying away included.</summary>
    public abstract double Length(Tone tone);

    /// <summary>The number of samples of <see cref="Play"/>.</summary>
    public int SampleCount(Tone tone) => (int)(Length(tone) * Score.SampleRate);

    /// <summary>Sounds the tone into the first <see cref="SampleCount"/> of <paramref name="samples"/>, which it returns.</summary>
    public Span<float> Play(Tone tone, Span<float> samples)
    {
        // The buffer may be longer than the tone, but a shorter one throws here.
        samples = samples[..SampleCount(tone)];
        // Needed because callers reuse one buffer for tone after tone, and StruckInstrument adds
        // its modes onto what is already there.
        samples.Clear();
        Sound(tone, samples);
        return samples;
    }

    protected abstract void Sound(Tone tone, Span<float> samples);
}
