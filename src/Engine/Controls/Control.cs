/*
 * Gives controls one visible state, worked out from whether they are interactable, pressed,
 * selected or hovered. Pointer handlers, selection and Interactable change those inputs and then
 * call RefreshState, which alone sets State, shows the tint and raises StateChanged. Selection is
 * shared by all controls, so moving it refreshes both the control that loses it and the one that
 * gains it.
 */
namespace Orvane.Engine;

public enum ControlState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>The tint of a control in each state.</summary>
public sealed record StateColors
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);
    public Color Pressed { get; init; } = new(0.86f, 0.86f, 0.86f);
    public Color Selected { get; init; } = Color.White;
    public Color Disabled { get; init; } = new(0.85f, 0.85f, 0.85f, 0.5f);
    public float Multiplier { get; init; } = 1;
    public float FadeDuration { get; init; } = 0.08f;

    public Color this[ControlState state] => state switch
    {
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>Something the player operates. It shows its state by tinting <see cref="Target"/>.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler
{
    /// <summary>
    /// Can still hold a control that is no longer live, so outside code reads it through Selected,
    /// which then gives null.
    /// </summary>
    private static Control? selected;
    private bool hovered;
    private bool pressed;

    public event Action<ControlState>? StateChanged;

    /// <summary>The control with the keyboard's focus, which Return presses. A press elsewhere clears it.</summary>
    public static Control? Selected => selected is { IsLive: true } ? selected : null;

    public Graphic? Target { get; set; }
    public StateColors Colors { get; set; } = new();

    /// <summary>Where the keyboard's focus goes from here.</summary>
    public Control? NextRight { get; set; }
    public Control? NextBelow { get; set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether input counts now. A locked canvas group stops it without greying the control.</summary>
    public bool AcceptsInput => Interactable && IsLive && CanvasGroup.AllowsInput(Node);

    public ControlState State { get; private set; }

    public static void ClearSelection() => MoveSelection(null);

    public void Select() => MoveSelection(this);

    public virtual void OnPointerEnter(Pointer pointer) => Note(ref hovered, true);

    public virtual void OnPointerExit(Pointer pointer) => Note(ref hovered, false);

    /// <summary>
    /// A press counts only if input is accepted as it begins, whereas the release always clears it,
    /// so a control locked in between does not stay pressed.
    /// </summary>
    public virtual void OnPointerDown(Pointer pointer) => Note(ref pressed, AcceptsInput);

    public virtual void OnPointerUp(Pointer pointer) => Note(ref pressed, false);

    protected virtual void OnSelected() { }

    protected virtual void OnDeselected() { }

    protected virtual void ShowState(ControlState state, bool instant) =>
        Target?.FadeTint(Colors[state] * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);

    /// <summary>
    /// A change made while the control was not live was not shown. The instant refresh catches up,
    /// even if State is the same, and skips the fade.
    /// </summary>
    protected override void OnEnabled() => RefreshState(instant: true);

    protected override void OnDisabled()
    {
        // Forgotten here so that a control enabled again does not come back looking hovered or
        // pressed.
        hovered = pressed = false;
        if (selected == this)
        {
            ClearSelection();
        }
    }

    private static void MoveSelection(Control? next)
    {
        var previous = selected;
        if (previous != next)
        {
            // Set before the refreshes, because RefreshState compares this field with each
            // control. Selecting the same control again does nothing and calls no hooks.
            selected = next;
            previous?.RefreshState();
            previous?.OnDeselected();
            next?.RefreshState();
            next?.OnSelected();
        }
    }

    private void Note(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState(bool instant = false)
    {
        // The first match wins: a control that is hovered, selected and pressed shows Pressed, and
        // falls back to Selected on release.
        var state = !Interactable ? ControlState.Disabled
            : pressed ? ControlState.Pressed
            : selected == this ? ControlState.Selected
            : hovered ? ControlState.Highlighted
            : ControlState.Normal;
        if (IsLive && (instant || state != State))
        {
            // Stored before the tint and the event, so that overrides and listeners already read
            // the new State.
            State = state;
            ShowState(state, instant);
            StateChanged?.Invoke(state);
        }
    }
}
