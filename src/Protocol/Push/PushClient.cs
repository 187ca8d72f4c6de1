namespace Orvane.Protocol;

public sealed record ListenForPush(string DeviceToken);

public sealed record PushMessage(string Title, string Body);

/// <summary>Receives the push messages of whichever account registered this device's token, signed in or not.</summary>
public sealed class PushClient(string deviceToken, Action<object> receive) : HubClient(Path, typeof(PushMessage))
{
    public const string Path = "/push";

    /// <summary>A device token is its own proof, so it must be at least this long, and random.</summary>
    public const int TokenLength = 32;

    protected override void Receive(object message)
    {
        if (message is Connected)
        {
            Send(new ListenForPush(deviceToken));
        }

        receive(message);
    }
}
