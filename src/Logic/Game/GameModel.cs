/*
 * Holds the state of one game and moves it in and out of storage. A game is set up new, read from
 * a dictionary or copied from another, and toDict writes the keys that the dictionary constructor
 * reads. A new piece of state therefore has to be added to that constructor, to the copy
 * constructor and to toDict. The board, the chest and the rules belong to the campaign and are
 * reached through campaignModel, which is not saved. After loading, SetReferenceToCampaignModel
 * must be called before anything that needs them.
 */
namespace Orvane.Logic;

/// <summary>One game: its seats, tracks, mats and timeline. Every move passes through it.</summary>
public sealed partial class GameModel : IPersistent<GameModel>
{
    /// <summary>
    /// Null after loading from a dictionary, in spite of its type, until
    /// SetReferenceToCampaignModel is called.
    /// </summary>
    private CampaignModel campaignModel = null!;
    private BuildingSlotFullID selectedCharterId = BuildingSlotFullID.GetInvalidBuildingSlotFullID();
    private WorkerType selectedWorkerType = WorkerType.NoType;

    /// <summary>Sets up a new game of the campaign.</summary>
    public GameModel(CampaignModel campaignModel)
    {
        // Set before setupGame, because Board, Chest and the rules are all read through this
        // field.
        this.campaignModel = campaignModel;
        setupGame();
    }

    public GameModel(FieldDictionary dict)
    {
        // The keys are the saved format and must stay equal to those in toDict. Renaming one on
        // both sides would still cut off games saved before.
        Players = dict.initList<GamePlayerInfo>("playersKey");
        CurrentPlayerInTurnIndex = dict.initObject<int>("currentPlayerInTurnIndexKey");
        QuotaTrack = dict.initRequired<QuotaTrack>("quotaTrackKey");
        ReputationTrack = dict.initRequired<ReputationTrack>("reputationTrackKey");
        TimelineModel = dict.initRequired<TimelineModel>("timelineModelKey");
        ProgressTrack = dict.initRequired<ProgressTrack>("progressTrackKey");
        AdvancementMat = dict.initRequired<AdvancementCardsMat>("advancementMatKey");
        ObjectivesMat = dict.initRequired<ObjectivesCardsMat>("objectivesMatKey");
        // Field initializers run before this body, so a save without an address keeps the invalid
        // one set there instead of null.
        selectedCharterId = dict.initObject<BuildingSlotFullID>("selectedCharterIdKey") ?? selectedCharterId;
        selectedWorkerType = dict.initObject<WorkerType>("selectedWorkerTypeKey");
        GamePhaseType = dict.initObject<GamePhaseType>("gamePhaseTypeKey");
        RoundNumber = dict.initObject<int>("roundNumberKey");
        // A save without candles gets a fresh manager, so that the property is not left null.
        CandleManager = dict.initObject<CandleManager>("candleManagerKey") ?? new CandleManager();
        GameCrashed = dict.initOptional<bool>("gameCrashed");
        Guidepost = dict.initOptional<Guidepost>("guidepostKey");
    }

    /// <summary>A deep copy, which shares its source's campaign until <see cref="SetReferenceToCampaignModel"/>.</summary>
    public GameModel(GameModel other)
    {
        // Only the reference is taken over. A copy meant to stand apart must be given its own
        // campaign, or its moves reach the same board and chest as the source's.
        campaignModel = other.campaignModel;
        // Objects are copied one by one, while numbers, enums and flags are simply assigned. An
        // object assigned without a copy would be shared by both games.
        Players = other.Players.DeepCopy();
        CurrentPlayerInTurnIndex = other.CurrentPlayerInTurnIndex;
        QuotaTrack = other.QuotaTrack.GetCopy();
        ReputationTrack = other.ReputationTrack.GetCopy();
        ProgressTrack = other.ProgressTrack.GetCopy();
        TimelineModel = other.TimelineModel.GetCopy();
        AdvancementMat = other.AdvancementMat.GetCopy();
        ObjectivesMat = other.ObjectivesMat.GetCopy();
        selectedCharterId = other.selectedCharterId.GetCopy();
        selectedWorkerType = other.selectedWorkerType;
        GamePhaseType = other.GamePhaseType;
        RoundNumber = other.RoundNumber;
        CandleManager = other.CandleManager.GetCopy();
        GameCrashed = other.GameCrashed;
        Guidepost = other.Guidepost?.GetCopy();
    }

    public CampaignModel CampaignModel => campaignModel;
    public Guidepost? Guidepost { get; set; }

    /// <summary>The seats in turn order.</summary>
    public IReadOnlyList<GamePlayerInfo> Players { get; set; } = [];

