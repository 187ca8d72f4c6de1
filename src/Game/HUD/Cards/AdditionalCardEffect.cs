namespace Orvane.HUD;

/// <summary>Something a window attaches to a card, to be played at a given moment.</summary>
public abstract class AdditionalCardEffect : Component
{
    public enum PlayTiming { NONE, ON_REVEAL }

    public PlayTiming Timing { get; init; }

    public abstract void Play();
}
