/*
 * Plays the sounds, flights and camera moves that accompany a move in the game. AnimateAction
 * matches the expected step and the action to one routine, which the caller steps through as a
 * coroutine. The routines read the finished outcome from the game model and send visuals to the
 * board, the player panels, the windows and the camera. Most of the waits are fixed times; others
 * watch a controller's state or the shared flag waitForAnimationToFinish, which a callback lowers.
 * The order inside a routine therefore decides what the player sees first.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// What is seen and heard of a move. The game already holds its outcome.
public abstract partial class GameplayControllerState
{
    private const float BuildingFlightScale = 3, WindowFlightScale = 4;
    private const float CameraZoomDuration = 0.75f, WindowPatience = 2;

    /// <summary>
    /// Raised by a routine before it starts a worker's animation and lowered by
    /// onWorkerFinishedAnimation. There is one flag, so one such animation can be awaited at a
    /// time.
    /// </summary>
    protected bool waitForAnimationToFinish { get; set; }

    protected BuildingSlotContentView? selectedSlotContentView => boardView.GetBuildingSlotView(game.SelectedCharterID);

    /// <summary>
    /// Null when no slot is selected or its building has no view; each caller chooses its own
    /// substitute.
    /// </summary>
    private Vector2? selectedBuildingPosition => campaignModel.Board.GetTopSlot(game.SelectedCharterID) is { } slot
        ? boardView.GetBuildingSlotView(slot.BuildingId)?.BuildingView.Node.WorldPosition : null;

    /// <summary>
    /// The first matching arm wins. Skip comes first, so a declined gain is heard as skipped and
    /// nothing flies. A discard is kept out of the gain arm, since its class is a kind of
    /// TakeAnyResourceEAR. The last arm returns a routine that does nothing, so the caller gets one
    /// to run for every move.
    /// </summary>
    public virtual IEnumerator AnimateAction(
        ExpectedActionResult? ear, BaseAction action, BuildingSlotContentView? currentBuildingContentView, List<BaseResult>? results) =>
        (ear, action) switch
        {
            (_, { Skip: true }) => sound(SoundType.SkipGain),
            (ResourcesEAR resources, _) => animateResourcesAction(resources),
            (MoveProgressTokenEAR, _) => animateMoveProgressTokenAction(currentBuildingContentView),
            (TakeAnyResourceEAR gain and not DiscardAnyResourceEAR, SelectAnyResourceAction chosen) => animateResourcesAction(gain, chosen),
            (SelectResourceOrCardToKeepEAR keep, SelectResourceOrMinionToKeepAction kept) => animateResourcesAction(keep, kept),
            (_, RollDiceAction or { SimpleType: RollDice }) => sound(SoundType.DiceRoll, thenWait: 0.1f),
            (_, SelectGuidepostOptionAction option) => animateKing(option),
            (_, { SimpleType: GetReputation }) => sound(SoundType.ReputationGain),
            (SelectCardToUseEAR use, _) => sound(soundOf(use)),
            (SimpleEAR { Type: TriggerGlobalIncome }, _) => sound(game.HasAnyPlayerIncomeBonus() ? SoundType.IncomeTigger : null),
            (SimpleEAR { Type: TriggerPrivatIncome }, _) => sound(SoundType.IncomeTigger),
            (_, { SimpleType: ReturnAllWorkers }) => animateReturnAllWorkers(results),
            (SimpleEAR { Type: PlaceRandomMinionsOnCharters }, _) => animatePlaceRandomMinionsAction(),
            (SimpleEAR { Type: SetupPerils }, _) => animateSetupPerils(),
            (ConstructBuildingInInactiveCharterEAR building, _) => animateConstructBuilding(building),
            _ => sound(null),
        };

    protected static void play(SoundType soundType) => FxSingleton.Instance.PlayFx(soundType);

    /// <summary>
    /// As an iterator it plays nothing until it is first stepped. With no sound and no wait it ends
    /// without costing a frame.
    /// </summary>
    protected static IEnumerator sound(SoundType? soundType, float thenWait = 0)
    {
        if (soundType is { } heard)
        {
            play(heard);
        }

        if (thenWait > 0)
        {
            yield return Wait.Seconds(thenWait);
        }
    }

    protected static SoundType soundOf(SelectGuidepostOptionAction option) =>
        option.SelectedGuidepostOption == GuidepostOption.AngryKing ? SoundType.AngryKing : SoundType.HappyKing;

    protected static SoundType? soundOf(SelectCardToUseEAR use) =>
        use.From == SelectCardSourceType.ObjectiveCardsMat_ClaimObjective ? SoundType.ClaimObjective : null;

    /// <summary>Waits for a window that was just opened, and opens it once more should something have closed it.</summary>
    protected static IEnumerator waitUntilOpened(ViewController opening)
    {
        for (var waited = 0f; opening.State != ViewState.OPENED; waited += Time.Delta)
        {
            // After two seconds the window is opened again and the wait ends there, so the caller
            // goes on even if the window is not fully open yet.
            if (waited > WindowPatience)
            {
                opening.Open();
                yield break;
            }

            yield return null;
        }
    }

    protected void moveCameraTo(Node? target)
    {
        if (target != null)
        {
            cameraController.MoveCameraToPosition(target.WorldPosition);
        }
    }

    protected Vector2 toWorld(Vector2 screenPoint) => viewControllersManager.CameraMain.ScreenToWorld(screenPoint);

    protected IEnumerator animateResourcesAction(ResourcesEAR resourcesEAR)
    {
        var (owner, kind) = (resourcesEAR.OwnerPlayerID, resourcesEAR.Bonus.ResourceType);
        // The kind of resource and the selected building's position together choose the flight.
        // Points, influence and gold fly even without a building, from a substitute start; goods
        // and minions are shown only when there is one.
        switch (kind, selectedBuildingPosition)
        {
            // Comes first so that anything other than taking passes without a flight.
            case var _ when resourcesEAR.ActionType != ResourcesActionType.Take:
                break;
            case (ResourceType.VP, var from):
                playersPanelController.AddVP(owner, from ?? toWorld(timelineController.GetPointerPosition()));
                break;
            case (ResourceType.InfluenceToken, var from):
                playersPanelController.AddInfluence(owner, from ?? Vector2.Zero);
                break;
            case (ResourceType.Gold, var from):
                playersPanelController.AddGold(owner, from ?? Vector2.Zero);
                break;
            // A missing type counts as a good here and so never reaches the minion case.
            case (_, { } from) when kind.IsGoodOrNoType():
                playersPanelController.AddGood(owner, kind, from, BuildingFlightScale);
                break;
            case (_, { } from) when kind.IsMinion():
                playersPanelController.AddMinion(owner, kind, from, BuildingFlightScale);
                break;
        }

        // Gives up one frame and does not wait for the flight to land.
        yield return null;
    }

    protected IEnumerator animateResourcesAction(TakeAnyResourceEAR takeAnyResourceEAR, SelectAnyResourceAction selectAnyResourceAction)
    {
        var (owner, chosen) = (takeAnyResourceEAR.OwnerPlayerID, selectAnyResourceAction.SelectedResource);
        // Here a missing type goes with the minions. The two kinds are picked in different
        // windows, so each flight starts from its own.
        if (chosen.IsMinionOrNoType())
        {
            var minions = window<SelectMinionWindowController>();
            playersPanelController.AddMinion(
                owner, chosen, startIn(minions, () => minions.PositionForWorkerType(chosen.ToWorkerType())), WindowFlightScale);
        }
        else
        {
            playersPanelController.AddGood(owner, chosen,
                startIn(selectResourceController, () => selectResourceController.GetPositionForResourceType(chosen)), WindowFlightScale);
        }

        // The panel is refreshed once the flights have landed, so its refresh does not overlap
        // them.
        yield return Wait.While(playersPanelController.IsAnimating);
        playersPanelController.Refresh(false);

        // A window that is open or still moving gives the start of the flight. Otherwise it is the
        // selected slot, and without one the world's origin.
        Vector2 startIn(ViewController asking, Func<Vector2> screenPoint) => asking.State == ViewState.OPENED || asking.IsChangingState
            ? toWorld(screenPoint()) : selectedSlotContentView?.Node.WorldPosition ?? Vector2.Zero;
    }

    protected IEnumerator animateResourcesAction(
        SelectResourceOrCardToKeepEAR selectResourceOrCardToKeepEAR, SelectResourceOrMinionToKeepAction selectResourceToKeepAction)
    {
        var (owner, kept) = (selectResourceOrCardToKeepEAR.OwnerPlayerID, selectResourceToKeepAction.SelectedResourceType);
        // The start is taken from the resource window whatever was kept, but only gold and goods
        // fly; anything else passes without a visual.
        var start = toWorld(selectResourceController.GetPositionForResourceType(kept));
        if (kept == ResourceType.Gold)
        {
            playersPanelController.AddGold(owner, start);
        }
        else if (kept.IsGood())
        {
            playersPanelController.AddGood(owner, kept, start, WindowFlightScale);
        }

        yield return null;
    }

    protected IEnumerator animateMoveProgressTokenAction(BuildingSlotContentView? buildingSlotContentView)
    {
        upperPanelController.AnimateProgressTrackFlame(buildingSlotContentView?.Node.WorldPosition ?? Vector2.Zero);
        // Yielding the inner routine holds this one for its full second, which gives the flame
        // time before the panel is refreshed.
        yield return sound(SoundType.ProgressMove, thenWait: 1);
        // The move is already in the model, so this counts the turns left after it.
        if (game.ProgressTrack.GetTurnsLeftToGameFinish() <= 1)
        {
            play(SoundType.LastRoundTrigger);
        }

        upperPanelController.Refresh();
        yield return Wait.Seconds(0.75f);
    }

    protected IEnumerator animateReturnAllWorkers(IEnumerable<BaseResult>? baseResults)
    {
        yield return null;
        play(SoundType.RetriveWorkers);
        // Other kinds of result are passed over, and null results leave just the refresh. A worker
        // whose slot has no view is skipped.
        foreach (var moved in baseResults?.OfType<WorkerMovedEffect>() ?? [])
        {
            boardView.GetSlot(moved.From)?.RemoveWorker(moved.Worker.Type);
        }

        boardView.Refresh();
    }

    protected IEnumerator animatePlaceRandomMinionsAction()
    {
        // Starting from Invalid makes the first charter with a minion differ from it, so the
        // camera moves there before anything drops.
        var (cameraSize, shown) = (cameraController.GetNormalizedCameraSize(), CharterType.Invalid);
        // Copied to a list because the loop runs over many frames, during which the board could
        // change.
        foreach (var (address, slot) in campaignModel.Board.GetCharterTopSlots().ToList())
        {
            // Shows the first minion of a slot; slots without one, or without a view, cost no
            // time.
            if (slot.WorkersMinions is not [var minion, ..] || boardView.GetSlot(address) is not { } view)
            {
                continue;
            }

            // The camera moves when the charter changes, not for each slot, so neighbouring slots
            // of one charter share a single pause of 1.1 seconds.
            if (address.CharterIndex.ToCharterType() != shown)
            {
                yield return Wait.Seconds(0.1f);
                moveCameraTo(boardView.GetCharterCenterTransform(shown = address.CharterIndex.ToCharterType()));
                yield return Wait.Seconds(1);
            }

            // Must be raised before the animation starts. Raised afterwards, it could overwrite a
            // callback that had already come, and the wait below would not end.
            waitForAnimationToFinish = true;
            view.AddWorkerFromAbove(minion.Type, CharterType.Invalid, cameraSize, onWorkerFinishedAnimation);
            yield return Wait.While(() => waitForAnimationToFinish);
            view.Refresh();
            yield return Wait.Seconds(0.1f);
        }
    }

    protected IEnumerator animateSetupPerils()
    {
        var perils = campaignModel.Board.GetCharterTopSlots()
            .Where(place => place.Slot.HasBuilding && place.Slot.PerilToken != ResourceType.NoType).ToList();
        // With nothing to place, the camera stays where the player left it.
        if (perils.Count == 0)
        {
            yield break;
        }

        // Shuffles the copy made above, so the tokens appear in random order while the board keeps
        // its own.
        EngineHelper.Shuffle(perils);
        cameraController.MoveCameraToPosition(Vector2.Zero);
        cameraController.AnimateCameraSize(CameraScroll.DefaultCameraSize, CameraZoomDuration);
        yield return Wait.Seconds(0.35f);
        // The tokens follow each other closely: ten take 0.3 seconds, or 1.65 with the pauses
        // before and after.
        foreach (var (address, slot) in perils)
        {
            boardView.GetSlot(address)?.AddPeril(slot.PerilToken);
            yield return Wait.Seconds(0.03f);
        }

        yield return Wait.Seconds(1);
    }

    protected IEnumerator animateConstructBuilding(ConstructBuildingInInactiveCharterEAR constructBuildingInInactiveCharterEAR)
    {
        var (construction, where) = (window<ConstructBuildingController>(), constructBuildingInInactiveCharterEAR.Where);
        moveCameraTo(boardView.GetAreaCenterTransform(where));
        // The window is given its building before it opens, so that it does not appear without
        // one.
        construction.Setup(constructBuildingInInactiveCharterEAR.BuildingID);
        construction.Open();
        timelineController.Refresh();
        // The camera has to come to rest and the window has to open before the building leaves for
        // its slot; otherwise it would set off while the view is still moving.
        yield return Wait.While(cameraController.IsAnimating);
        yield return Wait.Seconds(0.1f);
        yield return waitUntilOpened(construction);
        // A slot without a view sends the building to the world's origin, so the routine still
        // finishes.
        construction.ConstructBuilding(boardView.GetSlot(where)?.Node.WorldPosition ?? Vector2.Zero);
        yield return Wait.Seconds(0.1f);
        construction.Close();
        parent.SetupViews(null);
        yield return Wait.Seconds(0.75f);
    }

    /// <summary>
    /// Passed as the callback to AddWorkerFromAbove; the wait in animatePlaceRandomMinionsAction
    /// ends once this has run.
    /// </summary>
    protected void onWorkerFinishedAnimation(AnimatableObject animatableObject) => waitForAnimationToFinish = false;

    private IEnumerator animateKing(SelectGuidepostOptionAction option)
    {
        // The music starts to fade before the king is heard, and nothing in this routine brings it
        // back.
        viewControllersManager.MusicLooper.FadeOut(0.05f);
        yield return sound(soundOf(option));
    }
}
