/*
 * Builds the rulebook chapters on objectives, quota, reputation, the progress track, income,
 * advancement cards and personas. GetChapters calls one method for each chapter; the three whose
 * names end in SetCategory supply inner groups that their chapter takes in as a child. Chapters
 * open with a Story node, go on with Text and Section nodes for the rules, and use Gallery where a
 * kind of card is to be listed. The static import lets FriendCards, ItemCards, GuestCards and
 * TreasureCards be written without their enumeration's name when they are passed to Cards.
 */
using static Orvane.Logic.RuleVariantUnblockedCardsType;

namespace Orvane.Logic;

public static partial class RulebookCreator
{
    /// <summary>
    /// The story and the rule about private objectives share the gate PrivateObjectives, which sets
    /// ObjectivesTypes to Private; change both or the flavour text and its rule part ways. The
    /// gallery names its cards by type, ObjectiveCard, so the cards themselves are not written
    /// here.
    /// </summary>
    public static RulebookCategory GetObjectiveScoringCategory() =>
        Story("LKey_Category Objective Scoring", "LKey_Objectives Story", children:
        [
            GetObjectiveScoringSetCategory(),
            Story("LKey_PrivateObjectiveCards_Plural", "LKey_PrivateObjectiveCardsStory", gate: PrivateObjectives),
            Text("LKey_PrivateObjectiveCardsRules", "ic_PrivateObjective", gate: PrivateObjectives),
            Gallery<ObjectiveCard>("LKey_Objective Cards", "LKey_Emements of Objective Card FullPara", "img_objectivecardexample"),
        ]);

    /// <summary>
    /// A group without words of its own: the content is in the children, and the chapter adds it as
    /// a single entry ahead of the private objectives.
    /// </summary>
    public static RulebookCategory GetObjectiveScoringSetCategory() =>
        Text("", children:
        [
            Text("LKey_Objectives Scoring 01", "ic_Objective"),
            Text("LKey_Objectives Scoring 02"),
            Section("LKey_Cost", "LKey_Objectives Scoring Cost", "ic_CostArrow"),
            Section("LKey_Permanent loss of one Influence", "LKey_Objectives Scoring Influence Loss", "ic_InfluenceTokenLoss"),
            Section("LKey_Benefit", "LKey_Objectives Scoring Benefit", "ic_BonusArrow"),
            Section("LKey_Progress", "LKey_Objectives Scoring Progress", "ic_progress_window"),
        ]);

    public static RulebookCategory GetQuotaCategory() =>
        Story("LKey_Quota", "LKey_Quota Story", children:
        [
            Text("LKey_Quota 01", "ic_quota_window"),
            Text("LKey_Quota 02"),
            Text("LKey_Quota 03"),
            Text("LKey_Quota 04"),
            GetQuotaSetCategory(),
        ]);

    /// <summary>
    /// The titles for cost, influence loss and benefit are the same keys as in
    /// GetObjectiveScoringSetCategory, while the bodies differ. A title reworded for the quota
    /// therefore changes under objectives as well.
    /// </summary>
    public static RulebookCategory GetQuotaSetCategory() =>
        Text("", children:
        [
            Section("LKey_Cost", "LKey_Quota Cost 01", "ic_CostArrow"),
            Text("LKey_Quota Cost 02"),
            Section("LKey_Permanent loss of one Influence", "LKey_Quota Influence Loss", "ic_InfluenceTokenLoss"),
            Section("LKey_Benefit", "LKey_Quota Benefit", "ic_BonusArrow"),
        ]);

    public static RulebookCategory GetReputationCategory() =>
        Story("LKey_Reputation", "LKey_Reputation Story", children:
        [
            Text("LKey_Reputation 01", "ic_reputation_window"),
            GetReputationSetCategory(),
        ]);

    /// <summary>
    /// LKey_EndOfGameKey also heads an entry in GetCampaignCategory and in
    /// GetSkyIslandsRulesCategory, so its wording has to suit all three; what is particular to
    /// reputation belongs in the body key.
    /// </summary>
    public static RulebookCategory GetReputationSetCategory() =>
        Text("", children:
        [
            Section("LKey_Where To Get Rep", "LKey_Where To Get Rep 01"),
            Section("LKey_Reputation Track Para", "LKey_Reputation Track 02"),
            Text("LKey_Reputation Track 03"),
            Section("LKey_EndOfGameKey", "LKey_End of Game 01", "ic_last_round"),
        ]);

