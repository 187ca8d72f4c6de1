/*
 * Runs the start of a turn, in which the step goes from picking a worker to picking a building and
 * perhaps to bumping a worker. RefreshState shows what the current step calls for, and leaves
 * steps it does not know to the base. Events of the tray and the board lead to handlers that make
 * moves and then refresh or decide the next state. The field workerSelected follows the display
 * and steers the pointer in OnUpdate, while isWorkerInHand is derived from the game's step. On
 * entry a leftover selection is settled first; on exit the tray is closed and the marks are
 * cleared.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

/// <summary>The start of a turn: the player sends a worker to a building, or retrieves them all.</summary>
public sealed partial class ChooseOrCollectWorkersState : ChooseSlotState
{
    // What a building of the commons covers around its plot, in board units: the building over it, and its cost plate below.
    private static readonly Rect[] CommonsFootprints = [new(-2.4f, -0.4f, 4.8f, 3.6f), new(-3.6f, -1.8f, 7.2f, 1.4f)];

    /// <summary>
    /// Static, so it outlives a single state object and can tell a new player's turn from a return
    /// to the same one.
    /// </summary>
    private static int lastPlayerId = LogicConsts.InvalidId;

    /// <summary>
    /// Set by offerBuildings and cleared when the worker is sent, returned or forgotten. It has to
    /// be kept in step by hand, unlike isWorkerInHand.
    /// </summary>
    private bool workerSelected;

    /// <summary>
    /// A static constructor runs once, so a single stop handler is registered however many states
    /// are created.
    /// </summary>
    static ChooseOrCollectWorkersState() => App.OnStop(() => lastPlayerId = LogicConsts.InvalidId);

    private SelectWorkerController chooseWorkerController => window<SelectWorkerController>();

    private bool isWorkerInHand => firstStep is SimpleEAR { Type: ChooseBuilding };

    public override void OnUpdate()
    {
        // NONE makes both arguments false, so the pointer is not followed without a selected
        // worker, whatever mode the tray still holds.
        var mode = workerSelected ? chooseWorkerController.SelectWorkerMode : SelectWorkerMode.NONE;
        followPointer(mode == SelectWorkerMode.DRAG_AND_DROP, mode == SelectWorkerMode.CLICK);
    }

    public override bool RefreshState()
    {
        // Invalid means no particular worker type; the hover handler passes a real one to preview
        // its buildings.
        var slots = getAvailableSlotIds(WorkerType.Invalid);
        availableSlotViews = boardView.GetBuildingSlotViews(slots);
        switch (stepInTurn)
        {
            case SimpleEAR { Type: ChooseBuilding }:
                offerBuildings(slots);
                return true;
            case BumpWorkerEAR bump:
                askAboutBump(bump);
                return true;
            case SimpleEAR { Type: SelectWorkerOrReturn }:
                offerWorkers();
                return true;
            default:
                return base.RefreshState();
        }
    }

    public override bool OnViewControllerOpenRequested(ViewController viewController)
    {
        if (!base.OnViewControllerOpenRequested(viewController))
        {
            return false;
        }

        // Another window may open while a worker is in hand. Once the base agrees, the selection
        // is taken back, so that the window does not open over a half-made move.
        if (isWorkerInHand && succeeded(takeBackMove(playerInTurnId)))
        {
            workerSelected = false;
            clearBoardMarks();
            playersPanelController.Refresh(false);
        }

        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() =>
        stepInTurn is SimpleEAR { Type: SelectWorkerOrReturn or ChooseBuilding }
            ? chooseWorkerController : base.WhichViewControllerShouldBeActiveNow();

    public override bool Undo()
    {
        if (isWorkerInHand)
        {
            // Done before the base undoes the move, while the step still shows that a worker is in
            // hand.
            chooseWorkerController.ReturnWorker(false);
        }

        return base.Undo();
    }

    public override bool ShouldBackButtonBeInteractable() => false;

    protected override void getReferenceToChooseSlotViewController() => chooseSlotViewController = chooseWorkerController;

    /// <summary>
    /// Each building is tried against the current step with the given worker type, and those
    /// answered with OK are kept. Without a step the list is empty.
    /// </summary>
    protected override List<BuildingSlotFullID> getAvailableSlotIds(WorkerType selectedWorker) => stepInTurn is { } ear
        ? getAllBuildingsSlotIds().FindAll(slot =>
            gameplayHelper.CanPlayerProceedAction(ear, new ChooseBuildingAction(slot), selectedWorker) == ActionStatus.OK)
        : [];

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        // The property looks the window up on each use. The local makes sure that every handler is
        // removed from the same object it was added to.
        var tray = chooseWorkerController;
        listen(() => tray.OnWorkerSelected += onChooseWorker, () => tray.OnWorkerSelected -= onChooseWorker);
        listen(() => tray.OnRetriveAllClicked += onCollectAllWorkers, () => tray.OnRetriveAllClicked -= onCollectAllWorkers);
        listen(() => tray.OnWorkerReleased += onWorkerReleased, () => tray.OnWorkerReleased -= onWorkerReleased);
        listen(() => tray.OnSendCancelled += onSendCancelled, () => tray.OnSendCancelled -= onSendCancelled);
        listen(() => tray.OnWorkerReturnFinished += onWorkerReturnFinished, () => tray.OnWorkerReturnFinished -= onWorkerReturnFinished);
        listen(() => tray.OnWorkerSlotHovered += onWorkerSlotHovered, () => tray.OnWorkerSlotHovered -= onWorkerSlotHovered);
        listen(() => tray.OnWorkerSlotPointerExit += onWorkerSlotPointerExit, () =>
            tray.OnWorkerSlotPointerExit -= onWorkerSlotPointerExit);
        listenToSlotClicks(onBuildingSlotClicked);
    }

    protected override void onEnter()
    {
        // A worker may already be in hand on entry. If the tray should be hidden, the selection is
        // kept in click mode; otherwise it is taken back, so that the turn starts from the choice
        // of a worker.
        if (isWorkerInHand && chooseWorkerController.ShouldHideWindow())
        {
            chooseWorkerController.SelectWorkerMode = SelectWorkerMode.CLICK;
        }
        else if (isWorkerInHand)
        {
            revertSelectWorkerAction();
        }

        RefreshState();
        // Without a step or an owner there is nobody to play the sound or move the camera for.
        if (firstStep?.OwnerPlayerID is not { } owner)
        {
            return;
        }

        // Near the end of the game the sound marks a change of player. Entering for player 3 after
        // player 2 plays it; entering again for player 3 does not, since the id is stored below.
        if (game.ProgressTrack.GetTurnsLeftToGameFinish() <= 1 && owner != lastPlayerId)
        {
            play(SoundType.LastRoundTrigger);
        }

        lastPlayerId = owner;
        // From round 2 on, a turn that follows watching uses the camera position cached by the
        // watching state, or null if the camera was moved meanwhile. In other cases the player's
        // charter is shown, clear of the tray.
        lookAt(previousState is AIState watched && game.RoundNumber >= 2
            ? watched.WasCameraMoved ? null : watched.CachedCameraPosition
            : clearOfTray(charterCenterOf(owner)?.WorldPosition));
    }

    /// <summary>
    /// A charter above the commons puts their buildings at the foot of the screen, where the tray stands. The view moves sideways,
    /// away from the commons, until neither a building of theirs nor the cost below it lies under the tray.
    /// </summary>
    private Vector2? clearOfTray(Vector2? charter)
    {
        // At X = 0 there is no side to move away to, as the sign would be 0, so the position is
        // returned unchanged.
        if (charter is not { } at || at.X == 0)
        {
            return charter;
        }

        // Pixels per board unit: the camera size is half the visible height. A screen 1080 high
        // with a size of 5 would give 1080 / 10 = 108.
        var perUnit = Screen.Size.Y / (2 * CameraScroll.DefaultCameraSize);
        var screen = chooseWorkerController.View.OpenedScreenRect;
        // The tray's rectangle in board units, as it would lie with the camera centred on the
        // charter. At 100 pixels per unit, an edge 300 pixels right of the screen's centre lies at
        // at.X + 3.
        var tray = new Rect(((screen.Min - (Screen.Size / 2)) / perUnit) + at, screen.Size / perUnit);
        var away = MathF.Sign(at.X);
        // Boxes level with the tray ask for a shift that brings its near edge to their far edge,
        // and the largest wins. With the charter on the right, a tray from 1 to 5 and a box from
        // -2 to 2, the shift is 2 - 1 = 1. DefaultIfEmpty is needed because Max throws on an empty
        // sequence.
        var shift = boardView.GetAllBuildingSlotViews().Where(slot => slot.BuildingSlotFullId.AreaType == BoardAreaType.Commons)
            .SelectMany(slot => CommonsFootprints.Select(box => box.Moved(slot.Node.WorldPosition)))
            .Where(box => box.Bottom < tray.Top && box.Top > tray.Bottom && (away > 0 ? box.Left < tray.Right : box.Right > tray.Left))
            .Select(box => away > 0 ? box.Right - tray.Left : tray.Right - box.Left).DefaultIfEmpty(0).Max();
        // A box already clear of the tray gives a negative shift, which must not pull the view
        // back towards the commons.
        return at + new Vector2(away * MathF.Max(0, shift), 0);
    }

    protected override void onExit()
    {
        chooseWorkerController.Close();
        clearBoardMarks();
        workerSelected = false;
    }

    // A bump is not among the decisions that the base knows, and it would report one as an error.
    protected override bool onDecisionSelected(int decisionId)
    {
        if (stepInTurn is not BumpWorkerEAR)
        {
            return base.onDecisionSelected(decisionId);
        }

        // Decision 0 passes true and other ids pass false. After a refusal the window stays open
        // and the method returns false.
        var accepted = makeMove(new SimpleAction(BumpWorker, decisionId == 0), out var results) == ActionStatus.OK;
        if (accepted)
        {
            window<SimpleDecisionWindow>().Close();
            refreshAndDecide(results);
        }

        return accepted;
    }

    private void offerWorkers()
    {
        // This runs on each refresh, so the visibility test keeps the message from being shown
        // again while it is open. It counts as seen once confirmed.
        if (!GlobalPrefs.PlayerTurnTutorialSeen && !PopUpWindowWithMessage.Instance.IsVisbile)
        {
            PopUpWindowWithMessage.Instance.Show(LanguageManager.GetLocalized("LKey_Player Turn Description"), onTutorialWindowClosed,
                new Dictionary<string, object>
                {
                    [PopUpWindowWithMessage.CancelButtonAvailablePramKey] = false,
                    [PopUpWindowWithMessage.TitleParamKey] = LanguageManager.GetLocalized("LKey_Category Player Turn"),
                    [PopUpWindowWithMessage.WidthModeParamKey] = PopUpWindowWithMessage.WidthMode.Wide,
                    [PopUpWindowWithMessage.MessageAligmentParamKey] = Align.Left,
                });
        }

        show(chooseWorkerController).Refresh(false);
        clearBoardMarks();
        chooseWorkerController.ShowMainWindowOnly();
        workerSelected = false;
        focusManager.SwitchToWindowsArea();
        refreshWithCosts();
    }

    private void offerBuildings(List<BuildingSlotFullID> slots)
    {
        boardView.SetSlotsAsAvailableToSelect(slots);
        boardCanvas.Refresh(true);
        chooseWorkerController.Refresh(false);
        chooseWorkerController.HideOrShowOnlyIfNeeded();
        if (game.SelectedWorkerType.isMinionWorker() && slots.Count > 0)
        {
            bringIntoSight(charterCenterOf(playerInTurnId), slots);
        }

        (workerSelected, currentClosestSlot) = (true, null);
        focusManager.SwitchToBoardArea();
        // The icon points out buildings that a treasure could open up. It is pointless once the
        // cost is being ignored already.
        if (!game.ShouldBuildingCostBeIgnored() && gameplayHelper.HasCurrentPlayerAnIgnoreBuildingCost())
        {
            boardView.ShowTreasureIconOnUnavailableBuildingsInCharter(playerInTurnId, charterOf(playerInTurnId));
        }

        refreshWithCosts();
        // The step remains ChooseBuilding even when no building is open, so the player is told why
        // nothing can be picked.
        if (slots.Count == 0)
        {
            hintController.ShowErrorMessage("LKey_NoPlaceForWorker");
        }
    }

    private void refreshWithCosts()
    {
        refreshViews(null);
        // Costs are switched off after refreshViews, so that its redraw cannot overwrite them.
        if (game.ShouldBuildingCostBeIgnored())
        {
            boardView.DisableCostInCharter(charterOf(playerInTurnId));
        }
    }

    private void askAboutBump(BumpWorkerEAR bump)
    {
        chooseWorkerController.Close();
        clearBoardMarks();
        workerSelected = false;
        // An obligatory bump needs no question, since onWorkerAnimationFinished answers it. An
        // optional one is asked in the window, and the reply arrives in onDecisionSelected.
        if (!bump.CanBeSkipped)
        {
            focusManager.SwitchToBoardArea();
            return;
        }

        window<SimpleDecisionWindow>().Do(decision => decision.Setup(bump)).Open();
        focusManager.SwitchToWindowsArea();
        refreshViews(null);
    }

    private void onTutorialWindowClosed(bool confirmed)
    {
        if (confirmed)
        {
            GlobalPrefs.PlayerTurnTutorialSeen = true;
            decideNextState();
        }
    }

    /// <summary>
    /// Reports a refusal to the player and the log, and returns a bool so that a move can stand
    /// inside a condition.
    /// </summary>
    private bool succeeded(ActionStatus status)
    {
        if (status != ActionStatus.OK)
        {
            hintController.ShowErrorMessage(status);
            Log.Info($"Action not legal: {status}");
        }

        return status == ActionStatus.OK;
    }
}
