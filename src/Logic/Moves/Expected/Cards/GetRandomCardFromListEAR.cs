/*
 * Describes a draw by its candidate card ids and two destinations, one for the card drawn and one
 * for the rest. The draw itself is not made here, so the step holds no result. It is built without
 * source or owner and as not skippable.
 */
namespace Orvane.Logic;

/// <summary>Draw one card of a list at random, which all leave the campaign box.</summary>
public sealed class GetRandomCardFromListEAR : ExpectedActionResult
{
    public GetRandomCardFromListEAR(
        IEnumerable<int> cardList, CardDestinationOrSource takenCardDestination, CardDestinationOrSource notTakenCardsDestination)
        : base(null, false, LogicConsts.InvalidId)
    {
        // Runs a lazy sequence once and detaches the step from the caller's collection.
        CardList = cardList.ToArray();
        TakenCardDestination = takenCardDestination;
        NotTakenCardsDestination = notTakenCardsDestination;
    }

    public GetRandomCardFromListEAR(FieldDictionary dict) : base(dict)
    {
        CardList = dict.initList<int>("cardListKey");
        TakenCardDestination = dict.initObject<CardDestinationOrSource>("takenCardDestinationKey");
        NotTakenCardsDestination = dict.initObject<CardDestinationOrSource>("notTakenCardsDestinationKey");
    }

    /// <summary>
    /// The id list is shared with the copy, while the two destinations are plain assignments.
    /// </summary>
    public GetRandomCardFromListEAR(GetRandomCardFromListEAR other) : base(other)
    {
        CardList = other.CardList;
        TakenCardDestination = other.TakenCardDestination;
        NotTakenCardsDestination = other.NotTakenCardsDestination;
    }

    public IReadOnlyList<int> CardList { get; set; }
    /// <summary>
    /// Both destinations can be set in constructors only, unlike CardList, which can be replaced
    /// afterwards.
    /// </summary>
    public CardDestinationOrSource TakenCardDestination { get; }
    public CardDestinationOrSource NotTakenCardsDestination { get; }

    public override GetRandomCardFromListEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddList("cardListKey", CardList)
        .AddObject("takenCardDestinationKey", TakenCardDestination)
        .AddObject("notTakenCardsDestinationKey", NotTakenCardsDestination);
}
