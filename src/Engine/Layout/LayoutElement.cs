/*
 * Keeps size overrides for a node and merges them in Apply with the extent passed in. Setters go
 * through Change, which invalidates the node's layout only when the value differs.
 */
namespace Orvane.Engine;

/// <summary>Overrides what its node asks of layout. A negative value leaves that figure as it is.</summary>
public sealed class LayoutElement : LayoutComponent
{
    public float MinWidth { get; set => Change(ref field, value); } = -1;
    public float MinHeight { get; set => Change(ref field, value); } = -1;
    public float PreferredWidth { get; set => Change(ref field, value); } = -1;
    public float PreferredHeight { get; set => Change(ref field, value); } = -1;
    public float MaxWidth { get; set => Change(ref field, value); } = -1;
    public float MaxHeight { get; set => Change(ref field, value); } = -1;
    public float FlexWidth { get; set => Change(ref field, value); } = -1;
    public float FlexHeight { get; set => Change(ref field, value); } = -1;

    /// <summary>Takes the node out of its parent's layout group.</summary>
    public bool Ignore
    {
        get;
        set
        {
            Change(ref field, value);
            // The parent's layout depends on which children take part, so it is invalidated as
            // well.
            AttachedNode?.Parent?.InvalidateLayout();
        }
    }

    internal Extent Apply(int axis, Extent own)
    {
        var (min, preferred, max, flex) = axis == 0
            ? (MinWidth, PreferredWidth, MaxWidth, FlexWidth)
            : (MinHeight, PreferredHeight, MaxHeight, FlexHeight);
        preferred = MathF.Min(preferred < 0 ? own.Preferred : preferred, max < 0 ? float.MaxValue : max);
        // The minimum beats the maximum, and the node's own minimum yields to a smaller preferred
        // size. Own 40 and 100 with a maximum of 30 give 30 and 30; adding a minimum of 60 gives
        // 60 and 60.
        return new(MathF.Max(min, MathF.Min(own.Min, preferred)), MathF.Max(min, preferred), flex < 0 ? own.Flex : flex);
    }
}
