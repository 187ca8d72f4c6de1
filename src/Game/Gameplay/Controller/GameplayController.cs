namespace Orvane.Gameplay;

/// <summary>Drives the game screen: it holds the current state, and every move of every player passes through it.</summary>
public sealed partial class GameplayController : Component
{
    private const int V = 60;

    private static bool wroteAhead;

    private readonly ViewControllersManager viewControllersManager;
    private readonly AIHelper aiHelper;
    private CampaignModel campaignModel = null!;
    private GameplayHelper gameplayHelper = null!;
    private bool isInBackground;

    static GameplayController() => App.OnStop(() => ReloadedWithError = false);

    internal GameplayController(ViewControllersManager views) =>
        (viewControllersManager, aiHelper) = (views, Node.AddChild(new AIHelper()));

    /// <summary>Outlives the scene: it makes the next start play on from where the game stands, without a replay.</summary>
    public static bool ReloadedWithError { get; private set; }

    public GameplayControllerState? CurrentState { get; private set; }

    private bool replaysOnEntering;

    /// <summary>True while nothing happens until a human does something.</summary>
    public bool IsWaitingForPlayer =>
        CurrentState is not (null or AIState) && currentCoroutine?.IsRunning != true && !IsMovingAutomatically;

    /// <summary>True while moves that were taken back are shown again.</summary>
    public bool ProceedingReplay
    {
        get;
        private set
        {
            field = value;
            Timeline.ViewMode = value ? TimelineController.TimelineViewMode.REPLAY : TimelineController.TimelineViewMode.REGULAR;
            vignette?.Alpha = value ? 1 : 0.5f;
            replaysOnEntering &= value;
        }
    }

    /// <summary>True while the replay that opens an online game shows again what the player may have watched before they left it.</summary>
    public bool IsReplayingOnEntering => ProceedingReplay && replaysOnEntering;

    internal TurnTimeCounter turnTimeCounter { get; } = new();
    internal PauseMenuWindow? pauseMenuWindow { get; init; }
    internal MenuWindowsGameplayNavigator? menuWindowsGameplayNavigator { get; init; }
    internal Graphic? vignette { get; init; }

    private static MultiplayerHelper? Online => MultiplayerHelper.IsMultiplayerHelperInstanceActive ? MultiplayerHelper.Instance : null;
    private LogsSender? logsSender => menuWindowsGameplayNavigator?.LogsSender;
    private GameModel Game => campaignModel.CurrentGame;
    internal bool HasStarted => gameplayHelper is not null;
    private bool IsOnlineGame => campaignModel?.GameNetworkMode == GameNetworkMode.Online;
    private int LocalPlayerId => gameplayHelper.GetLocalPlayerId();
    private ExpectedActionResult? LocalStep => Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(LocalPlayerId);
    private RulesData EffectiveRules => campaignModel.RulesManager.GetCampaignAndTemporaryRules();
    private bool HasCandle => EffectiveRules.CandleMode == RuleVariantCandleModeType.CandleAvailable;
    private TimelineController Timeline => viewControllersManager.TimelineController;
    private PlayersPanelController PlayersPanel => viewControllersManager.PlayersPanelController;
    private CharacterPanelController CharacterPanel => viewControllersManager.CharacterPanelController;
    private HintController Hints => viewControllersManager.HintController;

    protected override void OnEnabled()
    {
        var views = viewControllersManager;
        WhileEnabled(() =>
        {
            views.GameplayControllerOnViewControllerOpenedRequested += onViewControllerOpenedRequested;
            views.GameplayControllerOnViewControllerCloseRequested += onViewControllerCloseRequested;
            views.GameplayControllerOnOpenHelpWindowRequested += OnViewControllerHelpWindowRequested;
            aiHelper.OnAIPlayerTurnCalculationReady += onAIOrNotLocalPlayerHasMadeMove;
        }, () =>
        {
            views.GameplayControllerOnViewControllerOpenedRequested -= onViewControllerOpenedRequested;
            views.GameplayControllerOnViewControllerCloseRequested -= onViewControllerCloseRequested;
            views.GameplayControllerOnOpenHelpWindowRequested -= OnViewControllerHelpWindowRequested;
            aiHelper.OnAIPlayerTurnCalculationReady -= onAIOrNotLocalPlayerHasMadeMove;
        });
        listenToOnlineServices();
    }

    protected override void OnStarted()
    {
        App.TargetFrameRate = V;
        startGame();
    }

