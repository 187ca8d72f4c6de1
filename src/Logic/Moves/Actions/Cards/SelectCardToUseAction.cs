namespace Orvane.Logic;

/// <summary>Uses a card, whether or not a step asks for one.</summary>
public sealed class SelectCardToUseAction : SelectCardAction
{
    public SelectCardToUseAction(int cardId, bool skip = false) : base(cardId, skip) { }

    public SelectCardToUseAction(FieldDictionary dict) : base(dict) { }

    public SelectCardToUseAction(SelectCardToUseAction other) : base(other) { }

    public override SelectCardToUseAction GetCopy() => new(this);
}
