using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvane.Server;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        const string Loopback = "http://127.0.0.1:5480";
        var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => Loopback };
        urls.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && Addresses(token.Value) is null)
                result.AddError($"--urls takes addresses such as http://127.0.0.1:5480, apart by ';', not '{token.Value}'.");
        });
        var folder = new Option<string>("--data-dir")
        {
            Description = "The folder of the database, the keys and the outbox.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
                "Gildmoor Server"),
        };
        var command = new RootCommand("Gildmoor's server for online play. docs/hosting.md lists its other settings.") { urls, folder }.Typed();
        command.SetAction(parsed => Serve(parsed.GetRequiredValue(urls), parsed.GetRequiredValue(folder)));
        var options = command.Parse(args);
        if (options.Errors is [var first, ..])
        {
            // The port, above all, is looked for as an option of its own.
            return Mistakes.Refuse(options.UnmatchedTokens is [var unknown, ..] && unknown.StartsWith('-')
                ? $"There is no option {unknown.Split('=')[0]}: the server takes --urls, the addresses and ports to listen on, such as"
                    + $" --urls {Loopback}, and --data-dir."
                : Mistakes.Of(options, first));
        }

        return await options.InvokeAsync();
    }

    /// <summary>The addresses, as the web server reads them; null when one is not an address.</summary>
    private static List<Uri>? Addresses(string urls)
    {
        List<Uri> addresses = [];
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Any address of the machine is written with a star or a plus.
            var named = url.Replace("://*", "://0.0.0.0", StringComparison.Ordinal).Replace("://+", "://0.0.0.0", StringComparison.Ordinal);
            if (!Uri.TryCreate(named, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https")
                || address.PathAndQuery != "/" || url.EndsWith(':'))
                return null;
            addresses.Add(address);
        }

        return addresses.Count > 0 ? addresses : null;
    }

    /// <summary>What keeps the web server from listening on one of the addresses, which it would report with the whole of its stack.</summary>
    private static string? Unusable(IEnumerable<Uri> addresses)
    {
        foreach (var address in addresses.Where(address => address.Port != 0))
        {
            var ip = address.IsLoopback && !IPAddress.TryParse(address.Host, out _) ? IPAddress.Loopback
                : IPAddress.TryParse(address.Host.Trim('[', ']'), out var parsed) ? parsed : IPAddress.Any;
            try
            {
                using var listener = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                listener.Bind(new IPEndPoint(ip, address.Port));
            }
            catch (SocketException error)
            {
                // Anything else the web server meets as well, and the server reports that it could not run.
                var mistake = error.SocketErrorCode switch
                {
                    SocketError.AddressAlreadyInUse =>
                        $"The port {address.Port} is taken already: give another with --urls, such as --urls {address.Scheme}://{address.Host}:{address.Port + 1}.",
                    SocketError.AddressNotAvailable =>
                        $"{address.Host} is not an address of this machine: give one of its own with --urls, such as --urls {address.Scheme}://127.0.0.1:{address.Port}.",
                    _ => null,
                };
                if (mistake is not null) return mistake;
            }
        }

        return null;
    }

    /// <summary>
    /// What keeps the web server from serving an https address, which it would report with the whole of its stack: no certificate,
    /// neither one in the settings nor the development certificate of the user's store that it takes without one.
    /// </summary>
    private static string? NoCertificate(IConfiguration settings, IEnumerable<Uri> addresses)
    {
        const string DevelopmentCertificate = "1.3.6.1.4.1.311.84.1.1";
        if (!addresses.Any(address => address.Scheme == "https") || settings.GetSection("Kestrel:Certificates:Default").Exists()
            || settings.GetSection("Kestrel:Endpoints").Exists())
            return null;

        using var store = new X509Store(StoreName.My, StoreLocation.CurrentUser);
        try
        {
            store.Open(OpenFlags.ReadOnly | OpenFlags.OpenExistingOnly);
        }
        catch (CryptographicException)
        {
            // The user has no store at all.
        }

        var now = DateTime.Now;
        return store.Certificates.Any(certificate => certificate.Extensions[DevelopmentCertificate] is not null && certificate.HasPrivateKey
            && certificate.NotBefore <= now && now <= certificate.NotAfter) ? null
            : "An https address needs a certificate: give one with Kestrel__Certificates__Default__Path and Kestrel__Certificates__Default__KeyPath,"
                + " as docs/hosting.md shows, or serve http on loopback behind a proxy that ends TLS.";
    }

    private static async Task<int> Serve(string urls, string folder)
    {
        if (Unusable(Addresses(urls)!) is { } mistake)
        {
            Console.Error.WriteLine(mistake);
            return 1;
        }

        try
        {
            await using var server = GameServer.Create(urls, folder);
            if (NoCertificate(server.Configuration, Addresses(urls)!) is { } missing)
            {
                Console.Error.WriteLine(missing);
                return 1;
            }

            Console.WriteLine($"The server keeps its data in {Path.GetFullPath(folder)}");
            await server.StartAsync();
            Console.WriteLine($"Listening on {string.Join(' ', server.Urls)}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException or FormatException
            or InvalidOperationException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"The server could not run: {error.Message}");
            return 1;
        }
    }
}
