/*
 * Lets a caller ask which parameters a check needs, and whether the table has enough, before
 * requesting a verdict.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Something that may refuse a move.</summary>
public interface ILegalCheck
{
    ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table);
    bool AreParamsSufficientToDetermineLegalCheck(ParameterTable table);
    IReadOnlyList<Key> GetRequiredParametersForLegalCheck();
}
