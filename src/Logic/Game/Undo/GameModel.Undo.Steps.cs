/*
 * Reverses what a simple action changed directly, choosing the reversal by the action's kind and,
 * where its fields are needed, by the class of the expected step. undoSimpleAction covers the
 * board, mats, chest and candle, and hands four kinds that need the owner's record to
 * undoPlayerStep. Failure is reported by status. The results recorded with the move are reversed
 * separately by undoResultsOf, so a case here must not restore what such a result restores.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// The reversal of simple actions. A kind that is not listed recorded all it changed.
public sealed partial class GameModel
{
    private ActionStatus undoSimpleAction(SimpleEAROrActionType kind, ExpectedActionResult expected, GamePlayerInfo? owner)
    {
        var ownerId = expected.OwnerPlayerID;
        switch (kind, expected)
        {
            case (GetReputation or PutInfluenceTokenOnCharter or AcceptWorkerFromBoard or SelectGoldToKeep, _):
                return owner is null ? InvalidPlayerId : undoPlayerStep(kind, expected, owner);
            case (PlayAnotherTurn, _):
                recallSelection();
                break;
            case (SetupPerils, _):
                // Slots without a building are passed over, so their PerilToken stays as it is.
                foreach (var (_, slot) in Board.GetCharterTopSlots().Where(at => at.Slot.HasBuilding))
                    slot.PerilToken = ResourceType.NoType;
                break;
            case (SetupObjectiveCardsMat, _):
                // The step is the first to touch the mat and replaces its pile; an empty list would still be written out.
                ObjectivesMat = newObjectivesMat();
                break;
            case (SetupAdvancementCardsMat, _):
                AdvancementMat.ClearAndSetupMat();
                AdvancementMat.DiscardedCards = AdvancementMat.CardsOnPile = [];
                break;
            case (FillAdvancementCardsMat, _):
                AdvancementMat.ClearAndSetupMat();
                break;
            case (TriggerPlayersInReverseOrderSetupPhase, _):
                Chest.PersonaDeck = [];
                break;
            case (TriggerEndGameDecisions, _):
                undoMarkEndGamePersonasAsUsedIfNeeded();
                break;
            case (InitGuidepost, _):
                // The step lights the game's only flame, on a candle that had never been lit.
                if (Guidepost?.GuidepostType == GuidepostType.CandleDoesNotBurnOut) CandleManager.TimeLimit = 0;
                // Cleared last, as the candle check still reads its type.
                Guidepost = null;
                break;
            case (PlaceRandomMinionsOnCharters, _):
                returnOwnerlessMinions();
                break;
            case (SetupAdvancementCardFromDiscardedPile, _):
                AdvancementMat.CardsOnPile = [];
                break;
            case (SetEqualScoring, _):
                foreach (var player in Players) player.CampaignPlayer.ScoringCardId = LogicConsts.InvalidId;
                break;
            case (BlowOutCandle, _):
                CandleManager.ResetBlowOut();
                break;
            case (PutInfluenceTokenOnSlot, PutInfluenceTokenOnSlotEAR e):
                if (Board.GetTopSlot(e.SelectedSlot) is not { } influenced) return UnkownError;
                influenced.RemoveInfluenceOfPlayer(ownerId);
                break;
            case (ScoreObjective, ScoreObjectiveEAR e):
                return ObjectivesMat.UndoScorebjective(e.ObjectiveCardId, objectiveParametersOf(ownerId, e.ObjectiveCardId));
            case (BumpWorker, BumpWorkerEAR e):
                return undoBump(e);
            case (RevealCardsFromPile, RevealCardsFromPileEAR e):
                return matWithPile(e.MatType)?.UndoRevealCardsFromPile() ?? OK;
            case (MakePlayerAGhost, MakePlayerAGhostEAR e):
                return GetPlayerWithId(e.PlayerIdToMakeAGhost) is { } ghost
                    ? swapWorkerInHand(ghost.Workers, WorkerType.GhostBaseWorker, WorkerType.BigBaseWorker)
                    : InvalidPlayerId;
            case (AcceptGivePlayersResources, GivePlayersResourcesEAR e):
                // Zip pairs by position: ids 3 and 5 with resources A and B discard A from 3 and B
                // from 5. It ends with the shorter list, and an id without a player counts as OK.
                return firstRefusal(e.PlayersIds.Zip(e.Resources, (id, resources) =>
                    GetPlayerWithId(id)?.TakeOrDiscardResources(resources, ResourcesActionType.Discard) ?? OK));
            // The ranges go by the enum's numeric order, so a member added inside the first one is
            // refused without being named here. ReturnAllWorkers is exempt and ends in OK, and a
            // kind with a matching case above never gets this far.
            case (TriggerEndGame or (>= DiscardPersonaToArchive and <= SetNameForACharacterCard and not ReturnAllWorkers)
                or SetupGuidePostAction or ReturnAllRevealedCardsToPile or SetScoringMultiplier
                or < RefreshAdvancementMat or > AcceptGivePlayersResources, _):
                return UnkownPlayerActionType;
        }

        return OK;
    }

    private ActionStatus undoPlayerStep(SimpleEAROrActionType kind, ExpectedActionResult expected, GamePlayerInfo player)
    {
        switch (kind, expected)
        {
            case (GetReputation, _):
                giveTokenBack(player);
                return ReputationTrack.RemoveToken(expected.OwnerPlayerID);
            case (PutInfluenceTokenOnCharter, PutInfluenceTokenOnPlayersCharterEAR e):
                // Leaves before any token moves, so a missing charter changes neither side.
                if (GetPlayerCharter(e.SelectedCharter) is not { } charter) return NullParam;
                charter.RemoveToken(expected.OwnerPlayerID);
                giveTokenBack(player);
                return OK;
            case (AcceptWorkerFromBoard, GetWorkerFromBoardEAR e) when Board.GetTopSlot(e.From) is { } slot:
                // InvalidId puts the minion back as one without an owner, before it is taken from
                // the player's workers.
                placeWorker(slot, new(e.Minion, LogicConsts.InvalidId), 0);
                return player.Workers.Remove(e.Minion, 1, 1);
            case (SelectGoldToKeep, _):
                // One coin comes back from the campaign money: 4 here and 2 there become 5 and 1.
                player.Money++;
                player.CampaignPlayer.Money--;
                return OK;
            default:
                // Also covers a worker's slot that is not found and a step of another class than
                // its kind needs.
                return UnkownError;
        }

        // The maximum goes first: the count may never exceed it.
        static void giveTokenBack(GamePlayerInfo player)
        {
            // With 3 of 3 tokens this ends at 4 of 4; counting first would pass through 4 of 3.
            player.InfluenceTokensMax++;
            player.InfluenceTokens++;
        }
    }

    // Workers are bumped from the last to the first, and the newcomer stands behind them all.
    private ActionStatus undoBump(BumpWorkerEAR bump)
    {
        if (Board.GetTopSlot(bump.From) is not { } slot || GetPlayerWithId(bump.Worker.OwnerPlayerID) is not { } owner) return UnkownError;

        // Undoing newest first restores the order: with only newcomer N there, A goes in at index
        // 0 to give A, N, then B at index 1 to give A, B, N. Math.Max covers an empty slot, where
        // Count - 1 would be -1.
        slot.WorkersBase = slot.WorkersBase.Insert(Math.Max(0, slot.WorkersBase.Count - 1), bump.Worker.GetCopy());
        return owner.Workers.MakeWorkerUnavailable(bump.Worker.Type);
    }

    private void returnOwnerlessMinions()
    {
        foreach (var (_, slot) in Board.GetCharterTopSlots())
        {
            // ToLookup reads the list at once, so it can be replaced below, and a missing key
            // gives an empty sequence. Owners InvalidId, 2, InvalidId send two minions to the
            // supply and keep one.
            var minions = slot.WorkersMinions.ToLookup(minion => minion.OwnerPlayerID == LogicConsts.InvalidId);
            foreach (var minion in minions[true]) Supplies.IncreaseResource(minion.Type.ToResourceType(), 1);
            slot.WorkersMinions = [.. minions[false]];
        }
    }
}
