/*
 * Keeps a shared list of playing voices and turns them into sound or into elapsed time. Play adds
 * a voice; the device's thread then calls Mix, which sums each voice into the buffer, drops the
 * ended ones and limits the total. While HasDevice is false, KeepTime moves the same voices on by
 * the frame's seconds, so they still end. Each use of the list takes its lock, because mixing and
 * playing can happen on different threads.
 */
namespace Orvane.Engine;

/// <summary>Sums the playing clips for the device. Without a device the frame clock moves them on instead.</summary>
internal static class AudioMixer
{
    private static readonly List<Voice> Voices = [];

    public static bool HasDevice { get; set; }

    public static Voice Play(AudioClip clip, float volume, bool loop)
    {
        clip.Preload();
        var voice = new Voice(clip, volume) { Loop = loop };
        lock (Voices)
        {
            Voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Fills an interleaved stereo buffer. Runs on the device's thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            foreach (var voice in Voices)
            {
                voice.MixInto(output);
            }

            Voices.RemoveAll(voice => voice.Ended);
        }

        // Limiting waits until all voices are summed, since it depends on the total: 0.5 and 0.5
        // add up to 1.0, which leaves as about 0.95.
        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    public static void KeepTime(float seconds)
    {
        if (HasDevice)
        {
            return;
        }

        lock (Voices)
        {
            foreach (var voice in Voices)
            {
                voice.Advance((int)MathF.Round(seconds * AudioClip.SampleRate));
            }

            Voices.RemoveAll(voice => voice.Ended);
        }
    }

    public static void Reset()
    {
        lock (Voices)
        {
            Voices.Clear();
        }
    }

    // Overlapping sounds bend towards full scale instead of clipping.
    private static float Limit(float sample) =>
        Math.Abs(sample) <= 0.8f ? sample : MathF.CopySign(0.8f + (0.2f * MathF.Tanh((Math.Abs(sample) - 0.8f) / 0.2f)), sample);

    /// <summary>One playing of a clip.</summary>
    internal sealed class Voice(AudioClip clip, float volume)
    {
        /// <summary>
        /// At least one frame, so that the wrap of a looping voice never divides by zero when the
        /// clip is empty.
        /// </summary>
        private readonly long frames = Math.Max(1, (long)(clip.Length * AudioClip.SampleRate));
        /// <summary>
        /// The level reached by the last buffer. It is null before the first one, which therefore
        /// starts at its target without a ramp.
        /// </summary>
        private float? gain;
        private PcmSamples? samples;

        public float Volume { get; set; } = volume;

        public bool Loop { get; set; }

        public long Frame { get; private set; }

        /// <summary>A stopped voice fades out over one more buffer.</summary>
        public bool Stopped { get; set; }

        public bool Ended { get; private set; }

        public void Advance(int count)
        {
            // With 100 frames, 20 more from frame 90 give 10 in a loop but 110 otherwise, which
            // ends the voice. A looping voice stays below the count, so only Stopped ends it.
            Frame = Loop ? (Frame + count) % frames : Frame + count;
            Ended = Stopped || Frame >= frames;
        }

        public void MixInto(Span<float> output)
        {
            samples ??= clip.Samples;
            if (samples is null)
            {
                // Until there are samples the voice holds its position, so the clip later starts
                // from there. With nothing audible to fade, a stopped voice ends at once.
                Ended = Stopped;
                return;
            }

            // Volume changes are spread over the buffer, since a step would click.
            var (count, to, data) = (output.Length / 2, Stopped ? 0 : Volume, samples.Data);
            var from = gain ?? to;
            for (var i = 0; i < count; i++)
            {
                var at = (Loop ? (Frame + i) % frames : Frame + i) * clip.Channels;
                // Frames past the data add silence. One channel feeds both sides, as both indexes
                // below are then the same.
                if (at + clip.Channels <= data.Length)
                {
                    var level = float.Lerp(from, to, (float)i / count) * samples.Unit;
                    output[2 * i] += data[at] * level;
                    output[(2 * i) + 1] += data[at + clip.Channels - 1] * level;
                }
            }

            gain = to;
            Advance(count);
        }
    }
}
