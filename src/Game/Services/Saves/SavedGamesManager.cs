namespace Orvane.Managers;

/// <summary>The save slots: six for campaigns, six for single games and one for the online game.</summary>
public sealed partial class SavedGamesManager
{
    public const int MaxSavedGamesCount = 6;
    public const int ModesCount = 2;
    public const int NoSlot = -1;

    private const int SlotCount = MaxSavedGamesCount * ModesCount;

    private static SavedGamesManager? instance;

    private readonly SavedGameData[] savedLocalGamesData = LoadLocalTable();
    private SavedGameData multiplayerGameData = LoadOnlineRecord();

    // For a slot (the online one as NoSlot) whose saves are still being written: the record that its table on disk holds, the open
    // slot that goes with it, and how many saves are unsettled.
    private readonly Dictionary<int, (SavedGameData OnDisk, int OpenWithIt, int Unsettled)> writing = [];

    static SavedGamesManager() => App.OnStop(() => instance = null);

    private SavedGamesManager()
    {
    }

    public static SavedGamesManager Instance => instance ??= new();

    /// <summary>The slot that autosaves go to; -1 until the open game has one.</summary>
    public int CurrentOpenedGameId { get; private set; } = NoSlot;

    private static IEnumerable<int> SlotIds => Enumerable.Range(0, SlotCount);

    public void SetCurrendOpenedId(int id) => CurrentOpenedGameId = IsSlot(id) ? id : CurrentOpenedGameId;

    public void ResetCurrentOpenedId() => CurrentOpenedGameId = NoSlot;

    // The campaign is written before the table, so that the table never names a file that is not there.
    /// <param name="later">The batch that writes the files in the background; without one they are written now.</param>
    public void SaveLocalCampaignModelOnSlot(CampaignModel? campaignModel, int slotId, FileWriter? later = null)
    {
        if (campaignModel is null || !IsSlot(slotId)) return;
        var record = WriteCampaign(campaignModel, GetLocalSavedGameFileName(slotId), savedLocalGamesData[slotId], later);
        savedLocalGamesData[slotId] = Settling(slotId, record, later);
        CurrentOpenedGameId = slotId;
        WriteTable(LocalTableFile, savedLocalGamesData, later);
    }

    public void SaveLocalCampaignModelOnFreeSlot(CampaignModel? campaignModel, GameModeType gameModeType, FileWriter? later = null)
    {
        if (GetFreeLocalSlotId(gameModeType) is not NoSlot and var free) SaveLocalCampaignModelOnSlot(campaignModel, free, later);
        else SaveLocalCampaignModelOnOldestSlot(campaignModel, gameModeType, later);
    }

    public void SaveLocalCampaignModelOnOldestSlot(CampaignModel? campaignModel, GameModeType gameModeType, FileWriter? later = null)
    {
        Log.Info("Save campaign model on oldest slot");
        SaveLocalCampaignModelOnSlot(campaignModel, GetOldestLocalSlotId(gameModeType), later);
    }

    public void SaveMultiCampaignModel(CampaignModel? campaignModel, FileWriter? later = null)
    {
        if (campaignModel is null) return;
        multiplayerGameData = Settling(NoSlot, WriteCampaign(campaignModel, OnlineCampaignFile, multiplayerGameData, later), later);
        WriteTable(OnlineTableFile, [multiplayerGameData], later);
    }

    /// <summary>Loads the slot's campaign and makes the slot the open one.</summary>
    public CampaignModel? GetLocalSavedCampaignModel(int slotId)
    {
        if (ReadCampaign(savedLocalGamesData.ElementAtOrDefault(slotId)) is not { } campaign) return null;
        savedLocalGamesData[slotId] = savedLocalGamesData[slotId] with { LastOpenedDate = GlobalConsts.NowTimeInMilliseconds };
        CurrentOpenedGameId = slotId;
        return campaign;
    }

    public bool DeleteLocalSavedGame(string? jsonName)
    {
        if (string.IsNullOrEmpty(jsonName) || GetIdOfLocalFile(jsonName) is not (not NoSlot and var slot)) return false;
        var emptied = new SavedGameData { GameModeType = savedLocalGamesData[slot].GameModeType };
        WriteTable(LocalTableFile, savedLocalGamesData.Replace(slot, emptied));
        savedLocalGamesData[slot] = emptied;
        return true;
    }

