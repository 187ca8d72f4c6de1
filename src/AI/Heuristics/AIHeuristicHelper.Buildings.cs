/*
 * Scores how well a charter's buildings work together and finds the slot where a new building
 * raises that score most. InitBuildingsHeuristics has to fill bldVP before an arrangement is
 * scored. CalculateBestCloudIslandArrangement then tries one building on one slot at a time, and
 * CalculateCharterHeuristic scores the outcome from single values, pair penalties and combos.
 * Income buildings and new objective cards are valued separately, by the time left on the progress
 * track.
 */
namespace Orvane.AI;

// A building is judged by what it adds to its charter. An arrangement is the charter's building ids in slot order.
internal sealed partial class AIHeuristicHelper
{
    const int HEUR_BUILDING_VERY_GOOD = 1100, HEUR_BUILDING_GOOD = 1000, HEUR_BUILDING_MEDIUM = 600, HEUR_BUILDING_WEAK = 200;
    /// <summary>
    /// Charged in halves, once at each member of a pair, so a charter holding both 25 and 30 loses
    /// 450 twice.
    /// </summary>
    const int HEUR_BUILDING_PAIRS = -900;
    const float HEUR_FLT_PART_OF_INCOME_PERCANTAGE = 0.75f, HEUR_ANY_MINION_FROM_INCOME_BUILDING = 1500;
    const int BuildingIds = 500;

    /// <summary>
    /// A combo needs two members from each of two sets. The sets of two ids are also pairs in
    /// bldPairs, so completing one costs 900 against the 1100 a combo brings.
    /// </summary>
    static readonly int[] BuildingsList_gold2vp = [42, 55, 39], BuildingsList_minion2gold = [84, 87], BuildingsList_res2vp = [105, 108];
    static readonly int[] BuildingsList_any2res = [52, 55, 58, 74], BuildingsList_resORmetal = [55, 52, 88];
    static readonly int[] BuildingsList_gold2build = [67, 70], BuildingsList_metal2crate = [98, 101];
    static readonly int[] BuildingsList_2minions = [35, 40, 45, 49, 69, 72, 82, 85, 103, 106, 118, 121];
    static readonly int[] BuildingsList_incomeMinions = [120, 123], BuildingsList_oneRes2gold = [23, 44, 73, 89];

    static readonly int[] bldH = tableOf(BuildingIds, HEUR_BUILDING_MEDIUM,
        (HEUR_BUILDING_WEAK,
        [
            26, 28, 30, 31, 38, 41, 46, 48, 50, 51, 53, 54, 56, 57, 61, 62, 63, 64, 65, 66, 68, 71, 76, 77, 78, 79, 80, 81, 83, 86, 91, 92,
            93, 95, 96, 97, 99, 100, 102, 104, 107, 112, 113, 115, 116, 119, 120, 122, 123,
        ]),
        (610, [52, 59]),
        (990, [109, 110, 117]),
        (HEUR_BUILDING_GOOD,
            [23, 35, 39, 40, 42, 44, 45, 49, 55, 67, 69, 70, 72, 73, 82, 84, 85, 87, 89, 101, 103, 105, 106, 108, 118, 121]),
        (1010, [114]));

    /// <summary>For each building, the one that does the same job.</summary>
    static readonly int[] bldPairs = partnersOf(
        (25, 30), (26, 32), (28, 31), (35, 40), (38, 41), (39, 42), (45, 49), (46, 50), (48, 51), (52, 55), (53, 56), (54, 57),
        (61, 64), (62, 65), (63, 66), (67, 70), (68, 71), (69, 72), (76, 79), (77, 80), (78, 81), (82, 85), (83, 86), (84, 87),
        (91, 100), (98, 101), (99, 102), (103, 106), (104, 107), (105, 108), (112, 115), (113, 116), (114, 117), (118, 121), (119, 122),
            (120, 123));

    readonly int[] bldVP = new int[BuildingIds];

    public static int[] ArrangementOf(CampaignModel campaign, int playerId) =>
        [.. campaign.Board.PlayersCharters[playerId].Slots.Select(slot => slot.GetTopSlot().BuildingId)];

