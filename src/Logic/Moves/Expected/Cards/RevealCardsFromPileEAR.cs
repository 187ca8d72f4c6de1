/*
 * Combines a pile, a number of cards to reveal and the card classes that may be picked. The
 * constructor from code leaves the owner unset and the classes at their default, which callers
 * change through the property.
 */
namespace Orvane.Logic;

/// <summary>Turn up the top cards of a pile, to pick one of them.</summary>
public sealed class RevealCardsFromPileEAR : ExpectedActionResult
{
    public RevealCardsFromPileEAR(SourceOfResult? source, bool canBeSkipped, MatType matType, int cardsCount)
        : base(source, canBeSkipped, LogicConsts.InvalidId) => (MatType, CardsCount) = (matType, cardsCount);

    public RevealCardsFromPileEAR(FieldDictionary dict) : base(dict)
    {
        MatType = dict.initMatType("matTypeKey");
        CardsCount = dict.initObject<int>("cardsCountKey");
        // Without the key, the list keeps AdvancementCard from the property initializer, which has
        // already run when this body starts. A stored list replaces that default.
        CardsTypeToSelect = dict.ContainsKey("cardsTypeToSelect") ? dict.initTypeList<BaseCard>("cardsTypeToSelect") : CardsTypeToSelect;
    }

    public RevealCardsFromPileEAR(RevealCardsFromPileEAR other) : base(other) =>
        (MatType, CardsCount, CardsTypeToSelect) = (other.MatType, other.CardsCount, other.CardsTypeToSelect);

    public MatType MatType { get; set; }

    /// <summary>On the advancement pile, -1 turns up every card and brings no pick.</summary>
    public int CardsCount { get; set; }

    public IReadOnlyList<Type> CardsTypeToSelect { get; set; } = [typeof(AdvancementCard)];

    public override RevealCardsFromPileEAR GetCopy() => new(this);

    /// <summary>
    /// Writes the class list even when it is the default.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict()
        .AddObject("matTypeKey", MatType)
        .AddObject("cardsCountKey", CardsCount)
        .AddList("cardsTypeToSelect", CardsTypeToSelect);
}
