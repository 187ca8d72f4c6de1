/*
 * Drives the placing of sky islands by the player's own step: choose an island, choose a plot, or
 * confirm the placement. RefreshState fixes the player, then sets up window, board marks and
 * camera for that step. OnUpdate lets a held island follow the pointer, and the handlers wired in
 * setReferencesToViewControllers turn gestures into moves. Accepted changes end in
 * decideAndRefreshBoard, often after an animation, which decides the next state and redraws the
 * board canvas.
 */
using static Orvane.HUD.SelectSkyIslandWindowController;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

/// <summary>The player lays two sky islands on their charter, and may rearrange them until they confirm.</summary>
public sealed partial class SelectSkyIslandState : ChooseSlotState
{
    /// <summary>
    /// Set from localPlayerId on each refresh; the moves, undos and plots here all use this value.
    /// </summary>
    private int playerId = LogicConsts.InvalidId;
    private Action? placementPress;

    private SelectSkyIslandWindowController selectSkyIslandWindowController => window<SelectSkyIslandWindowController>();

    /// <summary>
    /// The step of this player, which need not be the first step of the game.
    /// </summary>
    private ExpectedActionResult? ownStep => game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId);

    public static bool IsSelectCloudIslandState(ExpectedActionResult? ear) =>
        ear is SimpleEAR { Type: SelectCloudIsland or ConfirmSkyIslandsPlacement } or SelectSlotForCloudIslandEAR;

    public override void OnUpdate()
    {
        var mode = selectSkyIslandWindowController.CurrentSelectMode;
        // The two flags tell dragging from click mode; in other modes both are false.
        followPointer(mode == SelectMode.DRAG_AND_DROP, mode == SelectMode.CLICK);
    }

    public override bool RefreshState()
    {
        // Must come before the switch, because ownStep is looked up by this id.
        playerId = localPlayerId;
        var islands = selectSkyIslandWindowController;
        switch (ownStep)
        {
            case SimpleEAR { Type: SelectCloudIsland }:
                show(islands).ShowMainWindowOnly();
                islands.Setup(playerId);
                resetView();
                break;
            case SelectSlotForCloudIslandEAR:
                offerPlots();
                break;
            case SimpleEAR { Type: ConfirmSkyIslandsPlacement }:
                islands.HideMainWindowOnly();
                resetView();
                break;
            default:
                // Steps of other kinds return here and so skip setupViews below.
                return base.RefreshState();
        }

        setupViews();
        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() =>
        ownStep is SimpleEAR { Type: SelectCloudIsland } or SelectSlotForCloudIslandEAR
            ? selectSkyIslandWindowController
            : base.WhichViewControllerShouldBeActiveNow();

    public override bool Undo()
    {
        if (ownStep is SelectSlotForCloudIslandEAR)
        {
            // An island picked up from the board is laid back on its plot. One from the window, or
            // one that cannot be laid back, has its choice cancelled.
            if (pickedUpIslandSlotId == null || !place(pickedUpIslandSlotId))
            {
                onSelectCanceled(true);
            }

            return true;
        }

        // With no island in hand, the last placement is undone whole: its lay and its choose,
        // hence two moves. With nothing laid, false is returned.
        if (phasePlacements().Count == 0 || !takeBackMoves(2))
        {
            return false;
        }

        decideAndRefreshBoard();
        return true;
    }

    protected override void getReferenceToChooseSlotViewController() => chooseSlotViewController = selectSkyIslandWindowController;

    // Plots that carry an island are offered too: a drop there swaps or replaces.
    protected override List<BuildingSlotFullID> getAvailableSlotIds(WorkerType selectedWorker) =>
        [.. plotsOf(playerId).Select(plot => plot.Address)
            .Where(slot => game.CanPlayerPlaceSkyIslandOnSlot(playerId, slot, true) == ActionStatus.OK)];

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        var islands = selectSkyIslandWindowController;
        listen(() => islands.OnSkyIslandSelected += onSkyIslandSelected, () => islands.OnSkyIslandSelected -= onSkyIslandSelected);
        listen(() => islands.OnCloudIslandReleased += onSkyIslandReleased, () => islands.OnCloudIslandReleased -= onSkyIslandReleased);
        listen(() => islands.OnSelectSkyIslandCanceled += onSelectCanceled, () => islands.OnSelectSkyIslandCanceled -= onSelectCanceled);
        listen(() => islands.OnSkyIslandReturnFinished += onSkyIslandReturnFinieshed,
            () => islands.OnSkyIslandReturnFinished -= onSkyIslandReturnFinieshed);
        listen(() => boardView.OnBuildingSlotDragged += onBuildingSlotDragged, () =>
            boardView.OnBuildingSlotDragged -= onBuildingSlotDragged);
        listenToSlotClicks(onBuildingSlotClicked);
        // Confirming a slot takes the same path as dropping the island on it, so trading works
        // there too.
        listenToSlotConfirm(view => release(view.BuildingSlotFullId));
    }

    protected override void onEnter() => RefreshState();

    protected override void onExit()
    {
        // Stops listening, so that a flight still under way cannot call decideAndRefreshBoard
        // after the state was left.
        listenToLanding(null);
        selectSkyIslandWindowController.Close();
    }

    /// <summary>
    /// The base class is not asked: while islands are still to be laid there is nothing to confirm,
    /// and the result is null.
    /// </summary>
    protected override Action? confirmation() => ownStep is SimpleEAR { Type: ConfirmSkyIslandsPlacement } ? placementPress ??= confirmPlacement : null;

    protected override void refuseConfirmation() => hintController.ShowErrorMessage(ownStep);

    private void confirmPlacement()
    {
        if (makeMove(new SimpleActionWithOwnerId(ConfirmSkyIslandsPlacement, playerId), out _) == ActionStatus.OK)
        {
            // The offered slots are dropped before the next state is decided.
            availableSlotViews = null;
            decideAndRefreshBoard();
        }
    }

    /// <summary>
    /// Entered while an island is in hand. The closest slot is cleared together with the new list,
    /// so that none from an earlier offer remains.
    /// </summary>
    private void offerPlots()
    {
        var (islands, plots) = (selectSkyIslandWindowController, getAvailableSlotIds(WorkerType.Invalid));
        (availableSlotViews, currentClosestSlot) = (boardView.GetBuildingSlotViews(plots), null);
        boardView.SetSlotsAsAvailableToSelect(plots);
        islands.Setup(playerId);
        islands.HideOrShowOnlyIfNeeded();
        hintController.HideSpeechBubble();
        // The removal area appears for an island that came from the board and is not carried in
        // click mode.
        var mayBeThrownAway = islands.CurrentSelectMode != SelectMode.CLICK && pickedUpIslandSlotId != null;
        (mayBeThrownAway ? islands.ShowRemoveSkyIslandArea : (Action)islands.HideRemoveSkyIslandArea)();
        focusManager.SwitchToBoardArea();
        // An island held without a mode is carried by click, so that OnUpdate makes it follow the
        // pointer; a mode already set is kept.
        islands.CurrentSelectMode = islands.CurrentSelectMode == SelectMode.INVALID ? SelectMode.CLICK : islands.CurrentSelectMode;
    }

    /// <summary>
    /// Shared by the two steps without an island in hand. It takes away what offerPlots set up:
    /// marks, removal area, hidden speech bubble and board focus.
    /// </summary>
    private void resetView()
    {
        clearBoardMarks();
        moveCameraTo(charterCenterOf(playerId));
        selectSkyIslandWindowController.HideRemoveSkyIslandArea();
        hintController.ShowSpeechBubble();
        focusManager.SwitchToWindowsArea();
    }

    private void decideAndRefreshBoard()
    {
        // The state is decided first, so the canvas is redrawn for the step that now holds.
        decideNextState();
        boardCanvas.Refresh(true);
    }
}
