using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Logic;

/// <summary>The only classes a stored text can name: the persistent classes of the rules library, by full name.</summary>
public static class ClassRegistry
{
    static readonly Dictionary<string, Type> byName = typeof(ClassRegistry).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsGenericTypeDefinition && type.IsAssignableTo(typeof(IJsonCustomSerializable)))
        .ToDictionary(type => type.FullName!);

    static readonly ConcurrentDictionary<Type, ConstructorInvoker?> constructors = new();

    public static IReadOnlyCollection<Type> Classes => byName.Values;

    public static Type? Find(ReadOnlySpan<char> fullName) =>
        byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(fullName, out var type) ? type : null;

    /// <summary>Finds the constructors of all the classes now, which reading would otherwise do one class at a time.</summary>
    public static void Prepare()
    {
        foreach (var type in byName.Values) constructors.GetOrAdd(type, FindConstructor);
    }

    /// <summary>Builds the class that the dictionary names, or <paramref name="declared"/> when it names none we know.</summary>
    internal static object Build(Type declared, FieldDictionary dict)
    {
        var type = declared;
        if (dict.TryGet(LogicConsts.ClassKey, out var name) && !name.Span.SequenceEqual(declared.FullName))
        {
            if (Find(name.Span) is { } named) type = named;
            else DebugLogger.LogWarning(
                $"Nazwa klasy została zapisana, ale nie została rozpoznana! Zostatnie użyty domyślny typ: {declared}");
        }
        if (!type.IsAssignableTo(declared)) throw new FormatException($"{type} stands where {declared} is expected.");
        return constructors.GetOrAdd(type, FindConstructor)?.Invoke(dict) ?? throw new FormatException($"{type} cannot be read from text.");
    }

    static ConstructorInvoker? FindConstructor(Type type) =>
        !type.IsAbstract && type.GetConstructor([typeof(FieldDictionary)]) is { } constructor
            ? ConstructorInvoker.Create(constructor)
            : null;
}
