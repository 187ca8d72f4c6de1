/*
 * Lays out the parts that the other half of the class fills: a main picture, three small pictures
 * and a number, one at each corner. It also makes the icon selectable.
 */
namespace Orvane.HUD;

public sealed partial class TimelineIconView
{
    private const float SmallIcon = 20;

    /// <summary>
    /// Cross-fades because clouds reuse icons by position, so the picture often changes while the
    /// icon stays in view.
    /// </summary>
    private readonly CrossFadingIcon mainIcon = new CrossFadingIcon().Size(defaultWidth);
    private readonly Image additionalIcon = Kit.Icon(null, SmallIcon).Anchor(Align.TopRight, Theme.GapSmall);
    private readonly Image additionalIcon02 = Kit.Icon(null, SmallIcon).Anchor(Align.TopLeft, -Theme.GapSmall);
    private readonly Image charterIcon = Kit.Icon(null, SmallIcon).Anchor(Align.BottomLeft, -Theme.GapSmall);
    private readonly SpriteNumber spriteNumber = SpriteNumber.Create(Digits.Small).Anchor(Align.BottomRight, Theme.GapSmall);

    public TimelineIconView()
    {
        Kit.Group(mainIcon, additionalIcon, additionalIcon02, charterIcon, spriteNumber).Size(defaultWidth, Theme.Target).Add(this);

        // The gamepad's selection counts as hovering, so that the card tooltip comes and goes as under the mouse.
        ((SelectableComponentUI)this.Selectable()).HoverEventEnabled = true;
    }
}
