/*
 * Checks the waiting step at OnBumpWorker time and, if it bumps a worker of a different player,
 * pays the bonuses held by the base class. The step is read from ProperMoveInfo, so that key has
 * to stay in the required list.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner bumps another player's worker.</summary>
public sealed class OnBumpOpponentPersonaCard : PersonaCardWithEARBonuseDefined
{
    public OnBumpOpponentPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    public OnBumpOpponentPersonaCard(FieldDictionary dict) : base(dict) { }

    public OnBumpOpponentPersonaCard(OnBumpOpponentPersonaCard other) : base(other) { }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnBumpWorker;

    /// <summary>
    /// Another kind of step, or none, fails the pattern. With owner 2, bumping a worker of player 2
    /// gives no bonus and bumping one of player 3 does.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.ProperMoveInfo.Expected is BumpWorkerEAR bump && bump.Worker.OwnerPlayerID != table.OwnerID;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.ProperMoveInfo);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        keys.AddRange(Key.Board, Key.BuildingFullSlotID);
    }

    public override OnBumpOpponentPersonaCard GetCopy() => new(this);
}
