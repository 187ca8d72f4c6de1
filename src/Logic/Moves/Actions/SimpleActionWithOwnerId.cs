namespace Orvane.Logic;

/// <summary>A simple action that names who makes it, for sets that players answer in any order.</summary>
public sealed class SimpleActionWithOwnerId : BaseActionWithOwnerId
{
    public SimpleActionWithOwnerId(SimpleEAROrActionType type, int ownerPlayerID, bool skip = false) : base(ownerPlayerID, skip) =>
        Type = type;

    public SimpleActionWithOwnerId(FieldDictionary dict) : base(dict) => Type = dict.initObject<SimpleEAROrActionType>("typeKey");

    public SimpleActionWithOwnerId(SimpleActionWithOwnerId other) : base(other) => Type = other.Type;

    public SimpleEAROrActionType Type { get; set; }

    public override SimpleActionWithOwnerId GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("typeKey", Type);
}
