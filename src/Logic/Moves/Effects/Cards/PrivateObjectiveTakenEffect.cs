/*
 * Records which card went to which player, and carries both ids through copying and through the
 * dictionary form that toDict writes and the dictionary constructor reads.
 */
namespace Orvane.Logic;

/// <summary>A player took the top objective card.</summary>
public sealed class PrivateObjectiveTakenEffect : BaseEffect
{
    public PrivateObjectiveTakenEffect(SourceOfResult? source, int cardId, int playerId) : base(source) =>
        (CardId, PlayerId) = (cardId, playerId);

    public PrivateObjectiveTakenEffect(FieldDictionary dict) : base(dict)
    {
        CardId = dict.initObject<int>("cardId");
        // The key carries a "Key" suffix that "cardId" lacks; toDict writes the same text, so both
        // places must change together.
        PlayerId = dict.initObject<int>("playerIdKey");
    }

    public PrivateObjectiveTakenEffect(PrivateObjectiveTakenEffect other) : base(other) =>
        (CardId, PlayerId) = (other.CardId, other.PlayerId);

    public int CardId { get; set; }
    public int PlayerId { get; set; }

    public override PrivateObjectiveTakenEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardId", CardId).AddObject("playerIdKey", PlayerId);
}
