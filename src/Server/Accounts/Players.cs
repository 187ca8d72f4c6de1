using Microsoft.AspNetCore.Identity;

namespace Orvane.Server;

/// <summary>The signed-in account's own data, its friends, and what it may look up of others.</summary>
internal sealed class Players(Database db, Store store, IHttpContextAccessor http, ILookupNormalizer normalizer, PushListeners listeners)
{
    private const int MostValues = 32, MostFriends = 200;

    /// <summary>A change of every value that an account keeps, at the longest, each character escaped in six bytes.</summary>
    public const int LargestChange = MostValues * (Limits.NameLength + Limits.PropertyTextLength + 6) * 6;
    private const string InitVersion = "InitVersion";

    private static readonly string[] GroupSuffixes = ["_ActiveGames", "_Invitations", "_Notifications"];

    public Account Self => db.Users.Find(http.HttpContext!.User.AccountId())!;

    public OwnAccount Describe(Account account) => new(account.ToProfile(), account.Email, ValuesOf(db, account.Id));

    public static Dictionary<string, string> ValuesOf(Database db, string accountId) =>
        db.UserValues.AsNoTracking().Where(value => value.AccountId == accountId).ToDictionary(value => value.Key, value => value.Value);

    /// <summary>
    /// Written by the database's one writer, beside the rooms' changes, so that they never wait for it on the database's lock.
    /// What it reads still holds when it writes, however many requests that read the same are sent at once.
    /// </summary>
    public bool UpdateUserData(Dictionary<string, string> changes)
    {
        if (changes.Any(change => change.Key.Length > Limits.NameLength || change.Value is not { Length: <= Limits.PropertyTextLength }))
        {
            throw AccountRefusal.Invalid("TooMuchData");
        }

        var (id, fits) = (Self.Id, false);
        store.WriteTogether(db =>
        {
            // Beside the others of its group, which may be this account's too, it reads once while it holds the writer.
            var waiting = db.UserValues.Local.Where(value => value.AccountId == id).ToDictionary(value => value.Key);
            var stored = db.UserValues.Where(value => value.AccountId == id).Select(value => value.Key).ToHashSet();
            fits = stored.Union(waiting.Keys).Union(changes.Keys).Count() <= MostValues;
            foreach (var (key, value) in fits ? changes : [])
            {
                if (waiting.TryGetValue(key, out var kept))
                {
                    db.Entry(kept).Property(row => row.Value).CurrentValue = value;
                }
                else
                {
                    db.Entry(new UserValue(id, key, value)).State = stored.Contains(key) ? EntityState.Modified : EntityState.Added;
                }
            }
        });
        return fits ? true : throw AccountRefusal.Invalid("TooMuchData");
    }

    public bool CreateGroup(string id)
    {
        if (!GroupSuffixes.Any(suffix => id == Self.Id + suffix))
        {
            throw AccountRefusal.Invalid("UnknownRequest");
        }

        // A client asks for its groups all at once, so the list is extended in one statement.
        var added = db.Database.ExecuteSql(
            $"UPDATE AspNetUsers SET Groups = json_insert(Groups, '$[#]', {id}) WHERE Id = {Self.Id} AND instr(Groups, {id}) = 0");
        return added > 0 ? true : throw new AccountRefusal(AccountErrorCode.GroupExists, "The group exists already.");
    }

    public bool Call(FunctionCall call) =>
        call.Name == "SetInitVersionNumber" && call.Parameters?.GetValueOrDefault(InitVersion) is { } version
        ? UpdateUserData(new() { [InitVersion] = version })
        : throw AccountRefusal.Invalid("UnknownRequest");

    public bool RegisterDevice(string token)
    {
        if (token.Length is < PushClient.TokenLength or > Limits.NameLength)
        {
            throw AccountRefusal.Invalid("UnknownRequest");
        }

        // A device gets the messages of the last account that used it, and of no other.
        var id = Self.Id;
        db.Users.Where(account => account.DeviceToken == token || account.Id == id)
            .ExecuteUpdate(set => set.SetProperty(account => account.DeviceToken, account => account.Id == id ? token : null));
        listeners.Register(id, token);
        return true;
    }

    /// <summary>Ends the pushes to the account's device, which is no longer known to be in the hands of its owner.</summary>
    public static void ForgetDevice(Database db, string accountId) => db.Users.Where(account => account.Id == accountId)
        .ExecuteUpdate(set => set.SetProperty(account => account.DeviceToken, (string?)null));

    public Account Find(PlayerQuery query)
    {
        var (id, email, name, user) =
            (query.AccountId, normalizer.NormalizeEmail(query.Email), query.DisplayName?.ToUpperInvariant(), query.Username?.ToUpperInvariant());
        return db.Users.FirstOrDefault(account => account.Id == id
                || email != null && account.NormalizedEmail == email
                || name != null && account.NormalizedDisplayName == name
                || user != null && account.NormalizedUserName == user)
            ?? throw new AccountRefusal(AccountErrorCode.AccountNotFound, "No such player was found.");
    }

    public PlayerProfile[] Friends()
    {
        var id = Self.Id;
        return [.. db.Users.Where(account => db.Friendships.Any(link => link.AccountId == id && link.FriendId == account.Id)).AsEnumerable()
            .Select(account => account.ToProfile())];
    }

    public bool AddFriend(PlayerQuery query)
    {
        var (id, friend) = (Self.Id, Find(query).Id);
        var friends = db.Friendships.Where(link => link.AccountId == id).Select(link => link.FriendId).ToList();
        if (friend == id || friends.Contains(friend))
        {
            throw new AccountRefusal(AccountErrorCode.AlreadyFriends, "You are friends already.");
        }

        db.Add(friends.Count < MostFriends ? new Friendship(id, friend) : throw AccountRefusal.Invalid("TooMuchData"));
        return Saved();
    }

    public bool RemoveFriend(string friend)
    {
        db.Remove(db.Friendships.Find(Self.Id, friend) ?? throw new AccountRefusal(AccountErrorCode.AccountNotFound,
            "That player is not your friend."));
        return Saved();
    }

    private bool Saved()
    {
        db.SaveChanges();
        return true;
    }
}
