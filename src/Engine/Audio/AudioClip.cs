namespace Orvane.Engine;

/// <summary>
/// A sound whose length is known at once and whose samples are made off the main thread when first needed. They are kept as
/// 16-bit numbers, half the memory of the floats they are made as; a piece of music is tens of megabytes even so.
/// </summary>
/// <param name="channels">1, or 2 for interleaved stereo.</param>
/// <param name="render">Makes the samples, at <see cref="SampleRate"/>. It is never called when there is no audio device.</param>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private const float LongClipSeconds = 30;

    // A scene asks for all its sounds at once; made side by side, they would take every core from the frame and its painters. A long
    // piece (the scene's music) is made beside them rather than behind them, so that it does not start later for them.
    private static readonly TaskScheduler Makers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, MadeAtOnce).ConcurrentScheduler;

    private readonly Func<CancellationToken, PcmSamples> render;
    private Task<PcmSamples>? samples;
    private CancellationTokenSource? rendering;

    public AudioClip(string name, float length, int channels, Func<float[]> render)
        : this(_ => PcmSamples.From(render()), name, length, channels)
    {
    }

    private AudioClip(Func<CancellationToken, PcmSamples> render, string name, float length, int channels) =>
        (Name, Length, Channels, this.render) = (name, length, channels, render);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>How many clips are made at the same time at most; the others wait their turn.</summary>
    internal static int MadeAtOnce => Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>A clip whose samples are made as the mixer keeps them, by a render that stops early once it is told to.</summary>
    internal static AudioClip OfPcm(string name, float length, int channels, Func<CancellationToken, PcmSamples> render) =>
        new(render, name, length, channels);

    /// <summary>None until they are ready.</summary>
    internal PcmSamples? Samples => samples is { IsCompleted: true } ready ? ready.Result : null;

    /// <summary>Starts making the samples, so that the first play is not late.</summary>
    public void Preload()
    {
        if (AudioMixer.HasDevice && samples == null)
        {
            var stop = (rendering = new()).Token;
            samples = Task.Factory.StartNew(
                () => Render(stop), CancellationToken.None, TaskCreationOptions.DenyChildAttach,
                Length > LongClipSeconds ? TaskScheduler.Default : Makers);
        }
    }

    /// <summary>
    /// Frees the samples; they are made again when the clip next plays. A render still under way is stopped, for while a piece of music
    /// is made it holds twice the memory of its samples, and the next scene starts a piece of its own.
    /// </summary>
    public void Unload()
    {
        // Let go of the samples first, so that the mixer cannot take the empty result of the stopped render.
        var stopping = rendering;
        (rendering, samples) = (null, null);
        stopping?.Cancel();
    }

    private PcmSamples Render(CancellationToken stop)
    {
        try
        {
            return render(stop);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return new([], 0);
        }
        catch (Exception error)
        {
            Log.Warning($"The sound \"{Name}\" is not available. {error.Message}");
            return new([], 0);
        }
        finally
        {
            if (Length > LongClipSeconds)
            {
                // Synthesis leaves as much garbage as it makes music, stopped or not, and the piece before this one is as large again.
                ProcessMemory.CollectInBackground();
            }
        }
    }
}

/// <summary>A clip's samples, each worth <paramref name="Unit"/>.</summary>
internal sealed record PcmSamples(short[] Data, float Unit)
{
    private const float FullScale = 32768;

    internal static PcmSamples From(ReadOnlySpan<float> samples)
    {
        var (data, scale) = (new short[samples.Length], ScaleOf(samples));
        for (var i = 0; i < samples.Length; i++)
        {
            data[i] = Sixteen(samples[i], scale);
        }

        return new(data, 1 / scale);
    }

    /// <summary>
    /// Writes the samples as <see cref="From"/> keeps them over the memory of the floats, from its start, and returns the unit. A sample
    /// never lands on a float that is still to be read.
    /// </summary>
    internal static unsafe float PackInPlace(float* samples, int length)
    {
        var packed = (short*)samples;
        var scale = ScaleOf(new ReadOnlySpan<float>(samples, length));
        for (var i = 0; i < length; i++)
        {
            packed[i] = Sixteen(samples[i], scale);
        }

        return 1 / scale;
    }

    // Louder samples than full scale are kept by scaling the whole clip by a power of two, which loses nothing more.
    private static float ScaleOf(ReadOnlySpan<float> samples)
    {
        var loudest = 1f;
        foreach (var sample in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        return FullScale / MathF.Pow(2, MathF.Ceiling(MathF.Log2(loudest)));
    }

    private static short Sixteen(float sample, float scale) =>
        (short)Math.Clamp(MathF.Round(sample * scale), short.MinValue, short.MaxValue);
}
