using System.Runtime.Serialization;

namespace Orvane.Logic;

/// <summary>The moves one player made, in order: what a computer player returns and what peers send each other.</summary>
[Serializable]
public sealed class PlayerTurnInfo(IReadOnlyList<MoveInfo>? moves = null, bool isTurnConfirmed = false)
    : IPersistent<PlayerTurnInfo>, ISerializable
{
    public PlayerTurnInfo(FieldDictionary dict) : this(dict.initList<MoveInfo>("movesKey"), dict.initObject<bool>("isTurnConfirmedKey")) =>
        PlayersMarkedToSurrender = dict.initList<int>("playersMarkedToSurrenderKey");

    public PlayerTurnInfo(PlayerTurnInfo other) : this(other.Moves.DeepCopy(), other.IsTurnConfirmed) =>
        PlayersMarkedToSurrender = other.PlayersMarkedToSurrender;

    public IReadOnlyList<MoveInfo> Moves { get; set; } = moves ?? [];
    public IReadOnlyList<int> PlayersMarkedToSurrender { get; set; } = [];
    public bool IsTurnConfirmed { get; set; } = isTurnConfirmed;

    /// <summary>Null unless the text names this class, which a batch does not: read those with the dictionary constructor.</summary>
    public static PlayerTurnInfo? fromJson(string text) => text.FromJsonOfClass<PlayerTurnInfo>();

    public bool IsPlayerMarkToSurrender(int playerId) => PlayersMarkedToSurrender.Contains(playerId);

    /// <summary>A line per move: the step it answered and the action, each only when the move has one.</summary>
    public string GetDebugString() => string.Concat(Moves.Select(move =>
        $"{(move.HasExpected ? move.Expected.GetTypeName() : "")}{(move.Action is null ? "" : $"_{move.Action.GetType()}")}\n"));

    // A binary serialiser sees the batch through these members only. Nothing reads them back: batches travel as text.
    public void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.AddValue(nameof(Moves), Moves.ToList(), typeof(List<MoveInfo>));
        info.AddValue(nameof(PlayersMarkedToSurrender), PlayersMarkedToSurrender.ToList(), typeof(List<int>));
        info.AddValue(nameof(IsTurnConfirmed), IsTurnConfirmed);
    }

    public PlayerTurnInfo GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddList("movesKey", Moves)
        .AddList("playersMarkedToSurrenderKey", PlayersMarkedToSurrender)
        .AddObject("isTurnConfirmedKey", IsTurnConfirmed);
}
