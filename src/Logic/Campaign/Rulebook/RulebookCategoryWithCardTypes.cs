/*
 * Adds a list of card classes to a rulebook node, and carries it through storage and copying along
 * with what the base class keeps.
 */
namespace Orvane.Logic;

/// <summary>A rulebook node from which the reader can browse the cards of some classes.</summary>
public sealed class RulebookCategoryWithCardTypes : RulebookCategory
{
    /// <summary>
    /// The list is taken whole or not at all: a single type that is not a BaseCard or derived from
    /// it leaves CardTypes empty.
    /// </summary>
    public RulebookCategoryWithCardTypes(
        string titleKey, string? descriptionKey, DescriptionType descriptionType, IReadOnlyList<Type>? cardTypes, RulesData? rulesData,
        IReadOnlyList<RulebookCategory>? subcategories, IReadOnlyList<string>? references, string? spriteName = "")
        : base(titleKey, descriptionKey, descriptionType, rulesData, subcategories, references, spriteName) =>
        CardTypes = cardTypes is not null && cardTypes.All(type => type.IsTypeOfOrDerivedFrom<BaseCard>()) ? cardTypes : [];

    public RulebookCategoryWithCardTypes(FieldDictionary dict) : base(dict) =>
        CardTypes = dict.ContainsKey("cardTypes") ? dict.initTypeList<BaseCard>("cardTypes") : [];

    /// <summary>
    /// The copy shares the list of types with its source.
    /// </summary>
    public RulebookCategoryWithCardTypes(RulebookCategoryWithCardTypes other) : base(other) => CardTypes = other.CardTypes;

    public IReadOnlyList<Type> CardTypes { get; }

    public override RulebookCategoryWithCardTypes GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("cardTypes", CardTypes);
}
