/*
 * Builds the fixed layout of the upper panel's progress strip: a sideways scrolling row of spaces,
 * the number of spaces left with a glow, and a flame icon that starts hidden.
 */
namespace Orvane.HUD;

public sealed partial class ProgressTrackUpperPanelView
{
    private const int VisibleSpaces = 7;

    /// <summary>
    /// Room for seven small icons with one gap each; a longer track has to scroll.
    /// </summary>
    private readonly ScrollView scrollRect = Kit.Strip(Kit.Row().Pad(Theme.GapSmall)).Width(VisibleSpaces * (Theme.IconSmall + Theme.Gap));
    private readonly ScrollRectEnsureVisible scrollRectEnsureVisible;
    private readonly SpriteNumber progressLeftCount = SpriteNumber.Create(Digits.Small);
    private readonly Image flame = Kit.Icon("ic_Progress").Anchor(Align.Center).Hidden();
    private readonly BlinkingUIGraphics blinkingGlow = Kit.Glow(Box.Round).Hidden().Node.Add(new BlinkingUIGraphics());

    private ProgressTrackUpperPanelView()
    {
        // Field initializers run before this body, so scrollRect already has its node here.
        scrollRectEnsureVisible = scrollRect.Node.GetOrAdd<ScrollRectEnsureVisible>();

        // The strip lies on a button, which must get the pointer.
        scrollRect.Having(new CanvasGroup { BlocksPointer = false });
        Kit.Row(scrollRect, Digits.Plate(progressLeftCount).With(blinkingGlow), flame).Pad((Theme.GapSmall, 0)).Add(this);
    }

    public static ProgressTrackUpperPanelView Create() => new();
}
