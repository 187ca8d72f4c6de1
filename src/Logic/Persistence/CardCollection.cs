/*
 * Wraps a list of cards for storage, with toDict and the dictionary constructor as the two
 * directions.
 */
namespace Orvane.Logic;

/// <summary>The stored form of the built-in cards.</summary>
public sealed class CardCollection<T>() : IJsonCustomSerializable where T : IJsonCustomSerializable
{
    public CardCollection(FieldDictionary dict) : this() => Cards = dict.initList<T>("cardsKey");

    public IReadOnlyList<T> Cards { get; init; } = [];

    /// <summary>
    /// Calls the constructor directly, since ClassRegistry leaves generic classes out of its names.
    /// </summary>
    public static CardCollection<T> fromJson(string text) => new(text.FromJsonToDictionary());

    public FieldDictionary toDict() => new FieldDictionary().AddList("cardsKey", Cards);
}
