using MessagePack;
using MessagePack.Resolvers;

namespace Orvane.Server;

/// <summary>What every room works with.</summary>
internal sealed record RoomServices(Store Store, Inbox Inbox, TimeProvider Clock, ILogger Log, Action<LiveRoom> Changed);

/// <summary>A room and the sessions in it. Every change is made under its lock, and is on disk before anybody hears of it.</summary>
internal sealed partial class LiveRoom
{
    private static readonly MessagePackSerializerOptions Format = ContractlessStandardResolver.Options;

    private readonly Lock gate = new();
    private readonly RoomServices services;
    private readonly Dictionary<int, Session> present = [];
    private RoomState state;
    private byte[] saved;
    private int master;

    public LiveRoom(byte[] stored, RoomServices services)
    {
        (this.services, saved, state) = (services, stored, Unpack(stored));
        Snapshot = Unpack(stored);
    }

    /// <summary>The room as it was last stored, to be read without the lock and never changed.</summary>
    public RoomState Snapshot { get; private set; }

    public bool IsOccupied => master != 0;

    private long Now => services.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static byte[] Pack(RoomState state) => MessagePackSerializer.Serialize(state, Format);

    /// <summary>Carries out a request of one who is in the room.</summary>
    public void Serve(Session session, Action<LiveRoom, Member> request)
    {
        lock (gate)
        {
            Refusal.Unless(session.Room == this, "Not in the room.");
            request(this, state.MemberOf(session.UserId)!);
        }
    }

    private static RoomState Unpack(byte[] bytes) => MessagePackSerializer.Deserialize<RoomState>(bytes, Format);

    private void Commit(byte[]? game = null, Action<Database>? alongside = null)
    {
        var bytes = Pack(state);
        try
        {
            services.Store.Write(db =>
            {
                var row = db.Entry(new RoomRecord(state.Name, bytes, game));
                row.State = state.Members.All(member => member.IsOut) ? EntityState.Deleted : EntityState.Modified;
                if (row.State == EntityState.Modified)
                {
                    row.Property(record => record.Game).IsModified = game is not null;
                }

                alongside?.Invoke(db);
            });
        }
        catch
        {
            state = Unpack(saved);
            throw;
        }

        (saved, Snapshot) = (bytes, Unpack(bytes));
        services.Changed(this);
    }

    private void Tell(object message, Member? except = null)
    {
        foreach (var (number, session) in present)
        {
            if (number != except?.Number)
            {
                session.Send(message);
            }
        }
    }
}
