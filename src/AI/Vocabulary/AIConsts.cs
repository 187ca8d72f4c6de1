/*
 * Fixes the numbers that the planner shares: ledger columns, card columns, charter indices, and
 * the ids of cards and buildings that get special treatment. Other code does arithmetic and range
 * checks on the columns, so their order and their gaps matter as much as their names. The lists of
 * ids come from methods that return spans; a lambda cannot capture a span, so callers fetch the
 * list inside the lambda.
 */
namespace Orvane.AI;

/// <summary>The planner's columns and indices, and the cards it treats specially.</summary>
public static class AIConsts
{
    /// <summary>
    /// Columns 1 to 5 follow the order of MinionVP to MinionRep in AIWorkerType, because EnumsAI
    /// converts between them by adding or subtracting OrdinaryMinionWorker. Renumber one side and
    /// the other must follow.
    /// </summary>
    public const int BONUS_EXTRA_COUNTER = 0, BONUS_VP_IND = 1, BONUS_GOLD_IND = 2, BONUS_ANYGOOD_GET_IND = 3, BONUS_INFTOKEN_IND = 4;
    /// <summary>
    /// Each size is one more than the last column it covers: 6 for columns 0 to 5, and 12 for
    /// columns 0 to 11. The columns from 101 up lie outside both.
    /// </summary>
    public const int BONUS_INFTOKEN_OR_REPUTATION_IND = 5, BONUS_MINION_ARRAY_SIZE = 6, BONUS_ARRAY_SIZE = 12;
    /// <summary>
    /// The six goods must stay consecutive, since IsIndexBasicResource tests just the two ends, 6
    /// and 11.
    /// </summary>
    public const int BONUS_METAL_GOOD_IND = 6, BONUS_COAL_GOOD_IND = 7, BONUS_PUMPKIN_GOOD_IND = 8;
    public const int BONUS_GRAIN_GOOD_IND = 9, BONUS_CLAY_GOOD_IND = 10, BONUS_WOOD_GOOD_IND = 11;
    public const int BONUS_MIN_GOOD_IND = BONUS_METAL_GOOD_IND, BONUS_MAX_GOOD_IND = BONUS_WOOD_GOOD_IND;
    public const int BONUS_INFTOKEN_LOOSE_FOREVER = 101, BONUS_ANYPERIL_IND = 102;
    /// <summary>
    /// The perils must stay consecutive too: EnumsAI subtracts 110 to number them from 0, so column
    /// 112 becomes peril 2.
    /// </summary>
    public const int BONUS_BANDIT_PERIL_IND = 110, BONUS_FUEL_PERIL_IND = 111, BONUS_DISREPAIR_PERIL_IND = 112;
    public const int BONUS_VERMIN_PERIL_IND = 113, BONUS_BLIGHT_PERIL_IND = 114, BONUS_FAMINE_PERIL_IND = 115;
    public const int BONUS_MIN_PERIL_IND = BONUS_BANDIT_PERIL_IND, BONUS_MAX_PERIL_IND = BONUS_FAMINE_PERIL_IND;

    /// <summary>
    /// These follow the numeric values of AdvancementCardType, which ToAICardIndex casts straight
    /// to a card column. CARD_ARRAY_SIZE is one past the last of them.
    /// </summary>
    public const int CARD_ANY_GET_IND = 0, CARD_FRIEND_IND = 1, CARD_ASSISTANT_IND = 2, CARD_TREASURE_IND = 3, CARD_GUEST_IND = 4;
    public const int CARD_ITEM_IND = 5, CARD_UNCONSTRACTEDBUILDING_IND = 6, CARD_CONSTRACTEDBUILDING_IND = 7, CARD_ARRAY_SIZE = 8;

    public const int CharterIndexCommons = 6, CharterIndexCloudPort = 7;

    /// <summary>A card that the plan draws face down.</summary>
    public const int UnknownCardId = 0;

    public const int LastGameIndex = 12;
    /// <summary>
    /// Inclusive: the fallback turn accepts building ids 0 to 10 as basic.
    /// </summary>
    public const int LastBasicBuildingId = 10;

    /// <summary>The round after which a game counts as stalled; games that move end well before it.</summary>
    public const int StalledAfterRounds = 60;

