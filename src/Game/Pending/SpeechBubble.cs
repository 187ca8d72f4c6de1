/*
 * Hides a bubble by making its node inactive, without destroying it.
 */
namespace Orvane.Gameplay;

public sealed class SpeechBubble : Component
{
    public static SpeechBubble Create() => new();

    public void Hide() => Node.Active = false;
}
