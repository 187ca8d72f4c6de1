/*
 * Shares one instance whose PlayFx returns at once, without a sound.
 */
namespace Orvane.Services;

public sealed class FxSingleton
{
    public static FxSingleton Instance { get; } = new();

    public void PlayFx(SoundType soundType) { }
}
