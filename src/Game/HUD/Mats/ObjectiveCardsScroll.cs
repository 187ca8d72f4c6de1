namespace Orvane.HUD;

/// <summary>A row of objectives, each of which knows whose it is.</summary>
public sealed class ObjectiveCardsScroll : CardsScrollView
{
    public void Refresh(IReadOnlyList<(BaseCard? Card, int OwnerId)> objectives)
    {
        Refresh(objectives.Select(objective => objective.Card), sortById: false);
        foreach (var (view, objective) in Cards.Zip(objectives))
        {
            (view as ObjectiveCardView)?.Do(card => card.SetOwner(objective.OwnerId)).Refresh();
        }
    }
}
