namespace Orvane.Engine;

/// <summary>Children on top of each other; the group is as large as the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    public override Extent Measure(int axis) => MeasureAcross(axis);

    internal override void Arrange(int axis) => ArrangeAcross(axis);
}
