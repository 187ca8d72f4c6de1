/*
 * Owns the camera's position, size and current State, and runs them once a frame in OnUpdate.
 * Gestures, flights and the controller's setters all end in moveTo, which writes the position and
 * raises OnCameraDimensionChanged. Most paths go through clamp first, which measures the visible
 * area anew; moveByPlayer also raises OnCameraMovedByPlayer. The size limits and the record of
 * touches that began over the interface are static, so OnCreated sets them afresh for each new
 * camera.
 */
namespace Orvane.BoardScene;

/// <summary>Turns dragging, pinching and the wheel into camera movement, and keeps the camera on the board.</summary>
public sealed partial class CameraScroll(Camera camera) : Component
{
    public const float MinCameraSizeRegular = 5.5f;
    public const float MinCameraSizeForSmallerDevices = 3.8f;
    public const float MaxCameraSizeForNarrowScreen = 17.5f;
    private const float defaultCameraSizeForDesktops = 9;
    private const float defaultCameraSizeForMobiles = 8;
    private const float SmallDeviceInches = 6.6f;

    private static readonly Dictionary<int, bool> touchesStartedOverGUI = [];
    private static readonly (float Low, float High) middleCameraRange = (5, 7);

    private Vector2 boardSize = new(62, 42);
    private Vector2 screenWorldSize;
    private Vector2 knownScreenSize;
    private Rect cameraCurrentBorderRect;
    private BoardZoomState boardZoomState;

    public event Action<Camera, Vector2, float>? OnCameraDimensionChanged;
    public event Action<Camera, Vector2, float>? OnCameraMovedByPlayer;
    public event Action<BoardZoomState>? OnCameraPassedThreshold;

    public static CameraScroll? CameraScrollInstance { get => field.OrNull(); private set; }
    public static float MinCameraSize { get; set; } = MinCameraSizeRegular;
    public static float MaxCameraSize { get; set; } = MaxCameraSizeForNarrowScreen;

    public static float DefaultCameraSize =>
        PlatformVerifier.IsStandalonePlatform() ? defaultCameraSizeForDesktops : defaultCameraSizeForMobiles;

    /// <summary>In inches; a screen that reports no dpi counts as endless.</summary>
    internal static float ScreenDiagonal => Screen.Dpi > 0 ? Screen.Size.Length() / Screen.Dpi : float.PositiveInfinity;

    public CameraController? CameraController { get; set; }
    public Camera MainCamera => camera;
    public float CameraSize => camera.Size;
    public CameraState State { get; private set; }
    public bool WasDragged { get; set; }

    /// <summary>Stops the pinch and the wheel.</summary>
    public bool Disabled { get; set; }

    private Vector2 Position => camera.Node.WorldPosition;

    public static bool IsMouseOverGUI() => Pointers.IsOverInterface(Input.MousePosition)
        || Input.Touches.Any(touch => touchesStartedOverGUI.GetValueOrDefault(touch.FingerId) || Pointers.IsOverInterface(touch.Position));

    /// <summary>
    /// A press on the board enters draging at once, so that state blocks the click only after the
    /// pointer has really travelled.
    /// </summary>
    public static bool ShouldClickOnMapBeIgnored() => IsMouseOverGUI() || CameraScrollInstance is
    { State: CameraState.draging, WasDragged: true } or { State: not (CameraState.none or CameraState.draging) };

    public void SetCameraSize(float cameraSize, bool ignoreBounds = false)
    {
        // The size must be set before the clamp below, which measures what the camera shows at
        // that size.
        camera.Size = Math.Clamp(cameraSize, MinCameraSizeRegular, MaxCameraSize);
        moveTo(ignoreBounds ? Position : clamp(Position));
    }

    public void SetCameraPosition(Vector2 worldGlobalPosition) => moveTo(clamp(worldGlobalPosition));

    public void ZoomCamera(float zoom) => SetCameraSize(CameraSize + zoom);

    public void CancelDragging() => (WasDragged, State) = (false, CameraState.none);

    /// <summary>
    /// Only stores the size; the camera is held to the new board from the next clamp on.
    /// </summary>
    public void ChangeBoardSize(Vector2 newboardSize) => boardSize = newboardSize;

    public void ResetCameraPositionAndZoom()
    {
        SetCameraSize(DefaultCameraSize);
        // The centre lies within the borders at any size, so it needs no clamp.
        moveTo(Vector2.Zero);
    }

