namespace Orvane.Services;

public delegate void OnSoundFinishedEventHandler(SoundType soundType);

/// <summary>Plays the sound effects, on top of one another.</summary>
public sealed class FxSingleton : SingleInstance<FxSingleton>
{
    private readonly AudioSource source = new();

    /// <summary>The effect asked for last.</summary>
    public SoundType LastPlayed { get; private set; }

    public static AudioClip? ClipOf(SoundType soundType) =>
        soundType != SoundType.NoSound && Enum.IsDefined(soundType) ? Resources.Clip($"Sounds/Effects/{soundType}") : null;

    /// <summary>Callers bring the music back in <paramref name="onFinished"/>, so it comes even when there is nothing to play.</summary>
    public void PlayFx(SoundType soundType, OnSoundFinishedEventHandler? onFinished = null)
    {
        var clip = ClipOf(soundType);
        if (clip != null)
        {
            source.PlayOnce(clip);
            LastPlayed = soundType;
        }

        if (onFinished != null) After(Wait.Seconds(clip?.Length ?? 0), () => onFinished(soundType));
    }

    protected override void SetUp()
    {
        Node.Add(source).Volume = GlobalPrefs.SoundFxVolume;
        WhileAlive(() => GlobalPrefs.OnSoundFxOnPrefsChanged += SetVolume, () => GlobalPrefs.OnSoundFxOnPrefsChanged -= SetVolume);
        foreach (var sound in Enum.GetValues<SoundType>()) ClipOf(sound)?.Preload();
    }

    [Template("Sounds/Effects/SoundFx")]
    private static FxSingleton Create() => new();

    private void SetVolume(float volume) => source.Volume = volume;
}
