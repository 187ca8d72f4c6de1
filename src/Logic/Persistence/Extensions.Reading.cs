using System.Runtime.CompilerServices;

// Whatever stops a read here is a FormatException.
public static partial class Extensions
{
    /// <summary>Reads one value text; a persistent object is built as the class its "classKey" names.</summary>
    public static T fromString2Object<T>(this string text) => Read<T>(TextSlice.Of(text));

    /// <summary>Reads an object whose "classKey" names <typeparamref name="T"/> or a subclass; any other text gives null.</summary>
    /// <remarks>Classes given in <paramref name="only"/> narrow that to exactly those.</remarks>
    public static T? FromJsonOfClass<T>(this string text, params Type[] only) where T : class, IJsonCustomSerializable =>
        text.FromJsonOfClass<T>(null, only);

    /// <summary>As the form above; a refused text logs <paramref name="refusal"/> when one is given.</summary>
    public static T? FromJsonOfClass<T>(this string text, string? refusal, params Type[] only) where T : class, IJsonCustomSerializable
    {
        var dict = text.FromJsonToDictionary();
        var named = dict.TryGet(LogicConsts.ClassKey, out var name) ? ClassRegistry.Find(name.Span) : null;
        if (named is not null && named.IsTypeOfOrDerivedFrom<T>() && (only.Length == 0 || only.Contains(named)))
            return (T)ClassRegistry.Build(typeof(T), dict);
        if (refusal is null) DebugLogger.LogError($"Nieznany typ klasy przy inicjalizowaniu klasy dziedziczącej po {typeof(T).Name}");
        else DebugLogger.LogError(refusal);
        return null;
    }

    /// <summary>Reads a single field. A missing key gives the default, with a warning.</summary>
    /// <remarks>Class names and lists have readers of their own; asked for here, they are logged and give the default.</remarks>
    public static T? initObject<T>(this FieldDictionary? dict, string key)
    {
        if (dict is null || !TryGetOrWarn(dict, key, out var text)) return default;
        if (SingleValue<T>.Refusal is { } refusal)
        {
            DebugLogger.LogError(refusal);
            return default;
        }
        return Read<T>(text);
    }

    /// <summary>Reads a field that may be absent: a missing key gives <paramref name="fallback"/> without a warning.</summary>
    public static T? initOptional<T>(this FieldDictionary? dict, string key, T? fallback = default) =>
        dict is not null && dict.TryGet(key, out var text) ? Read<T>(text) : fallback;

    /// <summary>Reads a number that may be absent: a missing key gives null without a warning.</summary>
    public static int? initOptionalNumber(this FieldDictionary? dict, string key) =>
        dict is not null && dict.TryGet(key, out var text) ? Read<int>(text) : null;

    /// <summary>Reads a field its owner cannot exist without: a missing key fails the read.</summary>
    public static T initRequired<T>(this FieldDictionary? dict, string key) => Read<T>(Require(dict, key));

    /// <summary>Reads a text field. A missing key gives the empty text, with a warning.</summary>
    public static string initText(this FieldDictionary? dict, string key) => dict.initObject<string>(key) ?? "";

    /// <summary>Reads a list. A missing key fails the read; no dictionary at all gives an empty list.</summary>
    public static IReadOnlyList<T> initList<T>(this FieldDictionary? dict, string key) =>
        dict is null ? [] : ReadList<T>(dict.Require(key));

    /// <summary>Reads a list that may be absent: a missing key gives an empty list.</summary>
    public static IReadOnlyList<T> initOptionalList<T>(this FieldDictionary? dict, string key) =>
        dict is not null && dict.TryGet(key, out var text) ? ReadList<T>(text) : [];

    public static IReadOnlyList<IReadOnlyList<T>> initListOfList<T>(this FieldDictionary? dict, string key) =>
        dict is null ? [] : dict.Require(key).Split().ConvertAll(ReadList<T>).ToArray();

    /// <summary>Reads a class name. One that is not a <typeparamref name="T"/> is logged and still returned.</summary>
    public static Type? initType<T>(this FieldDictionary? dict, string key)
    {
        if (dict is null || !TryGetOrWarn(dict, key, out var name)) return null;
        var type = ClassRegistry.Find(name.Span);
        if (!type.IsTypeOfOrDerivedFrom<T>()) LogWrongClass<T>();
        return type;
    }

