/*
 * Checks the mat, track, quota, glory, capacity, timeline and tooltip views against a simulated
 * game. A typical test has PlayUntil advance a game with a given number of players until a
 * condition holds, then opens a controller on that state, drives it by click, pad or direct call,
 * and compares the events raised or the widgets shown with the model. PlayUntil has to come before
 * Live is read or a window opened, because both look at the game it left. Views move on only when
 * host steps or runs, so each wait decides which phase of an animation is observed.
 */
using Orvane.Query;
using Orvane.Services;
using static Orvane.Tool.MatsGallery;
using Kind = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

public sealed class MatAndTrackTests : HostedTest
{
    [Fact]
    public void TheMatSubmitsOnlyACardThatThePlayerPicked()
    {
        var mat = PlayUntil(2, Waits<SelectAnyCardEAR>(step => step.From == SelectCardSourceType.AdvancementCards_Mat)).Game.AdvancementMat;
        var window = Open(host, AdvancementMatController.Create());
        // The id is read before SetMat replaces the mat further down, so picked keeps naming the
        // card that was clicked.
        var (cards, picked, taken) = (window.View.CardsScrollView.Cards, mat.CardsOnMat[0], new List<int>());
        window.OnTakeClicked += (_, card) => taken.Add(card.Id);
        host.Click(cards[0]);
        // Refreshing between the click and the Take press makes the test cover a selection that
        // has to survive a redraw.
        window.Refresh();
        Press(window, "LKey_Mat Take");

        // The first place gets another card of the same type, so a selection remembered by place
        // or by type would submit the wrong card. The four -1 entries empty the remaining places,
        // which is why cards[1] is expected to be inactive and its Submit to count for nothing.
        mat.SetMat([Live.Campaign!.CampaignChest.Cards.First(card =>
            card.ToCardType() == cards[0].CardModel.ToCardType() && card?.Id != picked)!.Id, -1, -1, -1, -1]);
        window.Refresh();
        Press(window, "LKey_Mat Take");
        cards[1].Submit();
        Press(window, "LKey_Mat Take");

        // Take was pressed three times, yet one id is expected: the second press follows the swap
        // of the chosen card, the third a submit on an emptied place.
        Assert.Equal([picked], taken);
        Assert.False(cards[1].IsActive);
    }

    [Fact]
    public void TheGamepadTakesACardAndPicksAProgressSpace()
    {
        var picked = PlayUntil(2, Waits<SelectAnyCardEAR>(step => step.From == SelectCardSourceType.AdvancementCards_Mat))
            .Game.AdvancementMat.CardsOnMat[1];
        var (mat, answers) = (Open(host, AdvancementMatController.Create()), new List<int>());
        mat.OnTakeClicked += (_, card) => answers.Add(card.Id);
        host.Press(PadButton.DPadLeft);
        mat.SelectDefaultSelectable();
        // From the default card, one step right reaches the second, matching CardsOnMat[1] above;
        // the step down then heads for the buttons.
        Array.ForEach([PadButton.DPadRight, PadButton.Confirm, PadButton.DPadDown], host.Press);

        // A card that can be named has its name field on the way down to the buttons.
        if (ControllerInputManager.Instance.CurrentSelectedComponent?.Node.Get<TextField>() != null)
        {
            host.Press(PadButton.DPadDown);
        }

        host.Press(PadButton.Confirm);
        mat.Close(false);
        var browsed = Open(host, ProgressTrackController.Create());
        // Read before the window closes. The game is still waiting for a card here, not for a
        // token move, so the current space must not hold the focus.
        var tokenFocusedWhileBrowsing =
            browsed.View.Slots.Single(slot => slot.CurrentState == ProgressTrackSlotState.CURRENT).Stop.Selectable().Selected;
        browsed.Close(false);

        // The range has to include one space ahead: 0 to 3 qualifies, while 2 to 3 and 0 to 1 do
        // not. That makes the current index plus one a legal answer to the single step right
        // below.
        var game = PlayUntil(6, Waits<MoveProgressTokenEAR>(step => step is { RangeStart: <= 1, RangeEnd: > 1 })).Game;
        Open(host, ProgressTrackController.Create()).OnSlotClicked += answers.Add;
        Array.ForEach([PadButton.DPadRight, PadButton.Confirm], host.Press);

        Assert.False(tokenFocusedWhileBrowsing);
        // Both windows append to the same list, so this checks the card answer, the space answer
        // and their order together.
        Assert.Equal([picked, game.ProgressTrack.CurrentProgressIndex + 1], answers);
    }

