/*
 * Adds up a weighted score of the campaign and turns it into the story cards to show next.
 * GetTotalValue counts rebels, kindly treated companions and the King's happy influence, and
 * generateBonus compares the sum with Threshold to choose a list of card IDs. The weights, the
 * threshold and both lists are data of the card, saved by toDict and read back under the same
 * keys.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>The page that weighs the whole campaign and decides which ending follows.</summary>
public sealed class FinalBattleCard : StoryCard
{
    /// <summary>
    /// The title and description keys are fixed, so cards built here share one text whatever their
    /// cardId is.
    /// </summary>
    public FinalBattleCard(
        int cardId, int happyKingsMultiplier, int kindToCompanionsMultiplier, int rebelPersonasMultiplier, int threshold,
        IReadOnlyList<int> lossCards, IReadOnlyList<int> victoryCards)
        : base(cardId, "LKey_StoryCard_148_Title", "LKey_StoryCard_148_Description")
    {
        HappyKingsMultiplier = happyKingsMultiplier;
        KindToCompanionsMultiplier = kindToCompanionsMultiplier;
        RebelPersonasMultiplier = rebelPersonasMultiplier;
        Threshold = threshold;
        LossCards = lossCards;
        VictoryCards = victoryCards;
    }

    public FinalBattleCard(FieldDictionary dict) : base(dict)
    {
        HappyKingsMultiplier = dict.initObject<int>("happyKingsMultiplier");
        KindToCompanionsMultiplier = dict.initObject<int>("kindToCompanionsMultiplier");
        RebelPersonasMultiplier = dict.initObject<int>("rebelPersonasMultiplierKey");
        Threshold = dict.initObject<int>("threshold");
        LossCards = dict.initList<int>("lossCardsKey");
        VictoryCards = dict.initList<int>("victoryCardsKey");
    }

    public FinalBattleCard(FinalBattleCard other) : base(other)
    {
        HappyKingsMultiplier = other.HappyKingsMultiplier;
        KindToCompanionsMultiplier = other.KindToCompanionsMultiplier;
        RebelPersonasMultiplier = other.RebelPersonasMultiplier;
        Threshold = other.Threshold;
        // The copy shares both ID lists with the source card. Assigning a new list to one card
        // leaves the other alone, but changing a list in place would affect both.
        LossCards = other.LossCards;
        VictoryCards = other.VictoryCards;
    }

    public int HappyKingsMultiplier { get; set; }
    public int KindToCompanionsMultiplier { get; set; }
    public int RebelPersonasMultiplier { get; set; }

    /// <summary>The battle is won only above this value.</summary>
    public int Threshold { get; set; }

    public IReadOnlyList<int> LossCards { get; set; }
    public IReadOnlyList<int> VictoryCards { get; set; }

    /// <summary>
    /// Example with multipliers 2 for rebels, 3 for companions and 1 for the King: 2 rebels, 1
    /// companion, 2 unheld charters and a happy influence of 3 give allies = (2 + 1) / 2 = 1, and
    /// so (2 + 1) * 2 + (1 + 1) * 3 + 3 * 1 = 15.
    /// </summary>
    public int GetTotalValue(GameModel game)
    {
        var campaign = game.CampaignModel;
        var chest = campaign.CampaignChest;
        // A companion ID that leads to no card, or to a card of another type, fails the pattern
        // and simply isn't counted.
        var companions = game.Players.Count(player =>
            chest.GetCardWithId(player.CampaignPlayer.CompanionCardId)
                is CompanionCard { ChosenAction: AskCompanionActionType.ForACapacity });
        var rebels = game.Players.Count(player =>
            player.GetPersonaLoyalityType(chest) is PersonaCardLoyalityType.Rebel or PersonaCardLoyalityType.RebelAutoma);

        // Half of the charters nobody holds, rounded up, side with the village, so that a small table can win too.
        var allies = (campaign.Board.PlayersCharters.Count(charter => charter.OwnerId == LogicConsts.InvalidId) + 1) / 2;
        // The allies are added to both groups, so one of them is worth the sum of the two
        // multipliers.
        return (rebels + allies) * RebelPersonasMultiplier
            + (companions + allies) * KindToCompanionsMultiplier
            + campaign.GetKingInfluenceCount(GuidepostOption.HappyKing) * HappyKingsMultiplier;
    }

    /// <summary>
    /// This list stands alone and does not extend the base one; the steps go to the controller, so
    /// no owner is needed.
    /// </summary>
    public override IReadOnlyList<Key> GetRequiredParametersForBonusKeys() => [Key.CurrentGameModel];

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        // The comparison is strict: a total of 15 loses against a threshold of 15 and wins against
        // 14.
        var ending = GetTotalValue(table.CurrentGameModel) > Threshold ? VictoryCards : LossCards;
        // There is one step for each ID, in list order, so the order of the list is the order of
        // the pages.
        return [.. ending.Select(cardId => new ShowStoryCardEAR(LogicConsts.ControllerId, cardId))];
    }

    public override FinalBattleCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("happyKingsMultiplier", HappyKingsMultiplier)
        .AddObject("kindToCompanionsMultiplier", KindToCompanionsMultiplier)
        .AddObject("rebelPersonasMultiplierKey", RebelPersonasMultiplier)
        .AddObject("threshold", Threshold)
        .AddList("lossCardsKey", LossCards)
        .AddList("victoryCardsKey", VictoryCards);
}
