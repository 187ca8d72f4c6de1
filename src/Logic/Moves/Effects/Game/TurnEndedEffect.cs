/*
 * Marks the end of a turn without data of its own, so the base class's toDict serves it unchanged.
 */
namespace Orvane.Logic;

/// <summary>The turn passed to the next seat.</summary>
public sealed class TurnEndedEffect : BaseEffect
{
    public TurnEndedEffect(SourceOfResult? source) : base(source) { }

    public TurnEndedEffect(FieldDictionary dict) : base(dict) { }

    public TurnEndedEffect(TurnEndedEffect other) : base(other) { }

    public override TurnEndedEffect GetCopy() => new(this);
}
