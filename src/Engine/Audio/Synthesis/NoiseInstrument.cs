/*
 * Filters random noise around the tone's sliding pitch, smooths it once more and shapes it with a
 * single swell.
 */
namespace Orvane.Engine;

/// <summary>A rustle: noise in a band around the pitch, swelling and fading once.</summary>
internal sealed class NoiseInstrument : Instrument
{
    private const double Width = 0.7;
    private const double HighestPitch = 6000;

    public override double Length(Tone tone) => tone.Seconds;

    protected override void Sound(Tone tone, Span<float> samples)
    {
        // Seeded by the whole hertz of the pitch, so the same tone always rustles alike.
        var noise = new Random((int)tone.Pitch);
        double low = 0, band = 0, soft = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var rate = 2 * Math.Sin(Math.PI * Math.Min(HighestPitch, tone.PitchAt(i * Step)) * Step);
            low += rate * band;
            band += rate * (noise.NextDouble() * 2 - 1 - low - Width * band);
            soft += rate * (band - soft);
            // The power moves the peak forward, to about 37% of the tone.
            var swell = Math.Sin(Math.PI * Math.Pow((double)i / samples.Length, 0.7));
            samples[i] = (float)(soft * swell * swell * 0.4 / Math.Sqrt(rate));
        }
    }
}
