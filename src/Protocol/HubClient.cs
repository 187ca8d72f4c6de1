using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;

namespace Orvane.Protocol;

/// <summary>
/// A connection to one of the server's hubs. Sending and keeping alive run by themselves; what arrives waits, in order, until
/// <see cref="Dispatch"/> hands it over on the caller's thread.
/// </summary>
public abstract class HubClient(string path, params Type[] messageTypes)
{
    /// <summary>Why a connection was refused whose server answered with a redirect.</summary>
    public const string Redirected = "The server answered with a redirect, which is not followed.";

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);

    private Link? link;

    /// <summary>The longest message, in bytes, that the game's own server sends on this hub: a room with its stored game.</summary>
    protected virtual int LargestMessage => 32 << 20;

    /// <summary>The connection was made, and no loss of it has been dispatched.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>
    /// A request can still go out. False as soon as the connection has ended, while the loss may yet wait to be dispatched: a send
    /// that fails then was refused by nobody.
    /// </summary>
    public bool IsOpen => IsConnected && link is { HasEnded: false };

    /// <summary>Starts to connect. <see cref="Connected"/> or <see cref="ConnectionEnded"/> follows.</summary>
    public void Connect(Uri server, string token)
    {
        Disconnect();
        var builder = new HubConnectionBuilder().WithUrl(new Uri(server, path), options =>
        {
            options.Transports = HttpTransportType.WebSockets;
            options.SkipNegotiation = true;
            options.WebSocketFactory = (context, cancel) => Open(context.Uri, token, cancel);
        });
        builder.Services.AddSingleton<IHubProtocol>(new LargestMessage(new MessagePackHubProtocol(), LargestMessage));
        var connection = builder.Build();
        var opened = link = new();
        foreach (var type in messageTypes)
        {
            connection.On(type.Name, [type], arguments =>
            {
                opened.Arrived.Enqueue(arguments[0]!);
                return Task.CompletedTask;
            });
        }

        opened.Running = Task.Run(() => Run(connection, opened));
    }

    /// <summary>Closes the connection after what is queued has gone out, which the task waits for. Nothing more is dispatched.</summary>
    public Task Disconnect()
    {
        (var closing, link, IsConnected) = (link, null, false);
        closing?.Outgoing.Writer.TryComplete();
        Forget();
        return closing?.Running ?? Task.CompletedTask;
    }

    public void Dispatch()
    {
        while (link is not null && link.Arrived.TryDequeue(out var message))
        {
            IsConnected |= message is Connected;
            if (message is ConnectionEnded)
            {
                Disconnect();
            }

            Receive(message);
        }
    }

    /// <summary>Handles one of the hub's messages, <see cref="Connected"/> or <see cref="ConnectionEnded"/>.</summary>
    protected abstract void Receive(object message);

    /// <summary>Drops whatever was known only through the connection.</summary>
    protected virtual void Forget()
    {
    }

    /// <summary>Queues a request for the hub method that has its type's name.</summary>
    protected bool Send(object request) => IsConnected && link!.Outgoing.Writer.TryWrite(request);

    // The game's own server never redirects, and a redirect would take the token to whichever host it names.
    private static async ValueTask<WebSocket> Open(Uri address, string token, CancellationToken cancel)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        socket.Options.CollectHttpResponseDetails = true;
        using var invoker = new HttpMessageInvoker(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });
        try
        {
            await socket.ConnectAsync(address, invoker, cancel);
            return socket;
        }
        catch (WebSocketException) when ((int)socket.HttpStatusCode is >= 300 and < 400)
        {
            socket.Dispose();
            throw new WebSocketException(Redirected);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static async Task Run(HubConnection connection, Link link)
    {
        var established = false;
        connection.Closed += error =>
        {
            link.End(established, error?.Message);
            return Task.CompletedTask;
        };

        try
        {
            // Nothing can be sent before this is dispatched, and the hubs only answer, so it comes before every message.
            using var timeout = new CancellationTokenSource(ConnectTimeout);
            await connection.StartAsync(timeout.Token);
            established = true;
            link.Arrived.Enqueue(new Connected());
            await foreach (var request in link.Outgoing.Reader.ReadAllAsync())
            {
                await connection.SendAsync(request.GetType().Name, request);
            }

            // The hub serves a connection's requests in turn, so once this is answered none is left to be cut off.
            if (connection.State == HubConnectionState.Connected)
            {
                await connection.InvokeAsync("Flush").WaitAsync(ConnectTimeout);
            }
        }
        catch (Exception error)
        {
            link.End(established, error.Message);
        }

        await connection.DisposeAsync();
        link.End(established, null);
    }

    private sealed class Link
    {
        private int ended;

        public bool HasEnded => Volatile.Read(ref ended) == 1;

        public ConcurrentQueue<object> Arrived { get; } = [];

        public Channel<object> Outgoing { get; } = Channel.CreateUnbounded<object>();

        public Task? Running { get; set; }

        /// <summary>
        /// Queues the loss once, and only then refuses more requests: a send that fails finds the loss waiting to be dispatched,
        /// and none is taken that can no longer go out.
        /// </summary>
        public void End(bool established, string? reason)
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
            {
                Arrived.Enqueue(new ConnectionEnded(established, reason ?? "The server closed the connection."));
            }

            Outgoing.Writer.TryComplete();
        }
    }
}

public sealed record Connected;

/// <summary>Connecting failed, or, when <paramref name="WasConnected"/>, the connection was lost.</summary>
public sealed record ConnectionEnded(bool WasConnected, string Reason);
