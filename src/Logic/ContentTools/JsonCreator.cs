/*
 * Joins the lists of all card families and the buildings, wraps them in collections and writes
 * them as text to the resource folders. A ContentFile pairs a path with its content, and the text
 * is produced only when Save reads it. The other parts of this class supply the GetAll lists, and
 * ContentFile.Shipped picks AllCardsFile and BuildingsFile from here.
 */
namespace Orvane.Logic;

/// <summary>Defines every card and building and writes them as resource files. The game reads only those files.</summary>
public static partial class JsonCreator
{
    /// <summary>
    /// File names are appended directly, so the closing slash is required. The path is relative, so
    /// saving depends on the working directory being the root of the repository.
    /// </summary>
    public const string mainCardsFilePath = "Assets/Resources/Json Data/Cards/";
    public const string mainBuildingsFilePath = "Assets/Resources/Json Data/Buildings/";
    public const bool addAutomaPersonas = false;
    public const string GuidepostAlphaAtlasName = "Guidepost Alpha";
    public const string GuidepostNoAlphaAtlasName = "Guidepost No Alpha";
    public const string GuidepostBigBackgroundsAtlasName = "Guidepost Big Backgrounds";
    public const string UIAtlasName = "UI";

    public static ContentFile BuildingsFile =>
        new(mainBuildingsFilePath + "buildings.json", new BuildingCollection<Building> { Buildings = GetAllBuildings() });

    public static ContentFile AllCardsFile => CardsFile("cards", GetAllCards());

    /// <summary>Every card of the game, by ascending id.</summary>
    public static List<BaseCard> GetAllCards()
    {
        List<BaseCard> cards =
        [
            .. GetAllGuests(), .. GetAllAssistants(), .. GetAllTreasureCards(), .. GetAllItems(), .. GetAllBuildingCards(),
            .. GetAllFriends(), .. GetAllObjectiveCards(), .. GetAllRuleChronicleCards(), .. GetAllGuidepostCards(),
            .. GetAllGuidepostResolutionCard(), .. GetAllScoringCards(), .. GetAllPersonaCards(), .. GetAllCrateCards(),
            .. GetAllCompanionCards(), .. GetAllLocationCards(), .. GetAllStoryCards(),
        ];
        // The sort is stable: if two cards had the same id, they would stay in the order of the
        // spreads above.
        return [.. cards.OrderBy(card => card.Id)];
    }

    public static void SaveBuildings() => Save(BuildingsFile);

    public static void SaveAllCards() => Save(AllCardsFile);

    // The files of single families are for reading by hand; the game never loads them.
    public static void SaveBuildingCards() => Save(CardsFile("buildingCards", GetAllBuildingCards()));

    public static void SaveFriendCards() => Save(CardsFile("friendCards", GetAllFriends()));

    public static void SaveGuestCards() => Save(CardsFile("guestCards", GetAllGuests()));

    public static void SaveTreasureCards() => Save(CardsFile("treasureCards", GetAllTreasureCards()));

    public static void SaveItemCards() => Save(CardsFile("itemCards", GetAllItems()));

    public static void SaveAssistantCards() => Save(CardsFile("assistantCards", GetAllAssistants()));

    public static void SaveObjectiveCards() => Save(CardsFile("objectiveCards", GetAllObjectiveCards()));

    public static void SaveCrateCards()
    {
        // Goes round Save in order to indent the text first; the other families are written as
        // ToJson returns them.
        var file = CardsFile("crateCards", GetAllCrateCards());
        SaveJson(JsonFormatter.FormatJson(file.Text), file.Path);
    }

    /// <summary>
    /// Replaces an existing file, and throws if the folder does not exist.
    /// </summary>
    public static void SaveJson(string json, string path) => File.WriteAllText(path, json);

    /// <summary>
    /// The full type name, with its namespace, is the key of the list, so renaming or moving T
    /// changes the key.
    /// </summary>
    public static FieldDictionary ToDict<T>(IReadOnlyList<T> list) => new FieldDictionary().AddList(typeof(T).FullName!, list);

    internal static void Save(ContentFile file) => SaveJson(file.Text, file.Path);

    private static ContentFile CardsFile(string name, IEnumerable<BaseCard> cards) =>
        new($"{mainCardsFilePath}{name}.json", new CardCollection<BaseCard> { Cards = [.. cards] });
}
