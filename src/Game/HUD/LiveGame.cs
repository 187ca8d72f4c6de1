namespace Orvane.HUD;

/// <summary>What the views read of the game in progress; absent outside one.</summary>
public static class LiveGame
{
    public static CampaignModel? Campaign => CampaignModel.CampaignModelInstance is { HasGame: true } campaign ? campaign : null;
    public static GameModel? Game => Live.Game;
    public static int LocalPlayerId => GameplayHelper.Instance.GetLocalPlayerId();
    public static int PlayerInTurnId => Game?.CurrentPlayerInTurn.CampaignPlayerInfoID ?? -1;
    public static ExpectedActionResult? LocalStep => Live.LocalStep;
    public static ExpectedActionResult? StepInTurn => Game?.GetExpectedActionOrFirstExpectedInNormalMoveInfo(PlayerInTurnId);

    public static CharterType CharterOf(int playerId) => Game?.GetPlayerWithId(playerId)?.CampaignPlayer.CharterType ?? CharterType.Invalid;

    public static BaseCard? Card(int cardId) => Campaign?.CampaignChest.GetCardWithId(cardId);

    public static List<BaseCard> Cards(IEnumerable<int> cardIds) => [.. cardIds.Select(Card).OfType<BaseCard>()];

    /// <summary>The card that a result comes from, if it comes from one.</summary>
    public static BaseCard? Card(SourceOfResult? source) => source is CardSourceOfResult card ? Card(card.CardId) : null;
}
