using System.Buffers;
using System.IO.Pipelines;
using System.Reflection;
using System.Text.Json;
using MessagePack;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Connections.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Orvane.Server;

/// <summary>
/// The largest message that an honest client sends to a hub, or for one of its requests, which may bring more than the hub's
/// others. A larger message ends its connection unread.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
internal sealed class LargestMessageAttribute(int bytes) : Attribute
{
    public int Bytes => bytes;
}

/// <summary>
/// Hands a hub the messages of a connection one at a time, each once the connection's allowance holds what it costs: one
/// request, and one more for every 4 KB that it brings. It is paid before it is read, whatever it asks for and whether its
/// arguments can be read at all, so reading what a client sends costs no more than the pace allows, and a message that
/// asks for nothing that a hub serves is no cheaper than one that does. The messages are told apart by their framing alone,
/// and only a message larger than the hub's requests take is looked into for the request that it names.
/// </summary>
internal static class PacedMessages
{
    /// <summary>Maps a hub, which the games reach by WebSocket alone, the one way whose silence the server watches.</summary>
    public static ConnectionEndpointRouteBuilder Map<THub>(WebApplication app, string path) where THub : Hub
    {
        var (bounds, allowances) = (Bounds.Of(typeof(THub)), new Allowance.Shared());
        var endpoints = app.MapConnections(path, new HttpConnectionDispatcherOptions { Transports = HttpTransportType.WebSockets },
            connection => connection.Use(next => context => Serve(context, next, bounds, allowances)).UseHub<THub>());
        endpoints.Add(endpoint => endpoint.Metadata.Add(new HubMetadata(typeof(THub))));
        return endpoints;
    }

    /// <summary>The largest message that the hub takes for any of its requests.</summary>
    public static int LargestOf<THub>() where THub : Hub => Bounds.Of(typeof(THub)).Largest;

    private static async Task Serve(ConnectionContext connection, ConnectionDelegate next, Bounds bounds, Allowance.Shared allowances)
    {
        // The connections of an account to the hub pay from one allowance; a socket without one, from its own.
        var http = connection.Features.Get<IHttpContextFeature>()?.HttpContext;
        using var allowance = allowances.For(http?.User.Identity?.IsAuthenticated == true ? http.User.AccountId() : null,
            connection.ConnectionClosed, http?.RequestAborted ?? CancellationToken.None);
        var transport = connection.Transport;
        connection.Features.Set(allowance);
        connection.Transport = new Duplex(new Reader(transport.Input, allowance, bounds), transport.Output);
        try
        {
            await next(connection);
        }
        finally
        {
            connection.Transport = transport;
        }
    }

    private sealed record Bounds(int Default, IReadOnlyDictionary<string, int> Requests)
    {
        public int Largest => Requests.Values.Append(Default).Max();

        // The hubs find their methods by name whatever its case.
        public static Bounds Of(Type hub) => new(hub.GetCustomAttribute<LargestMessageAttribute>()!.Bytes,
            hub.GetMethods().Where(method => method.GetCustomAttribute<LargestMessageAttribute>() is not null)
                .ToDictionary(method => method.Name, method => method.GetCustomAttribute<LargestMessageAttribute>()!.Bytes,
                    StringComparer.OrdinalIgnoreCase));

        public int For(string? request) => request is not null && Requests.TryGetValue(request, out var bytes) ? bytes : Default;
    }

    private sealed class Duplex(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input => input;

        public PipeWriter Output => output;
    }

    /// <summary>
    /// What the hub may read of the connection: the handshake, which names the protocol, and after it the messages paid for. A
    /// message too large for what it asks, or that has no end within the largest, ends the connection as if the client had
    /// closed it.
    /// </summary>
    private sealed class Reader(PipeReader source, Allowance allowance, Bounds bounds) : PipeReader
    {
        private const byte Separator = 0x1e;
        private const int LongestTarget = 100;
        private const string BinaryProtocol = "messagepack";

        private ReadOnlySequence<byte> buffer;

        // Of what the source holds: the bytes that the hub may read, the bytes after them that hold no end of a text message,
        // and what the message after them still owes.
        private long paid, scanned;
        private int owed;
        private bool? binary;
        private bool refused;
        private int cancelled;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                var read = await source.ReadAsync(cancellationToken);
                buffer = read.Buffer;
                if (read.IsCanceled || Interlocked.Exchange(ref cancelled, 0) == 1)
                {
                    return new(buffer.Slice(0, paid), isCanceled: true, isCompleted: false);
                }

                while (!refused && Next() is { } length)
                {
                    if (!await Pay(cancellationToken))
                    {
                        break;
                    }

                    (paid, scanned) = (paid + length, 0);
                }

                // What was paid for goes first, so that a connection that has ended still begins if it had, and leaves as it would.
                if (paid == 0 && (Interlocked.Exchange(ref cancelled, 0) == 1 || allowance.HasEnded))
                {
                    return new(buffer.Slice(0, 0), isCanceled: true, isCompleted: false);
                }

                if (paid > 0 || refused || read.IsCompleted)
                {
                    return new(buffer.Slice(0, paid), isCanceled: false, isCompleted: refused || read.IsCompleted);
                }

