namespace Orvane.HUD;

/// <summary>An objective of up to four things, which some cards want all different.</summary>
public sealed class ObjectiveCardVariant2View : ObjectiveCardView
{
    private readonly Box notEqualIcon = Kit.Pill(Kit.Number("≠")).Pad((Theme.Gap, 0)).Anchor(Align.Center);

    public ObjectiveCardVariant2View() : base(iconCount: 4, columns: 2)
    {
        (grid.CellSize, grid.Spacing) = (new(60), Theme.GapWide);
        picture.With(notEqualIcon);
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        notEqualIcon.SetActive(CardId is 222 or 310 or 334);
    }
}
