using System.Runtime.CompilerServices;

/// <summary>The persistence text form, and the copy-on-write operations on the rules' read-only lists.</summary>
/// <remarks>Peers compare objects as text, so keys, their order and the spelling of every value are part of the format.</remarks>
public static partial class Extensions
{
    public static string FromDictionaryToJson(this FieldDictionary dict) => dict.ToString();

    public static string ToJson(this IJsonCustomSerializable value) => FieldDictionary.TextOf(value);

    /// <summary>Writes the UTF-8 bytes of <see cref="ToJson"/>, without making the string.</summary>
    public static void WriteJson(this IJsonCustomSerializable value, System.Buffers.IBufferWriter<byte> output) => FieldDictionary.WriteUtf8(value, output);

    public static FieldDictionary AddClassKey(this FieldDictionary dict, IJsonCustomSerializable owner) =>
        dict.Put(LogicConsts.ClassKey, owner.GetType());

    /// <summary>Writes an integer, text, boolean, enumeration value, class or persistent object. Null is skipped with a warning.</summary>
    /// <remarks>Of full optimisation, as the steps of <see cref="FieldDictionary"/> that every field takes.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static FieldDictionary AddObject<T>(this FieldDictionary dict, string key, T value)
    {
        if (value is null) return SkipNull(dict);
        if (typeof(T).IsEnum) return dict.Put(key, EnumText<T>.Write(value));
        object? written = value switch
        {
            int number => number.ToString(CultureInfo.InvariantCulture),
            long number => number.ToString(CultureInfo.InvariantCulture),
            bool flag => flag ? "\"True\"" : "\"False\"",
            string text => addQuota(text),
            IJsonCustomSerializable nested => nested.toDict(),
            Type type => type,
            _ => null,
        };
        if (written is not null) return dict.Put(key, written);
        DebugLogger.LogError(value is System.Collections.IEnumerable
            ? "parsujesz liste. Zamiast funkcji AddObject wywołaj funkcje AddList"
            : "parsujesz nieznany typ");
        return dict;
    }

    /// <summary>Writes a field that may be absent: null leaves the key out without a warning.</summary>
    public static FieldDictionary AddOptional<T>(this FieldDictionary dict, string key, T? value) where T : class =>
        value is null ? dict : dict.AddObject(key, value);

    /// <summary>Writes a number that may be absent: null leaves the key out.</summary>
    public static FieldDictionary AddOptional(this FieldDictionary dict, string key, int? value) =>
        value is { } number ? dict.AddObject(key, number) : dict;

    public static FieldDictionary AddList<T>(this FieldDictionary dict, string key, IReadOnlyList<T>? list) =>
        list is null ? SkipNull(dict) : dict.Put(key, WriteList(list));

    public static FieldDictionary AddListOfList<T>(this FieldDictionary dict, string key, IReadOnlyList<IReadOnlyList<T>?>? lists) =>
        lists is null ? SkipNull(dict) : dict.Put(key, lists.OfType<IReadOnlyList<T>>().Select(WriteList).ToArray());

    public static string FromListToJson<T>(this IReadOnlyList<T> list) => $"[{string.Join(',', list.Select(PlainText))}]";

    public static string FromCustomListToJson<T>(this IReadOnlyList<T> list) where T : IJsonCustomSerializable? =>
        FieldDictionary.TextOf(list);

    public static string addQuota(string text) => $"\"{text.Replace("\"", "")}\"";

    /// <summary>Drops the characters that the text form cannot hold. Every name a player types enters the model through this.</summary>
    public static string ToSafeName(this string? name) => Without(name ?? "", "\",[]{}\\");

    static string Without(string text, string characters) =>
        text.AsSpan().ContainsAny(characters) ? string.Concat(text.Where(character => !characters.Contains(character))) : text;

    static object WriteList<T>(IReadOnlyList<T> list)
    {
        if (list.Count == 0) return "[]";
        if (!typeof(T).IsAssignableTo(typeof(IJsonCustomSerializable))) return list.FromListToJson();

        // A dictionary that is kept must not change with the list; one on its way into a text can leave the elements for later.
        return FieldDictionary.IsWritingText ? list : FieldDictionary.TextOf(list);
    }

    static string? PlainText<T>(T value) => value switch
    {
        int number => number.ToString(CultureInfo.InvariantCulture),
        long number => number.ToString(CultureInfo.InvariantCulture),
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        string text => addQuota(text),
        Type type => type.FullName,
        bool or Enum => value.ToString(),
        _ => throw new NotSupportedException($"A list of {typeof(T)} cannot hold '{value}' in the text form."),
    };

    static FieldDictionary SkipNull(FieldDictionary dict)
    {
        DebugLogger.LogWarning("próba zapisu elementu, który jest nullem");
        return dict;
    }
}
