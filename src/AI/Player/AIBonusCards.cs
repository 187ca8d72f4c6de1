/*
 * Holds the cards of a planned player while a search adds and removes them, and puts a value on
 * the hand. The constructor sorts the held cards into category lists and splits the personas into
 * usable and loyal ones. Adding or removing a card also updates CurrentHash, so hands can be told
 * apart by a number. The choosing methods all go through pick, which, like
 * CalculateCardsHeuristic, reads the base card values of the shared heuristics object, so those
 * must be calculated first.
 */
namespace Orvane.AI;

/// <summary>A planned player's advancement cards by category, and its personas.</summary>
internal sealed class AIBonusCards
{
    /// <summary>
    /// Indexed by the category that chest.CategoryOf returns.
    /// </summary>
    public readonly List<int>[] CardsAdvancementsIDsByType = [[], [], [], [], [], [], [], []];

    /// <summary>The personas that are not blocked, without the loyal ones.</summary>
    public readonly List<int> CardsPersonasIDs = [];

    public readonly List<int> CardsLoyalPersonasIDs = [], CardsPersonasAtBoxIDs;

    readonly CampaignChest chest;
    readonly AICardsBonusManager cardsBonusManager;
    readonly AIHeuristicHelper heuristics;
    /// <summary>
    /// How many different categories can be held before CalculateCardsHeuristic adjusts the value.
    /// </summary>
    readonly int cardsCapacity;
    readonly PersonaState persona330cardsTypes;

    public AIBonusCards(GamePlayerInfo player, CampaignModel campaign, AIHeuristicHelper heuristics)
    {
        (chest, cardsBonusManager, this.heuristics) = (campaign.CampaignChest, new(player, campaign), heuristics);
        cardsCapacity = campaign.CurrentGameIndex == 0
            ? 4
            : AIPlayerState.CapacityToPlanFor(player, CapacityValueType.AdvancementCard, campaign);
        foreach (var id in player.NonPersonaCardsWithBonusIDs) AddAdvancementCard(id);
        // AddAdvancementCard has just counted the starting cards. Resetting makes the hash a
        // difference from that hand, so it can go negative when a starting card is removed.
        CurrentHash = 0;

        CardsPersonasIDs.AddRange(
            player.PersonaCardsIDs.Where(id => !campaign.CurrentGame.IsPersonaUseBlocked(player.CampaignPlayerInfoID, id)));
        // Remove runs before the used check, so a used loyal persona ends up in neither list.
        foreach (var id in GetLoyalPersonas())
            if (CardsPersonasIDs.Remove(id) && !chest.IsUsed(id)) CardsLoyalPersonasIDs.Add(id);
        CardsPersonasAtBoxIDs = [.. player.CampaignPlayer.PersonaCardsIDs];
        persona330cardsTypes = AIHeuristicHelper.getPersonaState(campaign, player, 330);
    }

    /// <summary>Zero for the hand that planning began with.</summary>
    public int CurrentHash { get; private set; }

    public void AddAdvancementCard(int id)
    {
        CardsAdvancementsIDsByType[chest.CategoryOf(id)].Add(id);
        CurrentHash += cardsBonusManager.GetHashForCardId(id);
    }

    /// <summary>
    /// The card must be held, because the hash is lowered whether or not the list contained it.
    /// </summary>
    public void RemoveAdvancementCard(int id)
    {
        CardsAdvancementsIDsByType[chest.CategoryOf(id)].Remove(id);
        CurrentHash -= cardsBonusManager.GetHashForCardId(id);
    }

    public int GetNumberOfCards() => CardsAdvancementsIDsByType.Sum(category => category.Count);
    public int GetNumberOfCardsOfType(int type) => CardsAdvancementsIDsByType[type].Count;
    public int GetNumberOfCardsTypes() => CardsAdvancementsIDsByType.Count(category => category.Count > 0);
    public bool HasPersonaCard(int cardID) => CardsPersonasIDs.Contains(cardID);
    public bool HasAdvancementCard(int type, int cardID) => CardsAdvancementsIDsByType[type].Contains(cardID);

    /// <summary>The first of these cards that is held; -1 for none.</summary>
    public int HasAdvancementCard_slow(ReadOnlySpan<int> cardIDs)
    {
        // The order of cardIDs is the order of preference; card values play no part.
        foreach (var id in cardIDs)
            if (HasAdvancementCard(chest.CategoryOf(id), id)) return id;
        return InvalidId;
    }

    public bool HasFriendCard(CharterType charterType, ResourceType resource)
    {
        foreach (var id in CardsAdvancementsIDsByType[CARD_FRIEND_IND])
            if (chest.GetCardWithId(id) is FriendAdvancementCard friend && friend.CharterType == charterType
                && friend.ResourceType == resource)
                return true;
        return false;
    }

    public int HasAnyScroll()
    {
        foreach (var id in CardsAdvancementsIDsByType[CARD_TREASURE_IND])
            if (GetScrollsIds().Contains(id)) return id;
        return InvalidId;
    }

