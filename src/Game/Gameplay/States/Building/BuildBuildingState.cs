namespace Orvane.Gameplay;

/// <summary>The player chooses the plot of their charter on which a building goes up.</summary>
public class BuildBuildingState : UseBuildingState
{
    private const float MaxClickTravel = 100, ConstructionTime = 0.5f;

    private Vector2 downMousePosition;
    private BuildingSlotContentView? currentClosestSlot;
    private List<BuildingSlotFullID> availabaleIds = [];
    private bool constructing;

    private ConstructBuildingController constructBuildingController => window<ConstructBuildingController>();

    public override void OnUpdate()
    {
        downMousePosition = Input.WentDown(MouseButton.Left) ? Input.MousePosition : downMousePosition;
        if (cameraController.IsPointerOverUI() || ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER)
        {
            return;
        }

        var view = ChooseSlotState.getClosestBuildingSlotContentView(toWorld(Input.MousePosition),
            boardView.GetBuildingSlotViews(availabaleIds));

        // Another's move, or a refused one, can take a plot away while the pointer rests on it.
        if (!constructing)
        {
            refreshAvailableSlots();
        }

        if (view != currentClosestSlot)
        {
            currentClosestSlot?.SetSelected(false);
            currentClosestSlot?.SetCantEnterVisible(false);
            currentClosestSlot = view;
            view?.SetSelected(availabaleIds.Contains(view.BuildingSlotFullId));
            view?.SetCantEnterVisible(!view.Selected);
        }
    }

    public override bool RefreshState()
    {
        refreshAvailableSlots();
        if (localStep is not ConstructBuildingEAR { BuildingId: not LogicConsts.InvalidId and var buildingId })
        {
            return base.RefreshState();
        }

        constructBuildingController.Setup(buildingId);
        show(constructBuildingController);
        boardView.SetSlotsAsAvailableToSelect(availabaleIds);
        lookAt(charterCenterOf(localPlayerId)?.WorldPosition);
        focusManager.SwitchToBoardArea();
        return true;
    }

    // Once the building stands, what follows is the buildings' payment, with no choice left in the window to go back to.
    public override ViewController? WhichViewControllerShouldBeActiveNow() => localStep is ConstructBuildingEAR ? constructBuildingController : null;

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listenToSlotClicks(onBuildingSlotClicked);
        listenToSlotConfirm(view => construct(view.BuildingSlotFullId, view));
    }

    protected override void onEnter()
    {
        base.onEnter();
        Log.Info("Build building state");
        allowClickTravel(MaxClickTravel);
    }

    protected override void onExit()
    {
        allowClickTravel(OnBoardButton.DefaultClickTravel);
        constructBuildingController.Close();
        clearBoardMarks();
    }

    protected virtual void onBuildingConstructed()
    {
        clearBoardMarks();
        boardView.Setup(campaignModel.Board, localPlayerId);
        boardView.Refresh();
        boardCanvas.Refresh(true);
    }

    // The plots' own buttons take a short slide for a drag of the camera; here a tap may slide as far as the click allows.
    private void allowClickTravel(float travel)
    {
        var plots = boardView.GetBuildingSlotViews(plotsOf(localPlayerId).Select(plot => plot.Address));
        foreach (var button in plots.SelectMany(plot => plot.Node.GetAllInChildren<OnBoardButton>(includeInactive: true)))
        {
            button.ClickTravel = travel;
        }
    }

    private void refreshAvailableSlots() => availabaleIds = localStep is ConstructBuildingEAR ear
        ? [.. plotsOf(localPlayerId).Select(plot => plot.Address).Where(address =>
            game.IsMoveLegal(new MoveInfo(ear, new ConstructBuildingAction(address, localPlayerId)), out _) == ActionStatus.OK)]
        : [];

    private void onBuildingSlotClicked(BuildingSlotFullID slot, BuildingSlotContentView view)
    {
        // A press that travelled was a drag of the camera. One that began in this very frame has not been noted yet. While the
        // camera flies to the charter the plots move under the pointer, and the one clicked is seldom the one aimed at.
        if (!cameraController.IsAnimating()
            && (Input.WentDown(MouseButton.Left) || Vector2.Distance(Input.MousePosition, downMousePosition) < MaxClickTravel))
        {
            construct(slot, view);
        }
    }

    private void construct(BuildingSlotFullID slot, BuildingSlotContentView view)
    {
        // The gamepad's confirm arrives twice: as a button, and as the board's click.
        if (constructing)
        {
            return;
        }

        Log.Info("Construct building");
        var builderId = localPlayerId;
        if (makeMove(new ConstructBuildingAction(slot, builderId), out _) is not ActionStatus.OK and var status)
        {
            hintController.ShowErrorMessage(status);
            return;
        }

        (constructing, availabaleIds) = (true, []);
        constructBuildingController.ConstructBuilding(view.BuildingView.Node.WorldPosition);
        parent.After(Wait.Seconds(ConstructionTime), () =>
        {
            constructing = false;
            boardView.Setup(campaignModel.Board, builderId);
            constructBuildingController.Close();
            decideNextState();
        });
        onBuildingConstructed();
    }
}