    [Fact]
    public void AMatPlaceThatChangesTwiceFadesOnFromWhereTheFirstChangeLeftIt()
    {
        var place = new AdvancementMatUpperPanelCardView();
        Scenes.Add(Kit.Canvas(1, place));
        place.Setup(CardType.ItemAdvancementCard);
        host.Run(1);
        place.Setup(CardType.GuestAdvancementCard);
        host.Run(0.3f);
        var icons = place.Node.GetAllInChildren<Image>().FindAll(image => image.Node.Parent?.Get<CrossFadingIcon>() != null);
        // ConvertAll copies the alpha values at this moment, so the next Setup cannot alter what
        // they are compared with.
        var midway = icons.ConvertAll(icon => icon.Alpha);

        place.Setup(CardType.FriendAdvancementCard);
        // No time passes between Setup and this line, so a fade that restarted from 0 or 1 would
        // show up as a jump.
        Assert.Equal(midway, icons.ConvertAll(icon => icon.Alpha));
        // Guards the comparison above: had the fade already ended at 0 and 1, equal values would
        // prove nothing about an interrupted one.
        Assert.All(midway, alpha => Assert.InRange(alpha, 0.1f, 0.9f));
        host.Run(1);
        Assert.Equal([1f, 0f], icons.OrderByDescending(icon => icon.Alpha).Select(icon => icon.Alpha));
        Assert.Equal(SpritesManager.Instance.GetCardIconSpriteSmall(CardType.FriendAdvancementCard)?.Name,
            icons.MaxBy(icon => icon.Alpha)?.Sprite?.Name);
    }

    [Fact]
    public void TheTabbedMatReportsEachSelectionOnceAndForgetsItOnAnotherTab()
    {
        var (view, heard) = (ShowTabbedMat(host), new List<CardView?>());
        view.OnCardSelected += heard.Add;
        var card = view.Node.Require<CardView>();
        card.Submit();
        card.Submit();
        Press(view, "LKey_Discard Pile");
        Press(view, "LKey_Discard Pile");

        // Two submits of one card give one event, and the first change of tab gives a single null.
        // The second press on the tab already open adds nothing.
        Assert.Equal([card, null], heard);
        // Both sides are sorted because the test is about which discarded cards are shown, not
        // about their sequence.
        Assert.Equal(Live.Game!.AdvancementMat.DiscardedCards.Order(), view.Node.GetAllInChildren<CardView>().Select(Id).Order());
        static int Id(CardView shown) => shown.CardId;
    }

    [Fact]
    public void RevealedCardsFlyInOnceAndEndFaceUp()
    {
        // More than one card must be left on the pile, or revealing two below would run short.
        var mat = PlayUntil(2, game => game.RoundNumber > 1 && game.ObjectivesMat.CardsOnPile.Count > 1).Game.ObjectivesMat;
        mat.RevealCardsFromPile(2);
        var window = Open(host, ObjectiveMatController.Create());
        window.AddCardWithAnimation(Live.Cards(mat.RevealedCards));
        host.Run(2);

        var cards = window.View.CardsScrollView.Cards;
        // The cards were revealed in the model before the window opened and are handed over again
        // for the animation, so a card added twice would push this count too high.
        Assert.Equal(mat.RevealedCards.Count + mat.Objectives.Count, cards.Count);
        // Compares ids in sequence, and counts a card only if it is active and its overlay is gone
        // after two seconds.
        Assert.Equal(mat.RevealedCards, cards.Where(card => card is { IsActive: true, OverlayVisible: false }).Select(card => card.CardId));
    }

