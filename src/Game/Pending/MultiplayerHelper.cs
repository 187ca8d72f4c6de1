namespace Orvane.OnlineMultiplayer;

public abstract partial class MultiplayerHelper : Component
{
    public static bool IsMultiplayerHelperInstanceActive => Scenes.Find<MultiplayerHelper>() != null;

    public static MultiplayerHelper Instance => throw new NotImplementedException();

    public abstract bool IsConnected { get; }
    public abstract bool IsConnectedAndInRoom { get; }

    public abstract void SetBackgroundService(bool on);

    public abstract bool IsPlayerWithGivenGameIdOnLine(int playerId);

    public abstract CampaignModel? GetModelForCurrentRoom();
}
