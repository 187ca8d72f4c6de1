/*
 * Shows a saved layout as a selectable tile with name, date and designer, plus a delete button.
 * Setup must come before selection or deletion, as both work from the stored SavedBoard. The slot
 * changes no data itself: it raises OnSelected and OnDeleteRequested, and its owner decides what
 * is selected and what is removed.
 */
namespace Orvane.Shell;

/// <summary>One named layout in a list.</summary>
public sealed class MapSlot : Component
{
    private readonly Label nameLabel = Kit.Text("", TextStyle.Heading).OneLine().Verbatim(), dateLabel = Kit.Caption(),
        designerLabel = Kit.Caption();
    private readonly Button selectionButton, deleteButton = Kit.IconButton("btn_delete", ButtonStyle.Danger);

    public MapSlot()
    {
        selectionButton =
            Kit.Tile(Kit.Column(nameLabel, dateLabel).Gap(0).Grow(), designerLabel).Grow().OnClick(() => OnSelected?.Invoke(this));
        selectionButton.Content().Pad((Theme.GapWide, Theme.Gap));
        Kit.Row(selectionButton, deleteButton.OnClick(askToDelete)).Add(this);
    }

    public event Action<MapSlot>? OnSelected;
    public event Action<MapSlot>? OnDeleteRequested;

    public SavedBoard? SavedBoard { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>
    /// The stored name is either a localization key or literal text, as the flag tells. No board,
    /// or a board with a null name, gives an empty string.
    /// </summary>
    public static string NameOf(SavedBoard? board) =>
        board is { BoardNameIsLocalizationKey: true } ? LanguageManager.GetLocalized(board.BoardName) : board?.BoardName ?? "";

    /// <summary>A layout named by a key credits its maker by a key too, unless the maker is a name such as the studio's.</summary>
    private static string DesignerOf(SavedBoard board) =>
        board.BoardNameIsLocalizationKey && board.DesignerName.StartsWith("LKey_", StringComparison.Ordinal)
            ? LanguageManager.GetLocalized(board.DesignerName)
            : board.DesignerName;

    public void Setup(SavedBoard savedBoard, bool shorterDateFormat)
    {
        (SavedBoard, nameLabel.Text, designerLabel.Text) = (savedBoard, NameOf(savedBoard), DesignerOf(savedBoard));
        // A date in year 1, which is what an unset DateTime holds, counts as no date and hides the
        // label. Other dates are converted to local time for display.
        dateLabel.SetActive(savedBoard.LastEditDate.Year > 1).Text =
            LocalizationHelper.GetLocalizedDate(savedBoard.LastEditDate.ToLocalTime(), withTime: !shorterDateFormat);
        // Comes after SavedBoard is assigned, because the delete button's state is worked out from
        // the board.
        SetSelectionState(false);
    }

    public void SetSelectionState(bool setToSelected)
    {
        selectionButton.Skin().Chosen = IsSelected = setToSelected;
        // Deletion is offered on the selected slot alone, and not for predefined boards.
        deleteButton.SetActive(setToSelected && !SavedBoardsManager.Instance.IsBoardPredefined(SavedBoard));
    }

    /// <summary>
    /// Asks first and raises the event from the answer. On a refusal the conditional yields null,
    /// so the null-conditional Invoke does nothing.
    /// </summary>
    private void askToDelete() => PopUpWindowWithMessage.Instance.Show(
        LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Delete Slot", NameOf(SavedBoard)),
        confirmed => (confirmed ? OnDeleteRequested : null)?.Invoke(this), new Dictionary<string, object>
        {
            [PopUpWindowWithMessage.ConfirmOptionLocalizationKeyParamKey] = "LKey_Delete",
            [PopUpWindowWithMessage.SwitchButtonsParamKey] = true,
            [PopUpWindowWithMessage.ConfirmButtonColorParamKey] = PopUpWindowWithMessage.NegativeConfrimButtonColor,
        });
}
