namespace Orvane.Gameplay;

public delegate ActionStatus OnRequestMakeMoveEventHandler(
    BaseAction baseAction, out List<BaseResult> results, bool makeAutoSave, bool showErrorMessage, bool aiMove);

/// <summary>
/// Handles what the rules expect now: it shows the window that asks, turns the answer into an action, and has the controller make
/// the move. A state never changes the game itself.
/// </summary>
public abstract partial class GameplayControllerState
{
    private readonly List<Action> unsubscriptions = [];

    // The presses that Confirm offers, made on the first ask (see confirmation).
    private Action? endTurnPress, capacityPress;

    public event Action? OnDecideNewState;
    public event OnRequestMakeMoveEventHandler? OnRequestMakeMove;

    /// <summary>The controller also runs the state's routines, which may outlive the state.</summary>
    protected GameplayController parent { get; private set; } = null!;
    protected GameplayControllerState? previousState { get; private set; }
    protected ViewControllersManager viewControllersManager { get; private set; } = null!;
    protected CampaignModel campaignModel { get; private set; } = null!;
    protected GameplayHelper gameplayHelper { get; private set; } = null!;

    protected TimelineController timelineController => viewControllersManager.TimelineController;
    protected PlayersPanelController playersPanelController => viewControllersManager.PlayersPanelController;
    protected UpperPanelController upperPanelController => viewControllersManager.UpperPanelController;
    protected CharacterPanelController characterPanelController => viewControllersManager.CharacterPanelController;
    protected HintController hintController => viewControllersManager.HintController;
    protected GameplayFocusManager focusManager => viewControllersManager.GameplayFocusManager;
    protected CameraController cameraController => viewControllersManager.CameraController;
    protected BoardView boardView => viewControllersManager.BoardView;
    protected PlayersCardsController playersCardsController => window<PlayersCardsController>();
    protected SelectResourceController selectResourceController => window<SelectResourceController>();
    protected ReputationTrackController reputationTrackController => window<ReputationTrackController>();
    protected AdvancementMatController advancementCardsController => window<AdvancementMatController>();

    /// <summary>The window that began to open last; it may be closed by now.</summary>
    protected ViewController? activeWindow => viewControllersManager.CurrentActiveViewController;

    /// <summary>
    /// Whether the state has made its move and only shows it before the next state is chosen; its window has nothing left to
    /// go back to.
    /// </summary>
    public bool HasAnswered { get; internal set; }

