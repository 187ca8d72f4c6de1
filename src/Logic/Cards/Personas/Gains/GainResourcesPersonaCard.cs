/*
 * Watches resource steps and pays when one agrees with both ResourceType and ResourcesActionType.
 * The direction, taking or paying, is read from the expected step, and the resource from the bonus
 * reported by the player's action, so both halves of ProperMoveInfo are needed.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner takes, or pays, a certain resource. It has no preview.</summary>
public sealed class GainResourcesPersonaCard : PersonaCardWithEARBonuseDefined
{
    public GainResourcesPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, ResourceType resourceType,
        ResourcesActionType resourcesActionType, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        ResourceType = resourceType;
        ResourcesActionType = resourcesActionType;
    }

    public GainResourcesPersonaCard(FieldDictionary dict) : base(dict)
    {
        ResourceType = dict.initObject<ResourceType>("resourceTypeKey");
        ResourcesActionType = dict.initObject<ResourcesActionType>("resourceActionTypeKey");
    }

    public GainResourcesPersonaCard(GainResourcesPersonaCard other) : base(other)
    {
        ResourceType = other.ResourceType;
        ResourcesActionType = other.ResourcesActionType;
    }

    public ResourceType ResourceType { get; }
    public ResourcesActionType ResourcesActionType { get; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnResourcesAction;

    /// <summary>
    /// A skipped step, or an action without a TakenBonus, fails the pattern. The amount is not
    /// compared: 1 unit or 5 of the right resource satisfy it alike. The resource is tested for
    /// equality, so a ResourceType that combined several kinds would not match a single one of
    /// them.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.ProperMoveInfo is { Expected: ResourcesEAR step, Action: ResourcesAction { Skip: false, TakenBonus: { } taken } }
        && step.ActionType == ResourcesActionType && taken.ResourceType == ResourceType;

    /// <summary>
    /// Stays false even for a step that would pay once it is answered.
    /// </summary>
    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => false;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.ProperMoveInfo);
    }

    public override GainResourcesPersonaCard GetCopy() => new(this);

    /// <summary>
    /// The keys must stay equal to those the FieldDictionary constructor reads; the second is
    /// spelled without the "s" that the property name has.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict()
        .AddObject("resourceTypeKey", ResourceType)
        .AddObject("resourceActionTypeKey", ResourcesActionType);
}
