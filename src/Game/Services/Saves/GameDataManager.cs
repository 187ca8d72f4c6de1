namespace Orvane.Managers;

/// <summary>The front through which games are saved, loaded and packed for other players. Errors of the disk reach the caller.</summary>
public static class GameDataManager
{
    private static SavedGamesManager Slots => SavedGamesManager.Instance;

    public static void MakeAutoSave() => MakeAutoSave(CampaignModel.CampaignModelInstance);

    /// <summary>Saves the campaign where the current one would go.</summary>
    /// <param name="later">The batch that writes the files in the background; without one they are written now.</param>
    public static void MakeAutoSave(CampaignModel? current, FileWriter? later = null)
    {
        switch (current)
        {
            case { GameNetworkMode: GameNetworkMode.Online } campaign:
                Slots.SaveMultiCampaignModel(campaign, later);
                break;
            case { GameNetworkMode: GameNetworkMode.Local } campaign when Slots.CurrentOpenedGameId == SavedGamesManager.NoSlot:
                Slots.SaveLocalCampaignModelOnFreeSlot(campaign, campaign.GameModeType, later);
                break;
            case { GameNetworkMode: GameNetworkMode.Local } campaign:
                Slots.SaveLocalCampaignModelOnSlot(campaign, Slots.CurrentOpenedGameId, later);
                break;
        }
    }

    /// <summary>Saves as <see cref="MakeAutoSave(CampaignModel?, FileWriter?)"/> does, the files written in the background.</summary>
    /// <param name="settled">Called on the writer's thread with the failure, or null.</param>
    public static Task<bool> QueueAutoSave(CampaignModel? current, Action<Exception?>? settled = null)
    {
        var later = new FileWriter();
        MakeAutoSave(current, later);
        return later.Queue(settled);
    }

    /// <summary>The local game saved last, whose slot becomes the open one.</summary>
    public static CampaignModel? GetAutosavedLocalCamapignModel() => GetSpecificSavedGame(Slots.GetLastLocalSavedGameSlotId());

    public static CampaignModel? GetAutosavedLocalOrMultiCamapignModel() => Slots.GetLastLocalOrMultiSavedCampaignModel();

    public static string GetAutosavedLocalOrMultiJSONFromFile() => Slots.GetAutosavedLocalOrMultiJSONFromFile();

    public static CampaignModel? GetSpecificSavedGame(int id) => Slots.GetLocalSavedCampaignModel(id);

    public static string GetSpecificSavedGameJSONFromFile(int id) => Slots.GetLocalSavedCampaignModelJSONFromfile(id);

    public static bool IsAnyLocalGameToContinue() => Slots.GetLastLocalSavedGameData() is { IsEmpty: false };

    public static void MakeSaveOnSlot(int slotId) => Slots.SaveLocalCampaignModelOnSlot(CampaignModel.CampaignModelInstance, slotId);

    public static CampaignModel? GetCampaignModelSavedOnSlot(int slotId) => GetSpecificSavedGame(slotId);

    public static string GetFormattedStringFromCampaignModel(CampaignModel? campaignModel) =>
        SaveDataHandler.GetFormattedString(campaignModel);

    public static CampaignModel? LoadCampaignModelFromFormatedString(string? savedGame) =>
        SaveDataHandler.GetSerializableObjectFromFormatedString<CampaignModel>(savedGame);

    public static string GetFormattedStringFromPlayerTurnInfo(PlayerTurnInfo? playerTurnInfo) =>
        SaveDataHandler.GetFormattedString(playerTurnInfo);

    public static PlayerTurnInfo? GetPlayerTurnInfoFromFormatedString(string? savedTurnInfo) =>
        SaveDataHandler.GetSerializableObjectFromFormatedString<PlayerTurnInfo>(savedTurnInfo);

    public static string GetPathForFile(string fileName) => SaveDataHandler.GetPathForFile(fileName);

    public static void SavePromotionInfoListToFile(object? promotionInfoList, string pathToFile) =>
        SaveDataHandler.SerializeToFile(promotionInfoList, pathToFile);

    public static TList? LoadPromotionInfoListFromFile<TList>(string pathToFile) where TList : class =>
        SaveDataHandler.LoadSerializedObject<TList>(pathToFile);
}
