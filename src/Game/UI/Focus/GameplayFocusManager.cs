namespace Orvane.UI;

/// <summary>The focus of the game screen, with the gamepad's camera controls. Set its references before it enters the scene.</summary>
public sealed class GameplayFocusManager : FocusManager
{
    private const ButtonType focusButton = ButtonType.LeftBumper;
    private const float timerThreshold = 0.5f;
    private const float ZOOM_SPEED = 10;

    // The camera scales by the frame time itself; the speed is tuned to a frame of this length.
    private const float TunedFrameTime = 1 / 60f;

    // The least that a press of a key that pans moves the board, in heights of the screen.
    private const float KeyPanStep = 0.15f;

    private Routine? holdTimer;

    // Where the board stood as keys began to pan it, and which way.
    private (Vector2 From, Vector2 Way)? keyPan;
    private FocusArea? gameArea;

    public WindowsFocusArea? WindowsArea { get; set; }
    public BoardFocusArea? BoardArea { get; set; }
    public FocusArea? UpperPanelArea { get; set; }
    public FocusArea? PlayersPanelArea { get; set; }
    public FocusArea? TimelineArea { get; set; }
    public FocusArea? CharacterPanelArea { get; set; }
    public SwitchFocusArea? SwitchFocusArea { get; set; }
    public ViewControllersManager? ViewControllersManager { get; set; }
    public float CameraMoveSpeed { get; set; } = 150;

    private CameraController? BoardCamera => ViewControllersManager?.CameraController;

    // Pop-ups and menus take the gamepad's selection, but not its buttons.
    private bool IsCovered => ViewControllersManager?.GameplayController.IsCovered == true;

    public void SwitchToBoardArea() => switchToArea(gameArea = BoardArea);

    public void SwitchToWindowsArea() => switchToArea(gameArea = WindowsArea);

    /// <summary>
    /// Returns to the board or the windows, whichever the game last asked in. A step with neither a window nor a place on the board is
    /// made by the button of the turn, and the ring lands there rather than stay on the menu's hidden button.
    /// </summary>
    public void SwitchBackToGame()
    {
        switchToArea(gameArea ?? WindowsArea);
        if (!holdsTheStep() && ViewControllersManager?.CharacterPanelController.TurnConfirmation is { Node.Active: true } button)
        {
            button.Selectable().EnterFromAny(NavigationDirection.DOWN, NavigationDirection.LEFT, NavigationDirection.RIGHT, NavigationDirection.UP);
        }
    }

    public void SwitchToPlayersPanelArea() => switchToArea(PlayersPanelArea);

    public void SwitchToUpperPanelArea() => switchToArea(UpperPanelArea);

    public void SwitchToCharacterPanelArea() => switchToArea(CharacterPanelArea);

    public void SwitchToTimelineArea() => switchToArea(TimelineArea);

    public bool IsFocusInGameplay() => CurrentFocusArea is { } area && (area == WindowsArea || area == BoardArea);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (BoardArea is { } board)
        {
            WhileEnabled(() => board.OnCenteringRequested += centreCamera, () => board.OnCenteringRequested -= centreCamera);
        }
    }

    protected override void OnUpdate()
    {
        // I, J, K and L pan the board whichever device chose what is on it, and so does a pad's stick: panning selects nothing.
        var input = ControllerInputManager.Instance;
        var stick = input.CurrentControllType == ControllType.CONTROLLER ? input.RightStick : Gamepad.RightStick;
        var pans = stick != Vector2.Zero && isScrollAvailable() && input.Reaches(this, null);
        if (pans)
        {
            BoardCamera?.MoveCameraInDirection(stick * TunedFrameTime * CameraMoveSpeed, 1);
        }

        followKeyPan(pans ? stick : Vector2.Zero);
    }

    // A key pushes the stick all the way for as long as it is held, and a tap, a frame or two, moved the board by a few pixels: a press
    // moves it by a step at least, and one held longer pans as the stick does.
    private void followKeyPan(Vector2 stick)
    {
        if (BoardCamera is not { } camera)
        {
            return;
        }

        if (stick != Vector2.Zero)
        {
            keyPan ??= Gamepad.KeysPushRightStick ? (camera.Node.WorldPosition, Vector2.Normalize(stick)) : null;
            return;
        }

        if (keyPan is var (from, way))
        {
            var step = camera.MainCamera.Size * 2 * KeyPanStep;
            if (Vector2.Dot(camera.Node.WorldPosition - from, way) < step)
            {
                camera.MoveCameraToPosition(from + (way * step));
            }

            keyPan = null;
        }
    }

    protected override void onNavigationDirectionSelected(NavigationDirection direction)
    {
        if (!IsCovered)
        {
            base.onNavigationDirectionSelected(direction);
        }
    }

    protected override void onButtonDown(ButtonType button)
    {
        if (IsCovered)
        {
            return;
        }

        base.onButtonDown(button);
        holdTimer?.Stop();
        if (button == focusButton)
        {
            holdTimer = After(Wait.Seconds(timerThreshold), () =>
            {
                Log.Info("Open switch focus menu");
                switchToArea(SwitchFocusArea);
            });
        }
    }

    protected override void onButtonUp(ButtonType button)
    {
        base.onButtonUp(button);
        holdTimer?.Stop();
    }

    protected override void onButtonPressed(ButtonType button)
    {
        base.onButtonPressed(button);
        if (button is ButtonType.LeftTrigger or ButtonType.RightTrigger)
        {
            BoardCamera?.ZoomCamera(Time.Delta * (button == ButtonType.LeftTrigger ? ZOOM_SPEED : -ZOOM_SPEED));
        }
    }

    private bool holdsTheStep() => ControllerInputManager.Instance.CurrentSelectedComponent is { IsLive: true } stop
        && (SwitchFocusArea is not { } menu || !stop.Node.IsInside(menu))
        && (CurrentFocusArea != BoardArea || BoardArea?.OffersAPlace == true);

    private void centreCamera(Vector2 position) => BoardCamera?.MoveCameraToPosition(position);

    private bool isScrollAvailable() =>
        ViewControllersManager?.CurrentActiveViewController?.State != ViewState.OPENED || (BoardArea != null
            && CurrentFocusArea == BoardArea);
}
