/*
 * Holds bonus steps together with the one use time at which they may be claimed.
 * HasBonusForUseTime compares the time asked for with the stored one, and generateBonus passes the
 * steps to the inherited grant for the owner. The card offers no cost steps, which sets it apart
 * from an item.
 */
namespace Orvane.Logic;

/// <summary>Played for free at its own use time, and then discarded.</summary>
public sealed class TreasureAdvancementCard : AdvancementCard
{
    public TreasureAdvancementCard(int id, string name, string descriptionKey, UseTime useTime, IReadOnlyList<ExpectedActionResult> bonuses)
        : base(id, name, descriptionKey, UseFrequency.NoLimit)
    {
        Bonuses = bonuses;
        UseTime = useTime;
    }

    public TreasureAdvancementCard(FieldDictionary dict) : base(dict)
    {
        Bonuses = dict.initList<ExpectedActionResult>("bonusesKey");
        UseTime = dict.initObject<UseTime>("useTimeKey");
    }

    public TreasureAdvancementCard(TreasureAdvancementCard other) : base(other)
    {
        Bonuses = other.Bonuses.DeepCopy();
        UseTime = other.UseTime;
    }

    public IReadOnlyList<ExpectedActionResult> Bonuses { get; set; }
    public UseTime UseTime { get; }

    public override AdvancementCardType AdvancementCardType => AdvancementCardType.TreasureAdvancementCard;
    public override BehaviourAfterUse BehaviourAfterUse => BehaviourAfterUse.Discard;
    public override CardPlayability CardPlayability => CardPlayability.Active;

    /// <summary>
    /// The time comes from the card's data, so two treasures can answer to different moments
    /// without a class of their own.
    /// </summary>
    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) => grant(Bonuses, table.OwnerID);

    public override TreasureAdvancementCard GetCopy() => new(this);

    /// <summary>
    /// Both keys are read by the dictionary constructor and must keep the same spelling there.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict().AddList("bonusesKey", Bonuses).AddObject("useTimeKey", UseTime);
}
