/*
 * Reverses end-of-game choices: what was kept for the campaign, where capacity went, how a body
 * was regained and what a companion was asked for. The helpers move values between a player's game
 * holdings and the lasting CampaignPlayer record, or lower rewards in moves still pending. Their
 * steps run in a fixed order, and the first refusal is returned.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// The reversal of the choices at the end of a game.
public sealed partial class GameModel
{
    // A kept minion returns to the game through its recorded effect; here it only leaves the campaign record.
    private static ActionStatus undoKeeping(ResourceType kind, GamePlayerInfo player)
    {
        if (kind.IsMinion()) return player.CampaignPlayer.Workers.Remove(kind.ToWorkerType(), 1, 1);
        if (!kind.IsGood()) return UnkownError;

        // The good leaves the campaign record first, so a refusal there cannot duplicate it in the
        // game.
        var status = player.CampaignPlayer.Goods.Remove(kind, 1);
        return status == OK ? player.Goods.Add(kind, 1) : status;
    }

    private static ActionStatus undoCapacity(SelectCapacityAction action, ExpectedActionResult expected, CampaignPlayerInfo player)
    {
        if (action.SelectedCapacity.Count == 0) return UnkownError;

        // Each row gets its amount negated: a choice of 2, 0, 1 adds -2, 0 and -1 to rows 0, 1 and
        // 2.
        var status =
            firstRefusal(action.SelectedCapacity.Select((amount, row) => player.PlayerCapacityInfo.AddCapacityToRow(row, -amount)));
        if (status == OK && expected.HasSource(OtherSourceResultType.Glory))
            player.PlayerGloryInfo.IsAdditionalCapacityUsed = action.WasAdditionalCapacityUsed;
        return status;
    }

    private ActionStatus undoRegainingBody(RegainBodyAction action, GamePlayerInfo player)
    {
        // Without a card id the body was paid for in gold, which is refunded; otherwise the card
        // paid returns to the hand.
        if (action.CardId == LogicConsts.InvalidId) player.Money += LogicConsts.DefaultGoldCountToRegainBody;
        else if (player.AddCardToOwnedCards(Chest.GetCardWithId(action.CardId) as CardWithBonus) is not OK and var refusal) return refusal;

        var workers = player.Workers;
        // A big worker in the hand is simply swapped; otherwise it is looked for on the board and
        // replaced where it stands.
        if (workers.IsWorkerOfTypeAvailable(WorkerType.BigBaseWorker) == OK)
            return swapWorkerInHand(workers, WorkerType.BigBaseWorker, WorkerType.GhostBaseWorker);

        var playerId = player.CampaignPlayerInfoID;
        if (findWorker(WorkerType.BigBaseWorker, playerId) is not var (address, slot)) return NoSpecifiedWorkerOnBuildingSlot;

        removeWorker(slot, WorkerType.BigBaseWorker, playerId);
        // The big worker stands on the board, so it leaves the total by one and the available
        // count by zero. The ghost is added as available, and putBackOnBoard then marks it as
        // placed.
        workers.Remove(WorkerType.BigBaseWorker, 1, 0);
        workers.Add(WorkerType.GhostBaseWorker, 1);
        return putBackOnBoard(new(WorkerType.GhostBaseWorker, playerId), address, action.StoodAt);
    }

    private static ActionStatus swapWorkerInHand(PlayersWorkersCollection workers, WorkerType from, WorkerType to)
    {
        var status = workers.Remove(from, 1, 1);
        return status == OK ? workers.Add(to, 1) : status;
    }

    private ActionStatus undoCompanionFavour(AskCompanionAction action, CampaignPlayerInfo player)
    {
        (Chest.GetCardWithId(player.CompanionCardId) as CompanionCard)?.ChosenAction = AskCompanionActionType.Invalid;

        // The favour raised a count in the first pending reward move of this type, so it is
        // lowered there. With none pending, nothing is lowered. A count of 2 for the player's
        // charter becomes 1, a count of 1 drops out, and other charters keep theirs.
        var rewards = pendingMoves().Where(move => !move.IsDone).Select(move => move.Expected)
            .OfType<TriggerSelectCapacityAndWhatToKeepActionsEAR>().FirstOrDefault();
        if (action.AskCompanionActionType == AskCompanionActionType.ForAGloryPoint)
            rewards?.AdditionalGlory = lowered(rewards.AdditionalGlory);
        else
            rewards?.AdditionalCapacity = lowered(rewards.AdditionalCapacity);
        return OK;

        // A count that comes back to nothing goes, as it was not there before the ask.
        OrvaneTuple<CharterType, int>[] lowered(IReadOnlyList<OrvaneTuple<CharterType, int>> counts) =>
        [
            .. counts.Select(count => count.Item1 == player.CharterType ? new(count.Item1, count.Item2 - 1) : count)
                .Where(count => count.Item1 != player.CharterType || count.Item2 > 0),
        ];
    }

    private void undoMarkEndGamePersonasAsUsedIfNeeded()
    {
        foreach (var player in Players)
        {
            // Every player's end-game personas take back their own count of uses, each card
            // applying its own rule.
            foreach (var card in player.GetAllCardsForUseTime(UseTime.AtEndGame, Chest).OfType<IEndGamePersona>())
                card.UndoUpdateNumberOfUsesForEndGamePersonaCard(campaignModel, player);
        }
    }
}
