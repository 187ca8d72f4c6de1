/*
 * Tracks which objective cards a planned player can still score and which it has scored, and
 * measures progress towards them. The constructor fills the two lists from the game, and
 * ClaimObjective and its undo move an id between them so that a search can step back. The static
 * methods work on the planned state passed to them, not on the real game.
 */
namespace Orvane.AI;

/// <summary>The objective cards open to a planned player, and how near it is to each.</summary>
internal sealed class AIObjectives
{
    public const int Quota = 214, Gold = 215, Reputation = 218, FewTokens = 221;

    public readonly List<int> objectivesToScore = [], objectivesScored = [];

    /// <summary>Objective cards that the plan draws without knowing them.</summary>
    public int unknownObjectivesToScore;

    public AIObjectives(int playerId, GameModel game)
    {
        // Objectives not meant for this player enter neither list.
        foreach (var objective in game.ObjectivesMat.Objectives.Where(objective => objective.IsMeantFor(playerId)))
            (objective.HasPlayerScoredThisObjective(playerId) ? objectivesScored : objectivesToScore).Add(objective.ObjectiveCardId);
    }

    public static ReadOnlySpan<int> ObjectivesIds1st => [215, 216, 217, 222, 252, 272, 294, 299, 305, 328, 334];
    public static ReadOnlySpan<int> ObjectivesIds2nd => [214, 218, 220, 226, 228, 310];
    public static ReadOnlySpan<int> ObjectivesIds3rd => [221];

    /// <summary>
    /// Reputation and FewTokens have tests of their own because ProgressOfFullfillment gives 0 for
    /// both; every other card needs the full 100. Before the action the token limit is 3 instead of
    /// 2, leaving room for one more to go.
    /// </summary>
    public static bool CanFullfillmentObjective(int cardId, AIPlayerState player, AIGameState game, bool beforeAction) => cardId switch
    {
        Reputation => game.ReputationTrack.TokensAtTheStart + player.baseBonus.GetHowManyPotentioanRepoIHave() > 2,
        FewTokens => player.baseBonus.GetHowManyInfluencesCanHave(false) <= (beforeAction ? 3 : 2),
        _ => ProgressOfFullfillment(cardId, player, game) > 99,
    };

    /// <summary>From 0 to 100.</summary>
    public static int ProgressOfFullfillment(int objectiveCardId, AIPlayerState player, AIGameState game)
    {
        var (ledger, cards, workers) = (player.baseBonus, player.cards, player.workers);
        // Multiplying before the integer division keeps partial progress: 2 of 3 quota tokens give
        // 66. Where 2 is subtracted, the first two units count for nothing, so 5 gold gives 3 *
        // 100 / 4 = 75 and 6 gives 100.
        return Math.Min(100, objectiveCardId switch
        {
            Quota => game.Quota.GetInfluenceTokensOfPlayer(player.playerId) * 100 / 3,
            Gold => Math.Max(ledger.GetHowManyGold(true) - 2, 0) * 100 / 4,
            216 => cards.GetNumberOfCardsOfType(CARD_ASSISTANT_IND) * 100 / 2,
            217 => Math.Max(ledger.GetHowManyGoodsTypes() - 2, 0) * 100 / 4,
            220 => player.Objectives.objectivesScored.Count * 100 / 3,
            222 => cards.GetNumberOfCardsTypes() * 100 / 4,
            226 => game.IncomeBuildings.Count(slot => slot.MyInfToken) * 100 / 3,
            228 => workers.GetTotalMinionsCount() < 3
                ? 30 * workers.GetTotalMinionsCount()
                : 90 + 4 * Math.Min(3, workers.GetAvailableMinionsCount() - workers.GetTotalMinionsCount()),
            252 => cards.GetNumberOfCardsOfType(CARD_TREASURE_IND) * 100 / 3,
            272 => cards.GetNumberOfCardsOfType(CARD_ITEM_IND) * 100 / 3,
            294 => cards.GetNumberOfCardsOfType(CARD_GUEST_IND) * 100 / 3,
            328 => cards.GetNumberOfCardsOfType(CARD_FRIEND_IND) * 100 / 3,
            299 => Math.Max(ledger.GetHowManyPerils() - 2, 0) * 100 / 4,
            305 => (cards.GetNumberOfCardsOfType(CARD_CONSTRACTEDBUILDING_IND)
                + cards.GetNumberOfCardsOfType(CARD_UNCONSTRACTEDBUILDING_IND)) * 100 / 3,
            310 => workers.GetNumberOfDifferentMinions() * 100 / 3,
            334 => ledger.GetHowManyPerilTypes() * 100 / 4,
            Reputation or FewTokens => 0,
            _ => EnumsAI.Report("AI: nieznany objective", 0),
        });
    }

    public void ClaimObjective(int id) => fromListToList(id, objectivesToScore, objectivesScored);

    /// <summary>
    /// The id returns to the end of the list, so the order of objectivesToScore may differ from
    /// before the claim.
    /// </summary>
    public void undo_ClaimObjective(int id) => fromListToList(id, objectivesScored, objectivesToScore);

    static void fromListToList(int id, List<int> listFrom, List<int> listTo)
    {
        // An id missing from the source list changes nothing, so claiming twice can't list it
        // twice.
        if (listFrom.Remove(id)) listTo.Add(id);
    }
}
