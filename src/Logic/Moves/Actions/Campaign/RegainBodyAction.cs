namespace Orvane.Logic;

/// <summary>Buys a ghost's body back.</summary>
public sealed class RegainBodyAction : BaseAction
{
    public RegainBodyAction(int cardId, bool skip = false) : base(skip) => CardId = cardId;

    public RegainBodyAction(FieldDictionary dict) : base(dict) =>
        (CardId, StoodAt) = (dict.initObject<int>("cardId"), dict.initOptionalNumber("stoodAtKey"));

    public RegainBodyAction(RegainBodyAction other) : base(other) => (CardId, StoodAt) = (other.CardId, other.StoodAt);

    /// <summary>The card paid, or -1 to pay in coins.</summary>
    public int CardId { get; set; }

    /// <summary>Where the ghost stood among the slot's base workers, noted when the move is made; null from the hand and in older
    /// records.</summary>
    public int? StoodAt { get; set; }

    public static List<int> GetAcceptedCardsList() => [287, 288, 236, 243];

    public static bool IsCardAccepted(int cardId) => GetAcceptedCardsList().Contains(cardId);

    public override RegainBodyAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardId", CardId).AddOptional("stoodAtKey", StoodAt);
}
