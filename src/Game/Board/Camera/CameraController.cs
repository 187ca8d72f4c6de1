/*
 * Moves and zooms the board camera for scripts and for panning by hand, through tweens that feed
 * CameraScroll's setters. Create builds the camera node and links scroll and controller both ways,
 * because the scroll asks CanDragBoard before it starts a drag from rest. One tween is kept for
 * position and one for size, so a move and a zoom can run together while a second move stops the
 * first. Position changes are held to the board by the scroll, not here.
 */
namespace Orvane.BoardScene;

/// <summary>The board camera as the rest of the game moves it. A new move or zoom replaces the running one.</summary>
public class CameraController(CameraScroll cameraScroll) : Component
{
    private const float moveInDirectionSpeed = 5;
    private const float MoveDuration = 0.65f;

    private Tween? move;
    private Tween? zoom;

    /// <summary>
    /// Passes on the scroll's event while this component is enabled. The tweens and
    /// MoveCameraInDirection use setters that do not raise it.
    /// </summary>
    public event Action? OnCameraMovedByPlayer;

    public ViewControllersManager? ViewControllersManager { get; set; }
    public CameraScroll CameraScroll => cameraScroll;
    public Camera MainCamera => cameraScroll.MainCamera;

    /// <summary>The board camera with its input and its overlay camera.</summary>
    public static CameraController Create()
    {
        var node = new Node("Main Camera");
        var camera = node.Add(new Camera { Size = CameraScroll.DefaultCameraSize, Background = Theme.Meadow });
        var scroll = node.Add(new CameraScroll(camera));
        var overlay = new Camera { Layers = [BoardLayers.ShadeOverlay], Background = Color.Clear };
        node.With(new Node("Overlay Camera").Having(new OverlayCamera(overlay, camera), overlay));
        return scroll.CameraController = node.Add(new CameraController(scroll));
    }

    public virtual bool IsAnimating() => move?.IsRunning == true || zoom?.IsRunning == true;

    public void MoveCameraToPosition(Vector2 globalWorldPosition) => startMove(globalWorldPosition, MoveDuration, EaseType.easeOutQuad);

    public void AnimateCameraSize(float cameraSize, float duration) =>
        startZoom(Math.Clamp(cameraSize, CameraScroll.MinCameraSize, CameraScroll.MaxCameraSize), duration, EaseType.easeOutQuad);

    /// <summary>
    /// Plays the entries one after another; one with a delay of 1 and a transition of 3 takes four
    /// seconds and a frame.
    /// </summary>
    public IEnumerator AnimateCamera(IEnumerable<AnimateCameraValue> values)
    {
        foreach (var value in values)
        {
            if (value.StartAnimationDelay > 0)
            {
                yield return Wait.Seconds(value.StartAnimationDelay);
            }

            // A target closer than this counts as reached, so no tween is started for it. The size
            // check below works the same way.
            if (Vector2.Distance(value.TargetPosition, Node.WorldPosition) > 0.1f)
            {
                startMove(value.TargetPosition, value.TransitionTime, value.EaseType);
            }

            if (MathF.Abs(value.TargetCameraSize - cameraScroll.CameraSize) > 0.05f)
            {
                startZoom(value.TargetCameraSize, value.TransitionTime, value.EaseType);
            }

            // Waits the full time even if neither tween was started, so the pace of the list does
            // not depend on where the camera was.
            yield return Wait.Seconds(value.TransitionTime);
            yield return Wait.EndOfFrame;
        }
    }

    public void StopAllAnimations()
    {
        // Stopping the tweens alone would let an AnimateCamera list running on this component go
        // on to its next entry.
        StopRoutines();
        Tween.StopAll(this);
    }

    public bool IsPointerOverUI() => CameraScroll.IsMouseOverGUI();

    /// <summary>A pan by hand, which takes over from a scripted move.</summary>
    public void MoveCameraInDirection(Vector2 normalizedDirection, float magnitude)
    {
        move?.Stop();
        // At magnitude 1 this is five world units a second: a frame of 0.02 seconds moves the
        // camera by 0.1.
        cameraScroll.SetCameraPosition(Node.WorldPosition + (normalizedDirection * Time.Delta * moveInDirectionSpeed * magnitude));
    }

    public void ZoomCamera(float zoom) => cameraScroll.ZoomCamera(zoom);

    /// <summary>
    /// The comparisons are strict, so a point exactly on the screen's edge counts as outside.
    /// </summary>
    public bool IsPointWithinScreenBounds(Vector2 worldGlobalPosition) =>
        MainCamera.WorldToScreen(worldGlobalPosition) is { X: > 0, Y: > 0 } point && point.X < Screen.Width && point.Y < Screen.Height;

    /// <summary>
    /// Gives 0 at the smallest size and 1 at the largest: with limits of 5.5 and 17.5, a size of
    /// 11.5 gives 0.5.
    /// </summary>
    public float GetNormalizedCameraSize() =>
        (cameraScroll.CameraSize - CameraScroll.MinCameraSize) / (CameraScroll.MaxCameraSize - CameraScroll.MinCameraSize);

    public void CancelDragging() => cameraScroll.CancelDragging();

    public void ChangeBoardSize(Vector2 boardSize) => cameraScroll.ChangeBoardSize(boardSize);

    /// <summary>
    /// With no manager or no worker controller the comparison sees null, which allows the drag.
    /// </summary>
    public bool CanDragBoard() => ViewControllersManager?.GetControllerOfType<SelectWorkerController>()?.IsWorkerDragSelected() != true;

    protected override void OnEnabled() =>
        WhileEnabled(() => cameraScroll.OnCameraMovedByPlayer += relay, () => cameraScroll.OnCameraMovedByPlayer -= relay);

    private void relay(Camera camera, Vector2 position, float size) => OnCameraMovedByPlayer?.Invoke();

    private void startMove(Vector2 target, float duration, EaseType ease)
    {
        move?.Stop();
        // Each step passes through the clamp, so a target off the board ends at the border
        // instead.
        move = Tween.Value(this, Node.WorldPosition, target, duration, cameraScroll.SetCameraPosition, ease);
    }

    private void startZoom(float size, float duration, EaseType ease)
    {
        zoom?.Stop();
        zoom = Tween.Value(this, cameraScroll.CameraSize, size, duration, step => cameraScroll.SetCameraSize(step), ease);
    }
}
