/*
 * Adds a cost flag to the class and place filter inherited from SelectAnyCardEAR, whose
 * IsTypeCorrect also applies here.
 */
namespace Orvane.Logic;

/// <summary>Pick a card and use it.</summary>
public sealed class SelectCardToUseEAR : SelectAnyCardEAR
{
    public SelectCardToUseEAR(
        IEnumerable<Type> cardTypes, SelectCardSourceType from, bool ignoreCardCost, bool canBeSkipped, SourceOfResult? source,
        int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID, cardTypes, from) => IgnoreCardCost = ignoreCardCost;

    /// <summary>
    /// Template form, not skippable unless the caller says so, with source and owner left unset.
    /// </summary>
    public SelectCardToUseEAR(IEnumerable<Type> cardTypes, SelectCardSourceType from, bool ignoreCardCost, bool canBeSkipped = false)
        : this(cardTypes, from, ignoreCardCost, canBeSkipped, null, LogicConsts.InvalidId) { }

    public SelectCardToUseEAR(FieldDictionary dict) : base(dict) => IgnoreCardCost = dict.initObject<bool>("ignoreCardCostKey");

    public SelectCardToUseEAR(SelectCardToUseEAR other) : base(other) => IgnoreCardCost = other.IgnoreCardCost;

    public bool IgnoreCardCost { get; set; }

    /// <summary>
    /// Overridden so that a copy made through the base type, as in GetCopyAndChangeOwner, keeps the
    /// flag.
    /// </summary>
    public override SelectCardToUseEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("ignoreCardCostKey", IgnoreCardCost);
}
