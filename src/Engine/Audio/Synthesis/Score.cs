using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>A piece of music or a sound effect, written as text (see docs/sound.md) and played by synthesis.</summary>
public sealed class Score
{
    public const int SampleRate = 44100;

    private const int FadeFrames = SampleRate / 50;

    private readonly IReadOnlyList<Note> notes;
    private readonly float peak;
    private readonly float room;

    internal Score(IReadOnlyList<Note> notes, float peak, float room)
    {
        (this.notes, this.peak, this.room) = (notes, peak, room);
        Seconds = notes.Max(note => note.Start + note.Tone.Instrument.Length(note.Tone)) + (room > 0 ? Reverb.Tail / 2 : 0);
    }

    /// <summary>The length of the sound, known without rendering it.</summary>
    public double Seconds { get; }

    /// <exception cref="FormatException">The text is no score.</exception>
    public static Score Parse(string text) => new ScoreReader().Read(text);

    /// <summary>The sound as left and right samples in turn.</summary>
    public float[] Render()
    {
        var stereo = new float[StereoLength];
        RenderInto(stereo, CancellationToken.None);
        return stereo;
    }

    /// <summary>
    /// The sound as the mixer keeps it. The floats it is made in live outside the collected heap. They become the 16-bit samples in place
    /// and shrink to them before the clip's own array is made, so that a piece of music never needs its floats and that array at once.
    /// Once <paramref name="stop"/> is asked, it frees them and throws <see cref="OperationCanceledException"/> between one tone and the
    /// next.
    /// </summary>
    internal unsafe PcmSamples RenderPcm(CancellationToken stop)
    {
        var length = StereoLength;
        var stereo = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        try
        {
            RenderInto(new Span<float>(stereo, length), stop);
            stop.ThrowIfCancellationRequested();
            var unit = PcmSamples.PackInPlace(stereo, length);
            stereo = (float*)NativeMemory.Realloc(stereo, (nuint)length * sizeof(short));
            return new(new ReadOnlySpan<short>(stereo, length).ToArray(), unit);
        }
        finally
        {
            NativeMemory.Free(stereo);
        }
    }

    private int StereoLength => 2 * ((int)(Seconds * SampleRate) + 1);

    private unsafe void RenderInto(Span<float> stereo, CancellationToken stop)
    {
        // One tone at a time, in one buffer, for a piece holds hundreds of them.
        var longest = notes.Count == 0 ? 0 : notes.Max(note => note.Tone.Instrument.SampleCount(note.Tone));
        var scratch = (float*)NativeMemory.Alloc((nuint)Math.Max(longest, 1), sizeof(float));
        try
        {
            foreach (var sameTone in notes.GroupBy(note => note.Tone))
            {
                stop.ThrowIfCancellationRequested();
                var samples = sameTone.Key.Instrument.Play(sameTone.Key, new Span<float>(scratch, longest));
                foreach (var note in sameTone)
                {
                    Mix(samples, note, stereo);
                }
            }
        }
        finally
        {
            NativeMemory.Free(scratch);
        }

        stop.ThrowIfCancellationRequested();
        Reverb.Add(stereo, room);
        var loudest = 0f;
        foreach (var sample in stereo)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        var gain = peak / loudest;
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] *= gain * Math.Min(1, (stereo.Length - 1 - i) / 2 / (float)FadeFrames);
        }
    }

    private static void Mix(ReadOnlySpan<float> samples, Note note, Span<float> stereo)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var at = 2 * (int)(note.Start * SampleRate);
        foreach (var sample in samples)
        {
            stereo[at++] += sample * note.Gain * left;
            stereo[at++] += sample * note.Gain * right;
        }
    }
}
