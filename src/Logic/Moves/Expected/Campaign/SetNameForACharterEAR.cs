/*
 * Says which charter awaits a name, without holding the name itself; a step built from code has no
 * source and is not skippable.
 */
namespace Orvane.Logic;

/// <summary>Name a charter.</summary>
public sealed class SetNameForACharterEAR : ExpectedActionResult
{
    public SetNameForACharterEAR(int ownerPlayerID, CharterType charterType) : base(null, false, ownerPlayerID) =>
        CharterType = charterType;

    /// <summary>
    /// Reads the key that toDict writes, so rename both together or saved steps lose their charter.
    /// </summary>
    public SetNameForACharterEAR(FieldDictionary dict) : base(dict) => CharterType = dict.initObject<CharterType>("charterType");

    public SetNameForACharterEAR(SetNameForACharterEAR other) : base(other) => CharterType = other.CharterType;

    public CharterType CharterType { get; set; }

    public override SetNameForACharterEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("charterType", CharterType);
}
