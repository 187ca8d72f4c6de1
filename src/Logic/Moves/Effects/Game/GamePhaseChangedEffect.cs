/*
 * Stores both ends of a phase change, so a reader can follow it forwards to To or backwards to
 * From without working out the neighbouring phase.
 */
namespace Orvane.Logic;

/// <summary>The game entered another phase.</summary>
public sealed class GamePhaseChangedEffect : BaseEffect
{
    /// <summary>
    /// From and To share one type, so swapped arguments would still compile and reverse the record.
    /// </summary>
    public GamePhaseChangedEffect(SourceOfResult? source, GamePhaseType from, GamePhaseType to) : base(source) => (From, To) = (from, to);

    public GamePhaseChangedEffect(FieldDictionary dict) : base(dict)
    {
        From = dict.initObject<GamePhaseType>("from");
        To = dict.initObject<GamePhaseType>("to");
    }

    public GamePhaseChangedEffect(GamePhaseChangedEffect other) : base(other) => (From, To) = (other.From, other.To);

    public GamePhaseType From { get; set; }
    public GamePhaseType To { get; set; }

    public override GamePhaseChangedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("from", From).AddObject("to", To);
}
