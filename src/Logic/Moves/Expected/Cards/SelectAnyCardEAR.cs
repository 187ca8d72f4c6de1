/*
 * Restricts a pick by card class and by place, and serves as the base of SelectCardToUseEAR. Its
 * static lists supply ready sets of advancement classes for the CardTypes argument.
 */
namespace Orvane.Logic;

/// <summary>Pick a card of one of the accepted classes from a given place.</summary>
public class SelectAnyCardEAR : ExpectedActionResult
{
    public SelectAnyCardEAR(
        SourceOfResult? source, bool canBeSkipped, int ownerPlayerID, IEnumerable<Type> cardTypes, SelectCardSourceType from)
        : base(source, canBeSkipped, ownerPlayerID) => (CardTypes, From) = (cardTypes.ToArray(), from);

    /// <summary>
    /// Template form without source or owner; the owner is set later on a copy.
    /// </summary>
    public SelectAnyCardEAR(IEnumerable<Type> cardTypes, SelectCardSourceType from, bool canBeSkipped)
        : this(null, canBeSkipped, LogicConsts.InvalidId, cardTypes, from) { }

    public SelectAnyCardEAR(FieldDictionary dict) : base(dict)
    {
        CardTypes = dict.initTypeList<BaseCard>("cardTypesKey");
        From = dict.initObject<SelectCardSourceType>("fromKey");
    }

    public SelectAnyCardEAR(SelectAnyCardEAR other) : base(other) => (CardTypes, From) = (other.CardTypes, other.From);

    public IReadOnlyList<Type> CardTypes { get; set; }
    public SelectCardSourceType From { get; set; }

    /// <summary>
    /// Builds on the list below, six classes plus treasure, so a class added there appears in both.
    /// </summary>
    public static List<Type> GetAllAdvancementCardTypes() =>
        [.. GetAllAdvancementCardTypesExeptTreasure(), typeof(TreasureAdvancementCard)];

    /// <summary>
    /// Returns a new list on each call, so a caller may edit the result without affecting others.
    /// </summary>
    public static List<Type> GetAllAdvancementCardTypesExeptTreasure() =>
    [
        typeof(AssistantAdvancementCard), typeof(GuestAdvancementCard), typeof(ItemAdvancementCard),
        typeof(BuildingAdvancementCard), typeof(FriendAdvancementCard), typeof(CrateAdvancementCard),
    ];

    /// <summary>
    /// Subclasses of an accepted class pass too. Null, or an empty CardTypes, gives false.
    /// </summary>
    public bool IsTypeCorrect(Type? cardClass) => CardTypes.Any(accepted => accepted.IsAssignableFrom(cardClass));

    public override SelectAnyCardEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("cardTypesKey", CardTypes).AddObject("fromKey", From);
}
