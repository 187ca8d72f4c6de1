/*
 * Lists the quota rows and keeps at most one of them selected. Clicks and gamepad steps share
 * onRowClicked, which ignores them while the window isn't interactable, reports an unpayable row
 * through OnNotAvaibleRowClicked, and otherwise toggles the row and raises OnRowClicked. The
 * selection lives in the rows themselves, so the getters look it up each time and return -1, an
 * empty key or false when there is none.
 */
namespace Orvane.HUD;

/// <summary>The quota track as a list of rows, of which one may be selected.</summary>
public sealed class QuotaWindowView : BaseMinimizedView
{
    private readonly List<QuotaRowView> rows = [];
    private readonly ScrollView scroll = Kit.ScrollColumn().MaxHeight(452);

    public QuotaWindowView()
    {
        scroll.Content.Gap(Theme.GapSmall);
        buildWindow("LKey_Quota", "LKey_Quota", 960, scroll);
    }

    public event Action<QuotaRowView>? OnRowClicked;
    public event Action<QuotaRowView>? OnNotAvaibleRowClicked;

    public IReadOnlyList<QuotaRowView> Rows => rows;
    public QuotaRowView? CurrentlySelected => rows.Find(row => row.Selected);
    public bool Interactable { get; private set; }

    /// <summary>
    /// The click handler is attached where a row is made, so filling an existing row again doesn't
    /// add a second one.
    /// </summary>
    public void Setup(IEnumerable<QuotaRowViewData> rowsData, bool canPlayerGetReputation) => rows.Sync(
        rowsData, scroll.Content, () => new QuotaRowView().Do(row => row.OnRowClicked += onRowClicked), (row, data) =>
            row.Setup(data, canPlayerGetReputation));

    /// <summary>
    /// Reaches only the rows present now, so it has to be called again after a Setup that adds
    /// some.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        Interactable = interactable;
        rows.ForEach(row => row.SetAsInteractable(interactable));
    }

    public int GetSelectedRowIndex() => CurrentlySelected?.RowData?.RowIndexInModel ?? -1;

    public int GetSelectedCostCount() => CurrentlySelected?.GetSelectedCost() ?? -1;

    public string GetSelectedKey() => CurrentlySelected?.RowData?.NameKey ?? "";

    public bool HasCurrentlySelectedAdditionalBonus() => CurrentlySelected?.HasPlus1VP == true;

    public bool HasCurrentltySelectedReputationBonus() => CurrentlySelected?.HasReputationBonus == true;

    public void SelectNext() => Step(rows);

    public void SelectPrevious() => Step(rows.AsEnumerable().Reverse());

    public void ResetCurrentSelected() => CurrentlySelected?.Selected = false;

    /// <summary>Starts at the top, unless the first row that can be paid lies out of sight.</summary>
    public void CenterOnFristItem()
    {
        scroll.VerticalPosition = 1;
        if (rows.Find(row => row.IsCostFullfiled) is { } payable)
        {
            scroll.Reveal(payable);
        }
    }

    private void Step(IEnumerable<QuotaRowView> order)
    {
        // With B selected among A, B, C, D, stepping down looks at C and D, and stepping up, in
        // reversed order, at A. With nothing selected the search covers the whole order. It
        // doesn't wrap round, so at the end nothing changes.
        var ahead = CurrentlySelected is { } current ? order.SkipWhile(row => row != current).Skip(1) : order;
        if (ahead.FirstOrDefault(row => row.IsCostFullfiled) is { } target)
        {
            // The target lies beyond the selected row, so this call selects it and never toggles
            // it off.
            onRowClicked(target);
            scroll.Node.Require<SelectableScroll>().ScrollIfNeeded(target);
        }
    }

    private void onRowClicked(QuotaRowView row)
    {
        if (!Interactable)
        {
            return;
        }

        // A selected row passes even when it can no longer be paid, so that it can still be
        // deselected.
        if (!row.IsCostFullfiled && !row.Selected)
        {
            OnNotAvaibleRowClicked?.Invoke(row);
            return;
        }

        // Must be read before the reset below, which would clear it and make a second click select
        // the row again.
        var selects = !row.Selected;
        ResetCurrentSelected();
        row.Selected = selects;
        OnRowClicked?.Invoke(row);
    }
}
