namespace Orvane.HUD;

/// <summary>The window in which a player raises how much they keep from one game to the next.</summary>
public sealed partial class AddCapacityWindowController : CategoryWindowController<CapacityCategoryButton>
{
    public int CapacityAdded => Added;

    protected override int PointsToPlace => (Live.LocalStep as SelectCapacityEAR)?.CapacityCount ?? 0;

    public bool CanAddCapacity() => Remaining > 0;

    public List<int> GetSelectedCapacity() => [.. Categories.OrderBy(category => category.Type).Select(category => category.AddedCount)];

    public void ResetCapacity()
    {
        foreach (var category in Categories)
        {
            category.Add(-category.AddedCount);
        }

        DeselectAll();
    }

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign?.GetCampaignplayerInfoWithId(Live.LocalStep?.OwnerPlayerID ?? -1)?.PlayerCapacityInfo is { } capacity)
        {
            foreach (var category in Categories)
            {
                category.Setup(capacity.GetCurrentCapacityForType(category.Type), capacity.MaxCapacity);
            }

            sumText.Text = $"{capacity.GetTotalCapacity()}";
        }

        DeselectAll();
    }

    protected override void RefreshTexts()
    {
        var row = CurrentSelected;
        addButton.CustomInteractable = row is { Full: false } && CanAddCapacity();
        descriptionText.Text = row == null
            ? LanguageManager.GetLocalized("LKey_Capacity Information")
            : LocalizationHelper.GetLocalizedStringWithFormatParams(row.DescriptionKey, row.CountInView);
        warning.SetActive(row?.Type is CapacityValueType.Minion or CapacityValueType.AdvancementCard);
    }

    private void OnAddClicked()
    {
        if (CanAddCapacity() && CurrentSelected is { } category)
        {
            AddTo(category);
        }
        else
        {
            Refuse(CanAddCapacity() ? "LKey_SelectCapacityEAR" : "LKey_Capacity Added");
        }
    }
}
