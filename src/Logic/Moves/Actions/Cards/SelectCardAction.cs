/*
 * Carries a picked card's id, and supplies SelectCardToUseAction with its field and its stored
 * form.
 */
namespace Orvane.Logic;

/// <summary>Picks a card.</summary>
public class SelectCardAction : BaseAction
{
    public SelectCardAction(int cardId, bool skip = false) : base(skip) => CardId = cardId;

    public SelectCardAction(FieldDictionary dict) : base(dict) => CardId = dict.initObject<int>("cardIdKey");

    public SelectCardAction(SelectCardAction other) : base(other) => CardId = other.CardId;

    public int CardId { get; set; }

    /// <summary>
    /// SelectCardToUseAction overrides this so that its copies keep their own class.
    /// </summary>
    public override SelectCardAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardIdKey", CardId);
}
