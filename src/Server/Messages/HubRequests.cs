using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// What every hub does with a client's requests, which may hold anything and come at any pace. The rooms pace theirs by what
/// each costs and answer a malformed one; the chat's and the push messages' are paced here as a light request of the rooms is,
/// and a malformed one is dropped without a word. A request that fails all the same ends its connection, and the log hears of
/// it only from the client's share, never from the framework, which would write a stack for every call.
/// </summary>
internal sealed class HubRequests(ClientLog shares, DiskFull disk, ILogger<HubRequests> log) : IHubFilter
{
    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocation,
        Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var connection = invocation.Context;
        if (invocation.Hub is not RoomHub
            && (!await AllowanceOf(connection).Take(1) || !invocation.HubMethodArguments.All(WholeRequest.Holds)))
        {
            return null;
        }

        try
        {
            return await next(invocation);
        }
        catch (Exception error)
        {
            // A push connection has no account, and its address stands for it, counted as every other limit counts it.
            var client = connection.UserIdentifier ?? (connection.GetHttpContext() is { } http ? ConnectionLimits.SourceOf(http) : "");
            if (!disk.Told(error) && shares.Admits(client))
            {
                log.LogError("A {Request} of {Client} failed:{Error}", invocation.HubMethodName, client, ClientLog.Describe(error));
            }

            connection.Abort();
            return null;
        }
    }

    public Task OnDisconnectedAsync(HubLifetimeContext context, Exception? exception, Func<HubLifetimeContext, Exception?, Task> next)
    {
        if (context.Context.Items.TryGetValue(nameof(Allowance), out var allowance))
        {
            ((Allowance)allowance!).Dispose();
        }

        return next(context, exception);
    }

    private static Allowance AllowanceOf(HubCallerContext connection) => (Allowance)(connection.Items.TryGetValue(nameof(Allowance), out var kept)
        ? kept!
        : connection.Items[nameof(Allowance)] = new Allowance(connection));
}
