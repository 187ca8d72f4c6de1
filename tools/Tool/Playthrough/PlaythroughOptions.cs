using Orvane.Logic;

namespace Orvane.Tool.Playthroughs;

public enum PlayMode { Tutorial, Single, Campaign, Online }

public enum InputKind { Mouse, Touch, Gamepad, Keyboard }

/// <summary>Who a game process is in an online run: the one who opens the room, or one of those invited to it.</summary>
public enum OnlineRole { Host, Guest, SecondGuest }

/// <summary>
/// What an online run plays: a walk through the whole lobby into a room with a computer, or a campaign room of humans
/// through the ends of its games.
/// </summary>
public enum RoomKind { Lobby, Campaign }

/// <summary>What one run plays, and how. The same options give the same run.</summary>
internal sealed record PlaythroughOptions(PlayMode Mode, InputKind Input, int Seed)
{
    public int? Seats { get; init; }
    public int Humans { get; init; } = 1;
    public RoomKind Room { get; init; }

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

    /// <summary>The lobby's walk has two humans; a campaign room has as many as asked, two unless said.</summary>
    public int HumanCount => Mode == PlayMode.Online && Room == RoomKind.Lobby ? 2 : Humans;

    /// <summary>The roles of an online run's game processes, the host's first.</summary>
    public IEnumerable<OnlineRole> Roles => Enum.GetValues<OnlineRole>().Take(HumanCount);

    /// <summary>An online run ends as soon as the game after its last is on every table.</summary>
    public int LastGame => Mode == PlayMode.Tutorial ? 1 : ToGame ?? (Mode == PlayMode.Online ? 1 : int.MaxValue);

    /// <summary>The run plays the campaign's last game, which leads to the campaign's end rather than to another game.</summary>
    public bool EndsTheCampaign => LastGame >= Simulation.RandomDriver.GamesInCampaign;
    public string Name => $"{Mode}-{Input}-{Seed}{(Role is { } role ? $"-{role}" : "")}".ToLowerInvariant();

    public override string ToString() => (Mode == PlayMode.Online
        ? $"{Mode} {Room} room by {Input}, seed {Seed}, {SeatCount} seats, {HumanCount} humans{(Room == RoomKind.Campaign ? $", through game {LastGame}" : "")}"
        : $"{Mode} by {Input}, seed {Seed}, {SeatCount} seats, {Humans} human").ToLowerInvariant();
}
