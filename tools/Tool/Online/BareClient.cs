using Orvane.Protocol;

namespace Orvane.Tool;

/// <summary>A connection to the rooms with no game behind it: it sends whatever it is told to.</summary>
public sealed class BareClient(string accountId) : RoomClient
{
    public const string Password = "secret-word";

    public event Action<object>? Heard;

    public string AccountId => accountId;

    /// <summary>Registers the name and starts to connect.</summary>
    public static async Task<BareClient> SignUp(Uri server, string name)
    {
        using var account = new AccountClient(server);
        var reply = await account.Register(new(name, $"{name}@example.org", Password, name));
        var client = new BareClient(reply.Value?.Account.Profile.AccountId ?? throw new IOException(reply.Error?.Message));
        client.Connect(server, (await account.GetToken(Service.Rooms)).Value!);
        return client;
    }

    protected override void OnMessage(object message) => Heard?.Invoke(message);
}
