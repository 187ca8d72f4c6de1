/*
 * Fills a place on the quota track as part of a placement. performe_quota works out how much the
 * player could spend on the move's row, lets the track pick a column for that amount, has payQuota
 * pay the column's price and then takes the points. It fails when no column fits or the payment
 * does.
 */
using static Orvane.Logic.QuotaTrack;

namespace Orvane.AI;

internal sealed partial class AIPosition
{
    const int QuotaColumnWithReputation = 4;

    bool performe_quota(in Step step)
    {
        Player.heuristicAdditions_other += weights.HEUR_QUOTA + step.DeepLevel * weights.HEUR_TIMING_SMALL;
        var row = step.Move.quotaRow;
        var stalled = Game.IsStalled;
        var column = Game.Quota.getBestSlotForRow(row, row switch
        {
            GoodRowIndex => Ledger.HowManyResources(true),

            // In the first game, gold and cards are saved for the starting crate, unless the game has stalled: then the quota may
            // be where the last influence goes.
            GoldRowIndex => opened1stCrate || stalled ? Ledger.GetHowManyGold(true) : 0,
            CardRowIndex => AIHeuristicHelper.IsCampaign(campaign) && campaign.CurrentGameIndex == 1 && !stalled ? 0
                : Player.cards.GetNumberOfCards(),
            MinionRowIndex => Player.workers.GetTotalMinionsCount(),
            _ => Ledger.GetHowManyPerils(),
        });
        if (column == InvalidValue || !payQuota(row, AIQuota.howManyToSpend[column], step)) return false;

        if (column is 3 or 5) Player.heuristicAdditions_other += weights.HEUR_COL_3OR5_QUOTA;
        Ledger.addResource(BONUS_VP_IND, AIQuota.getVPForColumn(column), step.Vertex);
        if (column == QuotaColumnWithReputation) Ledger.addResource(BONUS_INFTOKEN_OR_REPUTATION_IND, 1, step.Vertex);
        // Marked only after a successful payment. The column is noted in the choices in the same
        // statement, because the undo finds the place to empty by it.
        Game.Quota.track[row][step.Choices.QuotaColumn = column] = Player.playerId;
        return true;
    }

    bool payQuota(int row, int count, in Step step)
    {
        if (row is GoodRowIndex or GoldRowIndex)
            return Ledger.addResource(row == GoodRowIndex ? BONUS_ANYGOOD_GET_IND : BONUS_GOLD_IND, -count, step.Vertex);
        // These are paid one at a time, since the worst card or the peril to pay is chosen anew
        // from what the previous payment left. A failure is remembered but does not stop the loop.
        var isPaid = true;
        while (count-- > 0)
        {
            if (row == MinionRowIndex) giveUpMinion();
            else isPaid &= row == CardRowIndex
                ? discard(Player.cards.getTheWorstCard(), step)
                : Ledger.addResource(Ledger.getIndexOfPerilToPay(), -1, step.Vertex);
        }
        return isPaid;
    }
}
