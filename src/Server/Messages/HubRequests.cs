using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// What every hub does with a client's requests, which may hold anything. Each message has paid its way as it came; the rooms
/// take what their requests cost besides and answer a malformed one, and the chat and the push messages drop a malformed one
/// without a word. A request that fails all the same ends its connection, and the log hears of
/// it only from the client's share, never from the framework, which would write a stack for every call.
/// </summary>
internal sealed class HubRequests(ClientLog shares, DiskFull disk, ILogger<HubRequests> log) : IHubFilter
{
    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocation,
        Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var connection = invocation.Context;
        if (invocation.Hub is not RoomHub && !invocation.HubMethodArguments.All(WholeRequest.Holds))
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
}
