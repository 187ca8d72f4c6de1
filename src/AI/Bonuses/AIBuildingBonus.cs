/*
 * Works out, entirely in the constructor, what a visit to one building is worth to one player. The
 * building's own steps fill the cost and bonus ledgers, and whatever has no column goes to
 * extraCost and extraBonus. Assistants, personas, friends and rule variants then adjust those four
 * and the heuristic additions, or close the building. The order matters, since the later steps
 * read what the earlier ones have recorded. The campaign is read at that moment, so an instance
 * doesn't follow later changes to it.
 */
using static Orvane.AI.ExtraBonusType;

namespace Orvane.AI;

/// <summary>What using one building costs and gives a player who holds one particular hand.</summary>
internal sealed class AIBuildingBonus
{
    public readonly AIBaseBonusesList cost, bonus;
    public readonly AIExtraBuildingBonus extraCost = new(), extraBonus = new();
    /// <summary>
    /// Personas that this visit would use and that the campaign doesn't yet list as utilized.
    /// </summary>
    public readonly List<int> personasToMark = [];

    /// <summary>A friend would add to a minion's gold or point here, because the building itself gives none.</summary>
    public bool canGetExtraBonusForGold, canGetExtraBonusForVP;

    /// <summary>
    /// Worth that has no ledger column, in heuristic units rather than in points or goods.
    /// </summary>
    public int heuristicAdditions_VP, heuristicAdditions_other;
    /// <summary>
    /// The constructor's steps can only close the building; none of them opens it again.
    /// </summary>
    public bool isAvailableforMe = true, isAvailableforMyRegularWorkers = true;

    readonly Building building;
    readonly CampaignModel campaign;
    readonly PlayersCharter? charter;
    readonly int whichCharter, playerId;

    public AIBuildingBonus(
        Building building, AIPlayerState player, int whichCharter, bool isSkyIsland, CampaignModel campaign, RulesData rules,
            PlayerType ailevel)
    {
        (this.building, this.campaign, this.whichCharter, playerId) = (building, campaign, whichCharter, player.playerId);
        // Null for an area that isn't a charter: the commons and the cloud port lie past the end
        // of the list, and a card on the mat has a negative area.
        charter = campaign.Board.PlayersCharters.ElementAtOrDefault(whichCharter);
        cost = AIBaseBonusesList.Of(building.Cost, ResourcesActionType.Discard, extraCost);
        // An income building's own Bonus is left out, because a visit puts a token there instead,
        // which the next line records as a special effect.
        bonus = AIBaseBonusesList.Of(building is IncomeBuilding ? [] : building.Bonus, ResourcesActionType.Take, extraBonus);
        if (building is IncomeBuilding) extraBonus.addSpecificBonus(PutTokenAtIncomeBuildingExtraBonus);
        if (building.ID is 22 or 43 or 52 or 58 or 74 or 87 or 88 or 109) extraCost.addSpecificBonus(PayInfStupid);
        if (building.ID == CampaignChest.TreasuryId && player.Heuristics.HEUR_CAN_CHANGE_ONE_RES_TO_MORE_THAN_GOLD)
            heuristicAdditions_other -= 400;

        // Must follow the ledgers above, because assistant 209 looks for progress steps in
        // extraCost and extraBonus.
        addAssistants(player);
        // A persona can change the result without being marked: addPersona returns false for the
        // one that merely closes the cloud port.
        foreach (var persona in player.cards.CardsPersonasIDs)
            if (addPersona(persona) && !campaign.CampaignChest.IsUtilized(persona)) personasToMark.Add(persona);
        if (IsOwn && charter is { CharterType: var type })
        {
            // Runs after assistants and personas, so a point added by one of them is an entry that
            // a friend can raise: (BONUS_VP_IND, 1) becomes 2. The flag is set only when the
            // friend is held and there was nothing to raise.
            canGetExtraBonusForGold = player.cards.HasFriendCard(type, ResourceType.Gold) && !bonus.Increase(BONUS_GOLD_IND);
            canGetExtraBonusForVP = player.cards.HasFriendCard(type, ResourceType.VP) && !bonus.Increase(BONUS_VP_IND);
        }
        addRules(rules, isSkyIsland);
        // The easy level keeps away from the market through round 5.
        if (ailevel == PlayerType.AIEasy && building.ID == CampaignChest.MarketId && campaign.CurrentGame.RoundNumber <= 5)
            isAvailableforMe = false;
    }

    /// <summary>
    /// False without a charter, since a missing owner equals no player id.
    /// </summary>
    bool IsOwn => charter?.OwnerId == playerId;
    string MerchantsRoll => campaign.CampaignChest.CurrentGameCardsData.GetValue(PERSONA_232, MerchantPersonaCard.DiceRollResultKey);

    public bool Has(ExtraBonusType effect) => extraCost.HasSpecificElementOfType(effect) || extraBonus.HasSpecificElementOfType(effect);

