/*
 * Turns what the player clicks in the guidepost windows into moves. Most handlers look at the
 * first step again before acting, because a click may arrive after the game has moved on. A king's
 * choice can lead straight to its resolution in the same window, and a lost body is acknowledged
 * in two windows before its move is made. The other half of the class opens these windows and
 * passes several of the handlers to them.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

public sealed partial class GuidepostState
{
    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        var (companion, spectre) = (window<CompanionWindowController>(), window<SpectralWorkerWindowController>());
        var scoring = window<ChooseCampaignScoringWindow>();
        listen(() => companion.OnCompanionOptionSelected += onCompanionOptionSelected,
            () => companion.OnCompanionOptionSelected -= onCompanionOptionSelected);
        listen(() => spectre.OnContinueClicked += onSpectralWorkerSeen, () => spectre.OnContinueClicked -= onSpectralWorkerSeen);
        listen(() => scoring.OnScoringCardSelected += onScoringSelected, () => scoring.OnScoringCardSelected -= onScoringSelected);
    }

    protected override void onDiceAnimationSkipRequested()
    {
        // The window needs no setup here, since present fills it with the tie before it shows the
        // die.
        show(guidepostWindow);
        focusManager.SwitchToWindowsArea();
    }

    // The tie's die has been rolled by the rules, so a click on it at rest can only mean "go on".
    protected override void onDiceAnimationPlayRequested() => onDiceAnimationSkipRequested();

    private void onKingChosen(GuidepostOption option)
    {
        var action = new SelectGuidepostOptionAction(option);
        if (makeMove(action, out _) == ActionStatus.OK)
        {
            playOverMusic(soundOf(action), 0.05f);
            // When the resolution follows at once, the state is kept and the decision window is
            // refilled with the option just chosen. A refused move or any other next step goes to
            // decideNextState.
            if (firstStep is ResolveGuidepostDecisionEAR outcome)
            {
                setUpResolution(outcome, option);
                focusManager.SwitchToWindowsArea();
                return;
            }
        }

        decideNextState();
    }

    private void onContinueClicked()
    {
        // Each step that is merely read is acknowledged by an action of the matching type; for any
        // other step the click does nothing and the window stays.
        SimpleEAROrActionType? seen = firstStep switch
        {
            ResolveGuidepostTiebreaksEAR => ResolveGuidepostTiebreaks,
            SimpleEAR { Type: ShowGuidePostWinner } => ShowGuidePostWinner,
            ResolveGuidepostDecisionEAR => ResolveGuidepostDecision,
            _ => null,
        };
        if (seen != null)
        {
            activeWindow?.Close();
            makeMove(new SimpleAction(seen.Value), out _);
            decideNextState();
        }
    }

    private void onCompanionOptionSelected(AskCompanionActionType type) =>
        answerOrDecide(window<CompanionWindowController>(), localStep, new AskCompanionAction(type, localPlayerId));

    private void onScoringSelected(ScoringCard card) =>
        answerOrDecide(window<ChooseCampaignScoringWindow>(), firstStep, new SelectCardAction(card.Id));

    /// <summary>
    /// This first acknowledgement makes no move: it only swaps the popup for the spectral worker
    /// window, whose continue button sends the action.
    /// </summary>
    private void onBodyLostSeen()
    {
        window<PopupWindowWithIlustrationController>().Close();
        window<PopupWindowWithChosenSpectralPlayer>().Close();
        if (firstStep is not MakePlayerAGhostEAR loss)
        {
            decideNextState();
            return;
        }

        show(window<SpectralWorkerWindowController>().Do(spectre => spectre.SetupAsBodyLost(loss.PlayerIdToMakeAGhost)));
        focusManager.SwitchToWindowsArea();
    }

    private void onSpectralWorkerSeen()
    {
        // The step is checked again because it may have changed while the window was open; only a
        // pending loss is answered.
        if (firstStep is MakePlayerAGhostEAR loss)
        {
            answerOrDecide(window<SpectralWorkerWindowController>(), loss, new SimpleAction(MakePlayerAGhost));
        }
        else
        {
            decideNextState();
        }
    }
}
