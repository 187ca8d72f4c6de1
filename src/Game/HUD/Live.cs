namespace Orvane.HUD;

/// <summary>The game being played, as the views read it. Each part is absent while there is none.</summary>
public static class Live
{
    public static CampaignModel? Campaign => CampaignModel.CampaignModelInstance;
    public static GameModel? Game => Campaign is { HasGame: true } campaign ? campaign.CurrentGame : null;
    public static CampaignChest? Chest => Campaign?.CampaignChest;
    public static GameplayHelper Helper => GameplayHelper.Instance;
    public static GamePlayerInfo? LocalPlayer => Game?.GetPlayerWithId(Helper.GetLocalPlayerId());

    /// <summary>The step that stands next for the local player, which may be another player's.</summary>
    public static ExpectedActionResult? LocalStep => Game?.GetExpectedActionOrFirstExpectedInNormalMoveInfo(Helper.GetLocalPlayerId());

    public static GamePlayerInfo? PlayerOf(CharterType charter) => Game?.Players.FirstOrDefault(player => player.Charter == charter);

    extension(GamePlayerInfo player)
    {
        public CharterType Charter => player.CampaignPlayer.CharterType;
    }
}
