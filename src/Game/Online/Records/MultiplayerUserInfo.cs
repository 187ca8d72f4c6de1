/*
 * Merges two sources about an account: its network status and its backend profile. Either may be
 * missing at construction or arrive later through its own update method, and a null leaves the
 * values of that source as they were.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Another account, as the lists of friends and recent players show it.</summary>
public sealed record MultiplayerUserInfo
{
    public MultiplayerUserInfo(FriendStatus? networkData = null, PlayerProfile? backendData = null)
    {
        UpdateNetworkData(networkData);
        UpdateBackendData(backendData);
    }

    public bool IsOnline { get; set; }
    public string CurrentRoomName { get; set; } = "";
    public string Username { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string BackendID { get; set; } = "";
    public DateTime? LastLogin { get; set; }
    public IReadOnlyList<Statistic>? Statistics { get; set; }

    /// <summary>
    /// A room name can be present while the account is offline, so both conditions are needed.
    /// </summary>
    public bool IsInRoom => IsOnline && CurrentRoomName != "";

    /// <summary>
    /// The copy is shallow: both records refer to the same Statistics list.
    /// </summary>
    public MultiplayerUserInfo GetCopy() => this with { };

    public void UpdateNetworkData(FriendStatus? networkData)
    {
        if (networkData is not null) (IsOnline, CurrentRoomName) = (networkData.IsOnline, networkData.Room);
    }

    public void UpdateBackendData(PlayerProfile? backendData)
    {
        if (backendData is not { } profile) return;
        (Username, BackendID, LastLogin, Statistics) = (profile.Username ?? "", profile.AccountId, profile.LastLogin, profile.Statistics);
        // The first name that is not empty wins, so Username must already be assigned above. With
        // no display name and no username, a full name of "Sam Field" gives "Sam".
        DisplayName = new[] { profile.DisplayName, Username, profile.Social?.FullName.Split(' ')[0] }
            .FirstOrDefault(name => !string.IsNullOrEmpty(name)) ?? "";
    }
}
