/*
 * Builds the developer scenes that exercise the rules, and gives the names, paths and data folders
 * by which a scene is opened. Names finds the scenes by reflection, so a new private static method
 * with a Template attribute is listed without being registered. The scene methods prepare a
 * campaign or a tool and return a node tree, whose panel buttons call that tool.
 */
using System.Reflection;

namespace Orvane.DevTools;

/// <summary>The scenes that <c>--dev-scene</c> opens; see docs/developer-tools.md. This file holds those about the rules.</summary>
public static partial class DevScenes
{
    private const string Prefix = "Dev/";

    /// <summary>
    /// Cuts the prefix off by length, so Dev/soak becomes soak. Each Template path in this class
    /// must therefore begin with Prefix, and a public scene method would not be listed.
    /// </summary>
    public static IEnumerable<string> Names => typeof(DevScenes).GetMethods(BindingFlags.Static | BindingFlags.NonPublic)
        .SelectMany(method => method.GetCustomAttributes<TemplateAttribute>()).Select(template => template.Path[Prefix.Length..]).Order();

    public static string PathOf(string name) => Prefix + name;

    /// <summary>A folder for that scene alone, so that it never meets the player's saves and preferences.</summary>
    public static string DataFolderOf(string name, string? dataFolder) => Path.Combine(
        dataFolder ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Gildmoor"),
        "dev-scenes", name);

    [Template(Prefix + "soak")]
    private static Node Soak()
    {
        var test = new TestScene();
        return Kit.Group(DevKit.Camera(), test, DevKit.Panel(
            DevKit.Button("Play", test.OnClickPlayAIvsAI), DevKit.Button("Continue slot 0", test.OnClickPlayAIvsAIfromSave),
            DevKit.Button("Stop", test.OnClickStopPlayAIvsAI), DevKit.Button("Example turns", test.startGameExample),
            DevKit.Button("Write the rulebook", test.OnClickRefreshRulebookJSON), DevKit.Readout(() => test.Status)));
    }

    [Template(Prefix + "scripted-turn")]
    private static Node ScriptedTurn()
    {
        var campaign = SoakCampaigns.StartPastSetUp(seed: 1);
        var timeline = TimelineController.Create();
        var test = new TestGameplayScene(timeline);
        // The target must be a charter's top slot with a building and no workers. First throws if
        // the board has none. The slot is chosen once, when the scene is built.
        var slot = campaign.Board.GetCharterTopSlots().First(top => top.Slot is { HasBuilding: true, AllWorkers.Count: 0 }).Address;
        Routine? script = null;
        return Kit.Group(DevKit.Camera(), test, MainCanvasManager.Create(0, timeline), DevKit.Panel(DevKit.Button("Play", () =>
        {
            // A script still running is stopped, so that two do not make moves in the same
            // campaign. The new one goes on from the state the campaign has reached.
            script?.Stop();
            script = test.StartRoutine(test.selectWorkerAndGoTo(campaign, WorkerType.BigBaseWorker, slot));
        })));
    }

    [Template(Prefix + "gameplay-hooks")]
    private static Node GameplayHooks()
    {
        var campaign = new CampaignModel(NewGameDataHelper.CreateQuickGameData());
        // The build below is handed no campaign, so this one has to be current and started before
        // it.
        campaign.SetThisInstanceAsCurrent();
        campaign.StartNewGame();
        var game = Templates.Build(PlatformSceneManagerBase.gameplaySceneName)!;
        var controller = game.GetInChildren<GameplayController>(includeInactive: true)!;
        // DevKit.Panel puts its panel on the left; the canvas's first child is that panel, which
        // is moved to the right here.
        return Kit.Group(game, DevKit.Panel(
            DevKit.Button("Add goods", controller.OnTestResourceAddClicked), DevKit.Button("Auto play", controller.OnAutoPlayClicked),
            DevKit.Button("Set-up moves", controller.RunSetUpMoves), DevKit.Button("Print the mat", controller.debugMat))
            .Do(panel => panel.Node.Children[0].Anchor(Align.Right, -Theme.Margin)));
    }

    [Template(Prefix + "quick-start")]
    private static Node QuickStart() => Kit.Group(DevKit.Camera(), DevKit.Panel(DevKit.Button("Start", QuickStartScript.StartGameplay)));

    [Template(Prefix + "balance")]
    private static Node Balance()
    {
        var (tool, result, building) = (new SituationRandomizer(), Kit.Text(), Kit.Field());
        // The handler is attached before the first text is set, so that the starting value can
        // reach the tool. Text that is not a whole number, such as 5a, gives InvalidId.
        building.Changed += text => tool.buildingId = int.TryParse(text, out var id) ? id : LogicConsts.InvalidId;
        building.Text = "5";
        return Kit.Group(DevKit.Camera(), tool, DevKit.Panel(
            DevKit.Button("Random hands", () => result.Text = $"{tool.randomize()}"),
            DevKit.Button("All cards", () => result.Text = $"{tool.calculateForAll()}"),
            building, DevKit.Button("This building", tool.calculateAllForSingleBuilding), result));
    }

    /// <summary>
    /// The logger adds itself to the scene, so it is created in a start step and not placed in the
    /// tree.
    /// </summary>
    [Template(Prefix + "log")]
    private static Node RulesLog() => Kit.Group(Soak(), DevKit.AtStart(() => DevLogger.CreateDevLogger()));
}
