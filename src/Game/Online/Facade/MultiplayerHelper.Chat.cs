/*
 * Offers the room chat and the global chat through one class. Room messages travel as events of
 * the game connection and are masked and cached by roomChatHelper, while global ones have a client
 * of their own that exists only between openChat and closeChat. Without that client the global
 * methods return false or an empty list.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// The room chat and the global chat.
public sealed partial class MultiplayerHelper
{
    private readonly RoomChatProfanityHelper roomChatHelper;
    private GlobalChatClient? networkChatClient;

    public event Action<MultiplayerHelper, ChatMessageInfo>? OnRoomChatMessageArrived;
    public event Action<MultiplayerHelper, ChatMessageInfo[]>? OnGlobalChatMessagesArrived;

    /// <summary>The global chat's history has changed as a whole.</summary>
    public event Action<MultiplayerHelper>? OnGlobalChatHistoryArrived;

    /// <summary>
    /// An empty or overlong text is refused here rather than cut.
    /// </summary>
    public bool SendRoomChatMessage(string text) =>
        text.Length is > 0 and <= Limits.ChatLength && networkGameClient.RaiseEvent(RoomEventCode.ChatMsg, text);

    public bool UpdateLastSeenRoomChatTimeLocalPlayer() =>
        networkGameClient.SetActorProperties(new() { [RoomKeys.ChatLastSeen] = GlobalConsts.NowTimeInMilliseconds });

    public int GetNumberOfUnreadRoomChatMessagesOfLocalPlayer()
    {
        // Outside a room this is null, and a comparison with null is false, so the count is 0. An
        // actor with no stored time gets -1, which makes every message with a time of 0 or later
        // unread.
        var seen = CurrentRoom?.Actors[LocalActor].Properties.Get(RoomKeys.ChatLastSeen, -1L);
        // Counts from the newest back to the first message already seen: times 10, 20 and 30 with
        // 20 seen give 1. AsEnumerable is needed because List's own Reverse works in place and
        // returns nothing.
        return roomChatHelper.GetRoomChatHistory().AsEnumerable().Reverse().TakeWhile(message => message.Time > seen).Count();
    }

    public bool IsAnyRoomChatMessageUnreadByLocalPlayer() => GetNumberOfUnreadRoomChatMessagesOfLocalPlayer() > 0;

    public bool GetRoomChatHistory(out List<ChatMessageInfo> messages)
    {
        messages = roomChatHelper.GetRoomChatHistory();
        return IsConnectedAndInRoom;
    }

    public bool SendGlobalChatMessage(string text) => networkChatClient?.SendMessageToGlobalChat(text) == true;

    public bool GetGlobalChatHistory(out List<ChatMessageInfo> messages)
    {
        messages = networkChatClient?.GetGlobalChatHisotry() ?? [];
        return networkChatClient is not null;
    }

    public List<string> GetUsersIDsOnChat() => networkChatClient?.GetUsersOnChat() ?? [];

    private void onNewRoomChatMessageArrived(ChatMessageInfo message)
    {
        // Parental control holds back the announcement; the message is already in the helper's
        // history by then.
        if (!PlatformHelper.Instance.CurrentPlatform.IsParentalControlEnabled()) OnRoomChatMessageArrived?.Invoke(this, message);
    }

    private void openChat(string userId, string token)
    {
        if (networkChatClient is { IsConnected: true } || Settings.ServerAddress is not { } server) return;
        closeChat();
        // While the web call returns false, the chat client keeps its wish for the archive and
        // asks again at a later Dispatch.
        networkChatClient = new(this, userId, () => networkGameClient.WebCall(RoomGameClient.GetGlobalChatHistoryServerHandlerName));
        networkChatClient.OnGlobalChatMessagesArrived += messages => OnGlobalChatMessagesArrived?.Invoke(this, messages);
        networkChatClient.OnGlobalChatHistoryProcessed += () => OnGlobalChatHistoryArrived?.Invoke(this);
        // Connecting comes last, so that the handlers are in place before any message can arrive.
        networkChatClient.ConnectChat(server, token);
    }

    private void closeChat()
    {
        // Disconnecting also cancels the client's filter jobs, which could otherwise still
        // announce messages through the handlers attached above.
        networkChatClient?.DisconnectChat();
        networkChatClient = null;
    }
}
