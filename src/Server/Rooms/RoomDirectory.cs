using System.Collections.Concurrent;
using static Orvane.Protocol.RoomKeys;

namespace Orvane.Server;

/// <summary>All rooms and sessions, and the lobby.</summary>
internal sealed class RoomDirectory
{
    public const int MostListed = Limits.ListedRooms;

    private const int MostRoomsPerAccount = 50;

    /// <summary>What an account's batches that wait for a stored game may take over all its rooms: a few of the largest.</summary>
    private const long WaitingPerAccount = 4 << 20;

    /// <summary>
    /// What the games that an account stores may take over all its rooms: eight games as large as a room takes. The largest game
    /// of a campaign of six comes to about 170 KB, so this holds every room that the account may be in at its largest, nearly
    /// twice over.
    /// </summary>
    private const long StoredPerAccount = 8L * Limits.StoredGameBytes;

    // Seats in games that have not started are held for others too, so an account sits in only a few at a time.
    private const int MostWaitingRoomsPerAccount = 5;

    private static readonly string[] ListedKeys = [DisplayName, TimeLimit, GameMode, Password, ComputerCount, SingleGameData];

    private readonly ConcurrentDictionary<string, LiveRoom> rooms = [];
    private readonly ConcurrentDictionary<string, Session> sessions = [];

    // An account's rooms are counted and its seat taken under one of these, so that joins sent at once over several connections
    // are counted one after another.
    private readonly object[] seatGates = [.. Enumerable.Range(0, 64).Select(_ => new object())];
    private readonly Guard guard;
    private readonly RoomServices services;
    private volatile bool lobbyChanged;

    public RoomDirectory(Store store, Inbox inbox, TimeProvider clock, Guard guard, ClientLog shares, ServerSettings settings,
        ILogger<LiveRoom> log)
    {
        var waiting = new DiskShares(WaitingPerAccount, (long)settings.WaitingBatchMegabytes << 20);
        var games = new DiskShares(StoredPerAccount, (long)settings.StoredGameMegabytes << 20);
        (this.guard, services) = (guard, new(store, inbox, guard, clock, log, shares, waiting, games, RoomChanged));

        // The batches are read one at a time, and only what the bounds need of them is kept.
        var batches = store.Read(db => db.Batches.AsNoTracking().AsEnumerable()
            .Select(row => (row.RoomId, Batch: LiveRoom.Counted(row))).ToList()).ToLookup(row => row.RoomId, row => row.Batch);
        foreach (var row in store.Read(db => db.Rooms.Select(room => new { room.Id, room.State, Game = room.Game == null ? 0 : room.Game.Length })
            .ToList()))
        {
            rooms[row.Id] = new(row.State, batches[row.Id], row.Game, services);
        }
    }

    public IEnumerable<LiveRoom> Rooms => rooms.Select(entry => entry.Value);

    public LiveRoom? Find(string? name) => rooms.GetValueOrDefault(name ?? "");

    /// <summary>An account has one session; a new one takes the place of one that may have died unnoticed.</summary>
    public void Open(Session session) => sessions.AddOrUpdate(session.UserId, session, (_, earlier) =>
    {
        earlier.Close();
        return session;
    });

    public void Close(Session session) => sessions.TryRemove(new(session.UserId, session));

    /// <summary>Where a player is shows only when anybody could find the room in the lobby and walk in.</summary>
    public FriendStatus StatusOf(string userId) => sessions.TryGetValue(userId, out var session)
        ? new(userId, true, session.Room?.Snapshot is { IsOpen: true, PasswordHash: null } room ? room.Name : "")
        : new(userId, false, "");

    public async Task Create(Session session, CreateRoom request)
    {
        Refusal.Unless(session.Room is null, "Already in a room.");
        Refusal.Unless(request.Name.Length <= Limits.NameLength
            && request.Name.StartsWith($"{session.UserId}_", StringComparison.Ordinal), "Bad room name.");
        Refusal.Unless(request.MaxPlayers is >= Limits.FewestSeats and <= Limits.Seats, "Bad number of seats.");
        Refusal.Unless(Rooms.Count(room =>
            room.Snapshot.MemberOf(session.UserId) is { IsOut: false }) < MostRoomsPerAccount, "Too many games.");
        MayWaitInAnotherRoom(session);
        PropertyRules.CheckCreation(request.Properties);

        var state = new RoomState { Name = request.Name, MaxPlayers = request.MaxPlayers };
        state.Properties.Apply(request.Properties);
        if (state.Properties.Remove(Password, out var given) && given is string { Length: > 0 } password)
        {
            Refusal.Unless(guard.RoomPasswordsOfAccount.TryTake(session.UserId),
                "You have set or tried too many room passwords. Wait a few minutes.");
            (state.PasswordHash, state.Properties[Password]) = (await guard.HashRoomPassword(state.Name, password), PasswordMarker);
        }

        lock (SeatGateOf(session))
        {
            MayWaitInAnotherRoom(session);
            Refusal.Unless(Find(state.Name) is null, "The game exists already.", JoinError.GameExists);
            var packed = LiveRoom.Pack(state);
            services.Store.Write(db => db.Add(new RoomRecord(state.Name, packed, null)));
            var room = new LiveRoom(packed, [], 0, services);
            room.Join(session, NameOf(session), knowsPassword: true);
            rooms[state.Name] = room;
        }
    }

