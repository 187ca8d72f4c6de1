namespace Orvane.HUD;

/// <summary>An objective that counts things of one sort, in a grid spaced to suit them.</summary>
public sealed class ObjectiveCardVariant1View() : ObjectiveCardView(iconCount: 6, columns: 3)
{
    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        var (cell, spacing) =
            CardId switch { 215 or 217 or 299 => (48, 0), 216 => (64, -6), 252 or 272 or 294 or 305 or 328 => (64, -14), _ => (64, 64) };
        (grid.CellSize, grid.Spacing) = (new(cell), spacing);
    }
}
