namespace Orvane.Query.Tests;

public sealed class TurnOrderTests : StagedGame, IOnlineSeats
{
    int localId, masterId = LogicConsts.InvalidId;
    bool isMaster;

    [Fact]
    public void Players_are_listed_by_their_first_pending_move_and_then_by_seat()
    {
        Game.TimelineModel.ExpectedActionsSets = [];
        Expect(MoveSetInfoType.Normal, StepOfSeat(4), Step(Kind.SetupPerils, LogicConsts.ControllerId));
        Assert.Equal("4:0 0:1 1:2 2:3 3:4", Order());

        Expect(MoveSetInfoType.PlayersMovesInAnyOrder, StepOfSeat(3), StepOfSeat(1));
        Assert.Equal("1:0 3:0 4:1 0:2 2:3", Order());

        Game.Players[3].CampaignPlayer.PlayerType = Game.Players[0].CampaignPlayer.PlayerType = PlayerType.AIHard;
        Assert.Equal("1:0 4:1 2:2", Order(humansOnly: true));
        Assert.True(Query.CanAnyAIMakeItsMovesNow(out var computer));
        Assert.Equal(Game.Players[3].CampaignPlayerInfoID, computer);
    }

    [Fact]
    public void Online_a_player_makes_their_own_moves_and_the_master_those_of_the_controller()
    {
        (GameplayHelper.OnlineSeats, Campaign.GameNetworkMode, localId) = (this, GameNetworkMode.Online, Id);
        Assert.True(Query.CanLocalPlayerMakeItsMovesNow());
        Assert.Equal(PlayerType.Human, Query.GetPlayerType(Id));

        (localId, isMaster) = (Id + 1, true);
        Assert.False(Query.CanLocalPlayerMakeItsMovesNow());
        Assert.Equal(PlayerType.AIEasy, Query.GetPlayerType(Id));

        Expect(MoveSetInfoType.Normal, Step(Kind.SetupPerils, LogicConsts.ControllerId));
        Assert.True(Query.CanLocalPlayerMakeItsMovesNow());
        isMaster = false;
        Assert.False(Query.CanLocalPlayerMakeItsMovesNow());
    }

    // While the master's device stages the start of a game, another player sees who plays, and waits for the master.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Before_the_game_starts_online_a_guest_sees_the_players_and_waits_for_the_master(bool master)
    {
        (GameplayHelper.OnlineSeats, Campaign.GameNetworkMode) = (this, GameNetworkMode.Online);
        (localId, isMaster, masterId) = (master ? Id : Id + 1, master, Id);
        Game.GamePhaseType = GamePhaseType.BeforeGameStarts;
        Expect(MoveSetInfoType.Normal, Step(Kind.SetupPerils, LogicConsts.ControllerId));

        Assert.Equal(master, Query.ShouldTimelineAndPlayersPanelBeHiddenNow());
        Assert.Equal(master ? LogicConsts.ControllerId : Id, Query.WhoMakes(Game.GetFirstExpectedAction()!));
    }

    [Fact]
    public void Peers_agree_only_on_identical_expectations()
    {
        var peer = Campaign.GetCopy();
        Assert.Equal(ActionStatus.OK, Query.CheckIfExpectedActionSetsInAreEquel(peer));

        peer.CurrentGame.GetFirstExpectedAction()!.CanBeSkipped ^= true;
        Assert.Equal(ActionStatus.ActionNotExpected, Query.CheckIfExpectedActionSetsInAreEquel(peer));
        Assert.Equal(ActionStatus.NotInitialized, new GameplayHelper(null).CheckIfExpectedActionSetsInAreEquel(peer));
    }

    int IOnlineSeats.GetLocalPlayerInGameId() => localId;

    PlayerType IOnlineSeats.GetPlayerTypeFromPlayerInGameid(int playerId) => playerId == localId ? PlayerType.Invalid : PlayerType.AIEasy;

    bool IOnlineSeats.IsLocalPlayerTemporaryOrNormalMasterClient() => isMaster;

    int IOnlineSeats.GetMasterPlayerInGameId() => masterId;

    SimpleEAR StepOfSeat(int seat) => Step(Kind.ConfirmEndTurn, Game.Players[seat].CampaignPlayerInfoID);

    string Order(bool humansOnly = false) =>
        string.Join(' ', Query.GetPlayersInOrder(humansOnly).Select(entry => $"{Game.Players.IndexOf(entry.Item1)}:{entry.Item2}"));
}
