/*
 * Saves the state before a move and restores it afterwards, so that one model can serve the whole
 * search. save_Performe_UndoIfIncorrect fills the level's copies, applies the move and takes a
 * failed one back itself in Regular mode. After a success the caller undoes the move at the same
 * level, deepest move first, before another move at that level overwrites the copies.
 */
using static Orvane.AI.ExtraBonusType;

namespace Orvane.AI;

// What is cheap to copy is saved for each level; the rest is taken back from the move's recorded choices.
internal sealed partial class AIPosition
{
    /// <summary>
    /// One entry for each depth, created on first use and then reused by every move tried there.
    /// </summary>
    readonly Level?[] levels;

    /// <summary>What the move at one level of the search needs in order to be undone.</summary>
    sealed class Level(AIPlayerState player, AIBuildingSlot slot)
    {
        public readonly AIPlayerState Player = player;
        public readonly AIBuildingSlot Slot = slot;
        public readonly int[] Mat = new int[AIAdvancementMat.Places];
        public AIMoveOptionInfo Choices = new();
        /// <summary>
        /// Set by performePlacement. A return of all workers leaves the previous value here, which
        /// its undo does not read.
        /// </summary>
        public AIBuildingBonus? Building;
        public int ProgressPosition;
    }

    /// <summary>Applies a move. An impossible one is taken back at once, except on the final walk.</summary>
    public bool save_Performe_UndoIfIncorrect(AIVertex vertex, int deepLevel)
    {
        var level = saveAIObjectsStates(vertex.Move, deepLevel);
        if (performeMove(vertex, level, deepLevel)) return true;
        if (searchMode == AITreeSearchMode.Regular) fullUndoMove_includeRestorePlayerStateAndSlots(vertex, deepLevel);
        return false;
    }

    public void fullUndoMove_includeRestorePlayerStateAndSlots(AIVertex vertex, int deepLevel)
    {
        var (move, level) = (vertex.Move, levelAt(deepLevel));
        if (move.IsReturnAll)
        {
            // The places come from the saved player, because the live list was emptied when the
            // workers returned.
            foreach (var place in level.Player.workers.moreInfoWorkers.Places)
                Game.GetSlot(place.Area, place.Slot).LeaveWorker(place.Type, Player.playerId);
        }
        else
        {
            undoChoices(level.Choices, move);
            undoExtraBonus(level.Building?.extraBonus, move);
            undoExtraBonus(level.Building?.extraCost, move);
            slotOf(move).CopyElements(level.Slot);
        }
        // From here on both kinds of move are restored alike, since returning all workers can also
        // advance the progress track.
        Player.CopySomeOfElements(level.Player);
        Game.ProgressTrack.CurrentPos = level.ProgressPosition;
        level.Mat.AsSpan().CopyTo(Game.AdvancementMat.cardsOnMat);
    }

    Level saveAIObjectsStates(AIMove move, int deepLevel)
    {
        var level = levelAt(deepLevel);
        // A return of all workers has no valid area, so there is no slot to save.
        if (!move.IsReturnAll) level.Slot.CopyElements(slotOf(move));
        level.Player.CopySomeOfElements(Player);
        level.ProgressPosition = Game.ProgressTrack.CurrentPos;
        Game.AdvancementMat.cardsOnMat.AsSpan().CopyTo(level.Mat);
        // The regular search reuses one record for each level. In other modes the move gets a
        // record of its own, so its choices can still be read after the walk.
        if (searchMode == AITreeSearchMode.Regular) level.Choices.Clear();
        else move.chosenOptionInfo = level.Choices = new();
        return level;
    }

    void undoChoices(AIMoveOptionInfo choices, AIMove move)
    {
        var cards = Player.cards;
        // Discards go back before taken cards are removed. A card that was both taken and
        // discarded in this move is thus added and then removed, and the hand ends without it.
        for (var i = choices.DiscardedCards.Count - 1; i >= 0; i--) cards.AddAdvancementCard(choices.DiscardedCards[i]);
        foreach (var id in choices.TakenCards) cards.RemoveAdvancementCard(id);
        if (choices.PaidMinion != WorkerType.Invalid) Game.AvailableMinions[choices.PaidMinion.ToIndex()]--;
        if (choices.BoughtMinion != WorkerType.Invalid) Game.AvailableMinions[choices.BoughtMinion.ToIndex()]++;
        if (choices.ClaimedObjective != InvalidId) Player.Objectives.undo_ClaimObjective(choices.ClaimedObjective);
        if (choices.QuotaColumn != InvalidValue) Game.Quota.track[move.quotaRow][choices.QuotaColumn] = InvalidId;
        // The persona returns to the box only if it was really removed from the hand.
        if (choices.TakenPersona != InvalidId && cards.CardsPersonasIDs.Remove(choices.TakenPersona))
            cards.CardsPersonasAtBoxIDs.Add(choices.TakenPersona);
        // Holds what the slot contained before building, and the crate card gained by it, if any.
        if (choices.Construction is var (index, building, peril, crate))
        {
            (MyCharter.Slots[index].BuildingID, MyCharter.Slots[index].PerilToken) = (building, peril);
            if (crate != InvalidId) cards.RemoveAdvancementCard(crate);
        }
    }

    void undoExtraBonus(AIExtraBuildingBonus? extra, AIMove move)
    {
        if (extra is null) return;
        // Each case takes back exactly one unit without asking whether the move succeeded. An
        // effect skipped after a failure would therefore leave its count one too low.
        foreach (var effect in extra.SpecificElements)
        {
            switch (effect)
            {
                case GetPrivateObjectiveCardExtraBonus: Player.Objectives.unknownObjectivesToScore--; break;
                case GetTopAdvancementCardExtraBonus: Player.cards.RemoveAdvancementCard(UnknownCardId); break;
                case PayInfWhenEnterOtherPlayerCharter: Game.Areas[move.whichAreaIndex].HasInfluenceTokens--; break;
                case PayInfStupid: Player.stupidInfPaid--; break;
            }
        }
    }

    /// <summary>
    /// Valid levels run from 0 to howDeepSearch - 1, so a position made by In, with depth 0, has
    /// none and cannot apply moves. The starting contents do not matter, as saveAIObjectsStates
    /// overwrites what the undo will read.
    /// </summary>
    Level levelAt(int deepLevel) => levels[deepLevel] ??=
        new(new(playerInfo, campaign, weights, Player.Buildings, howDeepSearch), new(campaign.Board.Commons.Slots[0], Player.playerId));

    AIBuildingSlot slotOf(AIMove move) => Game.GetSlot(move.whichAreaIndex, move.whichSlotIndex);
}
