/*
 * Addresses a slot by area, charter and position, and as a record compares by these values.
 */
namespace Orvane.Logic;

/// <summary>The address of a slot on the board. Outside the charters the charter index is 0.</summary>
public sealed record BuildingSlotFullID(BoardAreaType AreaType, int CharterIndex, int SlotAtCharterIndex) : IPersistent<BuildingSlotFullID>
{
    public BuildingSlotFullID(FieldDictionary dict) : this(dict.initObject<BoardAreaType>("areaTypeKey"),
        dict.initObject<int>("charterIndexKey"), dict.initObject<int>("slotAtCharterIndexKey"))
    { }

    public static BuildingSlotFullID GetInvalidBuildingSlotFullID() => new(BoardAreaType.Invalid, -1, -1);

    /// <summary>
    /// The charter index matters only for charters: (Commons, -1, 2) is valid, (Players, -1, 2) is
    /// not. Upper bounds are not checked, so a valid address may still point past the end of a row.
    /// </summary>
    public bool IsValid() => AreaType != BoardAreaType.Invalid && SlotAtCharterIndex >= 0
        && (CharterIndex >= 0 || AreaType is BoardAreaType.Commons or BoardAreaType.CloudPort);

    public BuildingSlotFullID GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddObject("areaTypeKey", AreaType)
        .AddObject("charterIndexKey", CharterIndex)
        .AddObject("slotAtCharterIndexKey", SlotAtCharterIndex);
}
