/*
 * Holds the fixed and the position-dependent weights by which a plan is scored, with small methods
 * that combine them into the worth of a reputation place, a minion's yield or a disturbance of
 * another player. The constants share one scale on which a victory point counts 1000. The mutable
 * fields get their working values from recalculateHeursticConstants, so that has to run before the
 * methods that read them give meaningful results.
 */
namespace Orvane.AI;

/// <summary>The computer player's judgement: weights, value tables and the evaluation of a plan.</summary>
/// <remarks>Each request has its own instance, so nothing carries over from another player or game.</remarks>
internal sealed partial class AIHeuristicHelper
{
    /// <summary>
    /// HEUR_VP sets the scale for the rest: one gold at 350 counts for about a third of a point.
    /// </summary>
    public const int HEUR_VP = 1000, HEUR_BUILDINGS_VP = 750, HEUR_KRASNAL_VP = 550;
    public const int HEUR_GOLD = 350, HEUR_GOLD_MANY = 150, HEUR_PERIL = 60, HEUR_NUMBER_OF_FREE_WORKERS = 200;
    public const int HEUR_GOOD_SPECIFIC = 100, HEUR_GOOD_ANY_ADDITION = 120, HEUR_GOOD_ANY_ITEMS = 400;
    public const int HEUR_INF_AT_REPUTATION_TRACK = 30, HEUR_INF_AT_REPUTATION_TRACK_AGRESSIVE = 1500;
    public const int HEUR_BUMP_OTHER = -70, HEUR_TRIGER_OTHER_ROBOT = -190, HEUR_TRIGER_OTHER_GHOST = -120;
    public const int HEUR_UNKNOWN_CARD = 1600, HEUR_UNKNOWN_CARD_AFTER_REFRESH_ADDITION = 400, HEUR_PERSONA_307_ADDITION = 200;
    public const int HEUR_NUMBER_OF_CARDS_CATEGORIES_OVER_LIMIT = -1000, HEUR_TOO_MANY_CARDS_BUILDINGS_OR_CRATES = -3000;
    public const int HEUR_HAS_ANY_BUILDING_OR_CREATE_CARD = 20000, HEUR_CRATE_TECHTREE_MULTIPLICATOR = 120;
    public const int HEUR_FULLFILLED_OBJECTIVE_SINGLE_DEF = 3500;
    public const int HEUR_NUMBER_OF_MINION_TYPES_OVER_LIMIT = -2000, HEUR_SELL_MINION_RELATED_TO_PERSONA = -15000;
    public const int HEUR_MINIONS_LIMIT_REGULAR = 4, HEUR_MINIONS_LIMIT_EARY_CAMPAIGN = 3, HEUR_MINIONS_TOO_MANY = -5000;
    public const int HEUR_HAS_TWO_MINIONS_AND_RELATED_PERSONA = 6500, HEUR_STALLED_GAME = 10000;
    const int StalledRoundsThatCount = 20;

    // Credited once for each level of the search that remains, so that good things are done early.
    public const int HEUR_TIMING_TAKE_MINION_FROM_BOARD = 205, HEUR_TIMING_MINION = 100, HEUR_TAKE_PERSONA_EARLY = 150;
    public const int HEUR_TIMING_ANY_MINION = 50, HEUR_TIMING_BUY_MINION_RELATED_TO_PERSONA = 5000;
    /// <summary>
    /// weighStage sets the base values, and favourBuilding raises the building or the crate timing
    /// when buildings are missing.
    /// </summary>
    public int HEUR_TIMING_BUILD, HEUR_TIMING_CRATE, HEUR_TIMING_SMALL;

    public int MY_RES_IND = BONUS_PUMPKIN_GOOD_IND, HEUR_MY_GOODS, HEUR_GOOD_FOR_BUILDING, HEUR_GOLD_FOR_CRATE;
    /// <summary>
    /// HEUR_INF_ON_HAND keeps its 500 until the refresh finds at most 7 rounds left and
    /// persona308zeroInf is not DontHave; then it drops to 0.
    /// </summary>
    public int HEUR_BASE_INF, HEUR_INF_ON_HAND = 500, HEUR_INF_STUPID_PAID_mnoznik, HEUR_INF_STUPID_PAID_dzielnik;
    /// <summary>
    /// HEUR_QUOTA starts at 0, and weighQuota may subtract from the value already there, so it
    /// depends on earlier refreshes.
    /// </summary>
    public int HEUR_MOVE_PROGRESS_BEFORE_REP, HEUR_BUILD_BUILDING, HEUR_OPENED_CRATE, HEUR_QUOTA, HEUR_COL_3OR5_QUOTA = -500;
    public int HEUR_CLAIM_OBJECTIVE, HEUR_FULLFILLED_OBJECTIVE_SINGLE_CURRENT, HEUR_NUMBER_OF_CARDS_AT_CATEGORIES = -1500;
    public int HEUR_HAS_ANY_MINIONS, HEUR_HAS_ROBOT_MINION, HEUR_USED_PERSONAS, HEUR_GUIDEPOST;
    public int HEUR_GOLD_REGAIN_BODY, HEUR_HAS_9_GOLD_REGAIN_BODY;

