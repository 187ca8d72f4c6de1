/*
 * Pays an assistant's bonuses at one use time chosen when the card is made. The choice is checked
 * against a fixed list of legal times, and one outside it becomes NotDefined. At that time the
 * payment test asks just whether the action was carried out, so telling apart the kinds of step is
 * left to the use time.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner takes a certain simple step instead of skipping it.</summary>
public sealed class SimpleActionEventAssistantAdvancementCard : AssistantAdvancementCard, ICardWithLegalUseTimes
{
    /// <summary>
    /// A further use time must be entered here, or the constructor will turn it into NotDefined.
    /// </summary>
    static readonly UseTime[] legalUseTimes = [UseTime.OnReputationAction];

    public SimpleActionEventAssistantAdvancementCard(
        int id, string descriptionKey, string occupationKey, IReadOnlyList<ExpectedActionResult> bonuses, UseTime useTime)
        : base(id, occupationKey, descriptionKey, bonuses) => UseTime = IsUseTimeValid(useTime) ? useTime : UseTime.NotDefined;

    public SimpleActionEventAssistantAdvancementCard(FieldDictionary dict) : base(dict) => UseTime = dict.initObject<UseTime>("useTimeKey");

    public SimpleActionEventAssistantAdvancementCard(SimpleActionEventAssistantAdvancementCard other) : base(other) =>
        UseTime = IsUseTimeValid(other.UseTime) ? other.UseTime : UseTime.NotDefined;

    public UseTime UseTime { get; }

    public IReadOnlyList<UseTime> GetLegalUseTimes() => legalUseTimes;

    public bool IsUseTimeValid(UseTime useTime) => legalUseTimes.Contains(useTime);

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime;

    /// <summary>
    /// A missing action fails the pattern just as a skipped one does.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) => table.ProperMoveInfo.Action is { Skip: false };

    /// <summary>
    /// Goes from certain to distant: an action not skipped gives Definite, otherwise a met
    /// potential condition for the use time gives Potential, and the rest FuturePotential. The
    /// order matters, since the first test that holds decides.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table) =>
        areBonusConditionsMet(table) ? BonusType.Definite
        : PotentialBonusConditionMet(UseTime, table) ? BonusType.Potential
        : BonusType.FuturePotential;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.ProperMoveInfo);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        keys.Add(Key.OwnerPlayerInfo);
    }

    public override SimpleActionEventAssistantAdvancementCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("useTimeKey", UseTime);
}
