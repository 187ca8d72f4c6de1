/*
 * Lays out the campaign as a chain of guideposts for games 2 to 12, with the resolution cards that
 * their outcomes bring. Each guidepost has two card lists, one per outcome, and the next
 * guidepost's number stands in them: 401 leads to 402 or 403, which both lead to 404. From 400 to
 * 411, the first list opens with a HappyKing resolution and the second with its AngryKing
 * counterpart of equal weight, such as 128 and 124. Guideposts 410 and 411 name no successor; they
 * bring final battle card 148, which leads to 412 or 413. A wrong number breaks the chain, and
 * nothing here checks it.
 */
using static Orvane.Logic.ContentNotation;
using static Orvane.Logic.GuidepostOption;
using static Orvane.Logic.GuidepostType;
using IslandVisits = Orvane.Logic.RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands;

namespace Orvane.Logic;

public static partial class JsonCreator
{
    /// <summary>Goal, rules for its game, game number, story, who decides, and the cards that either outcome brings.</summary>
    public static List<GuidepostCard> GetAllGuidepostCards() =>
    [
        new(400, MostCoinsAndResources, null, 2, "LKey_Guidepost_400_Story", true, [128, 125, 126, 127, 401], [124, 125, 126, 127, 401],
            GuidepostBonusType.NotDefined, [])
        { StateAtCamaign = StateAtCamaignType.InGame },
        new(401, FewestObjectives, null, 3, "LKey_Guidepost_401_Story", true, [129, 402], [130, 403], GuidepostBonusType.NotDefined, []),
        new(402, MostBuildingsInCharter, null, 4, "", true, [131, 132, 404], [133, 132, 404], GuidepostBonusType.NotDefined, [])
        { Bonuses = [ShiftProgress(2)] },
        new(403, MostBuildingsInCharter, null, 4, "", true, [131, 132, 404], [133, 132, 404], GuidepostBonusType.NotDefined, [])
        { Bonuses = [ShiftProgress(-2)] },
        new(404, MostPersonaCards, Rules(r => r.BumpingMode = RuleVariantBumpingModeType.SmallCantBump), 5, "LKey_Guidepost_404_Story",
            true, [134, 337, 338, 339, 340, 341, 342, 405], [135, 337, 338, 339, 340, 341, 342, 405], GuidepostBonusType.NotDefined, []),
        new(405, MostInfluanceOnQuota,
            Rules(r => r.BonusAfterSendToOtherCharter = RuleVariantBonusAfterSendToOtherCharterType.VPAfterMatchingDiceRoll), 6,
            "LKey_Guidepost_405_Story", false, [136, 343, 406], [137, 343, 406], GuidepostBonusType.NotDefined, []),
        new(406, HighestReputation, Rules(r => r.WhoGetsDiscardedResources = RuleVariantWhoGetsDiscardedResourcesType.CharterOwner), 7,
            "LKey_Guidepost_406_Story", true, [139, 350, 351, 352, 353, 354, 355, 407], [138, 344, 345, 346, 347, 348, 349, 407],
            GuidepostBonusType.NotDefined, []),
        Unlocking([36, 37], new(407, MostPerils, null, 8, "", false, [141, 408], [140, 408], GuidepostBonusType.NotDefined, [])),
        new(408, CandleDoesNotBurnOut, Rules(r => r.CandleMode = RuleVariantCandleModeType.CandleAvailable), 9, "LKey_Guidepost_408_Story",
            false, [143, 356, 357, 358, 359, 360, 361, 362, 409], [142, 356, 357, 358, 359, 360, 361, 362, 409],
            GuidepostBonusType.NotDefined, []),
        Unlocking([227, 234, 278, 297, 309, 332],
            new(409, MostMinions,
            Rules(r => r.SendingMinionsMode = RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions,
            r => r.MinionsOnBoard = RuleVariantMinionsOnBoardType.MinionsAtCharters), 10, "LKey_Guidepost 356 Story", false,
            [144, 376, 410], [145, 376, 411], GuidepostBonusType.NotDefined, [])),
        Unlocking([47, 15, 60, 75, 111], new(410, MostAdvancementCards,
            Rules(r => r.CanSendRegularWorkersToMyCharter = RuleVariantCanSendRegularWorkersToMyCharterType.Not_Available), 11, "", true,
            [146, 147, 148], [149, 147, 148], GuidepostBonusType.SelectLoyalOrRebelPersona, [])),
        Unlocking([47, 15, 60, 75, 111], new(411, FewestAdvancementCards,
            Rules(r => r.CostOfSendWorkerToOtherCharter = RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken), 11, "",
            true, [146, 147, 148], [149, 147, 148], GuidepostBonusType.SelectLoyalOrRebelPersona, [])),
        new(412, FewestInfluence, Rules(
                r => r.CanSendRegularWorkersToOthersPlayersCloudIslands = IslandVisits.Not_Available),
            12, "", false, [375, 152, 153, 154, 155, 156, 157], [375, 152, 153, 154, 155, 156, 157],
            GuidepostBonusType.DetermineCampaignWinner, []),
        new(413, FewestInfluence, Rules(
                r => r.CanSendRegularWorkersToOthersPlayersCloudIslands = IslandVisits.Not_Available),
            12, "", false, [375, 152, 153, 154, 155, 156, 157], [375, 152, 153, 154, 155, 156, 157],
            GuidepostBonusType.DetermineCampaignWinner, []),
    ];

