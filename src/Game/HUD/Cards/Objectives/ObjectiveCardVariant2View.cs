/*
 * Extends the objective view with a ≠ sign and a grid that Setup rearranges for each card,
 * overriding the two columns given to the constructor.
 */
namespace Orvane.HUD;

/// <summary>An objective of up to four things, which some cards want all different.</summary>
public sealed class ObjectiveCardVariant2View : ObjectiveCardView
{
    private readonly Box notEqualIcon = Kit.Pill(Kit.Number("≠")).Pad((Theme.Gap, 0)).Anchor(Align.Center);

    public ObjectiveCardVariant2View() : base(iconCount: 4, columns: 2) => picture.With(notEqualIcon);

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        var isSquare = CardId is 222 or 334;
        (grid.Columns, grid.CellSize, grid.Spacing) = isSquare ? (2, new Vector2(60), Theme.GapWide) : (3, new Vector2(50), 0);
        // In the square the sign sits at the centre; on card 310 it is moved off the row.
        notEqualIcon.SetActive(isSquare || CardId == 310).At(0, isSquare ? 0 : -48);
    }
}
