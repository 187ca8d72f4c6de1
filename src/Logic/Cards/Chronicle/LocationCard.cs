/*
 * Keeps a list of building slots on a chronicle card and carries it through saving and copying;
 * toDict and the dictionary constructor must use the same key, "locations".
 */
namespace Orvane.Logic;

/// <summary>The slots that get a minion when minions start the game on the charters.</summary>
public sealed class LocationCard : ChronicleCard
{
    public LocationCard(int cardId, IReadOnlyList<BuildingSlotFullID>? locations) : base(cardId, "LocationCard", "LocationCardDescription")
    {
        // A null list becomes an empty one, and both cases log an error, but the card is still
        // created.
        Locations = locations ?? [];
        if (Locations.Count == 0) DebugLogger.LogError("Nie podales zadnych lokacji dla karty");
    }

    public LocationCard(FieldDictionary dict) : base(dict) => Locations = dict.initList<BuildingSlotFullID>("locations");

    public LocationCard(LocationCard other) : base(other) => Locations = other.Locations.DeepCopy();

    public IReadOnlyList<BuildingSlotFullID> Locations { get; }

    public override LocationCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("locations", Locations);
}
