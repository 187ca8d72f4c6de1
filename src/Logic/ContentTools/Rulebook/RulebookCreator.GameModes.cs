/*
 * Builds the rulebook chapters on the campaign, the single game and the multiplayer game as trees
 * of RulebookCategory nodes. GetChapters calls GetCampaignCategory, GetLSingleGameCategory and
 * GetLMultiplayerGameCategory, and these place the results of the smaller methods among their
 * children. Section, Text and Story make the nodes. Strings starting with LKey_ are localization
 * keys, so a key and its table entry have to change together. A gate such as SkyIslands is handed
 * to the node as data: no method here tests a rule, so the tree has the same shape under all rule
 * sets.
 */
namespace Orvane.Logic;

public static partial class RulebookCreator
{
    /// <summary>
    /// Headings and their details are siblings here, so the order of the list alone ties them
    /// together: GetGloryColumnsCategory belongs to the Glory story and its two rules only because
    /// it comes right after them. Keep such a run in one piece when adding an entry. Each entry of
    /// the Sky Islands run names the gate again, because a helper gives its gate to the one node it
    /// builds.
    /// </summary>
    public static RulebookCategory GetCampaignCategory() =>
        Section("LKey_The Campaign", "", children:
        [
            Section("LKey_Inactive Charters", "LKey_Inactive Charters 01"),
            Story("LKey_Guideposts", "LKey_Guideposts Story"),
            Text("LKey_Guideposts 01"),
            Text("LKey_Guideposts 02"),
            Section("LKey_EndOfGameKey", "LKey_Progress Track 02"),
            GetEndGameStepsCategory(),
            Section("LKey_Sky Islands", "LKey_Sky Islands 01", gate: SkyIslands),
            Text("LKey_Sky Islands Rule", gate: SkyIslands),
            Text("LKey_CloudIslandsCannotBePlacedOnBasicBuilding", gate: SkyIslands),
            GetSkyIslandsRulesCategory(),
            Story("LKey_Glory", "LKey_Glory Story"),
            Text("LKey_Glory Rule 01"),
            Text("LKey_Glory Rule 02"),
            GetGloryColumnsCategory(),
            Section("LKey_Capacity", "LKey_Capacity Rule 01", "ic_capacity", gate: Capacity),
            Story("", "LKey_Capacity Rule 02", gate: Capacity),
            GetCapacityListCategory(),
            Section("LKey_End of Campaign Scoring", "LKey_End of Campaign Scoring 01"),
            GetCampaignScoringListCategory(),
        ]);

    /// <summary>
    /// The body keys run from 01 to 07 in list order, so a step moved without its text breaks the
    /// sequence. Only the fifth step, for non-winners, carries a gate.
    /// </summary>
    public static RulebookCategory GetEndGameStepsCategory() =>
        Text("LKey_End of Game Steps", children:
        [
            Section("LKey_Guidepost", "LKey_End of Game Steps 01", "ic_guidepost"),
            Section("LKey_End of Game Scoring", "LKey_End of Game Steps 02", "ic_VP"),
            Section("LKey_Glory", "LKey_End of Game Steps 03", "ic_glory"),
            Section("LKey_Winner", "LKey_End of Game Steps 04", "Puchar"),
            Section("LKey_Non Winners", "LKey_End of Game Steps 05", "ic_capacity", gate: Capacity),
            Section("LKey_PersonaCard_Plural", "LKey_End of Game Steps 06", "ic_persona"),
            Section("LKey_Discard", "LKey_End of Game Steps 07"),
        ]);

    /// <summary>
    /// Parent and children each name SkyIslands, since Text hands its gate to its own node and not
    /// to the children passed in; a row added here needs the gate too.
    /// </summary>
    public static RulebookCategory GetSkyIslandsRulesCategory() =>
        Text("LKey_Sky Islands Para", "ic_skyisland", gate: SkyIslands, children:
        [
            Section("LKey_Construction", "LKey_Sky Islands Rule 01", gate: SkyIslands),
            Section("LKey_EndOfGameKey", "LKey_Sky Islands Rule 02", gate: SkyIslands),
            Text("LKey_Sky Islands Rule 03", gate: SkyIslands),
        ]);

    /// <summary>
    /// The peril row and the minion row depend on separate fields of the rules, through Perils and
    /// AnyMinion, so the two conditions are independent.
    /// </summary>
    public static RulebookCategory GetGloryColumnsCategory() =>
        Text("LKey_Glory Rule 03", children:
        [
            Text("LKey_GloryCoins Description", "ic_Gold"),
            Text("LKey_GloryVPs Description", "ic_VP"),
            Text("LKey_GloryResources Description", "ic_AnyResource"),
            Text("LKey_GloryPeril Description", "ic_AnyPeril", gate: Perils),
            Text("LKey_GloryReputation Description", "ic_reputation_window"),
            Text("LKey_GloryMinion Description", "ic_AnyMinion", gate: AnyMinion),
            Text("LKey_GloryCapacity Description", "ic_capacity"),
            Text("LKey_GloryAdvancementCard Description", "ic_card_AdvancementCard"),
            Text("LKey_GloryPersonaCard Description", "ic_card_PersonaCard"),
        ]);

