/*
 * Shows the window that belongs to the current guidepost step, from the winner or tie through the
 * king's decision to its consequences. RefreshState passes the step to present, which fills and
 * opens the window and hands it the callbacks that make the next move.
 * WhichViewControllerShouldBeActiveNow maps the same steps to windows without setting them up, so
 * a new step has to be added to IsState, present and that map together. The resolution is drawn in
 * the decision window, except for the guidepost with a map, which has its own.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

/// <summary>The guidepost is resolved: its winner, their decision, and what comes of it.</summary>
public sealed partial class GuidepostState : GameplayControllerState
{
    private GuidepostWindow guidepostWindow => window<GuidepostWindow>();
    private GuidepostDecisionWindow decisionWindow => window<GuidepostDecisionWindow>();

    public static bool IsState(ExpectedActionResult? current) => current
        is SimpleEAR { Type: ShowGuidePostWinner } or SelectGuidepostOptionEAR or ResolveGuidepostTiebreaksEAR
        or ResolveGuidepostDecisionEAR or AskCompanionEAR or MakePlayerAGhostEAR or SelectScoringMultiplierEAR;

    public override bool RefreshState()
    {
        var ear = localStep;
        // The end-of-game decisions step is let through although present has no case for it: the
        // open window stays, the views are refreshed and the step counts as handled.
        if (!IsState(ear) && ear is not SimpleEAR { Type: TriggerEndGameDecisions })
        {
            return base.RefreshState();
        }

        present(ear);
        focusManager.SwitchToWindowsArea();
        // While a tie is being settled by a die roll, the views are not refreshed from here.
        if (ear is not ResolveGuidepostTiebreaksEAR { WasADiceRoll: true })
        {
            refreshViews(null);
        }

        return true;
    }

    /// <summary>
    /// The map arm has to stand before the general resolution arm, or the decision window would be
    /// returned for the map card too.
    /// </summary>
    public override ViewController? WhichViewControllerShouldBeActiveNow() => localStep switch
    {
        SimpleEAR { Type: ShowGuidePostWinner } or ResolveGuidepostTiebreaksEAR => guidepostWindow,
        ResolveGuidepostDecisionEAR when guidepostCard?.Id == GuidepostWithMapId => window<GuidepostWindowWithMapController>(),
        SelectGuidepostOptionEAR or ResolveGuidepostDecisionEAR => decisionWindow,
        AskCompanionEAR => window<CompanionWindowController>(),
        MakePlayerAGhostEAR => window<PopupWindowWithChosenSpectralPlayer>(),
        SelectScoringMultiplierEAR => window<ChooseCampaignScoringWindow>(),
        _ => base.WhichViewControllerShouldBeActiveNow(),
    };

    protected override void onEnter() => RefreshState();

    private void present(ExpectedActionResult? ear)
    {
        switch (ear)
        {
            case SimpleEAR { Type: ShowGuidePostWinner }:
                show(guidepostWindow).SetupAsGuidepostSummary(onContinueClicked);
                break;
            // Without a guidepost card no case matches, and nothing is opened.
            case SelectGuidepostOptionEAR when guidepostCard is { } card:
                show(decisionWindow).SetupAsDecision(card, game.GetPlayerWithId(ear.OwnerPlayerID),
                    () => onKingChosen(GuidepostOption.HappyKing), () => onKingChosen(GuidepostOption.AngryKing));
                break;
            case ResolveGuidepostTiebreaksEAR { WasADiceRoll: true } tie:
                // Filled but not shown yet: the die is shown first, and skipping or clicking it
                // only opens this window as it was left here.
                guidepostWindow.SetupAsGuidepostTiebreaks(tie, onContinueClicked);
                var die = window<SelectNewPlayerOrderViewController>();
                die.ShowNewPlayerText = false;
                die.Refresh();
                show(die).PlayAnimation(charterOf(tie.WhoWonPlayerId));
                break;
            case ResolveGuidepostTiebreaksEAR tie:
                show(guidepostWindow).SetupAsGuidepostTiebreaks(tie, onContinueClicked);
                break;
            case AskCompanionEAR question:
                show(window<CompanionWindowController>().Do(companion => companion.Setup(question)));
                break;
            // Must precede the unguarded case below, which takes every other resolution.
            case ResolveGuidepostDecisionEAR outcome when guidepostCard?.Id == GuidepostWithMapId:
                show(window<GuidepostWindowWithMapController>()
                    .Do(map => map.Setup(guidepostCard, resolutionOf(outcome), onContinueClicked)));
                break;
            case ResolveGuidepostDecisionEAR outcome:
                setUpResolution(outcome);
                show(decisionWindow);
                break;
            case MakePlayerAGhostEAR loss:
                show(window<PopupWindowWithChosenSpectralPlayer>().Do(popup => popup.SetupAsBodyLost(loss, onBodyLostSeen)));
                break;
            case SelectScoringMultiplierEAR scoring:
                setSelectScoringMultiplierState(scoring);
                break;
        }
    }

    /// <summary>
    /// Gives null when the id does not lead to a resolution card, and setUpResolution then leaves
    /// the decision window as it was.
    /// </summary>
    private static GuidepostResolutionCard? resolutionOf(ResolveGuidepostDecisionEAR outcome) =>
        Live.Card(outcome.GuidepostResolutionCardId) as GuidepostResolutionCard;

    /// <param name="chosen">The king just chosen; without it the resolution card tells.</param>
    private void setUpResolution(ResolveGuidepostDecisionEAR outcome, GuidepostOption? chosen = null)
    {
        if (guidepostCard is { } card && resolutionOf(outcome) is { } resolution)
        {
            // The option just chosen wins over the card: with AngryKing chosen the flag is false
            // whatever the card says. With nothing chosen, the card's own king is used.
            decisionWindow.SetupAsResolution((chosen ?? resolution.KingInfluenceType) == GuidepostOption.HappyKing,
                game.GetPlayerWithId(outcome.WhoDeciededId), card, resolution, onContinueClicked);
        }
    }

    private void setSelectScoringMultiplierState(SelectScoringMultiplierEAR ear)
    {
        bool isEqualScoring(int cardId) => Live.Card(cardId) is ScoringCard { ScoringCardType: ScoringCardType.Equal };

        // The choice is read back from the moves in the timeline, taking the first one found; it
        // is null if no king was chosen there.
        var option = game.TimelineModel.ExpectedActionsSets.SelectMany(set => set.Moves).Select(move => move.Action)
            .OfType<SelectGuidepostOptionAction>().FirstOrDefault()?.SelectedGuidepostOption;
        // Two cases open no window: an empty list after the happy king, and a list whose only card
        // is the equal scoring. An empty list after the angry king, or a list of two cards, goes
        // on to the choice.
        if (ear.CardsListIsEmpty ? option == GuidepostOption.HappyKing : ear.ScoringMultiplierCardIds is [var only] && isEqualScoring(only))
        {
            return;
        }

        // Leaves the chest's scoring cards that are neither equal scoring nor held by a campaign
        // player. With cards 4, 5 and 6, where 5 is equal and 6 is held, only 4 remains.
        var unclaimed = campaignModel.CampaignChest.GetAllCardsIdsOfType<ScoringCard>().Where(cardId => !isEqualScoring(cardId))
            .Except(campaignModel.CampaignPlayers.Select(player => player.ScoringCardId));
        // An empty list is replaced by a step with the unclaimed cards, keeping owner and source;
        // a filled list is offered as it came.
        show(window<ChooseCampaignScoringWindow>().Do(choice =>
            choice.Setup(ear.CardsListIsEmpty ? new SelectScoringMultiplierEAR(unclaimed, ear.OwnerPlayerID, ear.Source) : ear)));
    }
}
