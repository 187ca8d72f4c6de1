/*
 * Keeps a row of dots in step with a page count and recolours them whenever the active page is
 * set.
 */
namespace Orvane.UI;

/// <summary>A dot for each page, with the current one marked.</summary>
public sealed class PageIndicator : Component
{
    private const float DotSize = 16;

    private readonly List<Box> pagesIcons = [];

    public Color activePageIconColor { get; init; } = Theme.Gold;
    public Color inactivePageIconColor { get; init; } = Theme.Paper.WithAlpha(0.6f);

    public int ActivePageId
    {
        get;
        set
        {
            // With 3 dots, page 7 becomes 2. The inner Max keeps the upper bound at 0 for an empty
            // list, as Clamp throws when it lies below the lower one.
            field = Math.Clamp(value, 0, Math.Max(0, pagesIcons.Count - 1));
            foreach (var (page, dot) in pagesIcons.Index())
            {
                dot.Color = page == field ? activePageIconColor : inactivePageIconColor;
            }
        }
    }

    public static PageIndicator Create() => Kit.Row().Named("Pages").Add<PageIndicator>().Do(pages => pages.SetNumberOfPages(1));

    public void SetNumberOfPages(int count)
    {
        pagesIcons.Sync(Enumerable.Range(0, Math.Max(count, 1)), this, () =>
            Kit.Swatch(inactivePageIconColor, Box.Round).Size(DotSize), (_, _) => { });
        // Runs the setter again, which clamps the page to the new count and colours new dots.
        ActivePageId = ActivePageId;
    }
}
