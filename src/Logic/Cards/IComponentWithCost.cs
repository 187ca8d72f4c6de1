using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Something a player pays to use.</summary>
public interface IComponentWithCost
{
    IReadOnlyList<ExpectedActionResult> GetCost(int playerId);
}

/// <summary>Something with a cost that a player may choose to pay.</summary>
public interface IComponentWithOptionalCost
{
    IReadOnlyList<ExpectedActionResult> GetOptionalCost(ParameterTable table);
    bool AreParamsSufficientToDetermineOptionalCost(ParameterTable table);
    IReadOnlyList<Key> GetRequiredParametersForOptionalCostKeys();
}
