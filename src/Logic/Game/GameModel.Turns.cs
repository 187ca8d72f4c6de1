/*
 * Begins and ends turns by laying out the sets of steps that the player in turn must play. endTurn
 * archives the finished set, moves the seat index on, closes the round after the last seat and
 * then calls initExpectedActionsForBeginOfTurn. The index has to move first, because the new steps
 * are addressed to the player in turn. Whether play goes on is decided by the progress track when
 * a round closes. Changes are also reported as effects in the results list.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// Turns, rounds and phases.
public sealed partial class GameModel
{
    /// <summary>The buildings are explained once per device: to the first human seat, or online to each.</summary>
    private bool shouldAddTutorialActions() =>
        IsCampaignGame && campaignModel.CurrentGameIndex == 1 && RoundNumber == 1 && CurrentPlayerInTurn.PlayerType == PlayerType.Human
        && (campaignModel.GameNetworkMode == GameNetworkMode.Online
            || Players.Take(CurrentPlayerInTurnIndex).All(player => player.PlayerType != PlayerType.Human));

    /// <summary>
    /// False while there is no done or running move at all. The last such move must belong to
    /// another player, so the reshuffle comes only when the turn has just passed on.
    /// </summary>
    private bool shouldAdvancementMatBeReshuffled() =>
        GamePhaseType == GamePhaseType.MainGameplay && AdvancementMat.CardsOnPile.Count == 0 && AdvancementMat.DiscardedCards.Count > 0
        && GetLastDoneOrCurrentMoveInfo() is { } last && last.Expected.OwnerPlayerID != InTurnId;

    private MovesSetInfo forcedProgress() => setOf(new MoveProgressTokenEAR(RulesSource, InTurnId, 1, 1, false));

    private void initExpectedActionsForBeginOfTurn(List<BaseResult> results)
    {
        // The last turn's worker and address are forgotten first, so that they cannot be taken for
        // a choice of the new turn.
        selectedCharterId = BuildingSlotFullID.GetInvalidBuildingSlotFullID();
        selectedWorkerType = WorkerType.NoType;

        // The order of adding is the order of play. A player with 0 influence tokens, with the
        // track not at its end and no tutorial or reshuffle due, gets three sets: forced progress,
        // worker selection, end of turn.
        List<MovesSetInfo> sets = [];
        if (shouldAddTutorialActions()) sets.Add(setOf(new TutorialEAR(true, InTurnId, TutorialType.ExplainBuildingsPrompt)));
        if (shouldAdvancementMatBeReshuffled()) sets.Add(setOf(step(SetupAdvancementCardFromDiscardedPile, InTurnId)));
        if (CurrentPlayerInTurn.InfluenceTokens < 1 && !ProgressTrack.FinalIndexReached()) sets.Add(forcedProgress());
        sets.Add(setOf(step(SelectWorkerOrReturn, InTurnId)));
        sets.Add(setOf(step(ConfirmEndTurn, InTurnId)));

        // Another player's candle or dice bonus waits until this turn is over.
        var waiting = ExpectedSets.FindLastIndex(set => set.Moves.Any(move => move.OwnerId != InTurnId
            && (move.Expected is BlowOutCandleEAR || move.Expected.HasSource(OtherSourceResultType.RulesDiceRoll))));
        // The new turn goes in front of the last waiting set, pushing it back, or behind
        // everything when none waits.
        insertSets(sets, waiting >= 0 ? waiting : ExpectedSets.Count, results);
    }

    private void endTurn(ExpectedActionResult expected, List<BaseResult> results)
    {
        archiveLastSetIfDone(expected, results);
        refreshPlayersCards(UseFrequency.OncePerTurn, results);

        var playGoesOn = true;
        // The index is raised before the test. With 3 players, index 1 becomes 2 and the round
        // goes on, while index 2 becomes 3 and closes it.
        if (++CurrentPlayerInTurnIndex >= Players.Count)
        {
            // The track is read only when a round closes, so a round in which its end is reached
            // is still played to the last seat.
            playGoesOn = !ProgressTrack.FinalIndexReached();
            if (playGoesOn) RoundNumber++;
            else insertSet(setOf(step(TriggerEndGameDecisions, expected.OwnerPlayerID)), AtEnd, results);
            // Must be back at 0 before the next turn is set up, since 3 would point past the seats
            // of a game for 3.
            CurrentPlayerInTurnIndex = 0;
            results.Add(new RoundEndedEffect(playGoesOn ? 1 : 0));
        }

        // After the final round no new turn is laid out, and the end-game decisions inserted above
        // take its place.
        if (playGoesOn)
        {
            initExpectedActionsForBeginOfTurn(results);
            addBonusForSpecificUseTime(UseTime.AtEndTurn, expected, results);
        }

        // Recorded even when the game is ending. TimelineContainsTurnEndedEffect looks for this
        // effect.
        results.Add(new TurnEndedEffect(RulesSource));
    }

    private ActionStatus makeMove_SimpleAction_PlayAnotherTurn(List<BaseResult> results)
    {
        // Only a worker selection is added, with no ConfirmEndTurn of its own. Forced progress, if
        // due, goes in front of it.
        List<MovesSetInfo> sets = [setOf(step(SelectWorkerOrReturn, InTurnId))];
        if (CurrentPlayerInTurn.InfluenceTokens < 1) sets.Insert(0, forcedProgress());
        refreshPlayersCards(UseFrequency.OncePerTurn, results);
        insertSets(sets, NextSet, results);
        return ActionStatus.OK;
    }

    private ActionStatus changeGamePhase(GamePhaseType to, List<BaseResult> results)
    {
        // Compared before the phase is overwritten, so the effect carries both old and new phase.
        // A change to the same phase leaves no record.
        if (to != GamePhaseType) results.Add(new GamePhaseChangedEffect(RulesSource, GamePhaseType, to));
        GamePhaseType = to;
        return ActionStatus.OK;
    }

    /// <summary>Makes every player's used cards of one frequency usable again.</summary>
    private void refreshPlayersCards(UseFrequency useFrequency, List<BaseResult> results)
    {
        foreach (var card in Players.SelectMany(player => player.GetAllCardsOfPlayer(Chest)))
        {
            if (card.UseFrequency == useFrequency) setUsed(card, false, results);
        }
    }
}
