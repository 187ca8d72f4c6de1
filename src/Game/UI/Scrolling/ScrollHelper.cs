namespace Orvane.UI;

/// <summary>A component that works a scroll view, and does nothing without one.</summary>
public abstract class ScrollHelper : Component
{
    /// <summary>By default the scroll view on the same node.</summary>
    public ScrollView? ScrollRect { get => field.OrNull() ?? Node.Get<ScrollView>(); set; }

    protected ScrollRectEnsureVisible EnsureVisible => (ScrollRect?.Node ?? Node).GetOrAdd<ScrollRectEnsureVisible>();

    /// <summary>Sets the normalised position on the axes on which the view scrolls.</summary>
    protected void scrollTo(Vector2 position)
    {
        if (ScrollRect is { Horizontal: true } sideways)
        {
            sideways.HorizontalPosition = position.X;
        }

        if (ScrollRect is { Vertical: true } upright)
        {
            upright.VerticalPosition = position.Y;
        }
    }
}
