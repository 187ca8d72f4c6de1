/*
 * Lists the local saves of the game mode held in NewGameData and acts on the selected one.
 * Enabling the window runs setup, which reads the mode, syncs the slot views with the saved data
 * and selects the first. Clicks move currentSelected, which decides whether confirming asks for a
 * village name or loads a save. A confirmed deletion runs setup again, so the selection goes back
 * to the first slot.
 */
using static Orvane.UI.PopUpWindowWithMessage;

namespace Orvane.Shell;

/// <summary>The save slots of one game mode: go on with a game, start one in an empty slot, or delete one.</summary>
public sealed class LoadGameWindow : MainMenuWindowTemplate
{
    private const string newGameKey = "LKey_New Game", loadGameKey = "LKey_Load Game", deleteKey = "LKey_Delete Slot";
    private const string VillageKey = "LKey_Village";

    private readonly Node slotsContainer = Kit.Column();
    private readonly List<SavedGameSlot> savedGameSlots = [];
    private GameModeType gameModeTypeCached;
    private SavedGameSlot? currentSelected;

    public LoadGameWindow() => buildWindow(null, "", 1040, newGameKey, Kit.Prose("LKey_Choose Slot"), slotsContainer);

    private static SavedGamesManager Slots => SavedGamesManager.Instance;

    public override void OnConfirmButtonClicked()
    {
        if (currentSelected is not { } slot) return;

        if (slot.SavedGameData.IsEmpty)
        {
            InputPopUpWindow.Instance.ShowAndLocalize(
                ContentType.Standard, "LKey_Village Name", (confirmed, name) => startNewGame(confirmed, slot, name),
                    "LKey_Enter Village Name", VillageKey);
        }
        else
        {
            SceneLoader.Instance.LoadSavedGame(Slots.GetIdOfLocalFile(slot.SavedGameData.CampaignModelJsonFileName));
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        setup();
    }

    private void setup()
    {
        gameModeTypeCached = NewGameData.Instance.GameModeType;
        Frame?.Title.Text = LocalizationHelper.GetGameModeName(gameModeTypeCached);
        savedGameSlots.Sync(Slots.GetCopyOfLocalSavedGamesData(gameModeTypeCached), slotsContainer, createSlot, (slot, data) =>
            slot.Setup(data));
        // This has to follow the sync, because selecting reads the data of each slot. Without
        // slots it passes null, which empties the button's label and makes confirming do nothing.
        onSlotClicked(savedGameSlots.FirstOrDefault());
    }

    /// <summary>
    /// The handlers are attached at creation and not in the sync's update callback, where a view
    /// updated twice would be subscribed twice.
    /// </summary>
    private SavedGameSlot createSlot() => new SavedGameSlot().Do(slot =>
    {
        slot.OnSlotClicked += onSlotClicked;
        slot.OnDeleteClicked += onDeleteClicked;
    });

    private void onSlotClicked(SavedGameSlot? clicked)
    {
        currentSelected = clicked;
        savedGameSlots.ForEach(slot => slot.SetSelected(slot == clicked));
        confirmButtonLocalization?.SetKey(clicked == null ? "" : clicked.SavedGameData.IsEmpty ? newGameKey : loadGameKey);
    }

    /// <summary>
    /// The id is the slot's place in the list, moved up by MaxSavedGamesCount for single games: the
    /// third slot has id 2, or MaxSavedGamesCount + 2 in a single game. Reordering the views would
    /// therefore change the ids.
    /// </summary>
    private int getSlotId(SavedGameSlot slot) =>
        savedGameSlots.IndexOf(slot) + (gameModeTypeCached == GameModeType.SingleGame ? SavedGamesManager.MaxSavedGamesCount : 0);

    private void startNewGame(bool confirmed, SavedGameSlot slot, string name)
    {
        if (!confirmed) return;

        Log.Info($"Slot Id: {getSlotId(slot)}");
        Slots.SetCurrendOpenedId(getSlotId(slot));
        // A blank name, spaces included, is replaced by the localized word for a village.
        NewGameData.Instance.VillageName = string.IsNullOrWhiteSpace(name) ? LanguageManager.GetLocalized(VillageKey) : name;
        NewGameData.Instance.GameNetworkMode = GameNetworkMode.Local;
        mainMenuNavigator?.SwitchToNewGame(this);
    }

    private void onDeleteClicked(SavedGameSlot slot) => Instance.Show(
        LocalizationHelper.GetLocalizedStringWithFormatParams(deleteKey, slot.DisplayName),
        confirmed =>
        {
            // DiskAccess.Try turns a refusal or a disk error into a pop-up and returns, so the
            // setup below still runs then and shows the slots as the manager has them.
            if (confirmed) DiskAccess.Try(() => Slots.DeleteLocalSavedGame(slot.SavedGameData.CampaignModelJsonFileName));
            if (confirmed) setup();
        },
        new Dictionary<string, object>
        {
            [ConfirmButtonColorParamKey] = NegativeConfrimButtonColor,
            [ConfirmOptionLocalizationKeyParamKey] = PopUpWindow.DefaultDeleteLocalizationKey,
        });
}
