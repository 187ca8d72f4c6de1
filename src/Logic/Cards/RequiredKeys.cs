using System.Collections.Concurrent;
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>The parameter keys of a hook depend only on its class, so each list is built once and shared by every copy.</summary>
internal sealed class RequiredKeys
{
    readonly ConcurrentDictionary<Type, Key[]> byClass = new();

    public IReadOnlyList<Key> Of<T>(T component, Action<T, List<Key>> fill) where T : class
    {
        if (byClass.TryGetValue(component.GetType(), out var known)) return known;
        List<Key> keys = [];
        fill(component, keys);
        return byClass[component.GetType()] = [.. keys.Distinct()];
    }
}
