/*
 * Builds pages that draw parts of the game's interface, each from a campaign played by a random
 * driver until it reaches a fitting state. A page gives a player count and a condition, made with
 * Waits or Round where those suffice, and PlayUntil tries seeded campaigns until the condition
 * holds. The view is then put on the host, and some pages go on to click in it. Conditions are
 * tested while a game is being played, so they have to cope with there being no campaign or no
 * expected action yet.
 */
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
    /// <summary>
    /// Reading this only builds the list. The games are played inside the pages' delegates, so a
    /// page that is not shown costs no play.
    /// </summary>
    public IEnumerable<Page> Pages =>
    [
        Window<AdvancementMatController>("advancement", 2,
            Waits<SelectAnyCardEAR>(step => step.From == SelectCardSourceType.AdvancementCards_Mat),
            (host, window) => host.Click(window.View.CardsScrollView.Cards[1])),
        Window<AdvancementMatController>("advancement-revealed", 6, Round(3), (host, window) =>
        {
            // The model reveals the cards first, because the window is then handed the mat's
            // RevealedCards; the other way round it would be given the cards from before the
            // reveal.
            var mat = GameScreen.Game.AdvancementMat;
            mat.RevealCardsFromPile(2);
            window.AddCardWithAnimation(Live.Cards(mat.RevealedCards), mat);
            host.Run(2);
        }),
        Window<DrawPileWindowController>("draw-pile", 2, Round(3), (host, window) => host.Click(window.View.CardsScrollView.Cards[0])),
        Window<DiscardedPileWindowController>("discard-pile", 6, game => Round(3)(game) && game.AdvancementMat.DiscardedCards.Count > 2),
        Window<ObjectiveMatController>("objectives", 6,
            Waits<SelectCardToUseEAR>(step => step.From == SelectCardSourceType.ObjectiveCardsMat_ClaimObjective),
            (host, window) => host.Click(window.View.CardsScrollView.Cards[1])),
        Window<ObjectiveMatController>("objectives-private", 2,
            game => GameScreen.IsTurnStart(game) && game.ObjectivesMat.Objectives.Any(objective => !objective.IsObjectivePublic())
                && game.ObjectivesMat.Objectives.Any(objective => objective.PlayersThatScoredThisObjective.Count > 0),
            (host, window) => host.Click(window.View.CardsScrollView.Cards[3])),
        Window<ObjectivesMatDrawPileWindowController>("objective-pile", 2, Round(3)),
        Window<ProgressTrackController>("progress", 2, Round(6)),
        Window<ProgressTrackController>("progress-choice", 6, Waits<MoveProgressTokenEAR>(step => step.RangeStart != step.RangeEnd)),
        Window<QuotaWindowController>("quota", 6, Round(9)),
        Window<QuotaWindowController>("quota-choice", 2, Waits<SimpleEAR>(step => step.Type == Kind.PutQuota),
            (_, window) => window.View.SelectNext()),
        Window<ReputationTrackController>("reputation", 6,
            game => game.ReputationTrack.GetTotalTokensPlaced() > 5 && Waits<SimpleEAR>(step => step.Type == Kind.GetReputation)(game),
            (_, window) => window.View.Strip.MinimizeButton.Submit()),
        new("mats-glory", Glory),
        Window<AddCapacityWindowController>("capacity", 2, Waits<SelectCapacityEAR>(_ => true),
            (host, window) => Add(host, window.Categories[2], window, "LKey_Capacity Add")),
        new("mats-timeline", host => HudStage.Show(host, PlayUntil(6, game => game.GamePhaseType == GamePhaseType.MainGameplay
            && game.GetFirstExpectedAction() is { Source.IsPartOfAnIncome: IsPartOfAnIncome.PartOfAnIncome } and not ResourcesEAR
            && game.TimelineModel.ExpectedActionsSets.Count > 4).Campaign)),
        new("mats-tooltips", Tooltips),
        new("mats-tabbed", host => ShowTabbedMat(host).SetTakeButtonActive(true)),
    ];

    /// <summary>Plays campaigns until one comes to the wanted state.</summary>
    public static RandomDriver PlayUntil(int players, Func<GameModel, bool> wanted)
    {
        // The sequence is lazy: if seeds 1 and 2 fail and seed 3 reaches the state, seeds 4 to 20
        // are not played. If all 20 fail, First throws InvalidOperationException, so a condition
        // that is too rare breaks its page.
        var driver = Enumerable.Range(1, 20).Select(seed => new RandomDriver(SampleGames.Campaign(players, seed), seed))
            .First(play => play.PlayUntil(wanted));
        // This comes after the search, so that the helper belongs to the campaign that is returned
        // and not to one tried before it.
        GameplayHelper.CreateGameplayHelper(driver.Campaign);
        return driver;
    }

    /// <summary>
    /// The type pattern is false for null and for other kinds of step, so matches receives only a
    /// real T.
    /// </summary>
    public static Func<GameModel, bool> Waits<T>(Func<T, bool> matches) => game => game.GetFirstExpectedAction() is T step && matches(step);

    /// <summary>
    /// The window gets one frame on its canvas before it is opened, and some more to open before
    /// the caller works with it.
    /// </summary>
    public static T Open<T>(HeadlessHost host, T window) where T : ViewController
    {
        Scenes.Add(Kit.Canvas(1, window));
        host.Step();
        window.Open(false);
        host.Run(0.2f);
        return window;
    }

    public static AdvancementCardsMatView ShowTabbedMat(HeadlessHost host)
    {
        // The counts ensure that neither the discard list nor the pile list below is empty, and
        // the pattern also turns down a game whose mat is null.
        var mat = PlayUntil(6, game => game.AdvancementMat is { DiscardedCards.Count: > 1, CardsOnPile.Count: > 0 }).Game.AdvancementMat;
        var view = AdvancementCardsMatView.Create();
        KitGallery.Show(view);
        view.Setup([], Live.Cards(mat.CardsOnMat), Live.Cards(mat.DiscardedCards), Live.Cards(mat.CardsOnPile));
        view.Open(false);
        host.Run(0.2f);
        return view;
    }

    /// <summary>
    /// The button is looked up only after the row has been clicked, so it may be one that appears
    /// through that click. A missing button throws with its key in the message.
    /// </summary>
    public static void Add(HeadlessHost host, SceneObject row, SceneObject window, string buttonKey)
    {
        host.Click(row);
        host.Click(window.Node.Find(buttonKey) ?? throw new InvalidOperationException($"There is no button {buttonKey}."));
    }

    /// <summary>
    /// The round is a minimum and the game index must be above 5. With Round(3), index 5 fails in
    /// any round, while index 6 passes in round 3 or later at the start of a turn. Without a live
    /// campaign the comparison with null is false.
    /// </summary>
    private static Func<GameModel, bool> Round(int round) =>
        game => Live.Campaign?.CurrentGameIndex > 5 && game.RoundNumber >= round && GameScreen.IsTurnStart(game);

    /// <summary>
    /// The state is reached and the window shown before operate runs; without operate the window
    /// stays as it was shown.
    /// </summary>
    private static Page Window<T>(string name, int players, Func<GameModel, bool> state, Action<HeadlessHost, T>? operate = null)
        where T : ViewController => new($"mats-{name}", host =>
        {
            var window = HudStage.Show<T>(host, PlayUntil(players, state).Campaign);
            operate?.Invoke(host, window);
        });

    private static void Glory(HeadlessHost host)
    {
        // The glory step must be the first expected action, since the window filled in below is
        // the one for handing out glory points.
        var driver = PlayUntil(2, game => Live.Campaign?.CurrentGameIndex > 3 && Waits<DistributeGloryPointsEAR>(_ => true)(game));
        HudStage.Show(host, driver.Campaign);
        var window = GameScreen.Views.Require<AddGloryWindowController>();
        host.Run(20);
        // The big turn is confirmed before the window is used, with a further run between that
        // click and the next.
        host.Click(GameScreen.Character.ConfirmBigTurnButton);
        host.Run(1.5f);
        // Full rows are passed over, and First throws if there is no other.
        Add(host, window.Categories.First(row => !row.Full), window, "LKey_Glory Add");
    }

    // The three tooltips never show together in play, so they stand on a bare ground here.
    private static void Tooltips(HeadlessHost host)
    {
        var driver = PlayUntil(6, game => Live.Campaign?.CurrentGameIndex > 5
            && Live.Card(game.GetFirstExpectedAction()?.Source) is AssistantAdvancementCard);
        var (timeline, building, minion) = (TimelineController.Create(), BuildingTooltip.Create(), MinionTooltip.Create());
        Scenes.Add(Kit.Canvas(0, new Box { Color = Theme.Meadow, BlocksPointer = false }.Fill(), timeline, building, minion));
        host.Step();
        timeline.Refresh();
        var address = new BuildingSlotFullID(BoardAreaType.Commons, 0, 0);
        // An empty slot gives a null building here, while the address still tells the tooltip
        // which slot is meant.
        building.Setup(driver.Campaign.Board.GetTopSlot(address)?.Building, address, Live.PlayerInTurnId);
        minion.Setup(WorkerType.ChefMinionWorker, Live.PlayerInTurnId);
        host.Run(2);
        host.MoveMouse(Screen.Size / 2);
        // The icon's handler is called directly instead of through the mouse. It must belong to
        // the local step, or First throws.
        timeline.Clouds.SelectMany(cloud => cloud.Icons).First(icon => icon.IsSameAction(Live.LocalStep)).OnButtonClicked();
        // Positions are shares of the screen: at 1000 by 500 this tooltip is shown at (800, 400)
        // and the next at (100, 400), which keeps them apart.
        building.Show(Screen.Size * 0.8f);
        minion.Show(Screen.Size * new System.Numerics.Vector2(0.1f, 0.8f));
        host.Run(1);
    }
}
