namespace Orvane.Services;

/// <summary>
/// Keeps a copy of the server's text table in the data folder, asking for it at most every half hour. The copy belongs to the
/// server that it came from: with another server, or none, the game has its own texts.
/// </summary>
public sealed class LocalizationDownloader : SingleInstance<LocalizationDownloader>
{
    private const long downloadInterval = 1_800_000;
    private const string fileName = "Localization.csv";

    public static string DownloadedLocalizationFilePath => SaveDataHandler.GetPathForFile(fileName);

    /// <summary>True from the start of a download until the cached file is next read.</summary>
    public bool NewLocalizationFileDownloaded { get; private set; }

    public bool Downloading { get; private set; }
    public bool Saving { get; private set; }

    protected override bool OutlivesScene => false;

    private static string? localizationFileUrl => Settings.ServerUrl("/assets/Gildmoor/Localization%20Gildmoor%20-%20ForImport.csv");

    /// <summary>The kept table, when it is the current server's.</summary>
    public byte[]? GetLocalizationFileBytes()
    {
        Log.Info("Get localization files");
        var bytes = Saving ? null : SaveDataHandler.LoadBytesArrayFromFile(DownloadedLocalizationFilePath, out _);
        NewLocalizationFileDownloaded &= bytes == null;
        if (bytes == null || Localization.SourceOf(bytes) == localizationFileUrl) return bytes;

        Log.Info("The texts kept in the data folder are not this server's, so the game's own are used.");
        return null;
    }

    public void DownloadLocalizationFile()
    {
        var now = GlobalConsts.NowTimeInMilliseconds;
        if (Downloading || now - GlobalPrefs.LastLocalizationDownloadTime < downloadInterval) return;

        GlobalPrefs.LastLocalizationDownloadTime = now;
        StartRoutine(Download(localizationFileUrl));
        NewLocalizationFileDownloaded = true;
        AnalyticsHelper.UpdateProperties();
    }

    protected override void SetUp() => Node.Name = "LocalizationDownloader";

    protected override void OnEnabled() => DownloadLocalizationFile();

    private IEnumerator Download(string? url)
    {
        Log.Info("Started downloading localization file");
        Downloading = true;
        var request = WebRequest.Get(url, bearer: OnlineIdentity.Token);
        yield return Wait.Until(() => request.IsDone);

        Downloading = false;
        // That no server is set is said once, as the game starts.
        if ((request.Error ?? Cache(request.Bytes)) is { } error && error != WebRequest.NoServer)
        {
            Log.Warning($"Pobieranie pliku lokalizacyjnego nie powiodło się. URL: {url}, Błąd: {error}");
        }
    }

    /// <returns>Why the reply was not kept, if it was not.</returns>
    private string? Cache(byte[] reply)
    {
        if (!Localization.IsTable(reply)) return "The reply is not a table.";
        try
        {
            Saving = true;
            SaveDataHandler.SaveBytesArrayToBuffer(Localization.Marked(reply, localizationFileUrl!), DownloadedLocalizationFilePath);
            Log.Info("Plik lokalizacyjny zapisany");
            return null;
        }
        catch (Exception error) when (SaveDataHandler.IsDiskError(error))
        {
            return error.Message;
        }
        finally
        {
            Saving = false;
        }
    }
}
