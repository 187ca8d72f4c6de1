/*
 * Names the slot whose peril a player takes, and is one of the classes that BaseAction.fromJson
 * can read by themselves.
 */
namespace Orvane.Logic;

/// <summary>Takes the peril that lies on a slot.</summary>
public sealed class TakeAnyPerilFromBoardAction : BaseActionWithOwnerId
{
    public TakeAnyPerilFromBoardAction(BuildingSlotFullID from, int ownerPlayerID, bool skip = false) : base(ownerPlayerID, skip) =>
        From = from.GetCopy();

    /// <summary>
    /// The key is spelled formKey in toDict too; changing either one alone would break reading.
    /// </summary>
    public TakeAnyPerilFromBoardAction(FieldDictionary dict) : base(dict) => From = dict.initRequired<BuildingSlotFullID>("formKey");

    public TakeAnyPerilFromBoardAction(TakeAnyPerilFromBoardAction other) : base(other) => From = other.From.GetCopy();

    public BuildingSlotFullID From { get; }

    public override TakeAnyPerilFromBoardAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("formKey", From);
}
