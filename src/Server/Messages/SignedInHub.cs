using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// The open connections of every account, so that a new password can end those that an older one opened. A token is checked
/// when its socket is opened, but a connection begins only at the handshake, which a client may hold back past a new password.
/// So a connection is recorded first and its token checked again after, and a new password finds it either way.
/// </summary>
internal sealed class Connections : IHubFilter
{
    private const string Admitted = nameof(Admitted);

    private readonly ConcurrentDictionary<HubCallerContext, string> open = [];

    public void End(string accountId)
    {
        foreach (var (connection, _) in open.Where(entry => entry.Value == accountId))
        {
            open.TryRemove(connection, out _);
            connection.Abort();
        }
    }

    public Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        if (context.Hub is not SignedInHub)
        {
            return next(context);
        }

        var connection = context.Context;
        open[connection] = connection.User!.AccountId();
        if (!context.ServiceProvider.GetRequiredService<Tokens>().IsCurrent(connection.User!))
        {
            open.TryRemove(connection, out _);
            connection.Abort();
            return Task.CompletedTask;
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
}

/// <summary>A hub that a token opens. Its connections last only while the account's password stays the same.</summary>
internal abstract class SignedInHub : FlushingHub;
