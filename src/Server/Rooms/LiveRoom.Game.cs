using System.Security.Cryptography;
using static Orvane.Protocol.RoomKeys;

namespace Orvane.Server;

internal sealed partial class LiveRoom
{
    // What one sender's batches may take in a room: one of the largest, and a third of one more.
    private const int MostWaitingOfSender = 8 * Limits.BatchLength / Limits.Seats;

    // Reading a stored game costs as much as a light request for every so many of its bytes.
    private const int ReadBytesPerRequest = 16 << 10;

    // Enough for the history and for the lines on their way to the master, who writes them into it.
    private const int LinesKept = 32;

    // How far the master's stamp of the last move may lie from the server's, for the clocks of honest machines and the way between.
    private const long LastMoveLeeway = 60_000;

    private readonly Queue<RoomLine> relayedLines = [];
    private long? lastBatchAt;
    private byte[] lastRead = [];

    // The stored game as counted in the bounds, by the account charged with it.
    private (string AccountId, int Bytes) storedGame;

    public void SetProperties(Member writer, SetProperties request)
    {
        var changes = new Table(request.Changes);
        Member? replaced;
        try
        {
            Refusal.Unless(request.Expected?.All(entry => Equals(state.Properties.GetValueOrDefault(entry.Key), entry.Value)) != false,
                "Somebody was quicker.");
            replaced = PropertyRules.CheckWrite(state, writer, writer.Number == master, changes, relayedLines);
            MayStore(changes.GetValueOrDefault(Game) as byte[], writer);
        }
        catch (Refusal) when (request.Expected is null && changes.Count <= Limits.PropertiesPerRoom)
        {
            // The writer shows an unchecked write at once, and must be put right.
            changes.Remove(Game);
            present[writer.Number].Send(
                new PropertiesChanged(0, changes.ToDictionary(entry => entry.Key, entry => state.Properties.GetValueOrDefault(entry.Key))));
            throw;
        }

        if (replaced is not null)
        {
            var id = changes.Get(Color + replaced.Seat, 0) - ComputerActorBase;
            (replaced.IsReplaced, changes[Kicked + id], changes[ActorBeforeKick + id]) = (true, replaced.IsOut, replaced.Number);
        }

        changes.Remove(Game, out var game);
        var putRight = HoldToClock(changes);
        state.Properties.Apply(changes);
        if (game is not null)
        {
            waiting.RemoveAll(batch => batch.Batch <= request.SeenBatch || batch.Sender == writer.Number);
        }

        Store(game as byte[], changes, writer);
        Tell(new PropertiesChanged(0, changes), except: request.Expected is null ? writer : null);
        if (putRight && request.Expected is null)
        {
            present[writer.Number].Send(new PropertiesChanged(0, new() { [LastMove] = changes[LastMove] }));
        }
    }

    public void SetActorProperties(Member writer, Table changes)
    {
        Refusal.Unless(changes.All(entry => entry is { Key: ChatLastSeen, Value: long }), "No such property.");
        writer.Properties.Apply(changes);
        Commit();
        Tell(new PropertiesChanged(writer.Number, changes), except: writer);
    }

    public void Start(Member starter, Table changes)
    {
        PropertyRules.CheckStart(state, starter, changes);
        MayStore(changes.GetValueOrDefault(Game) as byte[], starter);
        (state.IsStarted, state.IsOpen) = (true, false);
        state.Invitations.Clear();
        state.Members.ForEach(member => member.Seat = changes.Get(InGameId + member.Number, -1));
        HoldToClock(changes, startsNow: true);
        state.Properties.Apply(changes);
        state.Properties.Remove(Game, out var game);
        Store((byte[])game!, changes, starter);
        MarkAway(null, away: false);
        Tell(new RoomChanged(IsOpen: false, master));
        Tell(new PropertiesChanged(0, changes));
        Tell(Stamp(starter, RoomEventCode.GameStarts, "", batch: 0), except: starter);
        present[starter.Number].Send(new GameStarted());
    }

    public void Chat(Member sender, string text)
    {
        relayedLines.Enqueue(new(text, sender.Number, sender.NickName, sender.UserId));
        if (relayedLines.Count > LinesKept)
        {
            relayedLines.Dequeue();
        }

        Tell(Stamp(sender, RoomEventCode.ChatMsg, text, batch: 0));
    }

