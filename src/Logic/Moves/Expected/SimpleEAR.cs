/*
 * Describes a step by one enumeration value, beside the source, owner and skip flag handed to the
 * base class; copying and storing let the base do its part and then add that value.
 */
namespace Orvane.Logic;

/// <summary>A step that its kind describes in full.</summary>
public sealed class SimpleEAR : ExpectedActionResult
{
    public SimpleEAR(SourceOfResult? source, bool canBeSkipped, SimpleEAROrActionType type, int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID) => Type = type;

    public SimpleEAR(FieldDictionary dict) : base(dict) => Type = dict.initObject<SimpleEAROrActionType>("typeKey");

    public SimpleEAR(SimpleEAR other) : base(other) => Type = other.Type;

    public SimpleEAROrActionType Type { get; set; }

    public override string GetTypeName() => $"{base.GetTypeName()}: {Type}";

    /// <summary>
    /// Only the kind counts: two ChooseBuilding steps with different owners or sources are equal
    /// here, and null is equal to none.
    /// </summary>
    public override bool IsContentEqual(IEqualable? other) => other is SimpleEAR step && step.Type == Type;

    public override SimpleEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("typeKey", Type);
}
