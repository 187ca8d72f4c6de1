namespace Orvane.UI;

/// <summary>The one place where gamepad input enters: it raises directions and buttons, and holds the gamepad's selection.</summary>
public sealed partial class ControllerInputManager : Component
{
    private const float MAX_DIRECTIONAL_INPUT_PAUSE_TIME = 0.3f;
    private const float DIRECTIONAL_INPUT_PAUSE_TIME_DELTA = 0.06f;
    private const float MIN_DIRECTIONAL_INPUT_PAUSE_TIME = 0.02f;
    private const float StickThreshold = 0.5f;
    private const float PointerThreshold = 10;

    private static readonly (ButtonType Type, PadButton Action)[] allButtons =
        [.. Enum.GetValues<ButtonType>().Skip(1).Select(type => (type, Gamepad.Action(type.ToString())))];

    private static ControllerInputManager? singletonInstance;

    private bool canHandleDirectionalInput = true;
    private float directionalInputTimer;
    private float currentDirectionalInputPauseTime = MAX_DIRECTIONAL_INPUT_PAUSE_TIME;
    private Vector2 prevMousePosition;
    private int controllerSinceFrame;

    // The pointer only drifted while the keys or a pad drove, without a click: the next press goes on from where the ring was. Only a
    // fresh one: a button held while the pointer moves would otherwise step again in every frame in which it moved.
    private bool resumesOnPress;
    private bool confirmPressedByKeys;
    private bool arrowsShowRing;

    // Return that wakes the pad keeps what it means to the keyboard in that frame, as a window's confirm; only where nothing answers it
    // does it press what the ring is on, once the frame's updates are done.
    private bool returnAwaitsAnswer;

    /// <summary>A step of the D-pad or the left stick, repeating ever faster while held.</summary>
    public event Action<NavigationDirection>? OnDirectionSelected;

    /// <summary>Raised in every frame while the right stick is pushed.</summary>
    public event Action<NavigationDirection>? OnRightStickDirectionSelected;
    public event Action<ButtonType>? OnButtonDown;
    public event Action<ButtonType>? OnButtonUp;
    public event Action<ButtonType>? OnButtonPressed;
    public event Action? OnControllersDisconnected;
    public event Action? OnFirstControllerConnected;
    public event Action<ControllType>? OnControllTypeChanged;

    public static ControllerInputManager Instance => singletonInstance.OrNull() ?? Scenes.Add(new ControllerInputManager());

    /// <summary>Whether the manager exists, without creating it.</summary>
    public static bool IsInputManagerInstanceActive => singletonInstance.Exists();

