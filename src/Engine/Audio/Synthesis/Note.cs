namespace Orvane.Engine;

/// <summary>What an instrument plays: a pitch in hertz that slides to <paramref name="EndPitch"/> while it is held.</summary>
internal readonly record struct Tone(Instrument Instrument, double Pitch, double EndPitch, double Seconds)
{
    public double PitchAt(double time) => Pitch + (EndPitch - Pitch) * Math.Min(1, time / Seconds);
}

/// <summary>A tone placed in time and between the ears (-1 is left, 1 is right).</summary>
internal readonly record struct Note(Tone Tone, double Start, float Gain, float Pan);
