/*
 * Maps worker kinds, ledger columns, card types and perils onto each other, and answers small
 * questions about cards in the campaign chest. Some conversions are written out as switches, while
 * others are arithmetic on the declaration order of AIWorkerType or on the column numbers in
 * AIConsts, and break if those are reordered. Several conversions send input they cannot map
 * through Report, which logs it and lets the planner go on; others return a neutral value without
 * a log entry.
 */
using static Orvane.AI.AIWorkerType;
using static Orvane.Logic.WorkerType;

namespace Orvane.AI;

/// <summary>Converts between the rules' enumerations and the planner's.</summary>
internal static class EnumsAI
{
    public const string BadColumn = "AI - niepoprawny indeks kolumny";

    /// <summary>The minion kinds in the order of their worker indices.</summary>
    public static ReadOnlySpan<WorkerType> Minions =>
        [ChefMinionWorker, GolemMinionWorker, CatMinionWorker, ButlerMinionWorker, RobotMinionWorker, GhostMinionWorker];

    /// <summary>
    /// Not fully reversible: GhostBaseWorker becomes AnyBigWorker, which ToWorkerType turns into
    /// BigBaseWorker.
    /// </summary>
    public static AIWorkerType ToAIWorkerType(this WorkerType type) => type switch
    {
        BigBaseWorker or GhostBaseWorker => AnyBigWorker,
        SmallBaseWorker => SmallRegularWorker,
        ChefMinionWorker => MinionInf,
        GolemMinionWorker => MinionGood,
        CatMinionWorker => MinionVP,
        ButlerMinionWorker => MinionGold,
        RobotMinionWorker => MinionCard,
        GhostMinionWorker => MinionRep,
        _ => Report(BadColumn, AIWorkerType.NoType),
    };

    /// <summary>
    /// Values that name no particular worker, such as ReturnAll, AlreadySend and
    /// OrdinaryMinionWorker, give NoType without a log entry.
    /// </summary>
    public static WorkerType ToWorkerType(this AIWorkerType type) => type switch
    {
        AnyBigWorker => BigBaseWorker,
        SmallRegularWorker => SmallBaseWorker,
        MinionInf => ChefMinionWorker,
        MinionGood => GolemMinionWorker,
        MinionVP => CatMinionWorker,
        MinionGold => ButlerMinionWorker,
        MinionCard => RobotMinionWorker,
        MinionRep => GhostMinionWorker,
        _ => WorkerType.NoType,
    };

    /// <summary>
    /// The distance from OrdinaryMinionWorker is the column: MinionGood is 3 places after it, which
    /// is BONUS_ANYGOOD_GET_IND. MinionCard has no such column, so it is reported and gives 0.
    /// </summary>
    public static int ToBonusColumnIndex(this AIWorkerType minionType) =>
        minionType is >= MinionVP and <= MinionRep ? minionType - OrdinaryMinionWorker : Report(BadColumn, 0);

    /// <summary>
    /// Column 0 is refused because adding it would give OrdinaryMinionWorker itself, which stands
    /// for no bonus.
    /// </summary>
    public static AIWorkerType ToAIWorkerType(int columnInd) => columnInd is >= BONUS_VP_IND and <= BONUS_INFTOKEN_OR_REPUTATION_IND
        ? OrdinaryMinionWorker + columnInd
        : Report(BadColumn, AIWorkerType.NoType);

    public static bool isBaseWorker(this AIWorkerType type) => type is AnyBigWorker or SmallRegularWorker;

    /// <summary>
    /// A range over the declaration order, so a new minion kind must be declared between these two
    /// ends. Unlike ToBonusColumnIndex, it takes in MinionCard and OrdinaryMinionWorker.
    /// </summary>
    public static bool isMinionWorker(this AIWorkerType type) => type is >= OrdinaryMinionWorker and <= MinionCard;

    public static int ToAICardIndex(this AdvancementCardType type) => (int)type;

    /// <summary>0 to 5 for the perils, 6 for anything else.</summary>
    public static int ToAIPerilIndex(this ResourceType type) =>
        type.IsPeril() ? AIAlgorythmerHelper.GetResourceIndexAtArray(type) - BONUS_MIN_PERIL_IND : PerilTypesCount;

    /// <summary>
    /// Undoes ToAIPerilIndex: 2 becomes column 112 and so DisrepairPeril. The 6 that stands for
    /// anything else leads to column 116, which has no row, and gives NoType.
    /// </summary>
    public static ResourceType FromAIIndexToPerilType(int index) => AIAlgorythmerHelper.index2ResourceType(BONUS_MIN_PERIL_IND + index);

    public static int ToRelatedPersonaId(this ResourceType peril) => peril switch
    {
        ResourceType.BanditPeril => 300,
        ResourceType.FuelPeril => 256,
        ResourceType.DisrepairPeril => 312,
        ResourceType.VerimnPeril => 277,
        ResourceType.BlightPeril => 230,
        ResourceType.FaminePeril => 335,
        _ => Report("AI - to nie jest peril", InvalidId),
    };

    /// <summary>
    /// A card type without a related persona is an ordinary case here, so InvalidId comes back
    /// without the error that the peril overload logs.
    /// </summary>
    public static int ToRelatedPersonaId(int cardType) => cardType switch
    {
        CARD_FRIEND_IND => PERSONA_327,
        CARD_TREASURE_IND => PERSONA_251,
        CARD_GUEST_IND => PERSONA_293,
        CARD_ITEM_IND => PERSONA_271,
        CARD_UNCONSTRACTEDBUILDING_IND => PERSONA_304,
        _ => InvalidId,
    };

    /// <summary>The category of a card; that of "any card" when the box does not know it.</summary>
    public static int CategoryOf(this CampaignChest chest, int cardId) =>
        chest.GetCardWithId(cardId) is AdvancementCard card ? card.AdvancementCardType.ToAICardIndex() : CARD_ANY_GET_IND;

    /// <summary>
    /// The type pattern covers a failed lookup as well: null, or a card that is no persona, counts
    /// as not utilized. IsUsed works the same way for cards with a bonus.
    /// </summary>
    public static bool IsUtilized(this CampaignChest chest, int personaId) =>
        chest.GetCardWithId(personaId) is PersonaCard { IsUtilized: true };

    public static bool IsUsed(this CampaignChest chest, int cardId) => chest.GetCardWithId(cardId) is CardWithBonus { IsUsed: true };

    /// <summary>Logs an error and goes on with a harmless value.</summary>
    public static T Report<T>(string error, T fallback)
    {
        DebugLogger.LogError(error);
        // Returning the fallback lets a switch arm log and yield its value in one expression.
        return fallback;
    }
}
