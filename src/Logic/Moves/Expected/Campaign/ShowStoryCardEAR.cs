/*
 * Points to the story card by id alone, in a step built without a source and as not skippable.
 */
namespace Orvane.Logic;

/// <summary>Read a story card.</summary>
public sealed class ShowStoryCardEAR : ExpectedActionResult
{
    public ShowStoryCardEAR(int ownerPlayerID, int cardId) : base(null, false, ownerPlayerID) => CardId = cardId;

    /// <summary>
    /// The stored key is cardIdKey, not the property name, and toDict must use the same one.
    /// </summary>
    public ShowStoryCardEAR(FieldDictionary dict) : base(dict) => CardId = dict.initObject<int>("cardIdKey");

    public ShowStoryCardEAR(ShowStoryCardEAR other) : base(other) => CardId = other.CardId;

    public int CardId { get; set; }

    public override ShowStoryCardEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardIdKey", CardId);
}
