/*
 * Answers who holds which seat, and lets the owner edit the seats before the game starts. Nothing
 * is cached: the seat list is rebuilt from CurrentRoom on each call, humans from its actors and
 * computers from its properties. A seat has an actor number for the room and an in-game id for the
 * game model, and the lookups translate between them, with -1 for none. Edits gather all their
 * changes in one table, mostly sent with the values they were based on, so that two edits do not
 * mix.
 */
using Orvane.Protocol;
using static Orvane.Protocol.RoomKeys;

namespace Orvane.OnlineMultiplayer;

// Who sits in the room. Outside one, every question has an empty answer.
public sealed partial class MultiplayerHelper
{
    /// <summary>
    /// A computer's actor number is this base plus its short id; the room's properties store the
    /// short id.
    /// </summary>
    public const int AIPlayerBaseActorID = ComputerActorBase;

    private int LocalActor => CurrentRoom?.LocalActor ?? -1;

    private bool IsEditingSeats => IsLocalPlayerRoomOwner() && !IsGameStarted();

    /// <summary>
    /// The owner is the first of the room's actors, so the room must have at least one.
    /// </summary>
    public static MultiplayerPlayerInfo getMultiplayerPlayerInfoFromPlayer(RoomActor actor, Room room) =>
        new(actor, room, actor.Number == room.Actors.Keys.First());

    /// <summary>The humans by actor number, then the computer seats in the order they were added.</summary>
    public List<MultiplayerPlayerInfo> GetMultiplayerPlayersInfoList() => CurrentRoom is not { } room ? [] :
    [
        .. room.Actors.Values.Select(actor => getMultiplayerPlayerInfoFromPlayer(actor, room)),
        .. GetActorIDsOfAIPlayers().Select(actor => new MultiplayerPlayerInfo(room, actor)),
    ];

    /// <summary>
    /// The owner is not necessarily the master: the owner edits seats, while the master stores the
    /// game.
    /// </summary>
    public int GetRoomOwnerActorID() => CurrentRoom?.Actors.Keys.First() ?? -1;

    public MultiplayerPlayerInfo? GetRoomOwnerInfo() => getMultiplayerPlayerInfoFromActorNumber(GetRoomOwnerActorID());

    /// <summary>
    /// The connection test matters: outside a room the owner and the local actor are both -1 and
    /// would compare as equal.
    /// </summary>
    public bool IsLocalPlayerRoomOwner() => IsConnectedAndInRoom && GetRoomOwnerActorID() == LocalActor;

    public MultiplayerPlayerInfo? GetMultiplayerPlayerInfoOfLocalPlayer() => getMultiplayerPlayerInfoFromActorNumber(LocalActor);

    public MultiplayerPlayerInfo? getMultiplayerPlayerInfoFromActorNumber(int actorNumber) =>
        GetMultiplayerPlayersInfoList().Find(seat => seat.ActorID == actorNumber);

    public int GetLocalPlayerInGameId() => read(InGameId + LocalActor, -1);

    public int GetPlayerInGameIdFromActorNumber(int actorNumber) =>
        getMultiplayerPlayerInfoFromActorNumber(actorNumber)?.PlayerInGameID ?? -1;

    public int GetMasterPlayerInGameId() => CurrentRoom is { } room ? GetPlayerInGameIdFromActorNumber(room.Master) : -1;

    /// <summary>
    /// Computers are listed after humans, so if a human and the computer replacing them both carry
    /// the id, FindLast picks the computer. Do not look up -1, which marks a seat without a player
    /// in the game.
    /// </summary>
    public MultiplayerPlayerInfo? GetMultiplayerPlayerInfoFromPlayerInGameId(int playerId) =>
        GetMultiplayerPlayersInfoList().FindLast(seat => seat.PlayerInGameID == playerId);

    public int GetActorNumberFromPlayerInGameId(int playerId) => GetMultiplayerPlayerInfoFromPlayerInGameId(playerId)?.ActorID ?? -1;

