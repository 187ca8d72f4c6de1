/*
 * Runs a move through its checks and returns the first refusal, or OK. IsMoveLegal asks
 * isMoveExpected whether the action fits the step, falls back on canTriggerThisTypeAction, lets
 * the rule variants veto, and then hands over to isSkipLegal or isActionLegal. The latter sends
 * each class of action to its own check. IsUseActiveCardActionLegal stands beside this path and
 * judges by phase and step whether an active card may be played.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// Whether a move may be made. No check changes the game, and the first condition that fails decides.
public sealed partial class GameModel
{
    /// <summary>Judges the move itself. Whether the one who sends it may act is for the caller to check.</summary>
    public ActionStatus IsMoveLegal(MoveInfo moveInfo, out LegalType legalType)
    {
        // The legal type tells how the action was admitted, not whether it is legal: it can be
        // AllowedExpected while a later check returns a refusal. Callers must go by the returned
        // status.
        legalType = LegalType.UnkownError;
        if (moveInfo.Action is not { } action) return PlayerActionIsNull;

        var status = isMoveExpected(action);
        // An action that is not expected gets a second chance here. If it can trigger a step of
        // its own, its refusal is replaced by OK and the remaining checks go on as usual.
        if (status == OK) legalType = LegalType.AllowedExpected;
        else if (canTriggerThisTypeAction(action)) (status, legalType) = (OK, LegalType.AllowedNotExpected);

        // Finds whose current step the move is judged against. ConvertPlayerTypeAction names the
        // player to convert, not an owner, so the owner of the first expected step is used.
        var playerId = action switch
        {
            BaseActionWithOwnerId owned => owned.OwnerPlayerID,
            ConvertPlayerTypeAction => GetFirstExpectedAction()?.OwnerPlayerID ?? LogicConsts.InvalidId,
            _ => ActingPlayerId,
        };
        // Without a current step there is nothing to judge against, so NullParam replaces whatever
        // status was found above.
        if (getCurrentMoveInfo(playerId)?.Expected is not { } expected) return NullParam;

        if (status == OK) status = IsMoveLegalRulesWise(new MoveInfo(expected, action), WorkerType.Invalid);
        if (status != OK) return status;
        // A skip makes no choice, so it is tested only for being allowed and the content of the
        // action is not looked at. The veto of the rules has been applied to it by then.
        return action.Skip ? isSkipLegal(expected) : isActionLegal(action, expected);
    }

    /// <summary>The veto of the rule variants. A real <paramref name="workerType"/> stands in for the worker selected.</summary>
    public ActionStatus IsMoveLegalRulesWise(MoveInfo moveInfo, WorkerType workerType)
    {
        // The manager gives its own verdict before the rules are asked one by one.
        var status = campaignModel.RulesManager.IsMoveLegal(moveInfo);
        if (status != OK) return status;

        foreach (var rule in campaignModel.RulesManager.Rules)
        {
            // Parameters are built afresh for each rule, with only what that rule asks for. The
            // given worker type therefore replaces a value just where the rule requires one.
            var parameters = getDefaultParametersData(rule.GetRequiredParametersForLegalCheck(), [], UseTime.NotDefined);
            if (workerType > WorkerType.NoType && parameters.ContainsKey(DeterminationParameterType.SelectedWorkerType))
                parameters[DeterminationParameterType.SelectedWorkerType] = workerType;
            if ((status = rule.IsMoveLegal(moveInfo, parameters)) != OK) return status;
        }

        return OK;
    }

    /// <summary>Whether the player may play an active card at this point of the turn.</summary>
    public ActionStatus IsUseActiveCardActionLegal(int cardId, int playerId)
    {
        if (Chest.GetCardWithId(cardId) is not CardWithBonus { CardPlayability: CardPlayability.Active } card) return InvalidCardType;
        // An unknown player, a card not in hand and a card already used all give the same refusal.
        if (GetPlayerWithId(playerId)?.HasCardWithId(cardId) != true || card.IsUsed) return NoSuchACard;

        var inStandardAction = GetCurrentTurnPhase() == TurnPhaseType.StandardAction;
        var atSetStart = GetExpectedActionIndexInSet(playerId) == 0;
        // The use times are tried in order and the first one found decides. A card for DuringTurn
        // is refused in the standard action phase and otherwise needs the player to be at the
        // first step of a set, index 0. One for BeforeBuildingAction needs that same index but
        // inside the standard action phase. A card with both is judged as DuringTurn.
        if (card.HasBonusForUseTime(UseTime.DuringTurn)) return inStandardAction ? InvalidTurnPhase : okIf(atSetStart, UnkownError);
        if (card.HasBonusForUseTime(UseTime.BeforeBuildingAction)) return okIf(inStandardAction && atSetStart, InvalidTurnPhase);

        // Other cards must fit the step that is due, either during it or just before it. With no
        // step due, nothing fits and the card is refused.
        var fitsStep = GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId) is { } expected
            && (card.HasBonusForUseTime(EnumsLogic.GetUseTimeForExpectedAction(expected))
                || card.HasBonusForUseTime(EnumsLogic.GetUseTimeForBeforeExpectedActionResult(expected)));
        return okIf(fitsStep, InvalidUseTime);
    }

    /// <summary>The debug text of an expected set; a negative index counts back through the done sets.</summary>
    public string expectedToString(int index) =>
        index < 0 ? doneToString(DoneSets.Count + index)
        : index < ExpectedSets.Count ? "EXPECTED:  \n" + DebugLogger.MoveSetsListToString(ExpectedSets, index)
        : "";

    private static ActionStatus okIf(bool condition, ActionStatus refusal) => condition ? OK : refusal;

    /// <summary>
    /// The acting player's current step is the context for the conversion, and without one nothing
    /// can be triggered. Only the existence of a resulting step matters here; the step itself is
    /// discarded.
    /// </summary>
    private bool canTriggerThisTypeAction(BaseAction action) => getCurrentMoveInfo(ActingPlayerId)?.Expected is { } current
        && MoveInfo.TrigeredActionToEAR(action, campaignModel, current.OwnerPlayerID, current, TimelineModel) is not null;

    private ActionStatus isSkipLegal(ExpectedActionResult expected)
    {
        // A minor end of turn and a choice of bonus can be skipped even if the step is not marked
        // as skippable.
        if (expected is { CanBeSkipped: true } or SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn } or SelectBonusEAR)
            return OK;

        DebugLogger.Log($"Expected Action Type: {expectedToString(0)}");
        return SkipNotAllowed;
    }

    /// <summary>
    /// The first arm takes each action that has a simple type, so such an action does not reach the
    /// arms below. Where an arm names a step class as well, an action at any other step falls
    /// through to UnkownPlayerActionType. The classes in the last arm but one have no content to
    /// check and pass once the earlier tests are done.
    /// </summary>
    private ActionStatus isActionLegal(BaseAction action, ExpectedActionResult expected) => (action, expected) switch
    {
        ({ SimpleType: { } kind }, _) => isMoveLegal_SimpleAction(kind, expected),
        (SelectWorkerAction a, _) => isMoveLegal_SelectWorkerAction(a),
        (ChooseBuildingAction a, _) => isMoveLegal_ChooseBuilding(a),
        (ResourcesAction a, ResourcesEAR e) => isMoveLegal_ResourcesAction(a, e),
        (MoveProgressTokenAction a, MoveProgressTokenEAR e) => okIf(e.IsInRange(a.MoveBy), MoveRangeNotExpected),
        (SelectAnyResourceAction a, TakeAnyResourceEAR e) => isMoveLegal_SelectAnyResourceAction(a, e),
        (SelectCardToUseAction a, _) => isMoveLegal_SelectCardToUseAction(a.CardId, expected),
        (SelectCardAction a, _) => isMoveLegal_SelectCardAction(a.CardId, expected),
        (SelectAnyCardWithOwnerIdAction a, _) => isMoveLegal_SelectCardAction(a.CardId, expected),
        (ConstructBuildingAction a, _) => CanPlayerBuildOnSlot(a.OwnerPlayerID, a.Place),
        (PutQuotaAction a, _) => isMoveLegal_PutQuotaAction(a, expected),
        (TakeAnyPerilFromBoardAction a, _) => isMoveLegal_TakeAnyPerilFromBoardAction(a),
        (DiscardAnyMinionAction a, DiscardAnyResourceEAR e) => isMoveLegal_DiscardAnyMinionAction(a, e),
        (SelectBonusAction a, SelectBonusEAR e) => okIf(e.Bonuses.HasIndex(a.WhichIndex), UnkownError),
        (SelectCloudIslandAction a, _) => isMoveLegal_SelectCloudIslandAction(a),
        (SelectSlotForCloudIslandAction a, _) => CanPlayerPlaceSkyIslandOnSlot(a.OwnerPlayerID, a.SelectedSlot, false),
        (SelectCapacityAction a, SelectCapacityEAR e) => isMoveLegal_SelectCapacityAction(a, e),
        (SelectCardToKeepAction a, _) => isMoveLegal_SelectCardToKeepAction(a),
        (SelectResourceOrMinionToKeepAction a, _) => isMoveLegal_SelectResourceToKeepAction(a),
        (ReturnCardToPileAction a, _) => matWithPile(a.MatType)?.IsReturnRevealedCardToPileActionLegal(a) ?? UnkownError,
        (TriggerBlowOutCandleForOtherPlayerAction a, _) => isMoveLegal_TriggerBlowOutCandleForOtherPlayerAction(a),
        (DistributeGloryPointsAction a, DistributeGloryPointsEAR e) => isMoveLegal_DistributeGloryPointsAction(a, e),
        (SelectAnyWorkerToReturnAction a, _) => isMoveLegal_SelectAnyWorkerToReturnAction(a, expected),
        (AskCompanionAction, AskCompanionEAR e) => isMoveLegal_AskCompanionAction(e),
        (ConvertPlayerTypeAction a, _) => isMoveLegal_ConvertPlayerType(a),
        (RegainBodyAction a, _) => isMoveLegal_RegainBodyAction(a, expected),
        (SetNameForACharacterCardAction a, _) => isMoveLegal_SetNameForACharacterCardAction(a),
        (RollDiceAction or SelectGuidepostOptionAction or SetNameForACharterAction, _) => OK,
        _ => UnkownPlayerActionType,
    };

    /// <summary>
    /// The flame is checked before the player, so with no candle burning the id named does not
    /// matter.
    /// </summary>
    private ActionStatus isMoveLegal_TriggerBlowOutCandleForOtherPlayerAction(TriggerBlowOutCandleForOtherPlayerAction action) =>
        !CandleManager.IsFlameBurning
            ? CandleIsNotBurning
            : okIf(GetPlayerWithId(action.PlayerIdToBlowOutCandle) is not null, InvalidPlayerId);

    private ActionStatus isMoveLegal_ConvertPlayerType(ConvertPlayerTypeAction action) =>
        GetPlayerWithId(action.PlayerIdToConvert) is { } player
            ? okIf(player.PlayerType != action.PlayerTypeAfterConversion, ThisPlayerIsAlreadyOfType)
            : InvalidPlayerId;
}
