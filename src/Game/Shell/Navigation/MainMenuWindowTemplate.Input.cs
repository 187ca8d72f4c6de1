namespace Orvane.Shell;

public partial class MainMenuWindowTemplate
{
    // A field may have taken this frame's Escape or Return, and ended its edit, before the window's turn comes.
    private bool wasTyping;

    // Whether the selection was, before this frame's keys, an option already chosen, which a press would leave as it is.
    private bool wasOnChosenOption;

    protected bool confirmationByEnterOn { get; set; } = true;

    protected static PopUpWindow? BlockingPopUp => PopUpWindow.Visible.Where(popUp => popUp.BlocksMenuWindows).Reverse()
        .MinBy(popUp => popUp switch { LoadingPopUpWindow => 0, PopUpWindowWithMessage => 1, InputPopUpWindow => 2, _ => 3 });

    /// <summary>On touch platforms nothing is selected, so that no keyboard opens by itself.</summary>
    protected static IEnumerator autofocusOnInputField(TextField? inputField)
    {
        yield return Wait.EndOfFrame;
        if (PlatformVerifier.IsStandalonePlatform())
        {
            inputField.OrNull()?.TakeFocus();
        }
    }

    protected static void forceToClickOnButton(Button? button)
    {
        if (button is { AcceptsInput: true })
        {
            button.Submit();
        }
    }

    protected virtual void onControllerButtonDown(ButtonType buttonType)
    {
        if (BlockingPopUp == null && !(wasTyping && buttonType == ButtonType.Back))
        {
            forceToClickOnButton(buttonType switch { ButtonType.RightBumper => confirmButton, ButtonType.Back => backButton, _ => null });
        }
    }

    protected virtual void onDirectionSelected(NavigationDirection direction) { }

    protected virtual void selectDefaultSelectable() => defaultSelectableComponent?.Enter(NavigationDirection.RIGHT);

    protected override void OnUpdate()
    {
        // Once the keys drive the selection as a pad, Return presses the selected control, and the window's confirm has a key of its own;
        // but on an option that is already chosen, Return goes on with the window.
        var escape = Input.WentDown(Key.Escape);
        if (!escape && (!Input.WentDown(Key.Return) || (ControllerInputManager.Instance.WasControllerBeforeThisFrame && !wasOnChosenOption)))
        {
            return;
        }

        if (BlockingPopUp is { } popUp)
        {
            (escape && popUp is not LoadingPopUpWindow ? popUp : null)?.Close();
        }
        else if (!wasTyping)
        {
            var button = escape ? backButton : confirmationByEnterOn ? confirmButton : null;
            if (!escape && button is { AcceptsInput: true })
            {
                ControllerInputManager.Instance.AnswerReturn();
            }

            forceToClickOnButton(button);
        }
    }

    protected override void OnLateUpdate() =>
        (wasTyping, wasOnChosenOption) = (Control.Selected is TextField, isChosenOption(ControllerInputManager.Instance.CurrentSelectedComponent));

    /// <summary>Whether a press would leave the control as it is: the chosen one of a list of options, of which one is always chosen.</summary>
    public static bool IsChosenOption(Control? control) => control switch
    {
        Toggle toggle => toggle.IsOn && toggle.Group is { AllowNone: false },
        Button button => button.Node.Get<ControlSkin>()?.Chosen == true,
        _ => false,
    };

    private bool isChosenOption(SelectableComponent? stop) => stop != null && stop.Node.IsInside(this) && IsChosenOption(stop.Node.Get<Control>());

    internal void takeGamepadFocus()
    {
        bool hasFocus() =>
            ControllerInputManager.Instance.CurrentSelectedComponent is { } stop && stop.Node.IsInside(this) && stop.IsActive();
        if (BlockingPopUp != null)
        {
            // The pop-up whose answer led here is still fading out.
            After(Wait.Until(() => BlockingPopUp == null), takeGamepadFocus);
        }
        else if (ControllerInputManager.Instance.IsCoveredByLayer(Node))
        {
            // The messages lie open over the window, and keep the ring until they close.
            After(Wait.Until(() => !ControllerInputManager.Instance.IsCoveredByLayer(Node)), takeGamepadFocus);
        }
        else if (ControllerInputManager.Instance.TakeWayBack(this) is { } opener)
        {
            opener.Focus();
        }
        else if (!hasFocus())
        {
            selectDefaultSelectable();
            (hasFocus() ? null : Navigation.First(Frame?.Body ?? Node))?.Enter(NavigationDirection.RIGHT);
        }
    }
}
