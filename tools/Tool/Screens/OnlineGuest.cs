/*
 * Registers an account on the server, connects to its rooms and chat, and acts there as a player.
 * Messages from both connections gather in one list, and Next dispatches them and takes out the
 * first of a wanted type. Calls whose effect others rely on end with Next or Settle, so they
 * return only once the server has answered.
 */
using Orvane.Logic;
using Orvane.Protocol;

namespace Orvane.Tool;

/// <summary>Another player on a <see cref="LobbyStage"/>'s server, who has no screen and speaks the protocol directly.</summary>
internal sealed class OnlineGuest : RoomClient
{
    public const string Password = "secret-word";

    /// <summary>
    /// Only Next removes messages, so one left unread stays and can answer a later Next of its
    /// type.
    /// </summary>
    private readonly List<object> heard = [];
    private readonly ChatClient chat;
    private int roomCount;

    public OnlineGuest(Uri server, string username, string displayName)
    {
        using var account = new AccountClient(server);
        Id = Answer(() => account.Register(new(username, $"{username}@example.org", Password, displayName))).Account.Profile.AccountId;
        Connect(server, Answer(() => account.GetToken(Service.Rooms)));
        // This takes the rooms' Connected out of the list before the chat connects, so the second
        // wait below cannot be met by the same message.
        Next<Connected>();
        chat = new(heard.Add);
        chat.Connect(server, Answer(() => account.GetToken(Service.Chat)));
        Next<Connected>();
        chat.Subscribe(1);
        WebCall("SaveUserToLastUsers");
        Settle();
    }

    public string Id { get; }

    public string OpenRoom(string name, GameModeType mode, int seats = 4, string? password = null)
    {
        // The account id keeps rooms of different guests apart, and the rising count those of one
        // guest.
        var room = $"{Id}_2026010100000{roomCount++}";
        Dictionary<string, object?> properties = new()
        {
            [RoomKeys.DisplayName] = name,
            [RoomKeys.GameMode] = (int)mode,
            [RoomKeys.TimeLimit] = seats % 3,
            [RoomKeys.CharacterSelection] = 1,
            [RoomKeys.ComputerCount] = 0,
        };
        properties.Apply(new Dictionary<string, object?> { [RoomKeys.Password] = password });
        // Each colour from 0 to Limits.Seats - 1 starts at 0, the value TakeSeat names beside the
        // actor it puts there.
        properties.Apply(Enumerable.Range(0, Limits.Seats).ToDictionary(colour => RoomKeys.Color + colour, object? (_) => 0));
        CreateRoom(room, seats, properties);
        Next<RoomJoined>();
        return room;
    }

    public void Enter(string room)
    {
        JoinRoom(room);
        Next<RoomJoined>();
    }

    public void TakeSeat(int colour)
    {
        // The guest must be in a room already, through OpenRoom or Enter; otherwise CurrentRoom is
        // null and this throws.
        var actor = CurrentRoom!.LocalActor;
        SetProperties(new() { [RoomKeys.Color + colour] = actor }, new() { [RoomKeys.Color + colour] = 0 });
        SetProperties(new() { [RoomKeys.Ready + actor] = true });
        Settle();
    }

    public void Invite(string room, string accountId)
    {
        WebCall("InviteToRoom", new() { ["GameId"] = room, ["ptiid"] = accountId, ["isn"] = "" });
        Settle();
    }

    /// <summary>
    /// Unlike the room calls, this does not wait for an answer.
    /// </summary>
    public void SayToAll(string text) => chat.Publish(text);

    // A loaded machine's server can take long to answer; a message that never comes is told all the same.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public T Next<T>()
    {
        var found = SpinWait.SpinUntil(() =>
        {
            Dispatch();
            // The constructor first waits while chat is still null, hence the null check.
            chat?.Dispatch();
            return heard.Exists(message => message is T);
        }, Patience);
        var next = found ? heard.OfType<T>().First()
            : throw new TimeoutException($"No {typeof(T).Name} came in {Patience.TotalMinutes} minutes, but: {string.Join(", ", heard)}");
        heard.Remove(next!);
        return next;
    }

    /// <summary>
    /// The disconnects are only started here; the caller does not wait for them to end.
    /// </summary>
    public void Quit() => _ = Task.WhenAll(Disconnect(), chat.Disconnect());

    protected override void OnMessage(object message) => heard.Add(message);

    /// <summary>
    /// Blocks until the reply is there. The request runs on the thread pool, so its continuations
    /// do not need the blocked thread. A reply without a value throws with its error.
    /// </summary>
    private static T Answer<T>(Func<Task<AccountReply<T>>> request) =>
        Task.Run(request).Result is var reply && reply.Value is { } value ? value : throw new InvalidOperationException($"{reply.Error}");

    // The hub serves a connection's requests in turn, so this answer comes after all earlier ones.
    private void Settle()
    {
        // An empty list is enough, as only the answer's arrival matters.
        FindFriends([]);
        Next<FriendsFound>();
    }
}
