/*
 * Weighs the chest's cards for the player being planned and keeps the results in arrays.
 * CalculateBaseHeuristicsOfCards is the entry: it sets the playing style, clears the card and
 * crate totals, refreshes the building points, then values each card by its kind. Values are added
 * rather than assigned, because a building also raises the crate card it leaves, which the loop
 * may reach earlier or later. Ways to regain the body are raised last, on top of the ordinary
 * values.
 */
namespace Orvane.AI;

// How much the planned player wants to hold each card. All tables are indexed by card id.
internal sealed partial class AIHeuristicHelper
{
    /// <summary>How much each building card's line of crates unlocks.</summary>
    static readonly int[] TechTreeHeuristic = tableOf(CampaignChest.CardsArrayLength, 0,
        (10, [39, 82]), (9, [83, 84]), (8, [23, 35]), (7, [38, 89, 103, 104]), (6, [109, 112]),
        (5, [40, 41, 42, 44, 59, 67, 105, 113, 114]),
        (4, [68, 69, 85, 86, 87, 88, 106, 107, 108, 110, 118]),
        (3, [52, 53, 58, 61, 62, 70, 71, 72, 73, 76, 77, 91, 98, 115, 116, 117, 119, 120]));

    public readonly int[] CardsBaseHeuristics = new int[CampaignChest.CardsArrayLength];
    public readonly int[] CratesTechTreeHeuristic = new int[CampaignChest.CardsArrayLength];
    /// <summary>
    /// Not cleared with the other two arrays, as valueOfBuilding overwrites the entry of each
    /// building card it values.
    /// </summary>
    readonly int[] BuildingsUsabilitiesInMycharter = new int[CampaignChest.CardsArrayLength];

    /// <summary>Runs before the weights are recalculated, so it reads the flags of the refresh before.</summary>
    public void CalculateBaseHeuristicsOfCards(
        AIGameState game, CampaignModel campaign, AIPlayerState player, GamePlayerInfo playerInfo, PlayerType aiLevel, int personalityType)
    {
        var (chest, isLate) = (campaign.CampaignChest, IsLateCampaign(campaign));
        // Has to come before the missing buildings are counted and the assistants valued, since
        // both read PlayingStyle.
        PlayingStyle = getPlayingStyle(game, player, campaign, aiLevel, personalityType);
        Array.Clear(CardsBaseHeuristics);
        Array.Clear(CratesTechTreeHeuristic);
        InitBuildingsHeuristics(chest);

        var arrangement = ArrangementOf(campaign, player.playerId);
        // Scored without the cheap-slot bonus, just as valueOfBuilding scores its trials, so the
        // difference between the two shows only what the new building changes.
        var charterValue = CalculateCharterHeuristic(arrangement, isLate, false, InvalidValue);
        // Being 1.5 buildings short gives 750; a shortage of up to 0.1 counts as none.
        var urgeToBuild = GetMissingBuildingsCount(game, player, campaign) is > 0.1f and var missing ? (int)(missing * 500) : 0;
        foreach (var card in chest.Cards)
        {
            if (card is null) continue;
            var value = card switch
            {
                AssistantAdvancementCard => valueOfAssistant(card.Id),
                GuestAdvancementCard guest =>
                    valueOfGuest(guest, game.ProgressTrack.GetHowManyIncomsLeft(), campaign.CampaignPlayers.Count),
                BuildingAdvancementCard building => valueOfBuilding(building) + urgeToBuild,
                CrateAdvancementCard =>
                    valueOfCrate(card.Id) + (player.cards.GetNumberOfCardsOfType(CARD_UNCONSTRACTEDBUILDING_IND) == 0 ? urgeToBuild : 0),
                FriendAdvancementCard friend => valueOfFriend(friend, playerInfo),
                TreasureAdvancementCard => valueOfTreasure(card.Id),
                ItemAdvancementCard => valueOfItem(card.Id, game, player, playerInfo),
                _ => HEUR_UNKNOWN_CARD,
            };
            CardsBaseHeuristics[card.Id] += value;
        }
        if (playerInfo.HasSpectralBasicWorker()) valueWaysToRegainBody(player);

        int valueOfBuilding(BuildingAdvancementCard card)
        {
            var (techTree, crate) = (TechTreeHeuristic[card.Id], CrateOf(card, chest));
            if (crate != InvalidId)
            {
                // Card 39 has 10 in the table, so its crate gains 500 here and the building itself
                // 1200 below. Several buildings leading to one crate add up.
                CardsBaseHeuristics[crate] += techTree * 50;
                CratesTechTreeHeuristic[crate] += techTree;
            }
            var (_, slot) = CalculateBestCloudIslandArrangement(arrangement, [card.BuildingId], InvalidValue, isLate, false, out var best);
            // Without a slot, best is int.MinValue and subtracting from it could overflow, so the
            // gain becomes 0. With a slot it can be negative, when the building would cover a
            // better one.
            BuildingsUsabilitiesInMycharter[card.Id] = slot == InvalidValue ? 0 : best - charterValue;
            // Late in the campaign points weigh in: 6 points just cancel the 900, and 10 points
            // add 600.
            return (crate != InvalidId || isLate ? 3500 : 2800)
                + (player.cards.HasPersonaCard(276) ? 1000 : 0)
                + (GetBuildingWantBuildFirstIds().Contains(card.Id) ? 1000 : 0)
                + (isLate ? bldVP[card.BuildingId] * 150 - 900 : 0)
                + BuildingsUsabilitiesInMycharter[card.Id] + techTree * 120;
        }
    }

