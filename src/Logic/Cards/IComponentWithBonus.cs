using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>
/// The one way the rules get anything from a card, building, worker or rule element. A component never changes the game: it answers
/// with the steps a player must or may take next, and the game inserts them.
/// </summary>
public interface IComponentWithBonus
{
    IReadOnlyList<ExpectedActionResult>? GetBonus(ParameterTable table);
    bool AreParamsSufficientToDetermineBonus(ParameterTable table);
    IReadOnlyList<Key> GetRequiredParametersForBonusKeys();

    /// <summary>A preview of what the move under consideration would bring, with one certainty per step. No rule acts on it.</summary>
    IReadOnlyList<ExpectedActionResult>? GetPotentialBonus(ParameterTable table, out IReadOnlyList<BonusType> bonusTypes);

    bool AreParamsSufficientToDeterminePotentialBonus(ParameterTable table);
    IReadOnlyList<Key> GetRequiredParametersForPotentialBonusKeys();
    bool HasBonusForUseTime(UseTime useTime);
}
