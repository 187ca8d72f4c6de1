namespace Orvane.AI;

/// <summary>
/// A planned player's resource ledger. It leaves "any good" and "any minion" open for as long as it can, so the search need not branch on
/// them.
/// </summary>
/// <remarks>
/// Paying any good lowers only a row's counter, so its goods may add up to more than the counter. Later gains go to a new row,
/// because they cannot have been the ones that were paid.
/// </remarks>
internal sealed partial class AIPlayerBonuses
{
    const int HOW_MAY_ROWS = 15;
    const int Counter = BONUS_EXTRA_COUNTER, Gold = BONUS_GOLD_IND, AnyGood = BONUS_ANYGOOD_GET_IND;
    const int Influence = BONUS_INFTOKEN_IND, Reputation = BONUS_INFTOKEN_OR_REPUTATION_IND;
    const int defaultResourceType = BONUS_WOOD_GOOD_IND;

    public int HeuristicAdditions, maxInfluenceCount, freeSlotsOnReputation, scoredRepo;

    readonly AIPlayerState owner;
    readonly int[] bonusRegular = new int[HOW_MAY_ROWS * BONUS_ARRAY_SIZE];
    readonly int[] perils = new int[PerilTypesCount];
    readonly bool hasPersona255;
    int currentRowRegular;
    bool paidWihAny;

    /// <summary>An empty ledger; the owner's workers must be known already.</summary>
    public AIPlayerBonuses(GamePlayerInfo player, GameModel gameModel, int howDeepSearch, AIPlayerState owner)
    {
        this.owner = owner;
        maxInfluenceCount = player.InfluenceTokensMax;
        freeSlotsOnReputation = gameModel.ReputationTrack.GetSpacesLeft();
        // The planner's own hand, which leaves out personas that an opponent has silenced until the next income.
        hasPersona255 = owner.cards.HasPersonaCard(PERSONA_255);
        sendWorkersTypes = new AIWorkerType[howDeepSearch];
        sellBuyWorkerInfo = new(howDeepSearch);
        initMinionSet(owner.workers.availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers);
    }

    /// <summary>Present only while the chosen plan is walked, and afterwards.</summary>
    public AIPostprocesingInfo? postprocesingInfo { get; private set; }

    public void SetSearchMode(AITreeSearchMode newMode) => postprocesingInfo = newMode == AITreeSearchMode.Postprocessing ? new() : null;

    public void CopyElements(AIPlayerBonuses other)
    {
        other.bonusRegular.AsSpan(0, (other.currentRowRegular + 1) * BONUS_ARRAY_SIZE).CopyTo(bonusRegular);
        other.bonusMinions.AsSpan(0, (other.currentRowMinions + 1) * BONUS_MINION_ARRAY_SIZE).CopyTo(bonusMinions);
        other.perils.AsSpan().CopyTo(perils);
        other.sendWorkersTypes.AsSpan().CopyTo(sendWorkersTypes);
        sellBuyWorkerInfo.CopyElements(other.sellBuyWorkerInfo);
        (currentRowRegular, currentRowMinions, paidWihAny) = (other.currentRowRegular, other.currentRowMinions, other.paidWihAny);
        (HeuristicAdditions, maxInfluenceCount) = (other.HeuristicAdditions, other.maxInfluenceCount);
        (freeSlotsOnReputation, scoredRepo) = (other.freeSlotsOnReputation, other.scoredRepo);
        missinfInfFromMinionsAtCurrentRow = other.missinfInfFromMinionsAtCurrentRow;
        addNewMinionAndNotSendAnyMinionAfterTaht = other.addNewMinionAndNotSendAnyMinionAfterTaht;
    }

    public int howManyAtColumn(int columnInd)
    {
        var sum = 0;
        for (var row = 0; row <= currentRowRegular; row++) sum += cell(row, columnInd);
        return sum;
    }

    public int HowManyResources(bool withMinionsBonus) =>
        howManyAtColumn(Counter) + (withMinionsBonus ? howManyAtMinionsColumn(AnyGood) : 0);
    public int GetHowManyGold(bool withMinionsBonus) => howManyAtColumn(Gold) + (withMinionsBonus ? howManyAtMinionsColumn(Gold) : 0);
    public int GetHowManyPotentioanRepoIHave() => howManyAtColumn(Reputation);
    public int GetHowManyInfluencesCanAdd() => maxInfluenceCount - GetHowManyInfluencesCanHave(false);
    public int HowManyResourcesTypesPossible() =>
        Math.Min((howManyAtColumn(BONUS_WOOD_GOOD_IND) > 0 ? 1 : 0) + howManyAtColumn(AnyGood), GoodTypesCount);
    public int GetHowManyPerils() => perils[0] + perils[1] + perils[2] + perils[3] + perils[4] + perils[5];
    public int GetHowManyPerilTypes() => perils.Count(count => count > 0);
    public int getIndexOfPerilToPay() =>
        Array.FindIndex(perils, count => count > 0) is >= 0 and var index ? BONUS_MIN_PERIL_IND + index : 0;

    /// <summary>Tokens in hand, without those the plan has put on the reputation track.</summary>
    public int GetHowManyInfluencesNotReputation(bool withMinionsBonus) =>
        howManyAtColumn(Influence) + (withMinionsBonus ? howManyAtMinionsColumn(Influence) : 0);

    /// <summary>Tokens in hand and those the plan has put on the reputation track, which it may still take back.</summary>
    public int GetHowManyInfluencesCanHave(bool withMinionsBonus) =>
        howManyAtColumn(Influence) + howManyAtColumn(Reputation) + (withMinionsBonus ? howManyAtMinionsColumn(Influence) : 0);

    public int GetHowManyGoodsTypes()
    {
        var kinds = howManyAtColumn(AnyGood);
        for (var good = BONUS_MIN_GOOD_IND; good <= BONUS_MAX_GOOD_IND; good++)
            if (howManyAtColumn(good) > 0) kinds++;
        return Math.Min(kinds, GoodTypesCount);
    }

    public void ScoreObjective218()
    {
        scoredRepo += 3;
        PayAtColumn(3, Reputation, false);
    }

    public void ScoreObjective221()
    {
        var tokens = GetHowManyInfluencesCanHave(false);
        if (tokens < 4) return;
        scoredRepo += tokens - 3;
        PayAtColumn(scoredRepo, Reputation, false);
    }

    // Paying and taking back commits the butlers whose gold the claim counted on.
    public void ScoreObjective215(AIVertex vertex)
    {
        if (howManyAtColumn(Gold) > 5) return;
        addResource(Gold, -6, vertex);
        addResource(Gold, 6, vertex);
    }

    ref int cell(int row, int column) => ref bonusRegular[row * BONUS_ARRAY_SIZE + column];
}
