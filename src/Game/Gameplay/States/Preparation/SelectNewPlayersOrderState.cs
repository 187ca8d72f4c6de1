/*
 * Shows the die window while the first step asks for the players' order, and makes that move when
 * the roll is requested. The animation then plays towards a result the game already holds; its end
 * refreshes the panels and lets the window proceed. A skip stops the animation, rolls if that is
 * still due, and goes on.
 */
namespace Orvane.Gameplay;

/// <summary>The roll of the die that names the first player.</summary>
public sealed class SelectNewPlayersOrderState : GameplayControllerState
{
    private SelectNewPlayerOrderViewController selectNewPlayerOrderViewController => window<SelectNewPlayerOrderViewController>();

    private bool isRollDue => IsState(firstStep);

    public static bool IsState(ExpectedActionResult? ear) => ear is SimpleEAR { Type: SimpleEAROrActionType.SelectNewPlayersOrder };

    public override bool RefreshState()
    {
        if (!isRollDue)
        {
            return base.RefreshState();
        }

        selectNewPlayerOrderViewController.Refresh();
        show(selectNewPlayerOrderViewController).WaitAndShowClickToContinue();
        focusManager.SwitchToWindowsArea();
        return true;
    }

    protected override void onEnter() => RefreshState();

    protected override void onExit() => selectNewPlayerOrderViewController.Close();

    /// <summary>
    /// The move comes before the animation, because the charter to land on is read from
    /// game.Players[0] after the roll. A refused move plays nothing.
    /// </summary>
    protected override void onDiceAnimationPlayRequested()
    {
        // Once the die has fallen, a click means "go on".
        if (!isRollDue)
        {
            onDiceAnimationSkipRequested();
        }
        else if (roll())
        {
            selectNewPlayerOrderViewController.ShowNewPlayerText = true;
            selectNewPlayerOrderViewController.PlayAnimation(game.Players[0].Charter);
        }
    }

    protected override void onDiceAnimationFinished()
    {
        playersPanelController.Refresh();
        characterPanelController.Refresh(false);
        selectNewPlayerOrderViewController.WaitAndProceed();
    }

    /// <summary>
    /// Works before and after the roll: roll() makes no move when none is due, so skipping a
    /// running animation does not roll twice.
    /// </summary>
    protected override void onDiceAnimationSkipRequested()
    {
        selectNewPlayerOrderViewController.StopAll();
        selectNewPlayerOrderViewController.Close();
        roll();
        decideNextState();
    }

    /// <summary>
    /// A refusal shows no error message; callers only see false.
    /// </summary>
    private bool roll() => isRollDue
        && makeMove(new SimpleAction(SimpleEAROrActionType.SelectNewPlayersOrder), out _, showErrorMessage: false) == ActionStatus.OK;
}
