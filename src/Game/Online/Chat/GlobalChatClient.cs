using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>The chat of all signed-in players. The server names each message's sender, times it and archives it.</summary>
public sealed class GlobalChatClient
{
    /// <summary>The messages kept, the newest, and the length of the channel's history asked for.</summary>
    public const int MessagesCacheSizeLimit = 100;

    private readonly ChatClient client;
    private readonly WordFilterQueue filter;
    private readonly Func<bool> askForArchive;
    private readonly string localUserId;
    private readonly List<ChatMessageInfo> globalChatHistory = [];

    // The channel's history and the archive overlap. No two messages share a time, so equal lines are the same message. Only lines
    // as new as the kept messages are remembered; an older one is never kept again. A server that sends faster than the word filter
    // answers keeps the kept messages behind, so the lines remembered are also the newest so many to arrive.
    private const int MostRemembered = MessagesCacheSizeLimit + 2 * Limits.ChatHistory;

    private readonly HashSet<ChatLine> received = [];
    private readonly Queue<ChatLine> arrived = [];
    private readonly List<string> usersOnChat = [];
    private bool globalChatSubscribed, archiveWanted;

    /// <param name="askForArchive">Asks the server for the archived messages; false while it cannot be asked.</param>
    public GlobalChatClient(Component requester, string localUserId, Func<bool> askForArchive) =>
        (client, filter, this.localUserId, this.askForArchive) = (new(receive), new(requester), localUserId, askForArchive);

    public event Action<ChatMessageInfo[]>? OnGlobalChatMessagesArrived;
    public event Action? OnGlobalChatHistoryProcessed;

    public bool IsConnected => client.IsConnected;

    public void ConnectChat(Uri server, string token) => client.Connect(server, token);

    public void DisconnectChat()
    {
        client.Disconnect();
        filter.Cancel();
        received.Clear();
        arrived.Clear();
        usersOnChat.Clear();
        globalChatHistory.Clear();
        globalChatSubscribed = archiveWanted = false;
    }

    public void Dispatch()
    {
        client.Dispatch();
        if (archiveWanted && !(SessionManager.IsInstanceActive && SessionManager.Instance.IsSessionRenewing))
            archiveWanted = !askForArchive();
    }

    public bool SendMessageToGlobalChat(string text) => globalChatSubscribed && client.Publish(text);

    /// <summary>Copies of the masked messages, oldest first.</summary>
    public List<ChatMessageInfo> GetGlobalChatHisotry() => globalChatHistory.ConvertAll(message => message.GetCopy());

    public List<string> GetUsersOnChat() => [.. usersOnChat];

    /// <summary>The lines remembered as received.</summary>
    internal int Remembered => received.Count;

    public void OnGetGlobalChatHistoryFromBackendServer(ChatLine[] lines) => take(lines, _ => OnGlobalChatHistoryProcessed?.Invoke());

    private void receive(object message)
    {
        switch (message)
        {
            case Connected:
                client.Subscribe(MessagesCacheSizeLimit);
                break;
            case ChatSubscribed:
                globalChatSubscribed = true;
                break;
            case ChatLines(var lines):
                // The first lines are the channel's history, which the archive then extends backwards.
                archiveWanted |= received.Count == 0;
                take(lines, messages => OnGlobalChatMessagesArrived?.Invoke(messages));
                break;
            case ConnectionEnded ended:
                Log.Info($"The connection to the chat has ended. {ended.Reason}");
                DisconnectChat();
                break;
        }
    }

    private void take(ChatLine[] lines, Action<ChatMessageInfo[]> announce)
    {
        lines = ServerBounds.Newest(lines);
        foreach (var id in lines.Select(line => line.UserId).Where(id => id != "" && !usersOnChat.Contains(id))) usersOnChat.Add(id);
        // The server tells the standing of so many accounts at most.
        usersOnChat.RemoveRange(0, Math.Max(0, usersOnChat.Count - Limits.FriendsAsked));
        var oldest = globalChatHistory.Count < MessagesCacheSizeLimit ? long.MinValue : globalChatHistory[0].Time;
        List<ChatLine> added = [.. lines.Where(line => line.Time >= oldest && received.Add(line))];
        added.ForEach(arrived.Enqueue);
        while (arrived.Count > MostRemembered) received.Remove(arrived.Dequeue());
        List<ChatMessageInfo> batch = [.. added.Select(line => new ChatMessageInfo
        {
            SenderName = line.SenderName, Message = line.Text, UserID = line.UserId, Time = line.Time,
                IsSenderLocal = line.UserId == localUserId,
        })];

        // Lines that are all known change nothing shown, so they are neither filtered nor announced: a refresh of the whole history
        // would only take a reader who has scrolled back down to the newest line.
        if (batch.Count == 0) return;

        filter.Check(batch, hideUnfiltered: true, () =>
        {
            globalChatHistory.AddRange(batch);
            globalChatHistory.Sort((first, second) => first.Time.CompareTo(second.Time));
            keepNewest();
            announce([.. batch.Where(globalChatHistory.Contains).Select(message => message.GetCopy())]);
        });
    }

    private void keepNewest()
    {
        var surplus = globalChatHistory.Count - MessagesCacheSizeLimit;
        if (surplus <= 0) return;

        globalChatHistory.RemoveRange(0, surplus);
        var oldest = globalChatHistory[0].Time;
        received.RemoveWhere(line => line.Time < oldest);
    }
}
