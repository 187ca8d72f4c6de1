using System.Text.Json;

namespace Orvane.Shell;

/// <summary>A service that posts forms to the maker's web service, one at a time and only with the platform's permission.</summary>
public abstract class OrvaneServerConnectionManager : Component
{
    public const string GamePOSTParameterName = "game", PlatformPOSTParameterName = "platform", LanguagePOSTParameterName = "language";
    public const string clientVersionParameterName = "clientVersion", GamePostParameterValue = "gildmoor";
    private const int LargestReply = 1 << 20;

    public bool InConnection { get; private set; }

    /// <summary>Seconds after which a post counts as a network error.</summary>
    public float Timeout { get; set; } = WebRequest.DefaultTimeout;

    public static int GetPlatformParameterValue() => (int)PlatformVerifier.CurrentPlatformType;

    public static string GetLanguageParameterValue() => LanguageManager.GetEnglishLanguageName(GlobalPrefs.Language);

    /// <summary>A request asked for during another ends with that one and posts nothing.</summary>
    public IEnumerator SendRequestToServer(bool backgroundCall)
    {
        if (InConnection)
        {
            yield return Wait.While(() => InConnection);
            yield break;
        }

        InConnection = true;
        var platform = PlatformHelper.Instance.CurrentPlatform;
        yield return platform.VerifyOnlineFeaturePermissionIfNeeded(OnlineFeatureType.Basic, backgroundCall);
        var state = platform.GetPermissionStateForOnlineFeature(OnlineFeatureType.Basic);

        // A routine of its own, so that a failure in it cannot leave the service busy for good.
        if (state == OnlineFeaturePermissionState.Allowed) yield return StartRoutine(WWWRequest());
        InConnection = false;
        if (state != OnlineFeaturePermissionState.Allowed) OnConnectionNotAllowed(state);
    }

    /// <summary>False for a garbled or oversized reply.</summary>
    protected static bool tryRead<T>(WebRequest reply, out T? record) where T : class
    {
        record = null;
        if (reply.Bytes.Length > LargestReply) return false;
        try
        {
            record = JsonSerializer.Deserialize<T>(reply.Text);
            return true;
        }
        catch (JsonException error)
        {
            Log.Warning($"The server's reply cannot be read. {error.Message}");
            return false;
        }
    }

    protected abstract IEnumerator WWWRequest();

    protected abstract void OnConnectionNotAllowed(OnlineFeaturePermissionState state);

    protected IEnumerator post(string path, OrderedDictionary<string, string> fields, Action<WebRequest> onReply)
    {
        var request = WebRequest.PostForm(Settings.ServerUrl(path), fields, Timeout, OnlineIdentity.Token);
        yield return Wait.Until(() => request.IsDone);
        onReply(request);
    }
}
