/*
 * Turns a button into a tab that announces its clicks and can be drawn folded or unfolded. Once
 * started, it passes the button's Clicked on through Click to OnTabClicked, and the click itself
 * changes nothing here. The look changes only when a subscriber answers with Fold or Unfold; both
 * end in show, which sets flag, width and images together.
 */
namespace Orvane.UI;

/// <summary>One tab of a <see cref="TabsView"/>.</summary>
public class TabElement : Component
{
    public event Action<TabElement>? OnTabClicked;

    public Button? button { get; set; }
    public SceneObject? foldedImage { get; set; }
    public SceneObject? unfoldedImage { get; set; }
    public bool Folded { get; set; }

    public bool IsAvailable => Node.IsActiveInScene && button?.Interactable != false;

    public static TabElement Create(string? key) => Create<TabElement>(Kit.Label(key, TextStyle.Strong).Centered().OneLine());

    /// <summary>A tab around a row of anything.</summary>
    public static T Create<T>(params IEnumerable<SceneObject?> content) where T : TabElement, new()
    {
        var mark = Kit.Swatch(Theme.Gold.Lighter(0.45f)).Fill().Hidden();
        var tile = Kit.Tile(content.Prepend(mark)).Grow();
        tile.Content().Pad((Theme.GapWide, Theme.GapSmall));
        return tile.Node.Add(new T { button = tile, unfoldedImage = mark });
    }

    public void Click() => OnTabClicked?.Invoke(this);

    public void SetTabInteractable(bool interactable) => button?.Interactable = interactable;

    public void Fold(bool equalDivision) => show(folded: true, null);

    public void Unfold(bool equalDivision, float unfoldedTabWidth) => show(folded: false, equalDivision ? null : unfoldedTabWidth);

    protected override void OnStarted() => button?.Clicked += Click;

    private void show(bool folded, float? width)
    {
        // No width means minimum 0 and flex 1, so the tab shares the row's spare room; 220 means
        // minimum 220 and flex 0.
        var element = Node.GetOrAdd<LayoutElement>();
        (Folded, element.MinWidth, element.FlexWidth) = (folded, width ?? 0, width == null ? 1 : 0);
        foldedImage?.SetActive(folded);
        unfoldedImage?.SetActive(!folded);
    }
}
