/*
 * Answers questions about the timeline and changes nothing in it. The front set of ExpectedSets is
 * the current one, and DoneSets holds the finished sets with the newest last. A move can be done
 * while its set is still expected, so questions about the past start with the current set and then
 * go back through DoneSets, mostly by way of playedMoves and newestFirst. A set that interrupted
 * another can hold later moves than the current one, which isOvertaken checks. Results are worked
 * out afresh on each call.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// What the game waits for, and what has been played.
public sealed partial class GameModel
{
    /// <summary>
    /// Empty rather than null when nothing is expected, so the queries below can enumerate it or
    /// search it without a check.
    /// </summary>
    private IReadOnlyList<MoveInfo> CurrentMoves => GetCurrentMoveSetInfo()?.Moves ?? [];

    public MovesSetInfo? GetCurrentMoveSetInfo() => ExpectedSets.Count > 0 ? ExpectedSets[0] : null;

    public MoveSetInfoType GetCurrentMoveSetInfoType() => GetCurrentMoveSetInfo()?.MoveSetInfoType ?? MoveSetInfoType.Invalid;

    public ExpectedActionResult? GetFirstExpectedAction() => GetCurrentMoveSetInfo()?.GetFirstExpectedAction();

    public ExpectedActionResult? GetExpectedActionOrFirstExpectedInNormalMoveInfo(int playerId) => getCurrentMoveInfo(playerId)?.Expected;

    /// <summary>The player's own pending expectation, looked for past any-order sets in which they have finished.</summary>
    public ExpectedActionResult? GetExpectedAction(int playerId)
    {
        // The search goes past a set only if it is any-order and holds nothing for this player.
        // With an any-order set they have finished and then a normal set with their step, that
        // step is the answer. If the front set is normal and belongs to someone else, the answer
        // is null at once, even if the player has a step further on.
        foreach (var set in ExpectedSets)
        {
            var own = set.GetEARForPlayerId(playerId);
            if (own is not null || set.MoveSetInfoType != MoveSetInfoType.PlayersMovesInAnyOrder) return own;
        }

        return null;
    }

    public int GetExpectedActionIndexInSet(int playerId) => GetCurrentMoveSetInfo()?.GetExpectedActionIndex(playerId) ?? -1;

    /// <summary>
    /// A done move of the current set counts unless a set archived since its interruption holds a
    /// later one. InterruptedAt serves as an index into DoneSets: with 5 there and 7 done sets,
    /// sets 5 and 6 are searched. Otherwise the newest archived set alone is asked, and the result
    /// is null if there is none.
    /// </summary>
    public MoveInfo? GetLastDoneMoveInfo() => GetCurrentMoveSetInfo()?.GetLastDoneMoveInfo() is { } move && !isOvertaken(move)
        ? move
        : DoneSets.Count > 0 ? DoneSets[^1].GetLastDoneMoveInfo() : null;

    public MoveInfo? GetLastDoneMoveInfo(int playerId) => GetLastDoneMoveInfo(playerId, out _, out _);

    public MoveInfo? GetLastDoneMoveInfo(int playerId, out bool foundInExpectedActionSet, out MovesSetInfo? movesSetWithFoundAction)
    {
        movesSetWithFoundAction = GetCurrentMoveSetInfo();
        var move = movesSetWithFoundAction?.GetLastDoneMoveInfo(playerId);
        // An overtaken move is dropped here, so that the loop below finds the player's later move
        // in the archived sets.
        if (move is not null && isOvertaken(move, playerId)) move = null;
        // Must be read before the loop, because the loop can fill move from DoneSets and the flag
        // speaks of the current set alone.
        foundInExpectedActionSet = move is not null;
        // Runs from the newest set back and stops at the first hit, which leaves the out parameter
        // on the set that holds the move.
        for (var i = DoneSets.Count - 1; move is null && i >= 0; i--)
        {
            movesSetWithFoundAction = DoneSets[i];
            move = DoneSets[i].GetLastDoneMoveInfo(playerId);
        }

        // After a search without a hit the variable still points at the last set looked at, so it
        // is cleared to agree with the null result.
        if (move is null) movesSetWithFoundAction = null;
        return move;
    }

    /// <summary>The player's done move that lies <paramref name="offset"/> of their moves before their latest.</summary>
    public MoveInfo? GetPrevouslyDoneMoveInfo(int playerId, int offset) =>
        playedMoves().Where(move => move.OwnerId == playerId).ElementAtOrDefault(offset);

    /// <summary>
    /// Expected sets are walked from the last to the front, then the archived ones, so a move in
    /// progress is found before older finished moves. Null before any move is begun or done.
    /// </summary>
    public MoveInfo? GetLastDoneOrCurrentMoveInfo() => newestFirst(ExpectedSets).Concat(newestFirst(DoneSets))
        .FirstOrDefault(move => move.ProgressStatus is ProgressStatus.Done or ProgressStatus.InProgress);

    /// <summary>Copies of the moves made since the player's turn began, latest first.</summary>
    public List<MoveInfo> GetDoneMoveInfosToTurnBeggining(int playerId) =>
    [
        .. DoneSets.Concat(ExpectedSets).Reverse()
            .SelectMany(set => set.Moves.Reverse(), (set, move) => (set, move))
            .TakeWhile(at => at.set.MoveSetInfoType != MoveSetInfoType.Normal || at.move.OwnerId == playerId)
            .Where(at => at.move.IsDone)
            .Select(at => at.move.GetCopy()),
    ];

    /// <summary>The moves made since the last step of this kind, latest first.</summary>
    public List<MoveInfo> GetAllMoveAfterLastSimpleEARDone(SimpleEAROrActionType kind) => [.. movesSince(kind)];

    public TurnPhaseType GetCurrentTurnPhase()
    {
        // A missing current set and a set without moves both end here, so the switch can rely on a
        // first move.
        if (GetCurrentMoveSetInfo()?.Moves is not [var first, ..] moves) return TurnPhaseType.NotDefinied;

        // The first move of the current set decides, and the order of the arms matters: a
        // SimpleEAR that is part of an income is taken as income before its type is looked at. If
        // no arm fits, the sets are scanned from the front for the first telling step. A building
        // choice heading the current set thus gives StandardAction, but one heading a later set
        // gives Beginning, as it is still ahead. Without a match, FirstOrDefault gives the enum's
        // zero value.
        return first.Expected switch
        {
            SimpleEAR { Type: PrepareGlobalIncome or TriggerPrivatIncome }
                or { Source.IsPartOfAnIncome: IsPartOfAnIncome.PartOfAnIncome } =>
                TurnPhaseType.AnyIncome,
            SelectCardToUseEAR when moves.Count > 1 =>
                moves[1].Expected.IsSimpleEARofType(TriggerPrivatIncome) ? TurnPhaseType.AnyIncome : TurnPhaseType.NotDefinied,
            SimpleEAR { Type: SelectWorkerOrReturn } => first.IsDone ? TurnPhaseType.StandardAction : TurnPhaseType.Beginning,
            SimpleEAR { Type: ChooseBuilding } or UseBuildingEAR => TurnPhaseType.StandardAction,
            _ => ExpectedSets.Select(phaseBefore).FirstOrDefault(phase => phase != TurnPhaseType.NotDefinied),
        };

        // Judges a set by its first move alone. An empty set gives NotDefinied and the scan goes
        // on to the next one.
        static TurnPhaseType phaseBefore(MovesSetInfo set) => set.Moves.FirstOrDefault()?.Expected switch
        {
            SimpleEAR { Type: ConfirmEndTurn } => TurnPhaseType.Ending,
            SimpleEAR { Type: SelectWorkerOrReturn or ChooseBuilding } or UseBuildingEAR => TurnPhaseType.Beginning,
            _ => TurnPhaseType.NotDefinied,
        };
    }

    /// <summary>
    /// Not the opposite of IsAfterChooseBuildingAction: both are false when the current set is not
    /// Normal or when no expected set holds a building step.
    /// </summary>
    public bool IsBeforeChooseBuildingAction() => hasBuildingStep(done: false);

    public bool IsAfterChooseBuildingAction() => hasBuildingStep(done: true);

    /// <summary>
    /// Open through round 1, and from round 2 on only once an archived set holds a TurnEndedEffect.
    /// A crashed game refuses it in every round.
    /// </summary>
    public bool ShouldStartAgainBeAvailable() => (RoundNumber < 2 || TimelineContainsTurnEndedEffect()) && !GameCrashed;

    public bool TimelineContainsTurnEndedEffect() => DoneSets.Any(containsTurnEndedEffect);

    /// <summary>The worker sent in this turn as the timeline tells it, or <c>Invalid</c>.</summary>
    public WorkerType GetSelectedWorkerType() => actionOfThisTurn<SelectWorkerAction>()?.Type ?? WorkerType.Invalid;

    /// <summary>
    /// Hands out a copy, so that a caller's change to the address does not reach the recorded
    /// action.
    /// </summary>
    private BuildingSlotFullID getSelectedBuildingSlotFullID() =>
        actionOfThisTurn<ChooseBuildingAction>()?.Where?.GetCopy() ?? BuildingSlotFullID.GetInvalidBuildingSlotFullID();

    /// <summary>Whether a later move, of this player or of anyone, lies in a set that interrupted the current one.</summary>
    private bool isOvertaken(MoveInfo move, int? playerId = null) =>
        move.InterruptedAt is { } since && DoneSets.Skip(since).Any(set => set.GetLastDoneMoveInfo(playerId) is not null);

    private T? actionOfThisTurn<T>() where T : BaseAction
    {
        // Reads the actions of the current set up to the first move that has none yet, and takes
        // the first of the wanted type.
        var made = CurrentMoves.Select(move => move.Action).TakeWhile(action => action is not null);
        if (made.OfType<T>().FirstOrDefault() is { } current) return current;

        // Then goes back through the archive and returns the latest action of that type by the
        // player in turn. Another player's ConfirmEndTurn or TriggerStartGame marks where this
        // turn began, so an older turn's choice is not mistaken for this one's.
        foreach (var move in newestFirst(DoneSets))
        {
            if (move.OwnerId != InTurnId && move.Action is SimpleAction { Type: ConfirmEndTurn or TriggerStartGame }) break;
            if (move.OwnerId == InTurnId && move.Action is T action) return action;
        }

        return null;
    }

    /// <summary>
    /// The current set must be Normal, but the step is looked for in all expected sets. The "or"
    /// joins two patterns inside "is", so the IsDone test applies to both kinds of building step.
    /// </summary>
    private bool hasBuildingStep(bool done) => GetCurrentMoveSetInfoType() == MoveSetInfoType.Normal
        && pendingMoves().Any(move => move.Expected is SimpleEAR { Type: ChooseBuilding } or UseBuildingEAR && move.IsDone == done);

    private int getCurrentlyPerformMoveInfoIndex() =>
        CurrentMoves.FindIndex(move => move.ProgressStatus == ProgressStatus.InProgress);

    /// <summary>
    /// An index of 0 or more proves that the current set exists, so ExpectedSets[0] cannot fail
    /// here.
    /// </summary>
    private MoveInfo? getCurrentlyPerformMoveInfo() =>
        getCurrentlyPerformMoveInfoIndex() is >= 0 and var i ? ExpectedSets[0].Moves[i] : null;

    /// <summary>A step's place in the current set is its seed modifier, so that every peer and every replay draws the same.</summary>
    private int getEARIndexInFirstExpectedActionsSet(ExpectedActionResult expected) =>
        Math.Max(0, CurrentMoves.FindIndex(move => ReferenceEquals(move.Expected, expected)));

    /// <summary>Every move of the expected sets, done or not, in play order.</summary>
    private IEnumerable<MoveInfo> pendingMoves() => ExpectedSets.SelectMany(set => set.Moves);

    /// <summary>The done moves, latest first.</summary>
    private IEnumerable<MoveInfo> playedMoves() => CurrentMoves.Reverse().Where(move => move.IsDone).Concat(newestFirst(DoneSets));

    /// <summary>
    /// The step of the given kind is itself left out. If it was never played, the whole history is
    /// returned.
    /// </summary>
    private IEnumerable<MoveInfo> movesSince(SimpleEAROrActionType kind) =>
        playedMoves().TakeWhile(move => !move.Expected.IsSimpleEARofType(kind));

    /// <summary>The position of the first match among the moves of the expected sets.</summary>
    private (int Set, int Move)? findPending(Predicate<MoveInfo> matches)
    {
        // Sets are tried in play order. If the only match is the second move of the second set,
        // the answer is (1, 1). The pair is a position and not a reference, so it goes stale once
        // sets or moves are inserted before it.
        for (var set = 0; set < ExpectedSets.Count; set++)
        {
            if (ExpectedSets[set].Moves.FindIndex(matches) is >= 0 and var move) return (set, move);
        }

        return null;
    }

    /// <summary>
    /// Sets [a, b] and [c] come out as c, b, a. The walk is lazy and indexes the lists as it goes,
    /// so finish it before changing the timeline.
    /// </summary>
    private static IEnumerable<MoveInfo> newestFirst(IReadOnlyList<MovesSetInfo> sets)
    {
        for (var set = sets.Count - 1; set >= 0; set--)
        {
            var moves = sets[set].Moves;
            for (var move = moves.Count - 1; move >= 0; move--) yield return moves[move];
        }
    }

    private static bool containsTurnEndedEffect(MovesSetInfo set) =>
        set.Moves.Any(move => move.Results.Any(result => result is TurnEndedEffect));
}
