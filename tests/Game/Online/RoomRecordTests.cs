/*
 * Checks how rooms, seats and players are read from tables of short keys, and what is used where
 * an entry is missing. Two of the tests build their rooms through Listed, which adds the reader's
 * own actor number to an entry; others start from a lobby room, a joined Room or a user record.
 * MoveOrder is built anew on each read, so no test can change another's table.
 */
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;

namespace Orvane.Tests;

public sealed class RoomRecordTests
{
    // Actors 7 and 4 share the first group of the move order, 9 comes later.
    private static Dictionary<string, object?> MoveOrder =>
        new() { ["ha"] = 3, ["t0"] = 7, ["o0"] = 0, ["t1"] = 4, ["o1"] = 0, ["t2"] = 9, ["o2"] = 1 };

    /// <summary>
    /// The turn entry t stays at 7. Actor 4 shares the first group with 7, so it is its own nearest
    /// human and its move is due; actor 9 comes a group later, so 7 is nearest and 9 still waits.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(9, 7, false)]
    [InlineData(7, 7, true)]
    public void The_humans_of_the_first_group_may_all_move_now_until_the_game_ends(int me, int nearest, bool due)
    {
        var room = Listed(me, new() { ["t"] = 7, ["ha"] = MoveOrder });
        Assert.Equal((nearest, due), (room.NearestHumanPlayerId, room.IsLocalPlayerMoveExpected));
        // Even when t is the reader's own number, no move is due once ge is set.
        Assert.False(Listed(me, new() { ["t"] = me, ["ha"] = MoveOrder, ["ge"] = true }).IsLocalPlayerMoveExpected);
    }

    [Fact]
    public void A_listed_room_counts_its_computers_and_tells_custom_settings_and_its_lists_put_the_waiting_rooms_first()
    {
        // PlayersCount is ac plus aic: 3 + 2 = 5. A missing ac counts as none, so the second room
        // has 2.
        Assert.Equal((5, 2), (Listed(1, new() { ["ac"] = 3, ["aic"] = 2 }).PlayersCount, Listed(1, new() { ["aic"] = 2 }).PlayersCount));
        Assert.False(Listed(1, new() { ["sgd"] = 0xFFF6AAB3L }).HasCustomSingleGameSettings);
        Assert.True(Listed(1, new() { ["sgd"] = 0x1234L }).HasCustomSingleGameSettings);

        // Here the people come from the room's own count, not from ac: 2 and one computer make 3.
        // Without ActorNr the own id is 0, and a turn of 0 reads as player -1.
        var lobby = new RoomGameInfo().SetupFromNetworkRoomInfo(new("r", 2, 6, new() { ["aic"] = 1, ["t"] = 0 }), isOnline: true);
        Assert.Equal((3, 0, -1, false), (lobby.PlayersCount, lobby.MyPlayerId, lobby.CurrentPlayerId, lobby.IsLocalPlayerMoveExpected));

        var (ended, waiting, plain) =
            (Listed(1, new() { ["ge"] = true }), Listed(1, new() { ["t"] = 1 }), Listed(1, new() { ["t"] = 2 }));
        // The list starts in the reverse of the expected order, so a comparer that changes nothing
        // fails.
        List<RoomGameInfo> rooms = [plain, ended, waiting];
        rooms.Sort(new RoomGameInfo.TurnAndGameStateInRoomComparer());
        Assert.Equal([waiting, ended, plain], rooms);
    }

    [Fact]
    public void A_seat_is_read_from_the_rooms_properties()
    {
        // Seat 1_000_003 is read through the keys that end in 3, its short number. Both pc2 and
        // pc4 name it, and its colour comes out as 2.
        Dictionary<string, object?> properties = new()
        {
            ["pc2"] = 1_000_003,
            ["pc4"] = 1_000_003,
            ["aipn3"] = "Moss",
            ["aipt3"] = (int)PlayerType.AIHard,
            ["aipi3"] = 2,
            ["ka3"] = true,
            ["oai3"] = 5,
        };
        var room = new Room(new("r", 6, true, LocalActor: 5, Master: 5, [], properties, [], 0));
        var seat = new MultiplayerPlayerInfo(room, 1_000_003);
        Assert.Equal(("Moss", PlayerType.AIHard, 2, 2.ToCharterType(), true, 5, 3, true),
            (seat.Nickname, seat.PlayerType, seat.PlayerInGameID, seat.PlayerColor, seat.Kicked, seat.ActorIDBeforeKick,
                seat.ShortAIActorID, seat.IsLocal));
        // Actor 5 is the value of oai3 but of no pc entry, so it has no colour.
        Assert.Equal(CharterType.Invalid, MultiplayerPlayerInfo.getPlayerColorFromRoomProperties(properties, 5));
    }

    [Theory]
    [InlineData("", "heath", "Rowan Ash", "heath")]
    [InlineData(null, null, "Rowan Ash", "Rowan")]
    [InlineData(null, null, null, "")]
    [InlineData("Wren", "heath", "Rowan Ash", "Wren")]
    public void Another_player_without_a_display_name_goes_by_the_user_name_or_the_first_name(
        string? displayName, string? username, string? fullName, string shown)
    {
        // Without a full name there is no social identity at all, and the name shown is then
        // empty, not null.
        var social = fullName is null ? null : new SocialIdentity("s", fullName);
        Assert.Equal(shown, new MultiplayerUserInfo(null, new("id", username, displayName, default, null, [], social)).DisplayName);
    }

    [Theory]
    [InlineData(RoomPrivacySettigs.Public, false)]
    [InlineData(RoomPrivacySettigs.Private, true)]
    public void Only_a_private_room_is_created_with_its_password(RoomPrivacySettigs privacy, bool sent) =>
        Assert.Equal(sent,
            new NewRoomData { PrivacySettings = privacy, Password = "gorse" }.GetRoomCreationParameters(null).ContainsKey("p"));

    private static RoomGameInfo Listed(int me, Dictionary<string, object?> entry) =>
        new RoomGameInfo().SetupFromKeyValuePairWebResponse(new("room", new Dictionary<string, object?>(entry) { ["ActorNr"] = me }));
}
