using Orvane.Logic;

namespace Orvane.Tool.Playthroughs;

public enum PlayMode { Tutorial, Single, Campaign, Online }

public enum InputKind { Mouse, Touch, Gamepad, Keyboard }

/// <summary>Who a game process is in an online run: the one who opens the room, or the one invited to it.</summary>
public enum OnlineRole { Host, Guest }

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

    /// <summary>Set in each of an online run's game processes, never in the run itself.</summary>
    public OnlineRole? Role { get; init; }
    public string? Server { get; init; }

    /// <summary>The run is the only one in its process, as from the command, and not one of many in a test's.</summary>
    public bool OwnsProcess { get; init; }

    public int SeatCount => Mode == PlayMode.Online ? Seats ?? 3 : Math.Max(Humans, Seats ?? LogicConsts.MinPlayersNumber + (Seed % 5));

    /// <summary>An online run ends as soon as the second game is on both tables.</summary>
    public int LastGame => Mode == PlayMode.Tutorial ? 1 : ToGame ?? (Mode == PlayMode.Online ? 1 : int.MaxValue);
    public string Name => $"{Mode}-{Input}-{Seed}{(Role is { } role ? $"-{role}" : "")}".ToLowerInvariant();

    public override string ToString() => (Mode == PlayMode.Online ? $"{Mode} by {Input}, seed {Seed}, {SeatCount} seats, 2 humans"
        : $"{Mode} by {Input}, seed {Seed}, {SeatCount} seats, {Humans} human").ToLowerInvariant();
}
