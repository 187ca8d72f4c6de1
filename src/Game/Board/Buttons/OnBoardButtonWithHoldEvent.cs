/*
 * Adds a hold timer to the board button, kept in a second state beside the pointer state of the
 * base class. A press starts the hold routine, which marks the press HOLDED at the threshold;
 * releasing earlier returns to NORMAL, and onClick lets just that state through.
 */
namespace Orvane.BoardScene;

/// <summary>A board button for which a long press is not a click.</summary>
public sealed class OnBoardButtonWithHoldEvent : OnBoardButton
{
    private ButtonState holdButtonState;
    private Routine? holding;

    /// <summary>Raised in every frame of a hold, and once more when the hold time is reached.</summary>
    public event Action<OnBoardButtonWithHoldEvent>? OnButtonHoldTimePassed;

    public new enum ButtonState { HOLDING, NORMAL, HOLDED }

    public float HoldTimeThreshold { get; set; } = 1;
    public bool Holdable { get; set; } = true;

    protected override void onPointerDown()
    {
        if (Holdable)
        {
            holding?.Stop();
            holdButtonState = ButtonState.HOLDING;
            holding = StartRoutine(hold());
        }

        base.onPointerDown();
    }

    protected override void onPointerUp()
    {
        // Must precede the base call, which runs onClick. HOLDED is left standing, and that is
        // what swallows the click.
        holdButtonState = holdButtonState == ButtonState.HOLDING ? ButtonState.NORMAL : holdButtonState;
        base.onPointerUp();
    }

    protected override void onPointerExit()
    {
        holdButtonState = ButtonState.NORMAL;
        base.onPointerExit();
    }

    protected override void onClick()
    {
        if (holdButtonState == ButtonState.NORMAL)
        {
            base.onClick();
        }
    }

    private IEnumerator hold()
    {
        for (var timer = 0f; holdButtonState == ButtonState.HOLDING; timer += Time.Delta)
        {
            OnButtonHoldTimePassed?.Invoke(this);
            // With a threshold of 1 and half-second frames, timer runs 0, 0.5, 1, so the third
            // pass ends the hold.
            holdButtonState = timer >= HoldTimeThreshold ? ButtonState.HOLDED : holdButtonState;
            yield return Wait.EndOfFrame;
        }
    }
}
