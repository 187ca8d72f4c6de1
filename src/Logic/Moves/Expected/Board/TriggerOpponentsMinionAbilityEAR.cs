/*
 * Describes a pending step about a minion on a slot, holding that worker and the place where it
 * stands, and lets the caller decide whether it may be skipped.
 */
namespace Orvane.Logic;

/// <summary>Let the owner of a minion on the chosen slot use its ability.</summary>
public sealed class TriggerOpponentsMinionAbilityEAR : ExpectedActionResult
{
    public TriggerOpponentsMinionAbilityEAR(
        Worker worker, BuildingSlotFullID from, SourceOfResult? source, bool canBeSkipped, int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID) => (Worker, From) = (worker.GetCopy(), from.GetCopy());

    public TriggerOpponentsMinionAbilityEAR(FieldDictionary dict) : base(dict)
    {
        Worker = dict.initRequired<Worker>("workerKey");
        From = dict.initRequired<BuildingSlotFullID>("fromKey");
    }

    public TriggerOpponentsMinionAbilityEAR(TriggerOpponentsMinionAbilityEAR other) : base(other) =>
        (Worker, From) = (other.Worker.GetCopy(), other.From.GetCopy());

    /// <summary>
    /// Worker and From have no setters, so a step keeps the objects it was constructed with; a
    /// different worker or slot needs a new step.
    /// </summary>
    public Worker Worker { get; }
    public BuildingSlotFullID From { get; }

    public override TriggerOpponentsMinionAbilityEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("workerKey", Worker).AddObject("fromKey", From);
}
