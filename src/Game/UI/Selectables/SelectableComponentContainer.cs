namespace Orvane.UI;

/// <summary>Stands for a row or column of stops: entering it enters the first.</summary>
public sealed class SelectableComponentContainer : SelectableComponentUI
{
    private List<SelectableComponent> components = [];

    /// <summary>Links the active stops below in hierarchy order, and the two ends to the container's own neighbours.</summary>
    public void Setup()
    {
        components = [.. Node.GetAllInChildren<SelectableComponent>().Where(component => component != this)];
        for (var i = 0; i < components.Count; i++)
        {
            var (stop, before, after) = (components[i], components.ElementAtOrDefault(i - 1), components.ElementAtOrDefault(i + 1));
            (stop.SelectableUp, stop.SelectableLeft) = (before ?? SelectableUp, before ?? SelectableLeft);
            (stop.SelectableDown, stop.SelectableRight) = (after ?? SelectableDown, after ?? SelectableRight);
        }
    }

    public override bool Enter(NavigationDirection fromDirection, bool animating = true) =>
        components is [var first, ..] && first.Enter(fromDirection, animating);
}
