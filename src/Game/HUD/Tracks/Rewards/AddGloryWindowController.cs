namespace Orvane.HUD;

/// <summary>The window in which a player places the glory that a game has earned them.</summary>
public sealed partial class AddGloryWindowController : CategoryWindowController<GloryCategoryButton>
{
    private const int ExtraStep = 5;
    private const int SmallestExtraRow = 10;

    private readonly Stack<GloryCategoryButton> lastAdded = [];

    protected override int PointsToPlace => (Live.LocalStep as DistributeGloryPointsEAR)?.GloryCount ?? 0;

    private static PlayerGloryInfo? Glory => Live.Campaign?.GetCampaignplayerInfoWithId(Live.LocalPlayerId)?.PlayerGloryInfo;

    /// <summary>The extra row takes glory only when every other is full.</summary>
    private bool IsSelectionOpen => CurrentSelected is { } row
        && (row.Type != GloryType.Extra || Categories.All(other => other == row || other.Full));

    public List<int> GetGloryList() => [.. Categories.OrderBy(category => category.Type).Select(category => category.AddedCount)];

    public bool CanAddAnyGlory() => Remaining > 0;

    public bool CanRemoveAnyStar() => Added > 0;

    public void RemoveLastAddedStar()
    {
        if (lastAdded.TryPop(out var category))
        {
            category.Add(-1);
        }

        ShowChoice();
    }

    public override void Refresh(bool animating = true)
    {
        lastAdded.Clear();
        if (Glory is { } glory)
        {
            var overflow = PointsToPlace + glory.GetTotalCount() - glory.MaxMaxPossibleCapacityWithoutExtra();
            foreach (var category in Categories)
            {
                var (row, isExtra) = (category.Type.ToIndex(), category.Type == GloryType.Extra);
                category.SetActive(!isExtra || overflow > 0 || glory.Stars[row] > 0).Setup(
                    glory.Stars[row], isExtra ? Math.Max(SmallestExtraRow, ((overflow / ExtraStep) + 1) * ExtraStep) : glory.GetMaxRowCapacity(row));
            }
        }

        ShowChoice();
    }

    protected override void RefreshTexts()
    {
        var row = CurrentSelected;
        resetButton.CustomInteractable = CanRemoveAnyStar();
        addButton.CustomInteractable = CanAddAnyGlory() && IsSelectionOpen && row is { Full: false };
        remainingDescriptionText.Text = LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_RemainingGlory", Remaining);
        totalGloryText.Text = $"{Added + (Glory?.GetTotalCount() ?? 0)}";
        descriptionTitle.Text = LanguageManager.GetLocalized(row?.TitleKey ?? "LKey_Glory");
        descriptionText.Text = row is null or { Type: GloryType.Extra }
            ? LanguageManager.GetLocalized(row?.DescriptionKey ?? "LKey_Glory Unselected")
            : LocalizationHelper.GetLocalizedStringsWithFormat("LKey_Glory Description", row.DescriptionKey);
    }

    private void OnAddClicked()
    {
        if (PointsToPlace > 0 && !CanAddAnyGlory())
        {
            Refuse("LKey_NoGloryLeft");
        }
        else if (CanAddAnyGlory() && IsSelectionOpen && CurrentSelected is { } category)
        {
            if (!category.Full)
            {
                lastAdded.Push(category);
            }

            AddTo(category);
        }
    }
}