    public static int CalculateHeuristicOfNewObjectiveCard(AIGameState game, AIPlayerState player)
    {
        var value = 800 / Math.Max(1, player.Objectives.objectivesToScore.Count + player.Objectives.unknownObjectivesToScore);
        // With two open objectives the value is 400; it stays so at 9 or more slots left, halves
        // to 200 from 6 to 8, and is 0 below 6.
        return game.ProgressTrack.GetHowmanySlotsLeft() switch { < 6 => 0, > 8 => value, _ => value / 2 };
    }

    public void InitBuildingsHeuristics(CampaignChest chest)
    {
        for (var id = 0; id < BuildingIds; id++) bldVP[id] = chest.GetBuildingWithId(id)?.Points ?? 0;
    }

    public int CalculateCharterHeuristic(ReadOnlySpan<int> buildingsIds, bool lateCampaign, bool arrangeCloudIslands, int cheapestVP)
    {
        var sellsMinions = buildingsIds.ContainsAny(BuildingsList_minion2gold);
        int value = 0, cheapSlots = 0;
        foreach (var id in buildingsIds)
        {
            // The empty slot is tested first because -1 is no valid index into bldVP; it counts as
            // cheap but adds no value.
            if (id == InvalidId || bldVP[id] == cheapestVP) cheapSlots++;
            if (id == InvalidId) continue;
            // Points count against a building: of two rated 1000, one with 2 points leaves 998 and
            // one with 7 leaves 993.
            value += bldH[id] - bldVP[id];
            // A partner must exist before it is searched for: an empty slot is InvalidId too and
            // would otherwise pass as the partner of an unpaired building.
            if (bldPairs[id] != InvalidId && buildingsIds.Contains(bldPairs[id])) value += HEUR_BUILDING_PAIRS / 2;
            if (!sellsMinions && BuildingsList_2minions.Contains(id)) value -= 790;
        }

        // Leave a slot on show that is cheap to build over.
        if (lateCampaign && arrangeCloudIslands && HEUR_CAN_HAS_TECH_TREE_CARDS_AVAILABLE)
            value += (cheapestVP, cheapSlots) switch { (InvalidValue, 1) => 10000, (not InvalidValue, >= 1) => 1000, _ => 0 };

        return value
            + addHeuristicForCombo(buildingsIds, BuildingsList_2minions, BuildingsList_minion2gold)
            + (HEUR_CAN_BUY_MINIONS ? addHeuristicForCombo(buildingsIds, BuildingsList_minion2gold, BuildingsList_gold2vp) : 0)
            + addHeuristicForCombo(buildingsIds, BuildingsList_any2res, BuildingsList_res2vp)
            + addHeuristicForCombo(buildingsIds, BuildingsList_resORmetal, BuildingsList_metal2crate)
            + addHeuristicForCombo(buildingsIds, BuildingsList_minion2gold, BuildingsList_gold2build);
    }

    /// <summary>Which of these buildings to put on which slot; both -1 when there is no place.</summary>
    public (int Island, int Slot) CalculateBestCloudIslandArrangement(
        int[] buildingsIds, int[] islandsIds, int cantBuildOnThisSlot, bool lateCampaign, bool arrangeCloudIslands, out int bestHeur)
    {
        // Lowest points among the slots and the buildings on offer, leaving out id 0 and buildings
        // worth exactly 1. An empty slot enters as -1, which undercuts positive points and leads
        // to the 10000 case if one empty slot remains after the trial. If nothing qualifies,
        // int.MaxValue stays and no slot counts as cheap.
        var cheapestVP = int.MaxValue;
        foreach (var id in (ReadOnlySpan<int>)[.. buildingsIds, .. islandsIds])
            if (id == InvalidId || (id != 0 && bldVP[id] != 1))
                cheapestVP = Math.Min(cheapestVP, id == InvalidId ? InvalidValue : bldVP[id]);

        (var best, bestHeur) = ((InvalidValue, InvalidValue), int.MinValue);
        Span<int> trial = stackalloc int[buildingsIds.Length];
        for (var island = 0; island < islandsIds.Length; island++)
        {
            for (var slot = 0; slot < buildingsIds.Length; slot++)
            {
                // Basic buildings, ids 1 to LastBasicBuildingId, are not built over, and island id
                // 0 is nothing to place. A cantBuildOnThisSlot of -1 forbids no slot.
                if (slot == cantBuildOnThisSlot || islandsIds[island] == 0 || buildingsIds[slot] is >= 1 and <= LastBasicBuildingId)
                    continue;
                // Copied afresh for each trial, since the one before may have changed another
                // slot.
                buildingsIds.CopyTo(trial);
                trial[slot] = islandsIds[island];
                var value = CalculateCharterHeuristic(trial, lateCampaign, arrangeCloudIslands, cheapestVP);
                // Strictly greater keeps the first of equal placements. If none was tried,
                // bestHeur stays int.MinValue, so check the returned slot before calculating with
                // it.
                if (value > bestHeur) (best, bestHeur) = ((island, slot), value);
            }
        }
        return best;
    }

