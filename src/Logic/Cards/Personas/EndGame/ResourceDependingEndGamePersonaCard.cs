/*
 * Turns ResourceMask into one counting function per kind and gives them all to meetsOwnership.
 * CounterOf knows where a player keeps each kind, so a new kind is added there. With several
 * kinds, the owner's sum is set against the extremes of the single kinds and not against any one
 * rival's total.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Counts resources. It has no preview.</summary>
public sealed class ResourceDependingEndGamePersonaCard : OwnershipStateOnEndGamePersonaCard
{
    public ResourceDependingEndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, PlayerType consideredPlayerTypes,
        ScoringOwnershipType ownership, ResourceType resourceMask, CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : base(id, name, descriptionKey, bonuses, consideredPlayerTypes, ownership, defaultOwner)
    {
        ResourceMask = resourceMask;
        LoyalityType = loyalityType;
    }

    public ResourceDependingEndGamePersonaCard(FieldDictionary dict) : base(dict) =>
        ResourceMask = dict.initObject<ResourceType>("resourceMaskKey");

    public ResourceDependingEndGamePersonaCard(ResourceDependingEndGamePersonaCard other) : base(other) =>
        ResourceMask = other.ResourceMask;

    public ResourceType ResourceMask { get; set; }

    /// <summary>
    /// For a mask of Gold and VP, one rival with 6 gold and 0 VP and another with 0 gold and 5 VP
    /// put the bar for Most at 11, though neither holds more than 6 in all.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        meetsOwnership(table, "Nie zdefiniowano ScoringOwnershipType", ResourceMask.ToList().ConvertAll(CounterOf));

    /// <summary>
    /// Replaces the inherited version, which would run the real condition.
    /// </summary>
    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => false;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.AllPlayersList, Key.OwnerPlayerInfo);
    }

    /// <summary>
    /// Kinds with a property of their own come first, then goods and perils. Whatever is left is
    /// read as a worker type, so a new kind that is not a worker needs an arm above the last one.
    /// The amount is read when the function is called, not when it is built.
    /// </summary>
    static Func<GamePlayerInfo, int> CounterOf(ResourceType kind) => player => kind switch
    {
        ResourceType.VP => player.VP,
        ResourceType.Gold => player.Money,
        ResourceType.InfluenceToken => player.InfluenceTokens,
        _ when kind.IsGood() => player.Goods.Get(kind),
        _ when kind.IsPeril() => player.Perils.Get(kind),
        _ => player.Workers.TotalAmountOfWrokersOfType(kind.ToWorkerType()),
    };

    public override ResourceDependingEndGamePersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("resourceMaskKey", ResourceMask);
}
