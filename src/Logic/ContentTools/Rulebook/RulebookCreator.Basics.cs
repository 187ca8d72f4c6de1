/*
 * Builds the basic chapters of the rulebook as a tree of categories: introduction, screen,
 * resources, influence, minions, perils, the player's turn and construction. Larger chapters call
 * the methods of their smaller ones, so the order inside a children list is the order in which the
 * entries are handed on. Texts, titles and links are localisation keys and pictures are given by
 * name, all as plain strings that the compiler cannot check. A gate ties an entry to a rule
 * variant, and entries without one carry no such condition.
 */
using static Orvane.Logic.RuleVariantUnblockedMinionsType;

namespace Orvane.Logic;

public static partial class RulebookCreator
{
    /// <summary>
    /// Only the Game Goals entry has a title of its own. The text after it is its sibling and not
    /// its child, so it relies on its position to be read as the continuation; moving either one
    /// would separate them.
    /// </summary>
    public static RulebookCategory GetIntroductionCategory() =>
        Section("LKey_Category Introduction", "", children:
        [
            Text("LKey_Introduction 01"),
            Text("LKey_Introduction 02", "ic_openedcrate"),
            Text("LKey_Introduction 03"),
            Text("LKey_Introduction 04"),
            Section("LKey_Game Goals Sub", "LKey_Game Goals 01"),
            Text("LKey_Game Goals 02"),
        ]);

    /// <summary>
    /// The panels follow in the order of this list, and each comes from its own method. The third
    /// argument is a picture, which is why children has to be passed by name here and in the other
    /// chapters.
    /// </summary>
    public static RulebookCategory GetScreenElementsCategory() =>
        Section("LKey_Category Screen Elements", "", "img_gameplayview", children:
        [
            Text("LKey_Screen Elements 01"),
            GetTopPanelCategory(),
            GetPlayersPanelCategory(),
            GetMapCategory(),
            GetTimelineCategory(),
            GetCharacterAndNavigationCategory(),
            Section("LKey_Controls Sub", "LKey_Controls 01", children: [Text("LKey_Controls 02"), Text("LKey_Controls 03")]),
        ]);

    /// <summary>
    /// One entry for each button or track of the panel. The links are title keys of other entries,
    /// for example "LKey_Cloud Port" from GetMapCategory and "LKey_Influence" style keys elsewhere,
    /// so renaming a title means searching for its links too. Income is the only gated entry. The
    /// second Progress Track text has no title and belongs to the section just before it.
    /// </summary>
    public static RulebookCategory GetTopPanelCategory() =>
        Section("LKey_Top Panel Sub", "LKey_Top Panel 01", children:
        [
            Section("LKey_Pause Menu Para", "LKey_Pause Menu 01", "ic_rb_pause"),
            Section("LKey_Personas Screen Para", "LKey_Personas Screen 01", "ic_rb_persona", links: ["LKey_PersonaCard_Plural"]),
            Section("LKey_Players Cards Screen Para", "LKey_Players Cards Screen 01", "ic_rb_yourcards", links: ["LKey_Advancement Cards"]),
            Section("LKey_Objectives Screen Para", "LKey_Objectives Screen 01", "ic_rb_objectives",
                links: ["LKey_Category Objective Scoring"]),
            Section("LKey_Quota Screen Para", "LKey_Quota Screen 01", "ic_rb_quota", links: ["LKey_Cloud Port", "LKey_Quota"]),
            Section("LKey_Advancement Mat Screen Para", "LKey_Advancement Mat Screen 01", "ic_rb_advcards",
                links: ["LKey_Advancement Cards"]),
            Section("LKey_Progress Track Para", "LKey_Progress Track 01", "ic_rb_progress",
                links: ["LKey_End of Campaign Scoring", "LKey_Single Game Scoring"]),
            Text("LKey_Progress Track 02"),
            Section("LKey_Income Screen Para", "LKey_Income Screen 01", "ic_rb_income", gate: Income, links: ["LKey_Income"]),
            Section("LKey_Reputation Track Para", "LKey_Reputation Track 01", "ic_rb_reputation", links: ["LKey_Reputation"]),
            Section("LKey_Guidepost Screen Para", "LKey_Guidepost Screen 01", "ic_rb_guidepost", links: ["LKey_Guideposts"]),
            Section("LKey_Campaign Player Info Para", "LKey_Campaign Player Info 01", "ic_rb_campaign", links: ["LKey_The Campaign"]),
        ]);

