/*
 * Describes a forced discard by the card classes that may pay for it and the player who gets the
 * card. It can be built with an owner, or as a template that receives one later through
 * GetCopyAndChangeOwner.
 */
namespace Orvane.Logic;

/// <summary>Give up an advancement card of one of the accepted classes.</summary>
public sealed class DiscardAnyAdvancementCardEAR : ExpectedActionResult
{
    public DiscardAnyAdvancementCardEAR(
        SourceOfResult? source, int ownerPlayerID, IEnumerable<Type> cardTypes, int whoGetDiscardedResourcesId)
        : base(source, false, ownerPlayerID) => (CardTypes, WhoGetDiscardedResourcesId) = (cardTypes.ToArray(), whoGetDiscardedResourcesId);

    /// <summary>
    /// Template form: no source and no owner yet, so it suits a cost list written before the player
    /// is known.
    /// </summary>
    public DiscardAnyAdvancementCardEAR(IEnumerable<Type> cardTypes, int whoGetDiscardedResourcesId)
        : this(null, LogicConsts.InvalidId, cardTypes, whoGetDiscardedResourcesId) { }

    public DiscardAnyAdvancementCardEAR(FieldDictionary dict) : base(dict)
    {
        CardTypes = dict.initTypeList<BaseCard>("cardTypeKey");
        WhoGetDiscardedResourcesId = dict.initObject<int>("whoGetDiscardedResourcesIdKey");
    }

    public DiscardAnyAdvancementCardEAR(DiscardAnyAdvancementCardEAR other) : base(other) =>
        (CardTypes, WhoGetDiscardedResourcesId) = (other.CardTypes, other.WhoGetDiscardedResourcesId);

    public IReadOnlyList<Type> CardTypes { get; set; }

    /// <summary>The player who receives the card, or -1 for the discard pile.</summary>
    public int WhoGetDiscardedResourcesId { get; set; }

    /// <summary>
    /// A class passes if it equals an accepted class or derives from one. Null gives false, and so
    /// does an empty CardTypes, which accepts nothing.
    /// </summary>
    public bool IsTypeCorrect(Type? cardClass) => CardTypes.Any(accepted => accepted.IsAssignableFrom(cardClass));

    public override DiscardAnyAdvancementCardEAR GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddList("cardTypeKey", CardTypes).AddObject("whoGetDiscardedResourcesIdKey", WhoGetDiscardedResourcesId);
}
