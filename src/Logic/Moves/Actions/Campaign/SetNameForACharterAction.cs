/*
 * Carries a charter's new name with its owner's id; a name passed in and a name read from a
 * dictionary both go through ToSafeName.
 */
namespace Orvane.Logic;

/// <summary>Names a charter.</summary>
public sealed class SetNameForACharterAction : BaseActionWithOwnerId
{
    public SetNameForACharterAction(string name, int ownerPlayerID) : base(ownerPlayerID, false) => Name = name.ToSafeName();

    public SetNameForACharterAction(FieldDictionary dict) : base(dict) => Name = dict.initText("name").ToSafeName();

    public SetNameForACharterAction(SetNameForACharterAction other) : base(other) => Name = other.Name;

    /// <summary>
    /// The setter stores its value as given; only the constructors convert it.
    /// </summary>
    public string Name { get; set; }

    public override SetNameForACharterAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("name", Name);
}