    /// <summary>The outcomes: how much each sways the king, what it does, and the rules it changes for the game and for good.</summary>
    public static List<GuidepostResolutionCard> GetAllGuidepostResolutionCard() =>
    [
        new(124, 1, AngryKing, Rules(r => r.AdditionalPoints = RuleVariantAdditionalPoints.ForEachCoin), null, ""),
        new(128, 1, HappyKing, Rules(r => r.AdditionalPoints = RuleVariantAdditionalPoints.ForEachResource), null, ""),
        new(129, 1, HappyKing, Rules(r => r.AdditionalPoints = RuleVariantAdditionalPoints.ForBuildingPoints), null,
            "LKey_GuidepostResolution_129_Consequences"),
        new(130, 1, AngryKing, null, null, "LKey_GuidepostResolution_130_Consequences"),
        new(131, 1, HappyKing, null, Rules(r => r.SkyIslands = RuleVariantSkyIslands.Enabled), "LKey_GuidepostResolution_133_Consequences"),
        new(133, 1, AngryKing, null, Rules(r => r.SkyIslands = RuleVariantSkyIslands.Enabled), "LKey_GuidepostResolution_133_Consequences"),
        new(134, 1, HappyKing, GuidepostResolutionActionType.GiveEachPlayerACompanion, null, null,
            "LKey_GuidepostResolution_135_Consequences"),
        new(135, 1, AngryKing, GuidepostResolutionActionType.GiveEachPlayerACompanion, null, null,
            "LKey_GuidepostResolution_135_Consequences"),
        new(136, 3, HappyKing, GuidepostResolutionActionType.MakePlayerWithLeastGloryGhost, Rules(r => r.AdditionalGlory = 1), null, ""),
        new(137, 3, AngryKing, GuidepostResolutionActionType.MakePlayerWithLeastGloryGhost, null, null, ""),
        new(138, 1, AngryKing, GuidepostResolutionActionType.ChooseIndividualScoring, null, Rules(),
            "LKey_GuidepostResolution_138_Consequences"),
        new(139, 1, HappyKing, GuidepostResolutionActionType.SetEqualScoring, null, Rules(), "LKey_GuidepostResolution_139_Consequences"),
        new(140, 2, AngryKing, null, null, ""),
        new(141, 2, HappyKing, null, null, ""),
        new(142, 2, AngryKing, GuidepostResolutionActionType.ForcePlayerToDiscardPersona, null, null,
            "LKey_GuidepostResolution_142_Consequences"),
        new(143, 2, HappyKing, null, null, ""),
        new(144, 3, HappyKing, Rules(r => r.AdditionalGlory = 2), null, ""),
        new(145, 3, AngryKing, null, null, ""),
        new(146, 0, HappyKing, null, null, ""),
        new(149, 0, AngryKing, null, null, ""),
    ];

    /// <summary>
    /// Attaches the cards a guidepost unlocks while letting it stay an element of the list
    /// expression. Four guideposts use it, and the numbers suit their goals: 407 counts perils and
    /// takes the peril cards 36 and 37, 409 counts minions and takes the six minion rules, and 410
    /// and 411 count advancement cards and take the treasure, item, guest and friend rules along
    /// with 15. A new minion or card kind has to be added to these lists too.
    /// </summary>
    private static GuidepostCard Unlocking(List<int> cardIds, GuidepostCard card)
    {
        // Changes the card that was passed in and makes no copy, so it must be a freshly built
        // one, as it is in each call above. The list is handed over as it is, without a check for
        // unknown or repeated numbers.
        card.SetCardsToUnlock(cardIds);
        // Returns the same instance, which is what allows the call to wrap a constructor; the
        // wrapped guidepost keeps its place in the list.
        return card;
    }

    /// <summary>
    /// Passes the same number for both amounts, so ShiftProgress(2) gives 2 and 2, and
    /// ShiftProgress(-2) gives -2 and -2. The sign sets the direction and is all that separates
    /// guideposts 402 and 403 apart from their numbers: 401 leads to 402, with +2, beside the
    /// HappyKing card 129, and to 403, with -2, beside the AngryKing card 130. Any other change to
    /// one of these two guideposts should therefore be made to both.
    /// </summary>
    private static MoveProgressTokenEAR ShiftProgress(int spaces) =>
        new(null, ExpectedActionResult.CONTROLLER_ACTION_ID, spaces, spaces, false);
}
