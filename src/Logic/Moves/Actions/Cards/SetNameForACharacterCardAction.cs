/*
 * Carries a character's new name, the card it belongs to and the owner's id; a name is converted
 * by ToSafeName whether passed in or read from a dictionary.
 */
namespace Orvane.Logic;

/// <summary>Names the character on a card.</summary>
public sealed class SetNameForACharacterCardAction : BaseActionWithOwnerId
{
    /// <summary>
    /// The card id comes before the owner id, and both are ints, so a swap would compile.
    /// </summary>
    public SetNameForACharacterCardAction(string name, int cardId, int ownerPlayerID) : base(ownerPlayerID, false) =>
        (Name, CardId) = (name.ToSafeName(), cardId);

    public SetNameForACharacterCardAction(FieldDictionary dict) : base(dict)
    {
        Name = dict.initText("name").ToSafeName();
        CardId = dict.initObject<int>("cardId");
    }

    /// <summary>
    /// Takes the name as it stands, without converting it again.
    /// </summary>
    public SetNameForACharacterCardAction(SetNameForACharacterCardAction other) : base(other) =>
        (Name, CardId) = (other.Name, other.CardId);

    public string Name { get; set; }
    public int CardId { get; set; }

    public override SetNameForACharacterCardAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("name", Name).AddObject("cardId", CardId);
}
