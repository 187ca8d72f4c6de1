/*
 * Syncs a row of cells with the scoring entries on every Refresh and then threads the dividers
 * between them, while the cell subclass decides through addCount and Setup which counts it shows.
 */
namespace Orvane.HUD;

/// <summary>A captioned strip with a cell under each scoring column and a divider between neighbours.</summary>
public abstract class ScoringFooter<TCell> : Component where TCell : ScoringFooterCell, new()
{
    private readonly List<TCell> cells = [];
    private readonly List<Box> dividers = [];
    private readonly Node container = Kit.Row();

    protected ScoringFooter(string captionKey) => Kit.Column(Kit.Caption(captionKey).Centered(), container).Gap(Theme.GapSmall).Add(this);

    public void Refresh(IEnumerable<ScoringInfo> playersScoring)
    {
        cells.Sync(playersScoring, container, () => new(), (cell, score) => cell.Setup(score));
        // The dividers of the last refresh go behind the cells first, so that they do not stand
        // among them while they are placed again.
        dividers.ForEach(divider => divider.Node.MoveToLast());
        // Skipping the last cell gives one divider fewer than cells: A, B and C get dividers after
        // A and B, and a single cell gets none.
        dividers.Sync(cells.SkipLast(1), container, Kit.DividerTall, (line, cell) => line.Node.SiblingIndex = cell.Node.SiblingIndex + 1);
    }
}

/// <summary>One player's counts in a <see cref="ScoringFooter{TCell}"/>.</summary>
public abstract class ScoringFooterCell : Component
{
    protected ScoringFooterCell() => Kit.Row().Size(ScoringColumn.ColumnWidth, Theme.Target).Add(this);

    public abstract void Setup(ScoringInfo scoringInfo);

    protected SpriteNumber addCount(Image icon)
    {
        var number = SpriteNumber.Create(Digits.Small);
        this.With(Kit.Row(icon, number).Gap(0));
        return number;
    }
}
