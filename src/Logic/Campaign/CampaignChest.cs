namespace Orvane.Logic;

/// <summary>The campaign box: every card and building with its state. A saved box carries its own definitions.</summary>
public sealed partial class CampaignChest : IPersistent<CampaignChest>
{
    public const int BuildingsArrayLength = 1100;
    public const int CardsArrayLength = 2100;

    private const string cardsResource = "Json Data/Cards/cards";
    private const string buildingsResource = "Json Data/Buildings/buildings";

    // Parsed once and never handed out; every fresh box takes a copy.
    private static readonly Lazy<IReadOnlyList<BaseCard?>> builtInCards = new(() => ReadCards(resourceText(cardsResource)));
    private static readonly Lazy<IReadOnlyList<Building?>> builtInBuildings = new(() => ReadBuildings(resourceText(buildingsResource)));

    /// <summary>A fresh box, as the built-in resources define it.</summary>
    public CampaignChest() : this(new FieldDictionary())
    {
    }

    public CampaignChest(FieldDictionary dict)
    {
        CurrentGameCardsData = dict.initOptional<CurrentGameCardsData>("currentGameCardsDataKey") ?? new();
        Cards = dict.ContainsKey("cardsKey")
            ? byId(dict.initList<BaseCard>("cardsKey"), card => card.Id, CardsArrayLength)
            : builtInCards.Value.DeepCopy();
        Buildings = dict.ContainsKey("buildingsKey")
            ? byId(dict.initList<Building>("buildingsKey"), building => building.ID, BuildingsArrayLength)
            : builtInBuildings.Value.DeepCopy();
        GeneralSupplies = dict.initOptional<GeneralSupplies>("generalSuppliesKey") ?? new();
        PersonaDeck = dict.ContainsKey("personaDeckKey") ? dict.initList<int>("personaDeckKey") : null;
    }

    private CampaignChest(IReadOnlyList<BaseCard?> cards, IReadOnlyList<Building?> buildings)
    {
        (CurrentGameCardsData, Cards, Buildings, GeneralSupplies) = (new(), cards, buildings, new());
    }

    public CampaignChest(CampaignChest other)
    {
        CurrentGameCardsData = other.CurrentGameCardsData.GetCopy();
        Cards = other.Cards.DeepCopy();
        Buildings = other.Buildings.DeepCopy();
        GeneralSupplies = other.GeneralSupplies.GetCopy();
        PersonaDeck = other.PersonaDeck ?? [];
    }

    /// <summary>The cards by id; null where no card has the id.</summary>
    public IReadOnlyList<BaseCard?> Cards { get; }

    /// <summary>The buildings by id; null where no building has the id.</summary>
    public IReadOnlyList<Building?> Buildings { get; }

    public CurrentGameCardsData CurrentGameCardsData { get; set; }
    public GeneralSupplies GeneralSupplies { get; }

    /// <summary>The personas still to be drawn in a single game; the top is the last.</summary>
    public IReadOnlyList<int>? PersonaDeck { get; set; }

    public static CampaignChest fromJson(string text) => new(text.FromJsonToDictionary());

    /// <summary>A fresh box of the definitions in these texts, as the built-in resources hold them, which need not exist yet.</summary>
    public static CampaignChest Of(string cards, string buildings) => new(ReadCards(cards), ReadBuildings(buildings));

    /// <summary>A copy of the first box (or a fresh one) in which every card that is in play in the second is in play too.</summary>
    public static CampaignChest GetChestWithMergedStateAtCamaign(CampaignChest? first, CampaignChest? second)
    {
        var merged = first?.GetCopy() ?? new();
        foreach (var id in second?.GetAllUnblockedCardIdsOfType<BaseCard>() ?? [])
        {
            merged.GetCardWithId(id)?.StateAtCamaign = StateAtCamaignType.InGame;
        }

        return merged;
    }

    public CampaignChest GetCopy() => new(this);

    public FieldDictionary toDict()
    {
        var dict = new FieldDictionary(this)
            .AddObject("currentGameCardsDataKey", CurrentGameCardsData)
            .AddList("cardsKey", Cards)
            .AddList("buildingsKey", Buildings)
            .AddObject("generalSuppliesKey", GeneralSupplies);
        return PersonaDeck is null ? dict : dict.AddList("personaDeckKey", PersonaDeck);
    }

    /// <summary>Tells the buildings whose price depends on the kind of game which kind this is.</summary>
    public void SetGameType(GameModeType mode)
    {
        foreach (var building in Buildings) (building as VariantBuilding)?.SetGameModeType(mode);
    }

    internal static IReadOnlyList<BaseCard?> ReadCards(string? text)
    {
        if (text is null) DebugLogger.LogError("Błąd podczas wczytywania assetów ze ścieżki: " + cardsResource);
        return byId(text is null ? [] : CardCollection<BaseCard>.fromJson(text).Cards, card => card.Id, CardsArrayLength, "Karta");
    }

    internal static IReadOnlyList<Building?> ReadBuildings(string? text)
    {
        if (text is null) DebugLogger.LogError("Błąd podczas wczytywania assetu budynku!");
        var buildings = text is null ? [] : BuildingCollection<Building>.fromJson(text).Buildings;
        return byId(buildings, building => building.ID, BuildingsArrayLength, "Budynek");
    }

    private static string? resourceText(string name)
    {
        if (typeof(CampaignChest).Assembly.GetManifestResourceStream(name) is not { } stream) return null;

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // Given the name of the kind, a repeated id is logged and the first item stays; without it the later one wins.
    private static T?[] byId<T>(IEnumerable<T> items, Func<T, int> idOf, int size, string? kind = null) where T : class
    {
        var table = new T?[size];
        foreach (var item in items)
        {
            var id = idOf(item);
            if ((uint)id >= size) throw new FormatException($"The box has no room for a {typeof(T).Name} with id {id}.");

            if (table[id] is null || kind is null) table[id] = item;
            else DebugLogger.LogError($"{kind} o id {id} już istnieje!");
        }

        return table;
    }
}
