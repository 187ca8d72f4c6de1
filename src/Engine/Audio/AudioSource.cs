namespace Orvane.Engine;

/// <summary>Plays one clip of its own and any number of overlapping ones, all at its volume. It falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioMixer.Voice> voices = [];
    private AudioMixer.Voice? main;

    static AudioSource()
    {
        App.FrameStarting += () => AudioMixer.KeepTime(Engine.Time.RealDelta);
        App.OnStop(AudioMixer.Reset);
    }

    /// <summary>The clip of <see cref="Play"/>. Replacing it stops it and frees its samples, since music is large.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field?.Unload();
                field = value;
            }
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            RefreshLevel();
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            RefreshLevel();
        }
    }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => main is { Ended: false, Stopped: false };

    /// <summary>The position in <see cref="Clip"/>, in seconds.</summary>
    public float Time => main != null && IsPlaying ? (float)main.Frame / AudioClip.SampleRate : 0;

    private float Level => Mute ? 0 : Volume;

    public void Play()
    {
        Stop();
        main = Clip == null ? null : Start(Clip, Loop);
    }

    public void Stop() => main?.Stopped = true;

    /// <summary>Plays a clip on top of whatever is playing.</summary>
    public void PlayOnce(AudioClip clip) => Start(clip, loop: false);

    protected override void OnDisabled() => voices.ForEach(voice => voice.Stopped = true);

    private AudioMixer.Voice Start(AudioClip clip, bool loop)
    {
        voices.RemoveAll(voice => voice.Ended);
        voices.Add(AudioMixer.Play(clip, Level, loop));
        return voices[^1];
    }

    private void RefreshLevel()
    {
        foreach (var voice in voices)
        {
            voice.Volume = Level;
        }
    }
}
