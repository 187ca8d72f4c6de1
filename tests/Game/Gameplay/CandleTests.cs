/*
 * Follows the candle from lighting to going out, and checks who is held to have blown it out: a
 * worker sent for fuel, the victim of sabotage, or the slowest player when time runs out.
 * WithCandle switches the rule on and lights the flame in a campaign before Open shows it. The
 * tests then play through the screen or change the candle's time in the model, and read the
 * outcome from CandleManager. The last test leaves the candle out and checks that no time is
 * booked.
 */
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class CandleTests : StateTest
{
    private static CandleManager Candle => Game.CandleManager;

    [Fact]
    public void A_worker_bound_for_fuel_is_asked_about_and_blows_the_candle_out()
    {
        Open(WithCandle(AtHumanTurn()));
        var player = Game.CurrentPlayerInTurn;
        var home = Views.BoardView.GetBuildingSlotView(CampaignChest.GetBasicBuildingIdForCharterType(player.Charter))!;
        home.TopSlotModel!.PerilToken = ResourceType.FuelPeril;
        Campaign.RulesManager.TemporaryRules.PerilsUnblocked = RuleVariantPerilsUnblockedType.Avaible;

        Screen.ChooseWorker();
        Send(home);
        // Cancel must leave the building unchosen, so the same worker can be sent again and the
        // question answered the other way.
        Press("LKey_Cancel");
        Assert.True(Step is SimpleEAR { Type: SimpleEAROrActionType.ChooseBuilding });
        Send(home);
        Press("LKey_OK");
        Screen.RunUntil(() => Step is BlowOutCandleEAR);
        Screen.Settle();
        Press("LKey_Continue");

        Assert.Equal(player.CampaignPlayerInfoID, Candle.PlayerWhoBlownOut);
        Assert.IsType<ConfirmEndTurnState>(Controller.CurrentState);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void The_victim_of_sabotage_blows_the_candle_out(int seat, bool inLastTurn)
    {
        var driver = new RandomDriver(SampleGames.Campaign(3, seed: 3), 3);
        driver.PlayTo(1, 2);
        // For the last turn the driver waits for the third of three players, after whom the round
        // is over.
        driver.PlayUntil(game => IsTurnStart(game) && (!inLastTurn || game is { CurrentPlayerInTurnIndex: 2 }));
        Open(WithCandle(driver.Campaign));
        var victim = Game.Players[seat];

        var flame = Views.BlueFireButtonController.Node.WorldPosition;
        Views.CameraController.CameraScroll.SetCameraPosition(flame);
        Host.Step(2);
        Array.ForEach([1, 2, 3], _ => Host.Click(Views.CameraMain.WorldToScreen(flame)));
        Screen.Settle();
        Click(ScreenPlayer.Front!.Node.GetAllInChildren<SabotageCharterIcon>().Single(icon => icon.CharterType == victim.Charter));
        Press("LKey_Sabotage Button");
        // The track is set one short of its end, so the game is in its last turn. A new track
        // knows no campaign, hence the reference set right after.
        Game.ProgressTrack = inLastTurn ? new(3, ProgressTrack.DEFAULT_PROGRESS_TRACK_LENGTH - 1) : Game.ProgressTrack;
        Game.ProgressTrack.SetReferenceToCampaignModel(Campaign);

        Player.PlayUntil(() => !Candle.IsFlameBurning);

        Assert.Equal(victim.CampaignPlayerInfoID, Candle.PlayerWhoBlownOut);
        Assert.True(inLastTurn || Game.RoundNumber == 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_time_is_up_the_slowest_player_blows_the_candle_out(bool isHuman)
    {
        Open(WithCandle(AtHumanTurn()));
        Assert.True(Controller.turnTimeCounter.IsTimerRunning);
        var slowest = Game.Players.First(player => (player.PlayerType == PlayerType.Human) == isHuman).CampaignPlayerInfoID;
        // A hundred times the limit both ends the time and puts this player far ahead of the
        // others as the slowest.
        Candle.AddTime(Candle.TimeLimit * 100, slowest);

        Player.PlayUntil(() => !Candle.IsFlameBurning);
        Player.PlayUntil(() => Controller.CurrentState is ConfirmEndTurnState);

        Assert.Equal((slowest, 0), (Candle.PlayerWhoBlownOut, Logged("Błąd")));
    }

    [Fact]
    public void Time_that_runs_out_while_the_computers_play_is_seen_to_by_one_of_them()
    {
        Open(WithCandle(AtHumanTurn()));
        Screen.UseBasicBuilding();
        // Lowered after the human has acted and just before the turn is confirmed, so that the
        // time runs out during the computers' turns. The human's own timer must have stopped by
        // then.
        Candle.TimeLimit = 80_000;
        Screen.Confirm();
        Assert.False(Controller.turnTimeCounter.IsTimerRunning);

        Screen.RunUntil(() => !Candle.IsFlameBurning);
        Host.Run(2);
        Assert.IsType<PopupWindowWithIlustrationController>(ScreenPlayer.Front);
        Screen.RunUntil(() => Controller.CurrentState is ChooseOrCollectWorkersState);
        Assert.Equal(0, Logged("Błąd"));
    }

    [Fact]
    public void Without_a_candle_the_computers_turns_take_no_time_that_the_other_tables_would_lack()
    {
        // A human's time is kept only where a candle burns, and a computer's is booked by the table that plans it alone.
        Open();
        var round = Game.RoundNumber;
        Screen.UseBasicBuilding();
        Screen.Confirm();

        Screen.RunUntil(() => Game.RoundNumber > round && Controller.CurrentState is ChooseOrCollectWorkersState);

        Assert.All(Candle.PlayersTotalTime, time => Assert.Equal(0, time));
    }

    /// <summary>
    /// Changes the given campaign and returns the same one, so the call can be wrapped in Open. The
    /// rule is set before the flame is started.
    /// </summary>
    private static CampaignModel WithCandle(CampaignModel campaign)
    {
        campaign.RulesManager.TemporaryRules.CandleMode = RuleVariantCandleModeType.CandleAvailable;
        campaign.CurrentGame.CandleManager.StartFlame(campaign);
        return campaign;
    }
}
