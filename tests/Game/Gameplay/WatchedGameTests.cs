using System.Numerics;
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class WatchedGameTests : GameScreenTest
{
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_whole_game_of_computers_is_shown_without_a_refusal_or_a_window_left_open(int gameNumber)
    {
        var driver = new RandomDriver(SampleGames.Campaign(3, seed: gameNumber, PlayerType.AIEasy), gameNumber);
        driver.PlayTo(gameNumber, 1);
        driver.PlayUntil(IsTurnStart);
        var (screen, refusals) = (new GameScreen(Host, driver.Campaign), 0);
        Host.FrameTime = 0.1f;

        screen.RunUntil(
            () =>
            {
                refusals += Logged("Błąd") + Logged("The automatic answer");
                return Game.GamePhaseType != GamePhaseType.MainGameplay;
            }, seconds: 3000);

        Assert.Equal(0, refusals);
        Assert.Equal(ViewState.CLOSED, Views.Require<OpenCrateContainerWindow>().State);
    }

    [Fact]
    public void Once_the_player_takes_the_camera_during_the_computers_turns_it_stays_where_they_put_it()
    {
        Open();
        Screen.UseBasicBuilding();
        Screen.Confirm();
        Screen.RunUntil(() => Controller.CurrentState is AIState && Controller.AIOrNotLocalPlayerProceedingItsTurn);

        var centre = Engine.Screen.Size / 2;
        Host.Drag(centre, centre + new Vector2(120, 60));
        // The camera glides on for a moment after it is let go.
        Host.Run(1);
        var placed = Views.CameraMain.Node.WorldPosition;
        Assert.True(((AIState)Controller.CurrentState!).WasCameraMoved);

        Screen.RunUntil(() => Controller.CurrentState is ChooseOrCollectWorkersState);
        Screen.Settle();
        Assert.Equal(placed, Views.CameraMain.Node.WorldPosition);
    }

    /// <summary>
    /// A computer's crate that comes in two parts, as another player's does when they read its cards: the first card, and the rest
    /// only once the test lets the planner go on. Meanwhile the watcher has the board, a word of who is opening it, and the bar.
    /// A replay of the crate can then be skipped while the crate is on the screen.
    /// </summary>
    [Fact]
    public void Another_players_crate_read_at_length_leaves_the_board_and_the_bars_to_the_watcher_and_its_replay_can_be_skipped()
    {
        var rest = new ManualResetEventSlim();
        var (screen, opener) = GameplayGallery.AtHeldCrate(Host, rest);
        Host.Run(10);

        var bar = Views.UpperPanelController.Node.GetAllInChildren<Button>();
        var (pause, mat) = (bar.First(button => button.Node.Name == "Pause"), bar.First(button => button.Node.Name == "Cards"));
        var name = Game.GetPlayerWithId(opener)!.CampaignPlayer.Name;
        Assert.Equal(ViewState.CLOSED, Views.Require<OpenCrateContainerWindow>().State);
        Assert.Equal((true, $"{name} is opening a crate."), (Character.SpeechBubble.IsVisible, Character.SpeechBubble.Text));
        Assert.True(HeadlessHost.CanReach(pause) && mat.AcceptsInput);

        // Once the cards are up, only pause is offered above them: another window would close them unseen.
        rest.Set();
        var cards = Views.Require<OpenCrateWindowController>();
        Host.RunUntil(() => cards.State == ViewState.OPENED, seconds: 30);
        Assert.True(HeadlessHost.CanReach(pause));
        Host.Click(mat);
        Host.Run(1);
        Assert.Equal((ViewState.OPENED, ViewState.CLOSED), (cards.State, Views.Require<PlayersCardsController>().State));
        screen.Settle();
        Assert.False(Character.SpeechBubble.Text == $"{name} is opening a crate." && Character.SpeechBubble.IsVisible);

        Controller.PlayReplay();
        var skip = Character.Node.GetAllInChildren<Label>().First(label => label.Text == LanguageManager.GetLocalized("LKey_Skip Replay"))
            .Node.GetInParents<Button>()!;
        screen.RunUntil(() => Views.OpernCrateAnimation.IsLive && Views.OpernCrateAnimation.Node.Require<CanvasGroup>().Alpha > 0.9f);
        // The replay goes back to the start of the game, where the watcher was offered a tour.
        if (PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile)
        {
            Host.Click(PopUpWindowWithMessage.Instance.CancelButton!);
            Host.Run(0.6f);
        }

        Assert.True(Views.OpernCrateAnimation.IsLive);

        Host.Click(skip);
        Host.RunUntil(() => !Controller.ProceedingReplay, seconds: 10);
    }

    /// <summary>
    /// A computer's crate of a card or two comes up after the human's turn ended on the board. The one who watches reads it by pad
    /// or by keys, after the menu of areas, the pause menu or a resize of the window, and leaves it by its Continue.
    /// </summary>
    [Theory]
    [InlineData(false, "areas")]
    [InlineData(true, "areas")]
    [InlineData(true, "pause")]
    [InlineData(false, "resize")]
    public void A_computers_crate_is_read_and_left_by_pad_or_keys_after_the_focus_went_elsewhere(bool byKeys, string away)
    {
        var (campaign, _) = GameplayGallery.AtComputersCrate(cards => cards.Count <= 2);
        _ = new GameScreen(Host, campaign);
        if (!byKeys)
        {
            Input.Inject.ConnectGamepad();
        }

        void tap(PadButton button, Key key) => (byKeys ? () => Host.Press(key) : (Action)(() => Host.Press(button)))();
        void hold(PadButton button, Key key)
        {
            (byKeys ? () => Input.Inject.Press(key) : (Action)(() => Input.Inject.Press(button)))();
            Host.Run(0.8f);
            (byKeys ? () => Input.Inject.Release(key) : (Action)(() => Input.Inject.Release(button)))();
            Host.Run(0.6f);
        }

        tap(PadButton.DPadDown, Key.Down);
        // Where the human's confirmation of their turn left it.
        Views.GameplayFocusManager.SwitchToBoardArea();
        var cards = Views.Require<OpenCrateWindowController>();
        AwaitCards(cards);

        if (away == "pause")
        {
            tap(PadButton.Back, Key.Escape);
            Host.Run(1);
            tap(PadButton.Back, Key.Escape);
        }
        else if (away == "resize")
        {
            Host.ScreenSize = new(1244, 700);
        }
        else
        {
            hold(PadButton.LeftBumper, Key.Q);
            Assert.Equal(Views.GameplayFocusManager.SwitchFocusArea, Views.GameplayFocusManager.CurrentFocusArea);
            tap(PadButton.Back, Key.Backspace);
        }

        Host.Run(1);
        for (var card = 0; card < 3; card++)
        {
            tap(PadButton.DPadDown, Key.Down);
        }

        tap(PadButton.DPadRight, Key.Right);
        Assert.True(cards.View.closeButton.Interactable);
        Assert.Same(cards.View.closeButton.Selectable(), ControllerInputManager.Instance.CurrentSelectedComponent);
        tap(PadButton.Confirm, Key.Return);
        Host.RunUntil(() => cards.State == ViewState.CLOSED, seconds: 10);
    }

    /// <summary>
    /// The line under a crate's card says whose it is: the watcher's own, or the opener's by name; and the character, asked or
    /// unasked, says the same of another's crate and how to go on by the mouse in use.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crates_card_says_whose_it_is(bool openedByComputer)
    {
        static bool wanted(List<BaseCard> cards) => cards is [not (RuleChronicleCard or ObjectiveCard), ..] && cards.Count <= 2;
        var (campaign, opener) = openedByComputer
            ? GameplayGallery.AtComputersCrate(wanted) : (GameplayGallery.AtCrate(wanted), -1);
        var screen = new GameScreen(Host, campaign);
        var cards = Views.Require<OpenCrateWindowController>();
        if (!openedByComputer)
        {
            screen.Settle();
            Host.Click(Views.OpernCrateAnimation.backgroundButton);
        }

        AwaitCards(cards);
        var said = cards.Node.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text).ToList();
        var mine = new[] { "LKey_ThisIsTheCardYouGot", "LKey_New Unlocked Persona" }.Select(LanguageManager.GetLocalized);
        if (openedByComputer)
        {
            var name = Game.GetPlayerWithId(opener)!.CampaignPlayer.Name;
            Assert.Contains(said, text => text.Contains(name, StringComparison.Ordinal));
            Assert.Empty(said.Intersect(mine));
        }
        else
        {
            Assert.NotEmpty(said.Intersect(mine));
        }

        if (!Character.SpeechBubble.IsVisible)
        {
            Host.Click(Character.CharacterButton);
        }

        Host.Run(1);
        var byMouse = LanguageManager.GetLocalized("LKey_Crate Cards Hint");
        Assert.Equal((true, openedByComputer ? $"{Game.GetPlayerWithId(opener)!.CampaignPlayer.Name} is opening this crate. {byMouse}" : byMouse),
            (Character.SpeechBubble.IsVisible, Hint));
    }

    /// <summary>
    /// The board, the players and the bar show what another's crate brought as soon as its cards are up: every card is taken by then,
    /// and the watcher pages through them to look, not to bring the game up to date. Drawing them again then changes nothing.
    /// </summary>
    [Fact]
    public void Another_players_crate_is_on_the_board_and_the_panels_as_soon_as_its_cards_are_up()
    {
        var (campaign, _) = GameplayGallery.AtComputersCrate(cards => cards.Count > 2);
        _ = new GameScreen(Host, campaign);
        var cards = Views.Require<OpenCrateWindowController>();
        AwaitCards(cards);

        var shown = Shown();
        Controller.SetupViews(null);
        Host.Run(2);

        Assert.Empty(Live.Helper.GetCardsThatPlayerGetsFromChest());
        Assert.Equal(ViewState.OPENED, cards.State);
        Assert.Equal(shown, Shown());

        static List<string> Shown() => [.. new Component[] { Views.PlayersPanelController, Views.UpperPanelController, Views.BoardView }
            .SelectMany(view => view.Node.GetAllInChildren<Label>()).Where(label => label.IsLive).Select(label => label.Text)];
    }

    /// <summary>
    /// Entering an online game shows again what happened since the player's last turn. A crate whose cards were read here before the
    /// player left is not staged again; one that was not read is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_an_online_game_again_stages_only_a_crate_that_was_not_read_here(bool read)
    {
        var (campaign, opener) = GameplayGallery.AtComputersCrate(cards => cards.Count > 2);
        var screen = new GameScreen(Host, campaign);
        var cards = Views.Require<OpenCrateWindowController>();
        AwaitCards(cards);
        screen.RunUntil(() => cards.State == ViewState.CLOSED);
        Assert.NotEqual("", GlobalPrefs.WatchedCrate);
        GlobalPrefs.WatchedCrate = read ? GlobalPrefs.WatchedCrate : "";

        var watcher = Game.Players.First(player => player.PlayerType == PlayerType.Human).CampaignPlayerInfoID;
        (campaign.GameNetworkMode, Query.GameplayHelper.OnlineSeats) = (GameNetworkMode.Online, new Seats(watcher));
        try
        {
            var (entered, staged) = (new GameScreen(Host, campaign), false);
            entered.RunUntil(() =>
            {
                staged |= Views.OpernCrateAnimation.IsLive || Views.Require<OpenCrateWindowController>().State != ViewState.CLOSED;
                return !Controller.ProceedingReplay;
            }, seconds: 300);
            Assert.Equal(!read, staged);
        }
        finally
        {
            Query.GameplayHelper.OnlineSeats = null;
        }
    }

    /// <summary>
    /// Entering an online game again shows what happened since the player's last move, and the stories that opened the game come
    /// after the naming of the charter. Those read here before the player left are not told again; those that were not, are.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(3, false)]
    public void Entering_an_online_game_again_tells_only_the_stories_that_were_not_read_here(int seed, bool read)
    {
        var (campaign, watcher) = AtTurnOfHuman(seed);
        Assert.NotEqual("", GlobalPrefs.ToldInGame);
        GlobalPrefs.ToldInGame = read ? GlobalPrefs.ToldInGame : "";

        EnterOnline(campaign, watcher, entered =>
        {
            ViewController[] stories = [Views.Require<PopupWindowController>(), Views.Require<PopupWindowWithIlustrationController>()];
            var told = false;
            entered.RunUntil(() =>
            {
                told |= stories.Any(window => window.State != ViewState.CLOSED);
                return Controller.HasStarted && !Controller.ProceedingReplay;
            }, seconds: 300);
            Assert.Equal(!read, told);
            Assert.Empty(PopUpWindow.Visible);
            Assert.Equal(watcher, Game.GetFirstExpectedAction()?.OwnerPlayerID);
        });
    }

    /// <summary>
    /// A table that enters an online game again, as it does after a lost connection, shows again what came after its player's
    /// previous turn and nothing from before, and ends where the game stood: in the first round all that followed the naming of the
    /// charter, which is the player's last move before the others'; later, the others' turns since the player ended their own.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 1)]
    [InlineData(3, 3)]
    public void Entering_an_online_game_again_shows_again_only_what_came_after_the_players_previous_turn(int seed, int round)
    {
        var (campaign, watcher) = AtTurnOfHuman(seed, round);
        List<MoveInfo> played = [.. Game.TimelineModel.DoneActionsSets.Concat(Game.TimelineModel.ExpectedActionsSets)
            .SelectMany(set => set.Moves).Where(move => move.IsDone)];
        var (position, before) = (Game.ToJson(), Logged(ReplayedMove));

        EnterOnline(campaign, watcher, entered =>
        {
            entered.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay, seconds: 300);
            var replayed = Logged(ReplayedMove) - before;
            var (kept, shown) = (played[..^replayed], played[^replayed..]);

            Assert.Contains(shown, move => move.OwnerId != watcher);
            Assert.Equal(watcher, kept[^1].OwnerId);
            Assert.True(round == 1
                ? kept[^1].Action is SetNameForACharterAction
                : kept[^1].Action?.SimpleType == SimpleEAROrActionType.ConfirmEndTurn);
            Assert.Equal(position, Game.ToJson());
        });
    }

    /// <summary>
    /// The answers to the tour's question and its steps leave with the player's move, and a room that never got them asks for them
    /// again once the table has entered it anew. What was told here is answered as it was, unasked; what was not, is asked.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(3, false)]
    public void A_table_that_enters_a_room_lacking_its_answers_to_the_tour_asks_again_only_what_it_did_not_ask_before(int seed, bool told)
    {
        var (campaign, watcher) = AtTurnOfHuman(seed);
        var answered = Game.ToJson();
        while (Game.GetFirstExpectedAction() is not TutorialEAR { TutorialType: TutorialType.ExplainBuildingsPrompt })
        {
            Assert.Equal(ActionStatus.OK, Game.UndoLastMakeMove(watcher, out _));
        }

        GlobalPrefs.ToldInGame = told ? GlobalPrefs.ToldInGame : "";
        EnterOnline(campaign, watcher, entered =>
        {
            entered.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay && (PopUpWindow.AnyVisible
                || Game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn }), seconds: 60);
            entered.Settle();
            Assert.Equal(!told, PopUpWindow.AnyVisible);
            if (told)
            {
                Assert.Equal(answered, Game.ToJson());
            }
        });
    }

    /// <summary>
    /// A guest's table waits for the master to make the rules' own choice of a king, which no table shows as a dilemma. The player
    /// who looks at the guidepost and closes it by its corner is offered no way back to a decision window that nothing set up.
    /// </summary>
    [Fact]
    public void A_guest_waiting_for_the_rules_choice_of_a_king_is_offered_no_way_back_to_an_empty_decision()
    {
        var driver = Enumerable.Range(1, 30).Select(seed => new RandomDriver(SampleGames.AgainstComputers(3, seed), seed))
            .First(driver => driver.PlayUntil(game =>
                game.GetFirstExpectedAction() is SelectGuidepostOptionEAR { OwnerPlayerID: LogicConsts.ControllerId }));
        var players = driver.Game.Players;
        var (guest, master) =
            (players.First(player => player.PlayerType == PlayerType.Human), players.First(player => player.PlayerType != PlayerType.Human));
        (driver.Campaign.GameNetworkMode, Query.GameplayHelper.OnlineSeats) =
            (GameNetworkMode.Online, new Seats(guest.CampaignPlayerInfoID, master.CampaignPlayerInfoID));
        try
        {
            var screen = new GameScreen(Host, driver.Campaign);
            screen.RunUntil(() => Controller.CurrentState is AIState && !Controller.ProceedingReplay);
            Host.Click(Views.UpperPanelController.Node.Find("Guidepost")!);
            Host.Run(1);
            Host.Click(Views.Require<GuidepostWindow>().View.Frame!.CloseButton!);
            Host.Run(1);

            Assert.False(ScreenAudit.IsShown(Views.CharacterPanelController.MaximizeWindowButton));
            Assert.IsType<SelectGuidepostOptionEAR>(Game.GetFirstExpectedAction());
        }
        finally
        {
            Query.GameplayHelper.OnlineSeats = null;
        }
    }

    /// <summary>A campaign against a computer played on the screen from its start up to the human's first placement of the round.</summary>
    private (CampaignModel Campaign, int Human) AtTurnOfHuman(int seed, int round = 1)
    {
        var campaign = SampleGames.AgainstComputers(2, seed);
        new ScreenPlayer(Host, new GameScreen(Host, campaign), seed).PlayUntil(() => Game.RoundNumber >= round
            && Game.CurrentPlayerInTurn.PlayerType == PlayerType.Human
            && Game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn });
        return (campaign, Game.CurrentPlayerInTurn.CampaignPlayerInfoID);
    }

    /// <summary>Enters the game again as an online table of the player given, whose room is the game as it stands.</summary>
    private void EnterOnline(CampaignModel campaign, int watcher, Action<GameScreen> check)
    {
        (campaign.GameNetworkMode, Query.GameplayHelper.OnlineSeats) = (GameNetworkMode.Online, new Seats(watcher));
        try
        {
            check(new GameScreen(Host, campaign));
        }
        finally
        {
            Query.GameplayHelper.OnlineSeats = null;
        }
    }

    private const string ReplayedMove = "Making ai or not local player move";

    /// <summary>The seats of a room that the local player is the master of, unless another master is named.</summary>
    private sealed record Seats(int Local, int? Master = null) : Query.IOnlineSeats
    {
        public int GetLocalPlayerInGameId() => Local;

        public PlayerType GetPlayerTypeFromPlayerInGameid(int playerId) => playerId == Local ? PlayerType.Human : PlayerType.AIEasy;

        public bool IsLocalPlayerTemporaryOrNormalMasterClient() => Master == null;

        public int GetMasterPlayerInGameId() => Master ?? Local;
    }

    // The computer plans on a thread of its own, which the clock must not outrun.
    private void AwaitCards(OpenCrateWindowController cards) => Host.RunUntil(() =>
    {
        Scenes.Find<AIHelper>()?.Planning?.Wait();
        return cards.State == ViewState.OPENED && !cards.IsChangingState;
    }, seconds: 60);
}
