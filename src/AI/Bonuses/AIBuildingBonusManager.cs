/*
 * Lists the buildings once, in the constructor, from the board's areas, the cards on the
 * advancement mat and the cards that players hold. For each new hand, the lookup builds one
 * AIBuildingBonus per listed building and keeps the table under the hand's hash. Those entries
 * also depend on the player's id and heuristics and on the campaign's state, none of which is in
 * the key, so a manager should serve one player and one state of the campaign.
 */
namespace Orvane.AI;

/// <summary>Every building that can matter in this game, worked out once for each hand that the search reaches.</summary>
internal sealed class AIBuildingBonusManager
{
    readonly CampaignModel campaignModel;
    readonly RulesData rules;
    readonly PlayerType level;
    readonly List<(Building Building, int Area, bool IsSkyIsland)> listOfPossibleBuildings = [];
    /// <summary>
    /// One-based place in listOfPossibleBuildings, by building id; 0 means not listed. The first
    /// building added has position 1 and so index 0 in each table.
    /// </summary>
    readonly short[] positionById = new short[CampaignChest.BuildingsArrayLength];
    readonly Dictionary<int, AIBuildingBonus[]> hashedBonusesDict = [];
    /// <summary>
    /// Indexed by card id and filled on demand by BuildCosts. A card that isn't a building card
    /// gets an empty list, which is kept as well.
    /// </summary>
    readonly AIBaseBonusesList?[] buildCosts = new AIBaseBonusesList?[CampaignChest.BuildingsArrayLength];

    public AIBuildingBonusManager(CampaignModel campaignModel, RulesData rules, PlayerType level)
    {
        (this.campaignModel, this.rules, this.level) = (campaignModel, rules, level);
        generateBuildingsList();
    }

    /// <summary>
    /// The building must be listed: an unlisted id has position 0, and the resulting index of -1
    /// throws.
    /// </summary>
    public AIBuildingBonus getAIBuildingBonus(AIPlayerState player, int buildingId) =>
        getAIBuildingBonus(player)[positionById[buildingId] - 1];

    /// <summary>The table of the player's present hand. The hand's hash alone is the key.</summary>
    public AIBuildingBonus[] getAIBuildingBonus(AIPlayerState player) =>
        hashedBonusesDict.TryGetValue(player.cards.CurrentHash, out var table)
        ? table
        : hashedBonusesDict[player.cards.CurrentHash] = calculateAIBuildingBonuses(player);

    /// <summary>What constructing the building on a card costs.</summary>
    public AIBaseBonusesList BuildCosts(int cardId) => buildCosts[cardId] ??= AIBaseBonusesList.Of(
        (campaignModel.CampaignChest.GetCardWithId(cardId) as BuildingAdvancementCard)?.GetCost(InvalidId) ?? [],
            ResourcesActionType.Discard);

    /// <summary>
    /// Keeps the order of listOfPossibleBuildings, on which positionById relies.
    /// </summary>
    AIBuildingBonus[] calculateAIBuildingBonuses(AIPlayerState player) =>
        [.. listOfPossibleBuildings.Select(at =>
            new AIBuildingBonus(at.Building, player, at.Area, at.IsSkyIsland, campaignModel, rules, level))];

    void generateBuildingsList()
    {
        var (chest, game) = (campaignModel.CampaignChest, campaignModel.CurrentGame);
        foreach (var (index, area) in AIGameState.AreasOf(campaignModel.Board).Index())
            foreach (var slot in area.Slots) add(slot.GetTopSlot().Building, index, slot.HasCloudIsland);
        // Cards on the mat belong to no charter yet, hence the invalid area.
        addCards(game.AdvancementMat.CardsOnMat, InvalidValue);
        // A held card is valued as if it were built in the holder's own charter, so the player's
        // campaign id serves as the area.
        foreach (var player in game.Players) addCards(player.NonPersonaCardsWithBonusIDs, player.CampaignPlayerInfoID);

        void addCards(IEnumerable<int> ids, int area)
        {
            foreach (var card in ids.Select(chest.GetCardWithId).OfType<BuildingAdvancementCard>())
                add(chest.GetBuildingWithId(card.BuildingId), area, true);
        }

        void add(Building? building, int area, bool isSkyIsland)
        {
            if (building is null) return;
            listOfPossibleBuildings.Add((building, area, isSkyIsland));
            // If a building is listed twice, the later entry wins the lookup by id, although both
            // stay in the table.
            positionById[building.ID] = (short)listOfPossibleBuildings.Count;
        }
    }
}
