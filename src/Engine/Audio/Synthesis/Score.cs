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
        var stereo = new float[2 * ((int)(Seconds * SampleRate) + 1)];
        foreach (var sameTone in notes.GroupBy(note => note.Tone))
        {
            var samples = sameTone.Key.Instrument.Play(sameTone.Key);
            foreach (var note in sameTone)
            {
                Mix(samples, note, stereo);
            }
        }

        Reverb.Add(stereo, room);
        var gain = peak / stereo.Max(Math.Abs);
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] *= gain * Math.Min(1, (stereo.Length - 1 - i) / 2 / (float)FadeFrames);
        }

        return stereo;
    }

    private static void Mix(float[] samples, Note note, float[] stereo)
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
