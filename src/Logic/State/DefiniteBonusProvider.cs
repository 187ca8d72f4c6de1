namespace Orvane.Logic;

/// <summary>A piece on the board whose bonus is certain, so that its preview is the bonus itself.</summary>
public abstract class DefiniteBonusProvider : IComponentWithBonus
{
    public abstract IReadOnlyList<DeterminationParameterType> ExpectedParameters { get; }

    public abstract bool HasBonusForUseTime(UseTime useTime);

    /// <summary>The bonus; null when the table lacks a required key.</summary>
    public abstract IReadOnlyList<ExpectedActionResult>? GetBonus(ParameterTable parameters);

    public IReadOnlyList<ExpectedActionResult>? GetPotentialBonus(ParameterTable parameters, out IReadOnlyList<BonusType> bonusTypes)
    {
        var bonus = GetBonus(parameters);
        bonusTypes = [.. Enumerable.Repeat(BonusType.Definite, bonus?.Count ?? 0)];
        return bonus;
    }

    public IReadOnlyList<DeterminationParameterType> GetRequiredParametersForBonusKeys() => ExpectedParameters;

    public IReadOnlyList<DeterminationParameterType> GetRequiredParametersForPotentialBonusKeys() => ExpectedParameters;

    public bool AreParamsSufficientToDetermineBonus(ParameterTable parameters) => parameters.ContainsAllKeysFromList(ExpectedParameters);

    public bool AreParamsSufficientToDeterminePotentialBonus(ParameterTable parameters) => AreParamsSufficientToDetermineBonus(parameters);
}
