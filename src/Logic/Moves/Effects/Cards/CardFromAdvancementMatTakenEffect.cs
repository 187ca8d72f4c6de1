/*
 * Records which card left the mat or the revealed cards, and which card from the pile is tied to
 * that move, so that the taking can be undone. The place on the mat is an extra that is stored
 * only when it is set.
 */
namespace Orvane.Logic;

/// <summary>A card was taken from the advancement mat or its revealed cards.</summary>
public sealed class CardFromAdvancementMatTakenEffect : BaseEffect
{
    /// <summary>
    /// Does not take PlaceOnMat, which stays null until it is assigned after construction.
    /// </summary>
    public CardFromAdvancementMatTakenEffect(SourceOfResult? source, int cardTakenId, int newCardFromPileId, bool takenFromRevealed)
        : base(source) => (CardTakenId, NewCardFromPileId, TakenFromRevealed) = (cardTakenId, newCardFromPileId, takenFromRevealed);

    public CardFromAdvancementMatTakenEffect(FieldDictionary dict) : base(dict)
    {
        CardTakenId = dict.initObject<int>("cardTakenIdKey");
        NewCardFromPileId = dict.initObject<int>("newCardFromPileIdKey");
        TakenFromRevealed = dict.initObject<bool>("takenFromRevealedKey");
        // A record without this key leaves the place null, so the key is checked before it is
        // read.
        if (dict.ContainsKey("placeOnMatKey")) PlaceOnMat = dict.initObject<int>("placeOnMatKey");
    }

    public CardFromAdvancementMatTakenEffect(CardFromAdvancementMatTakenEffect other) : base(other)
    {
        CardTakenId = other.CardTakenId;
        NewCardFromPileId = other.NewCardFromPileId;
        TakenFromRevealed = other.TakenFromRevealed;
        // Has to be copied here too, or an undo from a copy would lose the place.
        PlaceOnMat = other.PlaceOnMat;
    }

    public int CardTakenId { get; set; }
    public int NewCardFromPileId { get; set; }
    public bool TakenFromRevealed { get; set; }

    /// <summary>The place the card lay on, when taking it back would not put it there by itself; otherwise null.</summary>
    public int? PlaceOnMat { get; set; }

    public override CardFromAdvancementMatTakenEffect GetCopy() => new(this);

    public override FieldDictionary toDict()
    {
        var dict = base.toDict()
            .AddObject("cardTakenIdKey", CardTakenId)
            .AddObject("newCardFromPileIdKey", NewCardFromPileId)
            .AddObject("takenFromRevealedKey", TakenFromRevealed);
        // Place 0 is a value and is written; only null leaves the key out, which the dictionary
        // constructor turns back into null.
        return PlaceOnMat is { } place ? dict.AddObject("placeOnMatKey", place) : dict;
    }
}
