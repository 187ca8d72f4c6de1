/*
 * Records how many cards went back and to which pile; the ids are not needed, because the returned
 * cards lie on top. With a count of 3, the top three cards of the pile are the ones to reveal
 * again.
 */
namespace Orvane.Logic;

/// <summary>Every revealed card went back on top of its pile.</summary>
public sealed class AllRevealedCardsReturnedToPileEffect : BaseEffect
{
    public AllRevealedCardsReturnedToPileEffect(SourceOfResult? source, int cardsCount, MatType matType) : base(source) =>
        (MatType, CardsCount) = (matType, cardsCount);

    public AllRevealedCardsReturnedToPileEffect(FieldDictionary dict) : base(dict)
    {
        // The name here is "matType", whereas CardsPileShuffledEffect uses "matTypeKey"; the two
        // are not interchangeable.
        MatType = dict.initMatType("matType");
        CardsCount = dict.initObject<int>("cardsCount");
    }

    public AllRevealedCardsReturnedToPileEffect(AllRevealedCardsReturnedToPileEffect other) : base(other) =>
        (MatType, CardsCount) = (other.MatType, other.CardsCount);

    public MatType MatType { get; set; }
    public int CardsCount { get; set; }

    public override AllRevealedCardsReturnedToPileEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("matType", MatType).AddObject("cardsCount", CardsCount);
}
