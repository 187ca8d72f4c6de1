/*
 * Keeps a row's count in two parts, what the player already had and what this choice adds, and
 * paints the marks from them. SetMaxCount creates the marks, Setup then stores the base count and
 * clears the added one, and later changes go through setAdded, which repaints the whole row.
 */
namespace Orvane.HUD;

/// <summary>A row of marks that a player fills over the campaign.</summary>
public abstract class CategoryButton : Component
{
    private readonly List<CategoryMark> marks = [];
    private readonly Node iconsContainer;
    private readonly Image completedIcon =
        Kit.Icon("ic_checkgreen", Theme.Margin).Anchor(Align.BottomRight, Theme.Gap, -Theme.GapSmall).Hidden();

    protected CategoryButton(string icon, string titleKey, string descriptionKey, float markSize, int marksInRow)
    {
        (TitleKey, DescriptionKey) = (titleKey, descriptionKey);
        iconsContainer = Kit.Grid(marksInRow).Gap(Theme.Line).AlignItems(Align.Left).Width(marksInRow * (markSize + Theme.Line));
        Button = Kit.Tile(Kit.Icon(icon).With(completedIcon), Kit.Label(titleKey, TextStyle.Strong).OneLine().Grow(), iconsContainer)
            .Named(titleKey).Having(this);
        Button.Content().Gap(12).Pad((12, Theme.Gap));
    }

    public ButtonWithCustomInteractability Button { get; }
    public string TitleKey { get; }
    public string DescriptionKey { get; }
    public int AddedCount { get; private set; }
    public bool Full => baseCount + AddedCount >= marks.Count;
    public bool Selected { get => Button.Skin().Chosen; set => Button.Skin().Chosen = value; }

    /// <summary>What the player had before the present choice.</summary>
    protected int baseCount { get; private set; }

    /// <summary>
    /// Changes only the number of marks; their pictures and the completed icon follow at the next
    /// setAdded.
    /// </summary>
    public void SetMaxCount(int maxCount) => marks.Sync(Enumerable.Range(0, maxCount), iconsContainer, createMark, (_, _) => { });

    public void Setup(int count)
    {
        // Set before setAdded, which reads it for both the limit and the painting.
        baseCount = count;
        setAdded(0);
    }

    protected abstract CategoryMark createMark();

    /// <summary>Takes no more than the row has room for, and gives back no more than was added.</summary>
    protected void setAdded(int count)
    {
        // With 10 marks and a base of 7, a request for 5 becomes 3 and one for -1 becomes 0. In
        // the first case marks 0 to 6 are plainly filled and 7 to 9 glow.
        AddedCount = Math.Max(0, Math.Min(count, marks.Count - baseCount));
        foreach (var (index, mark) in marks.Index())
        {
            mark.Filled = index < baseCount + AddedCount;
            mark.Selected = mark.Filled && index >= baseCount;
        }

        completedIcon.SetActive(Full);
        // Dims only a row that was full before this choice.
        Button.Skin().Dimmed = Full && AddedCount == 0;
    }
}
