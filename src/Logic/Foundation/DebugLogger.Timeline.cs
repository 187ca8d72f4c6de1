/*
 * Renders sets of moves as compact text for the log, going from set to move to its expected result
 * and action. The methods only read their arguments and return strings.
 */
namespace Orvane.Logic;

public static partial class DebugLogger
{
    /// <summary>The text of the set at the index, or of all sets for a negative index.</summary>
    public static string MoveSetsListToString(IReadOnlyList<MovesSetInfo> sets, int index = -1) =>
        index >= 0 ? setToString(sets[index]) : string.Concat(sets.Select(setToString));

    public static string setToString(MovesSetInfo set) => $" {{{string.Join("  ", set.Moves.Select(MoveToString))}}} ";

    /// <summary>
    /// Commas separate the fields and an underscore marks a missing action; a move with no
    /// expectation, action or results gives ",_,_".
    /// </summary>
    public static string MoveToString(MoveInfo move) =>
        $"{(move.HasExpected ? BeseResultToString(move.Expected) : "")},{(move.Action is null ? "_" : ActionToString(move.Action))},"
        + (move.Results is not { Count: > 0 } ? "_" : "");

    public static string BeseResultToString(BaseResult result)
    {
        var name = result.GetType().ToShortString();
        var owner = result is ExpectedActionResult expected ? $"OwnerId: {expected.OwnerPlayerID}; " : "";
        // The switch binds tighter than the plus, so the owner prefix precedes whichever arm
        // matches. A ResourcesEAR whose Bonus is null falls through to the bare name.
        return owner + result switch
        {
            SimpleEAR simple => $"{name}:{simple.Type}",
            ResourcesEAR { Bonus: { } bonus } resources => $"{name}:{resources.ActionType}:{bonus.Quantity}*{bonus.ResourceType}",
            MovesSetListModificationInfo change => $"{change.ModificationType}:{change.Section}",
            MovesSetModificationInfo change => $"{change.ModificationType}:{change.Section}:{change.Index}",
            _ => name,
        };
    }

    public static string ActionToString(BaseAction action) =>
        action.GetType().ToShortString() + (action.TryCast(out SimpleAction? simple) ? $":{simple.Type}" : "");
}