    [Fact]
    public void AnUndoneScoreLeavesTheObjectivesWindow()
    {
        // Both players must have scored, so that unmarking one of them still leaves a marker to
        // find.
        var mat = PlayUntil(2, game =>
            game.Players.All(player => game.ObjectivesMat.HowManyObjectivesPlayerScored(player.CampaignPlayerInfoID) > 0))
            .Game.ObjectivesMat;
        var window = Open(host, ObjectiveMatController.Create());
        // The player in turn loses the mark on every objective. With two players, the single
        // marker expected below is the other one's.
        mat.Objectives.ToList().ForEach(objective => objective.UnmarkAsScoredByPlayer(Live.PlayerInTurnId));
        window.Refresh();

        Assert.Single(window.Node.GetAllInChildren<TotalObjectivesScored>());
    }

    [Fact]
    public void TheGamepadReachesEveryPayableQuotaRowAndPaysALegalSpace()
    {
        // Slot (1, 0) must already be taken, so the track is partly filled and a payment has to
        // find a free space.
        var game =
            PlayUntil(2, game => Waits<SimpleEAR>(step => step.Type == Kind.PutQuota)(game) && !game.QuotaTrack.IsSlotEmpty(1, 0)).Game;
        var window = Open(host, QuotaWindowController.Create());
        var payable = window.View.Rows.Where(row => row.IsCostFullfiled).ToList();
        var paid = new List<(int Row, int Column)>();
        window.OnPayClicked += (row, column) => paid.Add((row, column));
        window.SelectDefaultSelectable();
        host.Press(PadButton.DPadRight);
        foreach (var row in payable)
        {
            host.Press(PadButton.DPadDown);
            // One step down must land on the next payable row, so rows that cannot be paid are
            // skipped rather than visited.
            Assert.Same(row, window.View.CurrentlySelected);
            host.Press(PadButton.Confirm);
        }

        // Makes sure the skipping was really exercised: if the payable rows were simply the
        // topmost ones, plain downward movement would pass too.
        Assert.NotEqual(payable, window.View.Rows.Take(payable.Count));
        // Duplicates and occupied spaces drop out of the intersection, so the counts match only if
        // each payable row paid a different free space.
        Assert.Equal(payable.Count, paid.Distinct().Intersect(game.QuotaTrack.GetFreeSpaces()).Count());
    }

    /// <summary>
    /// The player has 1 gold. With the card, one good lifts the reach to a cost of 2 and three
    /// goods cover 3 as well; without it, three goods change nothing and only cost 1 stays payable.
    /// </summary>
    [Theory]
    [InlineData(false, 3, new[] { 1 })]
    [InlineData(true, 3, new[] { 1, 2, 3 })]
    [InlineData(true, 1, new[] { 1, 2 })]
    public void GoodsStandInForMissingGoldOnlyWithTheCardThatAllowsIt(bool holdsCard, int goods, int[] payable)
    {
        // The whole gold row has to be empty, so that no cost is missing from the result because
        // its space is taken.
        var campaign = PlayUntil(2, game => game.GamePhaseType == GamePhaseType.MainGameplay
            && Enumerable.Range(0, 6).All(column => game.QuotaTrack.IsSlotEmpty(QuotaTrack.GoldRowIndex, column)))
            .Campaign;
        var player = campaign.CurrentGame.CurrentPlayerInTurn;
        (player.Money, player.NonPersonaCardsWithBonusIDs) = (1, holdsCard ? [255] : []);
        // Goods left from the played game would also stand in for gold, so they are cleared before
        // the clay is set.
        player.Goods.Clear();
        player.Goods.Set(ResourceType.ClayGood, goods);

        var rows = QuotaRowViewData.RowsOf(campaign).ToList();
        var gold = rows.Where(row => row.RowIndexInModel == QuotaTrack.GoldRowIndex).SelectMany(row => row.Costs).ToList();

        // Several spaces share a cost, hence the distinct, sorted values.
        Assert.Equal(payable, gold.Where(space => space.IsFullfiled).Select(space => space.Cost).Distinct().Order());
        Assert.Equal(
            [(0, 3), (0, 4), (0, 3), (1, 3), (1, 4), (1, 3), (2, 3), (2, 4), (2, 3)],
            rows.Take(9).Select(row => (row.RowIndexInModel, row.BasicPointsCount - row.AddedPoints)));
    }

