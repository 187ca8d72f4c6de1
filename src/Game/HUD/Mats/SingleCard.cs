/*
 * Syncs a list of views against one card, or against none when the card is null. An objective
 * keeps its view only if the id matches, another card if the type does; a card without an instance
 * gets the invalid type's view.
 */
namespace Orvane.HUD;

/// <summary>Keeps at most one card view in a holder.</summary>
internal static class SingleCard
{
    public static void ShowOne(this List<CardView> views, BaseCard? card, Node holder, Action onClick) => views.Sync(
        card == null ? [] : new[] { card },
        holder,
        shown => (CardCreator.Instance.GetInstanceOfCard(shown) ?? CardCreator.Instance.GetInstanceOfType(CardType.InvalidType))
            .Do(view => view.OnCardClicked += _ => onClick()),
        (view, shown) => view.Setup(shown, false),
        (view, shown) => shown is ObjectiveCard ? view.CardId == shown.Id : view.CardModel.ToCardType() == shown.ToCardType());
}
