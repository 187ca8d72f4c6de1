/*
 * Collects the mode, seats, chest, layout and settings of a game before it starts. One shared
 * record is reached through Instance, which creates it on first reading; ResetInstance puts a new
 * one in its place. Records can also be read from a dictionary or copied, and both of those
 * constructors finish with prevalidateData, once the mode and the settings are known.
 */
namespace Orvane.Logic;

/// <summary>Everything that the set-up windows or an online room collect for a new campaign or single game.</summary>
public sealed class NewGameData : IPersistent<NewGameData>
{
    /// <summary>
    /// Null until Instance is first read or set, or ResetInstance is called.
    /// </summary>
    private static NewGameData? instance;

    public NewGameData() => CampaignChest = GetDefaultCampaignChest();

    public NewGameData(FieldDictionary dict)
    {
        BoardAndIslandsBuildingsIDs = dict.initOptional<BoardBuildingsIDs>("buildingsIDsKey");
        TutorialGame = dict.initObject<bool>("tutorialGameKey");
        // An empty dictionary gives no seats without asking for the key. The spread makes a new
        // list that belongs to this record, so it can be sorted in place.
        PlayersData = dict.Count == 0 ? [] : [.. dict.initList<NewPlayerData>("playersDataKey")];
        CampaignChest = dict.initObject<CampaignChest>("campaignChestKey") ?? GetDefaultCampaignChest();
        GameNetworkMode = dict.initOptional("gameNetworkModeKey", GameNetworkMode.Local);
        GameModeType = dict.initOptional("gameModeTypeKey", GameModeType.Campaign);
        VillageName = dict.initOptional<string>("villageNameKey") ?? "";
        GameAppVersion = dict.initOptional<string>("gameVersionKey") ?? "";
        NewSingleGameData = dict.initOptional<NewSingleGameData>("singleGameDataKey");
        prevalidateData();
    }

    public NewGameData(NewGameData other)
    {
        BoardAndIslandsBuildingsIDs = other.BoardAndIslandsBuildingsIDs?.GetCopy();
        (GameNetworkMode, GameModeType, TutorialGame) = (other.GameNetworkMode, other.GameModeType, other.TutorialGame);
        (VillageName, GameAppVersion) = (other.VillageName, other.GameAppVersion);
        // Each seat is copied as well as the list, so renaming a player in the copy leaves the
        // source unchanged.
        PlayersData = other.PlayersData.ConvertAll(seat => seat.GetCopy());
        CampaignChest = other.CampaignChest.GetCopy();
        NewSingleGameData = other.NewSingleGameData?.GetCopy();
        prevalidateData();
    }

    /// <summary>The record being prepared.</summary>
    public static NewGameData Instance
    {
        get => instance ??= new();
        set => instance = value;
    }

    /// <summary>
    /// Ask this before touching Instance, because reading Instance creates the record and makes
    /// this true.
    /// </summary>
    public static bool IsIstanceActive => instance is not null;

    /// <summary>The chosen layout; null for a campaign's starting board.</summary>
    public BoardBuildingsIDs? BoardAndIslandsBuildingsIDs { get; set; }

    public GameNetworkMode GameNetworkMode { get; set; } = GameNetworkMode.Local;
    public GameModeType GameModeType { get; set; } = GameModeType.Campaign;
    public bool TutorialGame { get; set; }
    public List<NewPlayerData> PlayersData { get; set; } = [];
    public CampaignChest CampaignChest { get; set; }
    public string VillageName { get; set; } = "";
    public string GameAppVersion { get; set; } = "";
    public NewSingleGameData? NewSingleGameData { get; set; }

    /// <summary>
    /// Code that kept a reference to the earlier record goes on seeing that one, not the new one.
    /// </summary>
    public static void ResetInstance() => instance = new();

    /// <summary>
    /// Each call builds a new chest, so records do not share one.
    /// </summary>
    public static CampaignChest GetDefaultCampaignChest() => new();

    public static NewGameData fromJson(string text) => new(text.FromJsonToDictionary());

    public NewGameData GetCopy() => new(this);

    /// <summary>
    /// The village name goes through ToSafeName only here, so the saved name can differ from the
    /// one in memory, which GetCopy passes on as it is.
    /// </summary>
    public FieldDictionary toDict() => new FieldDictionary()
        .AddOptional("buildingsIDsKey", BoardAndIslandsBuildingsIDs)
        .AddObject("gameNetworkModeKey", GameNetworkMode)
        .AddObject("gameModeTypeKey", GameModeType)
        .AddObject("tutorialGameKey", TutorialGame)
        .AddList("playersDataKey", PlayersData)
        .AddObject("campaignChestKey", CampaignChest)
        .AddObject("villageNameKey", VillageName.ToSafeName())
        .AddObject("gameVersionKey", GameAppVersion)
        .AddOptional("singleGameDataKey", NewSingleGameData);

    /// <summary>
    /// Sorts the list itself by the numeric values of the charters. The sort is not stable, so
    /// seats with equal charters may change order.
    /// </summary>
    public void SortPlayersInCharterOrder() => PlayersData.Sort((first, second) => first.CharterType - second.CharterType);

    public int GetPlayerTypeCount(PlayerType type) => PlayersData.Count(seat => seat.PlayerType == type);

    /// <summary>
    /// Only logs that a single game has no settings; construction goes on and NewSingleGameData
    /// stays null, so users of the record must still expect null.
    /// </summary>
    private void prevalidateData()
    {
        if (GameModeType == GameModeType.SingleGame && NewSingleGameData is null)
        {
            DebugLogger.LogError("Tryb gry to gra pojedyczna, ale jej dane nie zostały ustawione.");
        }
    }
}
