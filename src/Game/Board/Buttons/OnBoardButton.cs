namespace Orvane.BoardScene;

/// <summary>A button in the world that tells clicks from drags and reports a resting pointer. One above it gets its presses too.</summary>
public class OnBoardButton : Component, IHoverHandler, IPressHandler
{
    public const float DefaultClickTravel = 10;
    private const float stopHoverThreshold = 100;
    private const float hoverDelay = 0.1f;

    private ButtonState buttonState = ButtonState.NORMAL;
    private Vector2 pointerDownPosition;
    private Vector2 pointerPositionWhenEnterHoverState;
    private Routine? waitForHoveredCoroutine;

    public event Action<OnBoardButton>? OnClick;
    public event Action<OnBoardButton>? OnPointerUp;
    public event Action<OnBoardButton>? OnPointerDown;
    public event Action<OnBoardButton>? OnPointerEnter;
    public event Action<OnBoardButton>? OnPointerExit;
    public event Action<OnBoardButton>? OnPointerDragged;
    public event Action<OnBoardButton>? OnPointerHovered;

    public enum ButtonState { PRESSED, NORMAL, ENTERED, HOVERED }

    /// <summary>How far, in pixels, a press may travel and still click; beyond it the press was a drag.</summary>
    public float ClickTravel { get; set; } = DefaultClickTravel;

    public bool Interactible
    {
        get;
        set
        {
            field = value;
            onInteractabilityChanged();
        }
    } = true;

    private IPressHandler? Outer => Node.Parent?.GetInParents<OnBoardButton>() is { IsLive: true } outer ? outer : null;

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        Outer?.OnPointerDown(pointer);
        onPointerDown();
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        Outer?.OnPointerUp(pointer);
        onPointerUp();
    }

    void IHoverHandler.OnPointerEnter(Pointer pointer) => onPointerEnter();

    void IHoverHandler.OnPointerExit(Pointer pointer)
    {
        // The mouse gives way to a finger in the frame in which the finger lands; that must not end its press.
        if (pointer.Id == Pointer.MouseId && Input.MouseIsTouch && buttonState == ButtonState.PRESSED)
        {
            return;
        }

        // A drag that leaves the button within one frame is still a drag.
        checkForDrag();
        onPointerExit();
    }

    protected virtual void onInteractabilityChanged() { }

    protected override void OnCreated() => onInteractabilityChanged();

    protected override void OnDisabled() => buttonState = ButtonState.NORMAL;

    protected virtual void onPointerUp()
    {
        if (CameraScroll.IsMouseOverGUI())
        {
            onPointerExit();
            return;
        }

        var wasPressed = buttonState == ButtonState.PRESSED;
        enter(ButtonState.NORMAL, null);
        if (wasPressed)
        {
            onClick();
        }

        OnPointerUp?.Invoke(this);
    }

    protected virtual void onPointerDown()
    {
        if (!CameraScroll.IsMouseOverGUI())
        {
            pointerDownPosition = Input.MousePosition;
            enter(ButtonState.PRESSED, OnPointerDown);
        }
    }

    protected virtual void onPointerExit() => enter(ButtonState.NORMAL, OnPointerExit);

    protected virtual void onPointerEnter()
    {
        if (CameraScroll.IsMouseOverGUI() || (PlatformVerifier.IsMobilePlatform() && Input.Touches.Count == 0))
        {
            return;
        }

        enter(ButtonState.ENTERED, OnPointerEnter);
        waitForHoveredCoroutine = After(Wait.Seconds(hoverDelay), () =>
        {
            (waitForHoveredCoroutine, pointerPositionWhenEnterHoverState) = (null, Input.MousePosition);
            enter(ButtonState.HOVERED, OnPointerHovered);
        });
    }

    protected virtual void onClick()
    {
        if (Interactible)
        {
            OnClick?.Invoke(this);
        }
    }

    protected override void OnUpdate()
    {
        if (buttonState == ButtonState.NORMAL)
        {
            return;
        }

        // The finger that stays still in a pinch must not click when it is lifted.
        if (Input.Touches.Count > 1 || CameraScroll.IsMouseOverGUI()
            || (buttonState == ButtonState.HOVERED && isBeyond(pointerPositionWhenEnterHoverState, stopHoverThreshold)))
        {
            onPointerExit();
        }

        checkForDrag();
    }

    private static bool isBeyond(Vector2 point, float distance) => Vector2.Distance(Input.MousePosition, point) > distance;

    private void checkForDrag()
    {
        if (buttonState == ButtonState.PRESSED && isBeyond(pointerDownPosition, ClickTravel))
        {
            enter(ButtonState.NORMAL, OnPointerDragged);
        }
    }

    private void enter(ButtonState state, Action<OnBoardButton>? listeners)
    {
        waitForHoveredCoroutine?.Stop();
        (buttonState, waitForHoveredCoroutine) = (state, null);
        listeners?.Invoke(this);
    }
}
