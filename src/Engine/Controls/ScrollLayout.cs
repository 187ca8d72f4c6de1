namespace Orvane.Engine;

/// <summary>
/// The layout of a scroll view's viewport. It asks for the content's size but can do with less, and makes the content fill it at least.
/// </summary>
public sealed class ScrollLayout(bool horizontal, bool vertical) : LayoutGroup
{
    public override Extent Measure(int axis) => Scrolls(axis) ? MeasureAcross(axis) with { Min = 0 } : MeasureAcross(axis);

    internal override void Arrange(int axis)
    {
        foreach (var child in Items)
        {
            child.Resize(axis, Scrolls(axis) ? MathF.Max(child.Measure(axis).Preferred, Node.Size[axis]) : Node.Size[axis]);
        }
    }

    private bool Scrolls(int axis) => axis == 0 ? horizontal : vertical;
}
