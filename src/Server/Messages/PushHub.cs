namespace Orvane.Server;

/// <summary>Carries push messages to a running game, which is known by its device token alone.</summary>
[LargestMessage(4 << 10)]
internal sealed class PushHub : FlushingHub
{
    public Task ListenForPush(ListenForPush request) =>
        request.DeviceToken is { Length: >= PushClient.TokenLength and <= Limits.NameLength }
            && Context.Items.TryAdd(nameof(ListenForPush), null)
            ? Groups.AddToGroupAsync(Context.ConnectionId, request.DeviceToken)
            : Task.CompletedTask;
}
