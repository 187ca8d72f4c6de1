namespace Orvane.AI;

// The cards that are worth playing before a worker is placed. -1 is "none".
public sealed partial class AIAlgorithmer
{
    AIBonusCards Cards => Position.Player.cards;

    int[] NontreasureCardsFromAdvPile =>
        [.. Game.AdvancementMat.CardsOnPile.Where(id => Chest.GetCardWithId(id) is not TreasureAdvancementCard)];

    int cardToPlayFirst() => new[] { TrigerGauntlet, TrigerTome, TriggerLoyalPersona, TriggerItem, TrigerChalice }
        .Select(trigger => trigger()).FirstOrDefault(card => card != InvalidId, InvalidId);

    int TrigerGauntlet() =>
        Cards.CardsPersonasAtBoxIDs.Count == 0
            ? InvalidId
            : Cards.HasAdvancementCard_slow(GetTreasuresGauntlets(!Player.HasSpectralBasicWorker()));

    int TrigerTome() => NontreasureCardsFromAdvPile.Length == 0 ? InvalidId : Cards.HasAdvancementCard_slow(GetTreasuresTomes());

    int TriggerLoyalPersona() => Cards.CardsLoyalPersonasIDs.FirstOrDefault(
        id => AIHeuristicHelper.IsItWorthToTrigetloyalPersona(id, Position.Player, CampaignModel0, Position.Game), InvalidId);

    int TrigerChalice() =>
        Position.Game.ProgressTrack.GetHowmanySlotsLeft() < 3 || aiWantReputation()
            ? Cards.HasAdvancementCard_slow(GetTreasuresChalice())
            : InvalidId;

    // Only a rough answer: the tree search compares the positions as they stand, the other levels craft whatever they can pay for.
    int TriggerItem()
    {
        refreshAllElements(howDeepSearchForFastCheck);
        var (best, bestValue) = (InvalidId, useNewMonteCarloAlgorythm
            ? Position.calculateHeuristic(null, 0)
            : new AIExhaustiveSearch(Position).SearchAndWalk());
        foreach (var item in refreshAllElements(howDeepSearchForFastCheck).Player.cards.CardsAdvancementsIDsByType[CARD_ITEM_IND])
        {
            if (!refreshAllElements(howDeepSearchForFastCheck).performeMove_craftItem(item)) continue;
            var value = useNewMonteCarloAlgorythm ? Position.calculateHeuristic(null, 0) : new AIExhaustiveSearch(Position).Search();
            if (value > bestValue) (best, bestValue) = (item, value);
        }
        return best;
    }

    /// <summary>The private income is saved for the second half of the game, and longer while the plan adds an income building.</summary>
    bool TriggerPrivatIncomePersona(AIVertex tree)
    {
        if (!Player.HasCardWithId(PERSONA_253) || Chest.IsUsed(PERSONA_253) || Game.IsPersonaUseBlocked(playerId, PERSONA_253))
            return false;
        var addsIncome = tree.BestPath().Any(move => Chest.GetBuildingWithId(move.buildingId) is IncomeBuilding);
        var track = Position.Game.ProgressTrack;
        return track.estimateHowManyRoundsLeft(0) < track.estimateHowManyRoundsThereWas() / (addsIncome ? 4 : 2);
    }
}
