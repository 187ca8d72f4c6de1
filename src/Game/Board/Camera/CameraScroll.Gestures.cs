/*
 * Reads mouse and touch input and turns it into dragging, gliding, pinching, wheel zoom and
 * swipes. OnUpdate runs trackTouches first, which notes where fingers landed and may switch State
 * to pinchZoom; stepState then calls the handler for the current State. A drag works from anchors
 * set in startDrag and leaves its last step in lastDragDelta, from which glide continues. Pinch
 * and wheel share keepUnder, which holds the point under the fingers or the mouse in place while
 * the size changes.
 */
namespace Orvane.BoardScene;

public sealed partial class CameraScroll
{
    private const float zoomSpeed = 0.012f;
    private const float WheelStep = 0.5f;
    private const float swipeThreshold = 20;

    /// <summary>
    /// In squared pixels, to match LengthSquared in drag: 36 means six pixels. OnCreated replaces
    /// it where the dpi is known.
    /// </summary>
    private float sensitiveDragDetecionFactor = 36;
    private Vector2 startDragPosition;
    private Vector2 startCameraPosition;
    private Vector2 lastDragDelta;
    private float inertiaTime;
    private Vector2? firstPressPos;

    public event Action<SwipeType, float>? OnSwipeDetected;

    public enum SwipeType { NONE, LEFT, RIGHT, DOWN, UP }

    private static bool PressedOnBoard => Input.WentDown(MouseButton.Left) && !IsMouseOverGUI();

    private void trackTouches()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (touch.Phase == TouchPhase.Began)
            {
                // Remembered from the landing, so a finger that slides off the interface still
                // counts as being on it until it lifts.
                touchesStartedOverGUI[touch.FingerId] = Pointers.IsOverInterface(touch.Position);
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                touchesStartedOverGUI.Remove(touch.FingerId);
            }
        }

        if (Input.Touches.Count > 1 && State != CameraState.pinchZoom && !Disabled && !IsMouseOverGUI())
        {
            State = CameraState.pinchZoom;
        }
    }

    private void startDrag() =>
        (WasDragged, State, startDragPosition, startCameraPosition) = (false, CameraState.draging, Input.MousePosition, Position);

    private void drag()
    {
        // A second finger ends the drag as a release does. The camera glides on only if the drag
        // passed the threshold and was still moving in its last step.
        if (!Input.IsHeld(MouseButton.Left) || Input.Touches.Count > 1)
        {
            (State, inertiaTime) = (WasDragged && lastDragDelta != default ? CameraState.inertiaDrag : CameraState.none, 0);
            return;
        }

        var moved = Input.MousePosition - startDragPosition;
        // Once set it stays set for this drag, so returning to the start does not turn it back
        // into a click.
        WasDragged |= moved.LengthSquared() >= sensitiveDragDetecionFactor;
        // The board follows the pointer, so the camera goes the other way: 100 pixels to the right
        // at 50 pixels per unit moves it 2 units left.
        var wanted = startCameraPosition - (moved / camera.PixelsPerUnit);
        var allowed = clamp(wanted);
        for (var axis = 0; axis < 2; axis++)
        {
            // Starting afresh at an edge makes the way back answer at once.
            if (allowed[axis] != wanted[axis])
            {
                startCameraPosition[axis] = allowed[axis];
                startDragPosition[axis] = Input.MousePosition[axis];
            }
        }

        // Must be taken before the move, which changes Position.
        lastDragDelta = allowed - Position;
        moveByPlayer(allowed);
    }

    private void glide()
    {
        var step = lastDragDelta;
        // The share taken off grows with the time. With frames of 0.1 seconds a step of 1 is
        // followed by steps of 1, 0.9 and 0.72.
        lastDragDelta = Maths.Lerp(step, Vector2.Zero, inertiaTime);
        inertiaTime += Time.Delta;
        moveByPlayer(Position + step);
        if (lastDragDelta.LengthSquared() < 1e-10f)
        {
            State = CameraState.none;
        }
    }

    private void pinch()
    {
        switch (Input.Touches)
        {
            case [var one, var other, ..]:
                var (oneBefore, otherBefore) = (one.Position - one.Delta, other.Position - other.Delta);
                // Read before the size changes, since ScreenToWorld depends on it.
                var held = camera.ScreenToWorld((oneBefore + otherBefore) / 2);
                var closing = Vector2.Distance(oneBefore, otherBefore) - Vector2.Distance(one.Position, other.Position);
                // Fingers that come 10 pixels closer add 0.12, less the small constant. The bounds
                // are skipped here because keepUnder clamps right afterwards.
                SetCameraSize(MathF.Min(CameraSize + (closing * zoomSpeed), MaxCameraSize) - 0.001f, ignoreBounds: true);
                keepUnder((one.Position + other.Position) / 2, held);
                break;
            // The finger that remains starts a new drag with fresh anchors, so the camera does not
            // jump.
            case [_]: startDrag(); break;
            default: State = CameraState.none; break;
        }
    }

    private void zoomByWheel()
    {
        if (Input.MouseWheel.Y != 0 && !Disabled && !IsMouseOverGUI())
        {
            var held = camera.ScreenToWorld(Input.MousePosition);
            ZoomCamera(-WheelStep * Input.MouseWheel.Y);
            keepUnder(Input.MousePosition, held);
        }
    }

    /// <summary>
    /// Moves by the gap between the held point and what the screen point shows now: held 4, shown
    /// 3, moves 1. At the border the clamp wins and the point slips.
    /// </summary>
    private void keepUnder(Vector2 screenPoint, Vector2 worldPoint) =>
        moveByPlayer(Position + worldPoint - camera.ScreenToWorld(screenPoint));

    private void detectSwipe()
    {
        firstPressPos = PressedOnBoard ? Input.MousePosition : firstPressPos;
        if (!Input.WentUp(MouseButton.Left) || firstPressPos is not { } start)
        {
            return;
        }

        // Cleared on release, so a later release whose press began on the interface reports
        // nothing.
        firstPressPos = null;
        var swipe = Input.MousePosition - start;
        // The smaller part must stay below 0.5, so a slanted direction such as (0.6, 0.8) is no
        // swipe.
        var type = swipe.Direction() switch
        {
            { Y: > 0, X: > -0.5f and < 0.5f } => SwipeType.UP,
            { Y: < 0, X: > -0.5f and < 0.5f } => SwipeType.DOWN,
            { X: < 0, Y: > -0.5f and < 0.5f } => SwipeType.LEFT,
            { X: > 0, Y: > -0.5f and < 0.5f } => SwipeType.RIGHT,
            _ => SwipeType.NONE,
        };
        if (type != SwipeType.NONE && swipe.Length() >= swipeThreshold)
        {
            OnSwipeDetected?.Invoke(type, swipe.Length());
        }
    }
}
