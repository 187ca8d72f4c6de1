/*
 * Builds the rule cards, which join a text with the rule variants they switch on and, for some, a
 * set of cards to draw from. Crates send these cards to the archive by number, and guideposts list
 * or unlock others the same way. Names can't identify a card, because several repeat: 14 and 155
 * share ConstructABuildingKey, and 17 and 157 share both texts. Variants reach the plain cards
 * through the constructor, but cards with a card list get them in an object initializer, so a new
 * card of that kind without the initializer sets no variant, as with 90. The private helpers below
 * build the repeated parts.
 */
using static Orvane.Logic.CardDestinationOrSource;
using static Orvane.Logic.ContentNotation;

namespace Orvane.Logic;

public static partial class JsonCreator
{
    /// <summary>The cards that explain a rule, and put it in force, when they leave the box.</summary>
    public static List<RuleChronicleCard> GetAllRuleChronicleCards() =>
    [
        new(14, "ConstructABuildingKey", "ConstructABuilding14DescriptionKey", 18, Lines()),
        new(15, "LKey_PersonaCard_Plural", "LKey_PersonasStory", 5,
            Lines(("LKey_Persona Para", ""), ("LKey_Persona 01", ""), ("LKey_Persona 02", ""), ("LKey_Persona 03", ""),
            ("LKey_Persona 04", ""))),
        new(17, "EndOfGameKey", "EndOfGameDescriptionKey", 26, Lines()),
        new(18, "GloryKey", "GloryDescriptionKey", 28, Lines()),
        new(20, "GuidepostKey", "GuidepostDescriptionKey", 27, Lines()),
        new RuleChronicleCardWithCardList(24, "LKey_PrivateObjectiveCards_Plural", "LKey_PrivateObjectiveCardsStory", 21,
            OneAtRandom(220, 222, ObjectiveCardsPile),
            Lines(("LKey_PrivateObjectiveCardsRules", "ic_PrivateObjective"), ("LKey_NewTypeOfCardExtraRules", "")))
        { RulesVariants = Rules(r => r.ObjectivesTypes = RuleVariantObjectivesType.Private) },
        new(27, "LKey_Income", "LKey_IncomeStory", 24, Rules(r => r.UnblockedBuildings = RuleVariantUnblockedBuildingsType.IncomeBuildings),
            Lines(("LKey_IncomeRules_01", "ic_InfluenceTokenLoss"), ("LKey_IncomeRules_02", "ic_Income"),
            ("LKey_IncomeBuildingsExtraInfoRules", "ic_BuildAction"))),
        new(29, "LKey_ConstructBuildings", "", 18,
            Rules(r => r.WhereCanBuildBuildings = RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuilding),
            Lines(("LKey_ConstructBuildings29Rules_01", "ic_BuildAction"), ("LKey_ConstructBuildings29Rules_02", "ic_CostArrow"),
            ("LKey_ConstructBuildings29Rules_03", "ic_BonusArrow"), ("LKey_ConstructBuildings29Rules_04", "ic_card_CrateAdvancementCard"),
            ("LKey_ConstructBuildings29Rules_05", "ic_VPCampaign"))),
        new(33, "Minions", "LKey_MinionsStory", 16, Lines(("LKey_MinionsRules", ""))),
        new(34, "MinionQuotaKey", "MinionQuotaDescriptionKey", -1, Lines()),
        new(36, "LKey_Peril_Plural", "LKey_PerilsStory", 3, Rules(r => r.PerilsUnblocked = RuleVariantPerilsUnblockedType.Avaible),
            Lines(("LKey_PerilsRules_01", "ic_AnyPeril"), ("LKey_PerilsRules_02", "ic_quota_window"),
            ("LKey_PerilsExtraInfoRules", "ic_BuildAction"))),
        new(37, "PerilQuotaKey", "PerilQuotaDescription", -1, Lines()),
        new RuleChronicleCardWithCardList(47, "LKey_TreasureAdvancementCard_Plural", "LKey_TreasuresStory", 14,
            OneAtRandom(236, 250, AdvancementCardsPile),
            Lines(("LKey_TreasuresRules", ""), ("LKey_BuildingsWithVPExtraRules", ""), ("LKey_NewTypeOfCardExtraRules", "")))
        { RulesVariants = Rules(r => r.UnblockedCards = RuleVariantUnblockedCardsType.TreasureCards) },
        new RuleChronicleCardWithCardList(60, "LKey_ItemAdvancementCard_Plural", "LKey_ItemsStory", 12,
            OneAtRandom(259, 270, AdvancementCardsPile),
            Lines(("LKey_ItemsRules", ""), ("LKey_BuildingsWithVPExtraRules", ""), ("LKey_NewTypeOfCardExtraRules", "")))
        { RulesVariants = Rules(r => r.UnblockedCards = RuleVariantUnblockedCardsType.ItemCards) },
        new RuleChronicleCardWithCardList(75, "LKey_GuestAdvancementCard_Plural", "LKey_GuestsStory", 11,
            OneAtRandom(281, 292, AdvancementCardsPile),
            Lines(("LKey_GuestsRules", "ic_Income"), ("LKey_BuildingsWithVPExtraRules", ""), ("LKey_NewTypeOfCardExtraRules", "")))
        { RulesVariants = Rules(r => r.UnblockedCards = RuleVariantUnblockedCardsType.GuestCards) },
        new RuleChronicleCardWithCardList(90, "LKey_BuildingAdvancementCard_Plural", "LKey_BuildingCards90Story", 9,
            OneAtRandom(92, 97, AdvancementCardsPile), Lines(("LKey_NewTypeOfCardExtraRules", ""))),
        new RuleChronicleCardWithCardList(111, "LKey_FriendAdvancementCard_Plural", "LKey_FriendsStory", 13,
            OneAtRandom(315, 326, AdvancementCardsPile), Lines(("LKey_FriendsRules", "ic_VP_coin"), ("LKey_NewTypeOfCardExtraRules", "")))
        { RulesVariants = Rules(r => r.UnblockedCards = RuleVariantUnblockedCardsType.FriendCards) },
        new(126, "SetupInactiveChartersKey", "SetupInactiveChartersDescriptionKey", 2,
            Rules(r => r.ConstructBuildingInInactiveCharters = RuleVariantConstructBuildingsInInactiveCharters.Enabled), Lines()),
        new(127, "SetupGeneralAndPersonalSupplyKey", "SetupGeneralAndPersonalSupply127DescriptionKey", 4, Lines()),
        new(152, "SetupCharterSelectionAndSkyIslandsKey", "SetupCharterSelectionAndSkyIslandsDescriptionKey", 1, Lines()),
        new(153, "SetupPersonasKey", "SetupPersonasDescriptionKey", 2, Lines()),
        new(154, "SetupGeneralAndPersonalSupplyKey", "SetupGeneralAndPersonalSupplyDescription154Key", 4, Lines()),
        new(155, "ConstructABuildingKey", "ConstructABuilding155DescriptionKey", 18, Lines()),
        new(156, "UnlockingACrateKey", "UnlockingACrateDescriptionKey", 19, Lines()),
        new(157, "EndOfGameKey", "EndOfGameDescriptionKey", 26, Lines()),
        MinionRule(227, "LKey_Cat", "LKey_CatStory", "LKey_CatRules", "ic_VP", RuleVariantUnblockedMinionsType.CatMinion),
        MinionRule(234, "LKey_Ghost", "LKey_GhostStory", "LKey_GhostRules", "ic_Reputation", RuleVariantUnblockedMinionsType.GhostMinion),
        MinionRule(278, "LKey_Butler", "LKey_ButlerStory", "LKey_ButlerRules", "ic_Gold", RuleVariantUnblockedMinionsType.ButlerMinion),
        MinionRule(297, "LKey_Golem", "LKey_GolemStory", "LKey_GolemRules", "ic_AnyResource", RuleVariantUnblockedMinionsType.GolemMinion),
        MinionRule(309, "LKey_Robot", "LKey_RobotStory", "LKey_RobotRules", "ic_card_AdvancementCard",
            RuleVariantUnblockedMinionsType.RobotMinion),
        MinionRule(332, "LKey_Chef", "LKey_ChefStory", "LKey_ChefRules", "ic_InfluenceToken", RuleVariantUnblockedMinionsType.ChefMinion),
        new(125, "LKey_Capacity", "", -1, Rules(r => r.SelectCapacityEnabled = RuleVariantSelectCapacityEnabled.SelectCapacityEnabled,
            r => r.SaveGoodsBetweenGames = RuleVariantSaveGoodsBetweenGamesType.Capacity), Lines()),
    ];

