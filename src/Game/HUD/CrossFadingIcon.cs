namespace Orvane.HUD;

/// <summary>Two stacked images that take turns, so that one picture melts into the next.</summary>
public sealed class CrossFadingIcon : Component
{
    private readonly Image firstIcon = Kit.Picture().Fill().Do(icon => icon.Alpha = 0);
    private readonly Image secondIcon = Kit.Picture().Fill().Do(icon => icon.Alpha = 0);
    private bool iconParity;

    public CrossFadingIcon() => Kit.Group(firstIcon, secondIcon).Add(this);

    public Sprite? Sprite => (iconParity ? firstIcon : secondIcon).Sprite;

    public void FadeTo(Sprite? sprite, float duration)
    {
        if (Sprite?.Name == sprite?.Name)
        {
            return;
        }

        iconParity = !iconParity;
        var (incoming, outgoing) = iconParity ? (firstIcon, secondIcon) : (secondIcon, firstIcon);
        // A change during a fade goes on from where the fade has brought both images.
        this.Animated().CancelAnimations();
        incoming.Sprite = sprite;
        this.Animated().Animate(duration, () => (incoming.Animated().Alpha, outgoing.Animated().Alpha) = (sprite == null ? 0 : 1, 0));
    }
}
