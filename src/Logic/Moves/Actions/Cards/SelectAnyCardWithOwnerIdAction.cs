/*
 * Joins a picked card to the player who picked it, so that an answer can be matched to its player
 * whatever its turn.
 */
namespace Orvane.Logic;

/// <summary>Picks a card, in a set that players answer in any order.</summary>
public sealed class SelectAnyCardWithOwnerIdAction : BaseActionWithOwnerId
{
    /// <summary>
    /// The owner comes before the card: (2, 40) is player 2 picking card 40.
    /// </summary>
    public SelectAnyCardWithOwnerIdAction(int ownerPlayerID, int cardId, bool skip = false) : base(ownerPlayerID, skip) => CardId = cardId;

    public SelectAnyCardWithOwnerIdAction(FieldDictionary dict) : base(dict) => CardId = dict.initObject<int>("cardIdKey");

    public SelectAnyCardWithOwnerIdAction(SelectAnyCardWithOwnerIdAction other) : base(other) => CardId = other.CardId;

    public int CardId { get; set; }

    public override SelectAnyCardWithOwnerIdAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardIdKey", CardId);
}