    /// <summary>
    /// The body is empty because the text sits in a child, which can carry the links. They point to
    /// the titles of GetInfluenceCategory and GetBasicResourcesCategory, so those keys have to stay
    /// the same in both places.
    /// </summary>
    public static RulebookCategory GetPlayersPanelCategory() =>
        Section("LKey_Players Panel Sub", "", "img_palyerpanel", children:
        [
            Text("LKey_Players Panel 01", links: ["LKey_Influence", "LKey_Goods"]),
        ]);

    /// <summary>
    /// Commons uses Story where the other places use Section, and it has no picture. "LKey_Cloud
    /// Port" is also a link target of the Quota entry in GetTopPanelCategory.
    /// </summary>
    public static RulebookCategory GetMapCategory() =>
        Section("LKey_Map Rulebook", "LKey_Map 01", children:
        [
            Section("LKey_Charters Para", "LKey_Charters 01"),
            Story("LKey_Commons Para", "LKey_Commons Story"),
            Section("LKey_Zeppelin", "LKey_Zeppelin Rule", "img_rb_zeppelin"),
            Section("LKey_Gildmoor", "LKey_Gildmoor Rule", "img_rb_gildmoor"),
            Section("LKey_Grandstand", "LKey_Grandstand Rule", "img_rb_grandstand"),
            Section("LKey_Treasury", "LKey_Treasury Rule", "img_rb_treasury"),
            Section("LKey_Market", "LKey_Market Rule", "img_rb_market"),
            Section("LKey_Cloud Port", "LKey_Cloud Port Rule", "img_rb_cloudport"),
        ]);

    public static RulebookCategory GetTimelineCategory() =>
        Section("LKey_Timeline Sub", "LKey_Timeline 01");

    public static RulebookCategory GetCharacterAndNavigationCategory() =>
        Section("LKey_Character And Navigation Sub", "LKey_Character And Navigation 01");

    /// <summary>
    /// Carries the title "LKey_Goods", which the players' panel links to, while the nested goods
    /// chapter is titled "LKey_Basic Resources". The body is null here, not the empty string used
    /// by other headings.
    /// </summary>
    public static RulebookCategory GetBasicResourcesCategory() =>
        Section("LKey_Goods", null, children:
        [
            GetGoodsCategory(),
            Section("LKey_Gold", "LKey_Coin 01", "ic_Gold"),
        ]);

    /// <summary>
    /// "LKey_Goods 02" is a section with an empty body, so it serves as a heading for the symbols
    /// below. These are its siblings and not its children, and so depend on coming after it.
    /// </summary>
    public static RulebookCategory GetGoodsCategory() =>
        Section("LKey_Basic Resources", "LKey_Goods 01", children:
        [
            Section("LKey_Goods 02", ""),
            Text("LKey_AnyResource", "ic_AnyResource"),
            Text("LKey_Resource Symbols Metal", "ic_MetalGood"),
            Text("LKey_Resource Symbols Grain", "ic_GrainGood"),
            Text("LKey_Resource Symbols Wood", "ic_WoodGood"),
            Text("LKey_Resource Symbols Coal", "ic_CoalGood"),
            Text("LKey_Resource Symbols Clay", "ic_ClayGood"),
            Text("LKey_Resource Symbols Pumpkin", "ic_PumpkinGood"),
        ]);