    protected GameModel game => campaignModel.CurrentGame;
    protected int localPlayerId => gameplayHelper.GetLocalPlayerId();
    protected int playerInTurnId => game.CurrentPlayerInTurn.CampaignPlayerInfoID;
    protected ExpectedActionResult? localStep => game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(localPlayerId);
    protected ExpectedActionResult? stepInTurn => game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerInTurnId);
    protected ExpectedActionResult? firstStep => game.GetFirstExpectedAction();
    protected bool isInAnyOrderSet => game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder;

    public virtual void SetReferences(
        GameplayController parent, GameplayControllerState? previousState, ViewControllersManager viewControllersManager,
        CampaignModel campaignModel)
    {
        (this.parent, this.previousState, this.viewControllersManager, this.campaignModel) =
            (parent, previousState, viewControllersManager, campaignModel);
        gameplayHelper = GameplayHelper.Instance;
        // Only the predecessor is ever read, and a chain would keep every state of the game alive.
        previousState?.previousState = null;
        setReferencesToViewControllers(viewControllersManager);
    }

    public void Enter()
    {
        var manager = viewControllersManager;
        listen(() => manager.StateOnViewControllerClosed += OnViewControllerClosed,
            () => manager.StateOnViewControllerClosed -= OnViewControllerClosed);
        listenToChoices();
        onEnter();
        Log.Info($"Enter: {GetType().Name}");
    }

    public void Exit()
    {
        unsubscriptions.ForEach(unsubscribe => unsubscribe());
        unsubscriptions.Clear();
        closeDefaultWindows();
        playersCardsController.Close();
        onExit();
    }

    public virtual void OnUpdate() { }

    /// <summary>True when the state took back a choice of its own, so that no move is to be undone.</summary>
    public virtual bool Undo() => false;

    public virtual void OnIllegalMoveTried(ActionStatus actionStatus, ExpectedActionResult? expected = null, BaseAction? action = null) =>
        hintController.ShowErrorMessage(actionStatus);

    protected abstract void onEnter();

    protected virtual void onExit() { }

    protected virtual void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        var (character, personas) = (characterPanelController, window<PersonaCardsViewController>());
        listen(() => character.OnConfirmBigTurnButtonClicked += onEndTurnClicked,
            () => character.OnConfirmBigTurnButtonClicked -= onEndTurnClicked);
        listen(() => personas.OnUsePersonaClicked += onUsePersonaClicked, () => personas.OnUsePersonaClicked -= onUsePersonaClicked);
        listen(() => personas.OnTakePersonaClicked += onTakePersonaClicked, () => personas.OnTakePersonaClicked -= onTakePersonaClicked);
        listen(() => personas.OnDiscardPersonaClicked += onDiscardPersonaClicked,
            () => personas.OnDiscardPersonaClicked -= onDiscardPersonaClicked);
    }

    /// <summary>Subscribes now, and unsubscribes when the state is left.</summary>
    protected void listen(Action subscribe, Action unsubscribe)
    {
        subscribe();
        unsubscriptions.Add(unsubscribe);
    }

    protected T window<T>() where T : ViewController => viewControllersManager.Require<T>();

    protected virtual void decideNextState() => OnDecideNewState?.Invoke();

    protected virtual void refreshViews(List<BaseResult>? results, bool animating = true, bool ignoreCharactersPanel = false) =>
        parent.RefreshOnlyVisibleViews(results, ignoreCharactersPanel);

    protected virtual void setupViews(List<BaseResult>? results = null) => parent.SetupViews(results);

    protected void refreshAndDecide(List<BaseResult>? results)
    {
        refreshViews(results);
        decideNextState();
    }

    protected ActionStatus makeMove(
        BaseAction baseAction, out List<BaseResult> results, bool makeAutoSave = true, bool showErrorMessage = true)
    {
        if (OnRequestMakeMove is { } request)
        {
            return request(baseAction, out results, makeAutoSave, showErrorMessage, aiMove: false);
        }

        Log.Info("OnRequestMakeMove is null!");
        results = [];
        return ActionStatus.UnkownError;
    }

    /// <summary>Shows a move that was made, closes its window, and asks for the next state once the views are at rest.</summary>
    protected void proceedAfterSuccessfulAction(
        ViewController? activeViewController, ExpectedActionResult? earDone, BaseAction dactionDone, List<BaseResult> results,
        bool forceWait = false)
    {
        // A window that will ask the same again must be seen to close first.
        var asksAgain = earDone != null && firstStep is { } next && next.GetType() == earDone.GetType()
            && (next as SimpleEAR)?.Type == (earDone as SimpleEAR)?.Type;
        HasAnswered = true;
        parent.StartRoutine(AnimateAction(earDone, dactionDone, null, results));
        activeViewController?.Close();
        parent.StartRoutine(waitForViewControllerAndProceed(activeViewController, results, forceWait || asksAgain));
    }

    protected IEnumerator waitForViewControllerAndProceed(ViewController? viewController, List<BaseResult>? results, bool waitForController)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.While(playersPanelController.IsAnimating);
        yield return Wait.EndOfFrame;
        if (waitForController && viewController != null)
        {
            yield return Wait.While(viewController.IsAnimating);
        }

        decideNextState();
        refreshViews(results, true, true);
    }

    protected void craftItem(ItemAdvancementCard itemCard) => onCraftItemCompleted(itemCard, false);

    protected virtual void onCraftItemCompleted(ItemAdvancementCard itemCard, bool success) { }
}
