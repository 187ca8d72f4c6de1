/*
 * Runs one test, IsNewOwnBuilding, for both payout and forecast, which differ only in the usage
 * count they expect. The test reads the slot, the board, the owner and the game number from the
 * table, so addRequiredParametersToList must go on requesting them.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays for its owner's first use of a building constructed in their charter during this game.</summary>
public sealed class DecoratorPersonaCard : PersonaCardWithEARBonuseDefined
{
    public DecoratorPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    public DecoratorPersonaCard(FieldDictionary dict) : base(dict) { }

    public DecoratorPersonaCard(DecoratorPersonaCard other) : base(other) { }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUseBuilding;

    // The visit is counted when the building is chosen, before this card is asked.
    protected override bool areBonusConditionsMet(ParameterTable table) => IsNewOwnBuilding(table, uses: 1);

    /// <summary>
    /// The forecast comes before the visit is counted: an unvisited building has 0 here and 1 at
    /// payout, while one visited before has 1 here and 2 at payout and fails both.
    /// </summary>
    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => IsNewOwnBuilding(table, uses: 0);

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.GameNumber, Key.BuildingFullSlotID, Key.Board, Key.OwnerPlayerInfo);
    }

    /// <summary>
    /// A missing slot or one without a building fails the pattern, so the usage count is not
    /// reached.
    /// </summary>
    static bool IsNewOwnBuilding(ParameterTable table, int uses) =>
        table.BuildingFullSlotID.IsInOwnCharter(table.OwnerPlayerInfo)
        && table.Board.GetTopSlot(table.BuildingFullSlotID)?.Building is { } building
        && building.GetUsageCount(table.OwnerID) == uses
        && building.BuiltAtGameInd == table.GameNumber;

    public override DecoratorPersonaCard GetCopy() => new(this);
}
