using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>The chat of all signed-in players. The server names each message's sender, times it and archives it.</summary>
public sealed class GlobalChatClient
{
    public const int MessagesCacheSizeLimit = 100;

    private readonly ChatClient client;
    private readonly WordFilterQueue filter;
    private readonly Func<bool> askForArchive;
    private readonly string localUserId;
    private readonly List<ChatMessageInfo> globalChatHistory = [];

    // The channel's history and the archive overlap. No two messages share a time, so equal lines are the same message.
    private readonly HashSet<ChatLine> received = [];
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

    public List<string> GetUsersOnChat() => [.. received.Select(line => line.UserId).Where(id => id != "").Distinct()];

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
            case ConnectionEnded:
                DisconnectChat();
                break;
        }
    }

    private void take(ChatLine[] lines, Action<ChatMessageInfo[]> announce)
    {
        List<ChatMessageInfo> batch = [.. lines.Where(received.Add).Select(line => new ChatMessageInfo
        {
            SenderName = line.SenderName, Message = line.Text, UserID = line.UserId, Time = line.Time,
                IsSenderLocal = line.UserId == localUserId,
        })];
        if (batch.Count == 0) return;

        filter.Check(batch, hideUnfiltered: true, () =>
        {
            globalChatHistory.AddRange(batch);
            globalChatHistory.Sort((first, second) => first.Time.CompareTo(second.Time));
            announce([.. batch.Select(message => message.GetCopy())]);
        });
    }
}
