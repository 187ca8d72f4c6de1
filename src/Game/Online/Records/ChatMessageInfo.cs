namespace Orvane.OnlineMultiplayer;

/// <summary>One message of the room chat or the global chat.</summary>
public sealed record ChatMessageInfo
{
    public string SenderName { get; set; } = "";
    public string Message { get; set; } = "";
    public string UserID { get; set; } = "";
    public long Time { get; set; }
    public bool IsSenderLocal { get; set; }
    public CharterType SenderColor { get; set; }

    /// <summary>The name and the text have been through the word filter.</summary>
    public bool Checked { get; set; }

    public ChatMessageInfo GetCopy() => this with { };
}
