/*
 * Replaces a demand for one resource with demands that also accept another. areBonusConditionsMet
 * admits a waiting payment whose source class is listed and whose resource includes the original,
 * and generateBonus then widens what may be paid. CouldMoveBeConsideredAsUsingPersonaAbility looks
 * at the resource in the finished move to tell a substitute from an ordinary payment. Resource
 * types are tested and combined as flags, so one value can hold several kinds.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Lets its owner pay certain costs with other resources, one unit at a time.</summary>
public sealed class ChangeDiscardResourceActionPersonaCard : PersonaCard, IActionReplacement
{
    public ChangeDiscardResourceActionPersonaCard(
        int id, string name, string descriptionKey, ResourceType original, ResourceType target, IReadOnlyList<Type> actionSources,
        CharterType defaultOwner)
        : base(id, name, descriptionKey, defaultOwner)
    {
        (OriginalTypeDefinition, TargetTypeDefinition, ActionSources) = (original, target, []);
        // ActionSources starts empty and is filled only if all the classes pass, so one wrong
        // class leaves a card that matches no source.
        if (actionSources.All(type => type.IsTypeOfOrDerivedFrom<SourceOfResult>())) ActionSources = actionSources;
        else DebugLogger.LogError("ActionSources musza dzedziczyć po SourceOfResult");
    }

    public ChangeDiscardResourceActionPersonaCard(FieldDictionary dict) : base(dict)
    {
        OriginalTypeDefinition = dict.initObject<ResourceType>("originalTypeDefinitionKey");
        TargetTypeDefinition = dict.initObject<ResourceType>("targetTypeDefinitionKey");
        ActionSources = dict.initTypeList<SourceOfResult>("actionSourcesKey");
    }

    public ChangeDiscardResourceActionPersonaCard(ChangeDiscardResourceActionPersonaCard other) : base(other)
    {
        OriginalTypeDefinition = other.OriginalTypeDefinition;
        TargetTypeDefinition = other.TargetTypeDefinition;
        ActionSources = other.ActionSources;
    }

    /// <summary>
    /// With original A and target B, paying A is no use of the persona and paying B is one. A kind
    /// held by both is no use either, because it still counts as the original.
    /// </summary>
    public ResourceType OriginalTypeDefinition { get; }
    public ResourceType TargetTypeDefinition { get; }

    /// <summary>The classes of source whose demands it applies to.</summary>
    public IReadOnlyList<Type> ActionSources { get; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.BeforeResourcesAction;

    public IReadOnlyList<Type> GetActionTypesToReplace(UseTime useTime) =>
        HasBonusForUseTime(useTime) ? [typeof(ResourcesEAR), typeof(DiscardAnyResourceEAR)] : [];

    /// <summary>Only paying with a substitute is a use.</summary>
    public override bool CouldMoveBeConsideredAsUsingPersonaAbility(MoveInfo? move) =>
        base.CouldMoveBeConsideredAsUsingPersonaAbility(move)
        && ((move?.Action as ResourcesAction)?.TakenBonus?.ResourceType
            ?? (move?.Action as SelectAnyResourceAction)?.SelectedResource) is { } paid
        && !OriginalTypeDefinition.HasFlag(paid) && TargetTypeDefinition.HasFlag(paid);

    /// <summary>
    /// Sources are matched by exact class, so a subclass of a listed one is refused. A ResourcesEAR
    /// counts only when it is a discard, and the demanded type must contain all the flags of the
    /// original.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.CurrentlyConsideredMoveInfo.Expected is { Source: { } source } waiting && ActionSources.Contains(source.GetType())
            && waiting switch
            {
                ResourcesEAR { ActionType: ResourcesActionType.Discard, Bonus: { } due } => due.ResourceType.HasFlag(OriginalTypeDefinition),
                DiscardAnyResourceEAR choice => choice.AnyResourceType.HasFlag(OriginalTypeDefinition),
                _ => false,
            };

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => areBonusConditionsMet(table);

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        // The switch works on a copy because the second case changes AnyResourceType in place. It
        // does not repeat the discard and source tests, so it relies on areBonusConditionsMet
        // having accepted the step.
        switch (table.CurrentlyConsideredMoveInfo.Expected.GetCopy())
        {
            case ResourcesEAR { Bonus: { } due } payment:
                var accepted = due.ResourceType | TargetTypeDefinition;
                // Each unit becomes a separate choice, so a demand for 3 yields three steps that
                // can be paid with different kinds. A quantity of 0 yields none, and a negative
                // one makes Enumerable.Range throw.
                return [.. Enumerable.Range(0, due.Quantity)
                    .Select(_ => setEARPersonaToNotify(new DiscardAnyResourceEAR(accepted, payment.Source, payment.OwnerPlayerID)))];
            case DiscardAnyResourceEAR choice:
                choice.AnyResourceType |= TargetTypeDefinition;
                return [setEARPersonaToNotify(choice)];
            default:
                return [];
        }
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.CurrentlyConsideredMoveInfo);
    }

    public override ChangeDiscardResourceActionPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("originalTypeDefinitionKey", OriginalTypeDefinition)
        .AddObject("targetTypeDefinitionKey", TargetTypeDefinition)
        .AddList("actionSourcesKey", ActionSources);
}