    protected override void OnUpdate()
    {
        CurrentState?.OnUpdate();
        noteUnconfirmedMoves();
        tellWhetherServerAnswers();
        if (Input.WentDown(Key.Escape) && !isCovered)
        {
            ShowPauseMenu();
        }
    }

    // What takes the back key closes in the same frame, which must not open the pause menu behind it.
    protected override void OnLateUpdate() => isCovered = IsCovered;

    protected override void OnAppFocused(bool focused) => setInBackground(!focused);

    protected override void OnAppPaused(bool paused) => setInBackground(paused);

    protected override void OnQuitting() => makeActionsOnExit();

    protected override void OnDestroyed() => makeActionsOnExit();

    /// <summary>A game for a scene that was opened without one.</summary>
    private static CampaignModel startQuickGame()
    {
        GlobalPrefs.TotalTurnTime = 0;
        var campaign = new CampaignModel(NewGameDataHelper.CreateQuickGameData());
        campaign.SetThisInstanceAsCurrent();
        campaign.StartNewGame();
        return campaign;
    }

    private void startGame()
    {
        prepareBoardArt();
        campaignModel = CampaignModel.CampaignModelInstance ?? startQuickGame();
        writeAheadOnce();
        GameplayHelper.CreateGameplayHelper(campaignModel);
        gameplayHelper = GameplayHelper.Instance;
        applyDeveloperSwitch();
        GlobalPrefs.HasPlayerSeenNewAdvancementCards = GlobalPrefs.HasPlayerSeenNewPersonaCards = true;
        turnTimeCounter.OpenGame(campaignModel);
        Log.Info("Start game state: ");
        logState();
        setupViews();
        RefreshOnlyVisibleViews(null);
        if (!ReloadedWithError)
        {
            updateGlobalRulesData();
            updateGlobalCampaignChest();
        }

        tellOfUnconfirmedMovesTakenBack();
        var replays = IsOnlineGame && !ReloadedWithError;
        ReloadedWithError = false;
        if (replays)
        {
            replaysOnEntering = true;
            PlayReplay();
            replaysOnEntering &= ProceedingReplay;
        }
        else
        {
            decideCurrentState();
        }
    }

    // The board's art is asked for before the views are filled in, which takes a while, so that it is rasterised meanwhile.
    // Where art is made as it is drawn, nothing is done ahead.
    private static void prepareBoardArt()
    {
        if (!Resources.Synchronous)
        {
            Camera.Main?.PrepareArt();
        }
    }

    // The first autosave comes with a move; a copy written now on another thread spares that move's frame the writers' first costs.
    // Where art is made as it is drawn, nothing is done ahead, as in the menu.
    private void writeAheadOnce()
    {
        if (!wroteAhead && !Resources.Synchronous)
        {
            wroteAhead = true;
            var copy = campaignModel.GetCopy();
            Ahead.Run(() => ReadingAhead.Write(copy));
        }
    }

    private void setInBackground(bool background)
    {
        isInBackground = background;
        makeActionsOnExit();
        startTimerIfNeeded();
    }

    private void startTimerIfNeeded()
    {
        if (HasStarted && !isInBackground && HasCandle && Game.CandleManager.IsFlameBurning && LocalStep?.OwnerPlayerID == LocalPlayerId
            && gameplayHelper.GetPlayerType(LocalPlayerId) == PlayerType.Human)
        {
            turnTimeCounter.StartCounter();
        }
    }

    private void makeActionsOnExit() => turnTimeCounter.StopCounter();

    /// <summary>Heads the dump of the game's state that is logged as the game starts, before a batch leaves and before a replay.</summary>
    public const string LocalStateHeading = "Local state";

    private void logState() => logState(campaignModel, [LocalStateHeading, $"Current state: {CurrentState?.GetType().Name ?? "null"}",
        $"Current phase: {Game.GamePhaseType}"], "Expected Next + 1: ", "Expected Next + 2: ");

    private static void logState(CampaignModel campaign, string[] heading, params string[] laterSteps)
    {
        string[] steps = ["Done - 1: ", "Done: ", "Expected Current: ", "Expected Next: ", .. laterSteps];
        Log.Info(string.Join('\n', [
            " ", .. heading, .. steps.Select((prefix, index) => prefix + campaign.CurrentGame.expectedToString(index - 2)),
            $"Game number: {campaign.CurrentGameIndex}", " "]));
    }
}
