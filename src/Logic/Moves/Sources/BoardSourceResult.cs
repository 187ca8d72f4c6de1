/*
 * Ties a result to a building slot and to the kind of board source it is. Neither property has a
 * setter, and the slot is copied both when the source is made and when it is copied, so each
 * source has a slot object of its own.
 */
namespace Orvane.Logic;

/// <summary>A building or a space of the quota track, as the source of its cost and bonus.</summary>
public sealed class BoardSourceResult : SourceOfResult
{
    /// <summary>
    /// The income flag is passed explicitly because its zero value would mean that the result
    /// belongs to an income. A stored text can still bring back either value.
    /// </summary>
    public BoardSourceResult(BuildingSlotFullID buildingSlotFullID, BoardSourceResultType boardSourceResultType)
        : base(IsPartOfAnIncome.NotPartOfAnIncome) =>
        (BuildingSlotFullID, BoardSourceResultType) = (buildingSlotFullID.GetCopy(), boardSourceResultType);

    public BoardSourceResult(FieldDictionary dict) : base(dict)
    {
        BuildingSlotFullID = dict.initRequired<BuildingSlotFullID>("buildingSlotFullIDKey");
        BoardSourceResultType = dict.initObject<BoardSourceResultType>("boardSourceResultTypeKey");
    }

    public BoardSourceResult(BoardSourceResult other) : base(other) =>
        (BuildingSlotFullID, BoardSourceResultType) = (other.BuildingSlotFullID.GetCopy(), other.BoardSourceResultType);

    public BuildingSlotFullID BuildingSlotFullID { get; }
    public BoardSourceResultType BoardSourceResultType { get; }

    public override BoardSourceResult GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("buildingSlotFullIDKey", BuildingSlotFullID).AddObject("boardSourceResultTypeKey", BoardSourceResultType);
}