    public void Relay(Member sender, string content)
    {
        Refusal.Unless(state.IsStarted && content is { Length: > 0 and <= Limits.BatchLength }, "Bad batch.");

        // The seat is a computer's, whose moves the master makes. The batch that handed it over came before the seat was written.
        Refusal.Unless(!sender.IsReplaced, "A computer plays this seat now.");

        var batch = Stamp(sender, RoomEventCode.MadeActions, content, state.LastBatch + 1);
        var packed = PackBatch(batch);
        var counted = new WaitingBatch(batch.Batch, sender.Number, packed.Length + DiskShares.RowCost);

        // Counted for each sender, so that nobody can use up the room of the others, and for each account over all its rooms.
        const string full = "Too many batches are waiting to be stored.";
        Refusal.Unless(waiting.Where(other => other.Sender == sender.Number).Sum(other => other.Bytes) + counted.Bytes
            <= MostWaitingOfSender, full);
        Refusal.Unless(services.Waiting.TryAdd(sender.UserId, counted.Bytes), full);
        (state.LastBatch, lastBatchAt) = (batch.Batch, Now);
        waiting.Add(counted);
        unwritten[batch.Batch] = (counted, packed);
        Commit();
        Tell(batch, except: sender);
        present[sender.Number].Send(new BatchStored(batch.Batch));
    }

    /// <summary>
    /// Every player reads the time of the room's last move beside their own clock, and the master stamps it by its own, which may
    /// be anything. A stamp far from when the server took the last batch becomes the server's time of it; before the first batch
    /// since its start, the server knows only that the move came after the one stored and before now. A game that starts
    /// starts now.
    /// </summary>
    /// <returns>Whether the stamp was put right.</returns>
    private bool HoldToClock(Table changes, bool startsNow = false)
    {
        if (changes.GetValueOrDefault(LastMove) is not long stamp)
        {
            return false;
        }

        lastBatchAt = startsNow ? Now : lastBatchAt;
        var (earliest, latest) = lastBatchAt is { } taken ? (taken, taken) : (state.Properties.Get(LastMove, 0L), Now);
        if (stamp >= earliest - LastMoveLeeway && stamp <= latest + LastMoveLeeway)
        {
            return false;
        }

        changes[LastMove] = lastBatchAt ?? Now;
        return true;
    }

    private RoomEvent Stamp(Member sender, RoomEventCode code, string content, long batch) => new(code, content, sender.Number, sender.Seat,
        sender.Number == master, [.. state.Members.Where(member => member.IsOut).Select(member => member.Seat)], batch);

    private void Store(byte[]? game, Table changes, Member sender)
    {
        RestartClockIfAsked(changes);
        var winners = game is not null && !state.IsOver && StoredGame.MayBeOver(state.Properties) ? ReadWinners(game, sender) : null;
        if (winners is null)
        {
            Commit(game);
            CountStoredGame(game?.Length, sender);
            return;
        }

        (state.IsOver, state.Deadline) = (true, 0);
        var finishers = state.Members.Where(member => !member.IsOut && !member.IsReplaced).ToList();
        Commit(game, db => finishers.ForEach(member =>
        {
            var account = db.Users.Find(member.UserId)!;
            account.Finished++;
            account.Won += winners.Contains(member.Seat) ? 1 : 0;
        }));
        CountStoredGame(game?.Length, sender);
        finishers.FindAll(member => !present.ContainsKey(member.Number))
            .ForEach(member => services.Inbox.Notify(member.UserId, NotificationKind.EndGame, state));
    }

    /// <summary>Refuses a game that its storer's account or the server has no room for, once the room's earlier game is gone.</summary>
    private void MayStore(byte[]? game, Member storer) => Refusal.Unless(
        game is null || services.StoredGames.Admits(storer.UserId, game.Length, storedGame),
        "The game cannot be stored: the server keeps no more stored games of this account, or of anybody.");

    /// <summary>Charges the account that stored the room's game with it, in place of the earlier one; none when the room is gone.</summary>
    private void CountStoredGame(int? bytes, Member? storer)
    {
        if (bytes is null)
        {
            return;
        }

        var counted = state.Members.All(member => member.IsOut) ? 0 : bytes.Value;

        if (storedGame.Bytes > 0)
        {
            services.StoredGames.Remove(storedGame.AccountId, storedGame.Bytes);
        }

        storedGame = (storer?.UserId ?? "", counted);
        if (counted > 0)
        {
            services.StoredGames.Add(storedGame.AccountId, counted);
        }
    }

    /// <summary>Reads a game once, whoever stores it again, and charges its sender with what the reading cost.</summary>
    private IReadOnlyList<int>? ReadWinners(byte[] game, Member sender)
    {
        var digest = SHA256.HashData(game);
        if (digest.AsSpan().SequenceEqual(lastRead))
        {
            return null;
        }

        var read = StoredGame.MostUnpacked;
        try
        {
            var unpacked = StoredGame.Unpack(game);
            read = unpacked.Length;
            return StoredGame.Winners(unpacked);
        }
        catch (Exception error)
        {
            // The bytes are a client's, so any failure in reading them is possible, and none is the server's.
            if (services.Shares.Admits(sender.UserId))
            {
                services.Log.LogWarning("The game stored in {Room} cannot be read: {Reason}", ClientLog.Quote(state.Name),
                    error.GetType().Name);
            }
            return null;
        }
        finally
        {
            lastRead = digest;
            present[sender.Number].Charge(read / ReadBytesPerRequest);
        }
    }
}
