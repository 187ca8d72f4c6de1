/*
 * Performs expected moves whose outcome is settled by the expectation or by a small action: the
 * simple steps, bonus picks, dice rolls, blown-out candles, player conversions and naming.
 * makeMove_SimpleAction sends each simple kind to its handler, while the methods after it serve
 * actions with data of their own. They share one pattern: check the input, record an effect with
 * the old value, change the state, return an ActionStatus. Follow-up work is not run on the spot
 * but inserted into the timeline, where it waits for its own move.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// Steps that involve no choice beyond making them.
public sealed partial class GameModel
{
    /// <summary>
    /// Matches on the kind together with the class of the expectation. Where a handler needs fields
    /// of a particular class, the arm names that class, so a right kind on the wrong class falls
    /// through to UnkownPlayerActionType instead of failing in a cast. A new kind needs an arm here
    /// or it ends there too. The kinds that return OK directly change nothing: making the move is
    /// their whole effect. Only the objective and advancement set-up choose a handler by game mode;
    /// other differences are settled inside the handlers.
    /// </summary>
    private ActionStatus makeMove_SimpleAction(SimpleEAROrActionType kind, ExpectedActionResult expected, List<BaseResult> results) =>
        (kind, expected) switch
        {
            (ConfirmEndTurn or ConfirmMinorEndTurn or ConfirmSkyIslandsPlacement, _) => ActionStatus.OK,
            (DisableOpponentPersonasUntilIncomeTriggered or DetermineCampaignWinner, _) => ActionStatus.OK,

            (InitGuidepost, InitGuidepostEAR e) => makeMove_SimpleAction_InitGuidepost(e, results),
            (SetupObjectiveCardsMat, _) => IsCampaignGame ? setupObjectiveCardsForCampaign() : setupObjectiveCardsForSingleGame(),
            (SetupAdvancementCardsMat, _) =>
                IsCampaignGame ? setupAdvancementCardsMatForCampaignGame(results) : setupAdvancementCardsMatForSingleGame(),
            (TriggerControllerPreparationPhase, _) => changeGamePhase(GamePhaseType.PreparationControler, results),
            (SetupConstructBuildingsInInactiveCharters, _) =>
                makeMove_SimpleAction_SetupConstructBuildingsInInactiveCharters(expected, results),
            (ConstructBuildingInInactiveCharter, ConstructBuildingInInactiveCharterEAR e) =>
                makeMove_SimpleAction_ConstructBuildingInInactiveCharter(e, results),
            (SetupPerils, _) => makeMove_SimpleAction_SetupPerils(expected),
            (FillAdvancementCardsMat, _) => makeMove_SimpleAction_FillAdvancementCardsMat(results),
            (SelectNewPlayersOrder, _) => makeMove_SimpleAction_SelectNewPlayersOrder(expected, results),
            (TriggerPlayersInReverseOrderSetupPhase, _) => makeMove_SimpleAction_TriggerPlayersInReverseOrderSetupPhase(results),
            (PlaceRandomMinionsOnCharters, _) => makeMove_SimpleAction_PlaceRandomMinionsOnCharters(expected),
            (TriggerStartGame, _) => changeGamePhase(GamePhaseType.MainGameplay, results),
            (TutorialAction, TutorialEAR e) => makeMove_SimpleAction_TutorialAction(e, results),

            (UseBuilding, UseBuildingEAR e) => makeMove_SimpleAction_UseBuilding(e, results),
            (BumpWorker, BumpWorkerEAR e) => makeMove_SimpleAction_BumpWorker(e, results),
            (TriggerOpponentsMinionAbility, TriggerOpponentsMinionAbilityEAR e) =>
                makeMove_SimpleAction_TriggerOpponentsMinionAbility(e, results),
            (ReturnJustSentWorker, _) => makeMove_SimpleAction_ReturnJustSentWorker(expected, results),
            (ReturnAllWorkers, _) => makeMove_SimpleAction_ReturnAllWorkers(expected, results),
            (AcceptWorkerFromBoard, GetWorkerFromBoardEAR e) => makeMove_SimpleAction_AcceptWorkerFromBoard(e),
            (GetPerilAfterStandardAction, GetPerilAfterStandardActionEAR e) =>
                makeMove_SimpleAction_GetPerilAfterStandardAction(e, results),
            (IgnoreBuildingCost, _) => makeMove_SimpleAction_IgnoreBuildingCost(expected, results),
            (PlayAnotherTurn, _) => makeMove_SimpleAction_PlayAnotherTurn(results),
            (BlowOutCandle, _) => makeMove_SimpleAction_BlowOutCandle(expected),

            (GetReputation, _) => makeMove_SimpleAction_GetReputation(expected, results),
            (PutInfluenceTokenOnSlot, PutInfluenceTokenOnSlotEAR e) => makeMove_SimpleAction_PutInfluenceTokenOnSlot(e),
            (PutInfluenceTokenOnCharter, PutInfluenceTokenOnPlayersCharterEAR e) => makeMove_SimpleAction_PutInfluenceTokenOnCharter(e),
            (ScoreObjective, ScoreObjectiveEAR e) => makeMove_SimpleAction_ScoreObjectiveAction(e, results),
            (AcceptGivePlayersResources, GivePlayersResourcesEAR e) => makeMove_SimpleAction_AcceptGivePlayersResources(e),
            (TriggerGlobalIncome, _) => makeMove_SimpleAction_TriggerGlobalIncome(expected, results),
            (PrepareGlobalIncome, _) => makeMove_SimpleAction_PrepareGlobalIncome(results),
            (TriggerPrivatIncome, _) => makeMove_SimpleAction_PreparePrivatIncome(expected, results),

            (GetTopObjectiveCard, _) => makeMove_SimpleAction_GetTopObjectiveCard(expected, results),
            (GetTopAdvancementCard, _) => makeMove_SimpleAction_GetTopAdvancementCard(expected, results),
            (GetTopPersonaCardFromPile, _) => makeMove_SimpleAction_GetTopPersonaCardFromPile(expected, results),
            (RefreshAdvancementMat, _) => makeMove_SimpleAction_RefreshAdvancementMat(results),
            (SetupAdvancementCardFromDiscardedPile, _) => makeMove_SimpleAction_SetupAdvancementCardFromDiscardedPile(results),
            (RevealCardsFromPile, RevealCardsFromPileEAR e) => makeMove_SimpleAction_RevealCardsFromPile(e, results),
            (ReturnAllRevealedCardsToPile, ReturnAllReavealedCardsToPile e) =>
                makeMove_SimpleAction_ReturnAllRevealedCardsToPile(e, results),
            (GetCardFromCampaignChest, GetCardFromCampaignChestEAR e) => makeMove_SimpleAction_GetCardFromCampaignChest(e, results),
            (AcceptRandomCardFromList, GetRandomCardFromListEAR e) => makeMove_SimpleAction_AcceptRandomCardFromList(e, results),
            (ShowStoryCardAction, ShowStoryCardEAR e) => makeMove_SimpleAction_ShowStoryCardAction(e, results),

            (TriggerEndGameDecisions, _) => makeMove_SimpleAction_TriggerEndGameDecisions(results),
            (ShowGuidePostWinner, _) => makeMove_SimpleAction_ShowGuidepostWinner(expected, results),
            (ResolveGuidepostTiebreaks, ResolveGuidepostTiebreaksEAR e) => makeMove_SimpleAction_ResolveGuidepostTiebreaks(e, results),
            (ResolveGuidepostDecision, ResolveGuidepostDecisionEAR e) => makeMove_SimpleAction_ResolveGuidepostDecision(e, results),
            (MakePlayerAGhost, MakePlayerAGhostEAR e) => makeMove_SimpleAction_MakePlayerAGhost(e, results),
            (SetEqualScoring, _) => makeMove_SimpleAction_SetEqualScoring(),
            (TriggerSelectCapacityAndWhatToKeepActions, TriggerSelectCapacityAndWhatToKeepActionsEAR e) =>
                makeMove_SimpleAction_TriggerSelectCapacityAndWhatToKeepActions(e, results),
            (SelectGoldToKeep, _) => makeMove_SimpleAction_SelectGoldToKeep(expected),
            (TriggerEndGame, _) => makeMove_SimpleAction_TriggerEndGame(results),
            _ => ActionStatus.UnkownPlayerActionType,
        };

    /// <summary>
    /// The candle is that of the expectation's owner, so to blow out another player's candle the
    /// expectation must be created with that player as owner, as the next method does.
    /// </summary>
    private ActionStatus makeMove_SimpleAction_BlowOutCandle(ExpectedActionResult expected)
    {
        CandleManager.BlowOutCandle(expected.OwnerPlayerID);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_TriggerBlowOutCandleForOtherPlayerAction(
        TriggerBlowOutCandleForOtherPlayerAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        // Checked before anything is queued, so an unknown id leaves the timeline as it was.
        if (GetPlayerWithId(action.PlayerIdToBlowOutCandle) is null) return ActionStatus.InvalidPlayerId;

        // The candle is not blown out here. The new expectation names the player's decision as its
        // source, while the insertion itself is recorded under the rules, as the insert helpers
        // do.
        var blowOut = new BlowOutCandleEAR(DecisionSource, action.PlayerIdToBlowOutCandle, BlowOutCandleReason.PlayersDecision);
        // A player who picks themselves goes on within the current set, right behind this move.
        // Someone else gets a separate set at the end of the timeline, so the acting player's set
        // is not interrupted: if player 2 acts, target 2 comes next and target 3 comes last.
        if (blowOut.OwnerPlayerID == expected.OwnerPlayerID) insertMove(blowOut, NextMove, results);
        else insertSet(setOf(blowOut), AtEnd, results);
        return ActionStatus.OK;
    }

    /// <summary>
    /// Choosing a bonus only queues it: the moves of the chosen entry go right behind the current
    /// one and are performed in their turn. The options not chosen are never queued. WhichIndex
    /// counts from zero and has to lie within Bonuses; for the starting choice between 2 gold and 3
    /// VP, index 1 means the VP.
    /// </summary>
    private ActionStatus makeMove_SelectBonusAction(SelectBonusAction action, SelectBonusEAR expected, List<BaseResult> results)
    {
        insertMoves(expected.Bonuses[action.WhichIndex], NextMove, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_RollDiceAction(RollDiceAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        // Read before the roll, so that the effect can carry both the new and the previous result.
        var before = Randomizer.DiceResult;
        // The result is written back into the action, so whoever reads the action later sees the
        // rolled number. The position of the expectation in the first set goes into the roll,
        // which is why the set must have the same shape wherever the move is played.
        action.Result = Randomizer.Roll(1, getEARIndexInFirstExpectedActionsSet(expected));
        results.Add(new DiceRolledEffect(expected.Source, action.Result, before));
        // Follows the roll, so that bonuses tied to dice rolls are added when the result is
        // already known.
        addBonusForSpecificUseTime(UseTime.OnDiceRoll, expected, results);
        DebugLogger.Log($"Dice roll: {action.Result}");
        return ActionStatus.OK;
    }

    /// <summary>
    /// Changes the campaign player, not just the seat in this game. The pattern covers both a
    /// missing seat and a seat without a campaign player with the same status.
    /// </summary>
    private ActionStatus makeMove_ConvertPlayerType(ConvertPlayerTypeAction action, List<BaseResult> results)
    {
        if (GetPlayerWithId(action.PlayerIdToConvert)?.CampaignPlayer is not { } player) return ActionStatus.InvalidPlayerId;

        // Takes the old type, so it has to stand before the assignment.
        results.Add(new PlayerTypeConvertedEffect(RulesSource, player.ID, player.PlayerType));
        player.PlayerType = action.PlayerTypeAfterConversion;
        return ActionStatus.OK;
    }

    /// <summary>
    /// The charter comes from the expectation and only the name from the action, so the action
    /// cannot rename a different charter than the one asked for. The previous name goes into the
    /// results before it is replaced.
    /// </summary>
    private ActionStatus makeMove_SetNameForACharterAction(
        SetNameForACharterAction action, SetNameForACharterEAR expected, List<BaseResult> results)
    {
        if (GetPlayerCharter(expected.CharterType) is not { } charter) return ActionStatus.NullParam;

        results.Add(new CharterNameChangedEffect(charter.CharterType, charter.Name));
        charter.Name = action.Name;
        return ActionStatus.OK;
    }

    /// <summary>
    /// Unlike charter naming, this takes the card from the action itself, as there is no
    /// expectation to consult. An id without a card and a card that is not an INamedCharacter both
    /// fail the pattern and change nothing.
    /// </summary>
    private ActionStatus makeMove_SetNameForACharacterCardAction(SetNameForACharacterCardAction action, List<BaseResult> results)
    {
        if (Chest.GetCardWithId(action.CardId) is not INamedCharacter { CharacterName: var name }) return ActionStatus.UnkownError;

        // Stores the old text together with the SetByUser flag before SetName runs, so the results
        // describe the whole earlier state of the name.
        results.Add(new CharacterCardNameChangedEffect(action.CardId, name.Name, name.SetByUser));
        name.SetName(action.Name);
        return ActionStatus.OK;
    }
}
