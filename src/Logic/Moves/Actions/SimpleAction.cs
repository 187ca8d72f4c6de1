/*
 * Stores only a type beside the inherited skip flag, so one class serves many steps.
 */
namespace Orvane.Logic;

/// <summary>Answers a step that leaves nothing to choose.</summary>
public sealed class SimpleAction : BaseAction
{
    public SimpleAction(SimpleEAROrActionType type, bool skip = false) : base(skip) => Type = type;

    public SimpleAction(FieldDictionary dict) : base(dict) => Type = dict.initObject<SimpleEAROrActionType>("typeKey");

    public SimpleAction(SimpleAction other) : base(other) => Type = other.Type;

    /// <summary>
    /// Tells one simple action from another, and is what has to be compared with the step being
    /// answered.
    /// </summary>
    public SimpleEAROrActionType Type { get; set; }

    public override SimpleAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("typeKey", Type);
}
