using System.Collections.Concurrent;
using System.Security.Claims;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// The open connections of every account, so that a new password, a sign-out and the end of the token that opened one end it.
/// A token is checked when its socket is opened, but a connection begins only at the handshake, which a client may hold back
/// past a new password. So a connection is recorded first and its token checked again after, and a new password finds it
/// either way. An account holds only so many connections to each hub: a new one ends the oldest, which is the one most likely
/// to have been left behind by a game that lost its network.
/// </summary>
internal sealed class Connections(ServerSettings settings, TimeProvider clock) : IHubFilter
{
    private const string Admitted = nameof(Admitted);

    private readonly ConcurrentDictionary<HubCallerContext, Holder> open = [];
    private long opened;

    /// <summary>Ends the connections of the account.</summary>
    public void End(string accountId) => EndWhere(holder => holder.AccountId == accountId);

    /// <summary>Ends the connections that tokens of the sign-in opened.</summary>
    public void EndSignIn(string session) => EndWhere(holder => holder.Session == session);

    /// <summary>Ends the connections whose tokens have expired.</summary>
    public void EndExpired()
    {
        var now = clock.GetUtcNow();
        EndWhere(holder => holder.Until <= now);
    }

    public Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        if (context.Hub is not SignedInHub)
        {
            return next(context);
        }

        var connection = context.Context;
        var holder = new Holder(context.Hub.GetType(), connection.User!.AccountId(), connection.User!.FindFirstValue(Tokens.SessionClaim),
            connection.GetHttpContext()?.Features.Get<IAuthenticateResultFeature>()?.AuthenticateResult?.Properties?.ExpiresUtc,
            Interlocked.Increment(ref opened));
        open[connection] = holder;
        if (!context.ServiceProvider.GetRequiredService<Tokens>().IsCurrent(connection.User!) || holder.Until <= clock.GetUtcNow())
        {
            End(connection);
            return Task.CompletedTask;
        }

        foreach (var (older, _) in open.Where(entry => entry.Value.Hub == holder.Hub && entry.Value.AccountId == holder.AccountId)
            .OrderByDescending(entry => entry.Value.Order).Skip(settings.ConnectionsPerAccount))
        {
            End(older);
        }

        connection.Items[Admitted] = null;
        return next(context);
    }

    /// <summary>An ended connection may still deliver what it had sent, which is not served.</summary>
    public ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocation,
        Func<HubInvocationContext, ValueTask<object?>> next) =>
        invocation.Hub is not SignedInHub || open.ContainsKey(invocation.Context) ? next(invocation) : ValueTask.FromResult<object?>(null);

    public Task OnDisconnectedAsync(HubLifetimeContext context, Exception? exception, Func<HubLifetimeContext, Exception?, Task> next)
    {
        open.TryRemove(context.Context, out _);
        return context.Hub is not SignedInHub || context.Context.Items.ContainsKey(Admitted) ? next(context, exception) : Task.CompletedTask;
    }

    private void EndWhere(Func<Holder, bool> ends)
    {
        foreach (var (connection, _) in open.Where(entry => ends(entry.Value)))
        {
            End(connection);
        }
    }

    private void End(HubCallerContext connection)
    {
        open.TryRemove(connection, out _);
        connection.Abort();
    }

    /// <param name="Until">When the token that opened the connection expires.</param>
    private sealed record Holder(Type Hub, string AccountId, string? Session, DateTimeOffset? Until, long Order);
}

/// <summary>A hub that a token opens. Its connections last only while the token is good.</summary>
internal abstract class SignedInHub : FlushingHub;