                source.AdvanceTo(buffer.Start, buffer.End);
            }
        }

        /// <summary>Gives what has come and what the allowance pays for now, without waiting.</summary>
        public override bool TryRead(out ReadResult result)
        {
            result = default;
            if (!source.TryRead(out var read))
            {
                return false;
            }

            buffer = read.Buffer;
            while (!read.IsCanceled && !refused && Next() is { } length && PayNow())
            {
                (paid, scanned) = (paid + length, 0);
            }

            if (paid > 0 || refused || read.IsCompleted || read.IsCanceled)
            {
                result = new(buffer.Slice(0, paid), read.IsCanceled, !read.IsCanceled && (refused || read.IsCompleted));
                return true;
            }

            source.AdvanceTo(buffer.Start);
            return false;
        }

        public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            paid -= buffer.Slice(buffer.Start, consumed).Length;
            source.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead()
        {
            Volatile.Write(ref cancelled, 1);
            source.CancelPendingRead();
        }

        public override void Complete(Exception? exception = null) => source.Complete(exception);

        /// <summary>
        /// Waits until the allowance holds what the next message owes, taking it as it comes. False when the messages already paid
        /// for are to go first, or the connection has ended.
        /// </summary>
        private async ValueTask<bool> Pay(CancellationToken cancel)
        {
            while (!PayNow())
            {
                if (paid > 0 || Volatile.Read(ref cancelled) == 1 || allowance.HasEnded || cancel.IsCancellationRequested)
                {
                    return false;
                }

                await Task.Delay(100, CancellationToken.None);
            }

            return true;
        }

        /// <summary>Takes what the next message owes, as far as the allowance holds it now, and tells whether it is paid.</summary>
        private bool PayNow()
        {
            while (owed > 0 && allowance.TryTake(Math.Min(owed, Allowance.Most)))
            {
                owed -= Math.Min(owed, Allowance.Most);
            }

            return owed == 0;
        }

        /// <summary>The length of the whole message after those paid for, with what it owes set, or null while it is not whole.</summary>
        private long? Next()
        {
            var rest = buffer.Slice(paid);
            if (owed > 0)
            {
                return binary == true ? BinaryLength(rest)?.Whole : TextLength(rest);
            }

            if (binary is null)
            {
                // The handshake is a text message whatever the protocol. The hub answers one that it cannot read, and finds the
                // protocol by its name whatever its case.
                if (TextLength(rest) is not { } handshake)
                {
                    return null;
                }

                var message = rest.Slice(0, handshake);
                binary = HandshakeProtocol.TryParseRequestMessage(ref message, out var request)
                    && string.Equals(request.Protocol, BinaryProtocol, StringComparison.OrdinalIgnoreCase);
                return handshake;
            }

            ReadOnlySequence<byte> body;
            long length;
            if (binary == true)
            {
                if (BinaryLength(rest) is not var (whole, prefix))
                {
                    return null;
                }

                (body, length) = (rest.Slice(prefix, whole - prefix), whole);
            }
            else
            {
                if (TextLength(rest) is not { } whole)
                {
                    return null;
                }

                (body, length) = (rest.Slice(0, whole - 1), whole);
            }

            if (length > bounds.Default && length > bounds.For(binary == true ? BinaryTarget(body) : TextTarget(body)))
            {
                refused = true;
                return null;
            }

            owed = Allowance.CostOf(length);
            return length;
        }

        /// <summary>A text message's length with its separator, or null while it has none; one past the largest is refused.</summary>
        private long? TextLength(ReadOnlySequence<byte> rest)
        {
            if (rest.Slice(scanned).PositionOf(Separator) is { } end)
            {
                return rest.Slice(0, end).Length + 1;
            }

            scanned = rest.Length;
            refused |= scanned > bounds.Largest;
            return null;
        }

        /// <summary>A binary message's length with the prefix that gives it, or null while either is not whole.</summary>
        private (long Whole, int Prefix)? BinaryLength(ReadOnlySequence<byte> rest)
        {
            var (size, prefix) = (0L, 0);
            var reader = new SequenceReader<byte>(rest);
            while (prefix < 5 && reader.TryRead(out var part))
            {
                size |= (long)(part & 0x7f) << (7 * prefix++);
                if ((part & 0x80) == 0)
                {
                    refused |= size > bounds.Largest;
                    return !refused && rest.Length >= prefix + size ? (prefix + size, prefix) : null;
                }
            }

            refused |= prefix == 5;
            return null;
        }

        /// <summary>The request that a text message names, or null when it names none, or more than one: the hub goes by the last.</summary>
        private static string? TextTarget(ReadOnlySequence<byte> body)
        {
            var reader = new Utf8JsonReader(body);
            try
            {
                if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                {
                    return null;
                }

                string? target = null;
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var isTarget = reader.ValueTextEquals("target");
                    reader.Read();
                    if (isTarget)
                    {
                        if (target is not null || reader.TokenType != JsonTokenType.String || reader.ValueSpan.Length > LongestTarget)
                        {
                            return null;
                        }

                        target = reader.GetString();
                    }

                    reader.Skip();
                }

                return reader.TokenType == JsonTokenType.EndObject ? target : null;
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                return null;
            }
        }

        private static string? BinaryTarget(ReadOnlySequence<byte> body)
        {
            // An invocation is an array of its type, its headers, its id, its target, its arguments and its streams.
            var reader = new MessagePackReader(body);
            try
            {
                if (reader.ReadArrayHeader() < 5 || reader.ReadInt32() is not (HubProtocolConstants.InvocationMessageType
                    or HubProtocolConstants.StreamInvocationMessageType))
                {
                    return null;
                }

                reader.Skip();
                reader.Skip();
                return reader.NextMessagePackType == MessagePackType.String ? reader.ReadString() : null;
            }
            catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException)
            {
                return null;
            }
        }
    }
}
