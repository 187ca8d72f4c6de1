namespace Orvane.HUD;

public sealed partial class TimelineController
{
    private readonly TooltipCards cardTooltip = TooltipCards.Create();

    // The tooltip is lifted over the windows, which lie in front of the bar.
    private TimelineController() : base(new TimelineView()) => this.With(Kit.Canvas(CanvasOrder.PopUps - 1, cardTooltip).Fill());

    public static TimelineController Create() => new();
}
