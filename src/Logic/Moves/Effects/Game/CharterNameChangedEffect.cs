/*
 * Holds the old name of a charter and the type that identifies the charter, and carries both
 * through copying and the dictionary form. The new name is not recorded.
 */
namespace Orvane.Logic;

/// <summary>A charter's name before it was changed.</summary>
public sealed class CharterNameChangedEffect : BaseEffect
{
    /// <summary>
    /// Takes no source argument and hands null to the base, so an effect created here names no
    /// source for the change.
    /// </summary>
    public CharterNameChangedEffect(CharterType charterType, string previousName) : base(source: null) =>
        (PreviousName, CharterType) = (previousName, charterType);

    public CharterNameChangedEffect(FieldDictionary dict) : base(dict)
    {
        PreviousName = dict.initText("previousName");
        CharterType = dict.initObject<CharterType>("charterType");
    }

    public CharterNameChangedEffect(CharterNameChangedEffect other) : base(other) =>
        (PreviousName, CharterType) = (other.PreviousName, other.CharterType);

    public string PreviousName { get; set; }
    public CharterType CharterType { get; set; }

    public override CharterNameChangedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("previousName", PreviousName).AddObject("charterType", CharterType);
}
