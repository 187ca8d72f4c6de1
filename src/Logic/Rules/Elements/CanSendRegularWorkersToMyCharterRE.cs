/*
 * Refuses a building choice under Not_Available when the selected worker is a base worker and the
 * slot lies in the player's own charter. It acts only through IsMoveLegal and adds no steps.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Keeps base workers out of their own charter.</summary>
public sealed class CanSendRegularWorkersToMyCharterRE : BaseRulesElement
{
    public CanSendRegularWorkersToMyCharterRE() { }

    public CanSendRegularWorkersToMyCharterRE(FieldDictionary dict) : base(dict) { }

    public CanSendRegularWorkersToMyCharterRE(CanSendRegularWorkersToMyCharterRE other) : base(other) { }

    public override ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table)
    {
        // Other moves, and a building choice without a slot, pass before the parameters are looked
        // at, so a worker type is needed only once a building is chosen.
        if (move.Action is not ChooseBuildingAction { Where: { } slot }) return ActionStatus.OK;
        if (!AreParamsSufficientToDetermineLegalCheck(table)) return ActionStatus.ParametersInsufficient;
        // Both conditions must hold for a refusal: a base worker bound for another charter passes,
        // and so does another kind of worker bound for home.
        return table.RulesVariants.CanSendRegularWorkersToMyCharter switch
        {
            RuleVariantCanSendRegularWorkersToMyCharterType.Avaible => ActionStatus.OK,
            RuleVariantCanSendRegularWorkersToMyCharterType.Not_Available => refuseIf(
                table.SelectedWorkerType.isBaseWorker() && slot.IsInOwnCharter(table.OwnerPlayerInfo),
                ActionStatus.SpecialRuleWorkerCantBeSentToOwnCharter),
            _ => ActionStatus.UnkownError,
        };
    }

    protected override void addRequiredParametersForLegalCheckToList(List<Key> keys)
    {
        base.addRequiredParametersForLegalCheckToList(keys);
        keys.AddRange(Key.Board, Key.OwnerPlayerInfo, Key.SelectedWorkerType);
    }

    public override CanSendRegularWorkersToMyCharterRE GetCopy() => new(this);
}
