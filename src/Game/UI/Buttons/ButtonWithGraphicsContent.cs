namespace Orvane.UI;

/// <summary>A button that shows its state on everything it holds.</summary>
public class ButtonWithGraphicsContent : Button
{
    private List<Graphic>? graphics;

    /// <summary>Takes in graphics that were added since the button first showed.</summary>
    public void RefreshGraphics()
    {
        graphics = null;
        ShowState(State, instant: true);
    }

    protected override void ShowState(ControlState state, bool instant) =>
        this.TintContent(graphics ??= Node.GetAllInChildren<Graphic>(), state, instant);
}
