using System.Security.Claims;
using Microsoft.AspNetCore.Authentication.BearerToken;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>Bearer tokens, each good for one service, and only until the account's password changes.</summary>
internal sealed class Tokens(IOptionsMonitor<BearerTokenOptions> options, Database db, TimeProvider clock)
{
    private const string ServiceClaim = "service", StampClaim = "stamp";

    public string Issue(Account account, Service service)
    {
        Claim[] claims =
            [new(ClaimTypes.NameIdentifier, account.Id), new(ServiceClaim, service.ToString()), new(StampClaim, account.SecurityStamp!)];
        var life = service == Service.Account ? TimeSpan.FromDays(30) : TimeSpan.FromMinutes(10);
        var scheme = IdentityConstants.BearerScheme;
        return options.Get(scheme).BearerTokenProtector.Protect(
            new(new(new ClaimsIdentity(claims, scheme)), new() { ExpiresUtc = clock.GetUtcNow() + life }, scheme));
    }

    public bool Admits(ClaimsPrincipal user, Service service) => user.HasClaim(ServiceClaim, service.ToString()) && IsCurrent(user);

    /// <summary>Whether the account's password is still the one that the token was issued under.</summary>
    public bool IsCurrent(ClaimsPrincipal user) =>
        db.Users.Find(user.AccountId()) is { SecurityStamp: { } stamp }
        && user.HasClaim(StampClaim, stamp);
}

internal static class Principals
{
    public static string AccountId(this ClaimsPrincipal user) => user.FindFirstValue(ClaimTypes.NameIdentifier)!;
}
