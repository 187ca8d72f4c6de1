/*
 * Keeps the whole previous order of a pile, since a shuffle cannot be reversed from its result.
 */
namespace Orvane.Logic;

/// <summary>A pile as it was before it was shuffled, drawn from or refilled.</summary>
public sealed class CardsPileShuffledEffect : BaseEffect
{
    /// <summary>
    /// ToArray takes the order at this moment, so the effect has to be built before the pile
    /// changes.
    /// </summary>
    public CardsPileShuffledEffect(SourceOfResult? source, IEnumerable<int> previousCards, MatType matType) : base(source) =>
        (PreviousCards, MatType) = (previousCards.ToArray(), matType);

    public CardsPileShuffledEffect(FieldDictionary dict) : base(dict)
    {
        PreviousCards = dict.initList<int>("previousCardsKey");
        // Read as optional, while the list of cards is not.
        MatType = dict.initOptional<MatType>("matTypeKey");
    }

    /// <summary>
    /// Both effects share one list, which neither exposes for change.
    /// </summary>
    public CardsPileShuffledEffect(CardsPileShuffledEffect other) : base(other) =>
        (PreviousCards, MatType) = (other.PreviousCards, other.MatType);

    public IReadOnlyList<int> PreviousCards { get; }
    public MatType MatType { get; }

    public override CardsPileShuffledEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("previousCardsKey", PreviousCards).AddObject("matTypeKey", MatType);
}
