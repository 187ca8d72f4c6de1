namespace Orvane.UI;

/// <summary>Shrinks a window whose content would take more than a share of a reference rectangle.</summary>
public sealed class WindowScaler(SceneObject referenceWindow, SceneObject scaledWindow, SceneObject contentWindow) : Component
{
    public float maxHeightPercentage { get; set; } = 0.8f;
    public float maxWidthPercentage { get; set; } = 0.8f;

    protected override void OnUpdate()
    {
        var (room, content) = (referenceWindow.Node.Size * new Vector2(maxWidthPercentage, maxHeightPercentage), contentWindow.Node.Size);
        float fit(int axis) => room[axis] > 0 && content[axis] > room[axis] ? room[axis] / content[axis] : 1;
        scaledWindow.Node.Scale = new(Math.Min(fit(0), fit(1)));
    }
}
