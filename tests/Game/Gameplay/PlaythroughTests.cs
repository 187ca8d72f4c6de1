using System.Text.RegularExpressions;
using Orvane.Tool.Playthroughs;

namespace Orvane.Tests;

public sealed class PlaythroughTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    [Fact]
    public void ACampaignIsPlayedFromTheFirstLaunchToItsWinner()
    {
        var reached = Play(new(PlayMode.Campaign, InputKind.Mouse, 5) { Seats = 2 });

        Assert.True(reached.Reached<OpenCrateState>() && reached.Reached<GuidepostState>() && reached.Reached<CampaignScoringWindow>());
    }

    [Fact]
    public void TwoPlayersMeetOnlineAndPlayACampaignIntoItsSecondGame()
    {
        var reached = Play(new(PlayMode.Online, InputKind.Mouse, 1));

        Assert.True(reached.Reached("host befriended") && reached.Reached("guest befriended") && reached.Reached("guest chatted") && reached.Reached("host added a computer"));
        Assert.True(reached.Reached("guest returned") && reached.Reached("host game 2") && reached.Reached("guest game 2"));
    }

    // On 201 the human has no glory to give, so F goes on from the scores to a glory window that F then confirms.
    [Theory]
    [InlineData(1)]
    [InlineData(201)]
    public void ByTheKeysOfTheReadmeAloneTheFirstGameIsPlayedToItsScoreWithFAtEveryConfirmation(int seed)
    {
        var reached = Play(new(PlayMode.Campaign, InputKind.Keyboard, seed) { ToGame = 1 });

        Assert.True(reached.Reached<ConfirmEndTurnState>() && reached.Reached<ScoringWindowController>());
        Assert.True(reached.WasPut(nameof(SimpleEAROrActionType.ConfirmMinorEndTurn)));
    }

    // The quota window keeps the ring on its buttons: its rows are no stops to walk to, and only the arrows there pick them.
    [Theory]
    [InlineData(InputKind.Keyboard)]
    [InlineData(InputKind.Gamepad)]
    public void ThePadAndTheKeysPickARowOfTheQuotaWindow(InputKind input)
    {
        using var stage = new Stage(new(PlayMode.Campaign, input, 1), new Coverage());
        var campaign = StatesGallery.PlayedTo(step => step is SimpleEAR { Type: SimpleEAROrActionType.PutQuota });
        new GameScreen(stage.Host, campaign).Settle();
        var hand = Hand.For(stage);
        var rows = GameScreen.Views.Require<QuotaWindowController>().View.Rows;
        var row = rows.Last(row => row.IsCostFullfiled);

        Assert.True(hand.Press(row.Node.GetAllInChildren<Control>().First(control => control.AcceptsInput)));
        Assert.True(row.Selected);
    }

    // From the messages' button beside every window the ring goes back only to the stop it came from, whatever stop it had left
    // before, so no way to a control of the window runs out past its edge. A row that the arrows do not pick, as one that cannot be
    // paid, is out of reach, and the ring stays on the window's buttons, where it came to from a row, with nothing to remark.
    [Theory]
    [InlineData(InputKind.Keyboard)]
    [InlineData(InputKind.Gamepad)]
    public void NoWayToAControlOfTheWindowRunsPastTheMessagesButton(InputKind input)
    {
        var coverage = new Coverage();
        using var stage = new Stage(new(PlayMode.Campaign, input, 1), coverage);
        var campaign = StatesGallery.PlayedTo(step => step is SimpleEAR { Type: SimpleEAROrActionType.PutQuota });
        new GameScreen(stage.Host, campaign).Settle();
        var messages = Kit.SecondaryButton(null).Having(new BesideEveryWindow());
        Scenes.Add(Kit.Canvas(0, Kit.Stack(messages).Anchor(Align.Right)));
        var hand = Hand.For(stage);
        var quota = GameScreen.Views.Require<QuotaWindowController>();
        static SelectableComponent stopOf(QuotaRowView row) =>
            row.Node.GetAllInChildren<Control>().First(control => control.AcceptsInput).Selectable();
        stopOf(quota.View.Rows[0]).Focus();
        quota.SelectDefaultSelectable();
        var buttons = ControllerInputManager.Instance.CurrentSelectedComponent!;
        var unpaid = stopOf(quota.View.Rows.Last(row => !row.IsCostFullfiled));

        Assert.Empty(GamepadHand.Way(buttons, unpaid));
        Assert.False(hand.Press(unpaid.Node.Require<Control>()));
        Assert.Equal(buttons, ControllerInputManager.Instance.CurrentSelectedComponent);
        Assert.DoesNotContain("Remark", coverage.Report());
        Assert.Equal([(NavigationDirection.RIGHT, messages.Selectable())], GamepadHand.Way(buttons, messages.Selectable()));
    }

    // A stray that looked into the story card before the end of game 1 pressed its Continue and then, in the pop-up that came in its
    // place, Next game, though the walker that holds the player at the close had not been asked there. Each press is put to the
    // walker where it is made: one that it holds is not made, and one that it leaves to the player is.
    [Theory]
    [InlineData(InputKind.Touch, true)]
    [InlineData(InputKind.Touch, false)]
    [InlineData(InputKind.Keyboard, true)]
    public void EveryPressIsPutToTheWalkerWhereItIsMade(InputKind input, bool holdsAtTheClose)
    {
        using var stage = new Stage(new(PlayMode.Campaign, input, 1), new Coverage());
        var campaign = StatesGallery.PlayedTo(step => step is ShowStoryCardEAR && Game.GamePhaseType == GamePhaseType.EndGameDecisions);
        new GameScreen(stage.Host, campaign).Settle();
        var hand = Hand.For(stage);
        var walker = new WalkerAtTheClose(stage, hand, holdsAtTheClose);
        var popup = GameScreen.Views.Require<PopupWindowController>();

        new Playthrough(stage, hand, walker).AsThePlayer(() =>
        {
            Assert.True(hand.Press(popup.leftButton));
            stage.WaitUntil(() => Table.State is EndGameState && Table.IsOffered(popup.rightButton));
            stage.Rest();
            Assert.Equal(!holdsAtTheClose, hand.Press(popup.rightButton));
            stage.Rest();
        });

        Assert.Contains("EndGameState-TriggerEndGame-PopupWindowController", walker.AskedIn);
        Assert.Equal(holdsAtTheClose ? 1 : 2, GameScreen.Campaign.CurrentGameNumber);
    }

    [Fact]
    public void TheKeyboardColumnOfTheReadmeNamesEveryKeyThatTheKeyboardPlayerPresses()
    {
        var words = new Dictionary<string, Key[]>
        {
            ["arrows"] = [Key.Up, Key.Down, Key.Left, Key.Right],
            ["Enter"] = [Key.Return],
            ["Space"] = [Key.Space],
            ["Backspace"] = [Key.Backspace],
            ["Tab"] = [Key.Tab],
            ["Shift"] = [Key.Shift],
            ["Esc"] = [Key.Escape],
            ["Page Up"] = [Key.PageUp],
            ["Page Down"] = [Key.PageDown],
            ["-"] = [Key.Minus],
            ["+"] = [Key.Plus],
        };
        var column = File.ReadLines(Path.Combine(Repository.Root, "README.md")).SkipWhile(line => !line.StartsWith("| | Mouse | Keyboard", StringComparison.Ordinal))
            .Skip(2).TakeWhile(line => line.StartsWith('|')).Select(line => line.Split('|')[3]);
        var named = column.SelectMany(cell => Regex.Matches(cell, @"Page Up|Page Down|\b[A-Z]\b|[A-Z][a-z]+|[-+]|arrows").Select(match => match.Value))
            .SelectMany(word => words.TryGetValue(word, out var keys) ? keys : word.Length == 1 && char.IsLetter(word[0]) ? [Enum.Parse<Key>(word)] : [])
            .ToHashSet();

        Assert.Empty(GamepadHand.Keys.Values.SelectMany(keys => keys).Append(Key.Escape).Append(Key.Shift).Except(named));
    }

    [Theory, Trait("Category", "Long")]
    [InlineData(1, 3, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(3, 5, 1)]
    [InlineData(4, 6, 1)]
    public void CampaignsEndAtEveryTable(int seed, int seats, int humans) =>
        Assert.True(Play(new(PlayMode.Campaign, InputKind.Mouse, seed) { Seats = seats, Humans = humans }).Reached<CampaignScoringWindow>());

    [Theory, Trait("Category", "Long"), MemberData(nameof(Seeds))]
    public void SingleGamesEndWhateverTheirSettings(int seed) =>
        Assert.True(Play(new(PlayMode.Single, InputKind.Mouse, seed)).Reached<ScoringWindowController>());

    [Theory, Trait("Category", "Long")]
    [InlineData(PlayMode.Tutorial, InputKind.Mouse)]
    [InlineData(PlayMode.Tutorial, InputKind.Gamepad)]
    [InlineData(PlayMode.Single, InputKind.Touch)]
    [InlineData(PlayMode.Single, InputKind.Gamepad)]
    [InlineData(PlayMode.Tutorial, InputKind.Keyboard)]
    [InlineData(PlayMode.Single, InputKind.Keyboard)]
    [InlineData(PlayMode.Online, InputKind.Keyboard)]
    [InlineData(PlayMode.Online, InputKind.Gamepad)]
    public void OneDeviceIsEnough(PlayMode mode, InputKind input)
    {
        var coverage = Play(new(mode, input, 1));

        // Online, each person plays in a process of their own and tells the run only what they reached: past the game's end.
        Assert.True(mode == PlayMode.Online ? coverage.Reached("host game 2") && coverage.Reached("guest game 2") : coverage.Reached<ScoringWindowController>());
    }

    private static Coverage Play(PlaythroughOptions options)
    {
        var coverage = new Coverage();
        var failure = Playthrough.Run(options, coverage);
        Assert.True(failure == null, failure);
        return coverage;
    }

    /// <summary>Holds the player at the end of a game, as the online walker does until every table has shown it, or leaves it.</summary>
    private sealed class WalkerAtTheClose(Stage stage, Hand hand, bool holds) : MenuWalker(stage, hand)
    {
        public List<string> AskedIn { get; } = [];

        public override bool Acts()
        {
            AskedIn.Add(Table.Situation);
            return holds && Table.State is EndGameState;
        }
    }
}
