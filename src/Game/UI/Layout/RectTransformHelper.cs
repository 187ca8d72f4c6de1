namespace Orvane.UI;

/// <summary>Reports each change of its rectangle's size.</summary>
public sealed class RectTransformHelper : Component
{
    public event Action<Node>? OnDimensionsChanged;

    protected override void OnResized() => OnDimensionsChanged?.Invoke(Node);
}
