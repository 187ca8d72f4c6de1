using System.Security.Cryptography;
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Brings push messages to this device.</summary>
public interface IPushService
{
    event Action<PushMessage>? MessageReceived;

    /// <summary>What the server must be told to reach this device; empty while there is none.</summary>
    string Token { get; }

    /// <summary>Gives the token up, so that nothing sent to it arrives any more.</summary>
    void ForgetToken();

    /// <summary>Called every frame.</summary>
    void Service();
}

/// <summary>Push messages from our own server, for as long as the game runs. The token is made anew in each run and never stored.</summary>
public sealed class ServerPushService(Uri server) : IPushService
{
    private const long RetryMilliseconds = 30_000;

    private PushClient? client;
    private long? connectAt;

    public event Action<PushMessage>? MessageReceived;

    public string Token
    {
        get
        {
            if (client is null)
            {
                field = RandomNumberGenerator.GetHexString(PushClient.TokenLength);
                (client, connectAt) = (new(field, receive), 0);
            }

            return field;
        }
    } = "";

    public void ForgetToken()
    {
        client?.Disconnect();
        (client, connectAt) = (null, null);
    }

    public void Service()
    {
        if (connectAt <= Environment.TickCount64)
        {
            connectAt = null;
            client?.Connect(server, "");
        }

        client?.Dispatch();
    }

    private void receive(object message)
    {
        if (message is PushMessage push) MessageReceived?.Invoke(push);
        if (message is ConnectionEnded) connectAt = Environment.TickCount64 + RetryMilliseconds;
    }
}
