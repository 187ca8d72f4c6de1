namespace Orvane.Logic;

/// <summary>The check a hook makes of its parameters before it uses them.</summary>
public static class LogicHelper
{
    /// <summary>True when the table holds a value of the right class under every required key.</summary>
    public static bool AreParamsSufficient(
        [NotNullWhen(true)] ParameterTable? parameters, IReadOnlyList<DeterminationParameterType> required)
    {
        if (parameters is null || !parameters.ContainsAllKeysFromList(required))
        {
            DebugLogger.LogError("Podano niewystarczającą liczbę parametrów przy pozyskiwaniu bonusu z karty!");
            return false;
        }
        for (var i = 0; i < required.Count; i++)
            if (!IsOfRequiredClass(required[i], parameters[required[i]])) return false;
        return true;
    }

    static bool IsOfRequiredClass(DeterminationParameterType key, object? value)
    {
        if (value is null) DebugLogger.LogError($"{key}: ");
        else if (key.GetClassTypeForKey() is not { } type)
            DebugLogger.LogError($"!!!! Niezdefiniowano wymaganego typu dla podanego klucza parametru: {key}");
        else if (type.IsInstanceOfType(value)) return true;
        else DebugLogger.LogError($"Typ podanrgo parametru nie współgraja z wymaganym: Wymagano: {type}, a przekazano: {value.GetType()}");
        return false;
    }
}
