/*
 * Carries the worker type picked for sending. When it is undone, the game first clears the move's
 * action and then derives the selected worker and slot again from the turn's remaining moves.
 */
namespace Orvane.Logic;

/// <summary>Chooses the worker to send.</summary>
public sealed class SelectWorkerAction : BaseAction
{
    public SelectWorkerAction(WorkerType type, bool skip = false) : base(skip) => Type = type;

    public SelectWorkerAction(FieldDictionary dict) : base(dict) => Type = dict.initObject<WorkerType>("typeKey");

    public SelectWorkerAction(SelectWorkerAction other) : base(other) => Type = other.Type;

    public WorkerType Type { get; set; }

    public override SelectWorkerAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("typeKey", Type);
}
