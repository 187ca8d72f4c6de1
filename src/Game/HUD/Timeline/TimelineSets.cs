/*
 * Decides which of the model's sets appear on the timeline, and in what parts. Done and Expected
 * each cut the list short and pass what is left through Clouds, which drops ignored sets, splits
 * shared ones by player and names the charter for the header.
 */
namespace Orvane.HUD;

using Kind = SimpleEAROrActionType;

/// <summary>Picks and cuts the game's move sets into what the timeline shows, one cloud for each.</summary>
public static class TimelineSets
{
    /// <summary>
    /// Reads backwards from the newest set and stops at the first that is not of this turn. With
    /// player 2 in turn, sets owned by 2, 1, 2 leave only the last.
    /// </summary>
    public static IEnumerable<(MovesSetInfo Set, CharterType Header)> Done(TimelineModel timeline, GameModel game) =>
        timeline.DoneActionsSets.Reverse().TakeWhile(BelongsToThisTurn).Reverse().SelectMany(set => Clouds(set, game));

    /// <summary>
    /// During preparation, the set that starts with choosing a worker ends the list, and whatever
    /// follows it is cut as well.
    /// </summary>
    public static IEnumerable<(MovesSetInfo Set, CharterType Header)> Expected(TimelineModel timeline, GameModel game) =>
        timeline.ExpectedActionsSets
            .TakeWhile(set => !IsPreparing(game) || FirstStep(set) is not SimpleEAR { Type: Kind.SelectWorkerOrReturn })
            .SelectMany(set => Clouds(set, game));

    /// <summary>
    /// Relies on the declared order of the phases, as it tests a range.
    /// </summary>
    public static bool IsPreparing(GameModel game) =>
        game.GamePhaseType is >= GamePhaseType.PreparationInAnyOrder and <= GamePhaseType.PreparationInReversePlayersOrder;

    /// <summary>
    /// For other types both Type values are null and so equal, which leaves the class to decide.
    /// </summary>
    public static bool AreOfAKind(ExpectedActionResult one, ExpectedActionResult other) =>
        one.GetType() == other.GetType() && (one as SimpleEAR)?.Type == (other as SimpleEAR)?.Type;

    /// <summary>One part for each run of moves by the same player; glory that opens a run stands alone.</summary>
    public static IEnumerable<MovesSetInfo> SplitByPlayer(MovesSetInfo set)
    {
        List<List<MoveInfo>> runs = [];
        foreach (var move in set.Moves)
        {
            if (runs.Count == 0 || runs[^1][0].OwnerId != move.OwnerId)
            {
                runs.Add([]);
            }

            // The first move of each later run is copied whole; the others are built anew from
            // step and action.
            runs[^1].Add(runs is [_, .., []] ? move.GetCopy() : new(move.Expected, move.Action));
        }

        // Glory followed by a and b becomes two parts, glory and then a with b. Glory alone stays
        // one part.
        return runs.SelectMany(run => run is [{ Expected: DistributeGloryPointsEAR }, _, ..] ? [run[..1], run[1..]] : new[] { run })
            .Select(moves => new MovesSetInfo(moves, MoveSetInfoType.Normal));
    }

    private static ExpectedActionResult? FirstStep(MovesSetInfo set) => set.Moves.FirstOrDefault()?.Expected;

    private static bool BelongsToThisTurn(MovesSetInfo set) =>
        set.MoveSetInfoType == MoveSetInfoType.SmallTurn || FirstStep(set)?.OwnerPlayerID == Live.PlayerInTurnId
        || FirstStep(set) is SimpleEAR { Type: Kind.TriggerEndGameDecisions or Kind.ShowGuidePostWinner }
            or TriggerSelectCapacityAndWhatToKeepActionsEAR;

    private static IEnumerable<(MovesSetInfo, CharterType)> Clouds(MovesSetInfo set, GameModel game)
    {
        var announcesWinner = FirstStep(set) is SimpleEAR { Type: Kind.ShowGuidePostWinner };
        var isEnding = game.GamePhaseType == GamePhaseType.EndGameDecisions;
        // An empty set counts as ignored too, so each part below has a first move. At the end of
        // the game only the local player's parts are kept, unless the set announces the winner.
        return set.Moves.All(GameplayHelper.Instance.ShouldMoveInfoBeIgnored) ? []
            : !announcesWinner && set.MoveSetInfoType != MoveSetInfoType.PlayersMovesInAnyOrder ? [(set, CharterType.Invalid)]
            : SplitByPlayer(set).Where(part => !isEnding || announcesWinner || part.Moves[0].OwnerId == Live.LocalPlayerId)
                .Select(part => (part, isEnding ? CharterType.Invalid : Live.CharterOf(part.Moves[0].OwnerId)));
    }
}
