namespace Orvane.Protocol;

/// <summary>A client's copy of the room that it is in.</summary>
public sealed class Room(RoomJoined joined)
{
    public string Name { get; } = joined.Name;

    /// <summary>The seats, as many as a room may have whatever the server says.</summary>
    public int MaxPlayers { get; } = Math.Clamp(joined.MaxPlayers, Limits.FewestSeats, Limits.Seats);

    public int LocalActor { get; } = joined.LocalActor;

    public bool IsOpen { get; internal set; } = joined.IsOpen;

    public int Master { get; internal set; } = joined.Master;

    /// <summary>The human actors, inactive ones included, by ascending number. An actor named twice is the one named last.</summary>
    public SortedDictionary<int, RoomActor> Actors { get; } =
        new(joined.Actors.GroupBy(actor => actor.Number).ToDictionary(named => named.Key, named => named.Last()));

    public Dictionary<string, object?> Properties { get; } = joined.Properties;

    internal long SeenBatch { get; set; } = joined.LastBatch;
}
