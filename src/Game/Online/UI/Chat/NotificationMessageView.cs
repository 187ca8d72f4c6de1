/*
 * Draws one row from a Hashtable: icons, title, age, message and, for invitations and turns, a
 * button into the room. Setup applies a whole table, while RefreshSendTimeText and
 * SetupAdditionalIcon update single parts of a row already on screen. Whether a row can be clicked
 * follows from its CustomData and from the main menu being present, and it is checked both in
 * Setup and again on the click.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>The row that chat messages, notifications and toasts share, filled from a table.</summary>
public sealed partial class NotificationMessageView : Component
{
    /// <summary>
    /// Keys shared by the builders and Setup. Setup casts softly, so a value of the wrong type
    /// counts as missing and raises no error: a send time must be a long, for example, not an int.
    /// </summary>
    public const string TitleParamKey = "Title", MessageParamKey = "Message", SendTimeParamKey = "SendTime";
    public const string BackgroundColorParamKey = "BackgroundColor", MainIconParamKey = "MainIcon", MainIconColorParamKey = "MainIconColor";
    public const string AdditionalIconParamKey = "AdditionalIcon", AdditionalIconColorParamKey = "AdditionalIconColor";
    public const string DividerVisibleParamKey = "DividerVisible", CustomDataParamKey = "CustomData";
    private const string JoinKey = "LKey_JoinKey", PlayTurnKey = "LKey_Play Turn";

    private readonly Label title = NameLabel(), message = Kit.Text().Verbatim().Confined(), age = Kit.Caption().Do(label => label.Wrap = false);
    private readonly Image mainIcon = Kit.Icon(), additionalIcon = Kit.Icon(null, 14);
    private readonly Box background = new() { Radius = Theme.CornerSmall, BlocksPointer = false }, divider = Kit.Divider().Dock(Align.Bottom);
    private readonly Button joinButton = Kit.SecondaryButton(JoinKey).Named("Join Invitation").Hidden();
    private readonly Node header;
    private readonly bool showSendTime;
    private long sendTime;

    /// <param name="brief">For a toast: no age, and the message on at most two lines, smaller where it needs to be.</param>
    public NotificationMessageView(bool brief = false)
    {
        showSendTime = !brief;
        header = Kit.Row(additionalIcon, title.Grow(), age).AlignItems(Align.Left);
        Kit.Row(mainIcon, Kit.Column(header, brief ? message.Shrinking() : message).Gap(0).Grow(), joinButton.OnClick(open), divider)
            .Gap(12).Pad(brief ? Theme.GapSmall : Theme.Gap).Having(background).Add(this);
        // The whole row opens the room as its button does; open does nothing for rows that lead
        // nowhere.
        Node.Add<PressEvents>().Clicked += _ => open();
    }

    public object? CustomData { get; private set; }
    public bool DividerVisible { get => divider.Node.Active; set => divider.SetActive(value); }

    /// <summary>
    /// Accepts null, which clears the texts, icons and custom data.
    /// </summary>
    public void Setup(Hashtable? parameters)
    {
        // Unlike the other values, a missing time keeps the one from before.
        sendTime = parameters?[SendTimeParamKey] as long? ?? sendTime;
        title.SetPlain(parameters?[TitleParamKey] as string);
        message.SetPlain(parameters?[MessageParamKey] as string);
        (title.Node.Active, message.Node.Active, age.Node.Active) = (title.Text != "", message.Text != "", showSendTime && sendTime > 0);
        // Follows the new sendTime, from which the age is worked out.
        RefreshSendTimeText();
        background.Color = parameters?[BackgroundColorParamKey] as Color? ?? Color.White.WithAlpha(0);
        show(mainIcon, parameters?[MainIconParamKey], parameters?[MainIconColorParamKey]);
        SetupAdditionalIcon(parameters);
        (DividerVisible, CustomData) = (parameters?[DividerVisibleParamKey] is true, parameters?[CustomDataParamKey]);
        var wayIn = wayInto(CustomData);
        // The row catches the pointer just when it leads somewhere. JoinKey merely fills the
        // caption of a hidden button when there is no way in.
        joinButton.SetActive(background.BlocksPointer = wayIn is not null).CaptionLabel().SetKey(wayIn ?? JoinKey);
        // Comes after the title, age and status icon are set: with none of them active the header
        // would be an empty line above the message.
        header.Active = header.Children.Any(child => child.Active);
    }

    public void SetupAdditionalIcon(Hashtable? parameters) =>
        show(additionalIcon, parameters?[AdditionalIconParamKey], parameters?[AdditionalIconColorParamKey]);

    /// <summary>
    /// The text depends on the current time, so it goes stale unless called again; the list does so
    /// periodically.
    /// </summary>
    public void RefreshSendTimeText() => age.Text = showSendTime && sendTime > 0 ? GlobalConsts.GetTimeLeftString(sendTime) : "";

    // An invitation and a turn lead into their room, where the menu can take the player; the other rows only tell.
    private static string? wayInto(object? data) => data switch
    {
        _ when Scenes.Find<MainMenuNavigator>() is null => null,
        MultiplayerNotification { PushType: (int)PushNotificationType.InviteToRoom } => JoinKey,
        MultiplayerNotification { PushType: (int)PushNotificationType.Turn or (int)PushNotificationType.TimeRunning } => PlayTurnKey,
        _ => null,
    };

    /// <summary>
    /// Asks wayInto again because the menu may have gone since Setup ran.
    /// </summary>
    private void open()
    {
        if (wayInto(CustomData) is not null && CustomData is MultiplayerNotification notice)
        {
            MultiplayerOpenAndSavedRoomsWindow.Enter(notice.RoomID);
        }
    }

    /// <summary>
    /// An icon without a sprite is hidden, and one without a colour is drawn in white, which leaves
    /// the sprite untinted.
    /// </summary>
    private static void show(Image icon, object? sprite, object? color) =>
        (icon.Sprite, icon.Color, icon.Node.Active) = (sprite as Sprite, color as Color? ?? Color.White, sprite is Sprite);
}