    /// <summary>The crate card that constructing this building leaves; -1 for none.</summary>
    public static int CrateOf(BuildingAdvancementCard card, CampaignChest chest) =>
        chest.GetCardWithId(card.CrateId + CrateCardsOffset)?.Id ?? InvalidId;

    int valueOfAssistant(int id)
    {
        var (forBuilder, usual) = id switch
        {
            206 => (3500, 3500),
            207 => (3490, 3490),
            208 => (500, 2000),
            209 => (3000, 4200),
            210 => (500, 3200),
            211 => (500, 2500),
            212 => (500, 1500),
            213 => (500, 2100),
            _ => EnumsAI.Report("na macie jest nieznana karta", (HEUR_UNKNOWN_CARD, HEUR_UNKNOWN_CARD)),
        };
        // Any style but Default takes the first number, so 210 is worth 500 to a builder and 3200
        // otherwise.
        return PlayingStyle == AIPlayingStyle.Default ? usual : forBuilder;
    }

    int valueOfGuest(GuestAdvancementCard guest, int incomesLeft, int players)
    {
        // DefaultIfEmpty supplies a 0 for a guest without bonuses, where Max would otherwise
        // throw.
        var values = guest.Bonus.Select(getHeuristucOfResourceForGuestCard).DefaultIfEmpty();
        // Below four players only the best bonus counts, from four on their sum. Bonuses worth
        // 1600 and 200 with three incomes left give 3 * 1600 * 9 / 10 + 1000 = 5320 for three
        // players and 5860 for four.
        return incomesLeft * (players < 4 ? values.Max() : values.Sum()) * 9 / 10 + 1000;
    }

    /// <summary>
    /// The switch binds tighter than the product, so the quantity multiplies the chosen value: 2
    /// gold are worth 1600, or 2200 when gold can be spent.
    /// </summary>
    int getHeuristucOfResourceForGuestCard(ResourcesWithQuantity bonus) => bonus.Quantity * bonus.ResourceType switch
    {
        ResourceType.Gold => HEUR_CAN_SPEND_GOLD ? 1100 : 800,
        ResourceType.VP => HEUR_VP,
        var type => type.IsGoodOrNoType() ? 200 : 0,
    };

    int valueOfCrate(int id)
    {
        if (!GetCratesThatUnlockMinions().Contains(id - CrateCardsOffset)) return 4000;
        // Adds to what buildings gave this crate, so it relies on the array being cleared and on
        // one call per refresh.
        CratesTechTreeHeuristic[id] += 5;
        return 5500;
    }

    int valueOfFriend(FriendAdvancementCard friend, GamePlayerInfo player)
    {
        if (friend.CharterType != player.CampaignPlayer.CharterType) return 1000;
        var prefersPoints = player.CampaignPlayerInfoID == 0 || !HEUR_CAN_SPEND_GOLD;
        // Only the first bonus is read, and it must exist. A match with the preference, whether
        // for points or for something else, gives 10800, a mismatch 10600.
        return (friend.Bonus[0].ResourceType == ResourceType.VP) == prefersPoints ? 10800 : 10600;
    }

    static int valueOfTreasure(int id) => id switch
    {
        236 or 237 => 4300,
        >= 238 and <= 240 => 8000,
        >= 241 and <= 244 => 2000,
        >= 245 and <= 249 => 3000,
        _ => 1000,
    };

    int valueOfItem(int id, AIGameState game, AIPlayerState player, GamePlayerInfo playerInfo)
    {
        var reward = player.Items.CraftBonus(id);
        var value = reward.getHeuristicOfgoodsAndGold() + (id is 262 or 266 ? 400 : -1200)
            + reward.getHeuristicOf_vp_rep_inf(game.ReputationTrack.HowManyTokensPut(1) < 1 ? 0 : 1000, HEUR_INF_ON_HAND);
        var missing = 3;
        // Costs are stored as negative quantities, hence the sign. Goods in hand count only up to
        // what the item asks of that kind.
        foreach (var (good, quantity) in player.Items.CraftCosts(id).Elements)
            missing -= Math.Min(playerInfo.Goods.Get(AIAlgorythmerHelper.index2ResourceType(good)), -quantity);
        // Two tenths are always lost, and one more per missing good: 3000 becomes 2400 with three
        // matching goods in hand and 1500 with none.
        return value - (missing + 2) * (value / 10);
    }

    void valueWaysToRegainBody(AIPlayerState player)
    {
        // A card already held takes the bonus alone; only without one are the four listed cards
        // raised, such as 236 from 4300 to 24300.
        var held = player.cards.HasAdvancementCard_slow(GetBodyBackCards());
        (int Id, int Value)[] ways = held != InvalidId ? [(held, 30000)] : [(287, 30000), (288, 30000), (236, 20000), (243, 20000)];
        foreach (var (id, value) in ways) CardsBaseHeuristics[id] += value;
    }
}