    /// <summary>The least valued card, from a category with a spare one if possible.</summary>
    public int getTheWorstCard() => getTheWorstCardWithAtLestNCardsInCategory(2) is not InvalidId and var spare
        ? spare
        : getTheWorstCardWithAtLestNCardsInCategory(1);

    /// <summary>
    /// A single category is searched without regard to spares, and an empty one gives -1.
    /// </summary>
    public int getTheWorstCardForSpecificType(int type) =>
        type == CARD_ANY_GET_IND ? getTheWorstCard() : pick(CardsAdvancementsIDsByType[type], -1);

    public int getTheBestCardForSpecificType(int type) => type == CARD_ANY_GET_IND
        ? EnumsAI.Report("funkcja getTheWorstCardForSpecificType działa tylko dla konkretnych typów", InvalidId)
        : pick(CardsAdvancementsIDsByType[type], 1);

    /// <summary>
    /// In the end game the crates from GetLastCrates are passed over, so the result can be -1 even
    /// with crates in hand.
    /// </summary>
    public int getBestCrateToOpen(bool isEndGame) =>
        pick(CardsAdvancementsIDsByType[CARD_CONSTRACTEDBUILDING_IND], 1, except: isEndGame ? GetLastCrates() : []);

    /// <summary>
    /// Without punishmentForRepeat the cards are simply summed and kinds stays 0, which also
    /// switches off the capacity adjustment below.
    /// </summary>
    public int CalculateCardsHeuristic(bool endGame, bool punishmentForRepeat, bool openedCrateOrBuildBuilding)
    {
        var values = heuristics.CardsBaseHeuristics;
        int result = 0, kinds = 0;
        for (var type = 0; type < CARD_ARRAY_SIZE; type++)
        {
            var (category, sum, best) = (CardsAdvancementsIDsByType[type], 0, int.MinValue);
            if (category.Count == 0) continue;
            foreach (var id in category) (sum, best) = (sum + values[id], Math.Max(best, values[id]));
            if (punishmentForRepeat) kinds++;
            // In the end game only the best card of a category counts. Before that, each pair
            // within a category adds the constant once, so 3 cards add it 3 * 2 / 2 = 3 times;
            // guests are exempt.
            result += !punishmentForRepeat ? sum
                : endGame ? best
                : type == CARD_GUEST_IND ? sum
                : sum + category.Count * heuristics.HEUR_NUMBER_OF_CARDS_AT_CATEGORIES * (category.Count - 1) / 2;
        }
        // With capacity 4 and 5 kinds, an end-game result of 100 becomes 80; earlier in the game
        // the over-limit constant is added once.
        if (kinds > cardsCapacity)
            result = endGame ? result * cardsCapacity / kinds
                : result + (kinds - cardsCapacity) * AIHeuristicHelper.HEUR_NUMBER_OF_CARDS_CATEGORIES_OVER_LIMIT;

        var (crates, buildings) =
            (GetNumberOfCardsOfType(CARD_CONSTRACTEDBUILDING_IND), GetNumberOfCardsOfType(CARD_UNCONSTRACTEDBUILDING_IND));
        // 3 crates and 3 buildings give 2; 3 and 0, or 2 and 2, give 1; 2 and 1 give 0.
        var surplus = crates > 2 && buildings > 2 ? 2 : crates > 2 || buildings > 2 || crates + buildings > 3 ? 1 : 0;
        result += surplus * AIHeuristicHelper.HEUR_TOO_MANY_CARDS_BUILDINGS_OR_CRATES;
        // The flag keeps this term when the last such card has just been used.
        if (openedCrateOrBuildBuilding || crates + buildings > 0) result += AIHeuristicHelper.HEUR_HAS_ANY_BUILDING_OR_CREATE_CARD;
        return result + heuristics.ValueOfCollectorPersona(persona330cardsTypes, kinds);
    }

    /// <summary>
    /// The worst card so far is handed to the next pick, so the result is the lowest across all
    /// categories that reach the limit.
    /// </summary>
    int getTheWorstCardWithAtLestNCardsInCategory(int limit)
    {
        var worst = InvalidId;
        foreach (var category in CardsAdvancementsIDsByType)
            if (category.Count >= limit) worst = pick(category, -1, worst);
        return worst;
    }

    /// <summary>The most valued card, or with a negative sign the least; a tie goes to the higher id.</summary>
    int pick(List<int> ids, int sign, int chosen = InvalidId, ReadOnlySpan<int> except = default)
    {
        // The sign turns the search for a minimum into one for a maximum: with -1, values 5 and 3
        // compare as -5 and -3, so 3 wins.
        var values = heuristics.CardsBaseHeuristics;
        foreach (var id in ids)
            if (!except.Contains(id) && (chosen == InvalidId || (sign * values[id], id).CompareTo((sign * values[chosen], chosen)) > 0))
                chosen = id;
        return chosen;
    }
}
