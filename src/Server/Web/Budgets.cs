using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>What the requests of an endpoint count against, besides the limits of an account.</summary>
internal enum Budget
{
    /// <summary>The doors of accounts that name none yet: registrations, recoveries and resets.</summary>
    Newcomer,
    Web,
    Report,
}

/// <summary>Marks an endpoint with its budget.</summary>
internal sealed record Budgeted(Budget Budget);

/// <summary>
/// The budgets that each network has in a minute, shared fairly by the accounts and the connections behind it. A class behind
/// one address brings many players under one network, and what one of them spends leaves the others their share.
/// </summary>
internal sealed class Budgets(ServerSettings settings, TimeProvider clock)
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>Sign-ins of existing accounts, each counted for the account that it names.</summary>
    public Shares SignIns { get; } = new(settings.SignInsPerMinute, Minute, clock);

    /// <summary>
    /// Sign-ins of names that have no account, registrations, recoveries and resets: what comes without an account, which a
    /// member can bring on a connection of its own each time, so that none of it makes an account wait to sign in.
    /// </summary>
    public Shares UnknownNames { get; } = new(settings.SignInsPerMinute, Minute, clock);

    public Shares Web { get; } = new(300, Minute, clock);

    public Shares Reports { get; } = new(5, Minute, clock);

    /// <summary>Every request to a hub holds the state of a connection for a while, whether the connection is taken up or not.</summary>
    public Shares Hubs { get; } = new(3 * settings.ConnectionsPerAddress, Minute, clock);

    /// <summary>The member that a request counts for: its account, or without one, the connection that brought it.</summary>
    public static string MemberOf(HttpContext http) =>
        http.User.Identity?.IsAuthenticated == true ? http.User.AccountId() : $"connection {http.Connection.Id}";

    public bool Take(Shares shares, HttpContext http, string? member = null) =>
        shares.TryTake(ConnectionLimits.NetworksOf(http), member ?? MemberOf(http));

    public RequestDelegate Limit(RequestDelegate next) => http =>
    {
        var metadata = http.GetEndpoint()?.Metadata;
        var shares = metadata?.GetMetadata<HubMetadata>() is not null ? Counted(http) ? Hubs : null
            : metadata?.GetMetadata<Budgeted>()?.Budget switch
            {
                Budget.Newcomer => UnknownNames,
                Budget.Web => Web,
                Budget.Report => Reports,
                _ => null,
            };
        if (shares is null || Take(shares, http))
        {
            return next(http);
        }

        http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        return Task.CompletedTask;
    };

    /// <summary>
    /// A socket to the push messages, which needs no account, is held to a few places of its address instead: it holds the state
    /// of its connection only while it is open. Negotiations do not, and count.
    /// </summary>
    private static bool Counted(HttpContext http) =>
        http.User.Identity?.IsAuthenticated == true || !http.WebSockets.IsWebSocketRequest;
}
