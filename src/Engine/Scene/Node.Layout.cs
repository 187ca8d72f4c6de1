using System.Numerics;

namespace Orvane.Engine;

// On each axis a node takes its size from the first of these that applies: the parent's layout group, a size fitter,
// stretching anchors, a size it was given, its content. Widths are settled before heights, since text wraps.
public sealed partial class Node
{
    private const int BothAxes = 3;
    private const int VerticalAxis = 2;
    private LayoutGroup? arranger;
    private LayoutElement? element;
    private SizeFitter? fitter;
    private ILayoutContent? content;
    private Vector2 fixedSize = new(float.NaN);
    private Extent measuredWidth;
    private Extent measuredHeight;

    // One bit for each axis.
    private int measured;
    private int unsettled;
    private int unsettledBelow;

    /// <summary>The size that layout would like to give the node; the height is for its present width.</summary>
    public Vector2 PreferredSize => new(Measure(0).Preferred, Measure(1).Preferred);

    internal bool TakesPartInLayout => Active && element?.Ignore != true;

    internal bool IsSettled => (unsettled | unsettledBelow) == 0;

    private bool IsArranged => Parent?.arranger != null && element?.Ignore != true;

    /// <summary>Forgets a given size, so that the content decides again.</summary>
    public void FitContent(bool width = true, bool height = true)
    {
        fixedSize = new(width ? float.NaN : fixedSize.X, height ? float.NaN : fixedSize.Y);
        InvalidateLayout();
    }

    /// <summary>Lays out now what would otherwise wait for the end of the update, so that sizes and places can be read.</summary>
    public void RebuildLayout()
    {
        var top = this;
        while (top.Parent != null && top.Active)
        {
            top = top.Parent;
        }

        Layout.Settle(top);
    }

    /// <summary>Tells layout that the size this node asks for may have changed.</summary>
    public void InvalidateLayout() => Invalidate(BothAxes);

    internal bool HasFixedSize(int axis) => !float.IsNaN(fixedSize[axis]);

    internal Extent Measure(int axis)
    {
        ref var extent = ref axis == 0 ? ref measuredWidth : ref measuredHeight;
        if ((measured & (1 << axis)) == 0)
        {
            var given = fixedSize[axis];
            extent = float.IsNaN(given) || fitter?.Fits(axis) == true ? content?.Measure(axis) ?? default : new(given, given);
            extent = element?.Apply(axis, extent) ?? extent;
            measured |= 1 << axis;
        }

        return extent;
    }

    /// <summary>Gives the node a place on one axis, measured from the left or the top of its parent.</summary>
    internal void Place(int axis, float start, float length)
    {
        anchorMin[axis] = anchorMax[axis] = axis;
        Position = axis == 0 ? Position.WithX(start + length * Pivot.X) : Position.WithY(-start - length * (1 - Pivot.Y));
        Resize(axis, length);
    }

    internal void Settle(int axis)
    {
        var bit = 1 << axis;
        if ((unsettled & bit) != 0)
        {
            if (SizesItself(axis))
            {
                Resize(axis, Measure(axis).Preferred);
            }

            unsettled &= ~bit;
            arranger?.Arrange(axis);
        }

        if ((unsettledBelow & bit) == 0)
        {
            return;
        }

        unsettledBelow &= ~bit;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                children[i].Settle(axis);
            }
        }
    }

    private bool SizesItself(int axis) => !IsArranged && Canvas is not { InWorld: false, IsRoot: true } && (fitter?.Fits(axis) == true
        || ((content != null || element != null) && anchorMin[axis] == anchorMax[axis] && float.IsNaN(fixedSize[axis])));

    private void ChildrenChanged()
    {
        if (arranger != null)
        {
            InvalidateLayout();
        }
    }

    private void SizeChanged(bool widthChanged)
    {
        if (content == null)
        {
            return;
        }

        Unsettle(widthChanged ? BothAxes : VerticalAxis);
        if (widthChanged)
        {
            Invalidate(VerticalAxis);
        }
    }

    private void Invalidate(int axes)
    {
        var node = this;
        for (; node.IsArranged; node = node.Parent!)
        {
            node.measured &= ~axes;
            node.unsettled |= axes;
        }

        node.measured &= ~axes;
        node.unsettled |= axes;
        Unsettle(axes);
    }

    private void Unsettle(int axes)
    {
        unsettled |= axes;
        for (var above = Parent; above != null; above = above.Parent)
        {
            above.unsettledBelow |= axes;
        }
    }
}
