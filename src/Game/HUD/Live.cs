namespace Orvane.HUD;

/// <summary>The game being played, as the views read it. Each part is absent while there is none.</summary>
public static class Live
{
    public static CampaignModel? Campaign => CampaignModel.CampaignModelInstance is { HasGame: true } campaign ? campaign : null;
    public static GameModel? Game => Campaign?.CurrentGame;
    public static CampaignChest? Chest => Campaign?.CampaignChest;
    public static GameplayHelper Helper => GameplayHelper.Instance;
    public static int LocalPlayerId => Helper.GetLocalPlayerId();
    public static int PlayerInTurnId => Game?.CurrentPlayerInTurn.CampaignPlayerInfoID ?? LogicConsts.InvalidId;
    public static GamePlayerInfo? LocalPlayer => Game?.GetPlayerWithId(LocalPlayerId);

    /// <summary>The step that stands next for the local player, which may be another player's.</summary>
    public static ExpectedActionResult? LocalStep => Game?.GetExpectedActionOrFirstExpectedInNormalMoveInfo(LocalPlayerId);
    public static ExpectedActionResult? StepInTurn => Game?.GetExpectedActionOrFirstExpectedInNormalMoveInfo(PlayerInTurnId);

    public static GamePlayerInfo? PlayerOf(CharterType charter) => Game?.Players.FirstOrDefault(player => player.Charter == charter);

    public static CharterType CharterOf(int playerId) => Game?.GetPlayerWithId(playerId)?.Charter ?? CharterType.Invalid;

    public static BaseCard? Card(int cardId) => Chest?.GetCardWithId(cardId);

    public static List<BaseCard> Cards(IEnumerable<int> cardIds) => [.. cardIds.Select(Card).OfType<BaseCard>()];

    /// <summary>The card that a result comes from, if it comes from one.</summary>
    public static BaseCard? Card(SourceOfResult? source) => source is CardSourceOfResult card ? Card(card.CardId) : null;

    extension(GamePlayerInfo player)
    {
        public CharterType Charter => player.CampaignPlayer.CharterType;
    }
}
