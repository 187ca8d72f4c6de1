using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// Taking many moves back.
public sealed partial class GameModel
{
    /// <summary>Takes every move back and sets the game up again. On a failure the game stays partly reverted.</summary>
    public ActionStatus RevertToGameBeginning()
    {
        ActionStatus status;
        do status = revertLatestMove();
        while (status == OK);

        if (GetFirstExpectedAction() is not null && GetLastDoneMoveInfo() is not null)
        {
            DebugLogger.LogError($"Cos poszlo nie tak pod czas cofania akcji: {status}");
            return status;
        }

        GamePhaseType = GamePhaseType.MainGameplay;
        RoundNumber = 1;
        initTimeline();
        initExpectedActionForBeginningOfGame([]);
        refreshPlayersCards([]);
        campaignModel.AreAllGamesDecisiveFinished = false;
        return OK;
    }

    /// <summary>Winds the game back to the end of the player's previous turn, and hands out the moves to replay, in play order.</summary>
    public ActionStatus RevertToPlayersLastTurn(int playerId, out List<MoveInfo> moves)
    {
        moves = [];
        var passedAnotherPlayer = false;
        while (GetLatestMove() is { } move && !(passedAnotherPlayer && move.OwnerId == playerId))
        {
            var copy = move.GetCopy();
            var status = revertLatestMove();
            if (status != OK) return status;

            moves.Insert(0, copy);
            passedAnotherPlayer |= copy.OwnerId != playerId;
        }

        return OK;
    }

    /// <summary>Takes back the player's own latest moves, as far as they may be undone.</summary>
    public ActionStatus RevertToLastUnskippableAction(int playerId)
    {
        if (GamePhaseType != GamePhaseType.MainGameplay) return OK;

        var status = OK;
        while (status == OK && GetLastDoneMoveInfo() is { CanBeUndo: true } last && last.OwnerId == playerId)
            status = UndoLastMakeMove(playerId, out _);
        return status;
    }

    private ActionStatus revertLatestMove()
    {
        var status = UndoLastMakeMove(LogicConsts.InvalidId, out _);
        DebugLogger.Log($"revert result: {status}");
        return status;
    }

    /// <summary>Makes the used cards usable again, as at the start of a game.</summary>
    private void refreshPlayersCards(List<BaseResult> results)
    {
        refreshPlayersCards(UseFrequency.OncePerGame, results);
        refreshPlayersCards(UseFrequency.OncePerTurn, results);
    }
}
