/*
 * Hands the global chat to clients: subscribing joins a connection to one group and sends it the
 * latest lines, and publishing sends that group each line ChatLog has stored.
 */
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>The global chat.</summary>
[LargestMessage(4 << 10)]
internal sealed class ChatHub(ChatLog chat) : SignedInHub
{
    private const string Channel = "GlobalChannel";

    public async Task SubscribeToChat(SubscribeToChat request)
    {
        // A connection's second request does nothing.
        if (Context.Items.TryAdd(Channel, null))
        {
            // Joining before the history is read means a line stored meanwhile may come twice, but
            // is not missed.
            await Groups.AddToGroupAsync(Context.ConnectionId, Channel);
            await Clients.Caller.SendAsync(nameof(ChatSubscribed), new ChatSubscribed());
            await Clients.Caller.SendAsync(nameof(ChatLines),
                new ChatLines(chat.Latest(Math.Clamp(request.HistoryLength, 0, ChatLog.Kept))));
        }
    }

    public async Task PublishInChat(PublishInChat request)
    {
        // Empty, overlong or too frequent text gives null and is dropped without an answer.
        if (await chat.Add(Context.User!.AccountId(), request.Text) is { } line)
        {
            await Clients.Group(Channel).SendAsync(nameof(ChatLines), new ChatLines([line]));
        }
    }
}
