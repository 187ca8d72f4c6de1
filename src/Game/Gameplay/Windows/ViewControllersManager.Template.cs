/*
 * Builds the gameplay screen as one tree of board, windows, panels and controllers. CreateScene
 * runs the private constructor, which finds the board and panels already made by the initializers,
 * has three methods create most of the windows, and joins windows and panels in viewControllers.
 * That list serves events and lookups, while the order of the hud's children decides what covers
 * what. The constructor's steps depend on one another, since lookups need the filled list and
 * GameplayController is handed a manager whose other controllers are set.
 */
namespace Orvane.Gameplay;

public sealed partial class ViewControllersManager
{
    private const int HudOrder = 0;

    private readonly BoardStage board = BoardStage.Create();
    private readonly Graphic vignette = Kit.Vignette().Do(edge => edge.Alpha = 0.5f);

    private ViewControllersManager()
    {
        var (scoring, campaignScoring, ending) =
            (ScoringWindowController.Create(), CampaignScoringWindow.Create(), WindowWithFullScreenImage.Create());
        // The cards come first because the backdrop takes them. Both stay out of windows so that
        // the hud can lay them over the players and the timeline, yet they must join
        // viewControllers, where IsCrateShown looks the backdrop up.
        var crateCards = OpenCrateWindowController.Create();
        var crateBackdrop = OpenCrateContainerWindow.Create(OpernCrateAnimation, crateCards);
        var (construction, pauseMenu, menus) =
            (ConstructBuildingEffect.Create(), PauseMenuWindow.Create(), MenuWindowsGameplayNavigator.Create());
        // Kept in an array because the create methods make new instances at each call, and
        // viewControllers and the hud must hold the same ones.
        ViewController[] windows =
            [.. createStandingWindows(), .. createDecisionWindows(construction), .. createStoryWindows(), scoring, campaignScoring];
        // isPanel names the same four. A panel added only here would become the current window on
        // opening, and the flow could then close it to make room for another.
        ViewController[] panels = [PlayersPanelController, TimelineController, UpperPanelController, CharacterPanelController];
        // Order counts: GetControllerOfType returns the first entry that is a T, subclasses
        // included, and a closing current window hands back to the last one still open. With the
        // progress track and scoring both open behind it, scoring becomes current, whichever
        // opened first.
        viewControllers = [.. windows, .. panels, ending, crateBackdrop, crateCards];
        // Require searches viewControllers, so the list must be filled before this, and it throws
        // if createDecisionWindows stops making the window.
        BlueFireButtonController.SabotageWindow = Require<SabotagePlayerWindowController>();
        HintController = new(CharacterPanelController, scoring, campaignScoring) { CrateCards = crateCards };
        GameplayFocusManager = new()
        {
            ViewControllersManager = this,
            WindowsArea = Node.AddChild(new WindowsFocusArea { ViewControllersManager = this }),
            UpperPanelArea = UpperPanelController.Node.Add(new FocusArea()),
            PlayersPanelArea = PlayersPanelController.Node.Add(new PlayersPanelFocusArea(PlayersPanelController)),
            TimelineArea = TimelineController.Node.Add(new FocusArea()),
            CharacterPanelArea = CharacterPanelController.Node.Add(new FocusArea()),
        };
        // Set after the initializer because the area takes the manager itself, and the property is
        // still null while the initializer runs.
        GameplayFocusManager.SwitchFocusArea = new(GameplayFocusManager);
        board.BoardCanvas.Panels = () => PlayersPanelController.View.Content.Children;
        TimelineController.View.ButtonsBeside = CharacterPanelController.BackButton.Node.Parent;
        BoundsManager = new()
        {
            upperBound = UpperPanelController.Bar,
            lowerBound = TimelineController.View,
            leftBound = PlayersPanelController.View.Body,
        };
        // Gets this before the constructor has ended. HintController, GameplayFocusManager and
        // BoundsManager have no initializers, so above their assignments they would still be null
        // here.
        GameplayController = new(this) { pauseMenuWindow = pauseMenu, menuWindowsGameplayNavigator = menus, vignette = vignette };

        // A window's dimming covers all that lies behind it, so the panels follow the windows and stay in reach. A crate dims the
        // players and the timeline too, but neither the bar with the pause button nor the character, with its hint and the skip of a
        // replay.
        var hud = MainCanvasManager.Create(HudOrder, [
            vignette, BoundsManager, .. windows, PlayersPanelController, TimelineController, crateBackdrop, OpernCrateAnimation,
            crateCards, UpperPanelController, CharacterPanelController, HintController, ending, BuildingTooltip.Create(),
            GameplayFocusManager.SwitchFocusArea]);
        (hud.uppertPanel, hud.bottomPanel, hud.leftPanel) = (BoundsManager.upperBound, BoundsManager.lowerBound, BoundsManager.leftBound);
        // ViewConsts copies its two panels from the hud, so the hud's own must be set first.
        this.With(
            ViewConsts.Create().Do(consts => (consts.UpperPanel, consts.BottomPanel) = (hud.uppertPanel, hud.bottomPanel)),
            board.Connect(this, GameplayFocusManager), BlueFireButtonController, construction, hud, Tooltip.Create(), pauseMenu, menus,
            GameplayFocusManager, MusicLooper, GameplayController);
    }

