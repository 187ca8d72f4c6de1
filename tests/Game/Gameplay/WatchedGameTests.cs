using System.Numerics;
using Orvane.Engine;
using Orvane.Gameplay;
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
}
