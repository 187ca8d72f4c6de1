/*
 * Sets out what a concrete camera must offer: moving to a point or along a direction, zooming,
 * ending a drag and reporting its normalized size.
 */
namespace Orvane.BoardScene;

public abstract class CameraController : Component
{
    public abstract void MoveCameraToPosition(Vector2 globalWorldPosition);

    public abstract void MoveCameraInDirection(Vector2 normalizedDirection, float magnitude);

    public abstract void ZoomCamera(float zoom);

    public abstract void CancelDragging();

    public abstract float GetNormalizedCameraSize();
}
