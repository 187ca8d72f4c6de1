namespace Orvane.Logic;

/// <summary>The places between which a card moves.</summary>
public enum CardDestinationOrSource
{
    NotDefined, PlayersChest, PlayersCards, Archive, AdvancementCardsPile, ObjectiveCardsPile, AdvancementCardsDiscardedPile,
    CampaignChest, InGame, AdvancementCardsMat, PersonaPile,
}
