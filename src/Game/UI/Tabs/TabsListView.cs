/*
 * Translates between tabs and their positions in the list: a click reaches proceedOnTabClicked
 * after the base has refolded the row, and the index is stored there before listeners are told, so
 * they can already read the new CurrentTabId.
 */
namespace Orvane.UI;

/// <summary>Tabs that are known by their index.</summary>
public sealed class TabsListView : TabsView
{
    /// <summary>Raised for every click, also on the current tab.</summary>
    public event Action<int>? OnTabChaged;

    /// <summary>-1 for none.</summary>
    public int CurrentTabId { get; set; } = -1;

    public static TabsListView Create(params IEnumerable<string> keys) => Create<TabsListView>(keys.Select(TabElement.Create));

    public int GetTabId(TabElement tabElement) => tabs.IndexOf(tabElement);

    public void ClickOnTab(int tabId) => tabs.ElementAtOrDefault(tabId)?.Click();

    public IEnumerator OneFrameDelayedClickOnTab(int tabId)
    {
        yield return Wait.EndOfFrame;
        ClickOnTab(tabId);
    }

    public void SetTabAvailable(int tabId, bool available)
    {
        tabs.ElementAtOrDefault(tabId)?.SetTabInteractable(available);
        // With tab 2 current, disabling 2 leaves -1, while disabling 1 keeps 2.
        CurrentTabId = tabId == CurrentTabId && !available ? -1 : CurrentTabId;
    }

    protected override void proceedOnTabClicked(TabElement tabElement)
    {
        CurrentTabId = GetTabId(tabElement);
        OnTabChaged?.Invoke(CurrentTabId);
    }
}
