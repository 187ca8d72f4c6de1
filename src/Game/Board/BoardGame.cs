namespace Orvane.BoardScene;

/// <summary>What the board's views ask of the game in progress; outside one, every answer is "none".</summary>
internal static class BoardGame
{
    public static GameModel? Current => CampaignModel.CampaignModelInstance is { HasGame: true } campaign ? campaign.CurrentGame : null;

    public static CharterType CharterOf(int playerId) => Current?.GetPlayerWithId(playerId)?.CampaignPlayer.CharterType ?? CharterType.Invalid;

    /// <summary>While sky islands are placed, those of the other charters stay secret.</summary>
    public static bool HidesIslandsOf(CharterType charter) =>
        GameplayHelper.Instance is { IsGameSet: true } query && query.IsCurrentlySelectSkyIslandPhase()
            && CharterOf(query.GetLocalPlayerId()) != charter;
}
