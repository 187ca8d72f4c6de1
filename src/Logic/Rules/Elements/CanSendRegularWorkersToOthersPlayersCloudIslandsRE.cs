/*
 * Refuses a building choice under Not_Available when the slot lies in another player's charter and
 * its bottom slot carries a CloudIsland. The selected worker is not read, which is why its type is
 * not among the required keys.
 */
using Variant = Orvane.Logic.RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Closes the sky islands of other charters to every kind of worker.</summary>
public sealed class CanSendRegularWorkersToOthersPlayersCloudIslandsRE : BaseRulesElement
{
    public CanSendRegularWorkersToOthersPlayersCloudIslandsRE() { }

    public CanSendRegularWorkersToOthersPlayersCloudIslandsRE(FieldDictionary dict) : base(dict) { }

    public CanSendRegularWorkersToOthersPlayersCloudIslandsRE(CanSendRegularWorkersToOthersPlayersCloudIslandsRE other) : base(other) { }

    public override ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table)
    {
        // Moves that choose no slot pass first, so they never fail for want of a board or a
        // player.
        if (move.Action is not ChooseBuildingAction { Where: { } slot }) return ActionStatus.OK;
        if (!AreParamsSufficientToDetermineLegalCheck(table)) return ActionStatus.ParametersInsufficient;
        // The island is looked up on the bottom slot, so the answer does not depend on what has
        // been stacked above it. A slot that is not found counts as having no island.
        return table.RulesVariants.CanSendRegularWorkersToOthersPlayersCloudIslands switch
        {
            Variant.Avaible => ActionStatus.OK,
            Variant.Not_Available => refuseIf(
                slot.IsInOtherCharter(table.OwnerPlayerInfo) && table.Board.GetBottomSlot(slot)?.CloudIsland is not null,
                ActionStatus.SpecialRuleWorkerCantBeSentToOthersCloudIsland),
            _ => ActionStatus.UnkownError,
        };
    }

    protected override void addRequiredParametersForLegalCheckToList(List<Key> keys)
    {
        base.addRequiredParametersForLegalCheckToList(keys);
        keys.AddRange(Key.OwnerPlayerInfo, Key.Board);
    }

    public override CanSendRegularWorkersToOthersPlayersCloudIslandsRE GetCopy() => new(this);
}
