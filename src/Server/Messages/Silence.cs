using System.Diagnostics;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Features;

namespace Orvane.Server;

/// <summary>
/// Ends a connection to a hub that keeps silent for too long while the server waits to hear from it. The hubs' own time-out
/// starts only with the first message after the handshake, so a client that never says anything would be kept for ever. Games
/// send a keep-alive every 15 seconds when they have nothing else to say.
/// </summary>
internal static class Silence
{
    public static void Limit(WebApplication app, TimeSpan longest)
    {
        // The hubs accept their sockets through whatever feature stands in the request, and bring their own only where none does.
        app.UseWebSockets().Use((http, next) =>
        {
            if (http.Features.Get<IHttpWebSocketFeature>() is { IsWebSocketRequest: true } sockets)
            {
                http.Features.Set<IHttpWebSocketFeature>(new Watching(sockets, longest));
            }

            return next(http);
        });
    }

    private sealed class Watching(IHttpWebSocketFeature sockets, TimeSpan longest) : IHttpWebSocketFeature
    {
        public bool IsWebSocketRequest => sockets.IsWebSocketRequest;

        public async Task<WebSocket> AcceptAsync(WebSocketAcceptContext context) => new Watched(await sockets.AcceptAsync(context), longest);
    }

    /// <summary>
    /// Counts only the time spent waiting for the client: a server that is slow to read what came is no silence of the client's.
    /// A message is heard part by part as it comes, so one begun and never finished, a few bytes now and then, would keep its
    /// connection for ever. It must be finished within the silence allowed, and a long one a second later for every 4 KB that it
    /// brings, which a game on the slowest network sends many times faster.
    /// </summary>
    private sealed class Watched : WebSocket
    {
        private const int BytesASecond = 4 << 10;

        private readonly WebSocket socket;
        private readonly TimeSpan longest;
        private readonly CancellationTokenSource silent = new();
        private long begun, brought;

        public Watched(WebSocket socket, TimeSpan longest)
        {
            (this.socket, this.longest) = (socket, longest);
            silent.Token.Register(socket.Abort);
        }

        public override WebSocketCloseStatus? CloseStatus => socket.CloseStatus;

        public override string? CloseStatusDescription => socket.CloseStatusDescription;

        public override WebSocketState State => socket.State;

        public override string? SubProtocol => socket.SubProtocol;

        public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer, CancellationToken cancellationToken)
        {
            var due = begun == 0 ? longest : longest + TimeSpan.FromSeconds((double)brought / BytesASecond) - Stopwatch.GetElapsedTime(begun);
            silent.CancelAfter(due < TimeSpan.Zero ? TimeSpan.Zero : due > longest ? longest : due);
            try
            {
                var received = await socket.ReceiveAsync(buffer, cancellationToken);
                (begun, brought) = received.EndOfMessage || received.MessageType == WebSocketMessageType.Close
                    ? (0, 0)
                    : (begun == 0 ? Stopwatch.GetTimestamp() : begun, brought + received.Count);
                return received;
            }
            finally
            {
                silent.CancelAfter(Timeout.InfiniteTimeSpan);
            }
        }

        public override async Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken)
        {
            var received = await ReceiveAsync(buffer.AsMemory(), cancellationToken);
            return new(received.Count, received.MessageType, received.EndOfMessage, CloseStatus, CloseStatusDescription);
        }

        public override ValueTask SendAsync(ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, bool endOfMessage,
            CancellationToken cancellationToken) => socket.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

        public override ValueTask SendAsync(ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, WebSocketMessageFlags messageFlags,
            CancellationToken cancellationToken) => socket.SendAsync(buffer, messageType, messageFlags, cancellationToken);

        public override Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage,
            CancellationToken cancellationToken) => socket.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

        public override Task CloseAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
            socket.CloseAsync(closeStatus, statusDescription, cancellationToken);

        public override Task CloseOutputAsync(WebSocketCloseStatus closeStatus, string? statusDescription,
            CancellationToken cancellationToken) => socket.CloseOutputAsync(closeStatus, statusDescription, cancellationToken);

        public override void Abort() => socket.Abort();

        // A receive may still be finishing, and setting the watch again after a dispose would throw.
        public override void Dispose()
        {
            silent.CancelAfter(Timeout.InfiniteTimeSpan);
            socket.Dispose();
        }
    }
}
