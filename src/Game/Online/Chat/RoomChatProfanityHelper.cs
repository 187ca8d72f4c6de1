/*
 * Turns the room's chat events and stored history into a list of masked messages. A change of the
 * client's state empties the list and loads the stored history of the room, if there is one; each
 * chat event then adds one message and announces it. Both go through the same filter queue, which
 * finishes jobs in order, so the history lands before messages that arrive after it. The room's
 * properties hold the unmasked texts, and each client masks what it reads.
 */
using Orvane.Protocol;
using static Orvane.Protocol.RoomKeys;

namespace Orvane.OnlineMultiplayer;

/// <summary>The chat of the current room, masked. The master also keeps the last messages in the room's properties.</summary>
public sealed class RoomChatProfanityHelper
{
    public const int ChatSizeHistory = 8;

    private readonly RoomGameClient client;
    private readonly WordFilterQueue filter;
    /// <summary>
    /// The actor's number stays beside the message because withSeat looks up the colour anew at
    /// each read.
    /// </summary>
    private readonly List<(int Actor, ChatMessageInfo Message)> cachedMessages = [];

    public RoomChatProfanityHelper(Component requester, RoomGameClient client)
    {
        (this.client, filter) = (client, new(requester));
        client.OnStateChanged += CacheMessagesFromNetworkGameClient;
        client.OnCustomEvent += OnCustomEvent;
    }

    public event Action<ChatMessageInfo>? OnNewRoomChatMessageArrived;

    public bool IsChecking => filter.IsBusy;

    /// <summary>Copies of the messages, oldest first, in the colours that their senders have now.</summary>
    public List<ChatMessageInfo> GetRoomChatHistory() => cachedMessages.ConvertAll(entry => withSeat(entry.Actor, entry.Message));

    /// <summary>
    /// Slots are filled from 0 without gaps, so the first one that lacks a text ends the history.
    /// The nickname of an actor who is still in the room wins over the stored name.
    /// </summary>
    private static List<(int Actor, ChatMessageInfo Message)> readHistory(Room room) =>
    [
        .. Enumerable.Range(0, ChatSizeHistory).TakeWhile(slot => room.Properties.ContainsKey(ChatText + slot)).Select(slot =>
        {
            var actor = room.Properties.Get(ChatActor + slot, -1);
            return (actor, new ChatMessageInfo
            {
                Message = ServerBounds.Cut(room.Properties.Get(ChatText + slot, ""), Limits.ChatLength),
                SenderName = ServerBounds.Cut(room.Actors.GetValueOrDefault(actor)?.NickName ?? room.Properties.Get(ChatName + slot, ""),
                    Limits.NameLength),
                Time = room.Properties.Get(ChatTime + slot, 0L),
                UserID = room.Properties.Get(ChatUser + slot, ""),
            });
        }),
    ];

    /// <summary>
    /// Both branches give a new object, so callers may change the result without touching the
    /// cached message. A sender who has left keeps the values the message already has.
    /// </summary>
    private ChatMessageInfo withSeat(int actor, ChatMessageInfo message) =>
        client.CurrentRoom is { } room && room.Actors.TryGetValue(actor, out var sender)
            && new MultiplayerPlayerInfo(sender, room, false) is var seat
            ? message with { IsSenderLocal = seat.IsLocal, SenderColor = seat.PlayerColor, UserID = seat.BackendID }
            : message.GetCopy();

    // The history is read once, on entering; everything later arrives as an event. So no message is met twice.
    private void CacheMessagesFromNetworkGameClient()
    {
        // Jobs still waiting belong to the earlier state; without this they would add their
        // messages to the emptied list.
        filter.Cancel();
        cachedMessages.Clear();
        if (client.CurrentRoom is not { } room) return;

        var history = readHistory(room);
        filter.Check(history.ConvertAll(entry => entry.Message), hideUnfiltered: false, () => cachedMessages.AddRange(history));
    }

    private void OnCustomEvent(RoomEvent raised)
    {
        if (raised.Code != RoomEventCode.ChatMsg || client.CurrentRoom is not { } room
            || !room.Actors.TryGetValue(raised.Sender, out var sender)) return;

        var message = withSeat(sender.Number, new()
        {
            SenderName = ServerBounds.Cut(sender.NickName, Limits.NameLength),
            Message = ServerBounds.Cut(raised.Content, Limits.ChatLength),
            Time = GlobalConsts.NowTimeInMilliseconds,
        });
        // Only the master writes, so that one message is not stored by several clients. This
        // precedes the check, which masks the message in place, so the stored text is the unmasked
        // one.
        if (room.Master == room.LocalActor) addNewMessageToRoomChatHistory(room, sender.Number, message);
        filter.Check([message], hideUnfiltered: false, () =>
        {
            cachedMessages.Add((sender.Number, message));
            // With 101 messages the oldest one goes; below the limit the difference is negative
            // and Max makes it 0.
            cachedMessages.RemoveRange(0, Math.Max(0, cachedMessages.Count - GlobalChatClient.MessagesCacheSizeLimit));
            OnNewRoomChatMessageArrived?.Invoke(message.GetCopy());
        });
    }

    private void addNewMessageToRoomChatHistory(Room room, int sender, ChatMessageInfo latest)
    {
        PropertyTable changes = [];
        // The slots are numbered afresh from 0. With 3 stored messages the new one takes slot 3;
        // with all 8 in use there are 9, the oldest falls out, the others move down one slot and
        // the new one takes slot 7.
        foreach (var (slot, (actor, message)) in readHistory(room).Append((sender, latest)).TakeLast(ChatSizeHistory).Index())
        {
            (changes[ChatText + slot], changes[ChatActor + slot], changes[ChatName + slot]) = (message.Message, actor, message.SenderName);
            (changes[ChatTime + slot], changes[ChatUser + slot]) = (message.Time, message.UserID);
        }

        client.SetProperties(changes);
    }
}
