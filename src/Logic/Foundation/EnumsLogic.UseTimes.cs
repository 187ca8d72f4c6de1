/*
 * Maps an expected step to the moment at which cards and rule elements are consulted about it,
 * with one table for after the answer and one for before it. The after table hands simple steps on
 * to a second table, because they share one class and differ in their Type. The first matching arm
 * wins, so narrower patterns have to stand above wider ones. A step without a moment gives
 * NotDefined in both tables, but the after table also logs a warning for a class it does not list.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// Both tables go by exact class, so SelectCardToUseEAR stands before the class it derives from.
public static partial class EnumsLogic
{
    /// <summary>When cards and rule elements are asked for bonuses after this step has been answered.</summary>
    public static UseTime GetUseTimeForExpectedAction(this ExpectedActionResult expected) => expected switch
    {
        SimpleEAR simple => UseTimeAfter(simple.Type),
        BumpWorkerEAR => UseTime.OnBumpWorker,
        GetPerilAfterStandardActionEAR => UseTime.OnGetPerilAfterStandardAction,
        ResourcesEAR or TakeAnyResourceEAR => UseTime.OnResourcesAction,
        SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective } => UseTime.OnScoreObjective,
        SelectCardToUseEAR or PutInfluenceTokenOnSlotEAR or DiscardAnyAdvancementCardEAR => UseTime.NotDefined,
        SelectAnyCardEAR => UseTime.OnSelectAdvancementCard,
        MoveProgressTokenEAR => UseTime.OnMoveProgressToken,
        UseBuildingEAR => UseTime.OnUseBuilding,
        _ => NoUseTime(expected),
    };

    /// <summary>When cards and rule elements may offer replacements or bonuses before this step is answered.</summary>
    public static UseTime GetUseTimeForBeforeExpectedActionResult(this ExpectedActionResult? expected) => expected switch
    {
        SimpleEAR { Type: GetTopObjectiveCard } => UseTime.BeforeGetTopObjectiveCard,
        SimpleEAR { Type: GetTopAdvancementCard } => UseTime.BeforeGetTopAdvancementCard,
        SimpleEAR { Type: ConfirmEndTurn } => UseTime.BeforeConfirmEndTurn,
        SimpleEAR { Type: BumpWorker } or BumpWorkerEAR => UseTime.BeforeBumpWorker,
        ResourcesEAR or TakeAnyResourceEAR => UseTime.BeforeResourcesAction,
        TriggerOpponentsMinionAbilityEAR => UseTime.BeforeActivateOpponentsMinionAbility,
        SelectCardToUseEAR => UseTime.BeforeSelectCardToUse,
        SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat } => UseTime.BeforeSelectAdvancementCard,
        SelectAnyCardEAR => UseTime.BeforeSelectCardExceptFromAdvancementMat,
        GetCardFromCampaignChestEAR => UseTime.BeforeGetCardFromCampaignChest,
        _ => UseTime.NotDefined,
    };

    /// <summary>
    /// Kinds left out here give NotDefined without a warning, unlike unlisted classes.
    /// ConfirmEndTurn, for example, yields BeforeConfirmEndTurn before the answer and AtEndTurn
    /// after it, while GetTopObjectiveCard has a moment before the answer and none here.
    /// </summary>
    static UseTime UseTimeAfter(SimpleEAROrActionType kind) => kind switch
    {
        GetReputation => UseTime.OnReputationAction,
        ConfirmEndTurn => UseTime.AtEndTurn,
        TriggerGlobalIncome or TriggerPrivatIncome => UseTime.AtIncome,
        ReturnJustSentWorker or ReturnAllWorkers or SelectAnyWorkerToReturn => UseTime.OnRetriveWorkers,
        ChooseBuilding => UseTime.OnChooseBuildingAction,
        RollDice => UseTime.OnDiceRoll,
        SelectWorkerOrReturn => UseTime.OnSelectWorker,
        BumpWorker => UseTime.OnBumpWorker,
        _ => UseTime.NotDefined,
    };

    /// <summary>
    /// Logs the class and returns a value instead of throwing, so a step class missing from the
    /// table does not stop the game.
    /// </summary>
    static UseTime NoUseTime(ExpectedActionResult expected)
    {
        DebugLogger.LogWarning($"Nie znaleziono odpowiedniego use time: {expected.GetType()}");
        return UseTime.NotDefined;
    }
}
