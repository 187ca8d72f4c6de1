namespace Orvane.Engine;

/// <summary>Sizes its node to the content even where the node stretches or was given a size. Other nodes do that by themselves.</summary>
public sealed class SizeFitter : LayoutComponent
{
    public bool Horizontal { get; set => Change(ref field, value); } = true;
    public bool Vertical { get; set => Change(ref field, value); } = true;

    internal bool Fits(int axis) => axis == 0 ? Horizontal : Vertical;
}