    [Fact]
    public void TheReputationButtonFollowsTheOwnerOfTheStep()
    {
        // The comparisons bind before the inequality, so exactly one of the two players has
        // influence tokens. The step's owner is also not the player in turn, so a button that read
        // the wrong player would give the opposite answer below.
        var game = PlayUntil(6, game =>
            Waits<SimpleEAR>(step => step.Type == Kind.GetReputation && step.OwnerPlayerID != Live.PlayerInTurnId)(game)
            && Live.StepInTurn != null && game.ReputationTrack.CanAnyTokenBePlaced()
            && game.ActivePlayer?.InfluenceTokens > 0 != game.CurrentPlayerInTurn.InfluenceTokens > 0).Game;
        var buy =
            Open(host, ReputationTrackController.Create()).Node.Find("LKey_Reputation Buy")!.Require<ButtonWithCustomInteractability>();

        Assert.Equal(game.ActivePlayer?.InfluenceTokens > 0, buy.CustomInteractable);
    }

    [Fact]
    public void GloryAddsUpToItsCountAndIsUndoneLastFirst()
    {
        // The step has to offer more than one point; the count is then fixed at 2 so that the
        // texts and limits below are known numbers.
        PlayUntil(2, Waits<DistributeGloryPointsEAR>(step => step.GloryCount > 1));
        ((DistributeGloryPointsEAR)Live.LocalStep!).GloryCount = 2;
        var window = Open(host, AddGloryWindowController.Create());
        Assert.True(Shows(window, "Still to place: 2"));
        // Three adds against a count of two: rows 1 and 0 take a star each, and the one for row 2
        // must be refused.
        Array.ForEach([1, 0, 2], row => Add(host, window.Categories[row], window, "LKey_Glory Add"));
        Assert.Equal([1, 1, 0], window.GetGloryList().Take(3));
        Assert.False(window.CanAddAnyGlory());
        Assert.True(Shows(window, "Still to place: 0"));

        window.RemoveLastAddedStar();
        // The star added last went to Categories[0], but its removal shows at index 1, so the list
        // does not follow the order of the rows in the window.
        Assert.Equal([1, 0, 0], window.GetGloryList().Take(3));
        Assert.True(Shows(window, "Still to place: 1"));
    }

    /// <summary>
    /// Needs an exact match on a live label, so text left on a hidden label does not count.
    /// </summary>
    private static bool Shows(SceneObject window, string text) =>
        window.Node.GetAllInChildren<Label>().Exists(label => label.IsLive && label.Text == text);

    [Fact]
    public void ExtraGloryHasRoomForTheOverflowButOnlyOnceTheOtherRowsAreFull()
    {
        PlayUntil(2, Waits<DistributeGloryPointsEAR>(_ => true));
        var (glory, step) = (Live.LocalPlayer!.CampaignPlayer.PlayerGloryInfo, (DistributeGloryPointsEAR)Live.LocalStep!);
        // Gives out 12 more than the ordinary rows can still hold. If they hold 30 and 4 are won,
        // the count is 26 + 12 = 38, and 12 remain once those rows are full.
        step.GloryCount = glory.MaxMaxPossibleCapacityWithoutExtra() - glory.GetTotalCount() + 12;
        var window = Open(host, AddGloryWindowController.Create());
        var extra = window.Categories[^1];
        Add(host, extra, window, "LKey_Glory Add");
        // The extra row already shows its icons but must have refused the star, since the other
        // rows still had room.
        Assert.Equal((15, 0), (extra.Node.GetAllInChildren<GloryIcon>().Count, extra.AddedCount));

        foreach (var row in window.Categories.SkipLast(1))
        {
            // Ends when the row itself is full. The 12 spare points keep the step's count from
            // running out first.
            while (row.CanAddAnotherGlory())
            {
                row.AddAnotherGlory();
            }
        }

        // The same button that was refused earlier now succeeds; the only change in between is
        // that the other rows were filled.
        Press(window, "LKey_Glory Add");
        Assert.Equal(1, window.GetGloryList()[GloryType.Extra.ToIndex()]);
    }

