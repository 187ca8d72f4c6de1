/*
 * Runs a persona in two phases, told apart by the table's use time. At DiceUseTime it hands out a
 * step to roll the die; at BonusUseTime, which the subclass sets, it grants the stored bonuses.
 * Subclasses supply one condition for each phase, and areBonusConditionsMet picks the one that
 * applies.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Offers a roll of the die, which is the counted use, and later pays if the roll fits.</summary>
public abstract class GildmoorDicePersonaCard : PersonaCardWithEARBonuseDefined
{
    protected GildmoorDicePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    protected GildmoorDicePersonaCard(FieldDictionary dict) : base(dict) { }

    protected GildmoorDicePersonaCard(GildmoorDicePersonaCard other) : base(other) { }

    public UseTime DiceUseTime => UseTime.BeforeConfirmEndTurn;
    public abstract UseTime BonusUseTime { get; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == DiceUseTime || useTime == BonusUseTime;

    protected abstract bool areBonusConditionsForDiceRollMet(ParameterTable table);

    protected abstract bool areBonusConditionsForGenerateBonusMet(ParameterTable table);

    /// <summary>
    /// DiceUseTime is tested first, so a subclass must choose a different BonusUseTime or its
    /// payout is never reached. Other use times give false.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.UseTime == DiceUseTime
            ? areBonusConditionsForDiceRollMet(table)
            : table.UseTime == BonusUseTime && areBonusConditionsForGenerateBonusMet(table);

    /// <summary>
    /// The second branch does not check for BonusUseTime; that test is made in
    /// areBonusConditionsMet.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        table.UseTime == DiceUseTime
            ? [setEARPersonaToNotify(new SimpleEAR(sourceFor(table.OwnerID), true, SimpleEAROrActionType.RollDice, table.OwnerID))]
            : grant(Bonuses, table.OwnerID);

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.UseTime);
    }
}
