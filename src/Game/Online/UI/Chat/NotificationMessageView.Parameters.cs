/*
 * Builds the tables that NotificationMessageView.Setup reads, one builder for each kind of source:
 * chat lines, notifications, plain title and message, and players entering or leaving. Builders
 * that take an object answer an empty table for null, which PopUpNotificationsPanel drops instead
 * of showing an empty toast. A key left out makes Setup hide or reset that part of the row, except
 * for the send time, which it keeps.
 */
namespace Orvane.OnlineMultiplayer;

public sealed partial class NotificationMessageView
{
    private const string notificationIconName = "ic_notifications";

    /// <summary>A filled circle for a player who is online, a ring for one who is not.</summary>
    public static (Sprite? Sprite, Color Color) StatusIcon(bool isOnline) => isOnline
        ? (SpritesManager.Instance.GetBasicCircleSprite(), Color.Rgb(0x22991C)) : (Kit.Sprite("circlestatus"), Color.Rgb(0x6884B6));

    /// <summary>
    /// Also used alone by the list's periodic refresh, which passes it to SetupAdditionalIcon and
    /// leaves the rest of the row untouched.
    /// </summary>
    public static Hashtable GetNotificationSetupParametersForChatMessageOnlineStatusIconOnly(bool isOnline) =>
        new() { [AdditionalIconParamKey] = StatusIcon(isOnline).Sprite, [AdditionalIconColorParamKey] = StatusIcon(isOnline).Color };

    /// <summary>
    /// The chat goes in as custom data, by which the list later finds the sender's status and the
    /// toast panel recognises lines it may fold together. Without showPlayerIcon the main icon is
    /// null, and the row hides it.
    /// </summary>
    public static Hashtable GetNotificationSetupParametersForChatMessage(ChatMessageInfo? chat, bool isOnline, bool showPlayerIcon) =>
        chat == null ? [] : new(GetNotificationSetupParametersForChatMessageOnlineStatusIconOnly(isOnline))
        {
            [TitleParamKey] = chat.SenderName,
            [MessageParamKey] = chat.Message,
            [SendTimeParamKey] = chat.Time,
            [BackgroundColorParamKey] = ImageProcessing.GetColorForCharterType(chat.SenderColor).WithAlpha(0.1f),
            [MainIconParamKey] = showPlayerIcon ? SpritesManager.Instance.GetCharterIconSprite(chat.SenderColor) : null,
            [CustomDataParamKey] = chat,
        };

    /// <summary>
    /// The notification itself is the custom data, from which the row decides whether it leads into
    /// a room.
    /// </summary>
    public static Hashtable GetNotificationSetupParametersForMultiplayerNotification(MultiplayerNotification? notification) =>
        notification == null ? [] : new()
        {
            [TitleParamKey] = notification.GetTitle(),
            [MessageParamKey] = notification.GetMessage(),
            [SendTimeParamKey] = notification.OriginTime,
            [MainIconParamKey] = notification.IsImportantAlert() ? SpritesManager.Instance.GetAlertSprite() : Kit.Sprite(notificationIconName),
            [CustomDataParamKey] = notification,
        };

    /// <summary>
    /// With no custom data the row cannot be clicked. The time is the moment of the call.
    /// </summary>
    public static Hashtable GetNotificationSetupParametersForBasicParameters(string? title, string? message) => new()
    {
        [TitleParamKey] = title,
        [MessageParamKey] = message,
        [SendTimeParamKey] = GlobalConsts.NowTimeInMilliseconds,
        [MainIconParamKey] = Kit.Sprite(notificationIconName),
    };

    /// <summary>
    /// There is no title or status icon, so in a toast, which shows no age either, the whole header
    /// row collapses and the message stands alone.
    /// </summary>
    public static Hashtable GetNotificationSetupParametersForChangeOnlineStatusOfPlayerInRoom(MultiplayerPlayerInfo? seat) =>
        seat == null ? [] : new()
        {
            [MessageParamKey] = LocalizationHelper.GetLocalizedStringWithFormatParams(
                seat.IsActive ? "LKey_NotificationPlayerEntered" : "LKey_NotificationPlayerLeft", seat.Nickname),
            [SendTimeParamKey] = GlobalConsts.NowTimeInMilliseconds,
            [MainIconParamKey] = SpritesManager.Instance.GetCharterIconSprite(seat.PlayerColor),
        };
}