    // A key that names no heading opens the rulebook on its introduction, far from the row's rule.
    [Fact]
    public void EachGloryRowsQuestionMarkAsksForAHeadingOfItsOwnInTheRulebook()
    {
        PlayUntil(2, Waits<DistributeGloryPointsEAR>(_ => true));
        var window = Open(host, AddGloryWindowController.Create());
        List<string?> asked = [];
        window.OnOpenHelpWindowRequested += asked.Add;
        var rows = window.Categories.Where(row => row.Type != GloryType.Extra).ToList();
        rows.ForEach(row => host.Click(row.Help!));

        var book = RulebookCategoryCollection<RulebookCategory>.fromJson(Resources.Text("Json Data/Rulebook/Rulebook")!).Categories;
        // Two rows asking for the same heading would make the distinct count smaller than the
        // number of rows.
        Assert.Equal(rows.Count, asked.Distinct().Count());
        Assert.All(asked, key => Assert.Contains(book, chapter => chapter.GetCategoryWithTitleKey(key) != null));
    }

    [Fact]
    public void AFullCapacityRowTakesNoMore()
    {
        var game = PlayUntil(2, Waits<SelectCapacityEAR>(_ => true)).Game;
        game.ActivePlayer!.CampaignPlayer.PlayerCapacityInfo.SetCapacityAmountAtRow(CapacityValueType.Money.ToIndex(), 4);
        var window = Open(host, AddCapacityWindowController.Create());
        Add(host, window.Categories[0], window, "LKey_Capacity Add");
        Add(host, window.Categories[2], window, "LKey_Capacity Add");

        // The full money row leaves no trace in the result, while the add on Categories[2] counts
        // at index 3, so window position and result index differ.
        Assert.Equal([0, 0, 0, 1], window.GetSelectedCapacity());
    }

    [Fact]
    public void TheViewsFollowAGameWithoutChangingIt()
    {
        var driver = PlayUntil(4, game => Live.Campaign?.CurrentGameIndex == 6 && game.RoundNumber > 4);
        var timeline = TimelineController.Create();
        ViewController[] views =
        [
            timeline, AdvancementMatController.Create(), ObjectiveMatController.Create(), ProgressTrackController.Create(),
            QuotaWindowController.Create(), ReputationTrackController.Create(), AddGloryWindowController.Create(),
            AddCapacityWindowController.Create(),
        ];
        Scenes.Add(Kit.Canvas(0, views));
        var game = driver.Game;
        // Plays on until the driver moves to another game, so the views meet each state in the
        // remainder of this one.
        for (var move = 0; driver.Game == game; move++, driver.Step())
        {
            // Samples moves 0, 25, 50 and so on. The snapshot is taken after the move and before
            // any refresh, so a difference can only come from the views.
            var before = move % 25 == 0 ? driver.Campaign.ToJson() : null;
            timeline.Refresh();
            host.Step(3);
            if (before != null)
            {
                Array.ForEach(views, view => view.Refresh());
                Assert.Equal(before, driver.Campaign.ToJson());
            }

            Assert.True(timeline.View.CurrentActionPointer.Exists());
        }
    }

