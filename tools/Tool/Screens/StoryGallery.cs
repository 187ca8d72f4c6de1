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
    private static readonly Action Nothing = () => { };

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
        .. new[] { (406, 139), (409, 144) }.Select(pair => Of<GuidepostDecisionWindow>($"decision-{pair.Item1}", window =>
            window.SetupAsResolution(true, Live.LocalPlayer, Card<GuidepostCard>(pair.Item1), Card<GuidepostResolutionCard>(pair.Item2), Nothing),
            driver => driver.PlayTo(10))),
        Of<GuidepostWindowWithMapController>("decision-405", window =>
            window.Setup(Card<GuidepostCard>(405), Card<GuidepostResolutionCard>(136), Nothing), driver => driver.PlayTo(6, 12)),
        Of<ScoringWindowController>("score-game", _ => { }, driver => driver.PlayUntilExpected<DistributeGloryPointsEAR>()),
        Of<CampaignScoringWindow>("score-campaign", _ => { }, driver => driver.PlayToEnd()),
        new("story-score-single-folded", _ =>
        {
            new RandomDriver(SampleGames.SingleGame(3, 1), 1).PlayToEnd();
            Show<ScoringWindowController>().Open(animating: false);
        }),
        Of<ChooseCampaignScoringWindow>("score-choice", window =>
            window.Setup(new(ScoringMultipliers.AllCards.Skip(3).Select(card => card.Id), Second, null)), driver => driver.PlayTo(7)),
        new("story-crate-opening", host => Crate(host, _ => true, null)),
        new("story-crate-cards", host => Crate(host, cards => cards.Count > 2, _ => { })),
        new("story-crate-rules", host => Crate(host, cards => cards is [RuleChronicleCardWithCardList, ..], _ => { })),
        new("story-crate-unlocked", host =>
            Crate(host, cards => cards is [RuleChronicleCardWithCardList, ..], view => host.Click(view.cardDescription.showCardsButton))),
    ];

    private static int Second => Live.Game!.Players[1].CampaignPlayerInfoID;

    private static T Card<T>(int id) where T : BaseCard => (T)Live.Chest!.GetCardWithId(id)!;

    private static T Expected<T>() where T : ExpectedActionResult => (T)Live.Game!.GetFirstExpectedAction()!;

    private static T Show<T>() where T : ViewController, new() => new T().Do(window => KitGallery.Show(window));

    private static Page Of<T>(string name, Action<T> setUp, Action<RandomDriver>? play = null) where T : ViewController, new() =>
        new($"story-{name}", host =>
        {
            var driver = new RandomDriver(SampleGames.Campaign(6, 1), 1);
            play?.Invoke(driver);
            var window = Show<T>();
            host.Step(2);
            setUp(window);
            window.Refresh(false);
            window.Open();
        });

    private static void Crate(HeadlessHost host, Func<List<BaseCard>, bool> wanted, Action<OpenCrateWindowView>? browse)
    {
        var helper = GameplayHelper.Instance;
        new RandomDriver(SampleGames.Campaign(4, 1), 1).PlayUntil(game => game.GetFirstExpectedAction() is GetCardFromCampaignChestEAR
            && helper.GetCardsThatPlayerGetsFromChest(includeDone: true) is { Count: > 0 } cards && wanted(cards));
        var (backdrop, crate, window) = (new OpenCrateContainerWindow(), new OpenCrateAnimation(), new OpenCrateWindowController());
        KitGallery.Show(backdrop, crate, window);
        host.Step(2);
        backdrop.Open();
        if (browse == null)
        {
            crate.ShowOverlay();
            crate.PlayAnticipationAnimation(helper.GetCardsThatPlayerGetsFromChest(includeDone: true).Select(card => card.ToCardType()));
            crate.PlayOpenAnimation();
            host.Run(0.4f);
            return;
        }

        window.Refresh();
        window.Open();
        host.Run(8);
        browse(window.View);
    }
}
