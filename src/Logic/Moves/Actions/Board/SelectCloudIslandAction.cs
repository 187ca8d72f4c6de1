/*
 * Carries an index that has meaning only together with OwnerPlayerID, since it counts within that
 * player's islands. The undo code recognises this class by type: in an any-order set, a move now
 * at index 2 has its section 0 insertion undone at index 3.
 */
namespace Orvane.Logic;

/// <summary>Chooses the sky island to place.</summary>
public sealed class SelectCloudIslandAction : BaseActionWithOwnerId
{
    public SelectCloudIslandAction(int ownerPlayerID, int selectedCloudIslandId) : base(ownerPlayerID, false) =>
        SelectedCloudIslandId = selectedCloudIslandId;

    public SelectCloudIslandAction(FieldDictionary dict) : base(dict) =>
        SelectedCloudIslandId = dict.initObject<int>("selectedCloudIslandId");

    public SelectCloudIslandAction(SelectCloudIslandAction other) : base(other) => SelectedCloudIslandId = other.SelectedCloudIslandId;

    /// <summary>The island's position among the owner's islands.</summary>
    public int SelectedCloudIslandId { get; set; }

    public override SelectCloudIslandAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedCloudIslandId", SelectedCloudIslandId);
}
