using Orvane.HUD;
using Orvane.Logic;
using Orvane.Simulation;
using Orvane.Tool;
using static Orvane.Tool.GameScreen;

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
}
