/*
 * Builds the tray: a clipped row of slots that scrolls sideways, arrows laid over it and the
 * retrieve button beside it. The scroll view is made before the arrows, which hold a reference to
 * it, and the finished tray goes to buildOverlay. A hover handler on the tray keeps IsPointerIn
 * and, through onPointerLeft, ends the hover mode.
 */
namespace Orvane.HUD;

public sealed partial class SelectWorkerView
{
    private readonly SelectWorkerScrollRect scrollRect;
    private readonly ScrollArrowsView scrollArrows;
    private readonly Node tray;

    public SelectWorkerView()
    {
        MaxWidthPercentage = 0.7f;

        // The padding leaves room inside the clip for focus rings and the bonuses that hang below the slots.
        var slots = Kit.Row().Gap(12).Pad(new Edges(Theme.Gap, Theme.Gap, Theme.Gap, Theme.GapWide));
        // With both anchors on one point the row is not stretched to the viewport. It keeps its
        // own width, which evaluateScroll compares with the room there is.
        slots.AnchorMin = slots.AnchorMax = slots.Pivot = Align.TopLeft.Fraction();
        scrollRect = Kit.Stack(new Node("Viewport").Having(new ScrollLayout(true, false), new Clip()).With(slots))
            .Add(new SelectWorkerScrollRect { Content = slots, Horizontal = true }).Having(new SelectableScroll { StickNeedsFocus = true });
        var (left, right) = (arrow(Align.Left), arrow(Align.Right));
        scrollArrows = Kit.Group(left.Anchor(Align.Left, Theme.GapSmall), right.Anchor(Align.Right, -Theme.GapSmall)).Named("Arrows")
            .Fill().Add(new ScrollArrowsView(left, right) { ScrollRect = scrollRect });
        scrollRect.Node.AddChild(scrollArrows);
        // The icon is added behind the button's content, then moved to the front of it.
        RetrieveAllButton.Content().Pad((Theme.GapWide, 0)).AddChild(MinionIcon).Node.MoveToFirst();

        var hover = new HoverEvents();
        hover.Entered += _ => IsPointerIn = true;
        hover.Exited += _ => onPointerLeft();
        buildOverlay(tray = Kit.Panel(Kit.Row(scrollRect, RetrieveAllButton)).Named("Tray")
            .Pad(new Edges(Theme.Gap, Theme.Gap, Theme.GapWide, Theme.GapSmall))
            .Having(hover).Anchor(Align.Bottom, 0, Theme.BarHeight + Theme.GapWide).Node);
    }

    // The arrows lie over the slots, so each sits on a disc of its own to be read.
    private static IconWithGhost arrow(Align direction) =>
        IconWithGhost.Create(direction).Do(icon => icon.Node.AddChild(Kit.Swatch(Theme.Parchment, Box.Round).Fill()).Node.MoveToFirst());

    public ButtonWithCustomInteractability RetrieveAllButton { get; } = Kit.SecondaryButton("LKey_Retrieve");
    public Image MinionIcon { get; } = Kit.Icon();
}
