namespace Orvane.Tool;

/// <summary>Finds the commands, benchmarks, checks and galleries of this program, so that none needs registering.</summary>
internal static class Implementations
{
    public static IReadOnlyList<T> Of<T>() =>
    [
        .. typeof(T).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
