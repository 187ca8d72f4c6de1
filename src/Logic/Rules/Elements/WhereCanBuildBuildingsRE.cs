/*
 * Judges a ConstructBuildingAction by the top slot at its place, according to the
 * WhereCanBuildBuildings variant, and then adjusts the reason given for a refusal. It adds no
 * steps of its own.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Decides whether a building may be constructed over another.</summary>
public sealed class WhereCanBuildBuildingsRE : BaseRulesElement
{
    public WhereCanBuildBuildingsRE() { }

    public WhereCanBuildBuildingsRE(FieldDictionary dict) : base(dict) { }

    public WhereCanBuildBuildingsRE(WhereCanBuildBuildingsRE other) : base(other) { }

    public override ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table)
    {
        if (move.Action is not ConstructBuildingAction { Place: { } place }) return ActionStatus.OK;
        if (!AreParamsSufficientToDetermineLegalCheck(table)) return ActionStatus.ParametersInsufficient;
        // The slot may be null; neither property pattern below matches then, so it counts as free
        // and without peril.
        var slot = table.Board.GetTopSlot(place);
        var verdict = table.RulesVariants.WhereCanBuildBuildings switch
        {
            RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuilding => ActionStatus.OK,
            RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuildingWithoutPeril =>
                refuseIf(slot is { PerilToken: not ResourceType.NoType }, ActionStatus.PerilOnBuilding),
            RuleVariantWhereCanBuildBuildingsCharterType.OnFreeSlot =>
                refuseIf(slot is { HasBuilding: true }, ActionStatus.BuildingSlotNotEmpty),
            _ => ActionStatus.UnkownError,
        };

        // In somebody else's charter, that is the more useful thing to be told.
        var builder = table.CurrentGameModel.GetPlayerWithId(table.OwnerID);
        // Only a refusal is reworded, and an OK stands whatever the charter. Under OnFreeSlot, an
        // occupied slot gives BuildingSlotNotEmpty in the builder's own charter and InvalidCharter
        // elsewhere.
        return verdict == ActionStatus.OK || place.IsInOwnCharter(builder) ? verdict : ActionStatus.InvalidCharter;
    }

    protected override void addRequiredParametersForLegalCheckToList(List<Key> keys)
    {
        base.addRequiredParametersForLegalCheckToList(keys);
        keys.AddRange(Key.Board, Key.OwnerID, Key.CurrentGameModel);
    }

    public override WhereCanBuildBuildingsRE GetCopy() => new(this);
}
