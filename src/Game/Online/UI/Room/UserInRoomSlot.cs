/*
 * Shows a seat either as a centred label, when it is free, or as a row with the player's colour,
 * name and controls. New data comes in through SetPlayerInfo, which stores the seat, switches
 * between the two contents and derives icons and buttons from it. Clicks are not handled here but
 * raised as events that carry the slot, so that a listener can read PlayerInfo.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>One seat of a room: who has it, in what colour, and whether they are ready.</summary>
public sealed class UserInRoomSlot : Component
{
    private readonly Label playerNameText = NameLabel(TextStyle.Heading), hostText = Kit.Caption("LKey_Room Host").OneLine();
    private readonly Image charterIcon = Kit.Icon(null, Theme.Target), playerTypeIcon = Kit.Icon();
    private readonly SceneObject loadingIcon = Spinner(), readyToPlayStatus = Kit.Stack(Kit.Icon("ic_checkgreen")).Size(Theme.Target);
    private readonly Button abandonButton = Kit.IconButton("btn_close", ButtonStyle.Danger, Theme.Target).Named("Abandon");
    private readonly Button deleteButton = Kit.IconButton("btn_delete", ButtonStyle.Secondary, Theme.Target);
    private readonly Label emptySlotLabel = Kit.Text().Muted().Centered();
    private readonly SceneObject filledSlotContent;

    public UserInRoomSlot()
    {
        // The lambdas read the events at the time of the click, so listeners added after
        // construction are reached too.
        filledSlotContent = Kit.Row(
            charterIcon, playerNameText.Grow(), hostText, deleteButton.OnClick(() => OnDeleteButtonClicked?.Invoke(this)), playerTypeIcon,
            loadingIcon, readyToPlayStatus, abandonButton.OnClick(() => OnAbandonButtonClicked?.Invoke(this))).Gap(12);
        Kit.Inset(emptySlotLabel.GrowTall(), filledSlotContent.GrowTall()).Pad((12, 0)).Height(Theme.BarHeight).Node.Add(this);
    }

    public event Action<UserInRoomSlot>? OnDeleteButtonClicked;
    public event Action<UserInRoomSlot>? OnAbandonButtonClicked;

    public enum UserInRoomSlotState { EmptySlot, PlayerReady, PlayerConsidering, PlayerAI, PlayerHost }

    public MultiplayerPlayerInfo? PlayerInfo { get; private set; }
    public UserInRoomSlotState CurrentState => GetStateForPlayerInfo(PlayerInfo);

    /// <summary>
    /// The order decides: an owner is PlayerHost even when not ready, and so never counts as
    /// considering.
    /// </summary>
    public static UserInRoomSlotState GetStateForPlayerInfo(MultiplayerPlayerInfo? seat) => seat switch
    {
        null => UserInRoomSlotState.EmptySlot,
        { RoomOwner: true } => UserInRoomSlotState.PlayerHost,
        { IsAI: true } => UserInRoomSlotState.PlayerAI,
        { Ready: true } => UserInRoomSlotState.PlayerReady,
        _ => UserInRoomSlotState.PlayerConsidering,
    };

    /// <param name="invited">For a free seat, the name of an invited player who has not come in yet, when there is one.</param>
    public void SetPlayerInfo(MultiplayerPlayerInfo? seat, bool isLocalPlayerOwner, string? invited = null)
    {
        (PlayerInfo, emptySlotLabel.Node.Active, filledSlotContent.Node.Active) = (seat, seat == null, seat != null);
        // Line breaks in the invited name become spaces, so that it cannot spill over several
        // lines.
        emptySlotLabel.Text = string.IsNullOrEmpty(invited)
            ? Localized("LKey_Free Seat") : LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Seat Invited", invited.ReplaceLineEndings(" "));
        // The row is hidden for a free seat, so its old content can stay until the next player
        // fills it.
        if (seat == null) return;

        // Computer seats count as local on the master client, but are nobody's own.
        var (considering, isOwn) = (CurrentState == UserInRoomSlotState.PlayerConsidering, seat is { IsLocal: true, IsAI: false });
        deleteButton.SetActive(isLocalPlayerOwner && seat.IsAI);
        hostText.SetActive(seat.RoomOwner);
        // Exactly one of the next three is shown: the spinner while the player is considering,
        // otherwise the abandon button on the player's own seat and the check mark on all others,
        // computer seats included.
        loadingIcon.SetActive(considering);
        readyToPlayStatus.SetActive(!considering && !isOwn);
        abandonButton.SetActive(!considering && isOwn);
        charterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(seat.PlayerColor, withWhiteBackground: true);
        playerTypeIcon.Sprite = SpritesManager.Instance.GetPlayerTypeIconSprite(seat.PlayerType, seat.RoomOwner);
        // A computer seat named after its type has that name used as a localization key. A human
        // with the same nickname keeps it as typed, because IsAI is checked first.
        playerNameText.SetPlain(seat.IsAI && seat.Nickname == $"{seat.PlayerType}" ? Localized(seat.Nickname) : seat.Nickname);
    }
}