    public bool IsPlayerWithGivenGameIdOnLine(int playerId) => GetMultiplayerPlayerInfoFromPlayerInGameId(playerId) is { IsActive: true };

    /// <summary>
    /// Looks only at the room's actors, so a computer's number gives false.
    /// </summary>
    public bool IsPlayerWithGivenActorIDOnline(int actorNumber) =>
        CurrentRoom?.Actors.GetValueOrDefault(actorNumber) is { IsInactive: false };

    /// <summary>
    /// If an account appears more than once, its latest actor counts.
    /// </summary>
    public int GetActorIDFromBackendUserID(string? backendId) =>
        CurrentRoom?.Actors.Values.LastOrDefault(actor => actor.UserId == backendId)?.Number ?? -1;

    public string GetBackendIDFromActorNumber(int actorNumber) => CurrentRoom?.Actors.GetValueOrDefault(actorNumber)?.UserId ?? "";

    /// <summary>
    /// The room's game answers, since it decides whose moves are accepted. Safe on the planner's thread.
    /// </summary>
    public PlayerType GetPlayerTypeFromPlayerInGameid(int playerId) =>
        onlineGameModelManager.CurrentRoomLogicModel?.GetCampaignplayerInfoWithId(playerId)?.PlayerType ?? PlayerType.Invalid;

    public int GetNumberOfActivePlayersInRoom() => GetMultiplayerPlayersInfoList().Count(seat => seat.IsActive);

    public int GetAmountOfHumanPlayersInRoom() => CurrentRoom?.Actors.Count ?? 0;

    public int GetAmountOfAIPlayersInRoom() => read(ComputerCount, 0);

    public int GetAmountOfPlayerInRoom() => GetAmountOfHumanPlayersInRoom() + GetAmountOfAIPlayersInRoom();

    /// <summary>
    /// ComputerList maps a place to a short id. Places 0 and 1 holding 1 and 3 give the base plus 1
    /// and the base plus 3.
    /// </summary>
    public List<int> GetActorIDsOfAIPlayers() =>
        [.. Enumerable.Range(0, GetAmountOfAIPlayersInRoom()).Select(place => AIPlayerBaseActorID + read(ComputerList + place, 0))];

    public bool IsActorAI(int actorNumber) => GetActorIDsOfAIPlayers().Contains(actorNumber);

    /// <summary>By charter index, whether none of the seats (by default the room's) holds the colour.</summary>
    public bool[] GetAvailablePlayerColorsFlagsArray(List<MultiplayerPlayerInfo>? seats = null)
    {
        seats ??= GetMultiplayerPlayersInfoList();
        // Index 0 stands for the charter with value 1, matching colorKey.
        return [.. Enumerable.Range(0, Limits.Seats).Select(index => seats.All(seat => seat.PlayerColor != index.ToCharterType()))];
    }

    public bool TakePlayerColorForLocalPlayer(CharterType charterType)
    {
        // A ready seat keeps its colour. ElementAtOrDefault turns a charter outside the table into
        // false instead of an exception, and the seat's own colour counts as taken, so the old and
        // new keys below always differ.
        if (GetMultiplayerPlayerInfoOfLocalPlayer() is not { Ready: false } seat
            || !GetAvailablePlayerColorsFlagsArray().ElementAtOrDefault((int)charterType - 1)) return false;

        // Every colour is expected as it was seen, so that a second quick choice cannot leave the seat with two.
        var expected = Enumerable.Range(0, Limits.Seats).Select(index => RoomKeys.Color + index)
            .ToDictionary(key => key, object? (key) => read(key, 0));
        PropertyTable changes = new() { [colorKey(charterType)] = seat.ActorID };
        // The old colour is freed in the same write that claims the new one, so the seat is not
        // seen with neither.
        if (seat.PlayerColor != CharterType.Invalid) changes[colorKey(seat.PlayerColor)] = 0;
        return networkGameClient.SetProperties(changes, expected);
    }

