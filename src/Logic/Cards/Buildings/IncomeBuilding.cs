/*
 * Decides in GetBonus between two outcomes for the same slot: outside the income phase it returns
 * a step that puts an influence token there, and during income it returns the stored IncomeBonus.
 * The owner's influence on the slot matters to both, as it sets a flag of the first and is the
 * condition for the second. Both need the keys added in addRequiredParametersToList.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>A visitor leaves an influence token here, and every token's owner is paid at each income.</summary>
public sealed class IncomeBuilding : Building
{
    public IncomeBuilding(
        int id, IReadOnlyList<ExpectedActionResult> cost, IReadOnlyList<ExpectedActionResult> bonus,
        IReadOnlyList<ExpectedActionResult> incomeBonus, int points)
        : base(id, cost, bonus, points) => IncomeBonus = incomeBonus;

    public IncomeBuilding(int id, IReadOnlyList<ExpectedActionResult> cost, IReadOnlyList<ExpectedActionResult> incomeBonus, int points)
        : this(id, cost, [], incomeBonus, points) { }

    public IncomeBuilding(FieldDictionary dict) : base(dict) => IncomeBonus = dict.initList<ExpectedActionResult>("incomeBonusKey");

    public IncomeBuilding(IncomeBuilding other) : base(other) => IncomeBonus = other.IncomeBonus.DeepCopy();

    public IReadOnlyList<ExpectedActionResult> IncomeBonus { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime is UseTime.OnBuildingAction or UseTime.AtIncome;

    public override IReadOnlyList<ExpectedActionResult> GetBonus(ParameterTable table)
    {
        // Missing facts, or a slot ID of another kind, give an empty list and not null.
        if (!AreParamsSufficientToDetermineBonus(table) || table[Key.BuildingFullSlotID] is not BuildingSlotFullID slot) return [];
        // If there is no top slot the comparison is null > 0, which is false, so it counts as no
        // influence.
        var hasInfluence = table.Board.GetTopSlot(slot)?.GetInfluenceTokensOfPlayer(table.OwnerID) > 0;
        if (table.TurnPhaseType != TurnPhaseType.AnyIncome)
            return [new PutInfluenceTokenOnSlotEAR(slot, BonusSteps.RulesSource, !hasInfluence, table.OwnerID)];
        return hasInfluence ? getBonus(table, IncomeBonus) ?? [] : [];
    }

    /// <summary>
    /// GetBonus reads these values once its check has passed, so a key dropped here would let it
    /// run without one.
    /// </summary>
    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.TurnPhaseType, Key.BuildingFullSlotID, Key.Board);
    }

    public override IncomeBuilding GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("incomeBonusKey", IncomeBonus);
}
