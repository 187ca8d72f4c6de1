namespace Orvane.Services;

/// <summary>Plays a scene's music in random order, with fades. Only the playing piece and the next are ever in memory.</summary>
public sealed class MusicLooper(IReadOnlyList<AudioClip> audioClips, float fadeDuration = 3) : Component
{
    // Long enough to synthesise a piece before it is due.
    private const float PreloadSeconds = 20;

    private readonly AudioSource source = new() { Volume = 0 };
    private AudioClip? next;
    private Tween? fadeIn;
    private Tween? fadeOut;

    public static IEnumerable<string> Pieces =>
        Resources.Paths.Where(path => path.StartsWith("Sounds/Music/")).Order().Select(path => Path.ChangeExtension(path, null));

    // Asking the fade itself means that a stopped one cannot leave a flag behind.
    private bool fadingIn => fadeIn is { IsRunning: true };
    private bool fadingOut => fadeOut is { IsRunning: true };

    /// <summary>A player of all the game's music, for a scene to add.</summary>
    public static MusicLooper Create() => new([.. Pieces.Select(Resources.Clip).OfType<AudioClip>()]);

    public void FadeOut(float duration)
    {
        if (fadingOut) return;
        fadeIn?.Stop();
        fadeOut = Fade(source.Volume, 0, duration, EaseType.linear);
    }

    public void FadeIn(float duration)
    {
        if (fadingIn) return;
        fadeOut?.Stop();
        fadeIn = Fade(0, GlobalPrefs.MusicVolume, duration, EaseType.easeInQuad);
    }

    protected override void OnCreated()
    {
        Node.Add(source);
        WhileAlive(() => GlobalPrefs.OnMusicOnPrefsChanged += SetVolume, () => GlobalPrefs.OnMusicOnPrefsChanged -= SetVolume);
    }

    protected override void OnEnabled() => PlayNext();

    protected override void OnUpdate()
    {
        if (source is not { IsPlaying: true, Clip: { } clip })
        {
            if (!fadingOut) PlayNext();
            return;
        }

        var remaining = clip.Length - source.Time;
        if (remaining <= PreloadSeconds) next?.Preload();
        if (fadeDuration > 0 && remaining <= fadeDuration && !fadingIn && source.Volume > 0) FadeOut(fadeDuration);
    }

    protected override void OnDestroyed()
    {
        source.Clip = null;
        next?.Unload();
    }

    private void PlayNext()
    {
        if (audioClips.Count == 0) return;
        (source.Clip, next, source.Volume) = (next ?? Pick(), Pick(), 0);
        source.Play();
        fadeIn?.Stop();
        FadeIn(fadeDuration);
    }

    private AudioClip Pick() => audioClips[Random.Shared.Next(audioClips.Count)];

    private Tween Fade(float from, float to, float seconds, EaseType ease) =>
        Tween.Value(this, from, to, seconds, volume => source.Volume = volume, ease);

    private void SetVolume(float volume)
    {
        if (fadingOut) return;
        fadeIn?.Stop();
        source.Volume = volume;
    }
}
