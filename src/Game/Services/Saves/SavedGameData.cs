/*
 * Records which file a save slot holds and enough about its campaign to describe it without
 * loading that file. A new record is an empty slot, and Holding builds the record that follows a
 * save. The dictionary constructor and toDict must agree on their keys.
 */
namespace Orvane.Managers;

/// <summary>What the slot table says about one slot. Times are stamps of <see cref="GlobalConsts"/>.</summary>
public sealed record SavedGameData() : IPersistent<SavedGameData>
{
    public const long Never = -1;

    public SavedGameData(FieldDictionary dict) : this()
    {
        CampaignModelJsonFileName = dict.initRequired<string>("campaignModelJson");
        LastSavedDate = dict.initObject<long>("lastSavedDate");
        LastOpenedDate = dict.initObject<long>("lastOpenedDate");
        SaveName = dict.initText("saveName");
        // Without a stored value the mode reads as a single game, and the game number below as 1.
        GameModeType = dict.initOptional("gameModeType", GameModeType.SingleGame);
        PlayersData = dict.initOptionalList<SimplePlayerData>("playersData");
        GameNumber = dict.initOptional("gameNumber", 1);
        NewSingleGameData = dict.initOptional<NewSingleGameData>("newSingleGameData");
    }

    public string CampaignModelJsonFileName { get; init; } = "";
    public long LastSavedDate { get; init; } = Never;
    public long LastOpenedDate { get; init; } = Never;
    public string SaveName { get; init; } = "";
    public GameModeType GameModeType { get; init; }
    public IReadOnlyList<SimplePlayerData> PlayersData { get; init; } = [];
    public NewSingleGameData? NewSingleGameData { get; init; }
    public int GameNumber { get; init; } = 1;

    /// <summary>
    /// The file name alone decides this, so a record with dates or a save name but no file still
    /// counts as empty.
    /// </summary>
    public bool IsEmpty => CampaignModelJsonFileName == "";

    /// <summary>
    /// The with expression copies only references, so the player list and the game data are copied
    /// separately to keep the two records from sharing them.
    /// </summary>
    public SavedGameData GetCopy() => this with { PlayersData = PlayersData.DeepCopy(), NewSingleGameData = NewSingleGameData?.GetCopy() };

    public FieldDictionary toDict() => new FieldDictionary(this)
        .AddObject("campaignModelJson", CampaignModelJsonFileName)
        .AddObject("lastSavedDate", LastSavedDate)
        .AddObject("lastOpenedDate", LastOpenedDate)
        .AddObject("saveName", SaveName)
        .AddObject("gameModeType", GameModeType)
        .AddList("playersData", PlayersData)
        .AddObject("gameNumber", GameNumber)
        .AddOptional("newSingleGameData", NewSingleGameData);

    /// <summary>This record after the campaign was saved into its slot.</summary>
    internal SavedGameData Holding(CampaignModel campaign, string fileName, long time) => new()
    {
        CampaignModelJsonFileName = fileName,
        LastSavedDate = time,
        LastOpenedDate = LastOpenedDate == Never ? time : LastOpenedDate,
        SaveName = campaign.VillageName.ToSafeName(),
        GameModeType = campaign.GameModeType,
        PlayersData = [.. campaign.CampaignPlayers.Select(player => new SimplePlayerData(player.PlayerType, player.CharterType))],
        NewSingleGameData =
            campaign.GameModeType == GameModeType.SingleGame ? new(campaign.RulesManager.GetCampaignAndTemporaryRules()) : null,
        GameNumber = campaign.CurrentGameIndex,
    };
}
