using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// The road of one move: check, carry out, record, and move the timeline on.
public sealed partial class GameModel
{
    /// <remarks>The caller's action is left as it came, a roll included: the caller reads the roll from its
    /// <see cref="DiceRolledEffect"/>. The action goes on to the peers in a move batch, and each table plays a batch on more than
    /// one copy of the game, whose records would part if a roll written into it on the first were kept by the next.</remarks>
    public ActionStatus MakeMove(BaseAction baseAction, out List<BaseResult> resultsList)
    {
        var move = new MoveInfo(null, baseAction, null, true);
        var status = MakeMove(move, out resultsList);
        if (status == ActionStatus.OK) baseAction.CandleTimes = move.Action?.CandleTimes;
        return status;
    }

    /// <summary>Makes the move, or refuses it and leaves the game as it was.</summary>
    public ActionStatus MakeMove(MoveInfo moveInfo, out List<BaseResult> resultsList)
    {
        if (campaignModel.GameNetworkMode != GameNetworkMode.Online || CandleManager.TimeLimit == 0 || moveInfo.Action is not { } action)
            return makeMove(moveInfo, out resultsList);

        // Each device books time by its own clock. Whether it is up must be decided by the times of the one that made the move.
        var booked = CandleManager.PlayersTotalTime;
        CandleManager.PlayersTotalTime = action.CandleTimes ??= booked;
        var status = makeMove(moveInfo, out resultsList);
        if (status == ActionStatus.OK) CandleManager.KeepLongerTimes(booked);
        else CandleManager.PlayersTotalTime = booked;
        return status;
    }

    private ActionStatus makeMove(MoveInfo moveInfo, out List<BaseResult> resultsList)
    {
        resultsList = [];
        if (moveInfo.Action is not { } action) return refuse(null, ActionStatus.PlayerActionIsNull, null);

        var status = IsMoveLegal(moveInfo, out var legalType);
        var playerId = action is BaseActionWithOwnerId owned ? owned.OwnerPlayerID : ActingPlayerId;
        if (status == ActionStatus.OK && legalType == LegalType.AllowedNotExpected) insertTriggeredMove(action, playerId, resultsList);

        var current = getCurrentMoveInfo(playerId);
        if (current is null) status = ActionStatus.NullParam;
        else if (status == ActionStatus.OK) status = perform(action, current, resultsList);

        if (current is null || status != ActionStatus.OK)
        {
            for (var i = resultsList.Count - 1; i >= 0; i--) undoResult(current?.Expected.OwnerPlayerID ?? playerId, resultsList[i], []);
            return refuse(action, status, current);
        }

        var expected = current.Expected;
        keepInsertionRecordsInPlace();
        archiveLastSetIfDone(expected, resultsList);
        endTurnIfNeeded(expected, resultsList);
        if (getCurrentMoveInfo(expected.OwnerPlayerID) is { } next) addBonusForBeforeUseTime(next.Expected, resultsList);
        status = notifyPersona(moveInfo, expected, resultsList);
        current.Results = [.. resultsList];
        return status == ActionStatus.OK ? status : refuse(action, status, current);
    }

    /// <summary>Plays an active card although nothing asks for one.</summary>
    public ActionStatus MakeSelectCardMove(SelectCardToUseAction action, out List<BaseResult> resultsList)
    {
        resultsList = [];
        if (GetFirstExpectedAction() is not { OwnerPlayerID: var owner }
            || IsUseActiveCardActionLegal(action.CardId, owner) != ActionStatus.OK)
            return ActionStatus.ActionNotExpected;

        List<BaseResult> insertion = [];
        var choice = new SelectCardToUseEAR([typeof(CardWithBonus)], SelectCardSourceType.PlayerCards, false, false, DecisionSource, owner);
        TimelineModel.ModifySetList_One(setOf(choice), insertion, RulesSource, ModificationType.Insert, 0);
        var move = ExpectedSets[0].Moves[0];
        var status = MakeMove(action, out resultsList);
        resultsList.InsertRange(0, insertion);
        if (move.IsDone) move.Results = [.. resultsList];
        else undoResult(owner, insertion[0], []);
        return status;
    }

    /// <summary>The move this player would answer now: in an any-order set their own next one, otherwise the table's.</summary>
    public MoveInfo? getCurrentMoveInfo(int playerId) => GetCurrentMoveSetInfo()?.GetCurrentMoveInfo(playerId);

