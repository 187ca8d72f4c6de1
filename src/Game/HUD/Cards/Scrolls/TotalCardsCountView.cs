/*
 * Counts the given cards by CardType and shows one count view for each type present, ordered by
 * enum value. A null or empty list, or one with only InvalidType cards, hides the node.
 */
namespace Orvane.HUD;

/// <summary>How many cards of each kind a list holds.</summary>
public sealed class TotalCardsCountView : Component
{
    private readonly List<CardsCountView> cards = [];

    public static TotalCardsCountView Create() => Kit.Pill().Gap(Theme.Gap).Hidden().Node.Add(new TotalCardsCountView());

    public void Setup(IEnumerable<BaseCard?>? held)
    {
        var counts = (held ?? []).CountBy(card => card.ToCardType()).Where(count => count.Key != CardType.InvalidType);
        cards.Sync(counts.OrderBy(count => count.Key), this, () => new(), (view, count) => view.Setup(count.Key, count.Value));
        Node.Active = cards.Count > 0;
    }
}
