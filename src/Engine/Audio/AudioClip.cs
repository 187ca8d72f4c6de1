namespace Orvane.Engine;

/// <summary>A sound whose length is known at once and whose samples are made off the main thread when first needed.</summary>
/// <param name="channels">1, or 2 for interleaved stereo.</param>
/// <param name="render">Makes the samples, at <see cref="SampleRate"/>. It is never called when there is no audio device.</param>
public sealed class AudioClip(string name, float length, int channels, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private const float LongClipSeconds = 30;

    private Task<float[]>? samples;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public int Channels => channels;

    /// <summary>None until they are ready.</summary>
    internal float[]? Samples => samples is { IsCompleted: true } ready ? ready.Result : null;

    /// <summary>Starts making the samples, so that the first play is not late.</summary>
    public void Preload()
    {
        if (AudioMixer.HasDevice)
        {
            samples ??= Task.Run(Render);
        }
    }

    /// <summary>Frees the samples; they are made again when the clip next plays.</summary>
    public void Unload() => samples = null;

    private float[] Render()
    {
        try
        {
            var rendered = render();
            if (length > LongClipSeconds)
            {
                // Synthesis leaves as much garbage as it makes music, and the piece before this one is as large again.
                ProcessMemory.CollectInBackground();
            }

            return rendered;
        }
        catch (Exception error)
        {
            Log.Warning($"The sound \"{name}\" is not available. {error.Message}");
            return [];
        }
    }
}
