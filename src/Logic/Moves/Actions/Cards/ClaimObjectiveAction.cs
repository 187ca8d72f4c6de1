/*
 * Keeps an objective card id readable and writable under one key; with no constructor from plain
 * values, an instance comes from a dictionary or from another instance.
 */
namespace Orvane.Logic;

/// <summary>Part of the stored format only: no rule accepts it.</summary>
public sealed class ClaimObjectiveAction : BaseAction
{
    public ClaimObjectiveAction(FieldDictionary dict) : base(dict) => ObjectiveCardId = dict.initObject<int>("objectiveCardIdKey");

    public ClaimObjectiveAction(ClaimObjectiveAction other) : base(other) => ObjectiveCardId = other.ObjectiveCardId;

    public int ObjectiveCardId { get; set; }

    public override ClaimObjectiveAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("objectiveCardIdKey", ObjectiveCardId);
}
