namespace Orvane.UI;

/// <summary>A text field that says how its edit ended, passes the keyboard on at Tab, and tints all its graphics with its state.</summary>
public class VezuInputField : TextField
{
    private List<Graphic>? graphics;
    private int selectedInFrame;

    public VezuInputField() => EditEnded += _ =>
    {
        Node.Get<ControlSkin>()?.Refresh();
        endingEvent()?.Invoke(this);
    };

    public event Action<VezuInputField>? OnInputFieldSubmit;
    public event Action<VezuInputField>? OnInputFieldCanceled;
    public event Action<VezuInputField>? OnTouchScreenKeyboardClosedByTouchOutiside;

    /// <summary>Takes in graphics that were added since the field first showed.</summary>
    public void RefreshGraphics()
    {
        graphics = null;
        tint(colorOf(State), 0);
    }

    protected override void ShowState(ControlState state, bool instant) =>
        tint(colorOf(state) * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);

    protected override void OnSelected()
    {
        selectedInFrame = Time.Frame;
        base.OnSelected();
        Node.Get<ControlSkin>()?.Refresh();
    }

    protected override void OnUpdate()
    {
        // The field that Tab has just led to must not pass the same stroke on.
        if (!IsEditing || selectedInFrame == Time.Frame)
        {
            return;
        }

        if (Input.WentDown(Key.Tab))
        {
            (Input.Shift ? previous() : NextRight ?? NextBelow)?.TakeFocus();
        }
        else if (Gamepad.WentDown(PadButton.Back))
        {
            EndEdit();
        }
    }

    // The press that wakes the pad ends an edit only to show where the ring is.
    private Action<VezuInputField>? endingEvent() =>
        Input.WentDown(Key.Return) || Input.WentDown(Key.KeypadEnter) || padWentDown(PadButton.Confirm) ? OnInputFieldSubmit
        : Input.MouseIsTouch && Input.WentDown(MouseButton.Left) ? OnTouchScreenKeyboardClosedByTouchOutiside
        : Input.WentDown(Key.Escape) || padWentDown(PadButton.Back) ? OnInputFieldCanceled
        : null;

    private static bool padWentDown(PadButton button) => Gamepad.WentDown(button) && ControllerInputManager.Instance.WasControllerBeforeThisFrame;

    /// <summary>The field whose Tab leads here.</summary>
    private VezuInputField? previous() => Scenes.FindAll<VezuInputField>().Find(field => (field.NextRight ?? field.NextBelow) == this && field.AcceptsInput);

    private Color colorOf(ControlState state) => state == ControlState.Selected ? Color.White : Colors[state];

    private void tint(Color color, float seconds)
    {
        if (Target != null)
        {
            (graphics ??= Node.GetAllInChildren<Graphic>(includeInactive: true)).ForEach(graphic => graphic.FadeTint(color, seconds));
        }
    }
}

/// <summary>The text field of templates whose fields are gamepad stops.</summary>
public sealed class SelectableInputField : VezuInputField;

/// <summary>The dropdown of templates whose dropdowns are gamepad stops.</summary>
public sealed class SelectableDropdown : Dropdown;
