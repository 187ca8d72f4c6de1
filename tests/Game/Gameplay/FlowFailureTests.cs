using Orvane.AI;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;
using Orvane.UI;
using static Orvane.Tool.GameScreen;

namespace Orvane.Tests;

public sealed class FlowFailureTests : GameScreenTest
{
    // A human's seat handed to a computer after its worker has gone out, on this device. However its planner fails, the seat is
    // planned again from the start of its turn and, failing that too, plays the simplest turn that the rules accept.
    [Theory]
    [InlineData(null)]
    [InlineData("missing")]
    [InlineData("refused")]
    [InlineData("thrown")]
    public void A_seat_handed_to_a_computer_mid_turn_ends_its_turn_whatever_its_planner_does(string? failure)
    {
        Open();
        var (seat, planner, asked) = (Game.CurrentPlayerInTurn.CampaignPlayerInfoID, Scenes.Find<AIHelper>()!, new List<string>());
        Screen.UseBasicBuilding();
        if (failure != null)
        {
            planner.Planner = campaign =>
            {
                asked.Add(campaign.CurrentGame.GetFirstExpectedAction()!.ToJson());
                return (int _, out ActionStatus status, int _) =>
                {
                    status = failure == "refused" ? ActionStatus.OK : ActionStatus.UnkownError;
                    return failure switch
                    {
                        "refused" => new([new MoveInfo(null, new PutQuotaAction(0, 0))]),
                        "thrown" => throw new InvalidOperationException("The planner broke."),
                        _ => new(),
                    };
                };
            };
        }

        Controller.onAIOrNotLocalPlayerHasMadeMove(planner, seat,
            new([new MoveInfo(null, new ConvertPlayerTypeAction(seat, PlayerType.AIHard))]), ActionStatus.OK);
        Screen.RunUntil(() => Game.CurrentPlayerInTurn.CampaignPlayerInfoID != seat && !Controller.AIOrNotLocalPlayerProceedingItsTurn);

        Assert.False(PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile);
        Assert.Equal(PlayerType.AIHard, Game.GetPlayerWithId(seat)!.PlayerType);
        if (failure != null)
        {
            Assert.Contains(nameof(SimpleEAROrActionType.ConfirmEndTurn), asked[0]);
            Assert.Contains(nameof(SimpleEAROrActionType.SelectWorkerOrReturn), asked[^1]);
            Assert.True(Logged("Wysyłanie automatycznego loga ai") > 0);
        }
    }

    // The simplest turn may stop short of the end. Carried on from there, the seat finishes; were it taken back and planned again
    // from the start of the turn, it would stop at the same place over and over.
    [Fact]
    public void A_simplest_turn_that_stops_short_is_carried_on_to_the_end_of_the_turn()
    {
        Open();
        var (seat, planner, simplest) = (Game.CurrentPlayerInTurn.CampaignPlayerInfoID, Scenes.Find<AIHelper>()!, 0);
        planner.Planner = _ => (int _, out ActionStatus status, int _) =>
        {
            status = ActionStatus.UnkownError;
            return new();
        };
        planner.LastResort = (campaign, id) =>
        {
            simplest++;
            return new([.. AILastResortTurn.Of(campaign, id).Moves.Take(1)], isTurnConfirmed: true);
        };

        Controller.onAIOrNotLocalPlayerHasMadeMove(planner, seat,
            new([new MoveInfo(null, new ConvertPlayerTypeAction(seat, PlayerType.AIHard))]), ActionStatus.OK);
        Screen.RunUntil(() => simplest > 40
            || (Game.CurrentPlayerInTurn.CampaignPlayerInfoID != seat && !Controller.AIOrNotLocalPlayerProceedingItsTurn));

        Assert.NotEqual(seat, Game.CurrentPlayerInTurn.CampaignPlayerInfoID);
        Assert.False(PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile);
    }

    [Fact]
    public void A_refused_automatic_move_is_reported_once()
    {
        var campaign = AtHumanTurn();
        var timeline = campaign.CurrentGame.TimelineModel;
        var impossible = new ConstructBuildingInInactiveCharterEAR(
            LogicConsts.InvalidId, BuildingSlotFullID.GetInvalidBuildingSlotFullID(), LogicConsts.ControllerId, null);
        timeline.ExpectedActionsSets = [new MovesSetInfo(impossible, MoveSetInfoType.Normal), .. timeline.ExpectedActionsSets];

        Open(campaign);

        Assert.Equal(1, Logged("The automatic answer"));
        Assert.True(MessageShows("LKey_Automatic Move Refused"));
    }

    [Fact]
    public void A_failed_autosave_is_told_and_the_move_still_ends_the_turn()
    {
        Open();
        Directory.CreateDirectory(GameDataManager.GetPathForFile("SAVE_00.gam"));
        Screen.UseBasicBuilding();

        Screen.Confirm();

        Assert.True(MessageShows("LKey_Autosave Failed"));
        Assert.IsType<AIState>(Controller.CurrentState);
        AnswerMessage();
        Screen.RunUntil(() => Controller.CurrentState is ChooseOrCollectWorkersState);
        Controller.ExitToMenu();
        Host.Run(1);
        Assert.True(MessageShows("LKey_Leave Unsaved"));
        Assert.False(SceneLoader.Instance.IsSceneLoading);
    }

    [Fact]
    public void The_candle_counts_no_time_in_the_background_and_none_from_another_game()
    {
        var (campaign, other) = (AtHumanTurn(), AtHumanTurn(seed: 4));
        campaign.RulesManager.TemporaryRules.CandleMode = RuleVariantCandleModeType.CandleAvailable;
        campaign.CurrentGame.CandleManager.StartFlame(campaign);
        Open(campaign);

        App.NotifyPaused(false);
        Assert.True(Controller.turnTimeCounter.IsTimerRunning);
        App.NotifyPaused(true);
        Screen.ChooseWorker();
        Assert.False(Controller.turnTimeCounter.IsTimerRunning);

        GlobalPrefs.TotalTurnTime = 5000;
        Open(campaign);
        Assert.Equal(5000, GlobalPrefs.TotalTurnTime);
        Open(other);
        Assert.Equal(0, GlobalPrefs.TotalTurnTime);
    }

    [Fact]
    public void A_scene_opened_without_a_game_starts_one_and_the_back_key_pauses_it()
    {
        CampaignModel.CleanInstance();
        Scenes.Load(PlatformSceneManagerBase.gameplaySceneName);
        Host.Run(1);
        Assert.Equal([PlayerType.Human, PlayerType.AIEasy, PlayerType.AIEasy],
            Campaign.CampaignPlayers.OrderBy(seat => seat.Name).Select(seat => seat.PlayerType));

        Host.Press(Key.Escape);
        Host.Run(1);
        Assert.IsType<PauseMenuWindow>(Assert.Single(PopUpWindow.Visible));
    }
}
