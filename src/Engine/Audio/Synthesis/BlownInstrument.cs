namespace Orvane.Engine;

/// <summary>Something blown or bowed, which sounds for as long as it is held.</summary>
internal sealed class BlownInstrument(double attack, double release, double vibrato, double[] harmonics) : Instrument
{
    private const double VibratoRate = 4.8;

    public override double Length(Tone tone) => tone.Seconds + release;

    protected override void Sound(Tone tone, Span<float> samples)
    {
        var total = harmonics.Sum();
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Step;
            var breath = Ease(time / attack) * Ease((Length(tone) - time) / release) * (0.7 + 0.3 * Math.Exp(-time));
            phase += Math.Tau * Step * tone.PitchAt(time) * (1 + vibrato * Ease(time * 2) * Math.Sin(Math.Tau * VibratoRate * time));

            // Each harmonic is weighted by the breath once more than the last, so a tone brightens as it swells.
            double sum = 0, weight = breath;
            for (var n = 0; n < harmonics.Length; n++, weight *= breath)
            {
                sum += harmonics[n] * weight * Math.Sin((n + 1) * phase);
            }

            samples[i] = (float)(sum / total);
        }
    }

    private static double Ease(double t) => t >= 1 ? 1 : t * t * (3 - 2 * t);
}
