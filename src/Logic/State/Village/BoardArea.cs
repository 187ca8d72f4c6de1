/*
 * Counts and scores the buildings in a row of slots by asking each slot for its top slot, so a
 * building under a cloud island drops out of the visible figures. The slots are deep-copied on
 * construction, which gives each area its own. They find their buildings through the campaign, so
 * SetReferenceToCampaignModel has to run before points are summed.
 */
namespace Orvane.Logic;

/// <summary>A row of building slots: the commons, the cloud port or a charter.</summary>
public class BoardArea(IReadOnlyList<BuildingSlot>? slots, BoardAreaType type) : IPersistent<BoardArea>, ICampaignModelReferenceSetter
{
    public BoardArea(FieldDictionary dict) : this(dict.initList<BuildingSlot>("slotsKey"), dict.initObject<BoardAreaType>("typeKey")) { }

    public BoardArea(BoardArea other) : this(other.Slots, other.Type) { }

    public IReadOnlyList<BuildingSlot> Slots { get; } = slots.DeepCopy();
    public BoardAreaType Type { get; } = type;

    public static BoardArea? fromJson(string text) => text.FromJsonOfClass<BoardArea>();

    public BuildingSlot? GetBottomSlotAtPossition(int index) => Slots.HasIndex(index) ? Slots[index] : null;

    public BuildingSlot? GetTopSlotAtPossition(int index) => GetBottomSlotAtPossition(index)?.GetTopSlot();

    public int GetVisibleBuildingsAmountInArea() => Slots.Count(slot => slot.GetTopSlot().HasBuilding);

    /// <summary>
    /// Counts both layers: a built slot under a built island adds 2 here but 1 to the visible
    /// count, and under an empty island 1 here and 0 there.
    /// </summary>
    public int GetAllBuildingsAmountInArea() =>
        Slots.Count(slot => slot.HasBuilding) + Slots.Count(slot => slot.CloudIsland is { HasBuilding: true });

    /// <summary>
    /// A top slot that is empty or not linked to its campaign has a null Building and adds 0.
    /// </summary>
    public int GetSumOfPointsForVisibleBuildings() => Slots.Sum(slot => slot.GetTopSlot().Building?.Points ?? 0);

    public void SetReferenceToCampaignModel(CampaignModel campaignModel)
    {
        foreach (var slot in Slots) slot.SetReferenceToCampaignModel(campaignModel);
    }

    public virtual BoardArea GetCopy() => new(this);

    public virtual FieldDictionary toDict() => new FieldDictionary(this).AddList("slotsKey", Slots).AddObject("typeKey", Type);
}
