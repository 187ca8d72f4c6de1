/*
 * Pays when a building is used in the charter shown by the card's last roll. UpdateNumberOfUses
 * writes the roll into the campaign chest under the card's id, and GetDiceRollResult reads it back
 * for the conditions. The number lives in the chest and not in a field, so copying the card does
 * not carry it along.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Remembers its last roll, and pays for every building used in the charter it showed.</summary>
public sealed class MerchantPersonaCard : GildmoorDicePersonaCard
{
    public const string DiceRollResultKey = "diceRollResultKey";

    public MerchantPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    public MerchantPersonaCard(FieldDictionary dict) : base(dict) { }

    public MerchantPersonaCard(MerchantPersonaCard other) : base(other) { }

    public override UseTime BonusUseTime => UseTime.OnUseBuilding;

    /// <summary>The remembered roll; -1 before the first.</summary>
    public int GetDiceRollResult(CampaignChest chest)
    {
        var text = chest.CurrentGameCardsData.GetValue(Id, DiceRollResultKey);
        // Text that is not a number ends in InvalidValue, but only non-empty text is logged,
        // because empty text just means that nothing was rolled yet.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var roll)) return roll;
        if (text != "") DebugLogger.LogError("Błąd podczas parsowania stringu na inta w klasie MerchatPersonaCard.");
        return LogicConsts.InvalidValue;
    }

    public override PersonaCardUseStateResult UpdateNumberOfUses(
        MoveInfo move, CampaignModel campaignModel, IReadOnlyList<BaseResult>? results, out List<BaseResult> newResults)
    {
        // The base call comes first, since it decides whether a use was triggered and supplies the
        // list that is extended below.
        var use = base.UpdateNumberOfUses(move, campaignModel, results, out newResults);
        if (use != PersonaCardUseStateResult.NoUseTriggered && results?.OfType<DiceRolledEffect>().FirstOrDefault() is { } roll)
        {
            var store = campaignModel.CampaignChest.CurrentGameCardsData;
            // The effect must take the old value before the store is overwritten. With "2" stored
            // and a roll of 5, it carries "2" and the store then receives "5".
            newResults.Add(new CurrentGameCardsDataChangedEffect(Id, DiceRollResultKey, store.GetValue(Id, DiceRollResultKey)));
            store.AddValue(Id, DiceRollResultKey, roll.Result.ToString(CultureInfo.InvariantCulture));
        }
        return use;
    }

    protected override bool areBonusConditionsForDiceRollMet(ParameterTable table) => table.BuildingFullSlotID.IsValid();

    protected override bool areBonusConditionsForGenerateBonusMet(ParameterTable table) => Shows(table.CharterType, table);

    /// <summary>
    /// The preview takes the charter from the building slot, whereas the real payout reads
    /// CharterType from the table.
    /// </summary>
    protected override bool arePotentialBonusConditionsMet(ParameterTable table) =>
        table.UseTime == DiceUseTime
            ? areBonusConditionsForDiceRollMet(table)
            : table.UseTime == BonusUseTime && Shows(table.BuildingFullSlotID.Charter(), table);

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.CharterType, Key.CampaignChest, Key.BuildingFullSlotID);
    }

    /// <summary>
    /// An invalid charter is ruled out first, so it cannot match the invalid value that stands for
    /// no roll.
    /// </summary>
    bool Shows(CharterType charter, ParameterTable table) =>
        charter != CharterType.Invalid && GetDiceRollResult(table.CampaignChest) == (int)charter;

    public override MerchantPersonaCard GetCopy() => new(this);
}