    /// <summary>
    /// Builds the rule card of one minion from a single enum value, which sets both the unblocked
    /// minion and the bonus, so those two can't disagree. The icon is passed separately and has to
    /// be matched by hand: 227 passes CatMinion together with ic_VP. Six cards are made this way,
    /// and their numbers are repeated elsewhere: each stands in one crate right after the general
    /// minion rule, 33, and guidepost 409 unlocks all six. A new minion needs an entry in those
    /// places as well.
    /// </summary>
    private static RuleChronicleCard MinionRule(
        int id, string name, string story, string rule, string icon, RuleVariantUnblockedMinionsType minion) =>
        new(id, name, story, -1, Rules(r => r.UnblockedMinions = minion), Lines((rule, icon)))
        {
            // Runs after the constructor, as object initializers do, and so replaces whatever
            // Bonuses held by then. The amount is fixed at 1, and the resource comes from
            // EnumsLogic.ToResourceType, so a new minion value needs a result there before it can
            // have a rule card.
            Bonuses = [Must(Gain(1, EnumsLogic.ToResourceType(minion)))],
        };

    /// <summary>
    /// Turns an inclusive range of card numbers into a draw. Enumerable.Range takes a start and a
    /// count, hence the + 1: 220 to 222 gives a count of 3 and the cards 220, 221 and 222, where
    /// without it the last card would be left out. Equal ends give one card, and a lastId more than
    /// one below firstId makes the count negative, which throws. Each number between the ends is
    /// included, so the range must match a catalogue without gaps, as 236 to 250 does for
    /// treasures. The caller picks the place passed as rest: the objective pile for 24, the
    /// advancement pile for the others.
    /// </summary>
    private static GetRandomCardFromListEAR OneAtRandom(int firstId, int lastId, CardDestinationOrSource rest) =>
        new([.. Enumerable.Range(firstId, lastId - firstId + 1)], PlayersCards, rest);

    /// <summary>
    /// Converts the pairs to the tuple type the cards take, in the order written. Called without
    /// arguments it gives an empty array, not null, which is how cards without extra lines are
    /// written. Text key and icon are both strings, so swapped values would compile; the key comes
    /// first.
    /// </summary>
    private static OrvaneTuple<string, string>[] Lines(params (string Key, string Icon)[] lines) =>
        [.. lines.Select(line => new OrvaneTuple<string, string>(line.Key, line.Icon))];
}
