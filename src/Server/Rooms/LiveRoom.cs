using MessagePack;
using MessagePack.Resolvers;

namespace Orvane.Server;

/// <summary>What every room works with.</summary>
/// <param name="Shares">How much of the log each account's doings may write.</param>
/// <param name="Waiting">What the batches that wait for a stored game take.</param>
/// <param name="StoredGames">What the stored games take, each counted for the account that stored it.</param>
internal sealed record RoomServices(Store Store, Inbox Inbox, Guard Guard, TimeProvider Clock, ILogger Log, ClientLog Shares,
    DiskShares Waiting, DiskShares StoredGames, Action<LiveRoom> Changed);

/// <summary>A relayed batch that waits on disk, by its number, its sender's actor and what it takes there.</summary>
internal readonly record struct WaitingBatch(long Batch, int Sender, int Bytes);

/// <summary>A room and the sessions in it. Every change is made under its lock, and is on disk before anybody hears of it.</summary>
internal sealed partial class LiveRoom
{
    private static readonly MessagePackSerializerOptions Format = ContractlessStandardResolver.Options;

    private readonly Lock gate = new();
    private readonly RoomServices services;
    private readonly Dictionary<int, Session> present = [];
    private RoomState state;
    private byte[] saved;

    // The batches that wait for a stored game are on disk, in their own table. Only what the bounds need is kept here, and a
    // new batch until it is written.
    private List<WaitingBatch> waiting, waitingOnDisk;
    private readonly Dictionary<long, (WaitingBatch Batch, byte[] Packed)> unwritten = [];
    private int master;

    /// <param name="batches">The room's batches in their own table. A room stored by an earlier server holds its own.</param>
    /// <param name="gameBytes">What the room's stored game takes. Who stored it is not kept, and its owner is charged with it.</param>
    public LiveRoom(byte[] stored, IEnumerable<WaitingBatch> batches, int gameBytes, RoomServices services)
    {
        (this.services, saved, state) = (services, stored, Unpack(stored));
        CountStoredGame(gameBytes, state.Members.FirstOrDefault());
        waitingOnDisk = [.. batches.OrderBy(batch => batch.Batch)];
        waiting = [.. waitingOnDisk];
        waiting.ForEach(batch => services.Waiting.Add(AccountOf(batch), batch.Bytes));
        var inside = state.NewerBatches.Where(batch => waiting.All(other => other.Batch != batch.Batch)).ToList();
        state.NewerBatches = [];
        Snapshot = Unpack(Pack(state));
        if (inside.Count > 0)
        {
            foreach (var batch in inside)
            {
                var packed = PackBatch(batch);
                var counted = new WaitingBatch(batch.Batch, batch.Sender, packed.Length + DiskShares.RowCost);
                unwritten[batch.Batch] = (counted, packed);
                waiting.Add(counted);
                services.Waiting.Add(AccountOf(counted), counted.Bytes);
            }

            waiting.Sort((one, other) => one.Batch.CompareTo(other.Batch));
            Commit();
        }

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

    /// <summary>What the bounds need of a batch that waits on disk.</summary>
    public static WaitingBatch Counted(BatchRecord row) =>
        new(row.Batch, UnpackBatch(row.Event).Sender, row.Event.Length + DiskShares.RowCost);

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
        List<WaitingBatch> kept = gone ? [] : [.. waiting];
        var counted = waitingOnDisk.Concat(unwritten.Values.Select(batch => batch.Batch)).ToList();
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

                foreach (var batch in kept.Where(batch => unwritten.ContainsKey(batch.Batch)))
                {
                    db.Add(new BatchRecord(state.Name, batch.Batch, unwritten[batch.Batch].Packed));
                }

                foreach (var batch in waitingOnDisk.Except(kept))
                {
                    db.Entry(new BatchRecord(state.Name, batch.Batch, [])).State = EntityState.Deleted;
                }

                alongside?.Invoke(db);
            });
        }
        catch
        {
            state = Unpack(saved);
            state.NewerBatches = [];
            counted.Except(waitingOnDisk).ToList().ForEach(Uncount);
            waiting = [.. waitingOnDisk];
            unwritten.Clear();
            throw;
        }

        counted.Except(kept).ToList().ForEach(Uncount);
        if (gone)
        {
            CountStoredGame(0, null);
        }

        (saved, waitingOnDisk, waiting, Snapshot) = (bytes, kept, [.. kept], Unpack(bytes));
        unwritten.Clear();
        services.Changed(this);
    }

    /// <summary>The batches that wait for a stored game, read from disk to be handed over.</summary>
    private RoomEvent[] ReadWaiting() => waitingOnDisk.Count == 0 ? [] : [
        .. services.Store.Read(db => db.Batches.AsNoTracking().Where(row => row.RoomId == state.Name).OrderBy(row => row.Batch)
            .Select(row => row.Event).ToList()).Select(UnpackBatch),
    ];

    private string AccountOf(WaitingBatch batch) => state.Actor(batch.Sender)?.UserId ?? "";

    private void Uncount(WaitingBatch batch) => services.Waiting.Remove(AccountOf(batch), batch.Bytes);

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
