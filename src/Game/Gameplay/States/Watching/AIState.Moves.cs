/*
 * Shows a move that another player has already made, as a coroutine on the board.
 * AnimateAIOrNotLocalPlayerAction filters the moves and sends crates to an animation of their own;
 * animationOf picks the rest by step and action, and falls back on the window animations. The
 * field waitFlag is shared: an animation raises it and waits, and a callback to ResetWaitFlag ends
 * the wait.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// Showing another player's move on the board.
public sealed partial class AIState
{
    private const float defaultWaitTime = 0.7f;

    private bool waitFlag;
    /// <summary>
    /// Carries the bump from animateChooseBuilding to animateUseBuilding, which belongs to a later
    /// move, when the step may have changed.
    /// </summary>
    private bool wasWorkerBumped;

    public void ResetWaitFlag() => waitFlag = false;

    /// <param name="moveInfo">A move that has just been made, with the step that it answered.</param>
    public IEnumerator AnimateAIOrNotLocalPlayerAction(MoveInfo moveInfo)
    {
        var phase = game.GamePhaseType;
        if (phase is not (GamePhaseType.BeforeGameStarts or GamePhaseType.MainGameplay or GamePhaseType.EndGameDecisions)
            || moveInfo is not { HasExpected: true, Expected: var ear, Action: { } action })
        {
            yield break;
        }

        // Crates are tested before the fast-forward setting, so they are shown even when it is on.
        // For other moves a running replay overrides that setting.
        if (ear is GetCardFromCampaignChestEAR && ear.HasSource(OtherSourceResultType.Crate))
        {
            yield return animateOpenCrateAIAction(ear.OwnerPlayerID);
        }
        else if (!GlobalPrefs.AIFastForwardEnabled || parent.ProceedingReplay)
        {
            // A null animation still gets a pause during main gameplay, so that the watcher
            // notices the move. In the other phases it gets a silent sound(null) without the
            // pause.
            yield return animationOf(ear, action) ?? (phase == GamePhaseType.MainGameplay ? pause() : sound(null));
            characterPanelController.Refresh(false);
            if (phase == GamePhaseType.MainGameplay)
            {
                yield return Wait.While(timelineController.IsTooltipShowing);
            }
        }
    }

    /// <summary>
    /// The first matching arm wins, so the order matters. A skipped ResourcesEAR, for instance,
    /// gives the skip sound and no resource animation, because the Skip arm stands first.
    /// </summary>
    private IEnumerator? animationOf(ExpectedActionResult ear, BaseAction action) => (ear, action) switch
    {
        (_, { Skip: true }) => sound(SoundType.SkipGain),
        (_, ChooseBuildingAction choice) => animateChooseBuilding(choice),
        (_, { SimpleType: UseBuilding }) => animateUseBuilding(ear.OwnerPlayerID),
        (ConstructBuildingEAR building, ConstructBuildingAction construction) => animateConstructBuilding(building, construction),
        (ResourcesEAR resources, _) => animateResourcesAction(resources),
        (MoveProgressTokenEAR, _) => selectedSlotContentView is { } slot ? animateMoveProgressTokenAction(slot) : sound(null),
        (TakeAnyResourceEAR gain and not DiscardAnyResourceEAR, SelectAnyResourceAction chosen) => animateResourcesAction(gain, chosen),
        (SelectResourceOrCardToKeepEAR keep, SelectResourceOrMinionToKeepAction kept) => animateResourcesAction(keep, kept),
        (_, RollDiceAction or { SimpleType: RollDice }) => pause(SoundType.DiceRoll),
        (_, SelectGuidepostOptionAction option) => pause(soundOf(option)),
        (_, { SimpleType: GetReputation }) => pause(SoundType.ReputationGain),
        (SelectCardToUseEAR use, _) => pause(soundOf(use)),
        (SimpleEAR { Type: PrepareGlobalIncome }, _) => game.HasAnyPlayerIncomeBonus() ? pause(SoundType.IncomeTigger) : sound(null),
        (SimpleEAR { Type: TriggerPrivatIncome }, _) => pause(SoundType.IncomeTigger),
        (_, { SimpleType: ReturnAllWorkers }) => animateWorkersReturn(),
        _ => windowAnimationOf(ear),
    };

    /// <summary>Gives the watcher time to follow.</summary>
    private IEnumerator pause(SoundType? heard = null)
    {
        yield return sound(heard, thenWait: defaultWaitTime);
        timelineController.Refresh();
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator animateWorkersReturn()
    {
        yield return animateReturnAllWorkers(null);
        timelineController.Refresh();
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator animateChooseBuilding(ChooseBuildingAction choice)
    {
        // The move has been made already, so the step now tells whether the arriving worker must
        // bump another.
        wasWorkerBumped = firstStep is BumpWorkerEAR { CanBeSkipped: false };
        timelineController.Refresh();
        // Once the camera counts as moved, it is left where it is and the waits are dropped.
        // Otherwise the two waits overlap: a pan of 0.4 seconds still holds for 0.7, and one of
        // 1.2 seconds holds for 1.2.
        if (!WasCameraMoved)
        {
            moveCameraTo(boardView.GetAreaCenterTransform(choice.Where));
            yield return Wait.Seconds(defaultWaitTime);
            yield return Wait.While(cameraController.IsAnimating);
        }
    }

    private IEnumerator animateUseBuilding(int playerId)
    {
        timelineController.Refresh();
        var centre = boardView.GetAreaCenterTransform(game.SelectedCharterID);
        // A missing centre is logged and does not stop the animation: the worker then starts from
        // the screen point of the default position.
        if (centre == null)
        {
            DebugLogger.Log($"Nie znaleziono Slotu dla przesunięcia Camery - Najpewniej SelectedCharterID jest -1.");
        }

        if (selectedSlotContentView is { } slot)
        {
            // Raised before AddWorker, so that a callback arriving at once is not overwritten,
            // which would leave the wait below without an end.
            waitFlag = true;
            slot.AddWorker(game.SelectedWorkerType, Live.CharterOf(playerId),
                cameraController.MainCamera.WorldToScreen(centre?.WorldPosition ?? default),
                _ => ResetWaitFlag(), cameraController.GetNormalizedCameraSize(), wasWorkerBumped);
            yield return Wait.While(() => waitFlag);
            slot.Refresh();
        }

        yield return Wait.Seconds(0.3f);
    }

    private IEnumerator animateConstructBuilding(ConstructBuildingEAR ear, ConstructBuildingAction action)
    {
        var construction = window<ConstructBuildingController>();
        closeActiveWindowUnless(construction);
        construction.Setup(ear.BuildingId);
        construction.Open();
        timelineController.Refresh();
        if (!WasCameraMoved)
        {
            moveCameraTo(boardView.GetAreaCenterTransform(action.Place));
            yield return Wait.While(cameraController.IsAnimating);
        }

        // Building starts after the camera has come to rest and the window is fully open. The
        // board is redrawn 0.3 seconds later, and the window stays for another 0.7 before it
        // closes.
        yield return waitUntilOpened(construction);
        construction.ConstructBuilding(boardView.GetSlot(action.Place)?.Node.WorldPosition ?? default);
        yield return Wait.Seconds(0.3f);
        setupViews();
        yield return Wait.Seconds(defaultWaitTime);
        construction.Close();
    }
}
