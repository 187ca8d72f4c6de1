/*
 * Grants a persona's bonus at building actions, at most once per turn, while enough of the owner's
 * workers are out of the available pool. The threshold arrives by constructor, saved dictionary or
 * copy, and all three routes must carry it.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays once a turn when its owner uses a building with enough workers on the board.</summary>
public sealed class WorkersOnBoardPersonaCard : PersonaCardWithEARBonuseDefined
{
    public WorkersOnBoardPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, int minimalWorkersOnBoard,
        CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        MinimalWorkersOnBoard = minimalWorkersOnBoard;
        UseFrequency = UseFrequency.OncePerTurn;
    }

    /// <summary>
    /// Reads the threshold under the same key that toDict writes, so the two must change together
    /// or a saved card can't be restored.
    /// </summary>
    public WorkersOnBoardPersonaCard(FieldDictionary dict) : base(dict) =>
        MinimalWorkersOnBoard = dict.initObject<int>("minimalWorkersOnBoardKey");

    public WorkersOnBoardPersonaCard(WorkersOnBoardPersonaCard other) : base(other) => MinimalWorkersOnBoard = other.MinimalWorkersOnBoard;

    public int MinimalWorkersOnBoard { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnBuildingAction;

    /// <summary>
    /// Counts workers in use as total minus available. With 5 in total, 2 available and a threshold
    /// of 3, 5 - 2 = 3 meets it, since equality is enough.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table)
    {
        var workers = table.OwnerPlayerInfo.Workers;
        return workers.GetTotalNumberOfAllWorkers() - workers.GetAmountOfAvaibleWorkers() >= MinimalWorkersOnBoard;
    }

    /// <summary>
    /// An unmet threshold yields FuturePotential, not null, because the count can still rise.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table) =>
        areBonusConditionsMet(table) ? BonusType.Potential : BonusType.FuturePotential;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        // Keeps the base class's keys and adds to them; the condition above reads OwnerPlayerInfo
        // from the table.
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.Board, Key.OwnerPlayerInfo);
    }

    public override WorkersOnBoardPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("minimalWorkersOnBoardKey", MinimalWorkersOnBoard);
}
