/*
 * Shows a save slot as a tile with two alternative contents, one for an empty slot and one for a
 * saved game, beside a delete button. Setup stores the data and fills the matching content;
 * SetSelected then sets the highlight, the delete button and the extra info. It depends on that
 * data, so it should follow Setup. Clicks are passed on as events that carry the slot, and the
 * owner decides what they do.
 */
namespace Orvane.Shell;

/// <summary>One save slot: empty, or a village with its date and players.</summary>
public sealed class SavedGameSlot : Component
{
    private readonly Label gameName = Kit.Text("", TextStyle.Heading).OneLine().Verbatim(), gameDate = Kit.Caption(),
        gameNumber = Kit.Number();
    private readonly Node playersContent = Kit.Row().Gap(Theme.GapSmall);
    private readonly List<SavedGamePlayerView> playerViews = [];
    private readonly SingleGameExtraInfoView extraInfo = SingleGameExtraInfoView.Create();
    private readonly Button deleteButton = Kit.IconButton("btn_delete", ButtonStyle.Danger);
    private readonly Node emptySlotContent, savedGameSlotContent;
    private readonly Button button;

    public SavedGameSlot()
    {
        emptySlotContent = Kit.Row(Kit.Icon("btn_plus", Theme.IconSmall).Tinted(Theme.InkMuted), Kit.Heading("LKey_Empty Slot").Muted());
        savedGameSlotContent = Kit.Column(
            Kit.Row(Kit.Column(gameName, gameDate).Gap(0).Grow(), playersContent, gameNumber.Width(88)).Gap(Theme.GapWide), extraInfo)
                .Grow();
        button = Kit.Tile(emptySlotContent, savedGameSlotContent).MinSize(0, 84).Grow().OnClick(() => OnSlotClicked?.Invoke(this));
        button.Content().Pad((Theme.Margin, Theme.Gap));
        Kit.Row(button, deleteButton.OnClick(() => OnDeleteClicked?.Invoke(this))).Add(this);
    }

    public event Action<SavedGameSlot>? OnSlotClicked;
    public event Action<SavedGameSlot>? OnDeleteClicked;

    public SavedGameData SavedGameData { get; private set; } = new();
    public bool IsSelected { get; private set; }

    /// <summary>
    /// The var pattern matches any value and only gives it a name. A name that starts with LKey_ is
    /// looked up as a localization key; any other is shown as it stands.
    /// </summary>
    public string DisplayName => SavedGameData.SaveName is var name && name.StartsWith("LKey_") ? LanguageManager.GetLocalized(name) : name;

    public void Setup(SavedGameData? savedGameData)
    {
        if (savedGameData == null) return;

        var data = SavedGameData = savedGameData.GetCopy();
        emptySlotContent.SetActive(data.IsEmpty);
        // An empty slot stops here, so the labels of an earlier save may remain in the hidden
        // content until the next save fills them.
        if (!savedGameSlotContent.SetActive(!data.IsEmpty).Active) return;

        gameName.Text = DisplayName;
        // LastSavedDate counts milliseconds from TimeCountStartDate: 90,000 means a minute and a
        // half after it, then converted to the player's time zone.
        gameDate.Text = LocalizationHelper.GetLocalizedDate(GlobalConsts.TimeCountStartDate.AddMilliseconds(data.LastSavedDate).ToLocalTime());
        gameNumber.SetActive(data.GameModeType == GameModeType.Campaign).Text = $"{data.GameNumber}/12";
        playerViews.Sync(data.PlayersData, playersContent, () => new(), (view, player) => view.Setup(player));
        // Modes other than SingleGame get a fresh default object, and so does a single game
        // without data. The info stays hidden unless this slot is already the selected one.
        extraInfo.Setup((data.GameModeType == GameModeType.SingleGame ? data.NewSingleGameData : null) ?? new(), forceHide: !IsSelected);
    }

    public void SetSelected(bool selected)
    {
        button.Skin().Chosen = IsSelected = selected;
        // An empty slot has nothing to delete, so selecting it leaves the button hidden.
        deleteButton.SetActive(selected && !SavedGameData.IsEmpty);
        (selected ? (Action)extraInfo.ShowIfAnyModificationIsPresent : extraInfo.ForceHide)();
    }
}
