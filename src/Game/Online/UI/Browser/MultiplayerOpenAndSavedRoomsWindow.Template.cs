/*
 * Builds the lobby's controls and wires them to the handlers in the rest of the class. Two tabs
 * stand for two room panels, and OnTabChaged shows the panel that matches the tab. Selections in
 * either panel lead to the shared confirm button, removal requests to OnRemoveRoomRequested, and
 * filter changes to a refresh of the lists.
 */
namespace Orvane.OnlineMultiplayer;

public sealed partial class MultiplayerOpenAndSavedRoomsWindow
{
    private readonly Label amountOfSavedGamesLabel = Kit.Count(), amountOfOpenRoomsLabel = Kit.Count();
    private readonly Image yourTurnAlert = Kit.Icon("ic_alert", Theme.IconSmall).Hidden();
    private readonly Image invitationAlert = Kit.Icon("ic_notifications", Theme.IconSmall).Hidden();
    private readonly MultiplayerRoomsListPanel savedGamesPanel = new("LKey_Awaiting You", "LKey_No Saved Rooms", () => new SavedRoomListElement());
    /// <summary>
    /// Base rooms here are the ones without an invitation, and they get no remove button. Invited
    /// rooms are passed as highlighted and keep theirs, which rejects the invitation.
    /// </summary>
    private readonly MultiplayerRoomsListPanel openRoomsPanel =
        new("LKey_Invitations", "LKey_No Open Rooms", () => new OpenRoomListElement()) { AreBaseRoomsRemoveable = false };
    private readonly FilterRoomsPanel filterRoomsPanel = new();
    private readonly Button createRoomButton = Kit.SecondaryButton("LKey_New Room");
    private readonly TabsListView tabsListView;
    private readonly MainMenuWindowTemplate roomWindow;

    public MultiplayerOpenAndSavedRoomsWindow(MainMenuWindowTemplate newRoomSetupWindow, MainMenuWindowTemplate room) : base(rejoinsRoom: false)
    {
        roomWindow = room;
        // The tabs stand in the order of savedGamesTabId = 0 and openRoomsTabId = 1, the ids that
        // OnTabChaged compares with.
        tabsListView = TabsView.Create<TabsListView>(
            tab("LKey_Your Games", amountOfSavedGamesLabel, yourTurnAlert), tab("LKey_Open Rooms", amountOfOpenRoomsLabel, invitationAlert));
        // The visibility of the filter row is read from IsAnyFilterOn once, while the window is
        // built.
        buildWindow("LKey_Lobby", null, 1160, joinLocalizationKey,
            Kit.Row(tabsListView.Grow().Height(Theme.FieldHeight)),
            Kit.Row(filterRoomsPanel.Grow(), Kit.SecondaryButton("LKey_Show All Rooms").OnClick(cleanAllFilters)).SetActive(filterRoomsPanel.IsAnyFilterOn),
            Kit.Group(savedGamesPanel, openRoomsPanel).Height(600));
        Actions?.AddChild(createRoomButton.OnClick(() => switchToWindow(newRoomSetupWindow))).Node.SiblingIndex = 2;
        Actions?.AddChild(Kit.SecondaryButton("LKey_Online Account").OnClick(SwitchToAccountDetails)).Node.SiblingIndex = 1;
        tabsListView.OnTabChaged += OnTabChaged;
        filterRoomsPanel.OnFilterStateHasChanged += _ => refreshLists();
        foreach (var panel in new[] { savedGamesPanel, openRoomsPanel })
        {
            // The button is worked out from both panels, so the entry passed along is not needed.
            panel.OnSlectedRoomChanged += _ => refreshConfirmButton();
            panel.OnRemoveRoomRequested += OnRemoveRoomRequested;
        }

        static TabElement tab(string key, Label count, Image alert) =>
            TabElement.Create<TabElement>(alert, Kit.Label(key, TextStyle.Strong).OneLine(), Kit.Pill(count)).Named(key);
    }
}
