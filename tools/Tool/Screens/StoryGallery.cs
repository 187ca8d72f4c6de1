/*
 * Supplies the story pages by playing sample campaigns at random to a wanted moment and opening
 * the real window on the game found there. Of covers the common case: it drives a campaign, shows
 * a window, sets it up and opens it. Crate does the same for the crate's three views, after
 * PlayToCrate has searched for a campaign with suitable cards. Both rest on Drive, which keeps the
 * shared GameplayHelper in step with the campaign, so the play must come before anything is read
 * through Live.
 */
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Query;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The campaign's story from the first picture to the last: pop-ups, guideposts, crates and scores.</summary>
internal sealed class StoryGallery : IGallery
{
    /// <summary>
    /// Stands in for the callbacks that the windows ask for; a picture needs no answer carried out.
    /// </summary>
    private static readonly Action Nothing = () => { };

    /// <summary>
    /// What the windows are set up with is read inside the lambdas, so Live is asked when a page is
    /// drawn, after its campaign has been played, and not when this list is built. Guidepost
    /// numbers are padded to two digits, as in story-guidepost-03, which keeps the file names in
    /// game order.
    /// </summary>
    public IEnumerable<Page> Pages =>
    [
        .. new[] { 1500, 1501, 1504, 147, 150, 151 }.Select(id =>
            Of<PopupWindowWithIlustrationController>($"card-{id}", window => window.Setup(Card<StoryCardWithImage>(id), Nothing))),
        Of<PopupWindowWithIlustrationController>("candle", window =>
            window.SetupAsCandleBlownOut(new(null, Live.Helper.GetLocalPlayerId(), BlowOutCandleReason.PerilTaken), Nothing)),
        Of<PopupWindowWithChosenSpectralPlayer>("body-lost", window => window.SetupAsBodyLost(new(null, 0, Second), Nothing)),
        Of<PopupWindowWithChosenSpectralPlayer>("body-regained", window => window.SetupAsBodyRegained(Second, Nothing)),
        Of<PopupWindowController>("popup-ready", window => window.SetAsShowStoryCard(Card<StoryCard>(1505), Nothing)),
        Of<PopupWindowController>("popup-last-round", window => window.SetAsLastRoundIsOver(Nothing)),
        Of<PopupWindowController>("popup-finished", window => window.SetAsGameFinished(Nothing, Nothing, Nothing)),
        Of<PopupWindowController>("popup-finished-online", window => window.SetAsGameFinished(Nothing, Nothing, Nothing, othersFollow: true)),
        Of<PopupWindowController>("popup-finished-awaiting", window => window.SetAsGameFinishedAwaiting(Nothing, Nothing, Live.Game!.Players[1].CampaignPlayer.Name)),
        Of<PopupWindowController>("popup-allegiance", window => window.SetAsChoosePersona(Nothing)),
        Of<FinalBattleWindow>("battle", window => window.Setup(Nothing, win: true)),
        .. new[] { 412, 413 }.Select(id =>
            Of<WindowWithFullScreenImage>($"ending-{id}", window => window.Setup(CharterType.WoodCharter, id, Nothing))),
        .. Enumerable.Range(1, RandomDriver.GamesInCampaign).Select(game =>
            Of<GuidepostWindow>($"guidepost-{game:00}", window => window.SetAsDefaultView(Nothing), driver => driver.PlayTo(game, 4))),
        Of<GuidepostWindow>("guidepost-summary", window => window.SetupAsGuidepostSummary(Nothing), driver => driver.PlayTo(2, 8)),
        Of<GuidepostWindow>("guidepost-tie", window => window.SetupAsGuidepostTiebreaks(Expected<ResolveGuidepostTiebreaksEAR>(), Nothing),
            driver => driver.PlayUntilExpected<ResolveGuidepostTiebreaksEAR>()),
        Of<GuidepostDecisionWindow>("decision", window => window.SetupAsDecision(Card<GuidepostCard>(400), Live.LocalPlayer, Nothing, Nothing)),
        Of<GuidepostDecisionWindow>("decision-watched", window =>
            window.SetupAsDecision(Card<GuidepostCard>(402), Live.Game!.Players.First(other => other != Live.LocalPlayer), null, null)),
        Of<GuidepostDecisionWindow>("decision-by-rules", window => window.SetupAsDecision(Card<GuidepostCard>(407), null, null, null)),
        .. new[] { (406, 139), (409, 144) }.Select(pair => Of<GuidepostDecisionWindow>($"decision-{pair.Item1}", window =>
            window.SetupAsResolution(true, Live.LocalPlayer, Card<GuidepostCard>(pair.Item1), Card<GuidepostResolutionCard>(pair.Item2), Nothing),
            driver => driver.PlayTo(10))),
        Of<GuidepostWindowWithMapController>("decision-405", window =>
            window.Setup(Card<GuidepostCard>(405), Card<GuidepostResolutionCard>(137), Nothing), driver => driver.PlayTo(6, 12)),
        Of<ScoringWindowController>("score-game", _ => { }, driver =>
            driver.PlayUntil(game => driver.Campaign.CurrentGameIndex == 3 && game.GetFirstExpectedAction() is DistributeGloryPointsEAR)),
        Of<CampaignScoringWindow>("score-campaign", _ => { }, driver => driver.PlayToEnd()),
        new("story-score-single-folded", _ =>
        {
            // Written out without Of, which would start a campaign and open the window with its
            // default animation.
            Drive(SampleGames.SingleGame(3, 1)).PlayToEnd();
            Show<ScoringWindowController>().Open(animating: false);
        }),
        Of<ChooseCampaignScoringWindow>("score-choice", window =>
            window.Setup(new(ScoringMultipliers.AllCards.Skip(3).Select(card => card.Id), Deciding, null)), driver => driver.PlayTo(7)),
        new("story-crate-opening", host => Crate(host, _ => true, null)),
        new("story-crate-cards", host => Crate(host, cards => cards.Count > 2, _ => { })),
        new("story-crate-rules", host => Crate(host, cards => cards.Exists(UnlocksCards), view => TurnToUnlocking(host, view))),
        new("story-crate-unlocked", host => Crate(host, cards => cards.Exists(UnlocksCards), view =>
        {
            TurnToUnlocking(host, view);
            host.Click(view.cardDescription.showCardsButton);
        })),
    ];

