namespace Orvane.Protocol;

/// <summary>A message of the global chat. The server fills in everything but the text.</summary>
public sealed record ChatLine(string SenderName, string Text, string UserId, long Time);

public sealed record SubscribeToChat(int HistoryLength);

public sealed record PublishInChat(string Text);

public sealed record ChatSubscribed;

public sealed record ChatLines(ChatLine[] Lines);

/// <summary>The global chat's client.</summary>
public sealed class ChatClient(Action<object> receive) : HubClient(Path, typeof(ChatSubscribed), typeof(ChatLines))
{
    public const string Path = "/chat";

    /// <summary>The archive, each line's texts at three bytes a character, and room for its field names.</summary>
    protected override int LargestMessage => Limits.ChatHistory * (3 * (Limits.ChatLength + 2 * Limits.NameLength) + 256);

    public bool Subscribe(int historyLength) => Send(new SubscribeToChat(historyLength));

    public bool Publish(string text) => text.Length <= Limits.ChatLength && Send(new PublishInChat(text));

    protected override void Receive(object message) => receive(message);
}
