/*
 * Lets a player pay goods during a turn for a stored list of bonus steps. GetCost and
 * generateBonus are separate calls that do not refer to each other, so the caller has to join
 * payment and reward. Both build their steps for the player from the stored Cost and Bonus.
 */
namespace Orvane.Logic;

/// <summary>Played during a turn: it costs goods, grants its bonus and is discarded.</summary>
public sealed class ItemAdvancementCard : AdvancementCard, IComponentWithCost
{
    public ItemAdvancementCard(int id, string name, ResourcesCollection cost, IReadOnlyList<ExpectedActionResult> bonus)
        : base(id, name, "", UseFrequency.NoLimit)
    {
        Bonus = bonus;
        Cost = cost;
    }

    public ItemAdvancementCard(FieldDictionary dict) : base(dict)
    {
        Bonus = dict.initList<ExpectedActionResult>("bonusesKey");
        Cost = dict.initRequired<ResourcesCollection>("costKey");
    }

    public ItemAdvancementCard(ItemAdvancementCard other) : base(other)
    {
        Bonus = other.Bonus.DeepCopy();
        Cost = other.Cost.GetCopy();
    }

    public IReadOnlyList<ExpectedActionResult> Bonus { get; }
    public ResourcesCollection Cost { get; }

    public override AdvancementCardType AdvancementCardType => AdvancementCardType.ItemAdvancementCard;
    public override BehaviourAfterUse BehaviourAfterUse => BehaviourAfterUse.Discard;
    public override CardPlayability CardPlayability => CardPlayability.Active;

    /// <summary>
    /// Gives one discard step for each good with an amount above zero, so an item without a cost
    /// yields an empty list.
    /// </summary>
    public IReadOnlyList<ExpectedActionResult> GetCost(int playerId) => chargeGoods(Cost, playerId);

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.DuringTurn;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) => grant(Bonus, table.OwnerID);

    public override ItemAdvancementCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("bonusesKey", Bonus).AddObject("costKey", Cost);
}
