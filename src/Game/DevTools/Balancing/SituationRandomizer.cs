/*
 * Sets up a game of its own, puts buildings on its board and asks GameplayHelper for the bonus
 * icons that a given hand yields. randomize and calculateForAll go through measureAll, which
 * samples each building, logs a summary and writes a tab-separated file to Folder. The hand must
 * be set before measure runs, because the count is taken from the campaign's current state. Since
 * that state is shared by the methods, measurements must run one after another.
 */
namespace Orvane.DevTools;

/// <summary>Measures how many bonus icons each building yields, given the cards in hand, on a private game of two.</summary>
public sealed class SituationRandomizer : Component
{
    private const int Samples = 1000, CharterSlots = LogicConsts.ChartersNumber * LogicConsts.DefaultSlotsInCharterNumber;
    private const int FirstBasicBuilding = 5, BuildingsNeverDrawn = 5;

    private static readonly BuildingSlotFullID MeasuredSlot = new(BoardAreaType.Players, 0, 0);

    private readonly GameplayHelper gameplayHelper;
    private readonly int[] buildingsIds, cardsIds, personasIds;

    public SituationRandomizer()
    {
        var data = NewGameDataHelper.CreateNewGameDataObject();
        data.PlayersData =
            [new("Test 1", CharterType.WoodCharter, PlayerType.Human), new("Test 2", CharterType.MetalCharter, PlayerType.Human)];
        campaignModel = new(data);
        campaignModel.StartNewGame();
        GameplayHelper.CreateGameplayHelper(campaignModel);
        // Taken right after the helper is created for this campaign and then kept, so later
        // measurements do not read Instance again.
        gameplayHelper = GameplayHelper.Instance;
        var chest = campaignModel.CampaignChest;
        // Sorted, because randomizeBoard cuts the highest ids off the end and the result files
        // list the buildings in this order.
        buildingsIds = [.. chest.GetAllBuildingsIds().Order()];
        cardsIds = [.. chest.GetAllCardsIdsExcept<AdvancementCard>(
            [typeof(TreasureAdvancementCard), typeof(ItemAdvancementCard), typeof(BuildingAdvancementCard), typeof(CrateAdvancementCard)])];
        personasIds = [.. chest.GetAllCardsIdsOfType<PersonaCard>()];
    }

    public CampaignModel campaignModel { get; }
    public string Folder { get; init; } = App.DataFolder;
    /// <summary>
    /// Passing a Random with a fixed seed makes the drawn hands repeatable.
    /// </summary>
    public Random random { get; init; } = new();
    /// <summary>
    /// Used by calculateAllForSingleBuilding; set it before that call, since it starts as the
    /// invalid id.
    /// </summary>
    public int buildingId { get; set; } = LogicConsts.InvalidId;
    public int randomCardsCount { get; set; } = 10;
    public int randomPersonasCount { get; set; } = 10;

    /// <summary>When not empty, dealt instead of random cards; likewise the personas.</summary>
    public IReadOnlyList<int> specificCards { get; set; } = [];
    public IReadOnlyList<int> specificPersonas { get; set; } = [];
    public int maxGainIcons { get; set; } = 2;
    public int maxGainIconsPercentage { get; set; } = 55;

    private GamePlayerInfo Player => campaignModel.CurrentGame.CurrentPlayerInTurn;

    /// <summary>Measures every building with random hands, and returns the summary.</summary>
    public BuildingData randomize() => measureAll("buildingsData.txt", Samples, randomizeSingle);

    /// <summary>Measures every building once with all cards in hand, and returns the summary.</summary>
    public BuildingData calculateForAll()
    {
        // The hand is the same for all buildings, so one sample each is enough, and a building's
        // average, maximum and minimum come out equal.
        setCards(personasIds, cardsIds);
        return measureAll("buildingsDataForAllCards.txt", 1, measure);
    }

    public void calculateAllForSingleBuilding()
    {
        setCards(personasIds, cardsIds);
        measure(buildingId).GetIconsCount(out var counted);
        Log.Info($"Full bonus info: {FullBonusInfo.listToString(counted)}");
    }

    public void randomizeBoard()
    {
        // The range makes a copy, so the shuffle leaves buildingsIds in order. The five highest
        // ids are left out.
        var candidates = buildingsIds[..^BuildingsNeverDrawn];
        random.Shuffle(candidates);
        // The first position of each charter gets a basic building in place of its shuffled id. If
        // a charter had three slots, position 3 would divide to (1, 0) and get 5 + 1 = 6, while
        // position 4 would give (1, 1) and keep its id.
        campaignModel.Board.SetBuildingId(candidates.Take(CharterSlots).Select((id, position) =>
            Math.DivRem(position, LogicConsts.DefaultSlotsInCharterNumber) is (var charter, 0) ? FirstBasicBuilding + charter : id));
    }

    public void saveToFile(IEnumerable<int> personas, IEnumerable<int> cards, int building) => write("cards.txt",
        [$"Building: {building}", "", "Personas: ", .. personas.Select(id => $"{id}"), "", "Cards: ", .. cards.Select(id => $"{id}")]);

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape))
        {
            App.Quit();
        }
    }

    private FullBonusInfo randomizeSingle(int building)
    {
        // GetItems draws with replacement, so a hand can hold the same card twice. Personas and
        // other cards are chosen separately: a fixed list for one leaves the other random.
        setCards(specificPersonas.Count > 0 ? specificPersonas : random.GetItems(personasIds, randomPersonasCount),
            specificCards.Count > 0 ? specificCards : random.GetItems(cardsIds, randomCardsCount));
        return measure(building);
    }

    /// <summary>
    /// Replaces both lists of the player in turn, who must still be in turn when measure asks for
    /// the bonus.
    /// </summary>
    private void setCards(IReadOnlyList<int> personas, IReadOnlyList<int> cards) =>
        (Player.PersonaCardsIDs, Player.NonPersonaCardsWithBonusIDs) = (personas, cards);

    private FullBonusInfo measure(int building)
    {
        // The building has to be on the board before the helper looks at MeasuredSlot.
        campaignModel.Board.SetBuildingId(building);
        return gameplayHelper.GetFullBonusInfoForBuildingAction(MeasuredSlot, Player.CampaignPlayerInfoID);
    }

    private BuildingData measureAll(string fileName, int samples, Func<int, FullBonusInfo> sample)
    {
        var records = Array.ConvertAll(buildingsIds, id => new BuildingData(id));
        // Repeat yields the same record object each time, so a building's samples gather in one
        // record: with 1000 samples it receives 1000 counts before the next building starts.
        foreach (var record in records.SelectMany(record => Enumerable.Repeat(record, samples)))
        {
            record.Add(sample(record.Id));
        }

        // Must come before the writing, because SummaryOf makes each record store the average that
        // ToLine prints.
        var summary = BuildingData.SummaryOf(records);
        Log.Info($"Global average: {summary.average}\nGlobal max: {summary.max}\nGlobal min: {summary.min}");
        write(fileName, records.Prepend(summary).Select(record => record.ToLine()));
        return summary;
    }

    /// <summary>
    /// Replaces an existing file of that name. Folder must already exist, or the write throws.
    /// </summary>
    private void write(string fileName, IEnumerable<string> lines) => File.WriteAllLines(Path.Combine(Folder, fileName), lines);
}
