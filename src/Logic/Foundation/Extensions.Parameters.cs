public static partial class Extensions
{
    /// <summary>
    /// Stops at the first missing key and logs it. A key set to null counts as present, and an
    /// empty key list passes for any table.
    /// </summary>
    public static bool ContainsAllKeysFromList(
        [NotNullWhen(true)] this ParameterTable? parameters, IReadOnlyList<DeterminationParameterType> keys)
    {
        if (parameters is null) return false;
        for (var i = 0; i < keys.Count; i++)
        {
            if (parameters.ContainsKey(keys[i])) continue;
            DebugLogger.Log($"Key: {keys[i]}");
            return false;
        }
        return true;
    }
}
