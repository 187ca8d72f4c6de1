using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Simulation;
using static Orvane.Tool.GameScreen;

namespace Orvane.Tool;

/// <summary>The whole game screen through one turn, and with a window open.</summary>
internal sealed class GameplayGallery : IGallery
{
    public IEnumerable<Page> Pages =>
    [
        new("gameplay-opening", host => new GameScreen(host, SampleGames.AgainstComputers(3, seed: 3)).Settle()),
        new("gameplay-turn", host => Open(host, players: 6)),
        new("gameplay-areas", host =>
        {
            Open(host);
            host.Press(Key.Q);
            host.Run(0.2f);
            Input.Inject.Press(Key.Q);
            host.Run(0.8f);
            Input.Inject.Release(Key.Q);
        }),
        new("gameplay-worker-chosen", host => Open(host).ChooseWorker()),
        new("gameplay-confirm", host => Open(host).UseBasicBuilding()),
        new("gameplay-computer", host =>
        {
            var screen = Open(host);
            screen.UseBasicBuilding();
            screen.Confirm();
            screen.RunUntil(() => Controller.AIOrNotLocalPlayerProceedingItsTurn);
            host.Run(2.5f);
        }),
        new("gameplay-replay", host =>
        {
            Open(host);
            Controller.PlayReplay();
            host.Run(1);
        }),
        new("gameplay-short-turn", host => new GameScreen(host, AtShortTurn()).Settle()),
        new("gameplay-crate", host =>
        {
            new GameScreen(host, AtCrate()).Settle();
            host.Click(Views.OpernCrateAnimation.backgroundButton);
            host.Run(8);
        }),
        new("gameplay-watched-crate", host =>
        {
            AtHeldCrate(host, new());
            host.Run(6);
        }),
        new("gameplay-computers-crate", host =>
        {
            _ = new GameScreen(host, AtComputersCrate(cards => cards is [not (RuleChronicleCard or ObjectiveCard), ..] && cards.Count <= 2).Campaign);
            host.RunUntil(() =>
            {
                Scenes.Find<AIHelper>()?.Planning?.Wait();
                return Views.Require<OpenCrateWindowController>() is { State: ViewState.OPENED, IsChangingState: false };
            }, seconds: 60);
            host.Run(1);
        }),
        new("gameplay-window", host =>
        {
            var screen = Open(host);
            Views.Require<AdvancementMatController>().RequestOpening();
            screen.Settle();
        }),
    ];

    /// <summary>A single game against computers, where the human ends a short turn with a long day behind it on the timeline.</summary>
    internal static CampaignModel AtShortTurn() => Enumerable.Range(1, 20).Select(seed =>
        new RandomDriver(SampleGames.SingleGame(4, seed, playerType: PlayerType.AIEasy, humans: 1), seed)).First(driver =>
        driver.PlayUntil(game => game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn } step
            && game.GetPlayerWithId(step.OwnerPlayerID)?.PlayerType == PlayerType.Human
            && game.TimelineModel.ExpectedActionsSets.Sum(set => set.Moves.Count) >= 16)).Campaign;

    /// <param name="wanted">Which crates will do, by all of their cards.</param>
    internal static CampaignModel AtCrate(Func<List<BaseCard>, bool>? wanted = null) =>
        Enumerable.Range(1, 40).Select(seed => StoryGallery.Drive(SampleGames.Campaign(4, seed)))
        .First(driver => driver.PlayUntil(game => game.GetFirstExpectedAction() is GetCardFromCampaignChestEAR step
            && step.HasSource(OtherSourceResultType.Crate)
            && (wanted == null || wanted(Live.Helper.GetCardsThatPlayerGetsFromChest(includeDone: true))))).Campaign;

    /// <summary>
    /// The screen where a computer takes the first card of a crate of three or more, watched by the one human, and plans the rest
    /// only once <paramref name="rest"/> is set: as a table waits for another player who reads the cards at length.
    /// </summary>
    internal static (GameScreen Screen, int Opener) AtHeldCrate(HeadlessHost host, ManualResetEventSlim rest)
    {
        var (campaign, opener) = AtComputersCrate(cards => cards.Count > 2);
        var screen = new GameScreen(host, campaign) { WaitsForPlanning = false };
        var (planner, held) = (Scenes.Find<AIHelper>()!, false);
        // The planning that the screen asked for on opening holds the planner until it ends.
        planner.Planning?.Wait();
        planner.DiscardPlanning();
        planner.Planner = copy => (int seat, out ActionStatus status, int level) =>
        {
            held = true;
            rest.Wait(TimeSpan.FromSeconds(60));
            return new AI.AIAlgorithmer(copy).getMove(seat, out status, level);
        };
        Controller.onAIOrNotLocalPlayerHasMadeMove(planner, opener,
            new() { Moves = [new(null, new SimpleAction(SimpleEAROrActionType.GetCardFromCampaignChest))] }, ActionStatus.OK);
        host.RunUntil(() => held, seconds: 30);
        return (screen, opener);
    }

    /// <summary>A crate that a computer is about to open, watched by the one human; the other seats are computers too.</summary>
    internal static (CampaignModel Campaign, int Opener) AtComputersCrate(Func<List<BaseCard>, bool> wanted)
    {
        var campaign = AtCrate(wanted);
        var game = campaign.CurrentGame;
        var opener = game.GetFirstExpectedAction()!.OwnerPlayerID;
        var seats = game.Players.Select(player => player.CampaignPlayerInfoID).ToList();
        var watcher = seats.First(seat => seat != opener);
        foreach (var seat in seats.Where(seat => seat != watcher))
        {
            game.MakeMove(new ConvertPlayerTypeAction(seat, PlayerType.AIEasy), out _);
        }

        return (campaign, opener);
    }

    private static GameScreen Open(HeadlessHost host, int players = 3)
    {
        var screen = new GameScreen(host, AtHumanTurn(round: 3, players));
        screen.Settle();
        return screen;
    }
}
