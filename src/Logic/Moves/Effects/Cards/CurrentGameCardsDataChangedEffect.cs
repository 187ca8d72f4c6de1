/*
 * Records one stored value of one card; the card id and the key together say which entry to put
 * back.
 */
namespace Orvane.Logic;

/// <summary>The value a card had stored before it stored another.</summary>
public sealed class CurrentGameCardsDataChangedEffect : BaseEffect
{
    /// <summary>
    /// Holds the old value, so it has to be built before the new one is written. The null source
    /// becomes the Rules source in BaseResult.
    /// </summary>
    public CurrentGameCardsDataChangedEffect(int cardId, string key, string previousValue) : base(source: null) =>
        (Key, PreviousValue, CardId) = (key, previousValue, cardId);

    public CurrentGameCardsDataChangedEffect(FieldDictionary dict) : base(dict)
    {
        Key = dict.initText("key");
        // The stored name is "previousValueData", not the property's name, and toDict uses the
        // same.
        PreviousValue = dict.initText("previousValueData");
        CardId = dict.initObject<int>("cardId");
    }

    public CurrentGameCardsDataChangedEffect(CurrentGameCardsDataChangedEffect other) : base(other) =>
        (Key, PreviousValue, CardId) = (other.Key, other.PreviousValue, other.CardId);

    public string Key { get; set; }
    public string PreviousValue { get; set; }
    public int CardId { get; set; }

    public override CurrentGameCardsDataChangedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("key", Key).AddObject("previousValueData", PreviousValue).AddObject("cardId", CardId);
}
