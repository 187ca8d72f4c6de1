/*
 * Keeps the save slots on disk: one campaign file for a slot and a table file that records what
 * the slots hold. A save runs through WriteCampaign, which hands back the slot's new record, and
 * then WriteTable. Loading starts at the table. When that cannot be read, it is set aside and
 * Recover rebuilds the records from the campaign files.
 */
using static Orvane.Services.SaveDataHandler;

namespace Orvane.Managers;

public sealed partial class SavedGamesManager
{
    private const string LocalTableFile = "savedGamesData.meta";
    private const string OnlineTableFile = "savedMultiGamesData.meta";
    private const string OnlineCampaignFile = "SAVE_MULTI.gam";

    private static string CampaignFileOf(int slot) => $"SAVE_{slot:00}.gam";

    /// <summary>
    /// Slots 0 to 5 are campaigns and 6 to 11 single games, so a record's position in the table
    /// fixes its mode.
    /// </summary>
    private static GameModeType ModeOf(int slot) => slot < MaxSavedGamesCount ? GameModeType.Campaign : GameModeType.SingleGame;

    // The file is attached to feedback reports, so a table must not be able to point outside the data folder.
    private static string? PathOf(SavedGameData? record) =>
        record is { IsEmpty: false } ? GetPathForFile(Path.GetFileName(record.CampaignModelJsonFileName)) : null;

    private static CampaignModel? ReadCampaign(SavedGameData? record) => LoadSerializableObjectFromFile<CampaignModel>(PathOf(record));

    /// <summary>
    /// The new record is only returned: the caller has to store it and then write the table.
    /// </summary>
    private static SavedGameData WriteCampaign(CampaignModel campaign, string fileName, SavedGameData record, FileWriter? later)
    {
        SaveSerializableObjectToFile(campaign, GetPathForFile(fileName), later);
        return record.Holding(campaign, fileName, GlobalConsts.NowTimeInMilliseconds);
    }

    private static void WriteTable(string fileName, IReadOnlyList<SavedGameData> records, FileWriter? later = null) =>
        SaveSerializableObjectToFile(new SavedGameDataCollection(records), GetPathForFile(fileName), later);

    /// <summary>
    /// A record whose mode disagrees with its position loses its file name and takes the position's
    /// mode: a Campaign record at slot 7 becomes a SingleGame record that names no file.
    /// </summary>
    private static SavedGameData[] LoadLocalTable() => ReadOrSetAside<SavedGameDataCollection>(LocalTableFile) is { } table
        ? [.. table.GetArray(SlotCount).Select((record, slot) =>
            record.GameModeType == ModeOf(slot) ? record : record with { GameModeType = ModeOf(slot), CampaignModelJsonFileName = "" })]
        : [.. SlotIds.Select(slot => Recover(CampaignFileOf(slot)) with { GameModeType = ModeOf(slot) })];

    private static SavedGameData LoadOnlineRecord() =>
        ReadOrSetAside<SavedGameDataCollection>(OnlineTableFile)?.GetArray(1)[0] ?? Recover(OnlineCampaignFile);

    /// <summary>Without a table, the campaign files say which slots are taken. Otherwise the next new game would overwrite one.</summary>
    private static SavedGameData Recover(string fileName) => ReadOrSetAside<CampaignModel>(fileName) is { } campaign
        ? new SavedGameData()
            .Holding(campaign, fileName, new DateTimeOffset(File.GetLastWriteTimeUtc(GetPathForFile(fileName))).ToUnixTimeMilliseconds())
        : new();

    private static T? ReadOrSetAside<T>(string fileName) where T : class, IJsonCustomSerializable
    {
        var read = LoadSerializableObjectFromFile<T>(GetPathForFile(fileName));
        if (read is null) SetAside(GetPathForFile(fileName));
        return read;
    }
}
