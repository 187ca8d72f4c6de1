using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>
/// Holds the connections open at once to a number in all and to a number from each address. At either number, a newcomer takes
/// the place of a connection that serves no request, of its address at the address's number: one that has not made any first,
/// the oldest of those, then the one idle for longest, and then the one whose requests have been waiting longest for their
/// bodies, so that sockets that connect and say nothing, or send their bodies a byte at a time, from many addresses or from a
/// neighbour behind the same one, keep nobody out. Past that, a newcomer is closed as soon as it is accepted, before a
/// byte of it is read, so that a flood costs no more than its accepting and the descriptors never run out. A trusted proxy brings everybody's connections, and limits them by the addresses that it sees.
/// </summary>
internal sealed class ConnectionLimits(ServerSettings settings, IOptions<ForwardedHeadersOptions> forwarding,
    ILogger<ConnectionLimits> log)
{
    private const int MostByDefault = 20_000;
    private static readonly TimeSpan ReportEvery = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, int> perAddress = [];

    // The connections that serve no request, each in the order that it joined: those that have made none, those between two,
    // and those whose requests are only being read.
    private readonly LinkedList<Held> fresh = [], idle = [], reading = [];
    private int open, refused;
    private long reported = Environment.TickCount64 - (long)ReportEvery.TotalMilliseconds;

    /// <summary>The connections open at once that the process's descriptor limit leaves room for.</summary>
    public static int SizedToDescriptors() => Math.Min(MostByDefault, Room(DescriptorLimit() ?? 4096));

    /// <summary>
    /// The descriptors kept beside the connections: for the runtime, which holds about 300 of them for its own files once the
    /// server has started, the database, the log, the keys, mail and the connections that are being refused. At the limit, the
    /// runtime cannot open the files it needs to report the failure, and the server ends.
    /// </summary>
    public static int Reserve(int limit) => Math.Clamp(limit / 2, 600, 2000);

    /// <summary>The connections that a descriptor limit holds beside the reserve.</summary>
    public static int Room(int limit) => Math.Max(0, limit - Reserve(limit));

    /// <summary>
    /// The address that limits count under: the network for IPv6, where one subscriber commonly has 2^64 addresses, and the
    /// IPv4 address itself, however it came.
    /// </summary>
    public static IPAddress? Group(IPAddress? address)
    {
        if (address is null)
        {
            return null;
        }

        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address;
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    /// <summary>What a request's address counts under in the limits of requests, as it does in those of connections.</summary>
    public static string SourceOf(HttpContext http) => $"{Group(http.Connection.RemoteIpAddress)}";

    /// <summary>
    /// The networks whose budgets a request's address counts against: its own, as <see cref="Group"/> takes it, and under IPv6
    /// also the network of 48 bits that a provider commonly hands one subscriber, which holds 65,536 of those of 64 bits.
    /// </summary>
    public static IReadOnlyList<string> NetworksOf(HttpContext http) => NetworksOf(http.Connection.RemoteIpAddress);

    public static IReadOnlyList<string> NetworksOf(IPAddress? address)
    {
        if (Group(address) is not { AddressFamily: AddressFamily.InterNetworkV6 } network)
        {
            return [$"{Group(address)}"];
        }

        var bytes = network.GetAddressBytes();
        Array.Clear(bytes, 6, 10);
        return [$"{network}", $"{new IPAddress(bytes)}/48"];
    }

    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        var held = new Held(connection, Source(connection.RemoteEndPoint));
        if (!TryTake(held, out var shed))
        {
            Refuse(held.Address);
            return;
        }

        shed?.Connection.Abort(new ConnectionAbortedException("Its place went to a newcomer."));
        connection.Features.Set(held);
        try
        {
            await next(connection);
        }
        finally
        {
            Release(held);
        }
    };

    /// <summary>
    /// Tells the connection's requests apart from the time that it waits between them, and from the time that it waits for
    /// their bodies, which serves nobody until they have come.
    /// </summary>
    public RequestDelegate Serve(RequestDelegate next) => async http =>
    {
        if (http.Features.Get<Held>() is not { } held)
        {
            await next(http);
            return;
        }

        var body = BringsBody(http);
        lock (gate)
        {
            (held.Serving, held.Reading) = (held.Serving + 1, held.Reading + (body ? 1 : 0));
            Relist(held);
        }

        var read = 0;
        if (body)
        {
            http.Request.Body = new ReadToTheEnd(http.Request.Body, () => Read(held, ref read));
        }

        try
        {
            await next(http);
        }
        finally
        {
            lock (gate)
            {
                held.Serving--;
                if (body && Interlocked.Exchange(ref read, 1) == 0)
                {
                    held.Reading--;
                }

                Relist(held);
            }
        }
    };

    /// <summary>Whether the request has a body to come, as a socket taken over for a hub has not.</summary>
    private static bool BringsBody(HttpContext http) =>
        http.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true
        && http.Features.Get<IHttpUpgradeFeature>()?.IsUpgradableRequest != true
        && http.Features.Get<IHttpExtendedConnectFeature>()?.IsExtendedConnect != true;

    private void Read(Held held, ref int read)
    {
        if (Interlocked.Exchange(ref read, 1) == 0)
        {
            lock (gate)
            {
                held.Reading--;
                Relist(held);
            }
        }
    }

    /// <summary>Lists the connection among those that serve no request, where it is one of them.</summary>
    private void Relist(Held held)
    {
        Unlist(held);
        if (!held.IsGone && (held.Serving == 0 || held.Reading == held.Serving))
        {
            held.Waiting = (held.Serving == 0 ? idle : reading).AddLast(held);
        }
    }

    private bool TryTake(Held held, out Held? shed)
    {
        shed = null;
        lock (gate)
        {
            // An address at its number makes room as the server does at its own, from the connections of that address alone.
            if (held.Address is { } address && perAddress.GetValueOrDefault(address) >= settings.ConnectionsPerAddress)
            {
                if ((Waiting(fresh, address) ?? Waiting(idle, address) ?? Waiting(reading, address)) is not { } waiting)
                {
                    return false;
                }

                Drop(shed = waiting);
            }

            if (shed is null && open >= settings.MostConnections)
            {
                if ((fresh.First ?? idle.First ?? reading.First)?.Value is not { } waiting)
                {
                    return false;
                }

                Drop(shed = waiting);
            }

            open++;
            if (held.Address is not null)
            {
                perAddress[held.Address] = perAddress.GetValueOrDefault(held.Address) + 1;
            }

            held.Waiting = fresh.AddLast(held);
            return true;
        }
    }

    private static Held? Waiting(LinkedList<Held> held, IPAddress address)
    {
        for (var node = held.First; node is not null; node = node.Next)
        {
            if (address.Equals(node.Value.Address))
            {
                return node.Value;
            }
        }

        return null;
    }

    private void Release(Held held)
    {
        lock (gate)
        {
            if (!held.IsGone)
            {
                Drop(held);
            }
        }
    }

    private void Drop(Held held)
    {
        Unlist(held);
        held.IsGone = true;
        open--;
        if (held.Address is { } address && --perAddress[address] == 0)
        {
            perAddress.Remove(address);
        }
    }

    private static void Unlist(Held held)
    {
        if (held.Waiting is { List: { } list } node)
        {
            list.Remove(node);
        }

        held.Waiting = null;
    }

    /// <summary>Refusals are counted, and told at most once a minute, so that a flood does not write the log.</summary>
    private void Refuse(IPAddress? address)
    {
        Interlocked.Increment(ref refused);
        var (now, last) = (Environment.TickCount64, Interlocked.Read(ref reported));
        if (now - last >= ReportEvery.TotalMilliseconds && Interlocked.CompareExchange(ref reported, now, last) == last)
        {
            log.LogWarning("Connections refused, the server or their address holding as many as may be open: {Count} since the last such line, the last from {Address}.",
                Interlocked.Exchange(ref refused, 0), address);
        }
    }

    /// <summary>The address that a connection counts under: none for a trusted proxy.</summary>
    private IPAddress? Source(EndPoint? endPoint)
    {
        if (endPoint is not IPEndPoint { Address: var address })
        {
            return null;
        }

        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        var options = forwarding.Value;
        return options.ForwardedHeaders != ForwardedHeaders.None && options.KnownIPNetworks.Any(network => network.Contains(address))
            ? null
            : Group(address);
    }

    /// <summary>The files that the process may hold open at once, where the system tells it.</summary>
    public static int? DescriptorLimit()
    {
        const string path = "/proc/self/limits", name = "Max open files";
        var line = File.Exists(path) ? File.ReadLines(path).FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal)) : null;
        return line?[name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var soft, ..] && int.TryParse(soft, out var limit)
            ? limit
            : null;
    }

    /// <summary>A request's body, which tells when the last of it has come.</summary>
    private sealed class ReadToTheEnd(Stream body, Action ended) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Ended(body.Read(buffer, offset, count), count);

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Ended(await body.ReadAsync(buffer, cancellationToken), buffer.Length);

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        private int Ended(int read, int asked)
        {
            if (read == 0 && asked > 0)
            {
                ended();
            }

            return read;
        }
    }

    /// <summary>An open connection, and where it stands among those that serve no request.</summary>
    private sealed class Held(ConnectionContext connection, IPAddress? address)
    {
        public ConnectionContext Connection => connection;

        public IPAddress? Address => address;

        public LinkedListNode<Held>? Waiting { get; set; }

        /// <summary>Requests under way: one at a time over HTTP/1.1, several over HTTP/2.</summary>
        public int Serving { get; set; }

        /// <summary>Those of the requests under way whose bodies have not all come.</summary>
        public int Reading { get; set; }

        /// <summary>Counted out, whether it ended or gave its place to a newcomer.</summary>
        public bool IsGone { get; set; }
    }
}