    /// <summary>The worth of a chef, golem, cat, butler, robot and ghost.</summary>
    public int[] HEUR_MINIONS_ARRAY = new int[MinionTypesCount];

    /// <summary>
    /// setFlags fills these from the board, the hand and the game number; weighMinions and the
    /// OnlyBuild adjustment then read some of them.
    /// </summary>
    public bool HEUR_CAN_GOLD2BUILD, HEUR_CAN_HAS_TECH_TREE_CARDS_AVAILABLE, HEUR_CAN_BUY_MINIONS;
    public bool HEUR_CAN_CHANGE_ONE_RES_TO_MORE_THAN_GOLD, HEUR_CAN_SPEND_GOLD, HEUR_CAN_SPEND_RES_EFECTIVELLY;

    public AIPlayingStyle PlayingStyle;
    /// <summary>
    /// Taken at the search depth given to the refresh; it also decides how far the rebel table is
    /// blurred.
    /// </summary>
    public int vpDiffHumanMinusAI, roundsLeftMinusSearchTreeLevel;

    /// <summary>The ledger column that each of the first four minions feeds.</summary>
    static ReadOnlySpan<int> HEUR_MINIONS_ARRAY_BONUSES => [BONUS_INFTOKEN_IND, BONUS_ANYGOOD_GET_IND, BONUS_VP_IND, BONUS_GOLD_IND];

    /// <summary>
    /// Easy is the one level for which bumping raises a plan's score, by 35 where the others lose
    /// 70.
    /// </summary>
    public static int GetBumpOtherHeuristic(PlayerType aiLevel) => aiLevel == PlayerType.AIEasy ? 35 : HEUR_BUMP_OTHER;

    /// <summary>
    /// Without tokens on the track the place is ignored, so a shared last place earns nothing. Two
    /// tokens at a place worth 3 points give 60 + 3000, and first place adds HEUR_GUIDEPOST when
    /// the guidepost rewards the highest reputation.
    /// </summary>
    public int GetReputationHeuristic(int tokensOnRep, int place) => tokensOnRep == 0 ? 0
        : tokensOnRep * HEUR_INF_AT_REPUTATION_TRACK + ReputationTrack.GetPointsForPlace(place) * HEUR_VP
            + (place == 1 && guidepostType == GuidepostType.HighestReputation ? HEUR_GUIDEPOST : 0);

    /// <summary>
    /// Covers the columns in HEUR_MINIONS_ARRAY_BONUSES; any other goes to EnumsAI.Report with 0. A
    /// good of free choice counts 100 + 120 = 220.
    /// </summary>
    public int GetMinionBonusColumnHeuristic(int columnInd) => columnInd switch
    {
        BONUS_VP_IND => HEUR_VP,
        BONUS_GOLD_IND => HEUR_GOLD,
        BONUS_ANYGOOD_GET_IND => HEUR_GOOD_SPECIFIC + HEUR_GOOD_ANY_ADDITION,
        BONUS_INFTOKEN_IND => HEUR_INF_ON_HAND,
        _ => EnumsAI.Report(EnumsAI.BadColumn, 0),
    };

    /// <summary>
    /// Setting off another player's minion costs half of what its yield is worth: -500 for a
    /// victory point, -175 for gold. The ghost and robot have no yield column, so they use fixed
    /// costs.
    /// </summary>
    public int GetTrigerOtherMinionHeuristic(AIWorkerType minionType) => minionType switch
    {
        AIWorkerType.MinionRep => HEUR_TRIGER_OTHER_GHOST,
        AIWorkerType.MinionCard => HEUR_TRIGER_OTHER_ROBOT,
        _ => -GetMinionBonusColumnHeuristic(minionType.ToBonusColumnIndex()) / 2,
    };

    /// <summary>
    /// Ranks the first four minions, as the robot and ghost have no column. With no additions the
    /// cat leads at 4350, then golem 3500, butler 3400 and chef 3300, which gives victory points,
    /// goods, gold, influence. The query is lazy, so it ranks by the weights in force when it is
    /// enumerated.
    /// </summary>
    public IEnumerable<int> GetMinionsBonusIndexesInOrderFromTheBest() => Enumerable.Range(0, HEUR_MINIONS_ARRAY_BONUSES.Length)
        .OrderByDescending(minion => HEUR_MINIONS_ARRAY[minion]).Select(minion => HEUR_MINIONS_ARRAY_BONUSES[minion]);

    /// <summary>A table by id, from rows of a value and the ids that have it.</summary>
    static int[] tableOf(int size, int otherwise, params (int Value, int[] Ids)[] rows)
    {
        // Ids must lie below size, or the write throws. An id listed in two rows takes the later
        // value: size 4, otherwise 1 and a row of 5 for id 2 give 1, 1, 5, 1.
        var table = Enumerable.Repeat(otherwise, size).ToArray();
        foreach (var (value, ids) in rows)
            foreach (var id in ids) table[id] = value;
        return table;
    }
}
