namespace Orvane.DevTools;

/// <summary>Shows where a slot's plate would stand under a building, at the camera's present zoom.</summary>
/// <param name="slotTemplate">Builds the marker, which has a child named "Scaled Content".</param>
public sealed class BuildingEditorHelper(Node uiCanvas, Func<Node> slotTemplate) : Component
{
    public const string ScaledContent = "Scaled Content";

    private Node? slot;

    protected override void OnUpdate()
    {
        slot ??= uiCanvas.AddChild(slotTemplate()).SetActive(true);
        if (Camera.Main is not { } camera || slot.Find(ScaledContent) is not { } content)
        {
            return;
        }

        slot.WorldPosition = camera.WorldToScreen(Node.WorldPosition + new Vector2(0, -0.7f));
        var t = (camera.Size - CameraScroll.MinCameraSize) / (BoardCanvas.fadeThreshold - CameraScroll.MinCameraSize);
        content.Scaled(0.9f - 0.35f * t).At(content.Position.X, 33 * t - 50);
    }
}
