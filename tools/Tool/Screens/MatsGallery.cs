using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Query;
using Orvane.Simulation;
using Orvane.UI;
using Kind = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tool;

/// <summary>The mats, the tracks, the timeline and the tooltips, in real games.</summary>
internal sealed class MatsGallery : IGallery
{
    public IEnumerable<Page> Pages =>
    [
        Window("advancement", 2, Waits<SelectAnyCardEAR>(step => step.From == SelectCardSourceType.AdvancementCards_Mat),
            AdvancementMatController.Create, (host, window) => host.Click(window.View.CardsScrollView.Cards[1])),
        Window("advancement-revealed", 6, Round(3), AdvancementMatController.Create, (host, window) =>
        {
            var mat = GameplayHelper.Instance.Game.AdvancementMat;
            mat.RevealCardsFromPile(2);
            window.AddCardWithAnimation(Live.Cards(mat.RevealedCards), mat);
            host.Run(2);
        }),
        Window("draw-pile", 2, Round(3), DrawPileWindowController.Create, (host, window) => host.Click(window.View.CardsScrollView.Cards[0])),
        Window("discard-pile", 6, game => game.AdvancementMat.DiscardedCards.Count > 2, DiscardedPileWindowController.Create),
        Window("objectives", 6, Waits<SelectCardToUseEAR>(step => step.From == SelectCardSourceType.ObjectiveCardsMat_ClaimObjective),
            ObjectiveMatController.Create, (host, window) => host.Click(window.View.CardsScrollView.Cards[1])),
        Window("objectives-private", 2, game => game.ObjectivesMat.Objectives.Any(objective => !objective.IsObjectivePublic())
                && game.ObjectivesMat.Objectives.Any(objective => objective.PlayersThatScoredThisObjective.Count > 0),
            ObjectiveMatController.Create, (host, window) => host.Click(window.View.CardsScrollView.Cards[3])),
        Window("objective-pile", 2, Round(3), ObjectivesMatDrawPileWindowController.Create),
        Window("progress", 2, Round(6), ProgressTrackController.Create),
        Window("progress-choice", 6, Waits<MoveProgressTokenEAR>(step => step.RangeStart != step.RangeEnd), ProgressTrackController.Create),
        Window("quota", 6, Round(9), QuotaWindowController.Create),
        Window("quota-choice", 2, Waits<SimpleEAR>(step => step.Type == Kind.PutQuota), QuotaWindowController.Create, (_, window) => window.View.SelectNext()),
        Window("reputation", 6, game => game.ReputationTrack.GetTotalTokensPlaced() > 5 && Waits<SimpleEAR>(step => step.Type == Kind.GetReputation)(game),
            ReputationTrackController.Create, (_, window) => window.View.Strip.MinimizeButton.Submit()),
        Window("glory", 2, game => Live.Campaign?.CurrentGameIndex > 3 && Waits<DistributeGloryPointsEAR>(_ => true)(game), AddGloryWindowController.Create,
            (host, window) => Add(host, window.Categories.First(row => !row.Full), window, "LKey_Glory Add")),
        Window("capacity", 2, Waits<SelectCapacityEAR>(_ => true), AddCapacityWindowController.Create,
            (host, window) => Add(host, window.Categories[2], window, "LKey_Capacity Add")),
        new("mats-timeline", host => ShowBars(host, PlayUntil(6, game => game.GamePhaseType == GamePhaseType.MainGameplay
            && game.GetFirstExpectedAction()?.Source?.IsPartOfAnIncome == IsPartOfAnIncome.PartOfAnIncome && game.TimelineModel.ExpectedActionsSets.Count > 4))),
        new("mats-tooltips", Tooltips),
    ];

    /// <summary>Plays campaigns until one comes to the wanted state.</summary>
    public static RandomDriver PlayUntil(int players, Func<GameModel, bool> wanted)
    {
        var driver = Enumerable.Range(1, 20).Select(seed => new RandomDriver(SampleGames.Campaign(players, seed), seed)).First(play => play.PlayUntil(wanted));
        GameplayHelper.CreateGameplayHelper(driver.Campaign);
        return driver;
    }

    public static Func<GameModel, bool> Waits<T>(Func<T, bool> matches) => game => game.GetFirstExpectedAction() is T step && matches(step);

    public static T Open<T>(HeadlessHost host, T window) where T : ViewController
    {
        Scenes.Add(Kit.Canvas(1, window));
        host.Step();
        window.Open(false);
        host.Run(0.2f);
        return window;
    }

    public static void Add(HeadlessHost host, SceneObject row, SceneObject window, string buttonKey)
    {
        host.Click(row);
        host.Click(window.Node.Find(buttonKey) ?? throw new InvalidOperationException($"There is no button {buttonKey}."));
    }

    private static Func<GameModel, bool> Round(int round) => game => Live.Campaign?.CurrentGameIndex > 5 && game.RoundNumber >= round;

    private static Page Window<T>(string name, int players, Func<GameModel, bool> state, Func<T> create, Action<HeadlessHost, T>? operate = null)
        where T : ViewController => new($"mats-{name}", host =>
        {
            ShowBars(host, PlayUntil(players, state));
            var window = Open(host, create());
            operate?.Invoke(host, window);
        });

    private static TimelineController ShowBars(HeadlessHost host, RandomDriver driver)
    {
        var (mat, progress, reputation) =
            (AdvancementMatUpperPanelView.Create(), ProgressTrackUpperPanelView.Create(), ReputationTrackUpperPanelView.Create());
        var timeline = TimelineController.Create();
        Scenes.Add(Kit.Canvas(0,
            new Box { Color = Theme.Meadow, BlocksPointer = false }.Fill(), Kit.Bar(Align.Top, Kit.BarSection(mat), Kit.BarSection(progress), Kit.BarSection(reputation)), timeline));
        host.Step();
        mat.Refresh(driver.Game.AdvancementMat, driver.Campaign.CampaignChest);
        progress.Refresh(driver.Game.ProgressTrack, animating: false);
        reputation.Refresh(driver.Game.ReputationTrack);
        timeline.Refresh();
        return timeline;
    }

    private static void Tooltips(HeadlessHost host)
    {
        var driver = PlayUntil(6, game => Round(4)(game) && Live.Card(game.GetFirstExpectedAction()?.Source) is AssistantAdvancementCard);
        var timeline = ShowBars(host, driver);
        var (building, minion) = (BuildingTooltip.Create(), MinionTooltip.Create());
        Scenes.Add(Kit.Canvas(1, building, minion));
        var address = new BuildingSlotFullID(BoardAreaType.Commons, 0, 0);
        building.Setup(driver.Campaign.Board.GetTopSlot(address)?.Building, address, Live.PlayerInTurnId);
        minion.Setup(WorkerType.ChefMinionWorker, Live.PlayerInTurnId);
        host.Run(2);
        host.MoveMouse(Screen.Size / 2);
        var current = timeline.Clouds.SelectMany(cloud => cloud.Icons).First(icon => icon.IsSameAction(Live.LocalStep));
        current.OnButtonClicked();
        building.Show(Screen.Size * 0.8f);
        minion.Show(Screen.Size * new System.Numerics.Vector2(0.1f, 0.8f));
        host.Run(1);
    }
}
