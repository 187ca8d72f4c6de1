namespace Orvane.AI;

/// <summary>All that the planner knows of the player it plans for. The search changes it in place.</summary>
internal sealed partial class AIPlayerState
{
    public readonly int playerId;
    public readonly AIPlayerBonuses baseBonus;
    public readonly AIWorkersCollection workers;
    public readonly AIBonusCards cards;
    public readonly AIObjectives Objectives;
    public readonly List<int> PersonasJustUsed = [], PersonasPreviouslyUsed;

    /// <summary>The held personas that are tied to a minion, with how many of those were owned and sent when planning began.</summary>
    public readonly (int Id, WorkerType Type, int Count, int OnBoard)[] PersonasMinions;

    public readonly PersonaState persona296resTypes, persona308zeroInf;
    public readonly bool AgressiveOnRepo;

    /// <summary>What the moves have earned: the first always counts in full, the second fades towards the end of the game.</summary>
    public int heuristicAdditions_VP, heuristicAdditions_other;

    public int stupidInfPaid;
    public bool regularWorkersCanMeet, openedCrateOrBuildBuilding;

    public AIPlayerState(GamePlayerInfo player, CampaignModel campaign, AIHeuristicHelper heuristics, AIBuildingBonusManager buildings,
        int howDeepSearch)
    {
        var (game, supply) = (campaign.CurrentGame, player.Workers);
        (playerId, Heuristics, Buildings, Items) = (player.CampaignPlayerInfoID, heuristics, buildings, new(campaign.CampaignChest));
        workers = new(player, campaign);
        cards = new(player, campaign, heuristics);
        Objectives = new(playerId, game);
        baseBonus = new(player, game, howDeepSearch, this);
        foreach (var good in EnumsLogic.GetGoodList()) baseBonus.addResource(good, player.Goods.Get(good), null);
        foreach (var peril in EnumsLogic.GetPerilList()) baseBonus.addResource(peril, player.Perils.Get(peril), null);
        baseBonus.addResource(ResourceType.Gold, player.Money, null);
        baseBonus.addResource(ResourceType.InfluenceToken, player.InfluenceTokens, null);

        PersonasPreviouslyUsed = cards.CardsPersonasIDs.FindAll(campaign.CampaignChest.IsUtilized);
        PersonasMinions =
        [
            .. from persona in PersonasRelatedToMinions
               where player.HasCardWithId(persona.Id)
               let owned = supply.TotalAmountOfWrokersOfType(persona.Minion)
               select (persona.Id, persona.Minion, owned, owned - supply.NumberOfAvailableWorkersOfType(persona.Minion)),
        ];
        persona296resTypes = AIHeuristicHelper.getPersonaState(campaign, player, 296);
        persona308zeroInf = AIHeuristicHelper.getPersonaState(campaign, player, 308);
        regularWorkersCanMeet = campaign.RulesManager.GetCampaignAndTemporaryRules().BumpingMode != RuleVariantBumpingModeType.SmallCantBump
            || supply.IsWorkerOfTypeAvailable(WorkerType.BigBaseWorker) == ActionStatus.OK;
        AgressiveOnRepo = game.ProgressTrack.GetTurnsLeftToGameFinish() < 2 || player.HasSpectralBasicWorker()
            || playerId == 3 || (game.Players[^1] == player && game.RoundNumber % 10 == 1);
    }

    public AIHeuristicHelper Heuristics { get; }
    public AIBuildingBonusManager Buildings { get; }
    public AIItemsBonusManager Items { get; }

    /// <summary>Holds the assistant who rewards reputation steps.</summary>
    public bool HasKrasnal => cards.HasAdvancementCard(CARD_ASSISTANT_IND, 211);

    public bool HasAssistantCard209 => cards.HasAdvancementCard(CARD_ASSISTANT_IND, 209);

    /// <summary>The capacity to plan for: it will probably grow by one, and after the last game it no longer matters.</summary>
    public static int CapacityToPlanFor(GamePlayerInfo player, CapacityValueType type, CampaignModel campaign) =>
        campaign.CurrentGameIndex == LastGameIndex ? 100
        : player.CampaignPlayer.PlayerCapacityInfo.GetCurrentCapacityForType(type) is var capacity && capacity < 4 ? capacity + 1
        : capacity;

    public AIBuildingBonus BonusAt(int buildingId) => Buildings.getAIBuildingBonus(this, buildingId);

    /// <summary>Copies what is cheap to copy. Cards, objectives and personas are taken back by inverse steps.</summary>
    public void CopySomeOfElements(AIPlayerState other)
    {
        baseBonus.CopyElements(other.baseBonus);
        workers.CopyElements(other.workers);
        PersonasJustUsed.CopyFrom(other.PersonasJustUsed);
        (heuristicAdditions_VP, heuristicAdditions_other) = (other.heuristicAdditions_VP, other.heuristicAdditions_other);
        (regularWorkersCanMeet, openedCrateOrBuildBuilding) = (other.regularWorkersCanMeet, other.openedCrateOrBuildBuilding);
    }

    public void markPersona(int id)
    {
        if (!HasUsedPersona(id)) PersonasJustUsed.Add(id);
    }

    public bool HasUsedPersona(int id) => PersonasJustUsed.Contains(id) || PersonasPreviouslyUsed.Contains(id);

    /// <summary>Marks a persona as used if the player holds it.</summary>
    public bool UsePersona(int id)
    {
        if (!cards.HasPersonaCard(id)) return false;
        markPersona(id);
        return true;
    }

    public bool NeedsForPersona(WorkerType minion)
    {
        foreach (var persona in PersonasMinions)
            if (persona.Type == minion) return true;
        return false;
    }

    public bool HasAnyGoodOfType(ResourceType type) => baseBonus.howManyAtColumn(AIAlgorythmerHelper.GetResourceIndexAtArray(type)) > 0;

    public bool isStatePossible() => baseBonus.HowManyResources(false) >= 0 && baseBonus.GetHowManyPerils() >= 0
        && baseBonus.GetHowManyGold(false) >= 0
        && baseBonus.howManyAtColumn(BONUS_INFTOKEN_IND) >= 0 && baseBonus.howManyAtColumn(BONUS_ANYGOOD_GET_IND) >= 0;

    public void addPointsForPersona225beforeReturnAll(AIVertex vertex)
    {
        var abroad = 0;
        foreach (var place in workers.moreInfoWorkers.Places)
            if (place.Area != playerId) abroad++;
        if (abroad <= 1 || !UsePersona(PERSONA_225)) return;
        heuristicAdditions_VP += AIHeuristicHelper.HEUR_VP;
        baseBonus.addResource(BONUS_GOLD_IND, 1, vertex);
    }
}