    void addAssistants(AIPlayerState player)
    {
        // At most one assistant belongs to a building. The fallback's InvalidId stands for no
        // card, and its column and count are placeholders.
        var (assistant, column, count) = building.ID switch
        {
            CampaignChest.ZeppelinId => (207, BONUS_VP_IND, 1),
            CampaignChest.GildmoorId => (206, BONUS_VP_IND, 2),
            CampaignChest.GrandstandId => (208, BONUS_INFTOKEN_OR_REPUTATION_IND, 1),
            CampaignChest.TreasuryId => (213, BONUS_INFTOKEN_IND, 1),
            CampaignChest.MarketId => (212, BONUS_INFTOKEN_OR_REPUTATION_IND, 1),
            CampaignChest.CloudPortId => (210, BONUS_VP_IND, 1),
            _ => (InvalidId, 0, 0),
        };
        if (player.cards.HasAdvancementCard(CARD_ASSISTANT_IND, assistant)) bonus.AddElement(column, count);
        if (!player.HasAssistantCard209) return;
        // Pays per occurrence, so a building with two progress steps yields two points. Only bonus
        // grows here, not the lists being enumerated.
        foreach (var effect in extraCost.SpecificElements.Concat(extraBonus.SpecificElements))
            if (effect == ProgressExtraBonus) bonus.AddVPPoint(1);
    }

    /// <summary>True when visiting the building counts as using the persona.</summary>
    bool addPersona(int persona)
    {
        switch (persona)
        {
            // These goods personas look only at whether the cost has an entry in the column, so
            // paying three of the good still gives one point.
            case 219 when cost.HasResourceOfType(BONUS_PUMPKIN_GOOD_IND):
            case 233 when cost.HasResourceOfType(BONUS_COAL_GOOD_IND):
            case 258 when cost.HasResourceOfType(BONUS_WOOD_GOOD_IND):
            case 280 when cost.HasResourceOfType(BONUS_CLAY_GOOD_IND):
            case 303 when cost.HasResourceOfType(BONUS_METAL_GOOD_IND):
            case 314 when cost.HasResourceOfType(BONUS_GRAIN_GOOD_IND):
            case 275 when whichCharter == CharterIndexCommons:
                bonus.AddVPPoint(1);
                return true;
            case 224 when Has(ClaimObjectiveExtraBonus):
                bonus.AddVPPoint(2);
                return true;
            // Pays only on the player's first use of a building that stands in their own charter
            // and was built in the current game.
            case 276 when IsOwn && !building.WasBuildingUsedByPlayer(playerId) && building.BuiltAtGameInd == campaign.CurrentGameIndex:
                bonus.AddVPPoint(4);
                return true;
            case 223 when extraBonus.HasSpecificElementOfType(GetPrivateObjectiveCardExtraBonus):
            // The roll is stored as text and counts charters from 1, so area 0 matches "1".
            case PERSONA_232 when MerchantsRoll == $"{whichCharter + 1}":
                heuristicAdditions_other += 500;
                return true;
            case PERSONA_225 when charter is not null && !IsOwn:
                heuristicAdditions_other += 250;
                return true;
            // Reads the card part of the cost, where discarded item cards are recorded.
            case 273 when extraCost.HasCardOfType(CARD_ITEM_IND):
                extraBonus.addSpecificBonus(GetTopAdvancementCardExtraBonus);
                return true;
            case 331 when charter is not null:
                extraBonus.addSpecificBonus(RollGamblerDice);
                return true;
            // Holding this persona bars the player from the cloud port. Nothing is used by that,
            // hence false.
            case PERSONA_REBEL_373 when building.ID == CampaignChest.CloudPortId:
                isAvailableforMe = false;
                return false;
            default:
                return false;
        }
    }

    void addRules(RulesData rules, bool isSkyIsland)
    {
        if (IsOwn)
        {
            // In the player's own charter this is the only rule that applies; everything below
            // concerns other places.
            isAvailableforMyRegularWorkers =
                rules.CanSendRegularWorkersToMyCharter != RuleVariantCanSendRegularWorkersToMyCharterType.Not_Available;
            return;
        }
        // Stands before the charter check so that it also covers entries without a charter, such
        // as building cards on the mat.
        if (isSkyIsland && rules.CanSendRegularWorkersToOthersPlayersCloudIslands
            == RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands.Not_Available)
            isAvailableforMe = false;
        if (charter is null) return;

        // A game with one player has 0 opponents, which the division below must not meet.
        var (isActive, opponents) = (charter.State == CharterStateType.Active, campaign.CurrentGame.Players.Count - 1);
        if (rules.BonusAfterSendToOtherCharter == RuleVariantBonusAfterSendToOtherCharterType.VPAfterMatchingDiceRoll)
            heuristicAdditions_VP += isActive ? 125 : 166;
        // The goods and gold paid go to the charter's owner, so their worth is charged again,
        // shared among the opponents. The cost is negative: one worth -600 with 3 opponents adds
        // -200.
        if (rules.WhoGetsDiscardedResources == RuleVariantWhoGetsDiscardedResourcesType.CharterOwner && isActive && opponents > 0)
            heuristicAdditions_VP += cost.getHeuristicOfgoodsAndGold() / opponents;
        // The entry payment is recorded only while the player has no influence token in that
        // charter.
        if (rules.CostOfSendWorkerToOtherCharter == RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken
            && charter.GetInfluenceTokensOfPlayer(playerId) == 0)
            extraCost.addSpecificBonus(PayInfWhenEnterOtherPlayerCharter);
    }
}
