/*
 * Decides whether BoardCanvas.Refresh has to work the plates out again. An unforced refresh first
 * asks shouldRefresh, which compares the last done step with the copy kept at the last unforced
 * refresh that it let through. Refresh then builds a Standing and skips the plates if an equal one
 * was already shown in the same frame. A forced refresh passes both checks by and leaves the kept
 * copy as it was.
 */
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

    /// <summary>
    /// The default here is the reverse of that for IdleSteps: a simple step refreshes unless listed
    /// there, any other step only if listed here. The lookup uses the exact runtime type, so a
    /// subclass needs its own entry.
    /// </summary>
    private static readonly HashSet<Type> ChangingSteps =
    [
        typeof(DiscardAnyAdvancementCardEAR), typeof(SelectAnyCardEAR), typeof(SelectCardToUseEAR), typeof(GetCardFromCampaignChestEAR),
        typeof(ConstructBuildingEAR), typeof(UseBuildingEAR), typeof(TriggerOpponentsMinionAbilityEAR), typeof(MoveProgressTokenEAR),
        typeof(GetRandomCardFromListEAR), typeof(PutInfluenceTokenOnPlayersCharterEAR), typeof(SelectSlotForCloudIslandEAR),
        typeof(PutInfluenceTokenOnSlotEAR),
    ];

    private ExpectedActionResult? lastDoneActionRefreshed;
    private Standing? platesShow;

    private static bool shouldRefreshAfterAction(ExpectedActionResult done) =>
        done is SimpleEAR simple ? !IdleSteps.Contains(simple.Type) : ChangingSteps.Contains(done.GetType());

    /// <summary>
    /// Looks at the step to come, since choosing or constructing a building needs fresh plates even
    /// when the step just done was an idle one.
    /// </summary>
    private static bool shouldRefreshBeforeAction(ExpectedActionResult? next) =>
        next is ConstructBuildingEAR or SimpleEAR { Type: ChooseBuilding };

    private bool shouldRefresh()
    {
        if (Live.Game is not { } game)
        {
            return false;
        }

        // With no done step to compare, or none kept yet, nothing shows that the plates are
        // current, so they are refreshed.
        if (game.GetLastDoneMoveInfo() is not { HasExpected: true, Expected: var done } || lastDoneActionRefreshed == null)
        {
            return true;
        }

        // Equal content from the same owner counts as the step already shown; from another owner
        // it refreshes whatever the lists say.
        return done.IsContentEqual(lastDoneActionRefreshed)
            ? done.OwnerPlayerID != lastDoneActionRefreshed.OwnerPlayerID
            : shouldRefreshAfterAction(done) || shouldRefreshBeforeAction(game.GetFirstExpectedAction());
    }

    // Compared by reference: a move made or taken back replaces the last done move or the next expected one.
    private sealed record Standing(int Frame, GameModel? Game, MoveInfo? Done, ExpectedActionResult? Next)
    {
        public bool Equals(Standing? other) => other is not null && Frame == other.Frame && ReferenceEquals(Game, other.Game)
            && ReferenceEquals(Done, other.Done) && ReferenceEquals(Next, other.Next);

        public override int GetHashCode() => Frame;
    }
}
