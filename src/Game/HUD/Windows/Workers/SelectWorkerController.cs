/*
 * Drives the tray of workers and the one worker in hand, from the pick to its release, cancel or
 * flight home. Refresh reads the current game, fills the view and shows the worker in hand only
 * while a building is to be chosen. A pick in the view reaches onWorkerSelected, which places the
 * worker, records the mode and raises OnWorkerSelected. From then on OnUpdate follows the pointer
 * in drag mode or listens for a cancel in click mode, while OnLateUpdate moves a clicked worker
 * for a controller. The returning flag holds both back during the flight home.
 */
namespace Orvane.HUD;

/// <summary>The window in which a worker is picked, to be dragged to the board or sent there with a second click.</summary>
public sealed partial class SelectWorkerController : ChooseSlotViewController
{
    private static readonly Vector2 dragAndDropOffset = new(-55, 55);

    /// <summary>Where the worker taken up by keys stands from the building that the ring is on, on the screen, and how fast it goes there.</summary>
    private static readonly Vector2 besideBuilding = new(70, 40);
    private const float FollowRate = 12;

    /// <summary>How far a worker picked by a click stands out of its place in the tray, in heights of its place.</summary>
    private const float RaisedInTray = 0.5f;

    /// <summary>
    /// Set while ReturnWorker's flight runs, so that the updates do not pull the worker off its
    /// path. It is cleared on landing, or by refreshDragAndDropWorker when the worker is taken in
    /// hand again.
    /// </summary>
    private bool returning;

    public event Action? OnRetriveAllClicked;
    public event Action? OnWorkerReturnFinished;
    public event Action<WorkerType>? OnWorkerSelected;
    public event Action<WorkerType>? OnWorkerReleased;
    public event Action<WorkerType>? OnSendCancelled;
    public event Action<WorkerType>? OnWorkerSlotHovered;
    public event Action<WorkerType>? OnWorkerSlotPointerExit;

    public ViewControllersManager? ViewControllersManager { get; set; }
    public SelectWorkerMode SelectWorkerMode { get; set; } = SelectWorkerMode.DRAG_AND_DROP;
    public new SelectWorkerView View => (SelectWorkerView)base.View;

    /// <summary>
    /// The mode alone does not tell, since it keeps its last value after the worker has been put
    /// away.
    /// </summary>
    public bool IsWorkerDragSelected() => SelectWorkerMode == SelectWorkerMode.DRAG_AND_DROP && dragAndDropWorker.IsLive;

    public bool IsWorkerClickSelected() => SelectWorkerMode == SelectWorkerMode.CLICK && dragAndDropWorker.IsLive;

    public WorkerType GetSelectedWorkerType() => View.CurrentlySelectedWorker;

    public Node GetDragAndDropWorkerRectTransform() => dragAndDropWorker.Node;

    public override Node GetDraggableElementRectTransform() => dragAndDropWorker.Node;

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

