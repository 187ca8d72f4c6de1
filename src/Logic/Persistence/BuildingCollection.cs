/*
 * Wraps a list of buildings for storage: fromJson parses the text into a dictionary and the
 * constructor reads the list from it.
 */
namespace Orvane.Logic;

/// <summary>The stored form of the built-in buildings.</summary>
public sealed class BuildingCollection<T>() : IJsonCustomSerializable where T : IJsonCustomSerializable
{
    /// <summary>
    /// The key says cards, as in CardCollection; toDict must use the same one.
    /// </summary>
    public BuildingCollection(FieldDictionary dict) : this() => Buildings = dict.initList<T>("cardsKey");

    public IReadOnlyList<T> Buildings { get; init; } = [];

    public static BuildingCollection<T> fromJson(string text) => new(text.FromJsonToDictionary());

    public FieldDictionary toDict() => new FieldDictionary().AddList("cardsKey", Buildings);
}