    public NavigationDirection NavigationDirection { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public Vector2 RightStick { get; private set; }
    public Vector2 NavigationDirectionVector { get; private set; }
    public ControllType CurrentControllType { get; private set; } = ControllType.MOUSE_OR_TOUCH;

    /// <summary>Whether the pad, or the keys that stand in for it, drove the interface already before the press that woke it.</summary>
    public bool WasControllerBeforeThisFrame => CurrentControllType == ControllType.CONTROLLER && controllerSinceFrame != Time.Frame;

    /// <summary>Whether a pad itself drives the interface, rather than the mouse or the keys that stand in for one.</summary>
    public bool PadDrives => CurrentControllType == ControllType.CONTROLLER && !Gamepad.ByKeys;

    public bool ShouldGamepadIconsBeVisible() => false;

    /// <summary>Tells that this frame's Return did what it means to the keyboard, so that the press that woke the pad presses nothing more.</summary>
    public void AnswerReturn() => returnAwaitsAnswer = false;

    protected override void OnCreated()
    {
        if (IsInputManagerInstanceActive)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        singletonInstance = this;
        Node.KeepAcrossScenes();
        WhileAlive(() => Gamepad.Connected += onControllerConnected, () => Gamepad.Connected -= onControllerConnected);
        WhileAlive(() => Gamepad.Disconnected += onControllerDisconnected, () => Gamepad.Disconnected -= onControllerDisconnected);
    }

    protected override void OnUpdate()
    {
        // A pad's press after the mouse only wakes it, once the frame's input has gone by (below); a key wakes at once to do what it says.
        if (CurrentControllType == ControllType.MOUSE_OR_TOUCH && Gamepad.AnyButtonWentDown && (resumesOnPress || Gamepad.ByKeys))
        {
            arrowsShowRing = !resumesOnPress;
            wake(resuming: resumesOnPress);
        }

        if (CurrentControllType == ControllType.CONTROLLER)
        {
            checkForDirectionalInput();
            checkForRightStickInput();
            checkForButtonInput();
        }

        currentSelectedComponentWatchdog();
        checkForControllerTypeChange();
    }

    protected override void OnLateUpdate()
    {
        if (returnAwaitsAnswer)
        {
            returnAwaitsAnswer = false;
            raise(OnButtonDown, ButtonType.Confirm, ButtonType.Confirm);
        }
    }

    private static (NavigationDirection Horizontal, NavigationDirection Vertical) directionsOf(Vector2 stick) => (
        stick.X >= StickThreshold ? NavigationDirection.RIGHT : stick.X <= -StickThreshold ? NavigationDirection.LEFT : default,
        stick.Y >= StickThreshold ? NavigationDirection.UP : stick.Y <= -StickThreshold ? NavigationDirection.DOWN : default);

    private static float axis(PadButton negative, PadButton positive) =>
        (Gamepad.IsHeld(positive) ? 1 : 0) - (Gamepad.IsHeld(negative) ? 1 : 0);

    private void checkForDirectionalInput()
    {
        if (!canHandleDirectionalInput && (directionalInputTimer += Time.Delta) >= currentDirectionalInputPauseTime)
        {
            allowDirections(Math.Max(currentDirectionalInputPauseTime - DIRECTIONAL_INPUT_PAUSE_TIME_DELTA,
                MIN_DIRECTIONAL_INPUT_PAUSE_TIME));
        }

        LeftStick = Gamepad.LeftStick;
        NavigationDirectionVector =
            LeftStick + new Vector2(axis(PadButton.DPadLeft, PadButton.DPadRight), axis(PadButton.DPadDown, PadButton.DPadUp));
        var (horizontal, vertical) = directionsOf(NavigationDirectionVector);
        if (horizontal == NavigationDirection.INVALID && vertical == NavigationDirection.INVALID)
        {
            allowDirections(MAX_DIRECTIONAL_INPUT_PAUSE_TIME);
        }
        else if (OnDirectionSelected != null && canHandleDirectionalInput)
        {
            canHandleDirectionalInput = false;
            navigate(horizontal);
            navigate(vertical);
        }
    }

    private void allowDirections(float nextPause) =>
        (canHandleDirectionalInput, directionalInputTimer, currentDirectionalInputPauseTime) = (true, 0, nextPause);

    private void navigate(NavigationDirection direction)
    {
        if (direction != NavigationDirection.INVALID)
        {
            NavigationDirection = direction;
            raise(OnDirectionSelected, direction, null);
        }
    }

    private void checkForRightStickInput()
    {
        RightStick = Gamepad.RightStick;
        var (horizontal, vertical) = directionsOf(RightStick);
        foreach (var direction in (ReadOnlySpan<NavigationDirection>)[horizontal, vertical])
        {
            if (direction != NavigationDirection.INVALID)
            {
                OnRightStickDirectionSelected?.Invoke(direction);
            }
        }
    }

    private void checkForButtonInput()
    {
        if (OnButtonDown == null)
        {
            return;
        }

        var (confirmTaken, arrowsTaken) = (confirmPressedByKeys, arrowsShowRing);
        (confirmPressedByKeys, arrowsShowRing) = (false, false);
        foreach (var (type, action) in allButtons)
        {
            var taken = type == ButtonType.Confirm ? confirmTaken || returnAwaitsAnswer : arrowsTaken && isArrow(type);
            raise(Gamepad.WentDown(action) && !taken ? OnButtonDown : null, type, type);
            (Gamepad.WentUp(action) ? OnButtonUp : null)?.Invoke(type);
            raise(Gamepad.IsHeld(action) ? OnButtonPressed : null, type, type);
        }
    }

    private void checkForControllerTypeChange()
    {
        var clicked = Input.WentDown(MouseButton.Left) || Input.WentDown(MouseButton.Right);
        var pointerUsed = clicked || Vector2.Distance(prevMousePosition, Input.MousePosition) > PointerThreshold;
        prevMousePosition = Input.MousePosition;
        resumesOnPress &= !clicked;
        if (CurrentControllType == ControllType.MOUSE_OR_TOUCH && Gamepad.AnyButtonHeld)
        {
            wake(resuming: false);
        }
        else if (CurrentControllType == ControllType.CONTROLLER && pointerUsed)
        {
            // The sticks are not read from here on, and a value left standing would make cameras and lists drift.
            LeftStick = RightStick = NavigationDirectionVector = Vector2.Zero;
            resumesOnPress = !clicked;
            switchTo(ControllType.MOUSE_OR_TOUCH, Time.Frame);
        }
    }

    // A key that wakes the pad does what it says at once, as the pad's; only the arrows, where the player has not seen the ring yet,
    // first show where it is: they must not also navigate from a place the player cannot know. A pad's own press there only wakes it.
    // After the pointer merely drifted either goes on from where the ring was. Arrows alone count as the pad's from the next frame, so
    // that in a picker they step it as keys, and so does Return, whose meaning to the keyboard comes first.
    private void wake(bool resuming)
    {
        // Return and Space press what the pad has selected from now on, so the keyboard's own selection would be a second one; a field
        // being edited keeps it for the keys, but not for a pad, whose A opens a field. Whatever the keyboard pressed in this frame, the
        // pad does not press again.
        var confirmByKeys = Input.WentDown(Key.Return) || Input.WentDown(Key.KeypadEnter) || Input.WentDown(Key.Space);
        confirmPressedByKeys = Control.Selected != null && confirmByKeys;
        returnAwaitsAnswer = !resuming && confirmByKeys && !confirmPressedByKeys;
        canHandleDirectionalInput = resuming;
        if (Control.Selected is not TextField { IsEditing: true } || !Gamepad.ByKeys)
        {
            Control.ClearSelection();
        }

        var onlyWakes = !resuming
            && (!Gamepad.ByKeys || Array.TrueForAll(allButtons, button => isArrow(button.Type) || !Gamepad.WentDown(button.Action)));
        switchTo(ControllType.CONTROLLER, onlyWakes || returnAwaitsAnswer ? Time.Frame : Time.Frame - 1);
    }

    private static bool isArrow(ButtonType type) => type is ButtonType.DPadUp or ButtonType.DPadDown or ButtonType.DPadLeft or ButtonType.DPadRight;

    private void switchTo(ControllType type, int sinceFrame)
    {
        (CurrentControllType, controllerSinceFrame) = (type, sinceFrame);
        OnControllTypeChanged?.Invoke(type);
    }

    private void onControllerConnected() => App.Guard(Gamepad.Count == 1 ? OnFirstControllerConnected : null);

    private void onControllerDisconnected() => App.Guard(Gamepad.Count == 0 ? OnControllersDisconnected : null);
}
