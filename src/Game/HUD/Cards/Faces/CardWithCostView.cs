namespace Orvane.HUD;

/// <summary>A card that is paid for in goods.</summary>
public abstract class CardWithCostView : CardView
{
    protected BuildingCardCostView costView { get; } = new BuildingCardCostView().Anchor(Align.TopLeft, -Theme.GapSmall, Theme.Line);

    public void SetCost(GamePlayerInfo player) => costView.FullfillCost(player);

    public void SetCostAsFullfilled() => costView.SetAllCostAsFullfilled();
}
