using System.Diagnostics;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;

namespace Orvane.Tests;

/// <summary>The server's address is a setting of the whole process, so these tests run alone. They share one server.</summary>
[CollectionDefinition(nameof(OnlineCollection), DisableParallelization = true)]
public sealed class OnlineCollection : ICollectionFixture<ServerProcess>;

/// <summary>The game's online services against the real server, with bare clients for the other players.</summary>
[Collection(nameof(OnlineCollection))]
public abstract class OnlineFixture : IDisposable
{
    private readonly Dictionary<BareClient, List<object>> others = [];

    protected OnlineFixture(ServerProcess server)
    {
        (Server, Host, Settings.Server.Option) = (server, Headless.Start(), $"{server.Address}");
        Host.FrameTime = 0.05f;
        Online.LoadsScenes = false;
        Online.OnJoined += (_, _) => JoinResults.Add("");
        Online.OnCreateOrJoinToRoomFailed += (_, message) => JoinResults.Add(message);
    }

    protected static MultiplayerHelper Online => MultiplayerHelper.Instance;

    protected ServerProcess Server { get; }
    protected HeadlessHost Host { get; }

    /// <summary>How each attempt to enter a room ended: the empty text, or the failure's.</summary>
    protected List<string> JoinResults { get; } = [];

    public void Dispose()
    {
        foreach (var other in others.Keys) other.Disconnect();
        Settings.Server.Option = null;
        Host.Dispose();
        CampaignModel.CleanInstance();
    }

    protected static string NewName() => $"p{Guid.NewGuid():N}"[..12];

    /// <summary>Steps by the wall clock, which is the one that the server keeps.</summary>
    protected void Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (clock.Elapsed.TotalSeconds > 60) Assert.Fail($"Waited in vain.\n{string.Join('\n', Host.LogEntries.TakeLast(15))}");
            Host.Step();
            foreach (var other in others.Keys) other.Dispatch();
        }
    }

    protected string SignUp(string? email = null)
    {
        var name = NewName();
        Assert.True(Online.SignUpNewUser(name, email ?? $"{name}@example.org", BareClient.Password, name));
        Until(() => Online.IsLocalClientAbleToJoinRoom);
        return name;
    }

    /// <summary>Signs in with an account that was made elsewhere and has never been signed in here.</summary>
    protected string SignIn()
    {
        var name = NewName();
        using (var account = new AccountClient(Server.Address))
            Assert.Null(Task.Run(() => account.Register(new(name, $"{name}@example.org", BareClient.Password, name))).Result.Error);
        SessionManager.Instance.StartSession(name, BareClient.Password, socialLogin: false);
        Until(() => Online.IsLocalClientAbleToJoinRoom);
        return name;
    }

    protected BareClient Other() => Watch(Task.Run(() => BareClient.SignUp(Server.Address, NewName())).Result);

    /// <summary>Keeps what the other player is told, for <see cref="Next{T}"/>, once it has connected.</summary>
    protected BareClient Watch(BareClient other)
    {
        other.Heard += (others[other] = []).Add;
        Until(() => other.IsConnected);
        return other;
    }

    /// <summary>Waits for the next message of a kind that the other player is told.</summary>
    protected T Next<T>(BareClient other, Func<T, bool>? matches = null) where T : class
    {
        T? found = null;
        Until(() => (found = others[other].OfType<T>().FirstOrDefault(matches ?? (_ => true))) is not null);
        others[other].Remove(found!);
        return found!;
    }

    /// <summary>Waits until everything that the player has sent so far has reached the local one.</summary>
    protected void Flush(BareClient other)
    {
        var arrived = false;
        other.FindFriends([]);
        Next<FriendsFound>(other);
        Online.Client.OnKickedActorsListRecived += Note;
        Online.Client.WebCall(RoomGameClient.GetKickedActorsInGameServerHandlerName, new() { ["GameId"] = Online.GetCurrentRoomID() });
        Until(() => arrived);
        Online.Client.OnKickedActorsListRecived -= Note;

        void Note(int[]? actors) => arrived = true;
    }

    protected string Enter(Func<bool> request)
    {
        Until(() => Online.IsLocalClientAbleToJoinRoom);
        JoinResults.Clear();
        Assert.True(request());
        Until(() => JoinResults.Count > 0);
        return JoinResults[0];
    }

    /// <summary>
    /// Joins a room of two whose master, another player, starts it with this campaign; the local player takes the seat given.
    /// </summary>
    protected BareClient JoinRoomOf(CampaignModel campaign, int seat, BareClient? master = null, TimeLimitForMove timeLimit = TimeLimitForMove.NoLimit)
    {
        var other = campaign.CampaignPlayers.Single(player => player.ID != seat && player.PlayerType == PlayerType.Human).ID;
        var ann = master ?? Other();
        ann.CreateRoom($"{ann.AccountId}_1", 2,
            new() { ["n"] = "Moor", ["gm"] = (int)campaign.GameModeType, [RoomKeys.TimeLimit] = (int)timeLimit });
        var room = Next<RoomJoined>(ann).Name;
        SignUp();
        Assert.Equal("", Enter(() => Online.JoinToRoom(room)));
        ann.SetProperties(new() { [RoomKeys.Ready + 1] = true });
        Online.Client.SetProperties(new() { [RoomKeys.Ready + 2] = true });
        Next<PropertiesChanged>(ann, changed => changed.Changes.ContainsKey(RoomKeys.Ready + 2));
        ann.StartGame(RoomPlay.StartOfTwo(campaign, other, seat));
        Next<GameStarted>(ann);
        Until(() => Online.GetModelForCurrentRoom() is not null);
        return ann;
    }

    /// <summary>A single game of the local player, who is the master, and that many others.</summary>
    /// <param name="inOrder">Whether the others take the first colours in turn, so that they sit in that order and the master after them.</param>
    protected BareClient[] StartGameWith(int otherPlayers, bool inOrder = false)
    {
        SignUp();
        Assert.Equal("", Enter(() => Online.CreateRoom(RoomPlay.SingleGame(otherPlayers + 1))));
        BareClient[] guests = [.. Enumerable.Range(0, otherPlayers).Select(_ => Other())];
        foreach (var (colour, guest) in guests.Index())
        {
            guest.JoinRoom(Online.GetCurrentRoomID());
            var actor = Next<RoomJoined>(guest).LocalActor;
            Dictionary<string, object?> seat = new() { [RoomKeys.Ready + actor] = true };
            if (inOrder) seat[RoomKeys.Color + colour] = actor;
            guest.SetProperties(seat, inOrder ? new() { [RoomKeys.Color + colour] = 0 } : null);
        }

        Until(() => Online.GetMultiplayerPlayersInfoList().Count(seat => seat.Ready) == otherPlayers);
        Online.SetLocalPlayerReadyToPlay();
        Until(() => Online.GetModelForCurrentRoom() is not null);
        if (inOrder)
        {
            Assert.Equal(Enumerable.Range(0, otherPlayers), guests.Select(guest => Online.GetPlayerInGameIdFromActorNumber(guest.CurrentRoom!.LocalActor)));
        }

        return guests;
    }
}
