namespace Orvane.Logic;

/// <summary>Everything that outlives a game, with the game in progress: the root of a save.</summary>
public sealed partial class CampaignModel : IPersistent<CampaignModel>
{
    public const int LastGameOfCampaign = 12;

    /// <exception cref="FormatException">The dictionary is not that of a started campaign.</exception>
    public CampaignModel(FieldDictionary dict)
    {
        CampaignPlayers = dict.initList<CampaignPlayerInfo>("campaignPlayersKey");
        Board = dict.initRequired<Board>("boardKey");
        CurrentGameIndex = dict.initObject<int>("currentGameIndexKey");
        RulesManager = dict.initRequired<RulesManager>("rulesVariantsKey");
        CampaignChest = dict.initRequired<CampaignChest>("campaignChestKey");
        Randomizer = dict.initRequired<Randomizer>("randomizerKey");
        CurrentGame = dict.initRequired<GameModel>("currentGameKey");
        GameNetworkMode = dict.initOptional("gameNetworkModeKey", GameNetworkMode.Local);
        GameModeType = dict.initOptional("gameModeTypeKey", GameModeType.Campaign);
        SavedBoardGameNumber = dict.initOptional<int>("savedBoardGameNumber");
        VillageName = dict.initOptional<string>("villageNameKey") ?? "Village Name";
        GameAppVersion = dict.initOptional<string>("gameVersionKey") ?? "";
        AreAllGamesDecisiveFinished = dict.initOptional<bool>("isGameDecisiveFinishedKey");

        if (!CurrentGame.Players.HasIndex(CurrentGame.CurrentPlayerInTurnIndex)) throw new FormatException("Nobody is in turn.");

        setReferenceToCampaignModel();
        linkSeats();
        CurrentGame.FixEmptyScoringMultiplierListIfNeeded();
        CurrentGame.FixGameNotProperlyEndedIfNeeded();
    }

    public CampaignModel(CampaignModel other)
    {
        Board = other.Board.GetCopy();
        VillageName = other.VillageName;
        GameAppVersion = other.GameAppVersion;
        CampaignPlayers = other.CampaignPlayers.DeepCopy();
        CurrentGameIndex = other.CurrentGameIndex;
        RulesManager = other.RulesManager.GetCopy();
        CampaignChest = other.CampaignChest.GetCopy();
        GameNetworkMode = other.GameNetworkMode;
        GameModeType = other.GameModeType;
        SavedBoardGameNumber = other.SavedBoardGameNumber;
        AreAllGamesDecisiveFinished = other.AreAllGamesDecisiveFinished;
        Randomizer = other.Randomizer.GetCopy();
        if (other.HasGame)
        {
            CurrentGame = other.CurrentGame.GetCopy();
            linkSeats();
        }

        setReferenceToCampaignModel();
    }

    /// <summary>The campaign that the views show.</summary>
    public static CampaignModel? CampaignModelInstance { get; private set; }

    /// <summary>The seats in charter order.</summary>
    public IReadOnlyList<CampaignPlayerInfo> CampaignPlayers { get; set; }

    public Board Board { get; set; }
    public string VillageName { get; set; }
    public string GameAppVersion { get; set; }

    /// <summary>The game in progress. It is unset until <see cref="StartNewGame"/> has set the first one up.</summary>
    public GameModel CurrentGame { get; set; } = null!;

    public bool HasGame => CurrentGame is not null;

    /// <summary>The number of the current game, from 1.</summary>
    public int CurrentGameIndex { get; set; }

    public int CurrentGameNumber => CurrentGameIndex;
    public RulesManager RulesManager { get; set; }
    public CampaignChest CampaignChest { get; set; }
    public Randomizer Randomizer { get; set; }
    public GameNetworkMode GameNetworkMode { get; set; }
    public GameModeType GameModeType { get; set; }

    /// <summary>The game at which the board was last added to the saved layouts; 0 if never.</summary>
    public int SavedBoardGameNumber { get; set; }

    /// <summary>The current game has ended and its scores are stored.</summary>
    public bool AreAllGamesDecisiveFinished { get; set; }

    /// <summary>
    /// Whether there is nothing left to play: a single game is over once only its closing step is left, and a campaign once its
    /// last game is there or past it. The last game of a campaign is never closed, so its flag above stays down.
    /// </summary>
    public bool IsOver
    {
        get
        {
            if (!HasGame) return false;
            var next = CurrentGame.GetFirstExpectedAction();
            var atEnd = next is null || next.IsSimpleEARofType(SimpleEAROrActionType.TriggerEndGame);
            if (GameModeType != GameModeType.Campaign) return atEnd;

            var decided = atEnd || next!.IsSimpleEARofType(SimpleEAROrActionType.DetermineCampaignWinner);
            return CurrentGameNumber > LastGameOfCampaign || CurrentGameNumber == LastGameOfCampaign && decided;
        }
    }

    /// <exception cref="FormatException">The text is not that of a started campaign.</exception>
    public static CampaignModel fromJson(string text) => new(text.FromJsonToDictionary());

    public static void CleanInstance() => CampaignModelInstance = null;

    public static CampaignChest? GetCampaignChestOfCurrentCampaing() => CampaignModelInstance?.CampaignChest;

    public void SetThisInstanceAsCurrent() => CampaignModelInstance = this;

    public CampaignModel GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddList("campaignPlayersKey", CampaignPlayers)
        .AddObject("boardKey", Board)
        .AddObject("villageNameKey", VillageName)
        .AddObject("gameVersionKey", GameAppVersion)
        .AddOptional("currentGameKey", CurrentGame)
        .AddObject("currentGameIndexKey", CurrentGameIndex)
        .AddObject("rulesVariantsKey", RulesManager)
        .AddObject("campaignChestKey", CampaignChest)
        .AddObject("randomizerKey", Randomizer)
        .AddObject("gameNetworkModeKey", GameNetworkMode)
        .AddObject("gameModeTypeKey", GameModeType)
        .AddObject("savedBoardGameNumber", SavedBoardGameNumber)
        .AddObject("isGameDecisiveFinishedKey", AreAllGamesDecisiveFinished);

    public CampaignPlayerInfo? GetCampaignplayerInfoWithId(int id) => CampaignPlayers.FirstOrDefault(player => player.ID == id);

    public void setReferenceToCampaignModel()
    {
        if (HasGame) CurrentGame.SetReferenceToCampaignModel(this);
        Board.SetReferenceToCampaignModel(this);
        Randomizer.SetReferenceToCampaignModel(this);
        CampaignChest.SetGameType(GameModeType);
    }

    private void linkSeats()
    {
        foreach (var seat in CurrentGame.Players)
        {
            var id = seat.CampaignPlayerInfoID == LogicConsts.InvalidId ? seat.tmpProperty : seat.CampaignPlayerInfoID;
            seat.CampaignPlayer = GetCampaignplayerInfoWithId(id) ?? throw new FormatException($"Player {id} is not in the campaign.");
        }
    }
}
