/*
 * Names and describes cards and buildings, mostly by composing a key from an id, an enumeration
 * member or the card's own properties and having it localized. The switches go by the card's
 * class, with special classes ahead of the general case. Methods with Key in their names return
 * the key itself, while the others return finished text. Since member names of CardType and
 * CharterType become parts of keys, renaming one also changes the keys that are looked up.
 */
using static Orvane.Services.LanguageManager;

namespace Orvane.Services;

/// <summary>A full name is led by the card's kind or the building's area.</summary>
public enum CardNameType { Regular, Full }

public static partial class LocalizationHelper
{
    private const int FirstCommonBuildingId = 1001;

    /// <summary>
    /// The order follows the ids: 1001 is the first entry and 1003 is "LKey_Grandstand". An id
    /// outside the range, below 1001 included, is looked up in the chest instead.
    /// </summary>
    private static readonly string[] CommonBuildingKeys =
        ["LKey_Zeppelin", "LKey_Gildmoor", "LKey_Grandstand", "LKey_Treasury", "LKey_Market", "LKey_Cloud Port"];

    /// <summary>
    /// The first match is cut off, so the bare "Card" must stay last: it would match the longer
    /// endings too.
    /// </summary>
    private static readonly string[] CardKindEndings = ["AdvancementCard", "ChronicleCard", "Card"];

    public static string GetLocalizedBuildingName(int buildingId, CampaignChest? chest, CardNameType nameType = CardNameType.Regular) =>
        CommonBuildingKeys.ElementAtOrDefault(buildingId - FirstCommonBuildingId) is { } key
            ? (nameType == CardNameType.Full ? GetLocalized("LKey_Commons") + " - " : "") + GetLocalized(key)
            : GetLocalizedCardName(chest?.GetCardWithId(buildingId));

    /// <summary>
    /// Crates are matched before the name type is looked at, so they have their numbered name in
    /// both forms.
    /// </summary>
    public static string GetLocalizedCardName(BaseCard? card, CardNameType nameType = CardNameType.Regular) => card switch
    {
        null => "",
        CrateAdvancementCard crate => GetLocalizedStringWithFormatParams("CrateNo", crate.CrateNumber),
        _ when nameType == CardNameType.Regular => GetLocalized(card.CardName),
        _ => GetLocalizedStringWithFormatParams("Hyphen", NameOfKind(card.GetType()), GetLocalized(card.CardName)),
    };

    /// <summary>
    /// The second case takes null and guests outside a set game, so the cases after it can rely on
    /// a card.
    /// </summary>
    public static string GetLocalizedCardDescription(BaseCard? card) => (card, GameplayHelper.Instance) switch
    {
        (GuestAdvancementCard guest, { IsGameSet: true } game) => GetLocalizedStringsWithFormat(
            "LKey_At Income", game.BonusFromGuestCount() == 2 ? guest.GetAndDescriptionKey() : guest.GetOrDescriptionKey()),
        (null or GuestAdvancementCard, _) => "",
        (FriendAdvancementCard friend, _) => GetLocalizedStringsWithFormat(
            friend.Bonus.Any(bonus => bonus.ResourceType == ResourceType.VP) ? "LKey_FriendVPDescription" : "LKey_FriendCoinDescription",
            GetCharterKeyForFriendDescription(friend.CharterType)),
        (CrateAdvancementCard crate, { IsGameSet: true } game) when game.BuildingAdvancementCardForCrate(crate) is { } building =>
            GetLocalizedStringWithFormatParams(crate.DescriptionKey, GetLocalizedCardName(building)),

        // A crate's own text has a placeholder for its building, which is not known outside a game either.
        (CrateAdvancementCard, _) => GetLocalized("NoSourceCrateDescriptionKey"),
        _ => GetLocalized(card.DescriptionKey),
    };

    public static string GetCardCategoryNameForCardType(CardType type) => GetLocalized(GetCardCategoryNameLocalizationKeyForCardType(type));

    public static string GetCardCategoryNameLocalizationKeyForCardType(CardType type) => $"{type}_Plural";

    /// <summary>
    /// BuildingAdvancementCard loses "AdvancementCard" and becomes "Buildings"; PersonaCard becomes
    /// "Personas". A name with none of the endings only gains the "s".
    /// </summary>
    public static string GetCardCategoryKeyForRules(CardType type) => type == CardType.ObjectiveCard
        ? "PrivateObjectiveCards"
        : $"{type}"[..^CardKindEndings.FirstOrDefault($"{type}".EndsWith, "").Length] + "s";

    /// <summary>
    /// PersonaCard gives "PersonasStory"; building cards have a key of their own that does not
    /// follow the pattern.
    /// </summary>
    public static string GetStoryKeyForCardType(CardType type) =>
        type == CardType.BuildingAdvancementCard ? "LKey_BuildingCards90Story" : GetCardCategoryKeyForRules(type) + "Story";

    public static string GetStoryDescriptionForCardType(CardType type) => GetLocalized(GetStoryKeyForCardType(type));

    public static string GetCharterKeyForFriendDescription(CharterType charterType) => $"LKey_Friend{charterType}";

    public static string GetLocalizedConsequencesMessageForGuidepostResolutionCard(GuidepostResolutionCard? card) =>
        GetLocalized(card?.ConsequencesKey);

    /// <summary>
    /// The bare member name is the key of the singular, beside the "_Plural" key of the category.
    /// </summary>
    private static string NameOfKind(Type cardClass) => GetLocalized($"{cardClass.ToCardType()}");
}
