/*
 * Holds what the server says about the client's version and about online play, and turns the
 * online state into message keys. A new record serves until a reply replaces it, so its defaults
 * describe a check that has not been answered. The static methods take a state directly, so a
 * message can be had without a record.
 */
using static Orvane.Shell.OnlineMultiplayerState;

namespace Orvane.Shell;

/// <summary>
/// The order matters: the JSON reader is used without options and takes enums as numbers. Unkown is
/// 0, the value left when the member is absent.
/// </summary>
public enum ClientVersionState { Unkown, LatestVersion, OldVersion, UnpublishedVersion, UpdateRequired }

public enum OnlineMultiplayerState { Unkown, Available, UpdateInProgress, Breakdown, UpdateRequired }

/// <summary>The reply of the version check; the property names are its JSON members.</summary>
public sealed record VersionData
{
    public string? CurrentVersion { get; set; } = "0.0.0";
    public string? ClientVersion { get; set; } = "0.0.0";
    public string? LastCompatibleVersion { get; set; } = "0.0.0";
    public ClientVersionState ClientVersionState { get; set; }
    public OnlineMultiplayerState OnlineMultiplayerState { get; set; }
    public string? UpdateDescription { get; set; } = "";

    public bool IsOnlinePlayAvailable => IsOnlinePlayAvailableForState(OnlineMultiplayerState);

    /// <summary>
    /// Unkown counts as open, so a check that has not succeeded does not shut players out.
    /// </summary>
    public static bool IsOnlinePlayAvailableForState(OnlineMultiplayerState state) => state is Unkown or Available;

    public static string GetOnlineMultiplayerMessageTitleLocalizationKeyForState(OnlineMultiplayerState state) => keysOf(state).Title;

    public static string GetOnlineMultiplayerMessageMainBodyLocalizationKeyForState(OnlineMultiplayerState state) => keysOf(state).Body;

    public static string GetOnlineMultiplayerMessageTitleForState(OnlineMultiplayerState state) =>
        LanguageManager.GetLocalized(keysOf(state).Title);

    public static string GetOnlineMultiplayerMessageMainBodyForState(OnlineMultiplayerState state) =>
        LanguageManager.GetLocalized(keysOf(state).Body);

    /// <summary>
    /// A shallow copy is enough, as the members are strings and enums; changing the copy leaves
    /// this record as it was.
    /// </summary>
    public VersionData GetCopy() => this with { };

    /// <summary>
    /// Unkown and Available have nothing to report and give empty keys.
    /// </summary>
    private static (string Title, string Body) keysOf(OnlineMultiplayerState state) => state switch
    {
        UpdateInProgress => ("Maintenance Break", "UpdatingTheGameDesc"),
        Breakdown => ("Maintenance Break", "OnlineIssueDesc"),
        UpdateRequired => ("Update Required", "UpdateRequiredDesc"),
        _ => ("", ""),
    };
}
