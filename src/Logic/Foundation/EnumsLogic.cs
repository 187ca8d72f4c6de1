/*
 * Translates enumeration values into the forms other code needs: array indexes, opposites, rule
 * flags, card families and localization keys. The methods hold no state and work on their argument
 * alone. Where a switch has no counterpart for a value, it answers with Invalid or the general
 * card type instead of throwing, so callers have to allow for that answer.
 */
namespace Orvane.Logic;

/// <summary>Conversions between the enumerations of the rules, and their families in the order the game offers them.</summary>
public static partial class EnumsLogic
{
    /// <summary>
    /// Index 0 belongs to the member with value 1, so the member with value 0 gives -1 and must not
    /// be used to index an array.
    /// </summary>
    public static int ToIndex(this WorkerType type) => (int)type - 1;
    public static int ToIndex(this CapacityValueType type) => (int)type - 1;
    public static int ToIndex(this GloryType type) => (int)type - 1;
    public static int ToIndex(this CharterType type) => (int)type - 1;
    /// <summary>
    /// The inverse of ToIndex, without a range check: index 3 gives value 4, -1 gives value 0, and
    /// an index past the end gives a value with no name.
    /// </summary>
    public static WorkerType ToWorkerType(this int index) => (WorkerType)(index + 1);
    public static CapacityValueType ToCapacityValueType(this int index) => (CapacityValueType)(index + 1);
    public static GloryType ToGloryType(this int index) => (GloryType)(index + 1);
    public static CharterType ToCharterType(this int index) => (CharterType)(index + 1);

    /// <summary>
    /// Builds on the method below, so a player type added there is included here as well.
    /// </summary>
    public static PlayerType GetAllPlayersEnum() => GetAllExeptAutomaPlayersEnum() | PlayerType.Automa;

    public static PlayerType GetAllExeptAutomaPlayersEnum() =>
        PlayerType.Human | PlayerType.AIEasy | PlayerType.AIMedium | PlayerType.AIHard | PlayerType.AITest;

    public static RuleVariantObjectivesType GetAllObjectiveTypesUnblockedEnum() =>
        RuleVariantObjectivesType.Public | RuleVariantObjectivesType.Private;

    public static ResourcesActionType GetOpposite(this ResourcesActionType type) => type switch
    {
        ResourcesActionType.Take => ResourcesActionType.Discard,
        ResourcesActionType.Discard => ResourcesActionType.Take,
        _ => ResourcesActionType.Invalid,
    };

    /// <summary>
    /// The two building card types and the general type have no flag in this rule and end as
    /// Invalid.
    /// </summary>
    public static RuleVariantUnblockedCardsType ToRuleVariantUnblockedCardType(this AdvancementCardType type) => type switch
    {
        AdvancementCardType.FriendAdvancementCard => RuleVariantUnblockedCardsType.FriendCards,
        AdvancementCardType.AssistantAdvancementCard => RuleVariantUnblockedCardsType.AssistantCards,
        AdvancementCardType.TreasureAdvancementCard => RuleVariantUnblockedCardsType.TreasureCards,
        AdvancementCardType.GuestAdvancementCard => RuleVariantUnblockedCardsType.GuestCards,
        AdvancementCardType.ItemAdvancementCard => RuleVariantUnblockedCardsType.ItemCards,
        _ => RuleVariantUnblockedCardsType.Invalid,
    };

    /// <summary>
    /// Tests the families from top to bottom and takes the first match. A building card counts as
    /// an unconstructed building and a crate card as a constructed one; a class outside the listed
    /// families gives the general type.
    /// </summary>
    public static AdvancementCardType ToAdvancementCardType(this Type? cardClass) =>
        cardClass.IsTypeOfOrDerivedFrom<GuestAdvancementCard>() ? AdvancementCardType.GuestAdvancementCard
        : cardClass.IsTypeOfOrDerivedFrom<AssistantAdvancementCard>() ? AdvancementCardType.AssistantAdvancementCard
        : cardClass.IsTypeOfOrDerivedFrom<TreasureAdvancementCard>() ? AdvancementCardType.TreasureAdvancementCard
        : cardClass.IsTypeOfOrDerivedFrom<ItemAdvancementCard>() ? AdvancementCardType.ItemAdvancementCard
        : cardClass.IsTypeOfOrDerivedFrom<BuildingAdvancementCard>() ? AdvancementCardType.UnconstructedBuildingCard
        : cardClass.IsTypeOfOrDerivedFrom<FriendAdvancementCard>() ? AdvancementCardType.FriendAdvancementCard
        : cardClass.IsTypeOfOrDerivedFrom<CrateAdvancementCard>() ? AdvancementCardType.ConstructedBuildingCard
        : AdvancementCardType.AnyAndvancementCard;

    /// <summary>The class name without its namespace; a nested class keeps its outer class.</summary>
    public static string ToShortString(this Type type)
    {
        // FullName is null for some types, such as generic type parameters.
        var name = type.FullName ?? type.Name;
        // Without a dot LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name.
        // "Orvane.Logic.GameModeType" becomes "GameModeType".
        return name[(name.LastIndexOf('.') + 1)..];
    }

    /// <summary>The localization key of an enumeration value.</summary>
    public static string ToLongString(this Enum value) => $"{value.GetType().ToShortString()}_{value}";

    /// <summary>
    /// Not an extension, because the instance ToString would win over one; callers have to write
    /// EnumsLogic.ToString(value).
    /// </summary>
    public static string ToString(RuleVariantSaveGoodsBetweenGamesType value) => value.ToLongString();

    public static string ToString(RuleVariantNonWinnerBonusType value) => value.ToLongString();
}
