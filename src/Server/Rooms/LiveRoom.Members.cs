namespace Orvane.Server;

internal sealed partial class LiveRoom
{
    private const int MostInvitations = 50;

    // Before the start, a seat kept for somebody who is not there is a seat that nobody else can take.
    private const long AwayKeepsSeat = 2 * TimeSpan.MillisecondsPerMinute;

    /// <summary>Since when each member who is away before the start has been away. The owner is not, since the room is theirs.</summary>
    private readonly Dictionary<int, long> awaySince = [];

    /// <summary>When the first seat of an away member lapses; 0 for none. It may be read without the lock.</summary>
    private long seatsLapse;

    /// <param name="knowsPassword">Whether the session gave the room's password, or the room has none.</param>
    public void Join(Session session, string nickName, bool knowsPassword)
    {
        lock (gate)
        {
            var member = state.MemberOf(session.UserId);
            Refusal.Unless(state.LastActor == 0
                || state.Members.Any(other => !other.IsOut), "The game does not exist.", JoinError.GameDoesNotExist);
            Refusal.Unless(member is null ? state.IsOpen && !state.IsStarted : !member.IsOut, "The game is closed.", JoinError.GameClosed);
            if (member is null)
            {
                Refusal.Unless(knowsPassword
                    || state.Invitations.Any(sent => sent.UserId == session.UserId), "Wrong password.", JoinError.WrongPassword);
                Refusal.Unless(state.HasFreeSeat, "The game is full.", JoinError.GameFull);
                state.Members.Add(member = new() { Number = ++state.LastActor, UserId = session.UserId });
                state.Invitations.RemoveAll(sent => sent.UserId == session.UserId);
            }

            var properties = new Table(state.Properties);
            if (state.IsStarted)
            {
                properties[RoomKeys.Game] =
                    services.Store.Read(db => db.Rooms.Where(row => row.Id == state.Name).Select(row => row.Game).First());
            }

            member.NickName = nickName;
            Commit();
            Depart(member);
            (present[member.Number], session.Room, session.InLobby) = (session, this, false);
            MarkAway(member, away: false);
            if (master == 0 && state.IsStarted && services.Shares.Admits(member.UserId))
            {
                services.Log.LogInformation("The game in {Room} goes on, {Account} being back first.", ClientLog.Quote(state.Name),
                    member.UserId);
            }

            master = master == 0 ? member.Number : master;
            Tell(new ActorJoined(Describe(member)), except: member);
            session.Send(
                new RoomJoined(state.Name, state.MaxPlayers, state.IsOpen, member.Number, master, [.. state.Members.Select(Describe)],
                properties, ReadWaiting(), state.LastBatch));
            services.Changed(this);
        }
    }

    public void Leave(Member member, bool forGood)
    {
        if (forGood && state.IsStarted)
        {
            Expel([member]);
            return;
        }

        if (forGood)
        {
            var freed = Vacate(member);
            Commit();
            Tell(new PropertiesChanged(0, freed), except: member);
        }

        Depart(member);
    }

    /// <summary>Gives up the seats of those who have been away too long, before the start.</summary>
    public void CheckSeats()
    {
        if (Volatile.Read(ref seatsLapse) is var due && (due == 0 || Now < due))
        {
            return;
        }

        lock (gate)
        {
            // Whoever inherits the room keeps it too.
            awaySince.Remove(state.Members.FirstOrDefault()?.Number ?? 0);
            var lapsed = state.Members
                .Where(member => awaySince.TryGetValue(member.Number, out var since) && Now - since >= AwayKeepsSeat).ToList();
            if (lapsed.Count > 0)
            {
                var freed = new Table();
                foreach (var (key, value) in lapsed.SelectMany(Vacate))
                {
                    freed[key] = value;
                }

                Commit();
                Tell(new PropertiesChanged(0, freed));
                lapsed.ForEach(member => Tell(new ActorLeft(member.Number, IsInactive: false, master)));
            }

            MarkAway(null, away: false);
        }
    }

    public void SetOpen(Member member, bool open)
    {
        Refusal.Unless(!open && state.IsStarted
            || member == state.Members[0] && !state.IsStarted, "Only the owner opens and closes a room.");
        state.IsOpen = open;
        Commit();
        Tell(new RoomChanged(open, master));
    }

