namespace Orvane.Managers;

/// <summary>A slot table as it is stored.</summary>
public sealed class SavedGameDataCollection(IReadOnlyList<SavedGameData> savedGamesData) : IPersistent<SavedGameDataCollection>
{
    public SavedGameDataCollection(FieldDictionary dict) : this(dict.initList<SavedGameData>("savedGamesDataKey"))
    {
    }

    public IReadOnlyList<SavedGameData> SavedGamesData => savedGamesData;

    /// <summary>The records, cut or filled up with new ones to that number.</summary>
    public SavedGameData[] GetArray(int maxSize) =>
        [.. Enumerable.Range(0, maxSize).Select(i => savedGamesData.ElementAtOrDefault(i) ?? new())];

    public SavedGameDataCollection GetCopy() => new(savedGamesData.DeepCopy());

    public FieldDictionary toDict() => new FieldDictionary(this).AddList("savedGamesDataKey", savedGamesData);
}
