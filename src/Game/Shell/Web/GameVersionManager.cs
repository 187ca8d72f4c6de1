namespace Orvane.Shell;

/// <summary>Asks the server whether this version is current and online play is open. A failed check changes nothing.</summary>
public sealed class GameVersionManager : LastingWebService<GameVersionManager>
{
    private const long downloadInterval = 600_000;
    private const string versionJsonURL = "/assets/Common/VersionSupport/version.php";

    private long lastDownloadTime;
    private VersionData versionData = new();

    public GameVersionManager() => Node.Name = "Multiplayer Version Manager";

    public event Action? OnVersionDataCheckedWithServer;

    public string ClientAppVersion => App.Version;
    public string FirstStoreReleaseAppVersion => "1.0.0";
    public ClientVersionState GameClientVersionState => versionData.ClientVersionState;
    public OnlineMultiplayerState OnlineMultiplayerState => versionData.OnlineMultiplayerState;
    public bool IsOnlinePlayAvailable => versionData.IsOnlinePlayAvailable;
    public VersionData VersionData => versionData.GetCopy();
    public bool IsDataFromServer { get; private set; }

    public void CheckVersionWithServer() => StartRoutine(CheckVersionWithServerCoroutine());

    public IEnumerator CheckVersionWithServerCoroutine()
    {
        if (GlobalConsts.NowTimeInMilliseconds - lastDownloadTime >= downloadInterval) yield return SendRequestToServer(
            backgroundCall: true);
    }

    public void processVersionData(VersionData? versionDataToProcess)
    {
        if (versionDataToProcess == null) return;
        (versionData, IsDataFromServer) = (versionDataToProcess, true);
        App.Guard(OnVersionDataCheckedWithServer);
    }

    protected override void OnStarted()
    {
        Log.Info($"Gildmoor {ClientAppVersion} on .NET {Environment.Version}");
        if (Settings.ServerAddress is null) Log.Info($"{WebRequest.NoServer} Online play, news and text updates are off, and nothing leaves this machine.");
        base.OnStarted();
    }

    // A screen may ask for a check before the service has started. Once that one has its answer, the check at the start would only
    // ask again, so it keeps to the interval too; the first of a run always goes out, since nothing has been read yet.
    protected override IEnumerator FirstRequest() => CheckVersionWithServerCoroutine();

    protected override IEnumerator WWWRequest() => post(versionJsonURL, new()
    {
        [PlatformPOSTParameterName] = $"{GetPlatformParameterValue()}",
        [GamePOSTParameterName] = GamePostParameterValue,
        [LanguagePOSTParameterName] = GetLanguageParameterValue(),
        [clientVersionParameterName] = ClientAppVersion,
    }, reply =>
    {
        reply.WarnIfFailed("WWW Version Data Download Error:");
        if (reply.Error == null && tryRead<VersionData>(reply, out var record))
        {
            lastDownloadTime = GlobalConsts.NowTimeInMilliseconds;
            processVersionData(record);
        }
    });

    protected override void OnConnectionNotAllowed(OnlineFeaturePermissionState state) =>
        Log.Error("Cannot check the version with the server.");
}
