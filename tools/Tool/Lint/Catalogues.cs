using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>Shipped content that several checks walk.</summary>
internal static class Catalogues
{
    /// <summary>Every node of the rulebook.</summary>
    public static IEnumerable<RulebookCategory> Rulebook =>
        RulebookCreator.GetChapters().SelectMany(chapter => chapter.Walk());

    public static IEnumerable<TCard> Cards<TCard>() => JsonCreator.GetAllCards().OfType<TCard>();
}
