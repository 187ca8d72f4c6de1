/*
 * Shows the offer window while the local step is a RegainBody step and leaves other steps to the
 * base class. Both buttons end in a RegainBodyAction: a skip goes through answerOrDecide, while
 * buying back makes the move here and opens a pop-up. After a successful purchase, decideNextState
 * waits for that pop-up's continue button.
 */
namespace Orvane.Gameplay;

/// <summary>A player who has lost their body may win it back, or skip.</summary>
public sealed class RegainBodyState : UseBuildingState
{
    /// <summary>
    /// Kept once built, so that confirmation() hands out the same delegate on later calls.
    /// </summary>
    private Action? skipPress;

    private RegainBodyWindow offer => window<RegainBodyWindow>();

    public static bool IsState(ExpectedActionResult? ear) => ear is SimpleEAR { Type: SimpleEAROrActionType.RegainBody };

    public override bool RefreshState()
    {
        if (!IsState(localStep))
        {
            return base.RefreshState();
        }

        show(offer);
        focusManager.SwitchToWindowsArea();
        characterPanelController.Refresh(false);
        hintController.Refresh(false);
        return true;
    }

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listen(() => offer.OnRegainBodyClicked += onRegainBodyClicked, () => offer.OnRegainBodyClicked -= onRegainBodyClicked);
        listen(() => offer.OnSkipClicked += onSkipClicked, () => offer.OnSkipClicked -= onSkipClicked);
    }

    // Confirm skips the offer. Behind the pop-up of a body bought back it has nothing to do: the pop-up leads on.
    protected override Action? confirmation() => IsState(firstStep) ? skipPress ??= skip : base.confirmation();

    /// <summary>
    /// A confirm press has no card behind it, so InvalidId goes in its place.
    /// </summary>
    private void skip() => onSkipClicked(LogicConsts.InvalidId);

    private void onSkipClicked(int cardId) => answerOrDecide(offer, firstStep, new RegainBodyAction(cardId, skip: true));

    private void onRegainBodyClicked(int cardId)
    {
        // The step is captured before the move, because the pop-up needs the owner of the step
        // just answered. With no step no move is tried; a refused move goes to decideNextState
        // without a pop-up.
        if (firstStep is not { } ear || makeMove(new RegainBodyAction(cardId), out _) != ActionStatus.OK)
        {
            decideNextState();
            return;
        }

        show(window<PopupWindowWithChosenSpectralPlayer>().Do(popup =>
            popup.SetupAsBodyRegained(ear.OwnerPlayerID, onContinueOnRegainBodyWindowClicked)));
        focusManager.SwitchToWindowsArea();
    }

    private void onContinueOnRegainBodyWindowClicked()
    {
        window<PopupWindowWithChosenSpectralPlayer>().Close();
        decideNextState();
    }
}
