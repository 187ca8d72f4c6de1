/*
 * Creates the controls of the room window once and wires them to their handlers; the refresh
 * methods then only update them. Seats are rows in playersListContainer, made by createSlot as
 * they are needed. The constructor passes rejoinsRoom as true, so a renewed session is asked to
 * bring the player back into the room.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

public sealed partial class MultiplayerRoomWindow
{
    private readonly Label roomNameLabel = NameLabel(TextStyle.Title), playersAmountLabel = Kit.Number();
    private readonly Label gameModeLabel = NameLabel(TextStyle.Small), timeLimitLabel = NameLabel(TextStyle.Small);
    private readonly Label charactersSelectionTypeLabel = NameLabel(TextStyle.Small), mapSetupName = NameLabel(TextStyle.Small).MaxWidth(240);
    private readonly Label gameStatusDescriptionLabel = Kit.Text("", TextStyle.Strong).Centered();
    private readonly Image passwordIndicator = Kit.Icon("ic_lock");
    private readonly SingleGameExtraInfoView extraInfo = SingleGameExtraInfoView.Create();
    private readonly Button gameDetailsButton = Kit.SecondaryButton("LKey_Room Rules"), showMapButton = Kit.SecondaryButton("LKey_Room Layout");
    private readonly Button joinButton = Kit.PrimaryButton("LKey_Take Seat");
    private readonly Button inviteOrAddAIButton = Kit.SecondaryButton("LKey_Invite Or Add");
    /// <summary>
    /// Calls the same toggle as inviteOrAddAIButton; updateButtonsAndGameStatus shows this one
    /// while InvitationMode is on.
    /// </summary>
    private readonly Button inviteOrAddAIRevertButton = Kit.SecondaryButton("LKey_Done Inviting");
    private readonly Node playersListContainer = Kit.Column();
    /// <summary>
    /// Synced by refreshPlayerRelatedControls to one slot for each seat of the room, free seats
    /// included.
    /// </summary>
    private readonly List<UserInRoomSlot> playerSlots = [];
    private readonly UserDetailsPanel userDetailsPanel = new();
    private readonly UserListPanel userListPanel;

    public MultiplayerRoomWindow(MainMenuWindowTemplate? singleGameAdvancedSettingsWindow) : base(rejoinsRoom: true)
    {
        // Built here because a field initializer cannot refer to userDetailsPanel, another
        // instance field.
        userListPanel = new(userDetailsPanel);
        buildWindow("LKey_Online Room", null, 1400, "LKey_Start Game", Kit.Row(
            userListPanel.Width(400),
            Kit.Column(
                Kit.Row(passwordIndicator, roomNameLabel.Grow(), Kit.Icon("ic_Human"), playersAmountLabel),
                Kit.Row(
                    Kit.Pill(gameModeLabel), Kit.Pill(charactersSelectionTypeLabel), Kit.Pill(Kit.Icon("ic_timer", 20), timeLimitLabel),
                    Kit.Pill(mapSetupName)).AlignItems(Align.Left),
                extraInfo, playersListContainer, Kit.SpacerTall(), gameStatusDescriptionLabel).Gap(12).Grow()
        ).Gap(Theme.Margin).StretchItems());
        Actions?.With(
            gameDetailsButton.OnClick(() => OnShowGameAdvanceSettingsButtonClicked(singleGameAdvancedSettingsWindow)),
            showMapButton.OnClick(OnShowMapButtonClicked),
            inviteOrAddAIButton.OnClick(OnInvitieOrAddAIButtonClicked),
            inviteOrAddAIRevertButton.OnClick(OnInvitieOrAddAIButtonClicked),
            joinButton.OnClick(OnJoinButtonClicked));
        // Must follow the additions to Actions above, or the confirm button would not end up
        // behind them.
        confirmButton?.Node.MoveToLast();
        this.With(userDetailsPanel);
        userListPanel.OnAddAi += entry => AddAi(entry.PlayerType);
    }

    private UserInRoomSlot createSlot()
    {
        // Handlers are attached once, when the slot is made. The slot passes itself along, so the
        // delete handler reads whoever holds the seat at the time of the click.
        var slot = new UserInRoomSlot();
        slot.OnDeleteButtonClicked += OnDeleteAIPlayerButtonClicked;
        slot.OnAbandonButtonClicked += _ => OnAbandonRoomRequested();
        return slot;
    }
}
