using System.Numerics;

namespace Orvane.Engine;

/// <summary>Something hit or plucked: a few modes, each a multiple of the pitch with its own level and share of the ringing time.</summary>
internal sealed class StruckInstrument(double ring, (double Ratio, double Level, double Life)[] modes) : Instrument
{
    private const double HighestMode = 12000;
    private const double Onset = 0.002;
    private const double SixtyDecibels = 6.9;

    /// <summary>A string, plucked at <paramref name="place"/> along its length. Its upper harmonics die first.</summary>
    public static StruckInstrument Plucked(double ring, double brightness, double place) => new(ring,
    [
        .. Enumerable.Range(1, 10).Select(n =>
            (n * (1 + 0.0002 * n * n), Math.Sin(Math.PI * n * place) / Math.Pow(n, brightness), 1 / (0.7 + 0.3 * n))),
    ]);

    public override double Length(Tone tone) => ring;

    protected override void Sound(Tone tone, Span<float> samples)
    {
        var total = modes.Sum(mode => Math.Abs(mode.Level));
        foreach (var (ratio, level, life) in modes.Where(mode => mode.Ratio * tone.Pitch < HighestMode))
        {
            var turn = Complex.FromPolarCoordinates(Math.Exp(-SixtyDecibels * Step / (ring * life)), Math.Tau * tone.Pitch * ratio * Step);
            Complex swing = level / total;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += (float)(swing.Imaginary * Math.Min(1, i * Step / Onset));
                swing *= turn;
            }
        }
    }
}
