using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

/// <summary>The local player watches: a computer or a remote player acts, or moves are replayed.</summary>
public sealed partial class AIState : GameplayControllerState
{
    private int lastPlayerId = LogicConsts.InvalidId;

    /// <summary>Where the camera stood when the watching began.</summary>
    public Vector2 CachedCameraPosition { get; private set; }

    /// <summary>Once the player has taken the camera, it no longer follows the others' moves.</summary>
    public bool WasCameraMoved { get; private set; }

    private ExpectedActionResult? OthersDecision => localStep is { } ear && ear.OwnerPlayerID != localPlayerId ? ear : null;

    public override bool RefreshState()
    {
        var previousOwner = lastPlayerId;
        lastPlayerId = firstStep?.OwnerPlayerID ?? lastPlayerId;
        if (lastPlayerId != previousOwner || parent.ShouldAnimateOrRefreshAIOrNotLocalPlayerActions())
        {
            refreshViews();
        }

        // Each move shown hides the bubble. Once they are over the table may still wait for the same player, as it waits for the
        // master through the game's own steps, and says so again.
        var waitsUntold = !parent.AIOrNotLocalPlayerProceedingItsTurn && !characterPanelController.SpeechBubble.IsVisible;
        if (lastPlayerId != previousOwner || waitsUntold)
        {
            TellWhomTheTableWaitsFor();
        }

        return true;
    }

    /// <summary>
    /// Online a wait may be long, so the table says without being asked whose turn it waits for, and whether that player is
    /// away; told again when a player leaves or comes back.
    /// </summary>
    public void TellWhomTheTableWaitsFor()
    {
        if (campaignModel.GameNetworkMode == GameNetworkMode.Online && !isTellingOfCrate && firstStep is { } step
            && gameplayHelper.WhoMakes(step) is var maker && maker != localPlayerId && game.GetPlayerWithId(maker) is { } awaited)
        {
            hintController.ShowMessage(HintManager.GetLocalizedHintForExpectedActionResult(step, awaited, campaignModel, gameplayHelper));
        }
    }

    // The rules' own choice of a king is made at no table, and is shown by its resolution alone.
    public override ViewController? WhichViewControllerShouldBeActiveNow() => OthersDecision switch
    {
        SelectGuidepostOptionEAR when guidepostCard is { IsPlayerDecision: true } => window<GuidepostDecisionWindow>(),
        SimpleEAR { Type: TriggerEndGameDecisions } => window<PopupWindowController>(),
        SimpleEAR { Type: ShowGuidePostWinner } or ResolveGuidepostTiebreaksEAR => window<GuidepostWindow>(),
        _ => null,
    };

    public override bool ShouldBackButtonBeInteractable() => false;

    protected override Action? confirmation() => null;

    protected override void onEnter()
    {
        refreshViews();
        lastPlayerId = firstStep?.OwnerPlayerID ?? lastPlayerId;
        TellWhomTheTableWaitsFor();
        CachedCameraPosition = cameraController.MainCamera.Node.WorldPosition;
        listen(() => cameraController.OnCameraMovedByPlayer += onCameraMovedByPlayer,
            () => cameraController.OnCameraMovedByPlayer -= onCameraMovedByPlayer);
    }

    private void onCameraMovedByPlayer()
    {
        WasCameraMoved = true;
        cameraController.StopAllAnimations();
    }

    /// <summary>Refreshes the panels, and shows a decision that another player is making, without the means to make it.</summary>
    private void refreshViews()
    {
        playersPanelController.Refresh(false);
        upperPanelController.Refresh(false);
        hintController.Refresh(false);
        characterPanelController.Refresh(false);
        if (OthersDecision is not { } ear)
        {
            return;
        }

        // What showed the guidepost's winner gives way to the choice of a king, the rules' as well, which no window shows.
        if (ear is SelectGuidepostOptionEAR || WhichViewControllerShouldBeActiveNow() != null)
        {
            activeWindow?.Close();
        }

        if (WhichViewControllerShouldBeActiveNow() is not { } watched)
        {
            return;
        }

        switch (watched)
        {
            case GuidepostDecisionWindow decision when guidepostCard is { } card:
                decision.SetupAsDecision(card, game.GetPlayerWithId(ear.OwnerPlayerID), null, null);
                break;
            case PopupWindowController popup:
                popup.SetAsLastRoundIsOver(null);
                break;
            case GuidepostWindow guidepost when ear is ResolveGuidepostTiebreaksEAR tiebreaks:
                guidepost.SetupAsGuidepostTiebreaks(tiebreaks, null);
                break;
            case GuidepostWindow guidepost:
                guidepost.SetupAsGuidepostSummary(null);
                break;
            default:
                return;
        }

        watched.Open();
    }
}
