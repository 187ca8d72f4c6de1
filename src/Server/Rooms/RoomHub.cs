using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>The lobby, the rooms and the named calls. Each method is named after the request that it serves.</summary>
[LargestMessage(64 << 10)]
internal sealed class RoomHub(
    RoomDirectory directory, WebCalls calls, ChatLog chat, IHubContext<RoomHub> hub, ClientLog shares, DiskFull disk, ILogger<RoomHub> log)
    : SignedInHub
{
    // What a request takes from a session's allowance besides the one request, and one for every 4 KB, that its message took as
    // it came. Passwords are dear, so that they cannot be guessed quickly. Leaving as the connection ends never waits.
    private const int Light = 0, Query = 3, WithPassword = 99, Free = -1;

    // The largest messages: a write of properties, a batch with what it is stamped with, and a stored game.
    private const int Properties = Limits.PropertiesPerRoom * (Limits.NameLength + Limits.PropertyTextLength) * 3;
    private const int Batch = 2 * Limits.BatchLength, StoredGame = Limits.StoredGameBytes + Limits.BatchLength;
    private const int MostFriendsAsked = Limits.FriendsAsked;

    // A long list costs as much as a light request for every so many of its entries, however little it took to ask for it.
    private const int EntriesPerRequest = 10;

    private Session Session => (Session)Context.Items[nameof(Session)]!;

    public override Task OnConnectedAsync()
    {
        Context.Items[nameof(Session)] = new Session(Context, hub.Clients.Client(Context.ConnectionId));
        directory.Open(Session);
        if (shares.Admits(Session.UserId))
        {
            log.LogInformation("{Account} connected.", Session.UserId);
        }

        return base.OnConnectedAsync();
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        await base.OnDisconnectedAsync(exception);
        using var session = Session;
        // The reason may be the client's own, given in its closing message.
        if (shares.Admits(session.UserId))
        {
            log.LogInformation("{Account} disconnected{Reason}.", session.UserId,
                exception is null ? "" : $": {ClientLog.Quote(exception.Message)}");
        }

        directory.Close(session);
        if (session.Room is not null)
        {
            await InRoom(new LeaveRoom(ForGood: false), (room, member) => room.Leave(member, forGood: false), cost: Free);
        }

        // A connection that fails once often fails again at each of the requests that it had sent, for the same reason.
        if (session.Failures is var (request, error, count) && !disk.Told(error) && shares.Admits(session.UserId))
        {
            log.LogError("A {Request} of {Account} failed{More}:{Error}", request, session.UserId,
                count == 1 ? "" : $", and {count - 1} more requests after it", ClientLog.Describe(error));
        }
    }

    public Task JoinLobby(JoinLobby request) => Serve(request, Query, () =>
    {
        Refusal.Unless(Session.Room is null, "Already in a room.");
        Session.InLobby = true;
        Session.Send(directory.Lobby());
    });

    [LargestMessage(Properties)]
    public Task CreateRoom(CreateRoom request) => Serve(request, WithPassword, () => directory.Create(Session, request));

    public Task JoinRoom(JoinRoom? request) =>
        Serve(request, request?.Password is null ? Query : WithPassword, () => directory.Join(Session, request!));

    public Task LeaveRoom(LeaveRoom request) => InRoom(request, (room, member) => room.Leave(member, request.ForGood));

    public Task SetOpen(SetOpen request) => InRoom(request, (room, member) => room.SetOpen(member, request.Open));

    public Task SetMaster(SetMaster request) => InRoom(request, (room, member) => room.SetMaster(member, request.Actor));

    [LargestMessage(StoredGame)]
    public Task SetProperties(SetProperties request) => InRoom(request, (room, member) => room.SetProperties(member, request));

    [LargestMessage(Properties)]
    public Task SetActorProperties(SetActorProperties request) =>
        InRoom(request, (room, member) => room.SetActorProperties(member, request.Changes));

    [LargestMessage(StoredGame)]
    public Task StartGame(StartGame request) => InRoom(request, (room, member) => room.Start(member, request.Changes));

    [LargestMessage(Batch)]
    public Task RaiseEvent(RaiseEvent request) => InRoom(request, (room, member) =>
    {
        if (request.Code == RoomEventCode.MadeActions)
        {
            room.Relay(member, request.Content);
            return;
        }

        Refusal.Unless(request.Code == RoomEventCode.ChatMsg && chat.Admits(member.UserId, request.Content), "The message was not sent.");
        room.Chat(member, request.Content);
    });

    public Task FindFriends(FindFriends request) =>
        Serve(request, Query, () => Session.Send(new FriendsFound([.. request.UserIds.Take(MostFriendsAsked).Select(directory.StatusOf)])));

    public Task WebCall(WebCall request) => Serve(request, Query, () =>
    {
        var answer = calls.Answer(Session, request);
        Session.Charge((answer.Parameters?.Count ?? 0) / EntriesPerRequest);
        Session.Send(answer);
    });

    private Task InRoom(object request, Action<LiveRoom, Member> serve, int cost = Light) =>
        Serve(request, cost, () => (Session.Room ?? throw new Refusal("Not in a room.")).Serve(Session, serve));

    private Task Serve(object? request, int cost, Action serve) => Serve(request, cost, () =>
    {
        serve();
        return Task.CompletedTask;
    });

    private async Task Serve(object? request, int cost, Func<Task> serve)
    {
        try
        {
            if (cost != Free && !await Session.Pace(cost))
            {
                return;
            }

            Refusal.Unless(WholeRequest.Holds(request), "Bad request.");
            await serve();
        }
        catch (Refusal refusal)
        {
            var refused = request is Protocol.RaiseEvent raised ? $"{raised.Code}" : request?.GetType().Name ?? "";
            Session.Send(request is Protocol.JoinRoom or Protocol.CreateRoom
                ? new JoinRefused(refusal.Code, refusal.Message)
                : new RequestRefused(refused, refusal.Message));
        }
        catch (Exception error)
        {
            // The client may believe in a change that was not made. Reconnecting gives it the room as it is.
            Session.Fail(request!.GetType().Name, error);
        }
    }
}
