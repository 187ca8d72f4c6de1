/*
 * Builds one page for each decision window or state of one, over a single game played at random to
 * a worker choice. Of wraps a window's factory and two optional callbacks into a page, and Open
 * does the shared work. The setUp callback runs before the window is refreshed and opened, and is
 * the place to change the game or hand the window its step. The act callback runs once the window
 * has been open for a while, and is the place for clicks and animations. Expect, Gain, GiveIslands
 * and Pick are the usual building blocks for these callbacks.
 */
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Query;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The windows in which a player decides, filled from a game in progress.</summary>
internal sealed class DecisionsGallery : IGallery
{
    public IEnumerable<Page> Pages =>
    [
        Of("workers", SelectWorkerController.Create),
        Of("workers-in-hand", SelectWorkerController.Create, (window, game) =>
        {
            // One of each listed minion is added before the move, so the hand does not depend on
            // what random play left. The move is made on the game itself, and then the window is
            // put in click mode.
            Array.ForEach([.. EnumsLogic.GetMinionList()], kind => game.CurrentPlayerInTurn.Workers.Add(kind, 1));
            game.MakeMove(new SelectWorkerAction(WorkerType.CatMinionWorker), out _);
            window.SelectWorkerMode = SelectWorkerMode.CLICK;
        }),
        Of("take-good", SelectResourceController.Create,
            (window, game) => window.Setup(Expect(game, new TakeAnyResourceEAR(null, Me(game), EnumsLogic.Goods, false)))),
        Of("pay-resource", SelectResourceController.Create,
            (window, game) => window.Setup(Expect(game, new DiscardAnyResourceEAR(EnumsLogic.GoodsAndGold, null, Me(game))))),
        Of("keep-good", SelectResourceController.Create,
            (window, game) => window.Setup(Expect(game, new SelectResourceOrCardToKeepEAR(null, Me(game), CapacityValueType.Good)))),
        Of("take-minion", SelectMinionWindowController.Create,
            (_, game) => Expect(game, new TakeAnyResourceEAR(null, Me(game), EnumsLogic.Minions, false)), Pick<SelectMinionSlot>),
        Of("pay-minion", SelectMinionWindowController.Create, (_, game) =>
        {
            // The two golems come before the discard step is queued, so that there is a minion to
            // pay with when the window refreshes.
            game.CurrentPlayerInTurn.Workers.Add(WorkerType.GolemMinionWorker, 2);
            Expect(game, new DiscardAnyResourceEAR(EnumsLogic.Minions, null, Me(game)));
        }, Pick<SelectMinionSlot>),
        Of("coins", GainGoldWindow.Create, (window, game) => window.Setup(Gain(game, ResourceType.Gold, 3))),
        Of("bonus", SimpleDecisionWindow.Create, (window, game) => window.Setup(
            new SelectBonusEAR(null, Me(game), [Gain(game, ResourceType.Gold, 2), Gain(game, ResourceType.WoodGood, 1)], default))),
        Of("bump", SimpleDecisionWindow.Create, (window, game) =>
            window.Setup(new BumpWorkerEAR(new(WorkerType.BigBaseWorker, 1), game.SelectedCharterID, null, true, Me(game)))),
        Of("card-list", SelectCardFromListWindow.Create,
            (window, game) => window.Setup(game.CampaignModel.CampaignChest.Cards.OfType<PersonaCard>().Take(3)), Pick<CardView>),
        Of("regain-body", RegainBodyWindow.Create,
            (_, game) => Expect(game, new SimpleEAR(null, true, SimpleEAROrActionType.RegainBody, Me(game))), Pick<CardView>),
        // The window is reached only through the candle, so the candle burns here.
        Of("sabotage", SabotagePlayerWindowController.Create,
            (_, game) => game.CampaignModel.RulesManager.RulesData.CandleMode = RuleVariantCandleModeType.CandleAvailable, (host, window) =>
        {
            // Runs after the window has opened; the candle mode was already set in setUp, ahead of
            // the refresh.
            Scenes.Add(BlueFireButtonController.Create());
            Pick<SabotageCharterIcon>(host, window);
        }),
        Of("die", SelectNewPlayerOrderViewController.Create, act: (host, window) =>
        {
            // The handler is attached before the animation starts, so its end leads on to
            // WaitAndProceed. The 1.1 seconds run here, plus the second that each page runs before
            // capture, decide which moment of it is pictured.
            window.OnAnimationFinished += window.WaitAndProceed;
            window.ShowNewPlayerText = true;
            window.PlayAnimation(Live.Game!.Players[0].CampaignPlayer.CharterType);
            host.Run(1.1f);
        }),
        Of("die-prompt", SelectNewPlayerOrderViewController.Create, act: (host, window) =>
        {
            window.WaitAndShowClickToContinue();
            host.Run(3.7f);
        }),
        Of("companion", CompanionWindowController.Create, (window, game) => window.Setup(new AskCompanionEAR(null, Me(game), 337))),
        Of("construct", ConstructBuildingController.Create, (window, _) => window.Setup(53)),
        Of("income", IncomeWindowController.Create, (_, game) =>
        {
            // The remainder deals five guests to players 0, 1, 2, 0, 1: two cards for the first
            // two players, one for the third and none for anyone after.
            foreach (var (index, guest) in game.CampaignModel.CampaignChest.Cards.OfType<GuestAdvancementCard>().Take(5).Index())
            {
                game.Players[index % 3].AddCardToOwnedCards(guest);
            }
        }),
        Of("islands", SelectSkyIslandWindowController.Create, GiveIslands),
        Of("islands-in-hand", SelectSkyIslandWindowController.Create, GiveIslands, (host, window) =>
        {
            Pick<CloudIslandViewUI>(host, window);
            window.HideOrShowOnlyIfNeeded();
            window.ShowRemoveSkyIslandArea();
        }),
        Of("spectre", SpectralWorkerWindowController.Create, (window, game) => window.SetupAsBodyLost(Me(game))),
        Of("refused", InvalidMoveWindowController.Create, (window, _) => window.Setup(ActionStatus.NotEnoughResources)),
        Of("influence", RegainInfluenceController.Create),
        Of("generic", DecisionWindowController.Create, (window, game) => window.Setup(game.GetFirstExpectedAction(), true, true, true)),
    ];

