/*
 * Refuses a building choice under SmallCantBump when the top slot there already holds the current
 * player's BigBaseWorker. The rule lies wholly in IsMoveLegal, and no steps are added.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Forbids bumping one's own big worker.</summary>
public sealed class BumpingModeRE : BaseRulesElement
{
    public BumpingModeRE() { }

    public BumpingModeRE(FieldDictionary dict) : base(dict) { }

    public BumpingModeRE(BumpingModeRE other) : base(other) { }

    public override ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table)
    {
        // Checked before the kind of move, so even a move that chooses no building gets
        // ParametersInsufficient when a key is lacking.
        if (!AreParamsSufficientToDetermineLegalCheck(table)) return ActionStatus.ParametersInsufficient;
        if (move.Action is not ChooseBuildingAction { Where: { } slot }) return ActionStatus.OK;
        // A missing top slot yields null, which the comparison with true turns into false, so the
        // move is allowed.
        return table.RulesVariants.BumpingMode switch
        {
            RuleVariantBumpingModeType.Default => ActionStatus.OK,
            RuleVariantBumpingModeType.SmallCantBump => refuseIf(
                table.Board.GetTopSlot(slot)?.IsWorkerPresent(WorkerType.BigBaseWorker, table.CurrentPlayerID) == true,
                ActionStatus.SpecialRuleCompanionCantBumpYourBigWorker),
            _ => ActionStatus.UnkownError,
        };
    }

    protected override void addRequiredParametersForLegalCheckToList(List<Key> keys)
    {
        base.addRequiredParametersForLegalCheckToList(keys);
        keys.AddRange(Key.Board, Key.CurrentPlayerID);
    }

    public override BumpingModeRE GetCopy() => new(this);
}
