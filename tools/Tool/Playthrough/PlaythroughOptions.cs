using Orvane.Logic;

namespace Orvane.Tool.Playthroughs;

public enum PlayMode { Tutorial, Single, Campaign }

public enum InputKind { Mouse, Touch, Gamepad }

/// <summary>What one run plays, and how. The same options give the same run.</summary>
internal sealed record PlaythroughOptions(PlayMode Mode, InputKind Input, int Seed)
{
    public int? Seats { get; init; }
    public int Humans { get; init; } = 1;

    /// <summary>Null for a mix.</summary>
    public PlayerType? Strength { get; init; } = PlayerType.AIEasy;
    public int? FromGame { get; init; }
    public int? ToGame { get; init; }
    public bool Calm { get; init; }
    public bool KeepsPictures { get; init; }
    public string? Folder { get; init; }

    public int SeatCount => Math.Max(Humans, Seats ?? LogicConsts.MinPlayersNumber + (Seed % 5));
    public int LastGame => Mode == PlayMode.Tutorial ? 1 : ToGame ?? int.MaxValue;
    public string Name => $"{Mode}-{Input}-{Seed}".ToLowerInvariant();

    public override string ToString() => $"{Mode} by {Input}, seed {Seed}, {SeatCount} seats, {Humans} human".ToLowerInvariant();
}
