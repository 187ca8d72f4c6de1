/*
 * Shows two lists of buildings as one row of entries with a separator between them, and describes
 * the clicked entry below. Setup updates the row and keeps the selection only while the selected
 * entry still stands for the same building. ResetSelection clears the mark, the reference and the
 * description together, so the three stay in step.
 */
namespace Orvane.HUD;

/// <summary>The buildings of a charter: those in use, then those covered or put away.</summary>
public sealed class PlayerBuildingsWindowView : BaseMinimizedView
{
    private readonly List<BuildingInWindowView> entries = [];
    private readonly ScrollView scroll = Kit.ScrollRow().Height(CardView.CardHeight + Theme.Margin);
    private readonly CardsScrollSeparatorView separator = CardsScrollSeparatorView.Create();
    private readonly CardDescriptionView cardDescription = CardDescriptionView.Create();
    private readonly Image charterIcon = Kit.Icon();
    private readonly Label charterName = Kit.Heading().OneLine().Verbatim().Grow(), totalPointsText = Kit.Number();

    public PlayerBuildingsWindowView()
    {
        scroll.Content.With(separator);
        var heading = Kit.Row(charterIcon, charterName, Kit.Icon("ic_VP"), totalPointsText);
        buildWindow("LKey_Charter Buildings", "LKey_Charters Para", 1240, heading, scroll, cardDescription);
    }

    public event Action<BuildingInWindowView>? OnBuildingSelected;

    public BuildingInWindowView? CurrentlySelected { get; private set; }

    public void ShowCharter(CharterType charter, string name, int points) =>
        (charterIcon.Sprite, charterName.Text, totalPointsText.Text) =
            (SpritesManager.Instance.GetCharterIconSprite(charter, true), name, $"{points}");

    public void Setup(IReadOnlyList<(BuildingSlot Slot, bool IsSkyIsland)> inGame,
        IReadOnlyList<(BuildingSlot Slot, bool IsSkyIsland)> inChest)
    {
        // Read before Sync, which may give the selected entry another building; the comparison
        // below then notices the change.
        var selectedId = CurrentlySelected?.BuildingId;
        entries.Sync(inGame.Concat(inChest), scroll.Content, createNewBuildingObject, (entry, item) =>
            entry.Setup(item.Slot, item.IsSkyIsland));
        separator.SectionTitle = LanguageManager.GetLocalized("LKey_Covered Buildings");
        // The separator shares its parent with the entries. With 3 buildings in game they take
        // indexes 0 to 2 and it goes to 3; with nothing covered it is hidden.
        separator.SetActive(inChest.Count > 0).Node.SiblingIndex = inGame.Count;
        Navigation.Link(entries);
        if (CurrentlySelected?.BuildingId != selectedId)
        {
            ResetSelection();
        }
    }

    public void ResetSelection()
    {
        CurrentlySelected.OrNull()?.SetSelected(false);
        CurrentlySelected = null;
        cardDescription.SetDefaultDescription();
    }

    /// <summary>
    /// The click handler is attached once, when an entry is created, and not on each Setup. It
    /// clears the old selection before marking the new one, and raises the event last, so
    /// subscribers already find CurrentlySelected updated.
    /// </summary>
    private BuildingInWindowView createNewBuildingObject() => BuildingInWindowView.Create().Do(view => view.OnBuildingClicked += entry =>
    {
        ResetSelection();
        (CurrentlySelected = entry).SetSelected(true);
        cardDescription.Setup(entry.CardModel);
        OnBuildingSelected?.Invoke(entry);
    });
}
