using MessagePack;
using MessagePack.Resolvers;

namespace Orvane.Server;

/// <summary>What every room works with.</summary>
/// <param name="Shares">How much of the log each account's doings may write.</param>
internal sealed record RoomServices(
    Store Store, Inbox Inbox, Guard Guard, TimeProvider Clock, ILogger Log, ClientLog Shares, Action<LiveRoom> Changed);

/// <summary>A room and the sessions in it. Every change is made under its lock, and is on disk before anybody hears of it.</summary>
internal sealed partial class LiveRoom
{
    private static readonly MessagePackSerializerOptions Format = ContractlessStandardResolver.Options;

    private readonly Lock gate = new();
    private readonly RoomServices services;
    private readonly Dictionary<int, Session> present = [];
    private RoomState state;
    private byte[] saved;
    private List<RoomEvent> savedBatches;
    private HashSet<long> batchesOnDisk;
    private int master;

    /// <param name="batches">The room's batches from their own table. A room stored by an earlier server holds its own.</param>
    public LiveRoom(byte[] stored, IEnumerable<RoomEvent> batches, RoomServices services)
    {
        (this.services, saved, state) = (services, stored, Unpack(stored));
        batchesOnDisk = [.. batches.Select(batch => batch.Batch)];
        state.NewerBatches = [.. state.NewerBatches.Concat(batches).DistinctBy(batch => batch.Batch).OrderBy(batch => batch.Batch)];
        savedBatches = [.. state.NewerBatches];
        Snapshot = Unpack(Pack(state));

        // Nobody is in a room that was just read, so everybody's seat lapses as if they had left at this moment.
        state.Members.ForEach(member => MarkAway(member, away: true));
    }

    /// <summary>The room as it was last stored, to be read without the lock and never changed.</summary>
    public RoomState Snapshot { get; private set; }

    public bool IsOccupied => master != 0;

    private long Now => services.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The room without its batches, which are written apart, each once.</summary>
    public static byte[] Pack(RoomState state)
    {
        var batches = state.NewerBatches;
        state.NewerBatches = [];
        try
        {
            return MessagePackSerializer.Serialize(state, Format);
        }
        finally
        {
            state.NewerBatches = batches;
        }
    }

    public static byte[] PackBatch(RoomEvent batch) => MessagePackSerializer.Serialize(batch, Format);

    public static RoomEvent UnpackBatch(byte[] bytes) => MessagePackSerializer.Deserialize<RoomEvent>(bytes, Format);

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
        var gone = state.Members.All(member => member.IsOut);
        var kept = gone ? [] : state.NewerBatches.Select(batch => batch.Batch).ToHashSet();
        try
        {
            services.Store.WriteTogether(db =>
            {
                var row = db.Entry(new RoomRecord(state.Name, bytes, game));
                row.State = gone ? EntityState.Deleted : EntityState.Modified;
                if (row.State == EntityState.Modified)
                {
                    row.Property(record => record.Game).IsModified = game is not null;
                }

                foreach (var batch in state.NewerBatches.Where(batch => !gone && !batchesOnDisk.Contains(batch.Batch)))
                {
                    db.Add(new BatchRecord(state.Name, batch.Batch, PackBatch(batch)));
                }

                foreach (var batch in batchesOnDisk.Where(batch => !kept.Contains(batch)))
                {
                    db.Entry(new BatchRecord(state.Name, batch, [])).State = EntityState.Deleted;
                }

                alongside?.Invoke(db);
            });
        }
        catch
        {
            state = Unpack(saved);
            state.NewerBatches = [.. savedBatches];
            throw;
        }

        (saved, savedBatches, batchesOnDisk, Snapshot) = (bytes, [.. state.NewerBatches], kept, Unpack(bytes));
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
