using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>The open connections of every account, so that a new password can end those that an older one opened.</summary>
internal sealed class Connections
{
    private readonly ConcurrentDictionary<HubCallerContext, string> open = [];

    public void Opened(HubCallerContext connection) => open[connection] = connection.User!.AccountId();

    public void Closed(HubCallerContext connection) => open.TryRemove(connection, out _);

    public void End(string accountId)
    {
        foreach (var (connection, _) in open.Where(entry => entry.Value == accountId))
        {
            connection.Abort();
        }
    }
}

/// <summary>A hub that a token opens. Its connections last only while the account's password stays the same.</summary>
internal abstract class SignedInHub(Connections connections) : FlushingHub
{
    public override Task OnConnectedAsync()
    {
        connections.Opened(Context);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        connections.Closed(Context);
        return Task.CompletedTask;
    }
}
