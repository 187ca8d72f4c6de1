/*
 * Fills in the conditions of a dice persona that bets on the charter of the current move. At
 * DiceUseTime it offers a roll if the building slot lies in the players' area; at OnDiceRoll it
 * pays if that roll matches the charter. The base class chooses between the two phases.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its roll shows the charter just visited.</summary>
public sealed class GamblerPersonaCard : GildmoorDicePersonaCard
{
    public GamblerPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    public GamblerPersonaCard(FieldDictionary dict) : base(dict) { }

    public GamblerPersonaCard(GamblerPersonaCard other) : base(other) { }

    public override UseTime BonusUseTime => UseTime.OnDiceRoll;

    protected override bool areBonusConditionsForDiceRollMet(ParameterTable table) =>
        table.BuildingFullSlotID.AreaType == BoardAreaType.Players;

    /// <summary>
    /// The roll must come from a step of this very card and owner, so other dice rolls pay nothing.
    /// The result is compared with the enum's number: a roll of 3 pays only if the charter's value
    /// is 3.
    /// </summary>
    protected override bool areBonusConditionsForGenerateBonusMet(ParameterTable table) =>
        table.ProperMoveInfo.Expected.Source is CardSourceOfResult source && source.CardId == Id && source.CardOwnerId == table.OwnerID
        && table.BaseResultsList.OfType<DiceRolledEffect>().Any(roll => roll.Result == (int)table.CharterType);

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => HasBonusForUseTime(table.UseTime);

    /// <summary>
    /// The offer of a roll is certain, while the payout hangs on the die and is shown only as
    /// potential.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table) =>
        table.UseTime == DiceUseTime ? BonusType.Definite : BonusType.Potential;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.ProperMoveInfo, Key.CharterType, Key.BaseResultsList, Key.BuildingFullSlotID);
    }

    public override GamblerPersonaCard GetCopy() => new(this);
}
