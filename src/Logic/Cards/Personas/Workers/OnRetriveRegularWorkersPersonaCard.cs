/*
 * Counts workers that return from abroad and pays once there are enough. The payout looks back at
 * the WorkerMovedEffect entries among the results, while the forecast looks at the board for the
 * owner's workers still standing in other active charters. Both counts run over those charters
 * together, so the two workers may come from different ones.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when two base workers come home together from other players' charters.</summary>
public sealed class OnRetriveRegularWorkersPersonaCard : PersonaCardWithEARBonuseDefined
{
    const int WorkersNeeded = 2;

    public OnRetriveRegularWorkersPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    public OnRetriveRegularWorkersPersonaCard(FieldDictionary dict) : base(dict) { }

    public OnRetriveRegularWorkersPersonaCard(OnRetriveRegularWorkersPersonaCard other) : base(other) { }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnRetriveWorkers;

    /// <summary>
    /// A move counts only if OtherCharterAt finds an active charter at the place it started from,
    /// so moves from elsewhere add nothing.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.BaseResultsList.OfType<WorkerMovedEffect>().Count(moved => moved.Worker.Type.isBaseWorker()
            && table.Board.OtherCharterAt(moved.From, table.OwnerPlayerInfo) is { State: CharterStateType.Active }) >= WorkersNeeded;

    protected override BonusType? getPotentialBonusType(ParameterTable table)
    {
        var abroad =
            table.Board.PlayersCharters.Where(charter => charter.State == CharterStateType.Active && charter.OwnerId != table.OwnerID)
            .SelectMany(charter => charter.Slots).SelectMany(slot => slot.WorkersBase)
            .Count(worker => worker.OwnerPlayerID == table.OwnerID);
        // One worker abroad gives FuturePotential and two give Potential; the answer is never
        // null.
        return abroad >= WorkersNeeded ? BonusType.Potential : BonusType.FuturePotential;
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.BaseResultsList, Key.OwnerPlayerInfo, Key.Board);
    }

    public override OnRetriveRegularWorkersPersonaCard GetCopy() => new(this);
}
