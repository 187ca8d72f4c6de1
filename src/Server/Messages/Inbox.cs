using Microsoft.AspNetCore.SignalR;
using Orvane.Assets;

namespace Orvane.Server;

internal enum NotificationKind { Turn, StartGame, EndGame, GameCanBeStarted, TimeAlmostOver, TimeRunning, TimeOver, Invitation }

/// <summary>The accounts' notifications, and their delivery by push and mail to those who want it.</summary>
internal sealed class Inbox(Store store, Mailer mailer, IHubContext<PushHub> push, TimeProvider clock, Guard guard)
{
    private const int Kept = 50;

    private static readonly (string Title, string Message)[] Keys =
    [
        ("It's your turn!", "PushNotificationTurnInGameMessage"),
        ("PushNotificationGameIsStartedTitle", "PushNotificationGameIsStartedMessage"),
        ("PushNotificationGameEndTitle", "PushNotificationGameEndMessage"),
        ("PushNotificationGameCouldStartTitle", "PushNotificationGameCouldStartMessage"),
        ("PushNotificationTimeIsAllmostOverTitle", "PushNotificationTimeIsAllmostOverMessage"),
        ("It's your turn!", "PushNotificationTimeIsRunningMessage"),
        ("PushNotificationTimeIsOverTitle", "PushNotificationTimeIsOverMessage"),
        ("PushNotificationInvitationTitle", "PushNotificationInvitationMessage"),
    ];

    private static readonly ILookup<(string Language, string Key), string> Texts = BuiltInTexts.Languages
        .SelectMany(language => BuiltInTexts.Entries(language).Select(entry => (language, entry)))
        .ToLookup(row => (row.language, row.entry.Key), row => row.entry.Text);

    /// <param name="senderId">The account whose doing this is, if it is not the server's own.</param>
    public void Notify(string accountId, NotificationKind kind, RoomState room, string senderId = "", string senderName = "")
    {
        var unread = false;
        store.Write(db =>
        {
            var own = db.Notifications.AsNoTracking().Where(row => row.AccountId == accountId).OrderByDescending(row => row.Time).ToList();
            var earlier = own.Find(row => row.RoomId == room.Name && row.Kind == kind);
            unread = earlier is { Read: false };

            // Clients know a new notification by its time being later than any they have seen.
            var time = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), own.FirstOrDefault()?.Time + 1 ?? 0);
            var notification = new Notification(accountId, room.Name, kind, room.DisplayName, senderName, time, Read: false, senderId);
            db.RemoveRange(Crowded([.. own.Where(row => row != earlier), notification]));
            db.Entry(notification).State = earlier is null ? EntityState.Added : EntityState.Modified;
        });
        Deliver(accountId, kind, room.DisplayName, byMail: !unread, senderId);
    }

    public Table List(string accountId) =>
        store.Read(db => db.Notifications.AsNoTracking().Where(row => row.AccountId == accountId).ToList())
        .ToDictionary(EntryId, object? (row) => new Table
        {
            ["n"] = row.RoomName,
            ["rid"] = row.RoomId,
            ["nid"] = (int)row.Kind,
            ["to"] = row.Time,
            ["ns"] = true,
            ["nor"] = row.Read,
            ["isn"] = row.SenderName,
        });

    public void MarkRead(string accountId, ICollection<string> entryIds) => store.Write(db => db.UpdateRange(
        db.Notifications.AsNoTracking().Where(row => row.AccountId == accountId).AsEnumerable()
            .Where(row => entryIds.Contains(EntryId(row))).Select(row => row with { Read = true })));

    /// <summary>
    /// What a full inbox gives up, the newest notification last: the oldest of whoever holds the most, so that one sender's many
    /// never push out the few of others.
    /// </summary>
    private static List<Notification> Crowded(List<Notification> held)
    {
        var (added, given) = (held[^1], new List<Notification>());
        while (held.Count > Kept)
        {
            var senders = held.GroupBy(row => row.SenderId).ToList();
            var most = senders.Max(sender => sender.Count());
            var oldest = senders.Where(sender => sender.Count() == most).SelectMany(sender => sender)
                .Where(row => row != added).MinBy(row => row.Time)!;
            held.Remove(oldest);
            given.Add(oldest);
        }

        return given;
    }

    private static string EntryId(Notification row) => $"{row.RoomId}_{(int)row.Kind}";

    private void Deliver(string accountId, NotificationKind kind, string roomName, bool byMail, string senderId)
    {
        var (account, wishes) = store.Read(db => (db.Users.Find(accountId)!, Players.ValuesOf(db, accountId)));
        // The name is put in as it stands, never read as part of a pattern.
        var (title, body) = (Text(Keys[(int)kind].Title), Text(Keys[(int)kind].Message).Replace("{0}", roomName, StringComparison.Ordinal));
        // Pushes are held to a few likewise, since they too reach the account whoever asks for them.
        if (account.DeviceToken is { } device && Wants("PushNotification")
            && (senderId == "" || guard.PushesFromSender.TryTake($"{accountId} {senderId}")))
        {
            _ = push.Clients.Group(device).SendAsync(nameof(PushMessage), new PushMessage(title, body));
        }

        // Mail goes out from the server's own address, so what another account's doings send is held to a few, and what all the
        // others' send together to a few more.
        if (byMail && account.Email is { } address && Wants("EmailNotification")
            && (senderId == "" || (guard.MailsFromSender.TryTake($"{accountId} {senderId}") && guard.MailsToReceiver.TryTake(accountId))))
        {
            mailer.Post(address, title, body);
        }

        bool Wants(string key) => bool.TryParse(wishes.GetValueOrDefault(key), out var wanted) && wanted;

        string Text(string key) =>
            Texts[(wishes.GetValueOrDefault("Language", ""), $"LKey_{key}")].Concat(Texts[("English", $"LKey_{key}")]).FirstOrDefault(key);
    }
}
