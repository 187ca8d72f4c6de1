/*
 * Holds players who are due to move to a deadline. A save of the turn order sets it through
 * RestartClockIfAsked; CheckClock warns them once when six hours or less are left, and afterwards
 * KickLatePlayers expels them. Only CheckClock takes the lock, and the others count on their
 * caller holding it. A Deadline of 0 means that no clock runs.
 */
using static Orvane.Protocol.RoomKeys;

namespace Orvane.Server;

internal sealed partial class LiveRoom
{
    private const long Day = TimeSpan.MillisecondsPerDay, WarningTime = 6 * TimeSpan.MillisecondsPerHour;

    public void CheckClock()
    {
        // A look at the snapshot spares the lock while nothing is due. The state may have moved on
        // since, so it is asked again inside.
        if (Snapshot is not { Deadline: > 0 } known || Now < known.Deadline - (known.Warned ? 0 : WarningTime))
        {
            return;
        }

        lock (gate)
        {
            if (state.Deadline > 0 && Now >= state.Deadline)
            {
                KickLatePlayers();
            }
            else if (state is { Deadline: > 0, Warned: false } && Now >= state.Deadline - WarningTime)
            {
                // Stored before anybody is told: if Commit throws, the flag is rolled back and a
                // later check tries again.
                state.Warned = true;
                Commit();
                DueToMove().ForEach(member => services.Inbox.Notify(member.UserId, NotificationKind.TimeAlmostOver, state));
            }
        }
    }

    /// <summary>A save that writes the turn order asks for a new time limit, unless it also asks to keep the running one.</summary>
    private void RestartClockIfAsked(Table changes)
    {
        var days = state.Properties.Get(TimeLimit, 0);
        if (days > 0 && !state.IsOver && changes.ContainsKey(Humans) && (state.Deadline == 0 || !changes.Get(KeepTimeLimit, false)))
        {
            (state.Deadline, state.Warned) = (Now + days * Day, false);
        }
    }

    /// <summary>
    /// Takes the leading places whose number equals the first one's: 1, 1, 2 gives two places. The
    /// defaults differ, so a missing first number gives nobody.
    /// </summary>
    private List<Member> DueToMove() =>
    [
        .. Enumerable.Range(0, state.Properties.Get(Humans, 0))
            .TakeWhile(place => state.Properties.Get(Humans + place, -1) == state.Properties.Get(Humans + 0, 0))
            .Select(place => state.Actor(state.Properties.Get(Turn + place, -1))).OfType<Member>()
            .Where(member => !member.IsOut).Distinct(),
    ];

    private void KickLatePlayers()
    {
        var late = DueToMove();
        // Expel takes the late out of present, so their sessions are gathered first. Its commit
        // also stores the cleared Deadline.
        var sessions = late.Select(member => present.GetValueOrDefault(member.Number)).OfType<Session>().ToList();
        state.Deadline = 0;
        Expel(late);
        sessions.ForEach(session => session.Send(new RemovedFromRoom()));
        late.ForEach(member => services.Inbox.Notify(member.UserId, NotificationKind.TimeOver, state));

        // The game goes on only when somebody comes in and hands the seats to computers.
        if (present.Count == 0)
        {
            state.Members.FindAll(member => !member.IsOut)
                .ForEach(member => services.Inbox.Notify(member.UserId, NotificationKind.Turn, state));
        }
    }
}
