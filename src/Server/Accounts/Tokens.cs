using System.Collections.Concurrent;
using System.Security.Claims;
using Microsoft.AspNetCore.Authentication.BearerToken;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>
/// Bearer tokens, each good for one service, and only until the account's password changes or the sign-in that they come
/// from is signed out of.
/// </summary>
internal sealed class Tokens(IOptionsMonitor<BearerTokenOptions> options, Database db, Store store, TimeProvider clock, Connections connections,
    SpoiledTokens spoiled)
{
    public const string SessionClaim = "session";
    private const string ServiceClaim = "service", StampClaim = "stamp";
    private static readonly TimeSpan SessionLife = TimeSpan.FromDays(30);

    /// <param name="signedIn">Whose sign-in the token belongs to; none for a new sign-in.</param>
    /// <param name="until">
    /// When the sign-in's token expires. A connection ends with the token that opened it, so the token of a service lasts as
    /// long as the sign-in: a shorter one would cut every player off in the middle of a game.
    /// </param>
    public string Issue(Account account, Service service, ClaimsPrincipal? signedIn = null, DateTimeOffset? until = null)
    {
        var session = signedIn?.FindFirstValue(SessionClaim) ?? Guid.NewGuid().ToString("N");
        Claim[] claims =
        [
            new(ClaimTypes.NameIdentifier, account.Id), new(ServiceClaim, service.ToString()), new(StampClaim, account.SecurityStamp!),
            new(SessionClaim, session),
        ];
        var expires = service == Service.Account ? clock.GetUtcNow() + SessionLife : until ?? clock.GetUtcNow() + TimeSpan.FromMinutes(10);
        var scheme = IdentityConstants.BearerScheme;
        return options.Get(scheme).BearerTokenProtector.Protect(
            new(new(new ClaimsIdentity(claims, scheme)), new() { ExpiresUtc = expires }, scheme));
    }

    public bool Admits(ClaimsPrincipal user, Service service) => user.HasClaim(ServiceClaim, service.ToString()) && IsCurrent(user);

    /// <summary>
    /// Whether the account's password is still the one that the token was issued under, and its sign-in goes on. Tokens of
    /// earlier servers name no sign-in, and last until they expire.
    /// </summary>
    public bool IsCurrent(ClaimsPrincipal user)
    {
        var key = $"{user.AccountId()} {user.FindFirstValue(StampClaim)} {user.FindFirstValue(SessionClaim)}";
        if (spoiled.Holds(key))
        {
            return false;
        }

        var current = db.Users.Find(user.AccountId()) is { SecurityStamp: { } stamp }
            && user.HasClaim(StampClaim, stamp)
            && !(user.FindFirstValue(SessionClaim) is { } session && db.EndedSessions.Any(ended => ended.Id == session));
        if (!current)
        {
            spoiled.Add(key);
        }

        return current;
    }

    /// <summary>
    /// Ends the sign-in of the token, and so every token of it, for as long as any of them could last, and the connections that
    /// they opened.
    /// </summary>
    public bool SignOut(ClaimsPrincipal user)
    {
        var (now, session, id) = (clock.GetUtcNow().ToUnixTimeSeconds(), user.FindFirstValue(SessionClaim), user.AccountId());
        store.Write(writer =>
        {
            using var together = writer.Database.BeginTransaction();
            writer.EndedSessions.Where(ended => ended.Until < now).ExecuteDelete();
            if (session is not null)
            {
                writer.Database.ExecuteSql(
                    $"INSERT OR IGNORE INTO EndedSessions (Id, Until) VALUES ({session}, {now + (long)SessionLife.TotalSeconds})");
            }

            Players.ForgetDevice(writer, id);
            together.Commit();
        });
        if (session is not null)
        {
            connections.EndSignIn(session);
        }

        return true;
    }
}

/// <summary>
/// The sign-ins, by account and password, that have been found to have ended: a token of one is never good again, so the
/// requests that bring it are told from those without an account without reading the database each time.
/// </summary>
internal sealed class SpoiledTokens
{
    private const int Most = 100_000;

    private readonly ConcurrentDictionary<string, byte> known = new(StringComparer.Ordinal);

    public bool Holds(string key) => known.ContainsKey(key);

    /// <summary>Past a number of them, those known are forgotten, and are read from the database again as they come.</summary>
    public void Add(string key)
    {
        if (known.Count >= Most)
        {
            known.Clear();
        }

        known.TryAdd(key, 0);
    }
}

internal static class Principals
{
    public static string AccountId(this ClaimsPrincipal user) => user.FindFirstValue(ClaimTypes.NameIdentifier)!;
}