    /// <summary>Opens a window at the start of a turn in the third round of a new game.</summary>
    internal static T Open<T>(HeadlessHost host, Func<T> create, Action<T, GameModel>? setUp = null) where T : ViewController
    {
        var campaign = SampleGames.SingleGame(4, 3);
        var driver = new RandomDriver(campaign, 3);
        // Besides the round and the worker choice, the player must still have a base worker
        // available, so the windows about workers have one to offer.
        driver.PlayUntil(game => game.RoundNumber >= 3 && game.CurrentPlayerInTurn.Workers.GetAmountOfAvaibleBaseWorkers() > 0
            && game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn });
        // The helper is made from the played campaign before create() runs, and setUp waits until
        // the window has been in the scene for two steps. Refresh comes after setUp so that it
        // sees the changed game, and Open comes last.
        GameplayHelper.CreateGameplayHelper(campaign);
        var window = create();
        KitGallery.Show(window);
        host.Step(2);
        setUp?.Invoke(window, campaign.CurrentGame);
        window.Refresh(false);
        window.Open();
        host.Run(0.6f);
        return window;
    }

    /// <summary>
    /// The id of whoever's turn it is, read afresh at each call; the steps built here use it as
    /// their owner.
    /// </summary>
    internal static int Me(GameModel game) => game.CurrentPlayerInTurn.CampaignPlayerInfoID;

    internal static T Expect<T>(GameModel game, T step) where T : ExpectedActionResult
    {
        // The step goes in at index 0, ahead of the sets the game already expects, which stay
        // behind it. Insert hands back the resulting collection, so it must be assigned. The same
        // step object is returned for callers that also pass it to the window's Setup.
        game.TimelineModel.ExpectedActionsSets = game.TimelineModel.ExpectedActionsSets.Insert(0, new(step, MoveSetInfoType.Normal));
        return step;
    }

    internal static ResourcesEAR Gain(GameModel game, ResourceType kind, int count) =>
        new(null, true, new(kind, count), ResourcesActionType.Take, Me(game), DiscardType.Temporary);

    internal static void GiveIslands(SelectSkyIslandWindowController window, GameModel game)
    {
        var player = game.CurrentPlayerInTurn.CampaignPlayer;
        // Two real ids, an invalid id and a null put the different kinds of slot side by side.
        // They are assigned before Setup, which is given just the player's id.
        player.Islands = [new(41), new(53), new(LogicConsts.InvalidId), null];
        window.Setup(player.ID);
    }

    /// <summary>
    /// Clicks the first T found under the window. The window must already contain one, so use this
    /// from act, or from setUp only if the component exists by then.
    /// </summary>
    internal static void Pick<T>(HeadlessHost host, ViewController window) where T : Component =>
        host.Click(window.Node.GetInChildren<T>()!);

    private static Page Of<T>(string name, Func<T> create, Action<T, GameModel>? setUp = null, Action<HeadlessHost, T>? act = null)
        where T : ViewController => new($"decision-{name}", host =>
        {
            var window = Open(host, create, setUp);
            act?.Invoke(host, window);
        });
}
