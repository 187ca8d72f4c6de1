/*
 * Each frame tries to register the device's push token for the signed-in account, then lets the
 * push service do its work. The state moves from not registered through in progress to registered,
 * and goes back after a failure or when BackendIntegration forgets the account. Messages from the
 * service are raised again as title and body.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Registers this device for the signed-in account's push messages, and passes them on.</summary>
public sealed class BackendPushNotifications : Component
{
    private const float RetrySeconds = 10;

    private State state;

    public BackendPushNotifications() => PushService = Settings.ServerAddress is { } server ? new ServerPushService(server) : null;

    /// <summary>A message's title and body.</summary>
    public event Action<string, string>? OnNewPushNotificationRecived;

    public enum State { NotRegistered, IsRegisteredForPush, RegisteringInProgress }

    public static bool IsPushNotificationsSystemEnabledOnCurrentPlatform => true;

    public bool IsRegisteredForPushNotifications => state == State.IsRegisteredForPush;

    public IPushService? PushService
    {
        get;
        set
        {
            field?.MessageReceived -= OnCloudMessageReceived;
            field = value;
            field?.MessageReceived += OnCloudMessageReceived;
        }
    }

    public bool RegisterForPush()
    {
        var backend = BackendIntegration.BackendIntegrationInstance;
        // The token is read last because ServerPushService makes a new one, and a client to
        // connect, when it is read without a client. A signed-out device so gets neither.
        if (!backend.IsLoggedIn || state != State.NotRegistered || PushService?.Token is not { Length: > 0 } token) return false;

        state = State.RegisteringInProgress;
        backend.RegisterDevice(token, () => state = State.IsRegisteredForPush, error =>
        {
            Log.Warning($"The device was not registered for push messages. {error}");
            // The state stays in progress during the wait, which keeps OnUpdate from asking again
            // in the next frame.
            After(Wait.Seconds(RetrySeconds), () => state = State.NotRegistered);
        });
        return true;
    }

    /// <summary>Whoever uses the device next gets no message of the last account's, and is registered in turn.</summary>
    public bool UnregisterForPush()
    {
        var wasRegistered = IsRegisteredForPushNotifications;
        // A retry wait left running could set the next account's registration back to not
        // registered.
        StopRoutines();
        PushService?.ForgetToken();
        state = State.NotRegistered;
        return wasRegistered;
    }

    protected override void OnUpdate()
    {
        // Comes before Service, so that a token made here is connected in the same frame.
        RegisterForPush();
        PushService?.Service();
    }

    protected override void OnDestroyed() => PushService?.ForgetToken();

    private void OnCloudMessageReceived(PushMessage message) => OnNewPushNotificationRecived?.Invoke(message.Title, message.Body);
}
