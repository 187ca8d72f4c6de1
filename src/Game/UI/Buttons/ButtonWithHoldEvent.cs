/*
 * Follows each press through a small state machine. Pressing starts a routine that counts Timer up
 * to the threshold; releasing or leaving early puts the state back to NORMAL, which ends the
 * count. A press that lasts long enough becomes HOLDED, and its click is then swallowed. This
 * relies on the release being reported before the click.
 */
namespace Orvane.UI;

/// <summary>A button that tells a long press from a click.</summary>
public class ButtonWithHoldEvent : ButtonWithGraphicsContent
{
    private ButtonState buttonState = ButtonState.NORMAL;
    private Routine? holding;

    /// <summary>Raised in every frame of a hold; <see cref="Timer"/> tells how far it has come.</summary>
    public event Action<ButtonWithHoldEvent>? OnButtonHoldTimePassed;

    private enum ButtonState { HOLDING, NORMAL, HOLDED }

    public float HoldTimeThreshold { get; set; } = 1;
    public bool Holdable { get; set; } = true;
    /// <summary>
    /// Keeps its last value after a hold that was broken off, until the next press; a completed
    /// hold sets it back to 0.
    /// </summary>
    public float Timer { get; private set; }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        // A routine left over from a quick earlier press would see HOLDING again and count the
        // time twice.
        holding?.Stop();
        (buttonState, Timer) = (Holdable ? ButtonState.HOLDING : ButtonState.NORMAL, 0);
        holding = Holdable ? StartRoutine(hold()) : null;
    }

    public override void OnPointerUp(Pointer pointer)
    {
        // HOLDED must survive the release, or the click that follows a long press would go
        // through.
        buttonState = buttonState == ButtonState.HOLDING ? ButtonState.NORMAL : buttonState;
        base.OnPointerUp(pointer);
    }

    public override void OnPointerExit(Pointer pointer)
    {
        buttonState = ButtonState.NORMAL;
        base.OnPointerExit(pointer);
    }

    public override void OnPointerClick(Pointer pointer)
    {
        if (buttonState == ButtonState.NORMAL)
        {
            base.OnPointerClick(pointer);
        }
    }

    private IEnumerator hold()
    {
        while (buttonState == ButtonState.HOLDING && Timer < HoldTimeThreshold)
        {
            Timer += Time.Delta;
            OnButtonHoldTimePassed?.Invoke(this);
            yield return Wait.EndOfFrame;
        }

        if (buttonState == ButtonState.HOLDING)
        {
            // Raised before the reset, so listeners can see the full time. With frames of 0.4
            // seconds and a threshold of 1, they get 0.4, 0.8, 1.2 and then 1.2 once more.
            OnButtonHoldTimePassed?.Invoke(this);
            (buttonState, Timer) = (ButtonState.HOLDED, 0);
        }
    }
}
