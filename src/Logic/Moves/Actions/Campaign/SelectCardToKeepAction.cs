/*
 * Carries the id of the card that a player keeps; the step may be declined, and the id is then
 * stored all the same.
 */
namespace Orvane.Logic;

/// <summary>Keeps an advancement card for the next game.</summary>
public sealed class SelectCardToKeepAction : BaseActionWithOwnerId
{
    public SelectCardToKeepAction(int ownerPlayerID, int selectedCardId, bool skip = false) : base(ownerPlayerID, skip) =>
        SelectedCardId = selectedCardId;

    /// <summary>
    /// The key is selectCardId, unlike the property's name, and has to match the one in toDict.
    /// </summary>
    public SelectCardToKeepAction(FieldDictionary dict) : base(dict) => SelectedCardId = dict.initObject<int>("selectCardId");

    public SelectCardToKeepAction(SelectCardToKeepAction other) : base(other) => SelectedCardId = other.SelectedCardId;

    public int SelectedCardId { get; set; }

    public override SelectCardToKeepAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectCardId", SelectedCardId);
}