    public void RecalculateScreenWorldSize()
    {
        screenWorldSize = camera.VisibleRect.Size;
        // A view larger than the board leaves no travel, which pins the camera to the centre on
        // that axis.
        var travel = Vector2.Max(boardSize - screenWorldSize, Vector2.Zero);

        // Close up, the right limit stops a tenth short of the left one's mirror image.
        var share = 0.9f + (0.1f * Maths.InverseLerp(MinCameraSizeRegular, MaxCameraSize, CameraSize));
        // With 42 units of travel, X runs from -21 to 21 at a share of 1, but only to 16.8 at 0.9.
        // Y keeps its full travel.
        cameraCurrentBorderRect = new(-travel / 2, travel.WithX(share * travel.X));
    }

    protected override void OnCreated()
    {
        if (Screen.Dpi > 0)
        {
            Log.Info($"DPI: {Screen.Dpi}");
            // A tenth of an inch, but at least 3 pixels, squared for the comparison in drag: 160
            // dpi gives 16 pixels and so 256.
            sensitiveDragDetecionFactor = MathF.Pow(MathF.Max(0.1f * Screen.Dpi, 3), 2);
        }

        MinCameraSize = ScreenDiagonal <= SmallDeviceInches ? MinCameraSizeForSmallerDevices : MinCameraSizeRegular;
        MaxCameraSize = MaxCameraSizeForNarrowScreen;
        touchesStartedOverGUI.Clear();
    }

    protected override void OnStarted() => CameraScrollInstance = this;

    /// <summary>
    /// A touch whose end is not seen during the pause would otherwise keep its mark.
    /// </summary>
    protected override void OnAppPaused(bool paused) => touchesStartedOverGUI.Clear();

    protected override void OnUpdate()
    {
        // The stored size starts at zero, so the first update also brings the camera within the
        // borders.
        if (knownScreenSize != Screen.Size)
        {
            knownScreenSize = Screen.Size;
            SetCameraPosition(Position);
        }

        // Comes first because the steps after it ask IsMouseOverGUI, which reads the touches
        // recorded here, and because a pinch must be set before stepState.
        trackTouches();
        detectSwipe();
        updateZoomState();
        stepState();
        zoomByWheel();
    }

    private void stepState()
    {
        // The order of the cases matters: a lost target is handled before a press, and a press
        // before following or gliding goes on. A flight is not in the press case, so a press does
        // not stop it, though a pinch does.
        switch (State)
        {
            // A scroll without a controller may be dragged; only an explicit false forbids it.
            case CameraState.none when PressedOnBoard && CameraController?.CanDragBoard() != false: startDrag(); break;
            case CameraState.following when TargetObject == null: State = CameraState.none; break;
            case CameraState.following or CameraState.inertiaDrag or CameraState.zoomOut when PressedOnBoard: startDrag(); break;
            case CameraState.draging: drag(); break;
            case CameraState.animating: fly(); break;
            case CameraState.following when TargetObject is { } target: follow(target); break;
            case CameraState.inertiaDrag: glide(); break;
            case CameraState.pinchZoom: pinch(); break;
        }
    }

    private void updateZoomState()
    {
        var (low, high) = middleCameraRange;
        // Exactly on a limit the outer state is kept if it was already set: shrinking from 8 to 7
        // stays ZoomOut, while growing from 6 to 7 stays ZoomMiddle. This avoids a switch on
        // merely touching the limit.
        var next = CameraSize > high ? BoardZoomState.ZoomOut
            : CameraSize < low ? BoardZoomState.ZoomIn
            : (boardZoomState == BoardZoomState.ZoomIn && CameraSize == low)
                || (boardZoomState == BoardZoomState.ZoomOut && CameraSize == high)
                ? boardZoomState : BoardZoomState.ZoomMiddle;
        if (next != boardZoomState)
        {
            boardZoomState = next;
            OnCameraPassedThreshold?.Invoke(next);
        }
    }

    // Scripts, the gamepad and the window all change what is visible, so the bounds are never trusted from before.
    private Vector2 clamp(Vector2 position)
    {
        RecalculateScreenWorldSize();
        return Vector2.Clamp(position, cameraCurrentBorderRect.Min, cameraCurrentBorderRect.Max);
    }

    /// <summary>
    /// Does not clamp; callers pass a position that is already within bounds or is meant to skip
    /// them.
    /// </summary>
    private void moveTo(Vector2 position)
    {
        camera.Node.WorldPosition = position;
        OnCameraDimensionChanged?.Invoke(camera, position, CameraSize);
    }

    private void moveByPlayer(Vector2 position)
    {
        SetCameraPosition(position);
        // Reports Position as it is after the clamp, not the position asked for.
        OnCameraMovedByPlayer?.Invoke(camera, Position, CameraSize);
    }
}