    /// <summary>Reads a list of class names; it is empty unless every one is a <typeparamref name="T"/>.</summary>
    public static IReadOnlyList<Type> initTypeList<T>(this FieldDictionary? dict, string key)
    {
        var types = dict.initList<Type>(key);
        if (types.All(IsTypeOfOrDerivedFrom<T>)) return types;
        LogWrongClass<T>();
        return [];
    }

    public static bool CheckIfTypeIsCustomSerializable(this Type type) =>
        type == typeof(int) || type == typeof(string) || type == typeof(bool) || type == typeof(Type) || type.IsEnum
        || type.IsTypeOfOrDerivedFrom<IJsonCustomSerializable>();

    public static bool IsTypeOfOrDerivedFrom<T>([NotNullWhen(true)] this Type? type) => typeof(T).IsAssignableFrom(type);

    public static bool IsTypeOfOrDerivedFrom([NotNullWhen(true)] this Type? type, Type baseType) => baseType.IsAssignableFrom(type);

    /// <summary>True when the object's class is exactly <typeparamref name="T"/>, not a subclass.</summary>
    public static bool TryCast<T>([NotNullWhen(true)] this IJsonCustomSerializable? value, [NotNullWhen(true)] out T? result)
        where T : class
    {
        result = value is not null && value.GetType() == typeof(T) ? (T)value : null;
        return result is not null;
    }

    static T Read<T>(TextSlice text)
    {
        if (typeof(T) == typeof(int)) return Unsafe.BitCast<int, T>(ReadInteger<int>(text));
        if (typeof(T) == typeof(long)) return Unsafe.BitCast<long, T>(ReadInteger<long>(text));
        if (typeof(T) == typeof(float)) return Unsafe.BitCast<float, T>(ReadFloat(text));
        if (typeof(T) == typeof(bool)) return Unsafe.BitCast<bool, T>(text.Span is "True");
        if (typeof(T).IsEnum) return EnumText<T>.Read(text.Span);
        if (typeof(T) == typeof(string)) return (T)(object)text.ToString();
        if (typeof(T) == typeof(Type)) return (T)(object)ClassRegistry.Find(text.Span)!;
        if (typeof(T).IsAssignableTo(typeof(IJsonCustomSerializable))) return (T)ClassRegistry.Build(typeof(T), new(text));
        DebugLogger.LogError("parsujesz nieznany typ");
        return default!;
    }

    static IReadOnlyList<T> ReadList<T>(TextSlice text)
    {
        if (text.Span is "[]") return [];
        var items = text.Split();
        var values = new T[items.Count];
        for (var i = 0; i < values.Length; i++) values[i] = Read<T>(items[i]);
        return values;
    }

    static T ReadInteger<T>(TextSlice text) where T : struct, System.Numerics.IBinaryInteger<T> =>
        T.TryParse(text.Span, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"'{text}' is not an integer.");

    static float ReadFloat(TextSlice text)
    {
        if (!float.TryParse(text.Span, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            DebugLogger.LogWarning("Problem z parsowanie floata");
        return number;
    }

    static bool TryGetOrWarn(FieldDictionary dict, string key, out TextSlice text)
    {
        if (dict.TryGet(key, out text)) return true;
        DebugLogger.LogWarning($"Brak klucza w słowniku: {key}");
        return false;
    }

    static TextSlice Require(FieldDictionary? dict, string key) =>
        dict?.Require(key) ?? throw new FormatException($"The key '{key}' is missing.");

    static void LogWrongClass<T>() => DebugLogger.LogError($"Nieporawny typ! Oczekiwany typ: {typeof(T).FullName}");

    /// <summary>Why a field of kind <typeparamref name="T"/> cannot be read as a single value; null when it can.</summary>
    static class SingleValue<T>
    {
        public static readonly string? Refusal =
            typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(float) || typeof(T) == typeof(bool)
                || typeof(T) == typeof(string) || typeof(T).IsEnum || typeof(T).IsAssignableTo(typeof(IJsonCustomSerializable))
                ? null
            : typeof(T) == typeof(Type) ? "Do inicjalizowania Type użyj metody initType!"
            : typeof(T).IsAssignableTo(typeof(System.Collections.IEnumerable))
                ? "Parsujesz niedozwolony typ. Jeśli chcesz sparsować listę, to zamiast initObject<List<T>> skorzystaj initList<T>"
            : "Parsujesz nieznany typ!";
    }
}