    // Islands placed in any order, and a small turn that a repeated step brings, change sets behind an unchanged first step.
    [Theory]
    [InlineData(3, 9)]
    [InlineData(5, 7)]
    public void TheTimelineShowsEverySetAfterEveryMove(int players, int gameIndex)
    {
        var driver = PlayUntil(players, game => Live.Campaign?.CurrentGameIndex == gameIndex);
        var timeline = TimelineController.Create();
        Scenes.Add(Kit.Canvas(0, timeline));
        for (var game = driver.Game; driver.Game == game; driver.Step())
        {
            timeline.Setup(game.TimelineModel);
            host.Step();
            // Finished sets come first and expected ones after them, the order in which the clouds
            // must stand.
            var sets = TimelineSets.Done(game.TimelineModel, game).Concat(TimelineSets.Expected(game.TimelineModel, game)).ToList();
            // A worker's movement gets an icon besides that of its move: a set of two moves, one
            // of which moved one worker, needs three icons.
            Assert.Equal(
                sets.Select(part => part.Set.Moves.Count + part.Set.Moves.SelectMany(move => move.Results).OfType<WorkerMovedEffect>().Count()),
                timeline.Clouds.Select(cloud => cloud.Icons.Count));
            // Zip stops at the shorter sequence, so this relies on the comparison above having
            // shown that the lengths agree.
            Assert.All(sets.Zip(timeline.Clouds), pair => Assert.True(pair.Second.SourceEquals(pair.First.Set)));
        }
    }

    [Fact]
    public void ABuildingTooltipWaitsAfterEachShowAndFadesBothWays()
    {
        var tooltip = BuildingTooltip.Create();
        Scenes.Add(Kit.Canvas(0, tooltip));
        host.Step();
        var states = new List<TooltipState>();
        // Records the state after the wait and before the action, so each entry describes the
        // effect of the earlier calls.
        void After(float seconds, Action? then = null)
        {
            host.Run(seconds);
            states.Add(tooltip.State);
            then?.Invoke();
        }

        tooltip.Show(new(300, 300));
        // The second Show restarts the delay: two seconds after the first call the tooltip still
        // waits, and 0.3 seconds later it is fading in.
        After(1, () => tooltip.Show(new(300, 300)));
        After(1);
        After(0.3f);
        After(0.5f, tooltip.Dismiss);
        // Shown again while fading out, it goes straight back to fading in without a new delay.
        After(0.2f, () => tooltip.Show(new(300, 300)));
        After(0.1f, tooltip.Dismiss);
        After(0.5f, () => tooltip.Show(new(300, 300)));
        After(0.5f, tooltip.Dismiss);

        Assert.Equal(BuildingTooltip.DelayBeforeShow, BuildingTooltip.GetDefaultTimeBeforeShow());
        Assert.Equal(
            [
                TooltipState.Waiting, TooltipState.Waiting, TooltipState.FadeingIn, TooltipState.FullVisible, TooltipState.Dismissing,
                TooltipState.FadeingIn, TooltipState.None, TooltipState.Waiting,
            ],
            states);
        // The last Dismiss came during the delay. With nothing visible to fade, the state is None
        // without any further time.
        Assert.Equal(TooltipState.None, tooltip.State);
    }

    [Fact]
    public void ACloudReusedForAnotherSetKeepsNoHeaderOfTheLast()
    {
        PlayUntil(2, game => game.GamePhaseType == GamePhaseType.MainGameplay);
        var cloud = new TimelineCloudController();
        Scenes.Add(Kit.Canvas(0, cloud));
        // The same set is shown twice, so the charter passed to Refresh is the only thing that
        // changes between the two calls.
        var set = new MovesSetInfo(new SimpleEAR(null, false, Kind.GetReputation, Live.PlayerInTurnId), MoveSetInfoType.Normal);
        cloud.Refresh(set, CharterType.WoodCharter);
        host.Run(1);
        cloud.Refresh(set, CharterType.Invalid);
        host.Run(1);

        Assert.False(cloud.Node.Require<TimelineOtherTurnHeaderView>().IsActive);
    }

