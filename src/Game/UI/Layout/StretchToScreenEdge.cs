/*
 * Works out how far the parent's edges lie from the screen's and stretches the node by that much
 * on the chosen sides. Enabling, a resize and a safe area change call Refresh, which puts the work
 * off to the end of the frame; updatePosition then does it and raises OnStretched.
 */
namespace Orvane.UI;

/// <summary>Stretches a rectangle that fills its parent on to one edge of the screen, or to all four.</summary>
public sealed class StretchToScreenEdge(StretchToScreenEdge.StretchAligment stretchAligment =
    StretchToScreenEdge.StretchAligment.ALL_FOUR_SIDES)
    : Component
{
    public event Action<StretchToScreenEdge>? OnStretched;

    public enum StretchAligment { LEFT, RIGHT, TOP, BOTTOM, ALL_FOUR_SIDES }

    /// <summary>Pixels beyond the screen's edge.</summary>
    public float borderWidth { get; init; }

    public void Refresh()
    {
        if (Node.IsActiveInScene)
        {
            After(Wait.EndOfFrame, updatePosition);
        }
    }

    protected override void OnEnabled()
    {
        if (Node.GetInParents<SafeAreaHelper>() is { } safeArea)
        {
            void refresh(Node _) => Refresh();
            WhileEnabled(() => safeArea.OnSizeChanged += refresh, () => safeArea.OnSizeChanged -= refresh);
        }

        Refresh();
    }

    protected override void OnResized() => Refresh();

    private void updatePosition()
    {
        // Without a parent, or with one scaled to zero, there is nothing to divide by; the node
        // stays as it is and no event follows.
        if (Node.Parent is not { WorldScale: { X: > 0, Y: > 0 } scale } parent)
        {
            return;
        }

        var (outer, screen) = (parent.WorldRect, Screen.Rect.Inset(-borderWidth));
        // World distances become the parent's own units. A parent from 100 to 1100 at scale 2, on
        // a screen from 0 to 1200, gets -50 on both sides; a negative margin reaches beyond the
        // parent.
        var (low, high) = ((screen.Min - outer.Min) / scale, (outer.Max - screen.Max) / scale);
        float reach(StretchAligment side, float margin) =>
            stretchAligment == side || stretchAligment == StretchAligment.ALL_FOUR_SIDES ? margin : 0;
        Node.Stretch(new Edges(
            reach(StretchAligment.LEFT, low.X), reach(StretchAligment.TOP, high.Y), reach(StretchAligment.RIGHT, high.X),
                reach(StretchAligment.BOTTOM, low.Y)));
        OnStretched?.Invoke(this);
    }
}
