/*
 * Examines the cost of the component being used, as GetCost states it for the owner.
 * areBonusConditionsMet flattens the cost steps into a list of resources and a list of card types
 * and passes each to covers; both must succeed. The preview reuses that check, and
 * getPotentialBonusType then grades the bonus by whether an action is chosen and whether the owner
 * can pay.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays once a turn when its owner uses something whose cost names certain resources or cards.</summary>
public sealed class CostPersonaCard : PersonaCardWithEARBonuseDefined
{
    public CostPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, Type componentType,
        IReadOnlyList<ResourceType> resourceTypes, IReadOnlyList<Type> cardTypes, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        ComponentType = componentType;
        CardTypes = isEveryTypeInListBaseCard(cardTypes) ? cardTypes : [];
        ResourceTypes = resourceTypes;
        // Must follow the base constructor, since PersonaCard passes UseFrequency.NoLimit down.
        UseFrequency = UseFrequency.OncePerTurn;
    }

    /// <summary>
    /// Leaves the card list empty, for a cost judged by its resources; the next constructor does
    /// the reverse.
    /// </summary>
    public CostPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, Type componentType,
        IReadOnlyList<ResourceType> resourceTypes, CharterType defaultOwner)
        : this(id, name, descriptionKey, bonuses, componentType, resourceTypes, [], defaultOwner) { }

    public CostPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, Type componentType,
        IReadOnlyList<Type> cardTypes, CharterType defaultOwner)
        : this(id, name, descriptionKey, bonuses, componentType, [], cardTypes, defaultOwner) { }

    public CostPersonaCard(FieldDictionary dict) : base(dict)
    {
        // toDict writes under this same spelling of the key, so the two have to change together or
        // the type is not found on loading.
        ComponentType = dict.initType<IComponentWithCost>("compopnentTypeKey");
        CardTypes = dict.initTypeList<BaseCard>("cardTypesKey");
        ResourceTypes = dict.initList<ResourceType>("resourceTypesKey");
        UseFrequency = UseFrequency.OncePerTurn;
    }

    public CostPersonaCard(CostPersonaCard other) : base(other)
    {
        ComponentType = other.ComponentType;
        CardTypes = other.CardTypes;
        ResourceTypes = other.ResourceTypes;
    }

    public Type? ComponentType { get; }
    public IReadOnlyList<Type> CardTypes { get; }
    public IReadOnlyList<ResourceType> ResourceTypes { get; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUsedComponentWithCost;

    protected override bool areBonusConditionsMet(ParameterTable table)
    {
        // IsInstanceOfType is false for null, so the component is known to exist after this line.
        // A null ComponentType ends here too.
        if (ComponentType?.IsInstanceOfType(table.ComponentWithCost) != true) return false;
        var cost = table.ComponentWithCost.GetCost(table.OwnerID);
        // One entry is made per unit, so a discard of 3 Gold gives Gold three times. Steps that
        // take resources, have no Bonus or have a quantity below 1 add nothing, which also keeps a
        // negative count away from Repeat.
        var resources =
            cost.SelectMany(step => step is ResourcesEAR { ActionType: ResourcesActionType.Discard, Bonus: { Quantity: > 0 } paid }
            ? Enumerable.Repeat(paid.ResourceType, paid.Quantity)
            : []);
        // A step of neither type gives an empty list instead of null, because SelectMany cannot
        // enumerate a null inner sequence.
        var cards =
            cost.SelectMany(step => (step as SelectAnyCardEAR)?.CardTypes ?? (step as DiscardAnyAdvancementCardEAR)?.CardTypes ?? []);
        return covers(resources, ResourceTypes) && covers(cards, CardTypes);
    }

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => areBonusConditionsMet(table);

    protected override BonusType? getPotentialBonusType(ParameterTable table)
    {
        // A chosen action makes the bonus Definite. Before that it is Potential if the owner can
        // pay the cost now, and FuturePotential if not.
        if (table.ProperMoveInfo.Action is not null) return BonusType.Definite;
        // Needs a component that is not null, which holds once arePotentialBonusConditionsMet has
        // returned true for the same table.
        var canPay =
            table.OwnerPlayerInfo.CanFulfillCost(table.ComponentWithCost.GetCost(table.OwnerID), table.CurrentGameModel.CampaignModel);
        return canPay == ActionStatus.OK ? BonusType.Potential : BonusType.FuturePotential;
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.ComponentWithCost, Key.CampaignChest, Key.CurrentGameModel);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        // Requested for the preview because CanFulfillCost is called there and not in the real
        // check.
        keys.Add(Key.OwnerPlayerInfo);
    }

    public override CostPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("compopnentTypeKey", ComponentType)
        .AddList("cardTypesKey", CardTypes)
        .AddList("resourceTypesKey", ResourceTypes);
}