    /// <summary>
    /// The driver's seed is 1 whatever the campaign, so the tries in PlayToCrate differ by the
    /// campaign's seed alone. Callers must play on the driver returned here, for its OnMoving
    /// handler is what renews the helper.
    /// </summary>
    public static RandomDriver Drive(CampaignModel campaign)
    {
        // The helper holds on to one game, and the driver goes on to the next.
        var driver = new RandomDriver(campaign, 1);
        GameplayHelper.CreateGameplayHelper(campaign);
        driver.OnMoving += _ => GameplayHelper.CreateGameplayHelper(campaign);
        return driver;
    }

    /// <summary>Random play opens few crates, so campaigns are tried until one comes to the crate that is wanted.</summary>
    public static void PlayToCrate(Func<List<BaseCard>, bool> wanted) => _ = Enumerable.Range(1, 40).First(seed =>
        Drive(SampleGames.Campaign(6, seed)).PlayUntil(game => game.GetFirstExpectedAction() is GetCardFromCampaignChestEAR
            && Live.Helper.GetCardsThatPlayerGetsFromChest(includeDone: true) is { Count: > 0 } cards && wanted(cards)));

    /// <summary>
    /// The player at index 1, for pages about somebody else's fate; it needs a running game of at
    /// least two players.
    /// </summary>
    private static int Second => Live.Game!.Players[1].CampaignPlayerInfoID;

    // The window previews the score of the player whom the game waits for, who is the one to choose.
    private static int Deciding => Live.Game!.ActivePlayer?.CampaignPlayerInfoID ?? Second;

    /// <summary>
    /// The type must fit the id: a card of another class makes the cast throw, and the page is then
    /// reported as failed.
    /// </summary>
    public static T Card<T>(int id) where T : BaseCard => (T)Live.Chest!.GetCardWithId(id)!;

    /// <summary>
    /// Holds only while the game waits for just this kind of action, so the tie page first plays
    /// until that same type is expected.
    /// </summary>
    private static T Expected<T>() where T : ExpectedActionResult => (T)Live.Game!.GetFirstExpectedAction()!;

    public static T Show<T>() where T : ViewController, new() => new T().Do(window => KitGallery.Show(window));

    /// <summary>
    /// Prefixes the name with "story-" and fixes the order of a page: play, show, set up, refresh,
    /// open. The window is created after the play, so it meets the game at the wanted step.
    /// </summary>
    private static Page Of<T>(string name, Action<T> setUp, Action<RandomDriver>? play = null) where T : ViewController, new() =>
        new($"story-{name}", host =>
        {
            var driver = Drive(SampleGames.Campaign(6, 1));
            // The common starting point. A page's own play goes on from here and not from the
            // beginning: the summary page runs PlayTo(1, 2) and then PlayTo(2, 8).
            driver.PlayTo(1, 2);
            play?.Invoke(driver);
            var window = Show<T>();
            host.Step(2);
            // The contents are given before Refresh and Open, so that both work on a window that
            // already knows what it shows.
            setUp(window);
            window.Refresh(false);
            window.Open();
        });

    /// <summary>
    /// Null gives false, so TurnToUnlocking can ask before a card has been selected.
    /// </summary>
    private static bool UnlocksCards(BaseCard? card) => card is RuleChronicleCardWithCardList;

    private static void TurnToUnlocking(HeadlessHost host, OpenCrateWindowView view)
    {
        // The condition ignores the card at hand and asks, before each click, whether the selected
        // one already unlocks cards. With A, B, C and D, where C unlocks, it clicks A, B and C and
        // stops before D. If the first selection fits, nothing is clicked.
        foreach (var card in view.allCardsFromChestScroll.Cards.TakeWhile(_ => !UnlocksCards(view.CurrentSelectedCard?.CardModel)))
        {
            host.Click(card);
            // Gives the selection a second to change, since the next round's condition reads it.
            host.Run(1);
        }
    }

    /// <summary>
    /// Without browse the page shows the crate in the middle of its opening; with it, the window of
    /// cards is opened and browse may click further. An empty browse leaves the window as it
    /// opened.
    /// </summary>
    private static void Crate(HeadlessHost host, Func<List<BaseCard>, bool> wanted, Action<OpenCrateWindowView>? browse)
    {
        // Leaves the game waiting at the crate with a non-empty list of cards, which the animation
        // below asks for again.
        PlayToCrate(wanted);
        var (backdrop, crate, window) = (new OpenCrateContainerWindow(), new OpenCrateAnimation(), new OpenCrateWindowController());
        KitGallery.Show(backdrop, crate, window);
        host.Step(2);
        backdrop.Open();
        if (browse == null)
        {
            crate.ShowOverlay();
            crate.PlayAnticipationAnimation(Live.Helper.GetCardsThatPlayerGetsFromChest(includeDone: true).Select(card => card.ToCardType()));
            crate.PlayOpenAnimation();
            // The moment is part of the picture: a longer run here shows a later stage of the
            // animation.
            host.Run(0.5f);
            return;
        }

        window.Refresh();
        window.Open();
        // The window gets eight seconds before browse clicks in it, so that the cards are there to
        // be reached.
        host.Run(8);
        browse(window.View);
    }
}
