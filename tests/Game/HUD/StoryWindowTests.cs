/*
 * Tests the story, guidepost, scoring and crate windows of a campaign. Where a window needs game
 * state, Play or PlayToCrate runs first, and Live then supplies players and cards. The private
 * Open shows a window, fills it through a callback and waits until it is open. Hear builds
 * callbacks that write into the shared list heard, so a test can check which answers ran, in which
 * order and how often.
 */
using Orvane.Services;
using Orvane.Simulation;
using static Orvane.Tool.StoryGallery;

namespace Orvane.Tests;

public sealed class StoryWindowTests : HostedTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void AStoryCardContinuesOnceAndMayLeadToTheNext()
    {
        Play(game: 1);
        // The first card's callback fills the same window with the second card. Click one swaps
        // the cards, click two reports, and click three must add nothing.
        var window = Open<PopupWindowWithIlustrationController>(popUp => popUp.Setup(
            Card<StoryCardWithImage>(1500), () => popUp.Setup(Card<StoryCardWithImage>(1501), Hear("second"))));
        for (var click = 0; click < 3; click++)
        {
            host.Click(window.continueButton);
            host.Step(2);
        }

        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void ThePopUpRunsEachAnswerAndDropsThoseOfTheLastMessage()
    {
        var window = Open<PopupWindowController>(popUp => popUp.SetAsGameFinished(Hear("exit"), Hear("scores"), Hear("next")));
        Array.ForEach([window.leftButton, window.middleButton, window.rightButton], host.Click);
        Assert.Equal(["exit", "scores", "next"], heard);

        window.SetAsLastRoundIsOver(null);
        // The new message has no callback, so nothing selectable may be left of the three earlier
        // buttons.
        Assert.Null(Navigation.First(window.View.Frame!.Body));
    }

    [Fact]
    public void APopUpIsItsContentAndAHundredHighBetweenFourAndSevenHundredAndShowsAllContentThatFits()
    {
        Play(game: 2);
        // The windows are wrapped in functions so that the second is created after the first has
        // been measured and closed.
        foreach (var window in (Func<ViewController>[])[
            () => Open<PopupWindowController>(popUp => popUp.SetAsConfirmSendWorker(null, null)),
            () => Open<GuidepostWindow>(summary => summary.SetupAsGuidepostSummary(null))])
        {
            var shown = window();
            var frame = shown.View.Frame!.Node;
            var scroll = frame.GetAllInChildren<ScrollView>().Single();
            foreach (var child in scroll.Content.Children)
            {
                // With the real content hidden, the filler and the padding alone decide the
                // height.
                child.Active = false;
            }

            var filler = scroll.Content.AddChild(new Node("Filler"));
            // The frame is the content plus 100, held between 400 and 700: 250 gives 350 and is
            // raised to 400, 450 gives 550, 600 gives 700, and 900 is cut to 700.
            foreach (var (content, height) in (ReadOnlySpan<(float, float)>)[(250, 400), (450, 550), (600, 700), (900, 700)])
            {
                // The content's own padding is part of it.
                filler.Height(content);
                shown.Node.RebuildLayout();
                // Takes the padding out again. With 40 of padding, a filler of 250 measures 290,
                // so it is set to 500 - 290 = 210 and the content comes to 250.
                filler.Height((2 * content) - scroll.Content.Height);
                shown.Node.RebuildLayout();

                Assert.Equal(content, scroll.Content.Height, 0.5f);
                // Content that fits must not scroll, and the 900 case must; one unit is allowed
                // for rounding.
                Assert.Equal((height, content + 100 <= 700), (frame.Height, scroll.Content.Height <= scroll.Node.Height + 1));
            }

            shown.Close(false);
        }
    }

    [Fact]
    public void AShortPopUpIsNoEmptierAboveItsTextThanTheLastRoundsWithItsBell()
    {
        Play(game: 1);
        var bell = band(popUp => popUp.SetAsLastRoundIsOver(null));
        foreach (var (name, setUp) in (ReadOnlySpan<(string, Action<PopupWindowController>)>)[
            ("ready", popUp => popUp.SetAsShowStoryCard(Card<StoryCard>(1505), null)),
            ("finished", popUp => popUp.SetAsGameFinished(null, null, null)),
            ("single finished", popUp => popUp.SetAsSingleGameFinished(null, null))])
        {
            var empty = band(setUp);
            Assert.True(empty <= bell + 1, $"{name}: {empty} empty above the text, {bell} above the bell");
        }

        // The gap runs from the top of the body to the topmost active child, and is measured
        // before the window closes.
        float band(Action<PopupWindowController> setUp)
        {
            var window = Open(setUp);
            var body = window.View.Frame!.Body;
            var shown = body.GetAllInChildren<ScrollView>().Single().Content.Children.Where(child => child.Active);
            var empty = shown.Min(child => child.WorldRect.Min.Y) - body.WorldRect.Min.Y;
            window.Close(false);
            return empty;
        }
    }

    [Fact]
    public void TheGuidepostKeepsNoModuleOfItsSummary()
    {
        Play(game: 2);
        var window = Open<GuidepostWindow>(guidepost => guidepost.SetAsDefaultView());
        var plain = Texts(window);
        var extraGlory = LanguageManager.GetLocalized("LKey_Guidepost Extra Glory");
        Assert.DoesNotContain(extraGlory, plain);
        window.SetupAsGuidepostSummary(Hear("continue"));
        Assert.Contains(extraGlory, Texts(window));
        window.SetAsDefaultView();
        // Comparing the complete list of texts catches whatever the summary leaves behind, not
        // just the extra glory line.
        Assert.Equal(plain, Texts(window));
    }

    [Fact]
    public void TiedPlayersAreGroupedFromMostInfluenceDownWithTheWinnerLastInItsGroup()
    {
        Play(game: 2);
        // All three share first place with 3, 5 and 3 tokens. The group with 5 therefore comes
        // first, and players 0 and 2 form the second.
        var players = Live.Game!.Players.Take(3).ToList();
        (players[0].InfluenceTokens, players[1].InfluenceTokens, players[2].InfluenceTokens) = (3, 5, 3);
        var module = new GuidepostTiebreaksModule();
        module.Setup(players.Select(player => new GuidepostScoringInfo { PlayerId = player.CampaignPlayerInfoID, Place = 1 }),
            players[0].Charter, wasDiceRolled: false);

        var groups = module.Node.GetAllInChildren<GuidepostTiebreakPlayersContent>();
        // The winner is missing from the plain icons of the second group; the next assertion finds
        // that icon elsewhere in the same group.
        Assert.Equal([[players[1].Charter], [players[2].Charter]], groups.Select(shown).ToList());
        Assert.Equal([false, true], groups.Select(group => group.Node.GetAllInChildren<Image>().Any(icon =>
            icon.Node.Parent!.Active && icon.Sprite == CharterIcons.Of(players[0].Charter))).ToList());

        // Turns sprites back into charters by comparison, so an icon that belongs to no charter
        // makes First throw.
        static List<CharterType> shown(GuidepostTiebreakPlayersContent group) =>
        [
            .. group.Node.GetInChildren<CharterIcons>()!.Node.GetAllInChildren<Image>()
                .Select(icon => Enum.GetValues<CharterType>().First(charter => CharterIcons.Of(charter) == icon.Sprite)),
        ];
    }

    [Theory]
    [InlineData(Gender.Female)]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Invalid)]
    public void TheStrangersDilemmaSpeaksOfTheDecidersCompanion(Gender gender)
    {
        Play(game: 2);
        var me = Live.LocalPlayer!;
        // Set before the window is filled, because the option texts depend on it. A decider
        // without a companion must get the texts whose key ends in Invalid.
        me.CampaignPlayer.CompanionCardId = gender == Gender.Invalid ? LogicConsts.InvalidId
            : Live.Chest!.GetAllCardsIdsOfType<CompanionCard>().First(id => Card<CompanionCard>(id).Gender == gender);
        var window = Open<GuidepostDecisionWindow>(decision => decision.SetupAsDecision(Card<GuidepostCard>(404), me, null, null));
        Assert.Contains(LanguageManager.GetLocalized($"Guidepost_404_HappyKingOption_{gender}"), Texts(window));
        Assert.Contains(LanguageManager.GetLocalized($"Guidepost_404_AngryKingOption_{gender}"), Texts(window));
    }

    [Fact]
    public void ADecisionOfTheRulesNamesNoDeciderAndShowsNoEmptyRow()
    {
        Play(game: 2);
        var window = Open<GuidepostDecisionWindow>(decision => decision.SetupAsDecision(Card<GuidepostCard>(405), null, null, null));
        host.Run(1);
        // The audit covers the whole screen, so faults that do not mention this window are
        // ignored.
        Assert.DoesNotContain(Orvane.Tool.ScreenAudit.FaultsOnScreen(), fault => fault.Contains("GuidepostDecisionWindow"));
        Assert.Contains(LanguageManager.GetLocalized("Guidepost_405_HappyKingOption"), Texts(window));
    }

    [Fact]
    public void FewerTiedPlayersLeaveTheirRowsWithOneDividerBetweenNeighbours()
    {
        var view = new TiebreaksView();
        // The same view goes from four players to two. Rows or dividers left from the first
        // refresh would make the strip longer than player, divider, player.
        foreach (var players in new[] { 4, 2 })
        {
            view.Refresh(Enumerable.Range(0, players).Select(_ => new ScoringInfo()));
        }

        var strip = view.Node.GetInChildren<ScoringTiebreak>()!.Node.Parent!;
        Assert.Equal([true, false, true], strip.Children.Select(child => child.Get<ScoringTiebreak>() != null).ToList());
    }

    [Fact]
    public void TheVillageIsWeighedAgainstItsFoundersFigureAndLeftOnce()
    {
        Play(game: 2);
        var window = Open<GuidepostWindowWithMapController>(map =>
            map.Setup(Card<GuidepostCard>(405), Card<GuidepostResolutionCard>(137), Hear("continue")));
        var reached = Live.Game!.GetPlayersInWinOrder().Sum(score => score.GetTotalVPs());
        // The digits are separate images, so each number is rebuilt from the last character of its
        // sprites' names.
        var numbers = window.Node.GetAllInChildren<SpriteNumber>().ConvertAll(number =>
            string.Concat(number.Node.GetAllInChildren<Image>().Select(digit => digit.Sprite!.Name[^1])));
        Assert.Equal(["4", "212", $"{reached}"], numbers);
        // Reaching the figure exactly counts as success: 211 gives the cost arrow, 212 the bonus
        // arrow.
        var arrow = reached < 212 ? "ic_CostArrow" : "ic_BonusArrow";
        Assert.Contains(window.Node.GetAllInChildren<Image>(), image => image.Sprite?.Name == arrow);

        host.Click(window.continueButton);
        host.Click(window.continueButton);
        Assert.Equal(["continue"], heard);
    }

    [Fact]
    public void TheDilemmaIsAnsweredByPadAndTurnsIntoItsResolution()
    {
        Play(game: 2);
        var (card, me) = (Card<GuidepostCard>(402), Live.LocalPlayer);
        // The second answer refills the same window as a resolution, so the callbacks of the
        // decision must be gone afterwards.
        var window = Open<GuidepostDecisionWindow>(decision => decision.SetupAsDecision(card, me, Hear("happy"),
            () => decision.SetupAsResolution(false, me, card, Card<GuidepostResolutionCard>(133), Hear("continue"))));
        Assert.Contains(LanguageManager.GetLocalized("Guidepost_403_AngryKingOption"), Texts(window));

        window.SelectDefaultSelectable();
        Pad(PadButton.OptionsLeft, PadButton.DPadDown, PadButton.Confirm);
        Assert.False(window.happyKingButton.Node.Active);
        // No new selection is made, so the resolution has to put the focus on its own button for
        // this press to work.
        Pad(PadButton.Confirm);
        Assert.Equal(["continue"], heard);

        // Now another player decides, so the local player's click on the option must not be heard.
        window.SetupAsDecision(card, Live.Game!.Players.First(player => player != me), Hear("happy"), null);
        host.Run(1);
        host.Click(window.happyKingButton.Button.Node.WorldCenter);
        Assert.Equal(["continue"], heard);
    }

    [Fact]
    public void OnlyAnOfferedScoringCardCanBeConfirmed()
    {
        Play(game: 1);
        var offered = ScoringMultipliers.AllCards.Last(card => card.ScoringCardType == ScoringCardType.Individual);
        var window = Open<ChooseCampaignScoringWindow>(choice => choice.Setup(new([offered.Id], Live.Helper.GetLocalPlayerId(), null)));
        window.OnScoringCardSelected += card => heard.Add($"{card.Id}");
        // Each card is clicked and then confirmed. A single entry in heard shows that the cards
        // not offered could not be confirmed and that the offered one was not reported twice.
        foreach (var card in window.Node.GetAllInChildren<ScoringCardView>())
        {
            host.Click(card.Node.WorldCenter);
            host.Click(window.continueButton);
        }

        Assert.Equal([$"{offered.Id}"], heard);
    }

    [Fact]
    public void TheScoringPreviewCountsTheGloryAlreadyWonAndNotThisGamesYet()
    {
        Play(game: 1);
        var player = Live.Game!.ActivePlayer!;
        player.VP = 35;
        // Two stars are already won, and the points set above would bring more glory at the end of
        // this game. The preview must show 2, not the later sum.
        player.CampaignPlayer.PlayerGloryInfo.AddStarsToRow(GloryType.VP.ToIndex(), 2);
        var window = Open<ChooseCampaignScoringWindow>(choice => choice.Setup(new([], player.CampaignPlayerInfoID, null)));
        var (basic, multiplied) = window.Node.GetAllInChildren<ChooseScoringSummaryModule>()[3].Node.GetAllInChildren<SpriteNumber>() switch
        {
            [var first, var second] => (Digits(first), Digits(second)),
            var other => throw new InvalidOperationException($"{other.Count} numbers"),
        };
        // Proves that the two ways of counting differ here; if both gave 2, the next assertion
        // could not tell them apart.
        Assert.NotEqual(2, Live.Campaign!.GetCampaignScoringInfo(player.CampaignPlayerInfoID).GloryBase);
        Assert.Equal(("2", $"{2 * ScoringMultipliers.EqualCard!.GloryMultiplier}"), (basic, multiplied));
    }

    [Fact]
    public void TheScoreOpensFoldedUnfoldsOnAClickAndCanBeClosedWhileItPrepares()
    {
        Play(game: 1);
        var window = Show<ScoringWindowController>();
        window.Open(animating: false);
        Assert.Equal(ViewState.OPENED, window.State);
        host.Run(1);
        Assert.Empty(window.Node.GetAllInChildren<ScoringAdditionalPoints>());

        host.Click(window.minimizeButton);
        host.Run(1);
        Assert.Equal(4, window.Node.GetAllInChildren<ScoringAdditionalPoints>().Count);

        // Closing straight after an animated opening must win, so that the preparation does not
        // open the window afterwards.
        window.Open();
        window.Close();
        host.Run(1);
        Assert.Equal(ViewState.CLOSED, window.State);
    }

    [Fact]
    public void TheWorthOfEachCategoryIsListedInTheOrderOfTheCampaignColumnsAndOfTheRecordPage()
    {
        Play(game: 1);
        var window = Show<CampaignScoringWindow>();
        window.Refresh(animating: false);
        var row = window.Node.GetInChildren<CampaignPlayerInfoPointsSummaryView>()!;
        // The cards agree on 2 and 4, which print as single values, and differ in 3 and 8 and in 5
        // and 9, which print as the ranges 3-8 and 5-9.
        row.Setup([new ScoringCard(1, ScoringCardType.Individual, 2, 3, 4, 5), new ScoringCard(2, ScoringCardType.Individual, 2, 8, 4, 9)]);
        Assert.Equal(
            [("ic_capacity", "LKey_Capacity", "2"), ("ic_persona", "LKey_Record Personas", "3-8"), ("Puchar", "LKey_Record Wins", "4"),
                ("ic_glory", "LKey_Glory", "5-9"), ("ic_building", "LKey_Record Buildings", "1-20")],
            Cells(row));

        // For a player the same cells follow another order, so the row has to rearrange itself
        // when it is reused.
        row.Setup(Live.Game!.ActivePlayer!);
        Assert.Equal(["ic_glory", "ic_capacity", "ic_building", "ic_persona", "Puchar"], Cells(row).ConvertAll(cell => cell.Icon));
    }

    [Theory]
    [InlineData(0, PlayerType.Human, 1)]
    [InlineData(3, PlayerType.Human, 1)]
    [InlineData(3, PlayerType.AIMedium, 0)]
    public void ACrateOpensOnceWhateverItHoldsAndOnlyForAHuman(int cards, PlayerType owner, int openings)
    {
        Play(game: 1);
        Live.Game!.ActivePlayer!.CampaignPlayer.PlayerType = owner;
        var crate = OpenCrateAnimation.Create().Do(made => KitGallery.Show(made));
        crate.OnAnimationCompleted += Hear("opened");
        crate.ShowOverlay();
        crate.PlayAnticipationAnimation(Enumerable.Repeat(Query.CardType.PersonaCard, cards));
        // The second click comes after the opening had three seconds to finish and must not report
        // it again.
        for (var click = 0; click < 2; click++)
        {
            host.Step(2);
            host.Click(crate.backgroundButton);
            host.Run(3);
        }

        Assert.Equal(Enumerable.Repeat("opened", openings), heard);
    }

    [Fact]
    public void ACrateWithoutCardsCanBeLeft()
    {
        Play(game: 1);
        var window = OpenCrate();
        host.Click(window.View.closeButton);
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void ACrateReportsEachCardOnceAndIsLeftWhenAllWereSeen()
    {
        PlayToCrate(cards => cards.Count > 2);
        var view = OpenCrate().View;
        var count = view.allCardsFromChestScroll.Cards.Count;
        Assert.False(view.closeButton.Interactable);

        host.Click(view.allCardsFromChestScroll.Cards[1]);
        host.Run(1);
        host.Click(view.allCardsFromChestScroll.Cards[0]);
        // A click reports the clicked card alone, whatever its position, hence two separate
        // entries of one.
        Assert.Equal(["seen 1", "seen 1"], heard);

        // Moving the focus onto a card also counts as seeing it. The pad passes over the two
        // clicked cards as well, so with three cards it adds one report and not three.
        Pad([PadButton.OptionsLeft, .. Enumerable.Repeat(PadButton.DPadDown, count), PadButton.DPadRight, PadButton.Confirm]);
        Assert.Equal([.. Enumerable.Repeat("seen 1", count), "closed"], heard);
    }

    private static void Play(int game) => Drive(SampleGames.Campaign(4, 1)).PlayTo(game, 2);

    /// <summary>
    /// Reads a number from its sprites, as the last character of each name; an image without a
    /// sprite adds nothing.
    /// </summary>
    private static string Digits(SpriteNumber number) => string.Concat(number.Node.GetAllInChildren<Image>().Select(image => image.Sprite?.Name[^1]));

    /// <summary>
    /// Expects an icon and exactly two labels per cell, and takes the key from the first label's
    /// node name, not its text. Any other layout throws with the number of labels found.
    /// </summary>
    private static List<(string? Icon, string Key, string Worth)> Cells(CampaignPlayerInfoPointsSummaryView row) =>
        row.Node.Children.Select(cell => (cell.GetInChildren<Image>()!.Sprite?.Name, cell.GetAllInChildren<Label>()) switch
        {
            (var icon, [var key, var worth]) => (icon, key.Node.Name, worth.Text),
            var other => throw new InvalidOperationException($"{other.Item2.Count} texts in a cell"),
        }).ToList();

    private static List<string> Texts(ViewController window) => window.Node.GetAllInChildren<Label>().ConvertAll(label => label.Text);

    private Action Hear(string what) => () => heard.Add(what);

    /// <summary>
    /// The content is set before Open is called, so the window opens with it in place. The extra
    /// second afterwards lets animations settle before a test clicks or measures.
    /// </summary>
    private T Open<T>(Action<T> setUp) where T : ViewController, new()
    {
        var window = Show<T>();
        host.Step(2);
        setUp(window);
        window.Open();
        host.RunUntil(() => window.State == ViewState.OPENED);
        host.Run(1);
        return window;
    }

    private OpenCrateWindowController OpenCrate() => Open<OpenCrateWindowController>(window =>
    {
        // The handlers are attached before Refresh and before the window opens, so reports made
        // that early are heard too.
        window.OnCardsSeen += count => heard.Add($"seen {count}");
        window.OnCloseClicked += Hear("closed");
        window.Refresh();
    });

    /// <summary>
    /// Waits a second after each button, so that a change of focus or content is complete before
    /// the next press.
    /// </summary>
    private void Pad(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            host.Press(button);
            host.Run(1);
        }
    }
}
