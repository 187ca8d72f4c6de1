/*
 * Drives the card window, the card scroll, the player tabs and the player and character panels on
 * a headless host, mostly by clicks and pad presses, and checks what they show and which events
 * they raise. The tests share one seeded campaign of three players, which the driver moves forward
 * by random play. Views read that same campaign, so a test changes the model directly and then
 * refreshes or clicks to see the view respond. The gameplay helper has to exist before a view is
 * created, which the constructor takes care of.
 */
using System.Numerics;
using Orvane.Query;
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class CardsAndPlayersTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order before the constructor body, so the host is up before
    /// the campaign is made. xUnit builds a new instance for each test case, so goods or cards
    /// changed by one do not reach the next.
    /// </summary>
    private readonly HeadlessHost host = Headless.Start();
    private readonly CampaignModel campaign = SampleGames.Campaign(3, seed: 3);
    private readonly RandomDriver driver;

    public CardsAndPlayersTests()
    {
        // The driver plays on the very campaign the tests read, and the helper is made only from
        // the position it reaches.
        driver = new(campaign, 3);
        driver.PlayTo(1, 2);
        GameplayHelper.CreateGameplayHelper(campaign);
    }

    private GamePlayerInfo InTurn => campaign.CurrentGame.CurrentPlayerInTurn;

    public void Dispose() => host.Dispose();

    [Fact]
    public void OpeningAndRefreshingLeaveTheCampaignAsItWas()
    {
        // The whole campaign is compared as JSON, so a change made to the saved model by opening,
        // clicking a card or refreshing would show up.
        var before = campaign.ToJson();
        ViewController[] views =
        [
            UpperPanelController.Create(), PlayersPanelController.Create(), CharacterPanelController.Create(),
            PlayersCardsController.Create(), PersonaCardsViewController.Create(), CampaignPlayerInfoWindowController.Create(),
            PlayerBuildingsWindowController.Create().Do(window => window.SetCharterType(InTurn.Charter)),
        ];
        foreach (var view in views)
        {
            Open(view).Node.GetAllInChildren<CardView>().ForEach(card => card.OnCardButtonClicked());
            view.Refresh();
        }

        Assert.Equal(before, campaign.ToJson());
    }

    [Fact]
    public void ABuildingIsConstructedByMouseOrGamepadButOnlyFromTheOwnTab()
    {
        var (window, played) = (OpenForConstruction(), new List<int>());
        window.OnCardPlayedOrCrafted += played.Add;
        var card = window.Node.Require<BuildingCardView>();
        host.Click(card);
        host.Click(ActionOf(window));
        card.Focus();
        // The mouse has already played the card once; the pad path, starting from the focused
        // card, must play it again, which is why the same id is expected twice.
        Array.ForEach([PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadDown, PadButton.Confirm], Press);
        Assert.Equal([card.CardId, card.CardId], played);

        // On a tab of another charter the cards can be looked at, but they are inactive and the
        // description offers no button.
        host.Click(window.View.Tabs.tabs.Cast<PlayerTabElement>().First(tab => tab.CharterType != InTurn.Charter));
        Assert.Empty(window.View.Description.Node.GetAllInChildren<Button>());
        Assert.All(window.Node.GetAllInChildren<CardView>(), other => Assert.False(other.IsActive));

        void Press(PadButton button)
        {
            host.Press(button);
            host.Run(0.1f);
        }
    }

    [Fact]
    public void ABuildingThatCannotBePaidForIsRefusedWithAHint()
    {
        var (window, heard) = (OpenForConstruction(), new List<string>());
        window.OnCardPlayedOrCrafted += _ => heard.Add("played");
        window.OnShowHintMessageRequested += _ => heard.Add("hint");
        // The goods go after the window was opened, so the refusal must come from the stock at the
        // time of the click. Both events write to one list, which shows that the hint came once
        // and nothing was played.
        InTurn.Goods.Clear();
        host.Click(window.Node.Require<BuildingCardView>());
        host.Click(ActionOf(window));
        Assert.Equal(["hint"], heard);
    }

    [Fact]
    public void ARefreshKeepsTheSelectionOnlyWhileItsViewShowsTheSameCard()
    {
        var (window, played) = (OpenForConstruction(), new List<int>());
        window.OnCardPlayedOrCrafted += played.Add;
        var card = window.Node.Require<BuildingCardView>();
        host.Click(card);
        window.Refresh();
        Assert.Same(card, window.View.CurrentSelectedCardView);
        Assert.True(card.Selected);

        // The selected card leaves the hand and another building joins it, so a view that is used
        // again could carry the old selection over to a card nobody chose. The action button must
        // still be there, as ActionOf needs exactly one, yet clicking it plays nothing.
        InTurn.RemoveCardFromOwnedCards((CardWithBonus?)card.CardModel);
        InTurn.AddCardToOwnedCards(Cards<BuildingAdvancementCard>().Last());
        window.Refresh();
        host.Click(ActionOf(window));
        Assert.Empty(played);
    }

    [Fact]
    public void AScrollSortsPartsTheKindsAndBarsASecondCardOfAKeptKind()
    {
        var scroll = CardsScrollView.Create();
        KitGallery.Show(scroll);
        var (items, building) = (Cards<ItemAdvancementCard>(), Cards<BuildingAdvancementCard>()[0]);
        scroll.Refresh([building, items[1]], [items[0]], sortById: true);
        // The nulls are children without a card view, one ahead of each part. items[1] is inactive
        // because items[0], in the second list, is of the same kind; the building has no such
        // rival and stays active.
        Assert.Equal([null, items[0].Id, null, items[1].Id, null, building.Id],
            scroll.CardsContainer.Children.Select(child => child.Get<CardView>()?.CardId));
        Assert.Equal([true, false, true], scroll.Cards.Select(card => card.IsActive));

        // An empty refresh must clear the children without a card as well, not just the cards.
        scroll.Refresh([], sortById: true);
        Assert.Empty(scroll.CardsContainer.Children);
    }

    [Theory]
    [InlineData(1240, -1, true)]
    [InlineData(640, 104, true)]
    [InlineData(640, 96, false)]
    public void APlayerTabNarrowerThanAHundredShowsItsIconOnlyAndTheNameReturnsWhenItWidens(float room, float widest, bool named)
    {
        var tabs = new PlayersTabsView();
        var strip = Kit.Column(tabs).Width(room);
        KitGallery.Show(strip);
        // Three players fill six tabs as 0, 1, 2, 0, 1, 2. In a strip of 640 that leaves each less
        // than 107, so caps of 104 and 96 fall on either side of the hundred.
        tabs.Setup([.. Enumerable.Range(0, 6).Select(seat => campaign.CurrentGame.Players[seat % 3])]);
        host.Click(tabs.tabs[0]);
        // The first tab is the selected one and is left out of the checks.
        var folded = tabs.tabs.Skip(1).ToList();
        folded.ForEach(tab => tab.Node.GetOrAdd<LayoutElement>().MaxWidth = widest);
        host.Step(3);
        var widths = folded.Select(tab => tab.Node.Width).ToList();
        Assert.All(folded, tab => Assert.Equal(named, tab.Node.Require<Label>().IsLive));
        // Hiding or showing a name must not alter the tab's width, or the tab could flip between
        // the two states; three more frames have to leave the widths alone.
        host.Step(3);
        Assert.Equal(widths, folded.Select(tab => tab.Node.Width));

        folded.ForEach(tab => tab.Node.GetOrAdd<LayoutElement>().MaxWidth = -1);
        strip.Node.Width = 1240;
        host.Step(3);
        Assert.All(folded, tab => Assert.True(tab.Node.Require<Label>().IsLive));
    }

    [Fact]
    public void AReusedCardShowsNothingOfTheCardBefore()
    {
        var (reused, fresh) = (CardsScrollView.Create(), CardsScrollView.Create());
        KitGallery.Show(reused, fresh);
        foreach (var card in Cards<BaseCard>().OrderBy(CardKinds.ToOrderedNumber))
        {
            // Draws a cost on the card left from the previous round, so that the next refresh has
            // something to clear away. In the first round there is no card and nothing happens.
            reused.Cards.OfType<CardWithCostView>().FirstOrDefault()?.SetCost(InTurn);
            reused.Refresh([card], sortById: false);
            fresh.destroyAll();
            fresh.Refresh([card], sortById: false);
            Assert.Equal(Look(fresh), Look(reused));
            host.Step();
        }

        // Compares sprite name, text and colour of the graphics in order, so a leftover or missing
        // graphic fails as well as a wrong one.
        static IEnumerable<string> Look(CardsScrollView scroll) => scroll.Cards[0].Node.GetAllInChildren<Graphic>()
            .Select(graphic => $"{(graphic as Image)?.Sprite?.Name}{(graphic as Label)?.Text} {graphic.Color}");
    }

    [Fact]
    public void ConfirmComesBackAfterARefreshWhileAWindowWasMinimized()
    {
        var (panel, minimized, confirmed) = (CharacterPanelController.Create(), true, 0);
        // The panel asks this on refresh, so changing the local variable takes effect only once
        // Refresh is called.
        panel.OnShouldMaximizeButtonBeVisibleRequested += () => minimized;
        panel.OnConfirmBigTurnButtonClicked += _ => confirmed++;
        Open(panel).Refresh();
        Assert.False(panel.ConfirmBigTurnButton.Node.Active);

        minimized = false;
        panel.Refresh();
        host.Run(1);
        host.Click(panel.ConfirmBigTurnButton);
        Assert.Equal((1, 1f, false), (confirmed, panel.ConfirmBigTurnButton.Animated().GroupAlpha, panel.MaximizeWindowButton.Node.Active));
    }

    // Confirm and "Back to the choice" take turns in one place; while they swap, the caption read is that of the button a click reaches.
    [Fact]
    public void WhileConfirmAndBackToTheChoiceSwapTheCaptionReadIsTheButtonAClickReaches()
    {
        var (panel, minimized) = (CharacterPanelController.Create(), false);
        panel.OnShouldMaximizeButtonBeVisibleRequested += () => minimized;
        Open(panel).Refresh();
        host.Run(1);
        Button[] stack = [panel.ConfirmBigTurnButton, panel.MaximizeWindowButton];
        foreach (var (fold, comesUp) in new[] { (true, panel.MaximizeWindowButton), (false, panel.ConfirmBigTurnButton) })
        {
            minimized = fold;
            panel.Refresh();
            for (var frame = 0; frame < 40; frame++)
            {
                // The caption read is taken to be that of the live button with the higher alpha.
                // Two reachable buttons at once would fail, as only one can be the same as it; a
                // frame in which neither can be reached passes.
                var read = stack.Where(button => button.IsLive).MaxBy(button => button.Animated().GroupAlpha);
                Assert.All(stack.Where(HeadlessHost.CanReach), reached => Assert.Same(read, reached));
                host.Step();
            }

            // After 40 frames the swap must be over: one button live, and at full alpha.
            Assert.Equal((comesUp, 1f), (Assert.Single(stack, button => button.IsLive), comesUp.Animated().GroupAlpha));
        }
    }

    [Fact]
    public void APlayerFoldsAndTheirGainsStillLand()
    {
        var panel = Open(PlayersPanelController.Create());
        var element = panel.Elements[0];
        host.Click(element.PanelButton);
        host.Run(0.5f);
        // A refresh must not unfold the player again.
        panel.Refresh();
        Assert.False(element.Goods.Node.Active);

        // The gains are sent while the goods they belong to are hidden; their animation must still
        // end and leave no flying icon behind.
        panel.AddGood(element.PlayerID, ResourceType.WoodGood, Vector2.Zero);
        panel.AddGold(element.PlayerID, Vector2.Zero);
        Assert.True(panel.IsAnimating());
        host.Run(0.7f);
        Assert.False(panel.IsAnimating());
        Assert.Empty(Scenes.FindAll<AnimatableResourceUI>());
    }

    [Fact]
    public void TheAllGoodsObjectiveListsTheGoodsInTheirUsualOrderAndLightsThoseThePlayerHolds()
    {
        var player = Live.LocalPlayer!;
        player.Goods.Clear();
        // With wood as the only good held, just the third icon in the order below may be lit.
        player.Goods.Add(ResourceType.WoodGood, 1);
        var scroll = CardsScrollView.Create();
        KitGallery.Show(scroll);
        scroll.Refresh([campaign.CampaignChest.GetCardWithId(217)], sortById: false);

        var icons = scroll.Cards.Single().Node.GetAllInChildren<ObjectiveCardIconView>().Where(icon => icon.Node.Active).ToList();
        ResourceType[] order =
        [
            ResourceType.ClayGood, ResourceType.PumpkinGood, ResourceType.WoodGood,
            ResourceType.GrainGood, ResourceType.CoalGood, ResourceType.MetalGood,
        ];
        Assert.Equal(order.Select(good => SpritesManager.Instance.GetSpriteForResourceType(good, true)?.Name),
            icons.Select(icon => icon.Node.GetAllInChildren<Image>()[0].Sprite?.Name));
        Assert.Equal(order.Select(good => good == ResourceType.WoodGood), icons.Select(icon => icon.Available));
    }

    [Fact]
    public void TheCharacterComesBackWhenTheApplicationRegainsFocus()
    {
        var (character, shown) = (new UICharacterAnimation(), 0);
        character.OnCharacterShowed += () => shown++;
        Scenes.Add(Kit.Canvas(0, character));
        character.Setup(CharterType.WoodCharter);
        host.Run(1);
        App.NotifyFocused(true);
        host.Run(1);
        // Setup and a focus notice with no loss of focus before it show the character once between
        // them; only a loss followed by a return adds a second showing.
        Assert.Equal(1, shown);

        App.NotifyFocused(false);
        App.NotifyFocused(true);
        host.Run(1);
        Assert.Equal((2, true), (shown, character.IsVisible));
    }

    private static Button ActionOf(PlayersCardsController window) => window.View.Description.Node.GetAllInChildren<Button>().Single();

    /// <summary>
    /// Ids are looked up by type and turned into cards; OfType also drops a lookup that yields
    /// null.
    /// </summary>
    private List<T> Cards<T>() =>
        [.. campaign.CampaignChest.GetAllCardsIdsOfType<T>().Select(campaign.CampaignChest.GetCardWithId).OfType<T>()];

    private PlayersCardsController OpenForConstruction()
    {
        // Random moves go on until the expected step accepts a building card, and the assertion
        // stops the test if that never comes. The window is created afterwards, so it opens on
        // that step.
        Assert.True(driver.PlayUntil(game =>
            game.GetFirstExpectedAction() is SelectCardToUseEAR step && step.CardTypes.Contains(typeof(BuildingAdvancementCard))));
        return Open(PlayersCardsController.Create());
    }

    /// <summary>
    /// The view joins a canvas before it is refreshed and opened, and the run afterwards gives its
    /// opening time to finish, so callers can click at once.
    /// </summary>
    private T Open<T>(T view) where T : ViewController
    {
        Scenes.Add(Kit.Canvas(0, view));
        view.Refresh();
        view.Open();
        host.Run(1);
        return view;
    }
}
