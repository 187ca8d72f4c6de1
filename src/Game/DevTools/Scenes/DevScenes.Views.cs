/*
 * Builds the developer scenes for boards, interface stress, building editing and picture capture.
 * Each method with a Template attribute returns the node tree of one scene, and its path begins
 * with Prefix so that Names can list it. Work that needs a started scene goes through
 * DevKit.AtStart, placed ahead of the components that rely on it. The board scenes share Preview,
 * and the two crate scenes share Waiting.
 */
namespace Orvane.DevTools;

// The scenes about the board, the interface and pictures.
public static partial class DevScenes
{
    private const int BuildingToEdit = 5;

    [Template(Prefix + "test-boards")]
    private static Node TestBoards()
    {
        var (campaign, stage) = (SoakCampaigns.startDefaultCampaignModel(seed: 1), BoardStage.Create());
        var board = campaign.Board;
        GameplayHelper.CreateGameplayHelper(campaign);
        return Kit.Group(stage, DevKit.AtStart(() => show(board.InitTestBoardOne)), DevKit.Panel(
            DevKit.Button("One", () => show(board.InitTestBoardOne)), DevKit.Button("Two", () => show(board.InitTestBoardTwo)),
            DevKit.Button("Three", () => show(board.InitTestBoardThree)), DevKit.Button("AI", () => show(board.InitAITestBoard))));

        // The buttons share one campaign, so each board is laid on what the last one left. The
        // model is changed first, because Preview only draws what it finds there.
        void show(Action<CampaignModel> lay)
        {
            lay(campaign);
            Preview(stage, campaign);
        }
    }

    [Template(Prefix + "layout-tuning")]
    private static Node LayoutTuning()
    {
        var (tool, stage) = (new SituationRandomizer(), BoardStage.Create());
        // Randomizing happens while the tree is built; the start step below reads the tool's
        // campaign later and draws it before UITest starts.
        tool.randomizeBoard();
        return Kit.Group(stage, tool, DevKit.AtStart(() => Preview(stage, tool.campaignModel)), new UITest(stage, tool));
    }

    [Template(Prefix + "layout-animation")]
    private static Node LayoutAnimation()
    {
        var element = Kit.Swatch(Color.White).Size(200).Anchor(Align.BottomLeft, 800, 120).Named("Element");
        // Made without an action, unlike DevKit's buttons, because it is handed to
        // LayoutAnimationTest below.
        var button = Kit.SecondaryButton(null).Named("Animate").Do(self => self.CaptionLabel().Text = "Animate");
        return Kit.Group(DevKit.Camera(), Kit.Canvas(0, element), DevKit.Panel(button),
            new LayoutAnimationTest(element.Animated(), button));
    }

    [Template(Prefix + "stress-world")]
    private static Node StressWorld() => Kit.Group(DevKit.Camera(9), new PerformanceTest(Buildings));

    [Template(Prefix + "stress-interface")]
    private static Node StressInterface() => Kit.Group(DevKit.Camera(), Kit.Canvas(0, new PerformanceTestUI(Buildings)));

    [Template(Prefix + "building-editor")]
    private static Node BuildingEditor()
    {
        var canvas = Kit.Canvas(0);
        // The pill takes its name from the helper's constant, so renaming it by hand would break
        // the link between the two.
        return Kit.Group(CameraController.Create(), canvas, Building(BuildingToEdit).Having(new BuildingEditorHelper(canvas.Node,
            () => Kit.Group(Kit.Pill(Kit.Icon("ic_Gold"), Kit.Number("1")).Named(BuildingEditorHelper.ScaledContent)))));
    }

    [Template(Prefix + "screen-capture")]
    private static Node ScreenCapture()
    {
        var crate = OpenCrateAnimation.Create();
        // Waiting stands before the capturer, so the crate is ready first. The click falls at
        // count 10, which leaves 80 counts up to EndFrame for the opening.
        return Kit.Group(
            DevKit.Camera(), Kit.Canvas(0, crate), Waiting(crate), new ScreenCapturer(crate) { triggerFrame = 10, EndFrame = 90 });
    }

    [Template(Prefix + "animation-capture")]
    private static Node AnimationCapture()
    {
        // Cameras see only the world, where the canvas's 1080 units fill their height of ten.
        var crate = OpenCrateAnimation.Create();
        // The scale makes the canvas 10 units high and about 17.8 wide. AnimationToPNG's own
        // cameras have size 5 too, so a change of size there needs a new scale here.
        var canvas = new Canvas { InWorld = true }.Size(1920, 1080).Scaled(10f / 1080).With(crate);
        // Of the 75 pictures, the 65 from counter 10 on are taken after the click.
        return Kit.Group(DevKit.Camera(), canvas, Waiting(crate), new AnimationToPNG(crate)
        {
            keyCode = Key.C,
            animationName = "crate",
            frameToFire = 10,
            framesToCapture = 75,
            folder = Path.Combine(App.DataFolder, "PNG_Animations"),
        });
    }

    [Template(Prefix + "camera-capture")]
    private static Node CameraCapture()
    {
        var camera = DevKit.Camera(3);
        return Kit.Group(camera, Building(BuildingToEdit), new CameraPostProcessEffect(camera));
    }

    /// <summary>
    /// Gives factories and not finished objects: each call builds a new Rig, so a stress test can
    /// make as many copies as it likes.
    /// </summary>
    private static Func<SceneObject>[] Buildings =>
        [.. JsonCreator.GetAllBuildings().Select(Func<SceneObject> (building) => () => Building(building.ID))];

    private static Rig Building(int id) =>
        new Rig { Data = BuildingView.GetMainAnimationForBuilding(id) }.Do(rig => rig.Play(0, loop: true));

    // A crate opens only for a human whose turn it is.
    private static Component Waiting(OpenCrateAnimation crate) => DevKit.AtStart(() =>
    {
        // All players are made human, so it does not matter whose turn the campaign has reached.
        foreach (var player in SoakCampaigns.StartPastSetUp(seed: 1).CampaignPlayers)
        {
            player.PlayerType = PlayerType.Human;
        }

        crate.ShowOverlay();
        crate.PlayAnticipationAnimation([CardType.AdvancementCard, CardType.PersonaCard, CardType.RuleChronicleCard]);
    });

    /// <summary>
    /// The board view is set up first, because the canvas takes its building slots from it. Each
    /// setup is followed by a refresh from the campaign.
    /// </summary>
    private static void Preview(BoardStage stage, CampaignModel campaign)
    {
        stage.BoardView.SimpleSetup(campaign);
        stage.BoardView.SimpleRefresh(campaign);
        stage.BoardCanvas.SimpleSetup(stage.BoardView.GetAllBuildingSlotViews());
        stage.BoardCanvas.SimpleRefresh(campaign);
    }
}
