namespace Orvane.HUD;

/// <summary>A row of marks that a player fills over the campaign. Those added in the present choice glow.</summary>
public abstract class CategoryButton : Component
{
    private readonly List<Image> marks = [];
    private readonly Node iconsContainer;
    private readonly Image completedIcon = Kit.Icon("ic_checkgreen", Theme.Margin).Anchor(Align.BottomRight, Theme.Gap, -Theme.GapSmall);
    private readonly (string Filled, string Empty, float Size) look;
    private int size;
    private int baseCount;

    protected CategoryButton(string icon, string titleKey, (string Filled, string Empty, float Size) look, int marksInRow)
    {
        (this.look, TitleKey) = (look, titleKey);
        iconsContainer = Kit.Grid(marksInRow).Gap(Theme.Line).AlignItems(Align.Left).Width(marksInRow * (look.Size + Theme.Line));
        Button = Kit.Tile(Kit.Icon(icon).With(completedIcon), Kit.Label(titleKey, TextStyle.Strong).OneLine().Grow(), iconsContainer)
            .Named(titleKey).Having(this);
        Button.Content().Gap(12).Pad((12, Theme.Gap));
    }

    public ButtonWithCustomInteractability Button { get; }
    public string TitleKey { get; }
    public int AddedCount { get; private set; }
    public int CountInView => baseCount + AddedCount;
    public bool Full => CountInView >= size;
    public bool Selected { get => Button.Skin().Chosen; set => Button.Skin().Chosen = value; }

    public void Setup(int baseCount, int size)
    {
        (this.baseCount, this.size) = (baseCount, size);
        Add(-AddedCount);
    }

    public void Add(int count)
    {
        AddedCount += count;
        marks.Sync(Enumerable.Range(0, size), iconsContainer, () => Kit.Icon(null, look.Size).With(Kit.Glow(Box.Round).Fill(-3)), (mark, index) =>
        {
            mark.ShowIcon(index < CountInView ? look.Filled : look.Empty);
            mark.Node.Children[0].Active = index >= baseCount && index < CountInView;
        });
        completedIcon.SetActive(Full);
        Button.Skin().Dimmed = Full && AddedCount == 0;
    }
}

/// <summary>One row of a player's glory.</summary>
public sealed class GloryCategoryButton(GloryType type, string icon, string titleKey, string descriptionKey)
    : CategoryButton(icon, titleKey, ("ic_glory", "ic_glory_empty", 26), marksInRow: 10)
{
    public GloryType Type => type;
    public string DescriptionKey => descriptionKey;
}

/// <summary>One row of a player's capacity.</summary>
public sealed class CapacityCategoryButton(CapacityValueType type, string icon, string titleKey, string descriptionKey)
    : CategoryButton(icon, titleKey, ("ic_capacity", "ic_CapacitySlot", Theme.Target), PlayerCapacityInfo.DefaultMaxCapacity)
{
    public CapacityValueType Type => type;
    public string DescriptionKey => descriptionKey;
}
