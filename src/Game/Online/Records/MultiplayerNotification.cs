/*
 * Turns one table from the server into a notice that can be shown, copied and marked as read. The
 * property initializers read the table once, during construction, so later changes to it do not
 * reach the notice. PushType then selects the localized texts through Keys, while NoType and News
 * have no entry there and show the message that came in the table. TurnIn goes the other way and
 * builds such a table from a room, so a notice made on the device passes through the same parsing.
 */
using Orvane.Protocol;
using static Orvane.OnlineMultiplayer.PushNotificationType;

namespace Orvane.OnlineMultiplayer;

/// <summary>The kinds of notification and push message.</summary>
public enum PushNotificationType
{
    /// <summary>
    /// The server's numbers are cast to these members, which count up from -1: Turn is 0 and
    /// InviteToRoom is 7. A kind inserted in the middle would change the meaning of those after it.
    /// </summary>
    NoType = -1, Turn, StartGame, EndGame, GameCanBeStarted, TimeForMoveAllmostOver, TimeRunning, TimeOver, InviteToRoom, News,
}

/// <summary>One of the notifications that the server keeps for an account.</summary>
public sealed class MultiplayerNotification(PropertyTable record)
{
    public const string RoomIdKey = "rid", NotificationTypeIdKey = "nid", NotificationsSentKey = "ns", NotificationReadKey = "nor";
    public const string InvitationSenderNicknameKey = "isn", NotificationTitleKey = "nt", NotificationMessageKey = "nm";

    private readonly string title = record.Get(NotificationTitleKey, ""), message = record.Get(NotificationMessageKey, "");

    public string RoomDisplayName { get; } = record.Get(RoomKeys.DisplayName, "");
    public string RoomID { get; } = record.Get(RoomIdKey, "");
    public long OriginTime { get; } = record.Get("to", 0L);
    public bool Sent { get; } = record.Get(NotificationsSentKey, false);
    public bool Read { get; set; } = record.Get(NotificationReadKey, false);
    public string SenderDisplayName { get; } = record.Get(InvitationSenderNicknameKey, "");

    /// <summary>
    /// The value goes through text so that a number and a numeric string both parse. A missing key
    /// gives empty text, which fails to parse and yields -1.
    /// </summary>
    public int PushType { get; } =
        int.TryParse($"{record.GetValueOrDefault(NotificationTypeIdKey)}", out var kind) ? GetNotificationTypeFromValue(kind) : -1;

    private (string Title, string Message)? Keys => (PushNotificationType)PushType switch
    {
        Turn => ("LKey_It's your turn!", "LKey_PushNotificationTurnInGameMessage"),
        PushNotificationType.StartGame => ("LKey_PushNotificationGameIsStartedTitle", "LKey_PushNotificationGameIsStartedMessage"),
        EndGame => ("LKey_PushNotificationGameEndTitle", "LKey_PushNotificationGameEndMessage"),
        GameCanBeStarted => ("LKey_PushNotificationGameCouldStartTitle", "LKey_PushNotificationGameCouldStartMessage"),
        TimeForMoveAllmostOver => ("LKey_PushNotificationTimeIsAllmostOverTitle", "LKey_PushNotificationTimeIsAllmostOverMessage"),
        TimeRunning => ("LKey_It's your turn!", "LKey_PushNotificationTimeIsRunningMessage"),
        TimeOver => ("LKey_PushNotificationTimeIsOverTitle", "LKey_PushNotificationTimeIsOverMessage"),
        InviteToRoom => ("LKey_PushNotificationInvitationTitle", "LKey_PushNotificationInvitationMessage"),
        _ => null,
    };

    /// <summary>What the server said, or would have said, of a game of the account that waits for its player's move.</summary>
    public static MultiplayerNotification TurnIn(RoomGameInfo room) => new(new()
    {
        [NotificationTypeIdKey] = (int)Turn,
        [RoomIdKey] = room.RoomName,
        [RoomKeys.DisplayName] = room.DisplayRoomName,
        ["to"] = room.LastMoveTimestamp,
    });

    /// <summary>
    /// A number without an enum member, such as 42, becomes -1, so a kind unknown here is treated
    /// as NoType.
    /// </summary>
    public static int GetNotificationTypeFromValue(int value) => Enum.IsDefined((PushNotificationType)value) ? value : -1;

    public MultiplayerNotification GetCopy() => (MultiplayerNotification)MemberwiseClone();

    public bool IsImportantAlert() => (PushNotificationType)PushType is TimeForMoveAllmostOver or TimeOver;

    /// <summary>
    /// An empty translation gives way to the title from the table.
    /// </summary>
    public string GetTitle() => LanguageManager.GetLocalized(Keys?.Title) is { Length: > 0 } text ? text : title;

    /// <summary>The room's name stands where its language puts it; a downloaded table of an older version has no place for it, and ends in it.</summary>
    public string GetMessage() => Keys is { } keys ? LanguageManager.GetLocalized(keys.Message) switch
    {
        var text when text.Contains("{0}", StringComparison.Ordinal) => LanguageManager.Format(text, RoomDisplayName),
        var text => $"{text} {RoomDisplayName}",
    } : message;

    /// <summary>
    /// Two notices of one kind for the same room share an ID: two turns in room r1 both give r1_0.
    /// The helper therefore removes duplicates before it uses the IDs as dictionary keys.
    /// </summary>
    public string GetNotificationEntryID() => $"{RoomID}_{PushType}";
}
