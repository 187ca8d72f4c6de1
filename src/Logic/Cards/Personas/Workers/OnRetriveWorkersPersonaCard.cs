/*
 * Matches the workers of one homecoming against WorkerTypes. The payout reads the
 * WorkerMovedEffect entries among the results, while the forecast relies on the rules variant and
 * on which workers now stand on the board. That is why the forecast requests Board and
 * RulesVariants on top of the base keys.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when the workers that come home together include one for each entry of its list.</summary>
public sealed class OnRetriveWorkersPersonaCard : PersonaCardWithEARBonuseDefined
{
    public OnRetriveWorkersPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, IReadOnlyList<WorkerType> workerTypes,
        CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) => WorkerTypes = workerTypes;

    public OnRetriveWorkersPersonaCard(FieldDictionary dict) : base(dict) => WorkerTypes = dict.initList<WorkerType>("workerTypesKey");

    public OnRetriveWorkersPersonaCard(OnRetriveWorkersPersonaCard other) : base(other) => WorkerTypes = other.WorkerTypes;

    public IReadOnlyList<WorkerType> WorkerTypes { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnRetriveWorkers;

    /// <summary>
    /// covers takes each returned type off the wanted list and needs nothing left: wanted [A, A]
    /// with returned [A, B] leaves one A and fails. The count is tested first because an empty list
    /// would count as covered.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        WorkerTypes.Count > 0 && covers(table.BaseResultsList.OfType<WorkerMovedEffect>().Select(moved => moved.Worker.Type), WorkerTypes);

    /// <summary>
    /// One listed type unblocked by the variant is enough here, and an empty list gives false.
    /// </summary>
    protected override bool arePotentialBonusConditionsMet(ParameterTable table) =>
        WorkerTypes.Any(type => table.RulesVariants.UnblockedMinions.HasFlag(type.ToUnblockedMinionVariantType()));

    protected override BonusType? getPotentialBonusType(ParameterTable table)
    {
        var step = table.ProperMoveInfo.Expected;
        // Another kind of step, or none at all, returns early, so below this line step is not null
        // and its owner can be read.
        if (step is not SimpleEAR { Type: SimpleEAROrActionType.ReturnAllWorkers }) return BonusType.FuturePotential;
        BoardArea[] areas = [.. table.Board.PlayersCharters, table.Board.Commons, table.Board.CloudPort];
        // Each listed type must stand in some slot of these areas, and the step owner's own
        // charter is searched along with the others.
        var allOut =
            WorkerTypes.All(type => areas.SelectMany(area => area.Slots).Any(slot => slot.IsWorkerPresent(type, step.OwnerPlayerID)));
        return allOut ? BonusType.Potential : BonusType.FuturePotential;
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.BaseResultsList);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        keys.AddRange(Key.Board, Key.RulesVariants);
    }

    public override OnRetriveWorkersPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("workerTypesKey", WorkerTypes);
}
