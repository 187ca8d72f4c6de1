/*
 * Turns the rulebook tree into a JSON file and holds the vocabulary that the chapter methods
 * share. SaveRulebookJSON reads RulebookFile, which calls GetChapters, which calls each chapter
 * method; JsonCreator then saves the result. The private properties name the rule conditions used
 * as gates, and Section, Text, Story and Gallery fix the style and argument order of the nodes.
 */
using static Orvane.Logic.ContentNotation;
using static Orvane.Logic.RulebookCategory;

namespace Orvane.Logic;

/// <summary>Defines the tree of the in-game rulebook. Its words are in the localization table.</summary>
public static partial class RulebookCreator
{
    public const string MainRulebookFilePath = "Assets/Resources/Json Data/Rulebook/Rulebook.json";

    /// <summary>
    /// Builds the whole tree again on each read, so keep the value if it is needed more than once.
    /// </summary>
    public static ContentFile RulebookFile =>
        new(MainRulebookFilePath, new RulebookCategoryCollection<RulebookCategory> { Categories = GetChapters() });

    /// <summary>
    /// Like the gates below, it sets one field through Rules, here PerilsUnblocked, and is
    /// evaluated anew at each use.
    /// </summary>
    private static RulesData Perils => Rules(r => r.PerilsUnblocked = RuleVariantPerilsUnblockedType.Avaible);

    private static RulesData PrivateObjectives => Rules(r => r.ObjectivesTypes = RuleVariantObjectivesType.Private);

    /// <summary>
    /// Concerns minions as a whole; Minion(kind) sets the separate field UnblockedMinions for one
    /// kind.
    /// </summary>
    private static RulesData AnyMinion => Rules(r => r.AnyMinionUnblocked = RuleVariantAnyMinionUnblocked.Enabled);

    private static RulesData Overbuilding =>
        Rules(r => r.WhereCanBuildBuildings = RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuilding);

    private static RulesData IncomeBuildings => Rules(r => r.UnblockedBuildings = RuleVariantUnblockedBuildingsType.IncomeBuildings);

    private static RulesData Income => Rules(r => r.IncomeUnlocked = RuleVariantIncomeUnlocked.Unlocked);

    private static RulesData SkyIslands => Rules(r => r.SkyIslands = RuleVariantSkyIslands.Enabled);

    private static RulesData Capacity => Rules(r => r.SelectCapacityEnabled = RuleVariantSelectCapacityEnabled.SelectCapacityEnabled);

    private static RulesData SpectralWorker => Rules(r => r.GhostBasicWorkerUnlocked = GhostBasicWorkerUnlocked.Unlocked);

    public static void SaveRulebookJSON() => JsonCreator.Save(RulebookFile);

    /// <summary>
    /// List order is chapter order in the saved file. A new chapter method has no effect until it
    /// is called here or from a chapter already listed.
    /// </summary>
    public static List<RulebookCategory> GetChapters() =>
    [
        GetIntroductionCategory(), GetScreenElementsCategory(), GetBasicResourcesCategory(), GetInfluenceCategory(),
        GetMinionsCategory(), GetPerilsCategory(), GetPlayerTurnCategory(), GetConstructBuildingsCategory(),
        GetObjectiveScoringCategory(), GetQuotaCategory(), GetReputationCategory(), GetProgressTrackCategory(), GetIncomeCategory(),
        GetAdvancementCardsCategory(), GetPersonasCategory(), GetCampaignCategory(), GetLSingleGameCategory(),
        GetLMultiplayerGameCategory(),
    ];

    private static RulesData Minion(RuleVariantUnblockedMinionsType kind) => Rules(r => r.UnblockedMinions = kind);

    private static RulesData Cards(RuleVariantUnblockedCardsType kind) => Rules(r => r.UnblockedCards = kind);

    /// <summary>
    /// The constructor takes gate, children, links and picture in that order, unlike this helper,
    /// so arguments cannot be copied across by position.
    /// </summary>
    private static RulebookCategory Section(
        string title, string? body, string picture = "", RulesData? gate = null, string[]? links = null,
        RulebookCategory[]? children = null) =>
        new(title, body, DescriptionType.Regular, gate, children, links, picture);

    private static RulebookCategory Text(
        string body, string picture = "", RulesData? gate = null, string[]? links = null, RulebookCategory[]? children = null) =>
        Section("", body, picture, gate, links, children);

    /// <summary>
    /// Accepts no links and passes null for them; use Section or Text for an entry that needs
    /// links.
    /// </summary>
    private static RulebookCategory Story(
        string title, string body, string picture = "", RulesData? gate = null, RulebookCategory[]? children = null) =>
        new(title, body, DescriptionType.Story, gate, children, null, picture);

    /// <summary>
    /// T is only recorded, through typeof, and has no constraint, so the compiler accepts a type
    /// that is not a card.
    /// </summary>
    private static RulebookCategoryWithCardTypes Gallery<T>(string title, string body, string picture = "", RulesData? gate = null) =>
        new(title, body, DescriptionType.Regular, [typeof(T)], gate, null, null, picture);
}
