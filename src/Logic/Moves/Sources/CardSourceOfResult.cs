/*
 * Names a card by the numbers of its owner and of the card itself instead of holding the card, so
 * a copy only has to carry over two plain values and the stored form stays small.
 */
namespace Orvane.Logic;

/// <summary>A card, as the source of its cost and bonus.</summary>
public sealed class CardSourceOfResult : SourceOfResult
{
    public CardSourceOfResult(IsPartOfAnIncome isPartOfAnIncome, int cardOwnerId, int cardId) : base(isPartOfAnIncome) =>
        (CardOwnerId, CardId) = (cardOwnerId, cardId);

    /// <summary>
    /// The keys read here must match those in toDict, or saved sources no longer load.
    /// </summary>
    public CardSourceOfResult(FieldDictionary dict) : base(dict)
    {
        CardOwnerId = dict.initObject<int>("cardOwnerIdKey");
        CardId = dict.initObject<int>("cardIdKey");
    }

    public CardSourceOfResult(CardSourceOfResult other) : base(other) => (CardOwnerId, CardId) = (other.CardOwnerId, other.CardId);

    public int CardOwnerId { get; set; }
    public int CardId { get; set; }

    public override CardSourceOfResult GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardOwnerIdKey", CardOwnerId).AddObject("cardIdKey", CardId);
}