    /// <summary>
    /// An index into Players, not a player id. endTurn moves it on and brings it back to 0 after
    /// the last seat.
    /// </summary>
    public int CurrentPlayerInTurnIndex { get; set; }
    public QuotaTrack QuotaTrack { get; set; } = null!;
    public ReputationTrack ReputationTrack { get; set; } = null!;
    public ProgressTrack ProgressTrack { get; set; } = null!;
    public AdvancementCardsMat AdvancementMat { get; set; } = null!;
    public ObjectivesCardsMat ObjectivesMat { get; set; } = null!;
    public TimelineModel TimelineModel { get; set; } = null!;
    public CandleManager CandleManager { get; set; } = null!;

    /// <summary>The game had to be repaired, so it can no longer be wound back to its beginning.</summary>
    public bool GameCrashed { get; set; }

    public GamePhaseType GamePhaseType { get; set; }
    /// <summary>
    /// Raised by endTurn when a round closes and play goes on, so it stays at the last round while
    /// the end of the game is decided.
    /// </summary>
    public int RoundNumber { get; set; }

    /// <summary>The player's own charter once a worker is selected, and the worker's slot once it is placed.</summary>
    public BuildingSlotFullID SelectedCharterID => selectedCharterId;

    public WorkerType SelectedWorkerType => selectedWorkerType;
    public WorkerType SelectedWorkerTypeByCurrentTurn => selectedWorkerType;

    /// <summary>
    /// Chest and the shortcuts below are looked up on each use and not stored, so they follow at
    /// once when the campaign is replaced.
    /// </summary>
    private CampaignChest Chest => campaignModel.CampaignChest;
    private Board Board => campaignModel.Board;
    private GeneralSupplies Supplies => Chest.GeneralSupplies;
    private RulesData EffectiveRules => campaignModel.RulesManager.GetCampaignAndTemporaryRules();
    /// <summary>
    /// Index 0 is the current set and the rest follow in play order.
    /// </summary>
    private IReadOnlyList<MovesSetInfo> ExpectedSets => TimelineModel.ExpectedActionsSets;
    /// <summary>
    /// Oldest first, so the latest finished set is the last one.
    /// </summary>
    private IReadOnlyList<MovesSetInfo> DoneSets => TimelineModel.DoneActionsSets;
    private bool IsCampaignGame => campaignModel.GameModeType == GameModeType.Campaign;

    public GameModel GetCopy() => new(this);

    /// <summary>
    /// The campaign is left out on purpose of the format: it is handed back after loading through
    /// SetReferenceToCampaignModel.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddList("playersKey", Players)
        .AddObject("currentPlayerInTurnIndexKey", CurrentPlayerInTurnIndex)
        .AddObject("quotaTrackKey", QuotaTrack)
        .AddObject("reputationTrackKey", ReputationTrack)
        .AddObject("timelineModelKey", TimelineModel)
        .AddObject("progressTrackKey", ProgressTrack)
        .AddObject("advancementMatKey", AdvancementMat)
        .AddObject("objectivesMatKey", ObjectivesMat)
        .AddObject("selectedCharterIdKey", selectedCharterId)
        .AddObject("selectedWorkerTypeKey", selectedWorkerType)
        .AddObject("gamePhaseTypeKey", GamePhaseType)
        .AddObject("roundNumberKey", RoundNumber)
        .AddObject("candleManagerKey", CandleManager)
        .AddObject("gameCrashed", GameCrashed)
        .AddOptional("guidepostKey", Guidepost);

    public void SetReferenceToCampaignModel(CampaignModel campaign)
    {
        // The quota and progress tracks are given the campaign too. Changing this field alone
        // would leave them with the one they had before, or with none after loading.
        campaignModel = campaign;
        QuotaTrack.SetReferenceToCampaignModel(campaign);
        ProgressTrack.SetReferenceToCampaignModel(campaign);
    }

    /// <summary>Writes the whole timeline into the folder, for debugging.</summary>
    public void timeline(string dataFolder)
    {
        // Starts a new line before each opening brace, so that every braced part can be read on
        // its own line.
        static string describe(IReadOnlyList<MovesSetInfo> sets) => DebugLogger.MoveSetsListToString(sets, -1).Replace("{", "\n{");
        // Each call overwrites the last dump. The folder must already exist, and a failed write
        // throws to the caller.
        File.WriteAllText(
            Path.Combine(dataFolder, "debugFile.txt"), $"DONE:{describe(DoneSets)}\n\nEXPECTED:{describe(ExpectedSets)}\n\n\n");
    }

    public string doneToString(int index) => "DONE:  " + DebugLogger.MoveSetsListToString(DoneSets, index);
}
