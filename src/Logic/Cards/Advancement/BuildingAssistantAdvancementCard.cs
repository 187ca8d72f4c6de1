/*
 * Pays an assistant's bonuses when the slot in use holds the building this card names. The slot's
 * top entry gives a building id, the campaign chest looks that building up, and its ID is compared
 * with BuildingId. The forecast runs the same test, so a building that passes is reported as
 * Definite.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays once a turn when its owner uses one particular building.</summary>
public sealed class BuildingAssistantAdvancementCard : AssistantAdvancementCard
{
    public BuildingAssistantAdvancementCard(
        int id, string descriptionKey, string occupationKey, IReadOnlyList<ExpectedActionResult> bonuses, int buildingId)
        : base(id, occupationKey, descriptionKey, bonuses)
    {
        BuildingId = buildingId;
        // Narrows the NoLimit that the base constructor passes on for assistants.
        UseFrequency = UseFrequency.OncePerTurn;
    }

    public BuildingAssistantAdvancementCard(FieldDictionary dict) : base(dict) => BuildingId = dict.initObject<int>("buldingIdKey");

    public BuildingAssistantAdvancementCard(BuildingAssistantAdvancementCard other) : base(other) => BuildingId = other.BuildingId;

    public int BuildingId { get; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUseBuilding;

    /// <summary>
    /// With no top slot the pattern fails, and a building the chest cannot find gives a null ID,
    /// which equals no number; both end in false.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.Board.GetTopSlot(table.BuildingFullSlotID) is { } slot
        && table.CurrentGameModel.CampaignModel.CampaignChest.GetBuildingWithId(slot.BuildingId)?.ID == BuildingId;

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => areBonusConditionsMet(table);

    protected override BonusType? getPotentialBonusType(ParameterTable table) => BonusType.Definite;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.Board, Key.BuildingFullSlotID, Key.CurrentGameModel);
    }

    public override BuildingAssistantAdvancementCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("buldingIdKey", BuildingId);
}