    public string GetLocalSavedCampaignModelJSONFromfile(int slotId) =>
        SaveDataHandler.LoadStringFromFile(PathOf(savedLocalGamesData.ElementAtOrDefault(slotId)));

    public SavedGameData? GetLastLocalSavedGameData() => Latest(savedLocalGamesData);

    public SavedGameData? GetLastLocalOrMultiSavedGameData() => Latest([.. savedLocalGamesData, multiplayerGameData]);

    public CampaignModel? GetLastLocalOrMultiSavedCampaignModel() => ReadCampaign(GetLastLocalOrMultiSavedGameData());

    public string GetAutosavedLocalOrMultiJSONFromFile() => SaveDataHandler.LoadStringFromFile(PathOf(GetLastLocalOrMultiSavedGameData()));

    public int GetLastLocalSavedGameSlotId()
    {
        var slot = FirstSlot(record => !record.IsEmpty && record.LastSavedDate > 0, record => -record.LastSavedDate);
        Log.Info($"last save index: {slot}");
        return slot;
    }

    public int GetFreeLocalSlotId(GameModeType gameModeType) => FirstSlot(record => record.IsEmpty && record.GameModeType == gameModeType);

    public int GetOldestLocalSlotId(GameModeType gameModeType) =>
        FirstSlot(record => !record.IsEmpty && record.GameModeType == gameModeType, record => record.LastSavedDate);

    public string GetLocalSavedGameFileName(int slotId) => CampaignFileOf(slotId);

    public int GetIdOfLocalFile(string? jsonCampaingFileName) =>
        FirstSlot(record => record.CampaignModelJsonFileName == jsonCampaingFileName);

    public List<SavedGameData> GetCopyOfLocalSavedGamesData(GameModeType gameModeType) =>
        [.. savedLocalGamesData.Where(record => record.GameModeType == gameModeType).Select(record => record.GetCopy())];

    private static bool IsSlot(int id) => id is >= 0 and < SlotCount;

    /// <summary>
    /// The slot's new record. Written later, the record is the slot's at once; should the writing fail, the slot gets back the record
    /// that its table on disk holds, so that a table written afterwards does not name a campaign that is not there, and the open slot
    /// is again the one it was, so that a reload does not take the game that the slot still holds for the open one.
    /// </summary>
    private SavedGameData Settling(int slot, SavedGameData record, FileWriter? later)
    {
        if (later is null) return record;
        var (onDisk, open, unsettled) = writing.GetValueOrDefault(slot, (RecordOf(slot), CurrentOpenedGameId, 0));
        writing[slot] = (onDisk, open, unsettled + 1);
        // Posted from the writer's thread, so that a slot's saves settle in the order they were written, and before a wait returns.
        later.WhenSettled(error => App.Post(() => settle(slot, record, error is null)));
        return record;
    }

    private void settle(int slot, SavedGameData record, bool written)
    {
        var (onDisk, open, unsettled) = writing[slot];
        if (written) (onDisk, open) = (record, slot == NoSlot ? open : slot);
        else if (RecordOf(slot) == record && slot == NoSlot) multiplayerGameData = onDisk;
        else if (RecordOf(slot) == record)
        {
            savedLocalGamesData[slot] = onDisk;
            CurrentOpenedGameId = CurrentOpenedGameId == slot ? open : CurrentOpenedGameId;
        }

        if (unsettled > 1) writing[slot] = (onDisk, open, unsettled - 1);
        else writing.Remove(slot);
    }

    private SavedGameData RecordOf(int slot) => slot == NoSlot ? multiplayerGameData : savedLocalGamesData[slot];

    private static SavedGameData? Latest(SavedGameData[] records) =>
        records.Where(record => record.LastSavedDate > 0).MaxBy(record => record.LastSavedDate);

    // The fitting slot that comes first in the order, the lowest of equals. A plain loop: queries over these numbers have no code made
    // ahead, and the first autosave of a process would compile them in the frame of a move.
    private int FirstSlot(Func<SavedGameData, bool> fits, Func<SavedGameData, long>? order = null)
    {
        var (first, least) = (NoSlot, 0L);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (!fits(savedLocalGamesData[slot])) continue;
            var key = order?.Invoke(savedLocalGamesData[slot]) ?? 0;
            if (first == NoSlot || key < least) (first, least) = (slot, key);
        }

        return first;
    }
}
