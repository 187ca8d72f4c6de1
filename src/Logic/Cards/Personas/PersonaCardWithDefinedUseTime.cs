/*
 * Pays a stored list of bonuses at a single use time. The constructors that take a useTime check
 * it against GetLegalUseTimes, while the dictionary and copy constructors take the stored value as
 * it is. HasBonusForUseTime then answers from UseTime alone, and the legal list also decides which
 * keys are requested for judging a potential bonus. A derived class changes the permitted times by
 * overriding GetLegalUseTimes.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>A persona that pays at one use time, with no further condition.</summary>
public class PersonaCardWithDefinedUseTime : PersonaCardWithEARBonuseDefined, ICardWithLegalUseTimes
{
    static readonly UseTime[] legalUseTimes = [UseTime.OnScoreObjective, UseTime.DuringTurn, UseTime.TriggerEndGame, UseTime.AtIncome];

    public PersonaCardWithDefinedUseTime(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, UseTime useTime, CharterType defaultOwner,
        UseFrequency useFrequency)
        : this(id, name, descriptionKey, bonuses, useTime, defaultOwner, PersonaCardLoyalityType.NotDefined, useFrequency) { }

    public PersonaCardWithDefinedUseTime(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, UseTime useTime,
        CharterType defaultOwner, PersonaCardLoyalityType loyalityType, UseFrequency useFrequency)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        (LoyalityType, UseFrequency) = (loyalityType, useFrequency);
        // The check calls the virtual GetLegalUseTimes before a derived constructor body has run,
        // so an override must not read state set there. A time outside the list is only logged,
        // and UseTime keeps its default value.
        if (IsUseTimeValid(useTime)) UseTime = useTime;
        else DebugLogger.Log($"{id}, {useTime}");
    }

    public PersonaCardWithDefinedUseTime(FieldDictionary dict) : base(dict) => UseTime = dict.initObject<UseTime>("useTimeKey");

    public PersonaCardWithDefinedUseTime(PersonaCardWithDefinedUseTime other) : base(other) => UseTime = other.UseTime;

    public UseTime UseTime { get; set; }

    /// <summary>An empty list allows every use time.</summary>
    public virtual IReadOnlyList<UseTime> GetLegalUseTimes() => legalUseTimes;

    public bool IsUseTimeValid(UseTime useTime) => GetLegalUseTimes() is var legal && (legal.Count == 0 || legal.Contains(useTime));

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime;

    /// <summary>
    /// An action that is present and not skipped makes the bonus definite by itself; a null or
    /// skipped one leaves the answer to PotentialBonusConditionMet.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table) =>
        table.ProperMoveInfo.Action is { Skip: false } || PotentialBonusConditionMet(UseTime, table)
            ? BonusType.Definite : BonusType.Potential;

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        // An empty legal list adds no keys here, although it permits every use time.
        keys.AddRange(GetLegalUseTimes().SelectMany(GetPotentialFutureBonusParametersKeys));
    }

    public override PersonaCardWithDefinedUseTime GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("useTimeKey", UseTime);
}
