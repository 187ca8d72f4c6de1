/*
 * Puts into words what a player lacks and what a step gives or takes, by matching the object's
 * class and properties to a key. Order matters in the switches: a narrow case, such as a permanent
 * loss of influence or a persona card chosen from certain sources, stands before the wider one
 * that would also match it. For resources, a count above one wraps the name in a further text, so
 * 3 is shown with the name while 1 gives the name alone. A step that lists several card types is
 * named after the first of them.
 */
using static Orvane.Logic.SelectCardSourceType;
using static Orvane.Services.LanguageManager;
using Step = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Services;

public static partial class LocalizationHelper
{
    /// <summary>
    /// Only the number of types is compared, not which they are: a choice listing exactly this many
    /// reads as any advancement card, so it has to keep up with the lists that steps are given.
    /// </summary>
    private const int AdvancementKindCount = 7;

    /// <summary>
    /// A lacking resource is reported ahead of a lacking card. Objective cards must be matched
    /// before the general card case, which would take them too; null or nothing lacking gives "".
    /// </summary>
    public static string GetLocalizedHintMessageForResourceNotAvailable(GameplayHelper.WhatsLacking? lacking) => lacking switch
    {
        { ResourceType: not ResourceType.NoType and var kinds } => GetLocalizedStringWithFormatParams(
            "LKey_ResourceNotAvailable", GetLocalizedNameForAnyResourceType(kinds), GetLocalized("LKey_AllMinionsOfTypeAlreadyInGame")),
        { CardType: var cardClass } when cardClass == typeof(ObjectiveCard) => GetLocalized("LKey_ObjectivePileIsEmpty"),
        { CardType: { } cardClass } =>
            GetLocalizedStringWithFormatParams("LKey_ResourceNotAvailable", NameOfKind(cardClass), GetLocalized("LKey_NoCardsOfTypeOnMat")),
        _ => "",
    };

    /// <summary>What a step gives or takes, in a word or two.</summary>
    public static string GetLocalizedResourceNameForEAR(ExpectedActionResult? expected) => expected switch
    {
        ResourcesEAR { DiscardType: DiscardType.Permament, Bonus.ResourceType: ResourceType.InfluenceToken } =>
            GetLocalized("LKey_Perma Influence Loss Sub"),
        ResourcesEAR { Bonus: var (kinds, count) } => GetLocalizedNameForAnyResourceType(kinds) is var name && count > 1
            ? GetLocalizedStringWithFormatParams("LKey_Count Times", count, name) : name,
        TakeAnyResourceEAR choice => GetLocalizedNameForAnyResourceType(choice.AnyResourceType),
        SelectCardToUseEAR { CardTypes: [var first, ..] } => NameOfWantedKind(first),
        DiscardAnyAdvancementCardEAR { CardTypes: [var first, ..] } => NameOfWantedKind(first),
        SelectAnyCardEAR { CardTypes.Count: AdvancementKindCount } => GetLocalized("LKey_AnyAdvancementCard"),
        SelectAnyCardEAR { CardTypes: [var first, ..], From: Personas_Pile or PlayerChest or PlayerCards }
            when first.ToCardType() == CardType.PersonaCard => GetLocalized("LKey_Activate Persona"),
        SelectAnyCardEAR { CardTypes: [var first, ..] } => NameOfWantedKind(first),
        _ => GetLocalized(expected switch
        {
            SimpleEAR { Type: Step.GetReputation } => "LKey_Reputation",
            SimpleEAR { Type: Step.TriggerGlobalIncome } => "LKey_Income",
            SimpleEAR { Type: Step.GetTopObjectiveCard } => "LKey_PrivateObjectiveCard",
            SimpleEAR { Type: Step.RefreshAdvancementMat } => "LKey_Refresh Advancement Mat",
            SimpleEAR { Type: Step.SelectAnyWorkerToReturn } => "LKey_Retrieve",
            SimpleEAR { Type: Step.PutQuota } => "LKey_Quota",
            MoveProgressTokenEAR => "LKey_Progress",
            ConstructBuildingEAR => "LKey_Construct Building",
            _ => "",
        }),
    };

    /// <summary>
    /// The general AdvancementCard kind stands for any of them and so has its own text; other
    /// classes go by the name of their kind.
    /// </summary>
    private static string NameOfWantedKind(Type cardClass) =>
        cardClass.ToCardType() == CardType.AdvancementCard ? GetLocalized("LKey_AnyAdvancementCard") : NameOfKind(cardClass);
}
