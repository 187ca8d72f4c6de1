/*
 * Lists saved layouts in two tabs, the player's own and the predefined ones, and can store a
 * campaign's board under a new name. The show parameters choose between saving and loading each
 * time the window is enabled. Lists are filled by refresh, which runs on a tab change or after a
 * delete request, so opening and saving select a tab instead of filling lists themselves.
 * SavedBoardsManager owns the boards; the window keeps just the campaign and board it was opened
 * with.
 */
namespace Orvane.Shell;

public enum UseSaveLoadMapWindowContext { NONE, SAVE_NEW, LOAD }

/// <summary>The named layouts, the player's and the predefined ones. Over a game it saves that game's board.</summary>
public sealed class SaveLoadMapWindow : MainMenuWindowTemplate
{
    public const string UseSaveLoadMapWindowContextParamKey = "SLMW_Context", CampaignModelParamKey = "SLMW_CModel";
    public const string SavedBoardParamKey = "SLMW_SavedBoard";
    private const int mySavedMapsTabId = 0, basicMapsTabId = 1;

    private readonly TabsListView tabs = TabsListView.Create("LKey_My Maps", "LKey_Predefined Maps");
    private readonly MapList saved = new("LKey_My Maps"), orvane = new("LKey_Orvane Maps"), ourChoice = new("LKey_Other Maps");
    private readonly Label noMaps = Kit.Prose("LKey_No Saved Maps").Muted();
    private CampaignModel? campaignModelWithBoardToSave;
    private SavedBoard? savedBoardToSave;

    public SaveLoadMapWindow()
    {
        confirmationByEnterOn = false;
        tabs.OnTabChaged += _ => refresh();
        buildWindow("LKey_Village Layouts", null, 1000, "LKey_Save Layout",
            tabs, Kit.ScrollColumn(noMaps, saved.Section, orvane.Section, ourChoice.Section).Height(600));
    }

    private static SavedBoardsManager Boards => SavedBoardsManager.Instance;
    private static bool HasPredefined => Boards.OrvaneBoardsCount + Boards.OtherPredefindedBoardsCount > 0;

    public void SetupWindow(UseSaveLoadMapWindowContext context, CampaignModel? campaignModelWithBoard, SavedBoard? savedBoard)
    {
        (campaignModelWithBoardToSave, savedBoardToSave) = (campaignModelWithBoard, savedBoard);
        // NONE is treated like LOAD, since just SAVE_NEW shows the confirm button.
        var saving = context == UseSaveLoadMapWindowContext.SAVE_NEW;
        confirmButton?.SetActive(saving);
        tabs.SetTabAvailable(basicMapsTabId, HasPredefined);
        // The predefined tab opens first when loading with no boards of one's own but some
        // predefined: 0 own and 5 predefined opens it, 1 own and 5 predefined does not. Saving
        // starts on the player's tab, where the new board will appear.
        StartRoutine(tabs.OneFrameDelayedClickOnTab(
            !saving && HasPredefined && Boards.SavedUserBoardsCount == 0 ? basicMapsTabId : mySavedMapsTabId));
    }

    public override void OnConfirmButtonClicked()
    {
        // The suggested name is taken from the saved board, then the village, then a localized
        // default if the result is blank. The date and time appended to it, down to the second,
        // make a clash with an existing name unlikely.
        var name = savedBoardToSave?.BoardName ?? campaignModelWithBoardToSave?.VillageName;
        InputPopUpWindow.Instance.Show(
            ContentType.Standard, LanguageManager.GetLocalized("LKey_Map Name"), onNameEntered,
                LanguageManager.GetLocalized("LKey_Enter map name"),
            $"{(string.IsNullOrWhiteSpace(name) ? LanguageManager.GetLocalized("LKey_Village") : name)} {DateTime.Now:G}");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // An absent or wrongly typed context falls back to LOAD, and the other two parameters
        // become null.
        SetupWindow(
            showParameters?.GetValueOrDefault(
                UseSaveLoadMapWindowContextParamKey) as UseSaveLoadMapWindowContext? ?? UseSaveLoadMapWindowContext.LOAD,
            showParameters?.GetValueOrDefault(CampaignModelParamKey) as CampaignModel,
            showParameters?.GetValueOrDefault(SavedBoardParamKey) as SavedBoard);
    }

    private void onNameEntered(bool confirmed, string name)
    {
        if (!confirmed) return;

        // The checks run in order: a blank name, then a taken one, and the board is added only if
        // both pass.
        if (string.IsNullOrWhiteSpace(name)) PopUpWindowWithMessage.Instance.ShowAndLocalize("LKey_EmptyMapNameFieldKey");
        else if (Boards.IsBoardLayoutWithNameExists(name, out _)) PopUpWindowWithMessage.Instance.ShowAndLocalize(
            "LKey_Map Name Not Available");
        else DiskAccess.Try(() => Boards.AddBoardLayoutAsNew(campaignModelWithBoardToSave, name));
        // Reached after a rejected name too, so a confirmed entry ends on the player's tab
        // whatever the outcome.
        tabs.ClickOnTab(mySavedMapsTabId);
    }

    // The manager deletes by name, which for a predefined layout would hit the player's namesake.
    private void onDeleteRequested(MapSlot slot)
    {
        DiskAccess.Try(() => !Boards.IsBoardPredefined(slot.SavedBoard) && Boards.RemoveExistingBoardLayout(slot.SavedBoard?.BoardName));
        refresh();
    }

    private void refresh()
    {
        var mine = tabs.CurrentTabId == mySavedMapsTabId;
        noMaps.SetActive(mine && Boards.SavedUserBoardsCount == 0);
        // The lists that belong to the other tab are filled with nothing, which hides their
        // sections.
        saved.Fill(mine ? Boards.SavedUserBoards : [], createSlot);
        orvane.Fill(mine ? [] : Boards.OrvaneBoards, createSlot);
        ourChoice.Fill(mine ? [] : Boards.OtherPredefindedBoards, createSlot);
    }

    private MapSlot createSlot() => new MapSlot().Do(slot =>
    {
        // Handlers are attached on creation and not in Setup, so filling the same slot again
        // cannot subscribe twice.
        slot.OnDeleteRequested += onDeleteRequested;
        // Searches the whole window, because a selection must clear slots in the other sections as
        // well.
        slot.OnSelected += chosen => Node.GetAllInChildren<MapSlot>().ForEach(other => other.SetSelectionState(other == chosen));
    });

    private sealed class MapList
    {
        private readonly Label count = Kit.Number().Muted();
        private readonly List<MapSlot> slots = [];

        /// <summary>
        /// Hidden until Fill receives at least one board, so an empty heading never shows.
        /// </summary>
        public MapList(string key) => Section = Kit.Column(Kit.Row(Kit.Heading(key).Grow(), count)).Hidden();

        public Node Section { get; }

        public void Fill(IReadOnlyList<SavedBoard> boards, Func<MapSlot> create)
        {
            (count.Text, Section.Active) = ($"{boards.Count}", boards.Count > 0);
            slots.Sync(boards, Section, create, (slot, board) => slot.Setup(board, shorterDateFormat: false));
        }
    }
}