    public const int PERSONA_225 = 225, PERSONA_229 = 229, PERSONA_231 = 231, PERSONA_232 = 232, PERSONA_251 = 251, PERSONA_253 = 253;
    public const int PERSONA_255 = 255, PERSONA_257 = 257, PERSONA_271 = 271, PERSONA_274 = 274, PERSONA_279 = 279, PERSONA_293 = 293;
    public const int PERSONA_298 = 298, PERSONA_301 = 301, PERSONA_302 = 302, PERSONA_304 = 304, PERSONA_306 = 306, PERSONA_307 = 307;
    public const int PERSONA_313 = 313, PERSONA_327 = 327, PERSONA_329 = 329;
    public const int PERSONA_LOYAL_363 = 363, PERSONA_LOYAL_364 = 364, PERSONA_LOYAL_365 = 365;
    public const int PERSONA_LOYAL_366 = 366, PERSONA_LOYAL_367 = 367, PERSONA_LOYAL_368 = 368;
    public const int PERSONA_REBEL_369 = 369, PERSONA_REBEL_370 = 370, PERSONA_REBEL_371 = 371;
    public const int PERSONA_REBEL_372 = 372, PERSONA_REBEL_373 = 373, PERSONA_REBEL_374 = 374;

    /// <summary>
    /// Repeats the values of the PERSONA_LOYAL constants, as the next list does those of
    /// PERSONA_REBEL, so a changed id must be changed in both places.
    /// </summary>
    public static ReadOnlySpan<int> GetLoyalPersonas() => [363, 364, 365, 366, 367, 368];
    public static ReadOnlySpan<int> GetRebelPersonas() => [369, 370, 371, 372, 373, 374];
    public static ReadOnlySpan<int> GetStartChestsIds() => [2001, 2002, 2003, 2004, 2005, 2006];
    /// <summary>
    /// The optional 237 is also in GetBodyBackCards, as is the optional 243 among the amulets.
    /// </summary>
    public static ReadOnlySpan<int> GetTreasuresGauntlets(bool withCardsToRegainBody) => withCardsToRegainBody ? [236, 237] : [236];
    public static ReadOnlySpan<int> GetTreasuresTomes() => [238, 239, 240];
    /// <summary>
    /// The turn conversion passes true when the player has no spectral basic worker, which adds 243
    /// to the amulets it looks for at the end of a turn.
    /// </summary>
    public static ReadOnlySpan<int> GetTreasuresAmulets(bool withCardsToRegainBody) =>
        withCardsToRegainBody ? [241, 242, 243, 244] : [241, 242, 244];
    public static ReadOnlySpan<int> GetTreasuresChalice() => [250];
    /// <summary>
    /// Membership here changes how a card is handled: the conversion plays a planned scroll as soon
    /// as it is held, and takes a planned scroll even when persona 307 would make it choose again.
    /// </summary>
    public static ReadOnlySpan<int> GetScrollsIds() => [245, 246, 247, 248, 249];
    public static ReadOnlySpan<int> GetBuildingWantBuildFirstIds() => [23, 44, 59, 74, 89, 110];
    public static ReadOnlySpan<int> GetBodyBackCards() => [237, 243, 287, 288];

    /// <summary>Crate numbers, not card ids.</summary>
    public static ReadOnlySpan<int> GetCratesThatUnlockMinions() => [8, 15, 29, 32, 40, 48];

    /// <summary>The crates that are not worth opening at the end of a game.</summary>
    public static ReadOnlySpan<int> GetLastCrates() => [2011, 2014, 2019, 2022, 2027, 2030, 2035, 2038, 2043, 2046, 2051, 2054];

    /// <summary>Each persona that is tied to a kind of minion, with the buildings that provide that minion.</summary>
    public static IReadOnlyList<(int Id, WorkerType Minion, int[] Buildings)> PersonasRelatedToMinions { get; } =
    [
        (229, WorkerType.CatMinionWorker, [35, 40]),
        (279, WorkerType.ButlerMinionWorker, [69, 72]),
        (298, WorkerType.GolemMinionWorker, [85, 82]),
        (311, WorkerType.RobotMinionWorker, [103, 106]),
        (333, WorkerType.ChefMinionWorker, [118, 121]),
        (235, WorkerType.GhostMinionWorker, [45, 49]),
    ];

    /// <summary>
    /// Holds at equality alone, not from that point on: with a depth of 3 it is true at 3 rounds
    /// left and false at 2.
    /// </summary>
    public static bool TheEndGameIsComming(int roubndsLeft, int howDeepSearchMax) => roubndsLeft == howDeepSearchMax;

    /// <summary>The column of the good that the player's charter makes.</summary>
    public static int GetBoonusGoodInd(int playerId) => playerId switch
    {
        0 => BONUS_PUMPKIN_GOOD_IND,
        1 => BONUS_WOOD_GOOD_IND,
        2 => BONUS_GRAIN_GOOD_IND,
        3 => BONUS_COAL_GOOD_IND,
        5 => BONUS_CLAY_GOOD_IND,
        _ => BONUS_METAL_GOOD_IND,
    };
}
