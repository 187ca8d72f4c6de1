namespace Orvane.HUD;

public sealed partial class TimelineView
{
    private const float defaultHeight = 67;

    /// <summary>The character's undo and confirm buttons stand on the right end of the bar; this much room is kept for them at least.</summary>
    private const float ButtonsRoom = 400;

    private readonly Box bar;
    private readonly Image charterIcon = Kit.Icon(null, Theme.FieldHeight).Hidden();
    private readonly ScrollView scrollRect = Kit.Strip(Kit.Row().Gap(12).Pad(Theme.GapSmall).AlignItems(Align.Left)).Grow();

    public TimelineView()
    {
        bar = Kit.Bar(Align.Bottom, charterIcon, scrollRect).Pad(new Edges(12, Theme.GapSmall, ButtonsRoom, 0)).Height(defaultHeight);
        this.Height(defaultHeight).Dock(Align.Bottom).With(bar, CurrentActionPointer);
    }

    protected override void setClosedState() => overlayLayout.GroupAlpha = 0;
}