    public void SetMaster(Member member, int next)
    {
        Refusal.Unless(member.Number == master
            && present.ContainsKey(next), "Only the master hands over, and only to somebody who is here.");
        master = next;
        Tell(new RoomChanged(state.IsOpen, master));
    }

    public void Invite(Member member, string userId)
    {
        Refusal.Unless(member == state.Members[0] && !state.IsStarted, "Only the owner invites, before the start.");
        Refusal.Unless(state.MemberOf(userId) is null
            && services.Store.Read(db => db.Users.Any(account => account.Id == userId)), "No such player.");
        Refusal.Unless(state.Invitations.Count < MostInvitations
            && state.Invitations.All(sent => sent.UserId != userId), "Invited already.");
        Refusal.Unless(services.Guard.Invitations.TryTake(member.UserId), "Too many invitations. Wait a while and try again.");
        state.Invitations.Add(new(userId, member.UserId, member.NickName));
        Commit();
        services.Inbox.Notify(userId, NotificationKind.Invitation, state, member.UserId, member.NickName);
    }

    public void RejectInvitation(string userId)
    {
        lock (gate)
        {
            if (state.Members.Count > 0 && state.Invitations.RemoveAll(sent => sent.UserId == userId) > 0)
            {
                Commit();
            }
        }
    }

    /// <summary>
    /// A player may remind an absent one only of what is so. The end of a game every absent player has heard already, from the
    /// store of the game that is over.
    /// </summary>
    public void Remind(Member reminder, int actor, NotificationKind kind)
    {
        Refusal.Unless(state.Actor(actor) is { IsOut: false } && kind switch
        {
            NotificationKind.Turn or NotificationKind.StartGame => state.IsStarted && !state.IsOver,
            NotificationKind.EndGame => state.IsOver,
            NotificationKind.GameCanBeStarted => !state.IsStarted,
            _ => false,
        }, "Nothing to tell.");
        if (kind != NotificationKind.EndGame) services.Inbox.Notify(state.Actor(actor)!.UserId, kind, state, reminder.UserId);
    }

    private RoomActor Describe(Member member) =>
        new(member.Number, member.UserId, member.NickName, !present.ContainsKey(member.Number), new(member.Properties));

    /// <summary>Takes members out of a started game for good. Those that no computer has replaced yet are listed as kicked.</summary>
    private void Expel(List<Member> leavers)
    {
        var abandoning = leavers.Where(member => !member.IsOut && !state.IsOver).ToList();
        leavers.ForEach(member => member.IsOut = true);
        Commit(alongside: db => abandoning.ForEach(member => db.Users.Find(member.UserId)!.Abandoned++));
        leavers.ForEach(Depart);
        if (!state.IsOver && leavers.Any(member => member.AwaitsReplacement))
        {
            Tell(new ActorsKicked([.. state.Members.Where(member => member.AwaitsReplacement).Select(member => member.Number)]));
        }
    }

    /// <summary>Takes a member out of a room that has not started, with their ready flag and colour.</summary>
    private Table Vacate(Member member)
    {
        Table freed = new() { [RoomKeys.Ready + member.Number] = null };
        foreach (var color in Enumerable.Range(0, Limits.Seats).Select(index => RoomKeys.Color + index)
            .Where(key => state.Properties.Get(key, 0) == member.Number))
        {
            freed[color] = 0;
        }

        state.Properties.Apply(freed);
        state.Members.Remove(member);
        MarkAway(member, away: false);
        return freed;
    }

    /// <summary>Notes that a member has gone away or come back, or with no member, only works out when the next seat lapses.</summary>
    private void MarkAway(Member? member, bool away)
    {
        if (member is not null && away && !state.IsStarted && member != state.Members.FirstOrDefault() && state.Members.Contains(member))
        {
            awaySince.TryAdd(member.Number, Now);
        }
        else if (member is not null)
        {
            awaySince.Remove(member.Number);
        }

        if (state.IsStarted)
        {
            awaySince.Clear();
        }

        Volatile.Write(ref seatsLapse, awaySince.Count == 0 ? 0 : awaySince.Values.Min() + AwayKeepsSeat);
    }

    private void Depart(Member member)
    {
        if (present.Remove(member.Number, out var session))
        {
            MarkAway(member, away: true);
            session.Room = null;
            master = master == member.Number ? present.Keys.Order().FirstOrDefault() : master;
            Tell(new ActorLeft(member.Number, IsInactive: state.Actor(member.Number) is not null, master));
            services.Changed(this);
        }
    }
}