    /// <summary>
    /// Two conditions meet here: the parent and the first four rows name Capacity, the last two
    /// AnyMinion. The key about different types occurs twice, each time qualifying the row above
    /// it, first advancement cards, then minions. Each copy has to keep the place and the gate of
    /// the row it follows.
    /// </summary>
    public static RulebookCategory GetCapacityListCategory() =>
        Text("LKey_Capacity Rule 03 Para", gate: Capacity, children:
        [
            Text("LKey_Resources", "ic_AnyResource", gate: Capacity),
            Text("LKey_Gold_Plural", "ic_Gold", gate: Capacity),
            Text("LKey_Advancement Cards", "ic_card_AdvancementCard", gate: Capacity),
            Text("LKey_Must be of Different Types", gate: Capacity),
            Text("LKey_Minions", "ic_AnyMinion", gate: AnyMinion),
            Text("LKey_Must be of Different Types", gate: AnyMinion),
        ]);

    /// <summary>
    /// LKey_Capacity and LKey_Glory are bodies here but titles in GetCampaignCategory; rewording
    /// either entry in the table changes both places.
    /// </summary>
    public static RulebookCategory GetCampaignScoringListCategory() =>
        Text("LKey_End of Campaign Scoring 02", children:
        [
            Text("LKey_Capacity", "ic_capacity"),
            Text("LKey_UsedPersona", "ic_persona_window"),
            Text("LKey_Victories", "Puchar"),
            Text("LKey_Glory", "ic_glory"),
            Text("LKey_Buildings Value", "BuildPoints"),
        ]);

    public static RulebookCategory GetLSingleGameCategory() =>
        Story("LKey_Single Game", "", children:
        [
            GetDifferencesCategory(),
            GetCreatingNewGameCategory(),
            GetSingleGameScoringCategory(),
        ]);

    /// <summary>
    /// The two starting bonus rows and LKey_and between them read as one phrase under the heading
    /// before them, so they have to move together and stay in this order.
    /// </summary>
    public static RulebookCategory GetDifferencesCategory() =>
        Section("LKey_Differences", "LKey_Differences 01", children:
        [
            Section("LKey_Sky Islands", "LKey_Sky Islands Single Game Rule", gate: SkyIslands),
            Section("LKey_PersonaCard", "LKey_Persona Single Game Rule", "ic_persona_window"),
            Section("LKey_Starting Bonuses", "LKey_Starting Bonuses Para"),
            Text("LKey_Starting Bonuses 01", "ic_card_minion", gate: AnyMinion),
            Text("LKey_and"),
            Text("LKey_Starting Bonuses 02", "ic_gold_vp"),
            Section("LKey_Construction Action", "LKey_Construction Action Rule Single Game"),
            Section("LKey_Crate Opening Action", "LKey_Crate Opening Action Rule Single Game"),
        ]);

    /// <summary>
    /// Keys are matched by spelling, so LKey_Temporaru Rules Single Game Rule has to stay as it is
    /// unless the table entry is renamed with it.
    /// </summary>
    public static RulebookCategory GetCreatingNewGameCategory() =>
        Section("LKey_Creating a New Game", "", children:
        [
            Section("LKey_Basic Settings", "LKey_Naming The Village"),
            Text("LKey_Choosing a Map"),
            Section("LKey_Single Game Settings", "LKey_Single Game Settings 01"),
            Text("LKey_Modules Single Game Rule"),
            Text("LKey_Temporaru Rules Single Game Rule"),
        ]);

    public static RulebookCategory GetSingleGameScoringCategory() =>
        Section("LKey_Single Game Scoring", "LKey_Single Game Scoring 01", children:
        [
            Text("LKey_Single Game Scoring 02"),
            Section("LKey_Tiebreakers Single Game", "LKey_Tiebreakers Single Game Para"),
        ]);

    public static RulebookCategory GetLMultiplayerGameCategory() =>
        Section("LKey_Multiplayer Game", "", children:
        [
            GetOnlineGameCategory(),
        ]);

    /// <summary>
    /// Rows made with Text take no title and continue the section above them: Charter Selection 01
    /// and 02 follow the Charter Selection heading and would join another topic if moved.
    /// </summary>
    public static RulebookCategory GetOnlineGameCategory() =>
        Section("LKey_Online Game", "", children:
        [
            Section("LKey_Time Limit", "LKey_Time Limit 01"),
            Text("LKey_Time Limit 02"),
            Section("LKey_Private Game", "LKey_Private Game 01"),
            Section("LKey_Charter Selection", "LKey_Charter Selection Para"),
            Text("LKey_Charter Selection 01"),
            Text("LKey_Charter Selection 02"),
            Section("LKey_Max Num of Players", "LKey_Max Num of Players 01"),
        ]);
}
