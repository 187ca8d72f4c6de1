namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>How the game answers a step by itself.</summary>
    public enum AutomaticallyGeneratedActionType { NONE, NORMAL, SKIPPED_NO_RESOURCES, MAX_INFLUENCE_TOKENS, SKIPPED_NO_CARDS }

    /// <summary>Why a bonus cannot be had.</summary>
    public sealed class WhatsLacking
    {
        public Type? CardType { get; set; }
        public int CardId { get; set; } = InvalidId;
        public ResourceType ResourceType { get; set; }
        public bool IsAnythingLacking => CardType is not null || CardId != InvalidId || ResourceType != ResourceType.NoType;
    }

    /// <summary>True for the choice between taking a card from the mat and revealing cards from the pile.</summary>
    public static bool IsSelectBonusEARARevealCards(SelectBonusEAR? selectBonusEAR)
    {
        var steps = selectBonusEAR?.Bonuses.SelectMany(option => option) ?? [];
        return steps.Any(step => step is SelectAnyCardEAR and not SelectCardToUseEAR) && steps.Any(step => step is RevealCardsFromPileEAR);
    }

    public bool IsBonusAvailable(ExpectedActionResult? ear, out WhatsLacking whatsLacking, out AutomaticallyGeneratedActionType actionType)
    {
        (whatsLacking, actionType) = (new(), AutomaticallyGeneratedActionType.NORMAL);
        if (!IsGameSet) return true;
        switch (ear)
        {
            case ResourcesEAR { ActionType: ResourcesActionType.Take, Bonus.ResourceType: var type } when !IsInSupply(type):
                whatsLacking.ResourceType = type;
                return false;
            case SimpleEAR { Type: Kind.GetTopObjectiveCard }:
                return Game.ObjectivesMat.CardsOnPile.Count > 0;
            case SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat } pick and not SelectCardToUseEAR
                when !CardsOnOfferTo(pick.OwnerPlayerID).Any(card => pick.IsTypeCorrect(card?.GetType())):
                whatsLacking.CardType = CardsOnMat().Any() ? pick.CardTypes.LastOrDefault() : null;
                actionType = AutomaticallyGeneratedActionType.SKIPPED_NO_CARDS;
                return false;
            default:
                return true;
        }
    }

    public bool CanPlayerKeepAnyResource(int playerId) => PlayerWithId(playerId)?.Goods.GetCount() > 0;

    // The rules let a pick from the mat take the cards just revealed from the pile too; leaving them out would skip the very pick
    // that a reveal offers whenever the mat itself has nothing of the kind.
    IEnumerable<BaseCard?> CardsOnOfferTo(int playerId) => Game.AdvancementCardsOnOfferTo(playerId).Select(CardWithId);

    bool IsInSupply(ResourceType type) => Chest.GeneralSupplies.IsResourceAvailable(type, Campaign);

    // Only one card and one minion of each kind can be kept between games.
    bool CanKeepAnyCard(GamePlayerInfo player) => CardKindsOf(player).Except(CardKindsOf(player.CampaignPlayer)).Any();

    bool CanKeepAnyMinion(GamePlayerInfo player) => Campaign.RulesManager.AnyMinionUnblocked() && EnumsLogic.GetMinionList().Any(type =>
        player.Workers.TotalAmountOfWrokersOfType(type) > 0 && player.CampaignPlayer.Workers.TotalAmountOfWrokersOfType(type) == 0);

    IEnumerable<AdvancementCardType> CardKindsOf(BasePlayerInfo player) =>
        player.GetAllNonPersonaCardsOfPlayer(Chest).Select(card => card.GetType().ToAdvancementCardType());
}
