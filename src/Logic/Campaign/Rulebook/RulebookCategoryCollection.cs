/*
 * Reads the chapters from JSON text or a dictionary and writes them back under the same key; the
 * type parameter sets the node class as which they are read.
 */
namespace Orvane.Logic;

/// <summary>The stored form of the rulebook: its chapters, in order.</summary>
public sealed class RulebookCategoryCollection<T>() : IJsonCustomSerializable where T : RulebookCategory
{
    public RulebookCategoryCollection(FieldDictionary dict) : this() => Categories = dict.initList<T>("Categories");

    public IReadOnlyList<T> Categories { get; init; } = [];

    public static RulebookCategoryCollection<T> fromJson(string text) => new(text.FromJsonToDictionary());

    public FieldDictionary toDict() => new FieldDictionary().AddList("Categories", Categories);
}
