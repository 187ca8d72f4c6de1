/*
 * Lets the player place earned glory star by star, take back the latest star, or start again. Each
 * successful add raises the selected row's count and pushes that row on a stack, which
 * RemoveLastAddedStar pops. The base class calls StartOver when the amounts held or to place
 * change, and ShowChoice after a change brings the texts, hints and buttons up to date.
 */
namespace Orvane.HUD;

/// <summary>The window in which a player places the glory that a game has earned them.</summary>
/// <remarks>It sends nothing and raises no event of its own: the state's confirm button reads <see cref="GetGloryList"/>.</remarks>
public sealed partial class AddGloryWindowController : CategoryWindowController<GloryCategoryButton>
{
    /// <summary>
    /// Holds a row once for each star added to it, newest on top. After adds to Money, Money and
    /// VP, the first removal takes from VP and the next from Money.
    /// </summary>
    private readonly Stack<GloryCategoryButton> lastAdded = [];

    protected override int PointsToPlace => (Live.LocalStep as DistributeGloryPointsEAR)?.GloryCount ?? 0;
    protected override int PointsHeld => Glory?.GetTotalCount() ?? 0;

    private static PlayerGloryInfo? Glory => Live.Campaign?.GetCampaignplayerInfoWithId(Live.LocalPlayerId)?.PlayerGloryInfo;

    /// <summary>The extra row takes glory only when every other is full.</summary>
    private bool IsSelectionOpen => CurrentSelected is { } row
        && (row.Type != GloryType.Extra || Categories.All(other => other == row || other.Full));

    /// <summary>
    /// One count per row in the order of GloryType, zeros included.
    /// </summary>
    public List<int> GetGloryList() => [.. Categories.OrderBy(category => category.Type).Select(category => category.AddedCount)];

    public bool CanAddAnyGlory() => Remaining > 0;

    public bool CanRemoveAnyStar() => Added > 0;

    public void RemoveLastAddedStar()
    {
        if (lastAdded.TryPop(out var category))
        {
            category.RemoveOneGlory();
        }

        ShowChoice();
    }

    protected override void StartOver()
    {
        // The stack has to empty along with the rows' added counts, or a later removal would pop a
        // star that is no longer there.
        lastAdded.Clear();
        if (Glory is { } glory)
        {
            foreach (var category in Categories)
            {
                category.Setup(glory, PointsToPlace);
            }
        }
    }

    protected override void RefreshTexts()
    {
        var row = CurrentSelected;
        resetButton.CustomInteractable = CanRemoveAnyStar();
        addButton.CustomInteractable = CanAddAnyGlory() && IsSelectionOpen && row?.CanAddAnotherGlory() == true;
        remainingDescriptionText.Text = LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_RemainingGlory", Remaining);
        // Stars held before plus those placed now: 5 held and 2 added show 7.
        totalGloryText.Text = $"{Added + PointsHeld}";
        descriptionTitle.Text = LanguageManager.GetLocalized(row?.TitleKey ?? "LKey_Glory");
        descriptionText.Text = row is null or { Type: GloryType.Extra }
            ? LanguageManager.GetLocalized(row?.DescriptionKey ?? "LKey_Glory Unselected")
            : LocalizationHelper.GetLocalizedStringsWithFormat("LKey_Glory Description", row.DescriptionKey);
    }

    /// <summary>
    /// EnsureRoomIn comes last in the condition because it shows a refusal as a side effect, which
    /// should appear only when the other conditions allow an add.
    /// </summary>
    private void OnAddClicked()
    {
        if (PointsToPlace > 0 && !CanAddAnyGlory())
        {
            Refuse("LKey_NoGloryLeft");
        }
        else if (CanAddAnyGlory() && IsSelectionOpen && CurrentSelected is { } category && EnsureRoomIn(category))
        {
            category.AddAnotherGlory();
            lastAdded.Push(category);
            ShowChoice();
        }
    }

    private void OnResetClicked()
    {
        // Clears the added stars but leaves the selected row selected.
        StartOver();
        ShowChoice();
    }
}