    /// <summary>
    /// Starting Space 01 is the body of its section and 02 to 06 are plain rows after it, so the
    /// six have to stay together and in order. The influence row names Income because it depends on
    /// IncomeUnlocked, while the reputation row before it has no condition.
    /// </summary>
    public static RulebookCategory GetProgressTrackCategory() =>
        Story("LKey_Progress Track", "LKey_Progress Track Story", children:
        [
            Text("LKey_Progress Track Desc 01", "ic_progress_window"),
            Text("LKey_Progress Track Desc 02"),
            Section("LKey_Starting Space Sub", "LKey_Starting Space 01"),
            Text("LKey_Starting Space 02"),
            Text("LKey_Starting Space 03"),
            Text("LKey_Starting Space 04"),
            Text("LKey_Starting Space 05"),
            Text("LKey_Starting Space 06"),
            Section("LKey_Advancing the Progress", "LKey_Advancing the Progress 01"),
            Section("LKey_Additional Benefit", "LKey_Additional Benefit Rep", "ic_reputation_window"),
            Text("LKey_Additional Benefit Influence", "ic_Income", gate: Income),
            Section("LKey_No Influence", "LKey_No Influence 01"),
        ]);

    /// <summary>
    /// The chapter is in the list that GetChapters returns even when income is locked; the
    /// condition travels with the node as its gate. The buildings row names IncomeBuildings instead
    /// of Income, and that gate sets another field, UnblockedBuildings, so the row's condition does
    /// not include the chapter's.
    /// </summary>
    public static RulebookCategory GetIncomeCategory() =>
        Story("LKey_Income", "LKey_Income Story", gate: Income, children:
        [
            Text("LKey_Income 01", "ic_Income", gate: Income),
            Section("LKey_Income Buildings", "LKey_Income Buildings 01", "ic_IncomeBuilding", gate: IncomeBuildings),
        ]);

    /// <summary>
    /// Each kind of card has a story followed by its gallery, with the building rules between the
    /// two for buildings. For friends, items, guests and treasures both entries need the same gate:
    /// Cards(FriendCards) yields rules with UnblockedCards set to FriendCards, and a pair with
    /// unequal gates could show a heading without its cards. A new kind takes one such pair, and
    /// its own value of the enumeration if it can be locked.
    /// </summary>
    public static RulebookCategory GetAdvancementCardsCategory() =>
        Story("LKey_Advancement Cards", "", children:
        [
            Story("LKey_BuildingAdvancementCard_Plural", "LKey_ConstructBuildingStory"),
            Text("LKey_Buildings Rule 01", "ic_card_BuildingAdvancementCard"),
            Text("LKey_Buildings Rule 02"),
            Text("LKey_Buildings Rule Hidden", gate: Overbuilding),
            Gallery<BuildingAdvancementCard>("", ""),
            Story("LKey_CrateAdvancementCard_Plural", "LKey_Crates Story Flare"),
            Gallery<CrateAdvancementCard>("", "LKey_Crates Rule 01", "ic_card_CrateAdvancementCard"),
            Story("LKey_AssistantAdvancementCard_Plural", "LKey_Assistants Story"),
            Gallery<AssistantAdvancementCard>("", "LKey_Assistants 01", "ic_card_AssistantAdvancementCard"),
            Story("LKey_FriendAdvancementCard_Plural", "LKey_FriendsStory", gate: Cards(FriendCards)),
            Gallery<FriendAdvancementCard>("", "LKey_FriendsRules", "ic_card_FriendAdvancementCard", gate: Cards(FriendCards)),
            Story("LKey_ItemAdvancementCard_Plural", "LKey_ItemsStory", gate: Cards(ItemCards)),
            Gallery<ItemAdvancementCard>("", "LKey_ItemsRules", "ic_card_ItemAdvancementCard", gate: Cards(ItemCards)),
            Story("LKey_GuestAdvancementCard_Plural", "LKey_GuestsStory", gate: Cards(GuestCards)),
            Gallery<GuestAdvancementCard>("", "LKey_GuestsRules", "ic_card_GuestAdvancementCard", gate: Cards(GuestCards)),
            Story("LKey_TreasureAdvancementCard_Plural", "LKey_TreasuresStory", gate: Cards(TreasureCards)),
            Gallery<TreasureAdvancementCard>("", "LKey_TreasuresRules", "ic_card_TreasureAdvancementCard", gate: Cards(TreasureCards)),
        ]);

    /// <summary>
    /// The fourth persona text is the body of the gallery itself, so it stays attached to the cards
    /// when the rows above are rearranged.
    /// </summary>
    public static RulebookCategory GetPersonasCategory() =>
        Story("LKey_PersonaCard_Plural", "LKey_PersonasStory", children:
        [
            Text("LKey_Persona Para", "ic_card_PersonaCard"),
            Text("LKey_Persona 01"),
            Text("LKey_Persona 02"),
            Text("LKey_Persona 03"),
            Gallery<PersonaCard>("", "LKey_Persona 04"),
        ]);
}
