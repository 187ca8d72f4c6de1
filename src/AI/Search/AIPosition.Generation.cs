/*
 * Lists the candidate moves that the search tries from one state, in a fixed order.
 * getPossibleMovesForGameState chooses between finishing a placement already begun, listing
 * placements and returning all workers, while addPlacements walks the board and turns each slot
 * into moves. The methods share one list, cleared when a call starts and copied out when it ends.
 * No move is applied here, so a candidate can still prove impossible.
 */
using static Orvane.AI.AIWorkerType;

namespace Orvane.AI;

// The order of the moves decides ties in both searches.
internal sealed partial class AIPosition
{
    /// <summary>
    /// Placements are still listed with three workers out, so a fourth can be sent but not a fifth.
    /// </summary>
    const int MostWorkersOut = 3, MarketSlot = 4;

    readonly List<AIVertex> generated = [];

    public List<AIVertex> getPossibleMovesForGameState(AIVertex parent, int deepLevel)
    {
        // The first look at a hand fixes its table, and that should happen before any of these moves has changed the personas.
        Player.Buildings.getAIBuildingBonus(Player);
        generated.Clear();
        var (workers, isReturning) = (Player.workers, false);
        if (alreadySelectedSlot is not null && is1stMove(deepLevel))
            addPossibleMove(parent, AlreadySend, AIGameState.AreaOf(alreadySelectedSlot), alreadySelectedSlot.SlotAtCharterIndex);
        else if (workers.GetAvailableCount() > 0 && workers.GetSendCount() <= MostWorkersOut)
            addPlacements(parent);

        var mayReturn = alreadySelectedSlot is null && workers.availableRegularWorkersCount <= 1;
        if (aiLevel == PlayerType.AIEasy && generated.Count > 3 && alreadySelectedSlot is null)
        {
            overlookEveryOtherMove();
            isReturning = mayReturn;
        }
        // The result is never empty. An easy player whose list was thinned may weigh the return
        // against several placements; otherwise it stands beside one placement at most.
        if (isReturning || generated.Count == 0 || (generated.Count == 1 && mayReturn))
            generated.Add(AIVertex.Of(ReturnAll, InvalidValue, InvalidValue, InvalidId, InvalidValue, parent));
        return AIVertex.ListOf(generated);
    }

    void addPlacements(AIVertex parent)
    {
        for (var i = 0; i < ChartersNumber; i++)
        {
            // The player's own charter comes first: with four charters, player 2 would go through
            // 2, 3, 0, 1.
            var area = (Player.playerId + i) % ChartersNumber;
            for (var slot = 0; slot < Game.Areas[area].Slots.Length; slot++) addPossibleMovesForBoardSlot(parent, area, slot);
        }
        if (aiLevel != PlayerType.AIEasy || Game.RoundNumber > 1)
        {
            // A robot takes the market's card for nothing.
            var hasRobot = !minionsWaitOnBoard && Player.workers.availableRobotMinionsCount > 0;
            for (var slot = 0; slot < Game.Areas[CharterIndexCommons].Slots.Length; slot++)
                if (slot != MarketSlot || !hasRobot) addPossibleMovesForBoardSlot(parent, CharterIndexCommons, slot);
        }
        addPossibleMovesForBoardSlot(parent, CharterIndexCloudPort, 0);
    }

    void addPossibleMovesForBoardSlot(AIVertex parent, int area, int index)
    {
        var (slot, workers) = (Game.GetSlot(area, index), Player.workers);
        if (slot.BuildingID == InvalidId) return;
        // While a minion can be sent, a free slot in the player's own charter is offered to
        // minions alone, not to big workers.
        if (area == Player.playerId && !minionsWaitOnBoard && !slot.IsOccupied && workers.GetAvailableMinionsCount() >= 1)
        {
            if (workers.availableRobotMinionsCount > 0) addPossibleMove(parent, MinionCard, area, index);
            if (workers.availableOrdinaryMinionsCount > 0) addPossibleMove(parent, OrdinaryMinionWorker, area, index);
        }
        else if (workers.availableRegularWorkersCount > 0)
        {
            addPossibleMove(parent, AnyBigWorker, area, index);
        }
    }

    void addPossibleMove(AIVertex parent, AIWorkerType type, int area, int index)
    {
        var buildingId = Game.GetSlot(area, index).BuildingID;
        if (area != CharterIndexCloudPort) generated.Add(AIVertex.Of(type, area, index, buildingId, InvalidValue, parent));
        else for (var row = 0; row < AIQuota.NUMBER_OF_ROWS; row++) generated.Add(AIVertex.Of(type, area, index, buildingId, row, parent));
    }

    void overlookEveryOtherMove()
    {
        var safe = AIFallbackTurn.getStupidPlace(campaign, Player.playerId);
        // Going backwards keeps the indexes still to be visited valid after a removal. In round 3,
        // player 0 has remainder 1, so moves at even indexes go unless they share the area or the
        // slot index with the safe place.
        for (var i = generated.Count - 1; i >= 0; i--)
        {
            var move = generated[i].Move;
            if (i % 2 != (Game.RoundNumber - Player.playerId) % 2 && move.whichAreaIndex != safe.CharterIndex
                && move.whichSlotIndex != safe.SlotAtCharterIndex)
                generated.RemoveAt(i);
        }
    }
}