    [Fact]
    public void TheScoringCardChoiceTakesTheColourOfThePlayerWhoDecides()
    {
        PlayUntil(2, game => game.GamePhaseType == GamePhaseType.MainGameplay);
        var cloud = new TimelineCloudController();
        Scenes.Add(Kit.Canvas(0, cloud));
        var decider = Live.Campaign!.CampaignPlayers[1];
        // No charter is passed in, so the colour can come only from the decider named in the step.
        cloud.Refresh(new MovesSetInfo(new SelectScoringMultiplierEAR([], decider.ID, null), MoveSetInfoType.Normal), CharterType.Invalid);
        host.Run(1);

        var ground = cloud.Node.GetAllInChildren<Box>().First(box => box.Node.Parent == cloud.Node);
        // Takes over the ground's own alpha, which leaves just the colour channels to be compared.
        Assert.Equal(ImageProcessing.GetColorForCharterType(decider.CharterType).WithAlpha(ground.Color.A), ground.Color);
        Assert.True(cloud.Node.Require<TimelineOtherTurnHeaderView>().IsActive);
    }

    [Fact]
    public void ASharedSetIsCutIntoRunsOfOnePlayerWithGloryApart()
    {
        static SimpleEAR Step(int owner) => new(null, false, Kind.GetReputation, owner);
        // Owners run 0, 0, 1 (glory), 1, 1, 0. The glory step stays apart from its owner's next
        // two steps, and the last step of player 0 does not rejoin the first run.
        var set = new MovesSetInfo([Step(0), Step(0), new DistributeGloryPointsEAR(null, 1, 2), Step(1), Step(1), Step(0)],
            MoveSetInfoType.PlayersMovesInAnyOrder);

        Assert.Equal(
            [(0, 2), (1, 1), (1, 2), (0, 1)], TimelineSets.SplitByPlayer(set).Select(part => (part.Moves[0].OwnerId, part.Moves.Count)));
    }

    [Fact]
    public void TheCardTooltipShowsACardForItsWhileAndGoesAtAClick()
    {
        var cards = PlayUntil(2, game => game.RoundNumber > 1).Campaign.CampaignChest.Cards.OfType<FriendAdvancementCard>().Take(2).ToList();
        var (tooltip, icon) = (TooltipCards.Create(), Kit.Icon("ic_Gold").Anchor(Align.Bottom));
        Scenes.Add(Kit.Canvas(0, icon, tooltip));
        host.Step();
        int? Shown() => tooltip.IsVisible ? tooltip.Node.Require<CardView>().CardId : null;

        tooltip.ShowAndHide(icon.Node, cards[0]);
        host.Run(0.5f);
        // Asking for the same card again must not extend its time: it is gone 1.2 seconds after
        // the first call, though just 0.7 after this one.
        tooltip.ShowAndHide(icon.Node, cards[0]);
        host.Run(0.7f);
        Assert.Null(Shown());

        tooltip.ShowAndHide(icon.Node, cards[0]);
        host.Run(0.5f);
        // Another card waits its turn: the first is still up 0.1 seconds later, and the second has
        // replaced it 0.5 seconds after this call.
        tooltip.ShowAndHide(icon.Node, cards[1]);
        host.Run(0.1f);
        Assert.Equal(cards[0].Id, Shown());
        host.Run(0.4f);
        Assert.Equal(cards[1].Id, Shown());

        DebugLogger.SavingLogsOn = true;
        try
        {
            host.Click(tooltip.Node.Require<Button>());
            host.Run(0.25f);
            Assert.Null(Shown());
            Assert.Equal("On burron clicked", DebugLogger.GetLogs()[^1]);
        }
        finally
        {
            // The switch is static, so it is reset even when an assertion fails; otherwise logging
            // would stay on for later tests.
            DebugLogger.SavingLogsOn = false;
        }
    }

    private void Press(SceneObject window, string key)
    {
        // One step first, so that changes made just before the call reach the nodes that are
        // searched and clicked.
        host.Step();
        host.Click(window.Node.Find(key)!);
    }
}
