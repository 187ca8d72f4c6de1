/*
 * Draws one room as a wide button, with a remove button and extra game details that appear on
 * selection. Setup stores the room and calls Refresh, which subclasses extend to fill the Details
 * line. A click flips the selection and then raises the select or deselect event, while
 * SetSelectionState changes the look without an event, so the owning panel can enforce a single
 * selection.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>One room in a list of the browser.</summary>
public abstract class RoomListElement : Component
{
    private readonly Label headerLabel = NameLabel(TextStyle.Heading), rulesEditedText = Kit.Caption("LKey_Rules Edited").OneLine();
    private readonly Label playersAmountLabel = Kit.Text().Width(64), timeLimitAmountLabel = Kit.Text().OneLine().Width(130);
    private readonly Image privateRoomIcon = Kit.Icon("ic_lock", Theme.IconSmall), modeIcon = Kit.Icon();
    private readonly Button removeButton = Kit.IconButton("btn_delete", ButtonStyle.Danger).Hidden();
    private readonly SingleGameExtraInfoView singleGameExtraInfoView = SingleGameExtraInfoView.Create();
    private readonly Button selectButton;

    protected RoomListElement()
    {
        selectButton = Kit.Tile(
            modeIcon, Kit.Column(Kit.Row(privateRoomIcon, headerLabel.Grow()), Details).Gap(0).Grow(), rulesEditedText,
            Kit.Icon("ic_Human", Theme.IconSmall), playersAmountLabel, Kit.Icon("ic_timer", Theme.IconSmall), timeLimitAmountLabel
        ).Named("Room").Grow().Height(Theme.BarHeight).OnClick(OnSelectButtonClicked);
        selectButton.Content().Pad((Theme.GapWide, 0)).Gap(12);
        // The event is read when the button is clicked, so handlers attached after construction
        // are called too.
        Kit.Column(Kit.Row(selectButton, removeButton.OnClick(() => OnRemoveListElement?.Invoke(this))), singleGameExtraInfoView).Gap(0).Add(this);
    }

    public event Action<RoomListElement>? OnSelectListElement;
    public event Action<RoomListElement>? OnDeselectListElement;
    public event Action<RoomListElement>? OnRemoveListElement;

    /// <summary>
    /// Starts as an empty object, so that RoomID and the selection code can read it before Setup.
    /// </summary>
    public RoomGameInfo RoomGameInfo { get; private set; } = new();
    public string RoomID => RoomGameInfo.RoomName;
    public bool IsSelected { get; private set; }
    public bool Selectable { get => selectButton.Interactable; set => selectButton.Interactable = value; }
    /// <summary>
    /// Stores the permission, but the button shows only while the entry is also selected.
    /// SetSelectionState applies the same rule from the other side, so the two may be set in either
    /// order.
    /// </summary>
    public bool RemoveEnabled { get; set => removeButton.SetActive((field = value) && IsSelected); }

    /// <summary>The line below the name, for a kind of entry that has more to say.</summary>
    protected Node Details { get; } = Kit.Row().AlignItems(Align.Left).Hidden();

    /// <summary>
    /// The room is stored before Refresh, which reads it from the property. The selection is left
    /// as it was, so a reused entry relies on its panel to set it again.
    /// </summary>
    public void Setup(RoomGameInfo room)
    {
        RoomGameInfo = room;
        Refresh();
    }

    /// <summary>
    /// The panel calls this on its entries from inside their own events; raising an event here
    /// would lead straight back into the panel.
    /// </summary>
    public void SetSelectionState(bool selected)
    {
        IsSelected = selectButton.Skin().Chosen = selected;
        removeButton.SetActive(RemoveEnabled && selected);
        refreshSingleGameExtraInfoView();
    }

    /// <summary>
    /// An override must call this base version, which fills the shared labels and updates the extra
    /// details.
    /// </summary>
    protected virtual void Refresh()
    {
        var (room, isSingle) = (RoomGameInfo, RoomGameInfo.GameMode == GameModeType.SingleGame);
        privateRoomIcon.SetActive(room.PrivateRoom);
        modeIcon.Sprite = Kit.Sprite(isSingle ? "gildmoor die" : "ic_campaign");
        headerLabel.SetPlain(room.DisplayRoomName);
        // A started game shows just its number of players; before the start, the text also takes
        // in how many the room holds.
        playersAmountLabel.Text =
            room.IsGameStarted ? $"{room.PlayersCount}" : LocalizationHelper.GetSubsetInSetCountText(room.PlayersCount, room.MaxPlayers);
        timeLimitAmountLabel.Text = LocalizationHelper.GetTimeLimitDescription((TimeLimitForMove)room.TimeLimitForMove);
        rulesEditedText.SetActive(isSingle && room.HasCustomSingleGameSettings);
        refreshSingleGameExtraInfoView();
    }

    private void refreshSingleGameExtraInfoView()
    {
        // The details are set up only for a selected single game. Running on both Refresh and
        // selection changes, this also hides them when the entry is given a campaign room.
        if (IsSelected && RoomGameInfo.GameMode == GameModeType.SingleGame) singleGameExtraInfoView.Setup(RoomGameInfo.HashedSingleGameData, false);
        else singleGameExtraInfoView.ForceHide();
    }

    private void OnSelectButtonClicked()
    {
        // The state changes before the event, because the panel reads IsSelected to tell a
        // selection from a deselection.
        SetSelectionState(!IsSelected);
        (IsSelected ? OnSelectListElement : OnDeselectListElement)?.Invoke(this);
    }
}

/// <summary>A room that the player may join.</summary>
public sealed class OpenRoomListElement : RoomListElement;