    /// <summary>Whether a card played unasked joins the current set rather than getting a set in front of it.</summary>
    public bool ShouldTriggeredActionBeInsertedInCurrentMoveSet(ExpectedActionResult? ear, BaseAction? action)
    {
        if (ear is not SelectCardToUseEAR || action is not SelectCardToUseAction use || GetFirstExpectedAction() is not { } first)
            return false;

        var card = Chest.GetCardWithId(use.CardId);
        if (card is TreasureAdvancementCard treasure && first.IsSimpleEARofType(ChooseBuilding)
            && treasure.HasBonusForUseTime(UseTime.BeforeBuildingAction)) return true;

        return card is ItemAdvancementCard or TreasureAdvancementCard
            && GetCurrentMoveSetInfoType() == MoveSetInfoType.SmallTurn && InTurnId != first.OwnerPlayerID;
    }

    private void insertTriggeredMove(BaseAction action, int playerId, List<BaseResult> results)
    {
        var expected = getCurrentMoveInfo(playerId)?.Expected;
        var owner = ActivePlayer?.CampaignPlayerInfoID ?? expected?.OwnerPlayerID ?? LogicConsts.InvalidId;
        if (MoveInfo.TrigeredActionToEAR(action, campaignModel, owner, expected, TimelineModel) is not { } ear) return;

        // Within a set the new move takes the place of the pending one: undo relies on moves standing in the order they were made.
        if (ShouldTriggeredActionBeInsertedInCurrentMoveSet(ear, action))
            modifySingleSet_One(ear, results, DecisionSource, ModificationType.Insert, 0, GetExpectedActionIndexInSet(playerId));
        else
            interruptWith(ear, results);
    }

    private void interruptWith(ExpectedActionResult ear, List<BaseResult> results)
    {
        if (GetCurrentMoveSetInfo() is { MoveSetInfoType: not MoveSetInfoType.PlayersMovesInAnyOrder } set)
            set.GetLastDoneMoveInfo()?.InterruptedAt ??= DoneSets.Count;
        modifySetList_One(setOf(ear), results, DecisionSource, ModificationType.Insert, 0);
    }

    private ActionStatus perform(BaseAction action, MoveInfo current, List<BaseResult> results)
    {
        var couldBeUndone = current.CanBeUndo;
        current.ProgressStatus = ProgressStatus.InProgress;
        current.Action = action.GetCopy();
        current.CanBeUndo = CanUndoMakeMove(current) == ActionStatus.OK;

        // A roll is written into the action of the move handed in, which MakeMove of an action makes for the call alone; the record
        // keeps the action as it came. Everything else works on the recorded action.
        var status = action.Skip
            ? ActionStatus.OK
            : dispatch(action is RollDiceAction ? action : current.Action, current.Expected, results);
        if (status == ActionStatus.OK) current.ProgressStatus = ProgressStatus.Done;
        // A refused move leaves its record as it found it: the rules take a pending move that holds an action for one already
        // answered (its bonuses definite, no longer replaced or fitted to the rules), and a stored game would keep it so.
        else (current.ProgressStatus, current.Action, current.CanBeUndo) = (ProgressStatus.Undone, null, couldBeUndone);
        return status;
    }

