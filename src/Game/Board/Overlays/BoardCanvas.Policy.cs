using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.BoardScene;

// Working out 42 plates is dear, so it is skipped after moves that cannot have changed them.
public sealed partial class BoardCanvas
{
    private static readonly HashSet<SimpleEAROrActionType> IdleSteps =
    [
        GetReputation, GetTopObjectiveCard, TriggerGlobalIncome, PrepareGlobalIncome, TriggerPrivatIncome,
        DisableOpponentPersonasUntilIncomeTriggered, SetupObjectiveCardsMat, SetupAdvancementCardsMat, SelectNewPlayersOrder,
        TriggerPlayersInReverseOrderSetupPhase, TriggerControllerPreparationPhase, TriggerSelectCapacityAndWhatToKeepActions,
        TriggerEndGameDecisions, ConfirmSkyIslandsPlacement, DiscardPersonaToArchive, ChooseBuilding, PutQuota, SelectWorkerOrReturn,
        ReturnAllWorkers, SelectAnyWorkerToReturn, EarnStar, SelectCloudIsland, TriggerBlowOutCandleForOtherPlayer,
        GetPerilAfterStandardAction, ScoreObjective, BumpWorker, TriggerOpponentsMinionAbility, AcceptWorkerFromBoard,
        SetupGuidePostAction, ConstructBuildingInInactiveCharter, SelectGoldToKeep, BlowOutCandle,
    ];

    private static readonly HashSet<Type> ChangingSteps =
    [
        typeof(DiscardAnyAdvancementCardEAR), typeof(SelectAnyCardEAR), typeof(SelectCardToUseEAR), typeof(GetCardFromCampaignChestEAR),
        typeof(ConstructBuildingEAR), typeof(UseBuildingEAR), typeof(TriggerOpponentsMinionAbilityEAR), typeof(MoveProgressTokenEAR),
        typeof(GetRandomCardFromListEAR), typeof(PutInfluenceTokenOnPlayersCharterEAR), typeof(SelectSlotForCloudIslandEAR),
        typeof(PutInfluenceTokenOnSlotEAR),
    ];

    private ExpectedActionResult? lastDoneActionRefreshed;

    private static bool shouldRefreshAfterAction(ExpectedActionResult done) =>
        done is SimpleEAR simple ? !IdleSteps.Contains(simple.Type) : ChangingSteps.Contains(done.GetType());

    private static bool shouldRefreshBeforeAction(ExpectedActionResult? next) =>
        next is ConstructBuildingEAR or SimpleEAR { Type: ChooseBuilding };

    private bool shouldRefresh()
    {
        if (Live.Game is not { } game)
        {
            return false;
        }

        if (game.GetLastDoneMoveInfo() is not { HasExpected: true, Expected: var done } || lastDoneActionRefreshed == null)
        {
            return true;
        }

        return done.IsContentEqual(lastDoneActionRefreshed)
            ? done.OwnerPlayerID != lastDoneActionRefreshed.OwnerPlayerID
            : shouldRefreshAfterAction(done) || shouldRefreshBeforeAction(game.GetFirstExpectedAction());
    }
}
