namespace Orvane.Engine;

/// <summary>Sizes and places the active children of its node.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutContent
{
    public Edges Padding { get; set => Change(ref field, value); }
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the children lie when they leave room.</summary>
    public Align Alignment { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>Stretches every child across the group, except one that was given a size.</summary>
    public bool StretchChildren { get; set => Change(ref field, value); }

    public abstract Extent Measure(int axis);

    internal abstract void Arrange(int axis);

    private protected Participants Items => new(Node.ChildList);

    private protected float Room(int axis) => Node.Size[axis] - Padding.Total[axis];

    /// <summary>Where something of this length starts, from the left or the top.</summary>
    private protected float Start(int axis, float length) => axis == 0
        ? Padding.Left + (Room(0) - length) * Alignment.Fraction().X
        : Padding.Top + (Room(1) - length) * (1 - Alignment.Fraction().Y);

    /// <summary>Measures an axis on which the children lie side by side with no regard for each other.</summary>
    private protected Extent MeasureAcross(int axis)
    {
        var (min, preferred, flex) = (0f, 0f, 0f);
        foreach (var child in Items)
        {
            var asked = child.Measure(axis);
            (min, preferred, flex) = (MathF.Max(min, asked.Min), MathF.Max(preferred, asked.Preferred), MathF.Max(flex, asked.Flex));
        }

        return new(min + Padding.Total[axis], preferred + Padding.Total[axis], flex > Extent.AcrossOnly ? flex : 0);
    }

    private protected void ArrangeAcross(int axis)
    {
        foreach (var child in Items)
        {
            var asked = child.Measure(axis);
            var stretches = asked.Flex > 0 || (StretchChildren && !child.HasFixedSize(axis));
            var length = MathF.Max(asked.Min, stretches ? Room(axis) : MathF.Min(asked.Preferred, Room(axis)));
            child.Place(axis, Start(axis, length), length);
        }
    }

    /// <summary>Walks the children by index, since size-changed steps may change the list on the way.</summary>
    private protected struct Participants(List<Node> children)
    {
        private int index = -1;

        public readonly Node Current => children[index];

        public readonly Participants GetEnumerator() => this;

        public readonly int Count => children.Count(static child => child.TakesPartInLayout);

        public bool MoveNext()
        {
            while (++index < children.Count && !children[index].TakesPartInLayout)
            {
            }

            return index < children.Count;
        }
    }
}
