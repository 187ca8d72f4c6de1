/*
 * Waits for the player to confirm the end of the turn, be it the full or the minor one. IsState
 * recognises both steps, and confirmation offers a handler while one of them comes first. That
 * handler makes the move and passes its results to refreshAndDecide.
 */
namespace Orvane.Gameplay;

/// <summary>Nothing is left to do but confirm the turn, or undo.</summary>
public sealed class ConfirmEndTurnState : GameplayControllerState
{
    private Action? confirmPress;

    public static bool IsState(ExpectedActionResult? currentExpected) =>
        currentExpected is SimpleEAR { Type: SimpleEAROrActionType.ConfirmEndTurn or SimpleEAROrActionType.ConfirmMinorEndTurn };

    public override bool RefreshState()
    {
        base.RefreshState();
        focusManager.SwitchToBoardArea();
        refreshViews(null);
        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() => null;

    protected override void onEnter() => RefreshState();

    /// <summary>
    /// The delegate is created once and reused, so repeated calls return the same instance.
    /// </summary>
    protected override Action? confirmation() => firstStep is SimpleEAR step && IsState(step) ? confirmPress ??= confirm : null;

    private void confirm()
    {
        // The cast relies on confirmation, which hands out this method after checking the step.
        // Using the step's own type serves both kinds of ending.
        var step = (SimpleEAR)firstStep!;
        if (makeMove(new SimpleAction(step.Type), out var results) is not ActionStatus.OK and var status)
        {
            Log.Info($"Coś poszło nie tak z zakończeniem tury. {status}");
            return;
        }

        refreshAndDecide(results);
    }
}
