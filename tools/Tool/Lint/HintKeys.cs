/*
 * Lists the text keys and messages that hints need, worked out from the game's own types and
 * enumerations. Steps come by reflection, so a new subclass of ExpectedActionResult is expected to
 * have a hint until it is added to Unasked. SimpleEAR is one class for many actions and is
 * therefore left out there and replaced by a key for each action in Asked.
 */
using Orvane.Gameplay;
using Orvane.Logic;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tool;

/// <summary>The texts that the hint character composes from the names of steps and statuses.</summary>
internal static class HintKeys
{
    /// <summary>Steps that the game answers by itself, or whose hint has a key of another name.</summary>
    private static readonly Type[] Unasked =
    [
        typeof(SimpleEAR), typeof(SelectCardFromListEAR), typeof(BumpWorkerEAR), typeof(AskCompanionEAR), typeof(TutorialEAR),
        typeof(ResolveGuidepostDecisionEAR), typeof(GetWorkerFromBoardEAR), typeof(GetPerilAfterStandardActionEAR),
        typeof(ScoreObjectiveEAR), typeof(UseBuildingEAR), typeof(TriggerOpponentsMinionAbilityEAR), typeof(GetRandomCardFromListEAR),
        typeof(PutInfluenceTokenOnSlotEAR), typeof(ConstructBuildingInInactiveCharterEAR), typeof(PutInfluenceTokenOnPlayersCharterEAR),
        typeof(TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR), typeof(ReturnAllReavealedCardsToPile),
        typeof(TriggerSelectCapacityAndWhatToKeepActionsEAR), typeof(GivePlayersResourcesEAR),
    ];

    /// <summary>
    /// Unlike the step classes, these are not discovered: an action type missing here yields no
    /// key.
    /// </summary>
    private static readonly SimpleEAROrActionType[] Asked =
    [
        SelectWorkerOrReturn, ChooseBuilding, ConfirmEndTurn, GetReputation, ReturnJustSentWorker, TriggerEndGame, SelectNewPlayersOrder,
        ConfirmSkyIslandsPlacement, ShowGuidePostWinner, DetermineCampaignWinner, DiscardPersonaToArchive, PutQuota, RollDice,
        SelectAnyWorkerToReturn, TakeAnyPerilFromBoard, SelectCloudIsland, RegainBody,
    ];

    /// <summary>
    /// A class gives its bare name, an action a composed one, such as SimpleEAR_RollDice.
    /// </summary>
    public static IEnumerable<string> Steps => typeof(SimpleEAR).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ExpectedActionResult))).Except(Unasked).Select(type => type.Name)
        .Concat(Asked.Select(type => $"{nameof(SimpleEAR)}_{type}"));

    /// <summary>
    /// Walks the whole enumeration, so a new status is covered without a change here.
    /// </summary>
    public static IEnumerable<string> Refusals =>
        Enum.GetValues<ActionStatus>().Select(status => HintManager.GetLocalizedMessageForActionStatus(status, null));
}
