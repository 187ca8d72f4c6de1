namespace Orvane.Logic;

/// <summary>An action that names who makes it, and is compared with that player's own current step.</summary>
public abstract class BaseActionWithOwnerId : BaseAction
{
    protected BaseActionWithOwnerId(int ownerPlayerID, bool skip) : base(skip) => OwnerPlayerID = ownerPlayerID;

    protected BaseActionWithOwnerId(FieldDictionary dict) : base(dict) => OwnerPlayerID = dict.initObject<int>("ownerPlayerId");

    protected BaseActionWithOwnerId(BaseActionWithOwnerId other) : base(other) => OwnerPlayerID = other.OwnerPlayerID;

    public int OwnerPlayerID { get; set; }

    public override FieldDictionary toDict() => base.toDict().AddObject("ownerPlayerId", OwnerPlayerID);
}
