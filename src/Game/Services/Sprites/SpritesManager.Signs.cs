/*
 * Supplies the icons for cards, players, numbers, temporary rules, guideposts and a few fixed
 * signs. Its methods turn a type or number into a sprite name and look that up, through Icon or
 * directly in the cards atlas. Some names are built from enum member names and others from a
 * position in TemporaryRules, so renaming those members or reordering that list changes which icon
 * is found.
 */
namespace Orvane.Services;

public sealed partial class SpritesManager
{
    /// <summary>The rules that have an icon, in the order of their icons' numbers.</summary>
    public static IReadOnlyList<Type> TemporaryRules { get; } =
    [
        typeof(RuleVariantBumpingModeType), typeof(RuleVariantBonusAfterSendToOtherCharterType),
        typeof(RuleVariantWhoGetsDiscardedResourcesType), typeof(RuleVariantSendingMinionsModeType),
        typeof(RuleVariantCanSendRegularWorkersToMyCharterType), typeof(RuleVariantCostOfSendRegularWorkerToOtherCharterType),
        typeof(RuleVariantCanSendRegularWorkersToOtherPlayersCloudIslands),
    ];

    /// <summary>
    /// The member names, in lower case, are part of the number sprites' names.
    /// </summary>
    public enum NumberSpriteColor { BLACK, GREEN, RED, WHITE }

    public Sprite? GetCrateSpriteForCharterType(CharterType charter) => GetSprite($"Img_CrateAdvancementCard_{charter}", CardsAtlasName);

    public Sprite? GetCardIconSpriteSmall(CardType type) => Icon(SmallCardName(type));

    /// <summary>
    /// Adds Cost to the small icon's name, so an ItemAdvancementCard asks for
    /// ic_card_ItemAdvancementCardCost.
    /// </summary>
    public Sprite? GetCardCostIconSpriteSmall(CardType type) => Icon(SmallCardName(type) + "Cost");

    /// <summary>The back of a card.</summary>
    public Sprite? GetCardIconSpriteBig(CardType type) => GetSprite(
        type is CardType.PersonaCard or CardType.ObjectiveCard or CardType.RuleChronicleCard or CardType.MinionChronicleCard
            ? $"img_{type}_Rewers"
            : "img_AdvancementCard_Rewers",
        CardsAtlasName);

    /// <summary>
    /// The host icon wins over the type, even for an Invalid player; otherwise Invalid gives null.
    /// </summary>
    public Sprite? GetPlayerTypeIconSprite(PlayerType type, bool asHost = false) =>
        asHost ? Icon("ic_Host") : type == PlayerType.Invalid ? null : Icon($"ic_{type}");

    public Sprite? GetPlayerTypeIconInCricleSprite(PlayerType type) => type == PlayerType.Invalid ? null : Icon($"ic_circle_{type}");

    public Sprite? GetProgressTrackSlotIcon(SimpleEAROrActionType type) => Icon(type switch
    {
        SimpleEAROrActionType.TriggerGlobalIncome => "ic_track_income",
        SimpleEAROrActionType.GetReputation => "ic_track_reputation",
        _ => "ic_track_",
    });

    /// <summary>
    /// Handles one digit only: 7 in RED gives num_red_7, while 10 or -1 gives an empty name. A
    /// longer number has to be split by the caller.
    /// </summary>
    public string GetNumberSpriteName(int number, NumberSpriteColor color) =>
        number is >= 0 and <= 9 ? $"num_{color.ToString().ToLowerInvariant()}_{number}" : "";

    public Sprite? GetNumberSprite(int number, NumberSpriteColor color) => Icon(GetNumberSpriteName(number, color));

    /// <summary>
    /// Icon numbers start at 1, so the first entry of TemporaryRules maps to ic_temprule1. A type
    /// that is not in the list has index -1 and gives null.
    /// </summary>
    public Sprite? GetModificationTemporaryRuleIconSprite(Type rule) =>
        TemporaryRules.IndexOf(rule) is >= 0 and var index ? Icon(Preferred($"ic_temprule{index + 1}")) : null;

    /// <summary>
    /// Most and fewest advancement cards share one icon, so the icon alone does not tell these two
    /// goals apart.
    /// </summary>
    public Sprite? GetGuidepostIcon(GuidepostType goal) => Icon(goal switch
    {
        GuidepostType.MostCoinsAndResources => "ic_AnyResourceAndGold",
        GuidepostType.FewestObjectives => "ic_objective_Mat",
        GuidepostType.MostBuildingsInCharter => "ic_building",
        GuidepostType.MostPersonaCards => "ic_card_PersonaCard",
        GuidepostType.MostInfluanceOnQuota => "ic_Quota",
        GuidepostType.HighestReputation => "ic_Reputation",
        GuidepostType.MostPerils => "ic_AnyPeril",
        GuidepostType.CandleDoesNotBurnOut => "ic_timer",
        GuidepostType.MostMinions => "ic_flat_AnyMinion",
        GuidepostType.MostAdvancementCards or GuidepostType.FewestAdvancementCards => "ic_card_AdvancementCard",
        GuidepostType.FewestInfluence => Preferred("ic_InfluenceToken"),
        _ => "",
    });

    public Sprite? GetBasicCircleSprite() => Icon("img_circle_full 1");

    public Sprite? GetAlertSprite() => Icon("ic_alert");

    public Sprite? GetAllComponentsIcon() => Icon(Preferred("ic_allinone"));

    public Sprite? GetSkyIslandIconSprite() => Icon("ic_skyisland");

    public Sprite? GetIncomeBuildingIconSprite() => GetSprite("ic_IncomeBuilding", CardsAtlasName);

    /// <summary>
    /// InvalidType stands for an empty place and gets the card slot picture.
    /// </summary>
    private static string SmallCardName(CardType type) => type == CardType.InvalidType ? "card_slot" : $"ic_card_{type}";
}
