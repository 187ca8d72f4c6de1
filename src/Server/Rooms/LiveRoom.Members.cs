namespace Orvane.Server;

internal sealed partial class LiveRoom
{
    private const int MostInvitations = 50;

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
            if (master == 0 && state.IsStarted)
            {
                services.Log.LogInformation("The game in {Room} goes on, {Account} being back first.", state.Name, member.UserId);
            }

            master = master == 0 ? member.Number : master;
            Tell(new ActorJoined(Describe(member)), except: member);
            session.Send(
                new RoomJoined(state.Name, state.MaxPlayers, state.IsOpen, member.Number, master, [.. state.Members.Select(Describe)],
                properties, [.. state.NewerBatches], state.LastBatch));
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
            Table freed = new() { [RoomKeys.Ready + member.Number] = null };
            foreach (var color in Enumerable.Range(0, Limits.Seats).Select(index => RoomKeys.Color + index)
                .Where(key => state.Properties.Get(key, 0) == member.Number))
            {
                freed[color] = 0;
            }

            state.Properties.Apply(freed);
            state.Members.Remove(member);
            Commit();
            Tell(new PropertiesChanged(0, freed), except: member);
        }

        Depart(member);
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
        state.Invitations.Add(new(userId, member.UserId, member.NickName));
        Commit();
        services.Inbox.Notify(userId, NotificationKind.Invitation, state, member.NickName);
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
    public void Remind(int actor, NotificationKind kind)
    {
        Refusal.Unless(state.Actor(actor) is { IsOut: false } && kind switch
        {
            NotificationKind.Turn or NotificationKind.StartGame => state.IsStarted && !state.IsOver,
            NotificationKind.EndGame => state.IsOver,
            NotificationKind.GameCanBeStarted => !state.IsStarted,
            _ => false,
        }, "Nothing to tell.");
        if (kind != NotificationKind.EndGame) services.Inbox.Notify(state.Actor(actor)!.UserId, kind, state);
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

    private void Depart(Member member)
    {
        if (present.Remove(member.Number, out var session))
        {
            session.Room = null;
            master = master == member.Number ? present.Keys.Order().FirstOrDefault() : master;
            Tell(new ActorLeft(member.Number, IsInactive: state.Actor(member.Number) is not null, master));
            services.Changed(this);
        }
    }
}
