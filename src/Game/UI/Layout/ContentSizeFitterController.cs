namespace Orvane.UI;

/// <summary>Caps a rectangle that grows with its content. Layout enforces the caps, and rebuilds what lies around it.</summary>
public sealed class ContentSizeFitterController : Component
{
    /// <summary>A share of the screen's height.</summary>
    public float maxHeightPercentage { get; init; } = 0.2f;
    public bool controlHeight { get; init; } = true;
    public float maxWidth { get; init; } = 200;
    public bool controlWidth { get; init; }

    protected override void OnUpdate()
    {
        var caps = Node.GetOrAdd<LayoutElement>();
        caps.MaxWidth = controlWidth ? maxWidth : caps.MaxWidth;
        caps.MaxHeight = controlHeight ? maxHeightPercentage * (Node.GetInParents<Canvas>()?.Node.Height ?? Screen.Height) : caps.MaxHeight;
    }
}
