using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The game screen at the steps that are answered on the board, and with the character's hint or rebuke.</summary>
internal sealed class StatesGallery : IGallery
{
    public IEnumerable<Page> Pages =>
    [
        At("tour", step => step is TutorialEAR { TutorialType: TutorialType.MarketTutorial }),
        At("tour-cloud-port", step => step is TutorialEAR { TutorialType: TutorialType.CloudportTutorial }),
        At("construction", step => step is ConstructBuildingEAR && !StoryAndTutorialState.IsState(step)),
        At("sky-island", step => step is SimpleEAR { Type: SimpleEAROrActionType.SelectCloudIsland }),
        At("peril", GetPerilFromBoardState.IsState),
        At("glory", step => step is DistributeGloryPointsEAR),
        new("states-glory-rule", host =>
        {
            // A first game's glory offers perils before they are told: the row's ? opens their rule all the same.
            new GameScreen(host, PlayedTo(step => step is DistributeGloryPointsEAR)).Settle();
            var glory = GameScreen.Views.Require<AddGloryWindowController>();
            glory.RequestOpening();
            host.Run(2.5f);
            host.Click(glory.Categories.Single(row => row.Type == GloryType.Peril).Help!);
            host.Run(2.5f);
        }),
        At("card-payment", step => step is DiscardAnyAdvancementCardEAR),
        new("states-window-over-choice", host =>
        {
            new GameScreen(host, PlayedTo(step => step is SimpleEAR { Type: SimpleEAROrActionType.PutQuota })).Settle();
            host.Click(GameScreen.Views.UpperPanelController.Node.Find("Cards")!);
            host.Run(2.5f);
        }),
        new("states-waiting", host =>
        {
            // The turn's own hint comes first; the picture is taken a second after the waiting table's word.
            new GameScreen(host, GameScreen.AtHumanTurn()).Settle();
            host.Run(2.5f);
            var players = GameScreen.Game.Players;
            GameScreen.Views.HintController.ShowMessage(LocalizationHelper.GetLocalizedStringWithFormatParams(
                "LKey_Waiting For Computer At Master", players[1].CampaignPlayer.Name, players[0].CampaignPlayer.Name));
            host.Run(0.2f);
        }),
        new("states-refusal", host =>
        {
            new GameScreen(host, GameScreen.AtHumanTurn()).Settle();
            GameScreen.Views.HintController.ShowErrorMessage(ActionStatus.PlayerHasNoBuildingCard);

            // The picture is taken a second later, and the refusal shows for two.
            host.Run(0.2f);
        }),
    ];

    /// <summary>A campaign of humans, at the first such step that any of the sample campaigns reaches.</summary>
    public static CampaignModel PlayedTo(Func<ExpectedActionResult?, bool> wanted) =>
        PlayedUntil(game => wanted(game.GetFirstExpectedAction()));

    /// <summary>A campaign of humans, at the first moment of such a game.</summary>
    public static CampaignModel PlayedUntil(Func<GameModel, bool> wanted) => Enumerable.Range(1, 60)
        .Select(seed => new RandomDriver(SampleGames.Campaign(2 + (seed % 5), seed), seed))
        .First(driver => driver.PlayUntil(wanted)).Campaign;

    private static Page At(string name, Func<ExpectedActionResult?, bool> wanted) => new($"states-{name}", host =>
    {
        new GameScreen(host, PlayedTo(wanted)).Settle();
        host.Run(2.5f);
    });
}
