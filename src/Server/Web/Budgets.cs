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
    /// member can bring on a connection of its own each time, so that none of it makes an account wait to sign in, and its
    /// newcomers together are held to the budget, as those of the other budgets without an account are.
    /// </summary>
    public Shares UnknownNames { get; } = new(settings.SignInsPerMinute, Minute, clock, newcomersWithinBudget: true);

    /// <summary>The version check, promotions and the text table.</summary>
    public Apart Web { get; } = new(300, clock);

    public Apart Reports { get; } = new(5, clock);

    /// <summary>Every request to a hub holds the state of a connection for a while, whether the connection is taken up or not.</summary>
    public Apart Hubs { get; } = new(3 * settings.ConnectionsPerAddress, clock);

    /// <summary>The member that a request counts for: its account, or without one, the connection that brought it.</summary>
    public static string MemberOf(HttpContext http) =>
        http.User.Identity?.IsAuthenticated == true ? http.User.AccountId() : $"connection {http.Connection.Id}";

    /// <summary>Whether the request's networks have spent half of their budget in the shares, or more, in this stretch.</summary>
    public bool HasSpentItsShare(Shares shares, HttpContext http) => shares.HasSpentHalf(ConnectionLimits.NetworksOf(http));

    public bool Take(Shares shares, HttpContext http, string? member = null) =>
        shares.TryTake(ConnectionLimits.NetworksOf(http), member ?? MemberOf(http));

    public RequestDelegate Limit(RequestDelegate next) => http =>
    {
        var metadata = http.GetEndpoint()?.Metadata;
        var (hub, budget) = (metadata?.GetMetadata<HubMetadata>() is not null, metadata?.GetMetadata<Budgeted>()?.Budget);
        var apart = hub ? Hubs : budget switch
        {
            Budget.Web => Web,
            Budget.Report => Reports,
            _ => null,
        };
        var taken = apart is null
            ? budget != Budget.Newcomer || Take(UnknownNames, http)
            : AccountOf(http, apart.WithAccount) is { } account ? Take(apart.WithAccount, http, account)
            // A socket to the push messages, which needs no account, is held to a few places of its address instead: it holds
            // the state of its connection only while it is open. Negotiations do not, and count.
            : (hub && http.WebSockets.IsWebSocketRequest) || Take(apart.WithoutAccount, http, $"connection {http.Connection.Id}");
        if (taken)
        {
            return next(http);
        }

        http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        return Task.CompletedTask;
    };

    /// <summary>
    /// The account of a request's token, while its sign-in goes on. A token that is made up, has expired, or whose sign-in has
    /// ended or whose password has changed brings no account, and its request counts with those that come without one. Telling
    /// a sign-in that goes on reads the database, so the token's account is asked of it only when its share would serve the
    /// request: a request of an account that has spent its share is refused as cheaply as any other.
    /// </summary>
    private static string? AccountOf(HttpContext http, Shares shares) =>
        http.User.Identity?.IsAuthenticated == true
        && (!shares.Admits(ConnectionLimits.NetworksOf(http), http.User.AccountId())
            || http.RequestServices.GetRequiredService<Tokens>().IsCurrent(http.User))
            ? http.User.AccountId()
            : null;

    /// <summary>
    /// A budget that the requests with an account and those without one each have, apart, so that what comes without one, on
    /// however many connections, never refuses a request that brings its account. Without one, a connection is a member, and the
    /// newcomers together are held to the budget.
    /// </summary>
    internal sealed class Apart(int budget, TimeProvider clock)
    {
        public Shares WithAccount { get; } = new(budget, Minute, clock);

        public Shares WithoutAccount { get; } = new(budget, Minute, clock, newcomersWithinBudget: true);
    }
}