    /// <summary>
    /// The expected count guards the place: two additions that both saw 2 computers would otherwise
    /// write to the same place 2.
    /// </summary>
    public bool AddAIPlayerToRoom(PlayerType playerType, string name) =>
        IsEditingSeats && playerType is not (PlayerType.Human or PlayerType.Invalid) && Enum.IsDefined(playerType)
        && GetAmountOfPlayerInRoom() < GetMaxAmountOfPlayersInRoom() && networkGameClient.SetProperties(
            getRoomPropertiesForAddingNewAIPlayer(MultiplayerPlayerInfo.GetDefaultAI(name, playerType, getNextAIActorID())),
            new() { [ComputerCount] = GetAmountOfAIPlayersInRoom() });

    public bool DeleteAIPlayer(int actorNumber)
    {
        var computers = GetActorIDsOfAIPlayers();
        var (place, id) = (computers.IndexOf(actorNumber), actorNumber - AIPlayerBaseActorID);
        if (!IsEditingSeats || place < 0) return false;

        // The deletion holds only for the list it was worked out from, so both the count and the
        // id at this place are expected unchanged.
        PropertyTable expected = new() { [ComputerCount] = computers.Count, [ComputerList + place] = id };
        PropertyTable changes = new() { [ComputerName + id] = null, [ComputerType + id] = null, [ComputerInGameId + id] = null };
        if (getMultiplayerPlayerInfoFromActorNumber(actorNumber) is { PlayerColor: not CharterType.Invalid and var color })
            changes[colorKey(color)] = 0;
        computers.RemoveAt(place);
        // Closes the gap, since readers take places 0 up to the count. Deleting id 2 from 1, 2, 3
        // moves 3 to place 1; the loop ends at place 2, which is cleared, and the count becomes 2.
        for (; place < computers.Count; place++) changes[ComputerList + place] = computers[place] - AIPlayerBaseActorID;
        (changes[ComputerList + place], changes[ComputerCount]) = (null, computers.Count);
        return networkGameClient.SetProperties(changes, expected);
    }

    /// <summary>
    /// The key carries the local actor's number, so players do not overwrite each other's choice.
    /// </summary>
    public bool SetSavedMapGameNumberForLocalPlayer(int gameNumber) =>
        networkGameClient.SetProperties(new() { [SavedMap + LocalActor] = gameNumber });

    public int GetSavedMapGameNumberForLocalPlayer() => read(SavedMap + LocalActor, 0);

    /// <summary>
    /// Charter 1 maps to colour key 0. Invalid has no key, so callers test for it first.
    /// </summary>
    private static string colorKey(CharterType charter) => RoomKeys.Color + ((int)charter - 1);

    private CharterType[] freeColors(List<MultiplayerPlayerInfo> seats) =>
        [.. GetAvailablePlayerColorsFlagsArray(seats).Index().Where(color => color.Item).Select(color => color.Index.ToCharterType())];

    /// <summary>
    /// New ids are appended as the last one plus 1, so the last is also the highest and the result
    /// is free: 1 and 3 give 4, and an empty list gives 1.
    /// </summary>
    private int getNextAIActorID() => GetActorIDsOfAIPlayers().LastOrDefault(AIPlayerBaseActorID) + 1;

    /// <summary>
    /// Serves both a new computer and one taking over a human's seat. The seat must already carry a
    /// number from getNextAIActorID; its in-game id and colour are written as given, so a converted
    /// player keeps both.
    /// </summary>
    private PropertyTable getRoomPropertiesForAddingNewAIPlayer(MultiplayerPlayerInfo seat)
    {
        var (id, count) = (seat.ShortAIActorID, GetAmountOfAIPlayersInRoom());
        PropertyTable changes = new()
        {
            [ComputerName + id] = seat.Nickname,
            [ComputerType + id] = (int)seat.PlayerType,
            [ComputerInGameId + id] = seat.PlayerInGameID,
            [ComputerList + count] = id,
            [ComputerCount] = count + 1,
        };
        // Overwrites the colour's holder, which moves a converted human's colour to the computer
        // without freeing it in between.
        if (seat.PlayerColor != CharterType.Invalid) changes[colorKey(seat.PlayerColor)] = seat.ActorID;
        return changes;
    }
}