    /// <summary>
    /// valueOfBuilding stores these gains under the card's Id; an index outside the table, such as
    /// -1, gives 0 instead of throwing.
    /// </summary>
    public int GetBuildingUsabilityFactor(int buildingId) => BuildingsUsabilitiesInMycharter.ElementAtOrDefault(buildingId);

    // The incomes left count twice on purpose: an income building is worth much early and little late.
    public int CalculateHeuristicAdditionForIncomeBuilding(int id, AIGameState game, AIPlayerState player)
    {
        var incomes = game.ProgressTrack.GetHowManyIncomsLeft();
        // With 28 and three incomes left the result is 1200 * 3 * 3 = 10800, with one left only
        // 1200. For 63 and 66 the inner factor stops at 2, so three incomes count six times, not
        // nine.
        var value = id switch
        {
            28 or 31 => 1200f * incomes,
            54 or 57 => valueOfReputationIncome(game.ReputationTrack, incomes, player),
            63 or 66 => CalculateHeuristicOfNewObjectiveCard(game, player) * HEUR_FLT_PART_OF_INCOME_PERCANTAGE * Math.Min(incomes, 2),
            78 or 81 => HEUR_INF_ON_HAND * HEUR_FLT_PART_OF_INCOME_PERCANTAGE * incomes,
            99 or 102 => 1000f * incomes,
            120 or 123 => HEUR_ANY_MINION_FROM_INCOME_BUILDING * incomes,
            _ => EnumsAI.Report("AI - nieznany income building", 0f),
        };
        return (int)(value * incomes);
    }

    int valueOfReputationIncome(AIReputationTrack track, int incomes, AIPlayerState player)
    {
        var tokens = Math.Clamp(player.baseBonus.GetHowManyInfluencesCanHave(false), 0, track.HowManyTokensPut(incomes));
        // Counts the gain over placing no token, less what the same tokens are worth in hand; a
        // loss counts as 0.
        return Math.Max(
            (track.HeuristicAfterAddExtraTokens[tokens] - track.HeuristicAfterAddExtraTokens[0] - tokens * HEUR_INF_ON_HAND) / 3, 0);
    }

    static int addHeuristicForCombo(ReadOnlySpan<int> buildingsIds, int[] set1, int[] set2) =>
        holdsTwoOf(buildingsIds, set2) && holdsTwoOf(buildingsIds, set1) ? HEUR_BUILDING_VERY_GOOD : 0;

    static bool holdsTwoOf(ReadOnlySpan<int> buildingsIds, int[] set)
    {
        // Walks the set, not the charter, so a building that stands twice counts once.
        var held = 0;
        foreach (var id in set)
            if (buildingsIds.Contains(id)) held++;
        return held >= 2;
    }

    static int[] partnersOf(params (int First, int Second)[] pairs)
    {
        var partners = tableOf(BuildingIds, InvalidId);
        foreach (var (first, second) in pairs) (partners[first], partners[second]) = (second, first);
        return partners;
    }
}
