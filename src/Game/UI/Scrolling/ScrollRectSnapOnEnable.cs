namespace Orvane.UI;

/// <summary>Starts a list at its top each time it appears.</summary>
public class ScrollRectSnapOnEnable : ScrollHelper
{
    protected override void OnEnabled() => ScrollRect?.VerticalPosition = 1;
}
