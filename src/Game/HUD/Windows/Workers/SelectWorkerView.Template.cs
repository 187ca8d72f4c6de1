namespace Orvane.HUD;

public sealed partial class SelectWorkerView
{
    private readonly SelectWorkerScrollRect scrollRect;

    public SelectWorkerView()
    {
        MaxWidthPercentage = 0.7f;

        // The padding leaves room inside the clip for focus rings and the bonuses that hang below the slots.
        var slots = Kit.Row().Gap(12).Pad(new Edges(Theme.Gap, Theme.Gap, Theme.Gap, Theme.GapWide));
        slots.AnchorMin = slots.AnchorMax = slots.Pivot = Align.TopLeft.Fraction();
        scrollRect = Kit.Stack(new Node("Viewport").Having(new ScrollLayout(true, false), new Clip()).With(slots))
            .Add(new SelectWorkerScrollRect { Content = slots, Horizontal = true }).Having(new SelectableScroll { StickNeedsFocus = true });
        RetrieveAllButton.Content().Pad((Theme.GapWide, 0)).AddChild(MinionIcon).Node.MoveToFirst();

        var hover = new HoverEvents();
        hover.Entered += _ => IsPointerIn = true;
        hover.Exited += _ => onPointerLeft();
        buildOverlay(Kit.Panel(Kit.Row(scrollRect, RetrieveAllButton)).Named("Tray")
            .Pad(new Edges(Theme.Gap, Theme.Gap, Theme.GapWide, Theme.GapSmall))
            .Having(hover).Anchor(Align.Bottom, 0, Theme.BarHeight + Theme.GapWide));
    }

    public ButtonWithCustomInteractability RetrieveAllButton { get; } = Kit.SecondaryButton("LKey_Retrieve");
    public Image MinionIcon { get; } = Kit.Icon();
}
