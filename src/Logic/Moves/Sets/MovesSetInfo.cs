/// <summary>Moves that belong together: a turn, a small turn inside another's, or a step that all players take in any order.</summary>
public sealed class MovesSetInfo : IPersistent<MovesSetInfo>
{
    public MovesSetInfo(IReadOnlyList<MoveInfo>? moves, MoveSetInfoType type) => (Moves, MoveSetInfoType) = (moves.DeepCopy(), type);

    public MovesSetInfo(IEnumerable<ExpectedActionResult> steps, MoveSetInfoType type) =>
        (Moves, MoveSetInfoType) = (MoveInfo.GetMovesList(steps).ToArray(), type);

    public MovesSetInfo(ExpectedActionResult step, MoveSetInfoType type) : this([step], type) { }

    public MovesSetInfo(FieldDictionary dict)
    {
        Moves = dict.initList<MoveInfo>("movesKey");
        MoveSetInfoType = dict.initObject<MoveSetInfoType>("moveSetInfoType");
        if (Moves.Any(move => !move.HasExpected)) throw new FormatException("A move of the timeline expects nothing.");
    }

    public MovesSetInfo(MovesSetInfo other) : this(other.Moves, other.MoveSetInfoType) { }

    public IReadOnlyList<MoveInfo> Moves { get; set; }
    public MoveSetInfoType MoveSetInfoType { get; set; }

    /// <summary>The first pending move, whoever owns it; in a set played in any order, the player's own.</summary>
    public MoveInfo? GetCurrentMoveInfo(int playerId) => At(GetExpectedActionIndex(playerId));

    public ExpectedActionResult? GetExpectedAction(int playerId) => GetCurrentMoveInfo(playerId)?.Expected;

    /// <summary>The player's own first pending step, whatever the type of the set.</summary>
    public ExpectedActionResult? GetEARForPlayerId(int playerId) => At(FirstPending(playerId))?.Expected;

    public ExpectedActionResult? GetFirstExpectedAction() => At(FirstPending(null))?.Expected;

    public int GetExpectedActionIndex(int playerId) => MoveSetInfoType switch
    {
        MoveSetInfoType.Normal or MoveSetInfoType.SmallTurn => FirstPending(null),
        MoveSetInfoType.PlayersMovesInAnyOrder => FirstPending(playerId),
        _ => -1,
    };

    /// <summary>The index of the last done move of the player, or of anyone; -1 when there is none.</summary>
    public int GetLastDoneMoveInfoIndex(int? playerId = null)
    {
        if (Moves is [{ IsDone: false }, ..] && MoveSetInfoType != MoveSetInfoType.PlayersMovesInAnyOrder) return -1;
        return Moves.FindLastIndex(move => move.IsDone && IsOwnedBy(move, playerId));
    }

    public MoveInfo? GetLastDoneMoveInfo(int? playerId = null) => At(GetLastDoneMoveInfoIndex(playerId));

    public int GetDoneActionsCount() => Moves.Count(move => move.IsDone);

    public MovesSetInfo GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary().AddList("movesKey", Moves).AddObject("moveSetInfoType", MoveSetInfoType);

    static bool IsOwnedBy(MoveInfo move, int? playerId) => playerId is null || move.OwnerId == playerId;

    MoveInfo? At(int index) => index < 0 ? null : Moves[index];

    // A plain loop: nearly every query of the game ends here.
    int FirstPending(int? playerId)
    {
        for (var i = 0; i < Moves.Count; i++)
            if (!Moves[i].IsDone && IsOwnedBy(Moves[i], playerId)) return i;
        return -1;
    }
}
