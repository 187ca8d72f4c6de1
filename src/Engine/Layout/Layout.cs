namespace Orvane.Engine;

/// <summary>What a node asks for on one axis: the least it can take, what it would like, and its share of spare room.</summary>
public readonly record struct Extent(float Min, float Preferred, float Flex = 0)
{
    /// <summary>A share that stretches a node across its group without making the group itself grow.</summary>
    public const float AcrossOnly = 1e-6f;
}

/// <summary>A component that knows how large its node should be. Axis 0 is the width, 1 the height.</summary>
public interface ILayoutContent
{
    Extent Measure(int axis);
}

/// <summary>A component whose settings bear on layout.</summary>
public abstract class LayoutComponent : Component
{
    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            AttachedNode?.InvalidateLayout();
        }
    }
}

internal static class Layout
{
    // Size-changed steps may change sizes again; whatever still moves after these rounds waits for the next frame.
    private const int MostRounds = 8;

    public static void Settle(Node top)
    {
        for (var round = 0; round < MostRounds && !top.IsSettled; round++)
        {
            top.Settle(0);
            top.Settle(1);
        }
    }
}