    public override void Close(bool animating = true, bool forceClose = false)
    {
        minionTooltip.Dismiss();
        base.Close(animating, forceClose);
    }

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign is not { CurrentGame: var game } campaign)
        {
            return;
        }

        var (expected, player) = (game.GetFirstExpectedAction(), game.CurrentPlayerInTurn);
        // The position in the list of amounts is what becomes the worker type, so the index is
        // attached before empty kinds are filtered out: amounts 2, 0, 1 leave indexes 0 and 2.
        // Whether a kind is available is found by asking the game if selecting it would be legal
        // now.
        var workers = player.Workers.TotalAmountOfWorkers.Index().Where(kind => kind.Item > 0).Select(kind => kind.Index.ToWorkerType())
            .Select(type => (type, player.Workers.NumberOfAvailableWorkersOfType(type),
                game.IsMoveLegal(new MoveInfo(expected, new SelectWorkerAction(type)), out _) == ActionStatus.OK));
        View.MinionIcon.Sprite = Kit.Sprite(campaign.RulesManager.AnyMinionUnblocked() ? "ic_AnyMinion" : "ic_BigBaseWorker");
        View.Setup(workers, player.CampaignPlayer.CharterType, player.CampaignPlayerInfoID);
        // Drops the earlier pick; refreshDragAndDropWorker sets it again from the game's selected
        // worker if a building is still to be chosen.
        View.ResetSelection();
        refreshDragAndDropWorker(game, expected);
        refreshCollectAllButton(game);
    }

    public void ReturnWorker(bool animating)
    {
        // Without a flight the worker just disappears, and OnWorkerReturnFinished is not raised.
        if (!animating)
        {
            dragAndDropWorker.Disable();
            return;
        }

        returning = true;
        // The cached position is used because the tray may be hidden; with no slot selected the
        // worker goes to the waiting place instead.
        var home = View.CurrentlySelectedSlot is { } slot
            ? View.GetCachedPosition(slot) : levitatingWorkerPosition.WorldPosition;
        dragAndDropWorker.ReturnScaleToNormal(animating);
        Tween.Move(dragAndDropWorker, home, FlightDuration, onComplete: () =>
        {
            // Landing does not hide the worker; a Refresh that expects no building does, or a call
            // of this method without animation.
            returning = false;
            DebugLogger.Log($"OnWorkerReturnComplete");
            OnWorkerReturnFinished?.Invoke();
        });
    }

    public void ShowMainWindowOnly() => View.ShowMainWindoOnly();

    public bool ShouldHideWindow() => View.ShouldHideWindow();

    public void HideOrShowOnlyIfNeeded()
    {
        if (!ShouldHideWindow())
        {
            Open(true);
            return;
        }

        // The worker in hand is attached to the view, so both nodes stay active at full alpha and
        // only the main window is hidden.
        Node.Active = View.Node.Active = true;
        View.overlayLayout.GroupAlpha = 1;
        View.HideMainWindowOnly();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.RetrieveAllButton.OnClick(() => OnRetriveAllClicked?.Invoke());
        View.OnWorkerSelected += onWorkerSelected;
        View.OnWorkerSlotHovered += onWorkerSlotHovered;
        View.OnWorkerSlotPointerExit += type =>
        {
            OnWorkerSlotPointerExit?.Invoke(type);
            minionTooltip.Dismiss();
        };
    }

    protected override void OnUpdate()
    {
        if (returning)
        {
            return;
        }

        if (IsWorkerDragSelected())
        {
            // Under a touch the worker is held 55 units to the left of and above the finger,
            // scaled with the window, which keeps it visible; a mouse carries it right at the
            // pointer.
            dragAndDropWorker.Node.WorldPosition =
                Input.MousePosition + (Input.Touches.Count > 0 ? dragAndDropOffset * Node.WorldScale : default);
            if (Input.WentUp(MouseButton.Left))
            {
                OnWorkerReleased?.Invoke(GetSelectedWorkerType());
            }
        }
        else if (IsWorkerClickSelected() && Input.WentDown(MouseButton.Right) && Input.Touches.Count <= 1)
        {
            // With two or more touches a right press does not count as a cancel.
            OnSendCancelled?.Invoke(GetSelectedWorkerType());
        }
    }

    // Taken up by keys, the worker stands by the building that the board's ring is on and goes with the ring, which the camera follows.
    protected override void OnLateUpdate()
    {
        if (returning || !IsWorkerClickSelected() || ViewControllersManager is not { } views
            || ControllerInputManager.Instance.CurrentControllType != ControllType.CONTROLLER
            || views.GameplayFocusManager.BoardArea is not { IsInFocus: true, SelectedSlot: { } slot })
        {
            return;
        }

        // The flight to the waiting place may still be running and would compete for the same
        // position.
        Tween.StopAll(dragAndDropWorker, TweenKind.Move);
        var (node, spot) = (dragAndDropWorker.Node, views.CameraMain.WorldToScreen(slot.Node.WorldPosition) + (besideBuilding * Node.WorldScale));
        // The share of the gap closed depends on the time passed, not on the number of frames: a
        // step of 1/60 s closes 1 - e^-0.2, about 18 percent, and two such steps equal one of 1/30
        // s.
        node.WorldPosition = Vector2.Lerp(node.WorldPosition, spot, 1 - MathF.Exp(-FollowRate * Time.Delta));
    }

    private void onWorkerSelected(WorkerSlotView slot, WorkerType type, SelectWorkerMode mode)
    {
        // Starts the worker at its slot, so that a later flight to the waiting place sets out from
        // there.
        dragAndDropWorker.Node.WorldPosition = slot.Node.WorldPosition;
        if (OnWorkerSelected != null)
        {
            // Written before the event is raised, because a handler that leads to Refresh needs
            // the new mode to decide on the flight to the waiting place.
            SelectWorkerMode = mode;
            OnWorkerSelected(type);
        }

        ViewControllersManager?.CameraController?.CancelDragging();
    }

    private void onWorkerSlotHovered(WorkerType type)
    {
        OnWorkerSlotHovered?.Invoke(type);
        if (GameplayHelper.Instance.IsGameSet)
        {
            minionTooltip.Setup(type, Live.LocalPlayerId);
            minionTooltip.Show((View.GetWorkerSlot(type)?.Node ?? Node).WorldPosition);
        }
    }

    private void refreshDragAndDropWorker(GameModel game, ExpectedActionResult? expected)
    {
        // A missing expectation counts as a different one, so the worker is put away then too.
        if (expected?.IsSimpleEARofType(SimpleEAROrActionType.ChooseBuilding) != true)
        {
            dragAndDropWorker.Disable();
            return;
        }

        // The figure takes the charter of the player who owns the expected action, who need not be
        // the one in turn; the latter serves only when the owner is not found.
        var owner = game.GetPlayerWithId(expected.OwnerPlayerID) ?? game.CurrentPlayerInTurn;
        View.SelectWorker(game.SelectedWorkerType);
        dragAndDropWorker.Activate();
        dragAndDropWorker.Setup(game.SelectedWorkerType, owner.CampaignPlayer.CharterType);
        // A flight home may be under way. It is called off here, so that the worker can follow the
        // pointer again at once.
        returning = false;
        Tween.StopAll(dragAndDropWorker, TweenKind.Move);
        if (SelectWorkerMode == SelectWorkerMode.CLICK)
        {
            Tween.Move(dragAndDropWorker, WaitingPlace, FlightDuration);
        }
    }

    /// <summary>
    /// Where a worker picked by a click waits: raised from its own place in the tray, so that it reads as in hand rather than as one
    /// on the building behind. When the tray gets out of the way, at the place kept for it above.
    /// </summary>
    private Vector2 WaitingPlace => View.CurrentlySelectedSlot is { } slot && !View.ShouldHideWindow()
        ? View.GetCachedPosition(slot) + new Vector2(0, slot.Node.ScreenRect.Height * RaisedInTray)
        : levitatingWorkerPosition.WorldPosition;

    private void refreshCollectAllButton(GameModel game)
    {
        var expected = game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(game.CurrentPlayerInTurn.CampaignPlayerInfoID);
        var workers = expected == null ? null : game.GetPlayerWithId(expected.OwnerPlayerID)?.Workers;
        // Null when there is no expectation or no owner, and a comparison with null is false, so
        // the button stays off. With 5 workers and 4 available, 1 is away: enough for
        // SelectWorkerOrReturn but not for ChooseBuilding, which needs 2.
        var away = workers?.GetTotalNumberOfAllWorkers() - workers?.GetAmountOfAvaibleWorkers();
        View.RetrieveAllButton.CustomInteractable = (expected as SimpleEAR)?.Type switch
        {
            SimpleEAROrActionType.ChooseBuilding => away > 1,
            SimpleEAROrActionType.SelectWorkerOrReturn => away > 0,
            _ => false,
        };
    }
}