    public async Task Join(Session session, JoinRoom request)
    {
        Refusal.Unless(session.Room is null, "Already in a room.");
        var room = Find(request.Name) ?? throw new Refusal("The game does not exist.", JoinError.GameDoesNotExist);
        if (room.Snapshot.MemberOf(session.UserId) is null)
        {
            MayWaitInAnotherRoom(session);
        }

        var knowsPassword = await KnowsPassword(session, room.Snapshot, request.Password);
        lock (SeatGateOf(session))
        {
            if (room.Snapshot.MemberOf(session.UserId) is null)
            {
                MayWaitInAnotherRoom(session);
            }

            room.Join(session, NameOf(session), knowsPassword);
        }
    }

    /// <summary>
    /// Whether a joiner gave the room's password. Wrong guesses are counted for the room, each before its hash, and a right password
    /// is given back; the guesser's account counts every password, right or wrong. An invitation lets a player in however many
    /// guesses the room has had.
    /// </summary>
    private async Task<bool> KnowsPassword(Session session, RoomState room, string? password)
    {
        if (room.PasswordHash is not { } hash || room.MemberOf(session.UserId) is not null
            || room.Invitations.Any(sent => sent.UserId == session.UserId))
        {
            return true;
        }

        const string spent = "Too many wrong passwords. Wait a few minutes, or ask the owner of the game to invite you.";
        Refusal.Unless(guard.WrongRoomPasswordsOfRoom.TryTake(room.Name), spent, JoinError.TooManyWrongPasswords);
        if (!guard.RoomPasswordsOfAccount.TryTake(session.UserId))
        {
            guard.WrongRoomPasswordsOfRoom.GiveBack(room.Name);
            throw new Refusal(spent, JoinError.TooManyWrongPasswords);
        }

        if (password is { Length: <= Limits.PropertyTextLength } && await guard.IsRoomPassword(room.Name, hash, password))
        {
            guard.WrongRoomPasswordsOfRoom.GiveBack(room.Name);
            return true;
        }

        return false;
    }

    private object SeatGateOf(Session session) => seatGates[(uint)session.UserId.GetHashCode() % seatGates.Length];

    private void MayWaitInAnotherRoom(Session session) => Refusal.Unless(Rooms.Count(room =>
        room.Snapshot is { IsStarted: false } waiting && waiting.MemberOf(session.UserId) is not null) < MostWaitingRoomsPerAccount,
        "You wait in too many games that have not started. Leave one of them first.");

    public LobbyListed Lobby() => new(
    [
        .. Rooms.Where(room => room.IsOccupied).Select(room => room.Snapshot).Where(room => room.IsOpen)
            .OrderBy(room => room.Name, StringComparer.Ordinal).Take(MostListed)
            .Select(room => new RoomListing(room.Name, room.Members.Count, room.MaxPlayers,
                room.Properties.Where(entry => ListedKeys.Contains(entry.Key)).ToDictionary())),
    ]);

    public void PublishLobby()
    {
        if (lobbyChanged)
        {
            lobbyChanged = false;
            var lobby = new Lazy<LobbyListed>(Lobby);
            foreach (var (_, session) in sessions.Where(entry => entry.Value.InLobby))
            {
                session.Send(lobby.Value);
            }
        }
    }

    private string NameOf(Session session) => services.Store.Read(db => db.Users.Find(session.UserId)!.ShownName);

    private void RoomChanged(LiveRoom room)
    {
        var state = room.Snapshot;
        lobbyChanged |= !state.IsStarted || state.LastBatch == 0;
        if (state.Members.All(member => member.IsOut))
        {
            rooms.TryRemove(new(state.Name, room));
        }
    }
}
