/*
 * Posts the platform, language and game to the server and keeps a readable reply in a cache file
 * before announcing it. GetCurrentPromotionInfo does not wait for that request: it answers from
 * the cache file, or with the built-in list when there is none. A view therefore shows the current
 * list first and listens to the event for a newer one.
 */
namespace Orvane.Shell;

public enum CrossPromotionDataSource { NOT_SET, LOCAL, REMOTE }

/// <summary>Fetches the list of promoted games once a run, and keeps the last one for runs without a server.</summary>
public sealed class CrosspromotionManager : LastingWebService<CrosspromotionManager>
{
    private const string promoJsonURL = "/assets/Common/Crosspromo/promo.php", promotionInfoListJSONFileName = "promotionInfoList.json";

    private static readonly (string Key, string Picture, string Icon)[] BuiltIn =
        [("LKey_Campaign", "campaign", "campaign_icon"), ("LKey_Single Game", "single", "single_icon"),
            ("LKey_Online Game", "online", "online_icon")];

    public CrosspromotionManager() => Node.Name = "Crosspromotion Manager";

    public event Action<PromotionInfoList>? OnCrosspromotionInfoDownloaded;

    public CrossPromotionDataSource DataSource { get; private set; }

    private static string CachePath => GameDataManager.GetPathForFile(promotionInfoListJSONFileName);

    /// <summary>
    /// Built anew on each call, so the titles follow the current language. The pictures are sprite
    /// names such as "campaign", which DownloadImageFromURL looks up without a download.
    /// </summary>
    public static PromotionInfoList GetDefaultPromotionInfo() => new()
    {
        PromotionsList = [.. BuiltIn.Select(row => new PromotionInfo
        {
            GameTitle = $"Gildmoor: {LanguageManager.GetLocalized(row.Key)}",
            MainImageURL = row.Picture,
            IconURL = row.Icon,
            PromoURL = PlatformVerifier.GetGildmoorStoreURL(),
            IsStoreURL = true,
        })],
    };

    public PromotionInfoList GetCurrentPromotionInfo(
        out CrossPromotionDataSource crossPromotionDataSource, bool forceGetFromDefaultData = false)
    {
        var cached = forceGetFromDefaultData ? null : GameDataManager.LoadPromotionInfoListFromFile<PromotionInfoList>(CachePath);
        // REMOTE means that the list came from the cache file, possibly written in an earlier run.
        // A finished download does not touch DataSource; it changes only here.
        crossPromotionDataSource = DataSource = cached == null ? CrossPromotionDataSource.LOCAL : CrossPromotionDataSource.REMOTE;
        return cached ?? GetDefaultPromotionInfo();
    }

    /// <summary>A cache that cannot be written only costs a download.</summary>
    internal static void cache(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (SaveDataHandler.IsDiskError(error))
        {
            Log.Warning($"A promotion was not cached. {error.Message}");
        }
    }

    protected override IEnumerator WWWRequest() => post(promoJsonURL, new()
    {
        [PlatformPOSTParameterName] = $"{GetPlatformParameterValue()}",
        [LanguagePOSTParameterName] = GetLanguageParameterValue(),
        [GamePOSTParameterName] = GamePostParameterValue,
    }, reply =>
    {
        reply.WarnIfFailed("WWW Promo JSON Download Error:");
        // A failed, unreadable or null reply leaves the previous cache file in place and raises no
        // event.
        if (reply.Error == null && tryRead<PromotionInfoList>(reply, out var list) && list != null)
        {
            // A failed write is only logged, so listeners still get the list.
            cache(() => GameDataManager.SavePromotionInfoListToFile(list, CachePath));
            OnCrosspromotionInfoDownloaded?.Invoke(list);
        }
    });

    protected override void OnConnectionNotAllowed(OnlineFeaturePermissionState state) =>
        Log.Warning($"No promotions are fetched: {state}.");
}
