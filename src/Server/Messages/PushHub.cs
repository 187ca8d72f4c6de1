using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>Carries push messages to a running game, which is known by its device token alone.</summary>
[LargestMessage(4 << 10)]
internal sealed class PushHub(PushListeners listeners) : FlushingHub
{
    public async Task ListenForPush(ListenForPush request)
    {
        if (request.DeviceToken is { Length: >= PushClient.TokenLength and <= Limits.NameLength }
            && Context.Items.TryAdd(nameof(ListenForPush), null))
        {
            await Groups.AddToGroupAsync(Context.ConnectionId, request.DeviceToken);
            if (Context.GetHttpContext() is { } http)
            {
                listeners.Listen(http, request.DeviceToken);
            }
        }
    }
}