    public BoardView BoardView => board.BoardView;
    public BoardCanvas BoardCanvas => board.BoardCanvas;
    public CameraController CameraController => board.CameraController;
    public Camera CameraMain => board.MainCamera;
    public UpperPanelController UpperPanelController { get; } = UpperPanelController.Create();
    public PlayersPanelController PlayersPanelController { get; } = PlayersPanelController.Create();
    public TimelineController TimelineController { get; } = TimelineController.Create();
    public CharacterPanelController CharacterPanelController { get; } = CharacterPanelController.Create();
    public OpenCrateAnimation OpernCrateAnimation { get; } = OpenCrateAnimation.Create();
    public BlueFireButtonController BlueFireButtonController { get; } = BlueFireButtonController.Create();
    public MusicLooper MusicLooper { get; } = MusicLooper.Create();
    public HintController HintController { get; }
    public GameplayFocusManager GameplayFocusManager { get; }
    public BoundsManager BoundsManager { get; }
    public GameplayController GameplayController { get; }

    /// <summary>The whole game screen. It plays the current campaign.</summary>
    [Template(PlatformSceneManagerBase.gameplaySceneName)]
    private static Node CreateScene()
    {
        var game = new ViewControllersManager();
        var chat = ChatAndNotificationsController.Create(Theme.BarHeight, CharacterPanelController.ColumnHeight);
        // Asked anew at each call, so the board gets the button that the chat shows at that
        // moment.
        game.BoardCanvas.Floating = () => chat.ShownButton;
        return Kit.Group(game, chat);
    }

    private static ViewController[] createStoryWindows() =>
    [
        GuidepostWindow.Create(), GuidepostDecisionWindow.Create(), GuidepostWindowWithMapController.Create(),
        CompanionWindowController.Create(),
        SpectralWorkerWindowController.Create(), PopupWindowController.Create(), PopupWindowWithIlustrationController.Create(),
        PopupWindowWithChosenSpectralPlayer.Create(), FinalBattleWindow.Create(), ChooseCampaignScoringWindow.Create(),
    ];

    /// <summary>The windows that tell how the game stands.</summary>
    private ViewController[] createStandingWindows()
    {
        // The pile windows must be listed beside their mats, or listenToWindows would not carry
        // their requests to the flow. Coming later, they lie in front of their mat.
        var (mat, objectives) = (AdvancementMatController.Create(), ObjectiveMatController.Create());
        return
        [
            mat, .. mat.PileWindows, objectives, .. objectives.PileWindows, ProgressTrackController.Create(),
            QuotaWindowController.Create(),
            ReputationTrackController.Create(), IncomeWindowController.Create(), PlayerBuildingsWindowController.Create(),
            PlayersCardsController.Create().Do(cards => cards.UpperPanelController = UpperPanelController),
            PersonaCardsViewController.Create().Do(personas => personas.UpperPanelController = UpperPanelController),
            CampaignPlayerInfoWindowController.Create(),
        ];
    }

    /// <summary>
    /// Runs before viewControllers is assigned, so SelectWorkerController can be given the manager
    /// here, but a lookup through it would still fail on a null list. The construction effect is
    /// passed in because the scene must hold the same instance.
    /// </summary>
    private ViewController[] createDecisionWindows(ConstructBuildingEffect construction) =>
    [
        SelectWorkerController.Create().Do(workers => workers.ViewControllersManager = this),
        SelectSkyIslandWindowController.Create().Do(islands => islands.CameraController = CameraController),
        ConstructBuildingController.Create().Do(window => window.ConstructBuildingEffect = construction),
        SelectResourceController.Create(), GainGoldWindow.Create(), SelectMinionWindowController.Create(), SimpleDecisionWindow.Create(),
        DecisionWindowController.Create(), SelectCardFromListWindow.Create(), RegainBodyWindow.Create(), RegainInfluenceController.Create(),
        InvalidMoveWindowController.Create(), SabotagePlayerWindowController.Create(), SelectNewPlayerOrderViewController.Create(),
        AddGloryWindowController.Create(), AddCapacityWindowController.Create(),
    ];
}
