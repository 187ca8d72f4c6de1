namespace Orvane.UI;

/// <summary>A toggle that shows its state on everything it holds but its check mark.</summary>
public class ToggleWithGraphicsContent : Toggle
{
    private List<Graphic>? graphics;

    public List<Graphic> exludedGraphics { get; } = [];

    protected override void ShowState(ControlState state, bool instant)
    {
        base.ShowState(state, instant);
        if (state != ControlState.Disabled)
        {
            graphics ??= [.. Node.GetAllInChildren<Graphic>().Except(exludedGraphics).Where(graphic => graphic.Node != CheckMark?.Node)];
            this.TintContent(graphics, state, instant);
        }
    }
}
