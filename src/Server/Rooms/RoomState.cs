namespace Orvane.Server;

/// <summary>Everything of a room that outlives the server, the stored game aside. It is kept by member name.</summary>
public sealed class RoomState
{
    public string Name { get; set; } = "";

    public int MaxPlayers { get; set; }

    public bool IsOpen { get; set; } = true;

    public string? PasswordHash { get; set; }

    public Table Properties { get; set; } = [];

    /// <summary>By ascending number. The first owns the room.</summary>
    public List<Member> Members { get; set; } = [];

    public int LastActor { get; set; }

    public List<Invitation> Invitations { get; set; } = [];

    public long LastBatch { get; set; }

    /// <summary>The relayed batches that the stored game does not include yet.</summary>
    public List<RoomEvent> NewerBatches { get; set; } = [];

    /// <summary>When the time for the move runs out; 0 while no clock runs.</summary>
    public long Deadline { get; set; }

    public bool Warned { get; set; }

    public bool IsStarted { get; set; }

    public bool IsOver { get; set; }

    internal string DisplayName => Properties.Get(RoomKeys.DisplayName, "");

    internal int SeatsTaken => Members.Count + Properties.Get(RoomKeys.ComputerCount, 0);

    internal bool HasFreeSeat => IsOpen && !IsStarted && SeatsTaken < MaxPlayers;

    internal Member? MemberOf(string userId) => Members.Find(member => member.UserId == userId);

    internal Member? Actor(int number) => Members.Find(member => member.Number == number);
}

public sealed class Member
{
    public int Number { get; set; }

    public string UserId { get; set; } = "";

    public string NickName { get; set; } = "";

    public Table Properties { get; set; } = [];

    /// <summary>The in-game id given at the start. Unlike the room's property, it stays when a computer takes over.</summary>
    public int Seat { get; set; } = -1;

    /// <summary>Out of a running game for good. The actor stays, since the others find the seat through it.</summary>
    public bool IsOut { get; set; }

    public bool IsReplaced { get; set; }

    internal bool AwaitsReplacement => IsOut && !IsReplaced;
}

public sealed record Invitation(string UserId, string SenderId, string SenderName);
