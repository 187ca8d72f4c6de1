namespace Orvane.Server.Tests;

/// <summary>A room client that keeps what it is told until a test asks for it.</summary>
public sealed class Peer(AccountClient account, string id) : RoomClient
{
    private readonly List<object> heard = [];

    public AccountClient Account => account;

    public string Id => id;

    public static async Task<T> Next<T>(HubClient client, List<object> heard, Func<T, bool>? matches = null)
    {
        for (var waited = 0; waited < 6000; waited++)
        {
            client.Dispatch();
            if (heard.FindIndex(message => message is T found && matches?.Invoke(found) != false) is >= 0 and var index)
            {
                var found = (T)heard[index];
                heard.RemoveAt(index);
                return found;
            }

            await Task.Delay(5);
        }

        throw new TimeoutException($"No {typeof(T).Name} came, but: {string.Join(", ", heard)}");
    }

    public Task<T> Next<T>(Func<T, bool>? matches = null) => Next(this, heard, matches);

    /// <summary>Waits until the client is connected, and fails as soon as its connection is refused.</summary>
    public static async Task Connects(HubClient client, List<object> heard) =>
        Assert.IsType<Connected>(await Next<object>(client, heard, message => message is Connected or ConnectionEnded));

    public Task Connects() => Connects(this, heard);

    /// <summary>Sends a request as a hostile client would, past every check of the client's own.</summary>
    public bool SendRaw(object request) => Send(request);

    public Task<WebCallReply> Call(string name, params (string Key, string Value)[] parameters)
    {
        WebCall(name, parameters.ToDictionary());
        return Next<WebCallReply>();
    }

    /// <summary>Waits until every earlier request has been served, and gives the reasons of those that were refused.</summary>
    public async Task<string[]> Refusals()
    {
        FindFriends([]);
        await Next<FriendsFound>();
        var refusals = heard.OfType<RequestRefused>().Select(refused => refused.Reason).ToArray();
        heard.RemoveAll(message => message is RequestRefused);
        return refusals;
    }

    protected override void OnMessage(object message) => heard.Add(message);
}
