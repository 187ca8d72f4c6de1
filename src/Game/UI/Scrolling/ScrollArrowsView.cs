/*
 * Re-evaluates both arrows at the start and whenever the view reports a scroll, and switches its
 * own node off when there is nothing to scroll.
 */
namespace Orvane.UI;

/// <summary>Arrows that show where a list goes on. The left one points to position 0: the left, or the bottom of a vertical list.</summary>
public sealed class ScrollArrowsView(IconWithGhost arrowLeft, IconWithGhost arrowRight) : ScrollHelper
{
    public void Enable() => Node.Active = true;

    public void Disable()
    {
        arrowLeft.Hide(false);
        arrowRight.Hide(false);
        Node.Active = false;
    }

    protected override void OnStarted()
    {
        if (ScrollRect is { } scroll)
        {
            void refresh(Vector2 _) => evaluate(scroll);
            WhileAlive(() => scroll.Scrolled += refresh, () => scroll.Scrolled -= refresh);
            Node.RebuildLayout();
            evaluate(scroll);
        }
    }

    private void evaluate(ScrollView scroll)
    {
        var axis = scroll.Vertical ? 1 : 0;
        if (!scroll.Enabled || scroll.Overflow[axis] < 1)
        {
            Disable();
            return;
        }

        var padding = scroll.Content.Get<LayoutGroup>()?.Padding.Total[axis] / 2 ?? 0;
        // An arrow hides within about one item of its end: half the padding, 10, plus a first item
        // of 90 in content of 1000 gives 0.1, so the limits are 0.1 and 0.9. Should the margin
        // exceed 0.5, one arrow still shows.
        var margin = (padding + (scroll.Content.Children is [var first, ..] ? first.Size[axis] : 0)) / scroll.Content.Size[axis];
        var position = scroll.NormalizedPosition[axis];
        Enable();
        (position < margin ? (Action<bool>)arrowLeft.Hide : arrowLeft.Show)(true);
        (position >= margin && position > 1 - margin ? (Action<bool>)arrowRight.Hide : arrowRight.Show)(true);
    }
}
