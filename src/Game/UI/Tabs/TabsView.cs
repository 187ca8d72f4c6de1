/*
 * Keeps one tab unfolded in a row and lets clicks and triggers change which. OnCreated subscribes
 * to the tabs listed at that moment, so one added later is not heard. A trigger only calls Click
 * on a tab, which brings it down the same path as a press: onTabClicked refolds the row, then
 * hands over to proceedOnTabClicked for subclasses.
 */
namespace Orvane.UI;

/// <summary>A row of tabs of which one is open. The gamepad's triggers step through them.</summary>
public class TabsView : Component
{
    private const int MostEqualTabs = 3;
    private const float UnfoldedTabWidth = 220;

    /// <summary>Fill it before the view enters the scene.</summary>
    public List<TabElement> tabs { get; } = [];

    public static T Create<T>(params IEnumerable<TabElement> tabs) where T : TabsView, new()
    {
        var view = new T();
        view.tabs.AddRange(tabs);
        return Kit.Row(view.tabs).Named("Tabs").StretchItems().Add(view);
    }

    /// <summary>Gives the gamepad's selection to the visible tab nearest in x to a world position.</summary>
    public void SelectClosestTab(Vector2 pos)
    {
        refreshTabsSelectables();
        tabs.Where(tab => tab.Node.IsActiveInScene).MinBy(tab => Math.Abs(pos.X - tab.Node.WorldPosition.X))?.Focus();
    }

    protected override void OnCreated() => tabs.ForEach(tab => tab.OnTabClicked += onTabClicked);

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnButtonDown += onControllerButtonDown, () => input.OnButtonDown -= onControllerButtonDown);
    }

    protected virtual void proceedOnTabClicked(TabElement tabElement) { }

    protected virtual void onControllerButtonDown(ButtonType buttonType)
    {
        if (buttonType is ButtonType.LeftTrigger or ButtonType.RightTrigger)
        {
            // Stepping left is adding Count - 1 under the modulo, which keeps the index from going
            // negative. With four tabs and 1 open, right tries 2, 3, 0, 1 and left tries 0, 3, 2,
            // 1, so the open tab comes last. An empty list yields no tries.
            var (open, step) = (tabs.FindIndex(tab => !tab.Folded), buttonType == ButtonType.RightTrigger ? 1 : tabs.Count - 1);
            var start = open < 0 ? 0 : open + step;
            Enumerable.Range(0, tabs.Count).Select(tried => tabs[(start + (tried * step)) % tabs.Count])
                .FirstOrDefault(tab => tab.IsAvailable)?.Click();
        }
    }

    protected void refreshTabsSelectables() => Navigation.Link(tabs);

    protected void onTabClicked(TabElement clickedTab)
    {
        var equalDivision = tabs.Count(tab => tab.Node.Active) <= MostEqualTabs;
        tabs.ForEach(tab => tab.Fold(equalDivision));
        clickedTab.Unfold(equalDivision, UnfoldedTabWidth);
        proceedOnTabClicked(clickedTab);
    }
}
