/*
 * Builds the campaign's objective, scoring, companion, location and story cards, as new objects on
 * each call. Other catalogues refer to them by number alone: crates and rule card 24 bring
 * objectives, and guideposts bring companions, scoring cards, locations and story cards 147 and
 * 148. Renumbering a card here therefore means changing those lists too.
 */
using static Orvane.Logic.AdditionalStoryCard.AddtionalStoryCardType;
using static Orvane.Logic.StoryCardWithImage.StoryCardImageType;

namespace Orvane.Logic;

public static partial class JsonCreator
{
    /// <summary>
    /// The first five are marked InGame, and the others leave that argument to the constructor's
    /// default. Rule card 24 draws from 220 to 222, while each card from 226 on is listed in one
    /// crate, such as 226 in crate 10.
    /// </summary>
    public static List<ObjectiveCard> GetAllObjectiveCards() =>
    [
        new(214, "PayYourDuesKey", "PayYourDuesDescriptionKey", StateAtCamaignType.InGame),
        new(215, "AmassWealthKey", "AmassWealthDescriptionKey", StateAtCamaignType.InGame),
        new(216, "HelpingHandsKey", "HelpingHandsDescriptionKey", StateAtCamaignType.InGame),
        new(217, "DiversifyProductionKey", "DiversifyProductionDescriptionKey", StateAtCamaignType.InGame),
        new(218, "BuildYourReputationKey", "BuildYourReputationDescriptionKey", StateAtCamaignType.InGame),
        new(220, "OverachieverKey", "OverachieverDescriptionKey"),
        new(221, "SpreadYourInfluenceKey", "SpreadYourInfluenceDescriptionKey"),
        new(222, "CardMogulKey", "CardMogulDescriptionKey"),
        new(226, "IncomeGeneratorKey", "IncomeGeneratorDescriptionKey"),
        new(228, "TeambuilderKey", "TeambuilderDescriptionKey"),
        new(252, "FinderKeepersKey", "FindersKeepersDescriptionKey"),
        new(272, "ArtsAndCraftsKey", "ArtsAndCraftsDescriptionKey"),
        new(294, "AProperHostKey", "AProperHostDescriptionKey"),
        new(299, "ADefenderOfTheRealmKey", "ADefenderOfTheRealmDescriptionKey"),
        new(305, "AVastPortfolioKey", "AVastPortfolioDescriptonKey"),
        new(310, "DivideAndConquerKey", "DivideAndConquerDescriptionKey"),
        new(328, "BestFriendsForveverKey", "BestFriendsForveverDescriptionKey"),
        new(334, "VillageSaviorKey", "VillageSaviorDescriptionKey"),
    ];

    /// <summary>The multipliers of capacity, used personas, victories, glory and building values.</summary>
    public static List<ScoringCard> GetAllScoringCards() =>
    [
        new(344, ScoringCardType.Individual, 1, 6, 8, 10, 1),
        new(345, ScoringCardType.Individual, 1, 7, 7, 10, 1),
        new(346, ScoringCardType.Individual, 2, 5, 8, 10, 1),
        new(347, ScoringCardType.Individual, 2, 7, 6, 10, 1),
        new(348, ScoringCardType.Individual, 3, 5, 7, 10, 1),
        new(349, ScoringCardType.Individual, 3, 6, 6, 10, 1),
        new(350, ScoringCardType.Equal, 2, 6, 7, 10, 1),
    ];

    /// <summary>
    /// Three companions of each gender. Guidepost 404 lists all six numbers under both outcomes, so
    /// a seventh would have to be added to both lists there.
    /// </summary>
    public static List<CompanionCard> GetAllCompanionCards() =>
    [
        new(337, Gender.Male),
        new(338, Gender.Male),
        new(339, Gender.Female),
        new(340, Gender.Female),
        new(341, Gender.Male),
        new(342, Gender.Female),
    ];

    /// <summary>Each names one slot of every charter, in charter order.</summary>
    public static List<LocationCard> GetAllLocationCards() =>
    [
        Location(357, [2, 2, 1, 5, 1, 3]),
        Location(358, [3, 1, 0, 4, 2, 5]),
        Location(359, [1, 0, 2, 1, 3, 4]),
        Location(360, [4, 5, 5, 0, 0, 2]),
        Location(361, [0, 3, 3, 3, 4, 1]),
        Location(362, [5, 4, 4, 2, 5, 0]),
    ];

    /// <summary>
    /// Entries written as plain new are base StoryCards; the others name their subclass. The final
    /// battle, 148, holds two lists, each pairing a story from this list with a guidepost: 150 with
    /// 412, and 151 with 413. Cards 1500 to 1504 belong to the start of a campaign and 1505 to the
    /// time before the dice roll.
    /// </summary>
    public static List<StoryCard> GetAllStoryCards() =>
    [
        new StoryCardWithImage(147, "LKey_StoryCard_147_Title", "LKey_StoryCard_147_Description", "tmp", UIAtlasName, InWindow),
        new FinalBattleCard(148, 1, 3, 2, 23, [150, 412], [151, 413]),
        new StoryCardWithImage(150, "LKey_StoryCard_150_Title", "LKey_StoryCard_150_Description", "tmp", UIAtlasName, InWindow),
        new StoryCardWithImage(151, "LKey_StoryCard_151_Title", "LKey_StoryCard_151_Description", "tmp", UIAtlasName, InWindow),
        new(19, "LKey_Capacity", "CapacityDescriptionKey"),
        new AdditionalStoryCard(1500, "", "LKey_Story Rule 1 1", StartOfACampaign, "Villagers_Background", GuidepostNoAlphaAtlasName),
        new AdditionalStoryCard(1501, "", "LKey_Story Rule 1 2", StartOfACampaign, "King", GuidepostNoAlphaAtlasName),
        new AdditionalStoryCard(1502, "", "LKey_Story Rule 1 3", StartOfACampaign, "Village", GuidepostNoAlphaAtlasName),
        new AdditionalStoryCard(1503, "", "LKey_Story Rule 2 1", StartOfACampaign, "Guards", GuidepostNoAlphaAtlasName),
        new AdditionalStoryCard(1504, "", "LKey_Story Rule 3 1", StartOfACampaign, "Gildmoor_Building", GuidepostNoAlphaAtlasName),
        new AdditionalStoryCard(1505, "LKey_All Good Lets Play", "LKey_All Good Lets Play desc", BeforeDiceRoll),
    ];

    /// <summary>
    /// The position in the array is the charter and the value is the slot, so 357 with [2, 2, 1, 5,
    /// 1, 3] names slot 2 of charter 0 and slot 5 of charter 3. Over the six cards each charter's
    /// slots 0 to 5 occur once, so the 36 slots are split without overlap; changing one value
    /// breaks that unless another card takes the old slot.
    /// </summary>
    private static LocationCard Location(int id, int[] slots) =>
        new(id, [.. slots.Select((slot, charter) => new BuildingSlotFullID(BoardAreaType.Players, charter, slot))]);
}
