using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>
/// Holds the connections open at once to a number in all and to a number from each address. One past either is closed as soon
/// as it is accepted, before a byte of it is read, so that a flood costs no more than its accepting and the descriptors never
/// run out. A trusted proxy brings everybody's connections, and limits them by the addresses that it sees.
/// </summary>
internal sealed class ConnectionLimits(ServerSettings settings, IOptions<ForwardedHeadersOptions> forwarding,
    ILogger<ConnectionLimits> log)
{
    // Descriptors kept for the database, the log, the keys, mail and the connections that are being refused.
    private const int Reserved = 2000, MostByDefault = 20_000;
    private static readonly TimeSpan ReportEvery = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, int> perAddress = [];
    private int open, refused;
    private long reported = Environment.TickCount64 - (long)ReportEvery.TotalMilliseconds;

    /// <summary>The connections open at once that the process's descriptor limit leaves room for.</summary>
    public static int SizedToDescriptors()
    {
        var limit = DescriptorLimit() ?? 4096;
        return Math.Min(MostByDefault, Math.Max(limit / 2, limit - Reserved));
    }

    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        var address = Source(connection.RemoteEndPoint);
        if (!TryTake(address))
        {
            Refuse(address);
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Release(address);
        }
    };

    private bool TryTake(IPAddress? address)
    {
        lock (perAddress)
        {
            var count = address is null ? 0 : perAddress.GetValueOrDefault(address);
            if (open >= settings.MostConnections || count >= settings.ConnectionsPerAddress)
            {
                return false;
            }

            open++;
            if (address is not null)
            {
                perAddress[address] = count + 1;
            }

            return true;
        }
    }

    private void Release(IPAddress? address)
    {
        lock (perAddress)
        {
            open--;
            if (address is not null && --perAddress[address] == 0)
            {
                perAddress.Remove(address);
            }
        }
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

    /// <summary>
    /// The address that a connection counts under: none for a trusted proxy, and the network for IPv6, where one subscriber
    /// commonly has 2^64 addresses.
    /// </summary>
    private IPAddress? Source(EndPoint? endPoint)
    {
        if (endPoint is not IPEndPoint { Address: var address })
        {
            return null;
        }

        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        var options = forwarding.Value;
        if (options.ForwardedHeaders != ForwardedHeaders.None && options.KnownIPNetworks.Any(network => network.Contains(address)))
        {
            return null;
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address;
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    private static int? DescriptorLimit()
    {
        const string path = "/proc/self/limits", name = "Max open files";
        var line = File.Exists(path) ? File.ReadLines(path).FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal)) : null;
        return line?[name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var soft, ..] && int.TryParse(soft, out var limit)
            ? limit
            : null;
    }
}
