/*
 * Turns a building plan into game steps: GetCost charges the goods, while generateBonus constructs
 * the building and fetches its crate card. The two are separate, and the bonus steps do not
 * contain the cost, so a caller has to ask for both. Plan and crate are linked by number alone,
 * because CrateAdvancementCard builds its id from the crate number and the same offset.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>The plan of a building: it costs goods, constructs the building and hands over its crate.</summary>
public sealed class BuildingAdvancementCard : AdvancementCard, IComponentWithCost
{
    public BuildingAdvancementCard(
        int id, string name, int crateId, ResourcesCollection cost, int buildingId = LogicConsts.InvalidId, string descriptionKey = "")
        : base(id, name, descriptionKey, UseFrequency.OncePerCampaing)
    {
        CrateId = crateId;
        BuildingCost = cost;
        // Without a building id the card's own id is used, so card 12 constructs building 12. The
        // resolved id is what toDict stores, so the reading constructor needs no such fallback.
        BuildingId = buildingId == LogicConsts.InvalidId ? id : buildingId;
    }

    public BuildingAdvancementCard(FieldDictionary dict) : base(dict)
    {
        CrateId = dict.initObject<int>("crateIdKey");
        BuildingCost = dict.initRequired<ResourcesCollection>("buildingCostKey");
        BuildingId = dict.initObject<int>("buildingIdKey");
    }

    public BuildingAdvancementCard(BuildingAdvancementCard other) : base(other)
    {
        CrateId = other.CrateId;
        BuildingCost = other.BuildingCost.GetCopy();
        BuildingId = other.BuildingId;
    }

    /// <summary>The number of the crate that comes with the building; -1 for none.</summary>
    public int CrateId { get; }

    public ResourcesCollection BuildingCost { get; }
    public int BuildingId { get; }

    public override AdvancementCardType AdvancementCardType => AdvancementCardType.UnconstructedBuildingCard;
    public override BehaviourAfterUse BehaviourAfterUse => BehaviourAfterUse.DiscardFromCampaign;
    public override CardPlayability CardPlayability => CardPlayability.Active;

    public IReadOnlyList<ExpectedActionResult> GetCost(int playerId) => chargeGoods(BuildingCost, playerId);

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.ConstructBuilding;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        var source = sourceFor(table.OwnerID);
        var construct = new ConstructBuildingEAR(source, table.OwnerID, BuildingId);
        // A plan without a crate has to leave here, or the offset would be added to the invalid id
        // and a card asked for that belongs to no crate.
        if (CrateId == LogicConsts.InvalidId) return [construct];
        // Crate 4 is sought as card 4 + CrateCardsOffset.
        var crateCardId = CrateId + LogicConsts.CrateCardsOffset;
        return [construct, new GetCardFromCampaignChestEAR(source, table.OwnerID, crateCardId, CardDestinationOrSource.PlayersCards)];
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        // Needed by the inherited getPotentialBonusType, which reads the action of the proper
        // move.
        keys.Add(Key.ProperMoveInfo);
    }

    public override BuildingAdvancementCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("crateIdKey", CrateId)
        .AddObject("buildingCostKey", BuildingCost)
        .AddObject("buildingIdKey", BuildingId);
}
