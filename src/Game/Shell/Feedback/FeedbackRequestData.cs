using System.Runtime.InteropServices;

namespace Orvane.Shell;

/// <summary>All that a report carries. Neither the preferences nor the console log belong here: they may hold secrets.</summary>
public sealed record FeedbackRequestData(string UserMessage = "", string GameLog = "", string UserEmail = "", bool Auto = false)
{
    public string UserTitle { get; init; } = "";
    // The store that this build is for, as the version check names it by number: the system itself is in DeviceModel.
    public string Platform { get; init; } = PlatformVerifier.PlatformName;
    public string AppVersion { get; init; } = App.Version;
    public string DeviceModel { get; init; } = RuntimeInformation.RuntimeIdentifier;
    public GameNetworkMode NetworkMode { get; init; }
    public string UserID { get; init; } = "";
    public string RoomID { get; init; } = "";

    public OrderedDictionary<string, string> ToForm() => new()
    {
        ["desc"] = UserMessage,
        ["log"] = GameLog,
        ["game"] = OrvaneServerConnectionManager.GamePostParameterValue,
        ["auto"] = Auto ? "TRUE" : "FALSE",
        ["title"] = UserTitle,
        ["platform"] = Platform,
        ["version"] = AppVersion,
        ["device"] = DeviceModel,
        ["networkMode"] = $"{NetworkMode}",
        ["userID"] = UserID,
        ["userEmail"] = UserEmail,
        ["roomID"] = RoomID,
    };
}
