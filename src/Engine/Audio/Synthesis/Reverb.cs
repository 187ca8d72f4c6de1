namespace Orvane.Engine;

/// <summary>A small wooden room: four damped delay lines that feed each other.</summary>
internal static class Reverb
{
    public const double Tail = 1.2;

    private const float Feedback = 0.76f;
    private const float Damping = 0.4f;

    public static void Add(Span<float> stereo, float amount)
    {
        // Lengths with no common factor, so that the echoes never line up into a pitch.
        float[][] lines = [new float[1109], new float[1471], new float[1867], new float[2243]];
        Span<float> echo = stackalloc float[lines.Length];
        for (var frame = 0; frame < stereo.Length / 2; frame++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                echo[n] += Damping * (lines[n][frame % lines[n].Length] - echo[n]);
                sum += echo[n];
            }

            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][frame % lines[n].Length] = stereo[frame * 2 + n % 2] + Feedback * (echo[n] - sum / 2);
            }

            stereo[frame * 2] += amount * (echo[1] + echo[2]);
            stereo[frame * 2 + 1] += amount * (echo[0] + echo[3]);
        }
    }
}
