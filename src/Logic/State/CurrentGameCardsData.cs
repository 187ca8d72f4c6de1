namespace Orvane.Logic;

/// <summary>Values that cards remember between moves, by card id and key.</summary>
public sealed class CurrentGameCardsData : IPersistent<CurrentGameCardsData>
{
    readonly OrderedDictionary<string, string> cardsData;

    public CurrentGameCardsData() => cardsData = [];

    public CurrentGameCardsData(FieldDictionary? dict) =>
        cardsData = new(dict?.Pairs.Where(pair => pair.Key != LogicConsts.ClassKey) ?? []);

    public CurrentGameCardsData(CurrentGameCardsData? other) => cardsData = new(other?.cardsData ?? []);

    public static CurrentGameCardsData fromJson(string text) => new(text.FromJsonToDictionary());

    /// <summary>Stores a value; false when it replaced an earlier one.</summary>
    public bool AddValue(int cardId, string key, string value)
    {
        var countBefore = cardsData.Count;
        cardsData[MapKey(cardId, key)] = value;
        return cardsData.Count > countBefore;
    }

    /// <summary>Puts back what a key held before a change; an empty value is one the key never had, so the key goes.</summary>
    public void Restore(int cardId, string key, string previousValue)
    {
        if (previousValue == "") cardsData.Remove(MapKey(cardId, key));
        else cardsData[MapKey(cardId, key)] = previousValue;
    }

    public string GetValue(int cardId, string key) => cardsData.TryGetValue(MapKey(cardId, key), out var value) ? value : "";

    public CurrentGameCardsData GetCopy() => new(this);

    public FieldDictionary toDict() => cardsData.Aggregate(new FieldDictionary(this), (dict, pair) => dict.AddObject(pair.Key, pair.Value));

    static string MapKey(int cardId, string key) => cardId.ToString(CultureInfo.InvariantCulture) + key;
}