    private ActionStatus dispatch(BaseAction action, ExpectedActionResult expected, List<BaseResult> results) => (action, expected) switch
    {
        (SimpleAction a, _) => makeMove_SimpleAction(a.Type, expected, results),
        (SimpleActionWithOwnerId a, _) => makeMove_SimpleAction(a.Type, expected, results),
        (SelectWorkerAction a, _) => makeMove_SelectWorkerAction(a, expected, results),
        (ChooseBuildingAction a, _) => makeMove_ChooseBuildingAction(a, expected, results),
        (ResourcesAction a, ResourcesEAR e) => makeMove_ResourcesAction(a, e, results),
        (MoveProgressTokenAction a, _) => makeMove_MoveProgressTokenAction(a, expected, results),
        (SelectAnyResourceAction a, TakeAnyResourceEAR e) => makeMove_SelectAnyResourceAction(a, e, results),
        (SelectCardToUseAction a, SelectCardToUseEAR e) => makeMove_SelectCardToUseAction(a, e, results),
        (SelectCardAction a and not SelectCardToUseAction, _) => makeMove_SelectCardAction(a.CardId, expected, results),
        (SelectAnyCardWithOwnerIdAction a, _) => makeMove_SelectCardAction(a.CardId, expected, results),
        (ConstructBuildingAction a, ConstructBuildingEAR e) => makeMove_ConstructBuildingAction(a, e, results),
        (PutQuotaAction a, _) => makeMove_PutQuotaAction(a, expected, results),
        (TakeAnyPerilFromBoardAction a, _) => makeMove_TakeAnyPerilFromBoardAction(a.From, expected, results),
        (DiscardAnyMinionAction a, DiscardAnyResourceEAR e) => makeMove_DiscardAnyMinionAction(a, e),
        (SelectBonusAction a, SelectBonusEAR e) => makeMove_SelectBonusAction(a, e, results),
        (RollDiceAction a, _) => makeMove_RollDiceAction(a, expected, results),
        (SelectCloudIslandAction a, _) => makeMove_SelectCloudIslandAction(a, results),
        (SelectSlotForCloudIslandAction a, SelectSlotForCloudIslandEAR e) => makeMove_SelectSlotForCloudIslandAction(a, e),
        (SelectGuidepostOptionAction a, _) => makeMove_SelectGuidepostOptionAction(a, expected, results),
        (SelectCapacityAction a, _) => makeMove_SelectCapacityAction(a, expected, results),
        (SelectCardToKeepAction a, _) => makeMove_SelectCardToKeepAction(a, results),
        (SelectMinionToKeepAction, _) => ActionStatus.UnkownPlayerActionType,
        (SelectResourceOrMinionToKeepAction a, _) => makeMove_SelectResourceToKeepAction(a, results),
        (ReturnCardToPileAction a, _) => makeMove_ReturnCardToPileAction(a, results),
        (TriggerBlowOutCandleForOtherPlayerAction a, _) => makeMove_TriggerBlowOutCandleForOtherPlayerAction(a, expected, results),
        (DistributeGloryPointsAction a, _) => makeMove_DistributeGloryPointsAction(a),
        (SelectAnyWorkerToReturnAction a, _) => makeMove_SelectAnyWorkerToReturnAction(a, expected),
        (AskCompanionAction a, AskCompanionEAR e) => makeMove_AskCompanionAction(a, e),
        (ConvertPlayerTypeAction a, _) => makeMove_ConvertPlayerType(a, results),
        (RegainBodyAction a, _) => makeMove_RegainBodyAction(a, expected),
        (SetNameForACharterAction a, SetNameForACharterEAR e) => makeMove_SetNameForACharterAction(a, e, results),
        (SetNameForACharacterCardAction a, _) => makeMove_SetNameForACharacterCardAction(a, results),
        _ => ActionStatus.UnkownPlayerActionType,
    };

    private static ActionStatus refuse(BaseAction? action, ActionStatus status, MoveInfo? current)
    {
        if (!DebugLogger.IsOn) return status;
        var made = action is null ? "" : DebugLogger.ActionToString(action);
        var expected = current is null ? "currentMoveInfo is NULL!!" : DebugLogger.BeseResultToString(current.Expected);
        DebugLogger.LogWarning($"nielegalny ruch: {made}, result: {status}, expected: {expected}");
        if (current?.Expected is SimpleEAR simple) DebugLogger.LogWarning($"simple ear: {simple.Type}");
        return status;
    }

    private bool checkIfSetIsDone(ExpectedActionResult expected) => GetCurrentMoveSetInfo() switch
    {
        null => false,
        { MoveSetInfoType: MoveSetInfoType.PlayersMovesInAnyOrder } set =>
            Players.All(player => set.GetCurrentMoveInfo(player.CampaignPlayerInfoID) is null),
        var set => set.GetCurrentMoveInfo(expected.OwnerPlayerID) is null,
    };

    private bool archiveLastSetIfDone(ExpectedActionResult expected, List<BaseResult> results)
    {
        if (!checkIfSetIsDone(expected)) return false;
        if (ExpectedSets[0].Moves is [{ Expected: UseBuildingEAR use }, ..])
        {
            addBonusForSpecificUseTime(UseTime.OnBuildingAction, use, results, addAtSetEnd: true);
            if (!checkIfSetIsDone(expected)) return false;
        }

        archiveCurrentSet(results);
        return true;
    }

    private void endTurnIfNeeded(ExpectedActionResult expected, List<BaseResult> results)
    {
        if (GamePhaseType == GamePhaseType.MainGameplay && isTurnOver(expected.OwnerPlayerID)) endTurn(expected, results);
    }

    // A turn is also over when all that is left of it is another player's candle to blow out.
    private bool isTurnOver(int moverId)
    {
        if (GetFirstExpectedAction() is not { } first) return true;
        if (first.IsSimpleEARofType(TriggerStartGame)) return false;

        var set = ExpectedSets[0];
        var inProgress = getCurrentlyPerformMoveInfoIndex();
        if (inProgress != set.Moves.Count - 1 && !(inProgress == -1 && first is BlowOutCandleEAR)) return false;

        return ExpectedSets.Count == 1 || (set.MoveSetInfoType == MoveSetInfoType.Normal
            && !ExpectedSets.Skip(1).SelectMany(later => later.Moves).Any(move => move.OwnerId == moverId));
    }
}