    /// <summary>
    /// The capacity, reclaiming and permanent loss of influence are separate children, so each has
    /// its own title. Only the chapter and the permanent loss have a picture, and these are two
    /// different icons.
    /// </summary>
    public static RulebookCategory GetInfluenceCategory() =>
        Section("LKey_Influence", "LKey_Influence 01", "ic_InfluenceToken", children:
        [
            Section("LKey_Influence Capacity Para", "LKey_Influence Capacity 01"),
            Section("LKey_Reclaiming Influence Para", "LKey_Reclaiming Influence 01"),
            Section("LKey_Perma Influence Loss Sub", "LKey_Perma Influence Loss 01", "ic_InfluenceTokenLoss"),
        ]);

    /// <summary>
    /// The chapter and its general rules are gated by AnyMinion, while each minion has a gate of
    /// its own in its method. A new minion therefore needs a method with its own gate and a call in
    /// this list.
    /// </summary>
    public static RulebookCategory GetMinionsCategory() =>
        Story("LKey_Minions", "LKey_MinionsStory", "ic_AnyMinion", gate: AnyMinion, children:
        [
            Text("LKey_MinionsRules", gate: AnyMinion),
            GetChefMinionCategory(),
            GetGolemMinionCategory(),
            GetCatMinionCategory(),
            GetButlerMinionCategory(),
            GetRobotMinionCategory(),
            GetGhostMinionCategory(),
        ]);

    /// <summary>
    /// The pattern for all six minion chapters: the story is the body of the parent, and the rules
    /// with the icon are a child. The gate is written on both, so a change to one has to be made to
    /// the other. The same minion must be named in both gates, or story and rules would depend on
    /// different variants.
    /// </summary>
    public static RulebookCategory GetChefMinionCategory() =>
        Story("LKey_Chef", "LKey_ChefStory", gate: Minion(ChefMinion), children:
        [
            Text("LKey_ChefRules", "ic_ChefMinion", gate: Minion(ChefMinion)),
        ]);

    public static RulebookCategory GetGolemMinionCategory() =>
        Story("LKey_Golem", "LKey_GolemStory", gate: Minion(GolemMinion), children:
        [
            Text("LKey_GolemRules", "ic_GolemMinion", gate: Minion(GolemMinion)),
        ]);

    public static RulebookCategory GetCatMinionCategory() =>
        Story("LKey_Cat", "LKey_CatStory", gate: Minion(CatMinion), children:
        [
            Text("LKey_CatRules", "ic_CatMinion", gate: Minion(CatMinion)),
        ]);

    public static RulebookCategory GetButlerMinionCategory() =>
        Story("LKey_Butler", "LKey_ButlerStory", gate: Minion(ButlerMinion), children:
        [
            Text("LKey_ButlerRules", "ic_ButlerMinion", gate: Minion(ButlerMinion)),
        ]);

    public static RulebookCategory GetRobotMinionCategory() =>
        Story("LKey_Robot", "LKey_RobotStory", gate: Minion(RobotMinion), children:
        [
            Text("LKey_RobotRules", "ic_RobotMinion", gate: Minion(RobotMinion)),
        ]);

    public static RulebookCategory GetGhostMinionCategory() =>
        Story("LKey_Ghost", "LKey_GhostStory", gate: Minion(GhostMinion), children:
        [
            Text("LKey_GhostRules", "ic_GhostMinion", gate: Minion(GhostMinion)),
        ]);

    /// <summary>
    /// Every entry repeats the gate of the chapter, and a new peril needs it as well. "Peril Types"
    /// has an empty body and acts as a heading for the texts after it, which begin with the symbol
    /// for any peril and then go through the single kinds.
    /// </summary>
    public static RulebookCategory GetPerilsCategory() =>
        Story("LKey_Peril_Plural", "LKey_PerilsStory", gate: Perils, children:
        [
            Section("LKey_Peril Types", "", gate: Perils),
            Text("LKey_AnyPeril", "ic_AnyPeril", gate: Perils),
            Text("LKey_BanditPeril", "ic_flat_BanditPeril", gate: Perils),
            Text("LKey_BlightPeril", "ic_flat_BlightPeril", gate: Perils),
            Text("LKey_DisrepairPeril", "ic_flat_DisrepairPeril", gate: Perils),
            Text("LKey_FaminePeril", "ic_flat_FaminePeril", gate: Perils),
            Text("LKey_FuelPeril", "ic_flat_FuelPeril", gate: Perils),
            Text("LKey_VerimnPeril", "ic_flat_VerimnPeril", gate: Perils),
        ]);

