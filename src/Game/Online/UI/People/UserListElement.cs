/*
 * Shows a player as a clickable tile followed by one slot for inviting. The setup methods copy a
 * player's data into the row and can run again on the same row; showOnly then chooses what stands
 * in the slot or, for a plain list, the arrow inside the tile. The row sends nothing itself: it
 * raises OnUserButtonClicked or AddPlayer with itself as the argument, and its owner acts and
 * calls back with the new state.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>A row of the people list: another player, or a computer player to add.</summary>
public sealed class UserListElement : Component
{
    private static readonly Color OnlineName = Color.Rgb(0x080501), OfflineName = Color.Rgb(0x22190D).WithAlpha(180 / 255f);

    private readonly Label nameLabel = NameLabel();
    private readonly Image playerTypeIconImage = Kit.Icon().Hidden();
    private readonly Image statusIcon = Kit.Icon(null, 18);
    private readonly TooltipTrigger tooltipTrigger = new();
    private readonly Button addPlayerButton = Kit.IconButton("btn_plus", ButtonStyle.Secondary, Theme.Target);
    private readonly SceneObject addImageDisabled = Kit.Stack(Kit.Icon("ic_checkgreen", Theme.IconSmall)).Size(Theme.Target).Hidden();
    private readonly SceneObject toggleContent = Sign("btn_right", 20).Hidden(), loadingLastSeenContent = Spinner().Hidden();

    public UserListElement()
    {
        Button = Kit.Tile(playerTypeIconImage, statusIcon.Having(tooltipTrigger), nameLabel.Grow(), toggleContent).Grow()
            .OnClick(() => OnUserButtonClicked?.Invoke(this));
        Kit.Row(Button, addPlayerButton.OnClick(() => AddPlayer?.Invoke(this)), addImageDisabled, loadingLastSeenContent).Add(this);
    }

    public event Action<UserListElement>? OnUserButtonClicked;
    public event Action<UserListElement>? AddPlayer;

    public Button Button { get; }
    public string BackendId { get; private set; } = "";
    public string PlayerName { get; private set; } = "";
    public UserListPanel.ListType ListType { get; private set; } = UserListPanel.ListType.LAST_SEEN;
    public PlayerType PlayerType { get; private set; } = PlayerType.Human;

    /// <summary>
    /// This does not call showOnly, so the row keeps the state it was built with: the add button
    /// visible, the other three hidden. The type's name, such as AIEasy, serves as localization key
    /// and as button name.
    /// </summary>
    public static UserListElement ForComputer(PlayerType type) => new UserListElement { PlayerType = type }.Do(row =>
    {
        row.playerTypeIconImage.SetActive(true).Sprite = SpritesManager.Instance.GetPlayerTypeIconSprite(type);
        row.statusIcon.Hidden();
        row.nameLabel.SetKey($"{type}");
        row.Button.Named($"{type}");
    });

    public void SetupInRoomList(MultiplayerUserInfo info, UserListPanel.ListType listType)
    {
        var isOnline = Friends.IsUserOnline(info.BackendID);
        (ListType, BackendId, PlayerName) = (listType, info.BackendID, info.DisplayName);
        nameLabel.Tinted(isOnline ? OnlineName : OfflineName).SetPlain(PlayerName);
        (statusIcon.Sprite, statusIcon.Color) = NotificationMessageView.StatusIcon(isOnline);
        tooltipTrigger.SetLocalizationKey(isOnline ? "LKey_Online" : "LKey_Offline");
        showOnly(toggleContent);
    }

    public void SetupInRoom(MultiplayerUserInfo info, UserListPanel.ListType listType)
    {
        // This leaves the arrow showing, and the next call replaces it with the invitation state,
        // so the order matters.
        SetupInRoomList(info, listType);
        RefreshInvitedState();
    }

    /// <summary>
    /// An invited player and one already in the room both get the check mark; others get the add
    /// button. It also ends the pending spinner.
    /// </summary>
    public void RefreshInvitedState() => showOnly(
        Online.WasPlayerInvitedToCurrentRoom(BackendId) || Online.IsMultiplayerUserInRoom(BackendId) ? addImageDisabled : addPlayerButton);

    public void SetInvitationPending() => showOnly(loadingLastSeenContent);

    /// <summary>
    /// Turning off the other three in the same pass keeps exactly one of the four visible.
    /// </summary>
    private void showOnly(SceneObject shown) =>
        Array.ForEach([toggleContent, addPlayerButton, addImageDisabled, loadingLastSeenContent], part => part.SetActive(part == shown));
}
