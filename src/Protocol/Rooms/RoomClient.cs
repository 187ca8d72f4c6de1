namespace Orvane.Protocol;

/// <summary>
/// The room hub's client. It keeps <see cref="CurrentRoom"/> up to date and then passes each message to <see cref="OnMessage"/>.
/// An operation answers whether it could be queued.
/// </summary>
public abstract class RoomClient() : HubClient(Path,
    typeof(LobbyListed), typeof(RoomJoined), typeof(JoinRefused), typeof(RemovedFromRoom), typeof(ActorJoined), typeof(ActorLeft),
    typeof(RoomChanged), typeof(PropertiesChanged), typeof(RequestRefused), typeof(RoomEvent), typeof(BatchStored), typeof(GameStarted),
    typeof(ActorsKicked), typeof(FriendsFound), typeof(WebCallReply))
{
    public const string Path = "/rooms";

    public Room? CurrentRoom { get; private set; }

    /// <summary>The first <see cref="LobbyListed"/> is the answer. Entering a room leaves the lobby.</summary>
    public bool JoinLobby() => Send(new JoinLobby());

    public bool CreateRoom(string name, int maxPlayers, Dictionary<string, object?> properties) =>
        Send(new CreateRoom(name, maxPlayers, properties));

    public bool JoinRoom(string name, string? password = null) => Send(new JoinRoom(name, password));

    /// <summary>The room is gone from here at once.</summary>
    public bool LeaveRoom(bool forGood)
    {
        var sent = SendInRoom(new LeaveRoom(forGood));
        CurrentRoom = null;
        return sent;
    }

    public bool SetOpen(bool open) => SendInRoom(new SetOpen(open));

    public bool SetMaster(int actor) => SendInRoom(new SetMaster(actor));

    /// <summary>
    /// A write without expected values shows here at once; a checked one when the server has accepted it. A stored game must include
    /// every batch that this client has sent or been handed, and no other: raise a batch before saving it.
    /// </summary>
    public bool SetProperties(Dictionary<string, object?> changes, Dictionary<string, object?>? expected = null)
    {
        if (expected is null)
        {
            CurrentRoom?.Properties.Apply(changes);
        }

        return CurrentRoom is { } room && Send(new SetProperties(changes, expected, room.SeenBatch));
    }

    public bool SetActorProperties(Dictionary<string, object?> changes)
    {
        CurrentRoom?.Actors[CurrentRoom.LocalActor].Properties.Apply(changes);
        return SendInRoom(new SetActorProperties(changes));
    }

    /// <summary>Answered by the properties and <see cref="GameStarted"/>, or by <see cref="RequestRefused"/>.</summary>
    public bool StartGame(Dictionary<string, object?> changes) => SendInRoom(new StartGame(changes));

    /// <summary>A batch goes to the other actors, and chat to all.</summary>
    public bool RaiseEvent(RoomEventCode code, string content) => SendInRoom(new RaiseEvent(code, content));

    public bool FindFriends(string[] userIds) => Send(new FindFriends(userIds));

    public bool WebCall(string name, Dictionary<string, string>? parameters = null) => Send(new WebCall(name, parameters));

    protected abstract void OnMessage(object message);

    protected override void Forget() => CurrentRoom = null;

    protected sealed override void Receive(object message)
    {
        switch (message, CurrentRoom)
        {
            case (RoomJoined joined, _):
                CurrentRoom = new(joined);
                break;
            case (WebCallReply reply, _):
                message = reply with
                {
                    Parameters =
                    reply.Parameters?.ToDictionary(entry => entry.Key, entry => WithTextKeys(entry.Value))
                };
                break;
            case (ActorJoined or ActorLeft or RoomChanged or PropertiesChanged or RoomEvent or ActorsKicked or GameStarted or RemovedFromRoom, null):
                // Sent before the server heard that the room was left.
                return;
            case (_, { } room):
                Update(room, message);
                break;
        }

        OnMessage(message);
    }

    private static object? WithTextKeys(object? value) => value switch
    {
        IDictionary<object, object?> table => table.ToDictionary(entry => (string)entry.Key, entry => WithTextKeys(entry.Value)),
        object?[] list => list.Select(WithTextKeys).ToArray(),
        _ => value,
    };

    private bool SendInRoom(object request) => CurrentRoom is not null && Send(request);

    private void Update(Room room, object message)
    {
        switch (message)
        {
            case ActorJoined(var actor):
                room.Actors[actor.Number] = actor;
                break;
            case ActorLeft left:
                room.Master = left.Master;
                if (room.Actors.Remove(left.Number, out var leaver) && left.IsInactive)
                {
                    room.Actors[left.Number] = leaver with { IsInactive = true };
                }

                break;
            case RoomChanged changed:
                (room.IsOpen, room.Master) = changed;
                break;
            case PropertiesChanged(var actor, var changes):
                (actor == 0 ? room.Properties : room.Actors.GetValueOrDefault(actor)?.Properties)?.Apply(changes);
                break;
            case RoomEvent { Batch: > 0 and var batch }:
                room.SeenBatch = batch;
                break;
            case RemovedFromRoom:
                CurrentRoom = null;
                break;
        }
    }
}