    /// <summary>
    /// The children follow the course of a turn: placing a worker, using the building, retrieving,
    /// bumping and undoing, then the two ways of ending. The spectral worker comes last and is the
    /// only chapter here with a gate, so the rest reads on without a gap when it is absent.
    /// </summary>
    public static RulebookCategory GetPlayerTurnCategory() =>
        Section("LKey_Category Player Turn", "LKey_Player Turn 01", children:
        [
            Text("LKey_Player Turn 02"),
            Section("LKey_Placing A Worker Sub", "LKey_Placing a Worker 01"),
            GetBuildingActionCategory(),
            Section("LKey_Retrieving Workers Sub", "LKey_Retrieving Workers 01"),
            Section("LKey_Bumping Workers Sub", "LKey_Bumping Workers 01"),
            GetRevertingMovesCategory(),
            Section("LKey_Small Turn", "LKey_Small Turn 01", "btn_endsmallturn"),
            Section("LKey_End of Turn", "LKey_End of Turn 01", "btn_endturn"),
            GetSpectralWorkerCategory(),
        ]);

    /// <summary>
    /// The title keys for cost and benefit are used again in GetConstructBuildingsCategory with
    /// other texts. A title key is thus not unique in the rulebook, and a change to the wording
    /// behind it shows in both chapters.
    /// </summary>
    public static RulebookCategory GetBuildingActionCategory() =>
        Story("LKey_Building Action Sub", "", children:
        [
            Section("LKey_Cost", "LKey_Cost Rule", "ic_CostArrow"),
            Section("LKey_Benefit", "LKey_Benefit Rule", "ic_BonusArrow"),
        ]);

    /// <summary>
    /// The exceptions are a child of the undo chapter, so they move with it if it is placed
    /// elsewhere.
    /// </summary>
    public static RulebookCategory GetRevertingMovesCategory() =>
        Section("LKey_Reverting Moves Sub", "LKey_Reverting Moves 01", "btn_undo", children:
        [
            Section("LKey_Irreversible Actions Para", "LKey_Irreversible Actions 01", "ic_CantUndo"),
        ]);

    /// <summary>
    /// The chapter and both of its variants carry the same gate, so all three depend on
    /// SpectralWorker alone.
    /// </summary>
    public static RulebookCategory GetSpectralWorkerCategory() =>
        Section("LKey_Spectral Worker", "LKey_Spectral Worker 01", gate: SpectralWorker, children:
        [
            Section("LKey_TheGoodTitle", "LKey_TheGoodDescription Rulebook", gate: SpectralWorker),
            Section("LKey_TheBadTitle", "LKey_TheBadDescription Rulebook", gate: SpectralWorker),
        ]);

    /// <summary>
    /// The steps are in the order of the action: what it does, what it costs, what it brings, then
    /// progress, crate and campaign scoring. The title "LKey_End of Campaign Scoring" is also a
    /// link of the Progress Track entry in GetTopPanelCategory, so renaming it here affects more
    /// than this chapter.
    /// </summary>
    public static RulebookCategory GetConstructBuildingsCategory() =>
        Story("LKey_ConstructBuildings", "LKey_ConstructBuildingStory", children:
        [
            Text("LKey_ConstructBuildings29Rules_01", "ic_BuildAction"),
            Section("LKey_Cost", "LKey_ConstructBuildings29Rules_02", "ic_CostArrow"),
            Section("LKey_Benefit", "LKey_ConstructBuildings29Rules_03", "ic_BonusArrow"),
            Section("LKey_Progress", "LKey_ConstructBuildings29Rules Progress", "ic_progress_window"),
            Section("LKey_Crate", "LKey_ConstructBuildings29Rules_04", "ic_card_CrateAdvancementCard"),
            Section("LKey_End of Campaign Scoring", "LKey_ConstructBuildings29Rules_05", "ic_VPCampaign"),
        ]);
}
