using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Server;

/// <summary>
/// Whether a request has every member that its type cannot do without. It comes from anybody, who may leave out what they like.
/// </summary>
internal static class WholeRequest
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Needed = [];

    public static bool Holds(object? request) => request is not null && Needed.GetOrAdd(request.GetType(), NeededOf)
        .All(member => member.GetValue(request) is { } value && (value is not object?[] items || !items.Contains(null)));

    private static PropertyInfo[] NeededOf(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.GetProperties().Where(member => !member.PropertyType.IsValueType && member.GetIndexParameters().Length == 0
                && nullability.Create(member).ReadState == NullabilityState.NotNull),
        ];
    }
}
