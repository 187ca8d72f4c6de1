using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvane.Engine;

/// <summary>Feeds the mixer's output to the default playback device, if there is one.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BufferSamples = 1024;

    private readonly SDL_AudioStream* stream;

    private const string SoundCards = "/proc/asound/cards";

    public AudioDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = AudioClip.SampleRate };
        var servers = OperatingSystem.IsLinux() ? SoundServersOnly(File.Exists(SoundCards) ? File.ReadAllText(SoundCards) : null) : null;
        if (servers != null)
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, servers);
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        }

        AudioMixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!AudioMixer.HasDevice)
        {
            Log.Warning(servers != null ? "There will be no sound: this machine has no sound card." : $"There will be no sound. {SDL_GetError()}");
        }
    }

    /// <summary>
    /// Without a sound card, opening the sound library's default device fills the terminal with its complaints before it
    /// fails, so only the sound servers are asked, which may still play elsewhere. With a card, every driver is tried,
    /// and what goes wrong there is worth reading.
    /// </summary>
    internal static string? SoundServersOnly(string? soundCards) =>
        soundCards == null || soundCards.Contains("no soundcards", StringComparison.Ordinal) ? "pipewire,pulseaudio" : null;

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        AudioMixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint state, SDL_AudioStream* stream, int bytesNeeded, int bytesTotal)
    {
        const int Bytes = BufferSamples * sizeof(float);
        var buffer = stackalloc float[BufferSamples];
        for (; bytesNeeded > 0; bytesNeeded -= Bytes)
        {
            AudioMixer.Mix(new Span<float>(buffer, BufferSamples));
            SDL_PutAudioStreamData(stream, (nint)buffer, Bytes);
        }
    }
}
