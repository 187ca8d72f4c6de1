/*
 * Sends one report at a time to the feedback address. The SendLogToServer overloads differ in how
 * the saved game is found; send builds the report, keeps it in feedbackRequestData and starts the
 * inherited connection routine, for which WWWRequest supplies the request. Each outcome goes
 * through end, which raises the event. A busy connection or a missing server is reported before
 * SendLogToServer returns, so a listener must be ready before the call.
 */
namespace Orvane.Shell;

public enum SendLogStatus { NO_TYPE, SUCCESS, FAILED, CONNECTION_NOT_ALLOWED, ANOTHER_ONGOING_CONNECTION }

/// <summary>Uploads a report, the player's own or an automatic one, with a saved game attached.</summary>
public sealed class LogsSender : OrvaneServerConnectionManager
{
    private const string feedbackURL = "/feedback/ci/index.php/report/send";
    private const string RawFilePrefix = "[!Bład przy odczycie JSON, log bezpośrednio z pliku!] ";

    /// <summary>
    /// Holds the report from send until WWWRequest takes it and leaves an empty one.
    /// </summary>
    private FeedbackRequestData feedbackRequestData = new();

    /// <summary>Raised once for every report, with the server's reply or the error.</summary>
    public event Action<LogsSender, SendLogStatus, string>? OnLogSendOperationEnd;

    /// <summary>During <see cref="OnLogSendOperationEnd"/>, whether the report that ended was an automatic one.</summary>
    public bool EndedReportWasAuto { get; private set; }

    /// <summary>
    /// A negative slot id attaches no game.
    /// </summary>
    public void SendLogToServer(string? userMessage, int specificSlotId, string? userEmail, bool backgroundAutoLog) => send(
        userMessage, userEmail, backgroundAutoLog, specificSlotId >= 0,
        () => GameDataManager.GetSpecificSavedGame(specificSlotId), () => GameDataManager.GetSpecificSavedGameJSONFromFile(specificSlotId));

    public void SendLogToServer(string? userMessage, bool sendLastSave, string? userEmail, bool backgroundAutoLog) => send(
        userMessage, userEmail, backgroundAutoLog, sendLastSave,
        GameDataManager.GetAutosavedLocalOrMultiCamapignModel, GameDataManager.GetAutosavedLocalOrMultiJSONFromFile);

    /// <summary>
    /// A null model attaches no game, and a given one never needs the raw file, hence the empty
    /// reader.
    /// </summary>
    public void SendLogToServer(string? userMessage, CampaignModel? campaignModel, string? userEmail, bool backgroundAutoLog) =>
        send(userMessage, userEmail, backgroundAutoLog, campaignModel != null, () => campaignModel, () => "");

    /// <summary>
    /// Moves the report from the field into a local, so that the reply's handler still knows
    /// whether it was automatic after the field is reset.
    /// </summary>
    protected override IEnumerator WWWRequest()
    {
        (var report, feedbackRequestData) = (feedbackRequestData, new());
        return post(feedbackURL, report.ToForm(), reply =>
        {
            if (reply.Error != null) Log.Warning("Feedback send error: " + reply.Error);
            // SUCCESS means only that the request had no error; the listener has to judge the
            // reply's text.
            var (status, message) = reply.Error == null ? (SendLogStatus.SUCCESS, reply.Text) : (SendLogStatus.FAILED, reply.Error);
            Log.Info($"Feedback server response: {message[..Math.Min(message.Length, 200)]} Status: {status}");
            end(report.Auto, status, message);
        });
    }

    protected override void OnConnectionNotAllowed(OnlineFeaturePermissionState state)
    {
        Log.Error("Cannot connect due to permissions.");
        end(feedbackRequestData.Auto, SendLogStatus.CONNECTION_NOT_ALLOWED);
    }

    private void send(string? message, string? email, bool auto, bool withGame, Func<CampaignModel?> readGame, Func<string> readRawFile)
    {
        // Checked before anything is stored, so that a report still waiting in feedbackRequestData
        // is not overwritten.
        if (InConnection)
        {
            end(auto, SendLogStatus.ANOTHER_ONGOING_CONNECTION);
            return;
        }

        // With no server set a report has nowhere to go: that is how the game is run, not a fault.
        if (Settings.ServerUrl(feedbackURL) is null)
        {
            Log.Info("No server is set, so the report is not sent.");
            end(auto, SendLogStatus.FAILED, WebRequest.NoServer);
            return;
        }

        var campaign = withGame ? readGame() : null;
        // The raw file is read only when a game was wanted but no model could be had. Its text
        // then goes out unparsed as the log, and RawFilePrefix is put before the message to mark
        // it.
        var raw = withGame && campaign == null ? readRawFile() : "";
        // A null message becomes an empty string through the concatenation.
        feedbackRequestData = new((raw == "" ? "" : RawFilePrefix) + message, campaign?.ToJson() ?? raw, email ?? "", auto)
        {
            NetworkMode = campaign?.GameNetworkMode ?? GameNetworkMode.Invalid,
            UserID = OnlineIdentity.UserId,
            RoomID = OnlineIdentity.RoomId,
        };
        Log.Info("Starting sending a feedback to the server:");
        StartRoutine(SendRequestToServer(auto));
    }

    private void end(bool auto, SendLogStatus status, string message = "")
    {
        // Set before the event is raised, since listeners read it from the sender rather than from
        // an argument.
        EndedReportWasAuto = auto;
        OnLogSendOperationEnd?.Invoke(this, status, message);
    }
}
