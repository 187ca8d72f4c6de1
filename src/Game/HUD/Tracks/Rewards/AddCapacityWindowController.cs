/*
 * Lets the player spend the points of a capacity step on four kinds of kept things. The base class
 * calls StartOver when the step's numbers change and RefreshTexts whenever the selection or the
 * counts do. A click on the add button puts one point into the selected row and then runs
 * ShowChoice. Nothing reaches the game's data from here; the counts live in the rows until they
 * are read.
 */
namespace Orvane.HUD;

/// <summary>The window in which a player raises how much they keep from one game to the next.</summary>
/// <remarks>It sends nothing and raises no event of its own: the state's confirm button reads <see cref="GetSelectedCapacity"/>.</remarks>
public sealed partial class AddCapacityWindowController : CategoryWindowController<CapacityCategoryButton>
{
    public int CapacityAdded => Added;

    protected override int PointsToPlace => (Live.LocalStep as SelectCapacityEAR)?.CapacityCount ?? 0;
    protected override int PointsHeld => Capacity?.GetTotalCapacity() ?? 0;

    private static PlayerCapacityInfo? Capacity =>
        Live.Campaign?.GetCampaignplayerInfoWithId(Live.LocalStep?.OwnerPlayerID ?? LogicConsts.InvalidId)?.PlayerCapacityInfo;

    public bool CanAddCapacity() => Remaining > 0;

    /// <summary>
    /// One count per category in the order of CapacityValueType, zeros included, so a reader can
    /// match counts to types by position.
    /// </summary>
    public List<int> GetSelectedCapacity() => [.. Categories.OrderBy(category => category.Type).Select(category => category.AddedCount)];

    public void ResetCapacity()
    {
        foreach (var category in Categories)
        {
            category.ResetButton();
        }

        DeselectAll();
    }

    protected override void StartOver()
    {
        if (Capacity is not { } capacity)
        {
            return;
        }

        sumText.Text = $"{PointsHeld}";
        foreach (var category in Categories)
        {
            // The marks must exist before Setup, which fills them and judges from their number
            // whether the row is full.
            category.SetMaxCount(capacity.MaxCapacity);
            category.Setup(capacity.GetCurrentCapacityForType(category.Type));
        }
    }

    protected override void RefreshTexts()
    {
        var row = CurrentSelected;
        addButton.CustomInteractable = row is { Full: false } && CanAddCapacity();
        // The number includes points just added: a row holding 2 with 1 added speaks of 3.
        descriptionText.Text = row == null
            ? LanguageManager.GetLocalized("LKey_Capacity Information")
            : LocalizationHelper.GetLocalizedStringWithFormatParams(row.DescriptionKey, row.CurrentCapacityCountInView);
        warning.SetActive(row?.Type is CapacityValueType.Minion or CapacityValueType.AdvancementCard);
    }

    private void OnAddClicked()
    {
        if (!CanAddCapacity() || CurrentSelected is not { } category)
        {
            // Points left means that no row is selected, so the hint asks for one; otherwise it
            // says that all are placed.
            Refuse(CanAddCapacity() ? "LKey_SelectCapacityEAR" : "LKey_Capacity Added");
        }
        else if (EnsureRoomIn(category))
        {
            category.AddCapacity();
            ShowChoice();
        }
    }
}
