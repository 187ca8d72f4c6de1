/*
 * Turns the status that refused a move into one sentence for the player. The status gives a text
 * key, and for statuses that read differently from step to step, the expected step selects a
 * variant or another key. The text helper looks the result up and falls back to the plain key when
 * the variant has no text. A wrong card type can bypass this with a warning that names the wanted
 * type.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Gameplay;

public static partial class HintManager
{
    /// <summary>Why a move was refused, in the terms of the step that it answered.</summary>
    public static string GetLocalizedMessageForActionStatus(ActionStatus status, ExpectedActionResult? ear)
    {
        // Seven shortages share one text; any other status uses its enum name as the key.
        var key = status is NotEnoughCoins or NotEnoughResources or NotEnoughCards or NotEnoughMinions or NotEnoughPerils
            or NotEnoughInfluenceTokens or NotEnoughMoney ? "LKey_TipTooExpensive" : $"{status}";
        // This status shares its name with a text that takes values.
        key = status == ResourceNotAvailable ? "LKey_NoneInGeneralSupply" : key;
        var wanted = (ear as DiscardAnyAdvancementCardEAR)?.CardTypes ?? (ear as SelectCardToUseEAR)?.CardTypes;
        // Naming a type makes sense when exactly one is wanted. With several, or when the warning
        // comes back empty, the general text below is used.
        if (status == InvalidCardType && wanted is [var only] && GetLocalizedCardTypeWarning(only) is { Length: > 0 } warning)
        {
            return warning;
        }

        // A null subject matches no typed pattern and ends at the plain key. NotEnoughCards still
        // takes a variant, so with ConstructBuildingEAR it tries
        // LKey_TipTooExpensive_ConstructBuildingEAR, while NotEnoughCoins stays plain.
        return (ActionStatnusNeedsSpecification(status) ? ear : null) switch
        {
            SimpleEAR { Type: SimpleEAROrActionType.ChooseBuilding } => text(key, "_ChooseBuilding"),
            SelectCardToUseEAR { From: SelectCardSourceType.PlayerCards } use
                when use.CardTypes.Contains(typeof(BuildingAdvancementCard)) =>
                text(key, "_SelectCardToUseEAR_BuildingAdvancementCard"),
            SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective } => text("LKey_CannotScoreObjective"),
            ConstructBuildingEAR => text(key, "_ConstructBuildingEAR"),
            _ => text(key),
        };
    }

    /// <summary>
    /// Empty for a type outside BaseCard, which the caller above takes as having no warning to
    /// give.
    /// </summary>
    public static string GetLocalizedCardTypeWarning(Type? cardClass) => cardClass.IsTypeOfOrDerivedFrom<BaseCard>()
        ? LocalizationHelper.GetLocalizedStringsWithFormat("YouShouldSelectCardOfType", nameOf(cardClass))
        : "";

    /// <summary>False for the refusals that read the same at every step.</summary>
    public static bool ActionStatnusNeedsSpecification(ActionStatus status) => status is not (
        NotEnoughCoins or NotEnoughResources or PlayerCannotClaimAnyObjective or NotEnoughMinions or NotEnoughPerils
        or NotEnoughInfluenceTokens or NotEnoughMoney or SpecialRuleCompanionCantBumpYourBigWorker
        or SpecialRuleWorkerCantBeSentToOthersCloudIsland or PlayerHasNoBuildingCard or PlayerHasNoCrateCard
        or PlayerCantAffordToConstructBuilding or CantBuildOnOccupiedIncomeBuildings or CantPayAnythingOnQuota or ObjectivePileIsEmpty);
}
