/*
 * Describes a room for lists, filled from one of two sources: a live network listing or an entry
 * of a web reply about saved games. Both go through readSettings for the shared settings, and the
 * web reply adds the turn, round and time of the last move. Missing entries mostly leave a
 * property at its present value, so the initial values serve as defaults on a fresh object, while
 * a reused one can keep data of its former room. The derived properties then tell whether the game
 * has started, has a free seat or waits for the local player, and the comparer sorts by the last
 * of these.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Where a room's board layout comes from.</summary>
public enum RoomBoardSource { Invalid, RandomlyGenerated, UserMap, PredefinedMap }

/// <summary>One room as a list shows it. Players are named by their actor numbers.</summary>
public sealed class RoomGameInfo
{
    /// <summary>
    /// Stands for a room whose table names no settings of its own; HasCustomSingleGameSettings
    /// compares against it.
    /// </summary>
    private const long DefaultSingleGameData = 0xFFF6AAB3;

    public int MyPlayerId { get; set; }
    public bool ActorRequestedRestart { get; set; }
    public int PlayersCount { get; set; }
    public int MaxPlayers { get; set; }

    /// <summary>The room's id.</summary>
    public string RoomName { get; set; } = "";
    public string DisplayRoomName { get; set; } = "";

    /// <summary>Only a marker that there is one: the server alone knows the password.</summary>
    public string Password { get; set; } = "";
    /// <summary>
    /// -1 means that no turn is known, which IsGameStarted reads as a game not yet begun.
    /// </summary>
    public int CurrentPlayerId { get; set; } = -1;
    public int NearestHumanPlayerId { get; set; } = -1;
    public string CurrentPlayerNick { get; set; } = "";
    public GameModeType GameMode { get; set; }
    public GamePhaseType GamePhase { get; set; }
    public long HashedSingleGameData { get; set; } = DefaultSingleGameData;
    public CharacterSelectionSettings CharacterSelectionType { get; set; } = CharacterSelectionSettings.PlayerSelect;
    public string predefinedBoardBase64String { get; set; } = "";
    public RoomBoardSource RoomBoardSource { get; set; }
    public string BoardName { get; set; } = "";
    public bool GameIsEnded { get; set; }
    public bool RoomIsOnline { get; set; }
    public int TimeLimitForMove { get; set; }
    public int CurrentRoundNumber { get; set; } = -1;
    public int CurrentGameNumber { get; set; } = 1;
    public long LastMoveTimestamp { get; set; }
    public bool UserNameChecked { get; set; }
    public bool DisplayRoomNameChecked { get; set; }
    public string? OriginalCurrentPlayerNick { get; set; }
    public string? OriginalDisplayName { get; set; }

    public bool PrivateRoom => Password != "";
    public bool IsGameStarted => CurrentPlayerId != -1;
    public bool HasCustomSingleGameSettings => HashedSingleGameData != DefaultSingleGameData;
    /// <summary>
    /// The second comparison lets the local player count as awaited while CurrentPlayerId names
    /// someone else. The unset values cannot match by accident, since MyPlayerId starts at 0 and
    /// the other two at -1.
    /// </summary>
    public bool IsLocalPlayerMoveExpected => (MyPlayerId == CurrentPlayerId || MyPlayerId == NearestHumanPlayerId) && !GameIsEnded;

    /// <summary>
    /// A limit of 0 means no limit. With a limit of 4, three players leave a seat free and four do
    /// not.
    /// </summary>
    internal bool HasFreeSeat => MaxPlayers == 0 || PlayersCount < MaxPlayers;

    /// <summary>
    /// The listing's own count leaves out computer players, so they are added from the properties:
    /// 2 actors and 1 computer make 3.
    /// </summary>
    public static int GetAllPlayersCountForNetworkRoom(RoomListing? roomInfo) =>
        roomInfo is null ? 0 : roomInfo.PlayerCount + roomInfo.Properties.Get(RoomKeys.ComputerCount, 0);

    /// <summary>
    /// A listing is seen from outside the room, so the local player has no actor number and gets 0.
    /// The turn data is not touched here.
    /// </summary>
    public RoomGameInfo SetupFromNetworkRoomInfo(RoomListing roomInfo, bool isOnline)
    {
        (RoomName, MyPlayerId, ActorRequestedRestart, RoomIsOnline) = (roomInfo.Name, 0, false, isOnline);
        (PlayersCount, MaxPlayers) = (GetAllPlayersCountForNetworkRoom(roomInfo), roomInfo.MaxPlayers);
        readSettings(roomInfo.Properties);
        return this;
    }

    public RoomGameInfo SetupFromKeyValuePairWebResponse(KeyValuePair<string, object?> pair)
    {
        // A value that is not a table is read as an empty one, so the room still appears, with its
        // id and the defaults.
        var entry = pair.Value as PropertyTable ?? [];
        readSettings(entry);
        RoomName = pair.Key;
        MyPlayerId = entry.Get("ActorNr", MyPlayerId);
        ActorRequestedRestart = entry.Get(RoomKeys.RestartRequested, false);
        CurrentPlayerId = entry.Get(RoomKeys.Turn, CurrentPlayerId);
        // Both properties start with the same text, so the name as received stays available if the
        // shown one is replaced.
        OriginalCurrentPlayerNick = CurrentPlayerNick = entry.Get(RoomKeys.TurnName, CurrentPlayerNick);
        // Needs MyPlayerId from above. Suppose three humans with actors 4, 7 and 9 in groups 1, 1
        // and 2: for local actor 7 the result is 7, as it shares the first group, while for local
        // actor 9 it is 4, the first in order. An empty table keeps the present value.
        NearestHumanPlayerId = nearestHuman(entry.Get<PropertyTable>(RoomKeys.Humans, []));
        GamePhase = (GamePhaseType)entry.Get(RoomKeys.GamePhase, (int)GamePhase);
        GameIsEnded = entry.Get(RoomKeys.GameEnded, GameIsEnded);
        // Unlike most fields, the count starts from 0 and not from the present value when its
        // entries are missing.
        PlayersCount = entry.Get("ac", 0) + entry.Get(RoomKeys.ComputerCount, 0);
        MaxPlayers = entry.Get(NewRoomData.MaxPlayersNumberKey, MaxPlayers);
        CurrentRoundNumber = entry.Get(RoomKeys.Round, CurrentRoundNumber);
        CurrentGameNumber = entry.Get(RoomKeys.GameNumber, CurrentGameNumber);
        LastMoveTimestamp = entry.Get(RoomKeys.LastMove, LastMoveTimestamp);
        return this;
    }

    public string ToStringFull() =>
        $"Room Name: {DisplayRoomName}, Actor Number: {MyPlayerId}, ActorRequestedRestart: {ActorRequestedRestart}, " +
        $"Players inside room: {PlayersCount}, Room ID: {RoomName}, Current Player Nick: {CurrentPlayerNick}, " +
        $"Round: {CurrentRoundNumber}, Last Move: {LastMoveTimestamp}";

    /// <summary>
    /// Each fallback is the property's present value, so an absent key changes nothing. Both setup
    /// methods depend on this to keep the defaults.
    /// </summary>
    private void readSettings(PropertyTable table)
    {
        OriginalDisplayName = DisplayRoomName = table.Get(RoomKeys.DisplayName, DisplayRoomName);
        Password = table.Get(RoomKeys.Password, Password);
        TimeLimitForMove = table.Get(RoomKeys.TimeLimit, TimeLimitForMove);
        GameMode = (GameModeType)table.Get(RoomKeys.GameMode, (int)GameMode);
        HashedSingleGameData = table.Get(RoomKeys.SingleGameData, HashedSingleGameData);
        CharacterSelectionType = (CharacterSelectionSettings)table.Get(RoomKeys.CharacterSelection, (int)CharacterSelectionType);
        predefinedBoardBase64String = table.Get(RoomKeys.Board, predefinedBoardBase64String);
        BoardName = table.Get(RoomKeys.BoardName, BoardName);
        RoomBoardSource = (RoomBoardSource)table.Get(RoomKeys.BoardSource, (int)RoomBoardSource);
    }

    // The humans of the first group may all move now, so the local one counts as next wherever it stands among them.
    private int nearestHuman(PropertyTable order) => Enumerable.Range(0, order.Get(RoomKeys.Humans, 0))
        .TakeWhile(place => order.Get($"o{place}", 0) == order.Get("o0", 0))
        .Any(place => order.Get(RoomKeys.Turn + place, -1) == MyPlayerId)
            ? MyPlayerId
            : order.Get(RoomKeys.Turn + 0, NearestHumanPlayerId);

    /// <summary>Puts the rooms that wait for the local player first, then the ended ones.</summary>
    public sealed class TurnAndGameStateInRoomComparer : IComparer<RoomGameInfo>
    {
        /// <summary>
        /// Comparing y with x reverses the order, because true sorts after false. If x waits for
        /// the player and y has ended, (false, true) against (true, false) is negative, so x comes
        /// first. A null on either side counts as equal.
        /// </summary>
        public int Compare(RoomGameInfo? x, RoomGameInfo? y) => x is null || y is null
            ? 0
            : (y.IsLocalPlayerMoveExpected, y.GameIsEnded).CompareTo((x.IsLocalPlayerMoveExpected, x.GameIsEnded));
    }
}
