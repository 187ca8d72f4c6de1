using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using System.Text.RegularExpressions;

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
        folder.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var value }] && string.IsNullOrWhiteSpace(value))
                result.AddError("--data-dir needs a value.");
        });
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
        // Each is held until all are tried, as the web server holds them, so that a port given twice is found too.
        List<(Uri Address, Socket Listener)> bound = [];
        try
        {
            foreach (var address in addresses.Where(address => address.Port != 0))
            {
                var ip = address.IsLoopback && !IPAddress.TryParse(address.Host, out _) ? IPAddress.Loopback
                    : IPAddress.TryParse(address.Host.Trim('[', ']'), out var parsed) ? parsed : IPAddress.Any;
                var listener = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                bound.Add((address, listener));
                try
                {
                    // The system lets two sockets bind one port while neither listens.
                    listener.Bind(new IPEndPoint(ip, address.Port));
                    listener.Listen();
                }
                catch (SocketException error)
                {
                    // Anything else the web server meets as well, and the server reports that it could not run.
                    var mistake = error.SocketErrorCode switch
                    {
                        SocketError.AddressAlreadyInUse when bound.SkipLast(1).Any(other => other.Address.Port == address.Port) =>
                            $"--urls gives the port {address.Port} twice: give each port once.",
                        SocketError.AddressAlreadyInUse =>
                            $"The port {address.Port} is taken already: give another with --urls, such as --urls {address.Scheme}://{address.Host}:{address.Port + 1}.",
                        SocketError.AccessDenied when address.Port < 1024 =>
                            $"The port {address.Port} is below 1024, where only a program allowed to may listen: give the server a"
                                + $" port above it, such as --urls {address.Scheme}://127.0.0.1:5480, behind a proxy that ends TLS, or"
                                + " allow it that port, as systemd's AmbientCapabilities=CAP_NET_BIND_SERVICE does; docs/hosting.md"
                                + " shows both.",
                        SocketError.AddressNotAvailable =>
                            $"{address.Host} is not an address of this machine: give one of its own with --urls, such as --urls {address.Scheme}://127.0.0.1:{address.Port}.",
                        _ => null,
                    };
                    if (mistake is not null) return mistake;
                }
            }

            return null;
        }
        finally
        {
            bound.ForEach(each => each.Listener.Dispose());
        }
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

    /// <summary>
    /// What keeps the web server from loading the certificate of the settings, which it would report with the whole of its stack
    /// and often in words of the file's inside: a file that is not there or that the server's user may not read, that holds no
    /// certificate, or no key of it, or whose password no setting gives.
    /// </summary>
    private static string? UnusableCertificate(IConfiguration settings)
    {
        const string Setting = "Kestrel__Certificates__Default__";
        var (path, key, password) = (Given("Path"), Given("KeyPath"), settings["Kestrel:Certificates:Default:Password"]);
        foreach (var (file, name, what) in
            new[] { (path, "Path", "the certificate, such as fullchain.pem"), (key, "KeyPath", "its key, such as privkey.pem") })
        {
            if (file is null)
                continue;
            try
            {
                using var read = File.OpenRead(file);
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return $"{Setting}{name} names {Path.GetFullPath(file)}, which is not there: give the file of {what}.";
            }
            catch (UnauthorizedAccessException)
            {
                return $"{Setting}{name} names {Path.GetFullPath(file)}, which the server's user, {Environment.UserName}, may not read, as"
                    + " the file or a folder above it is closed to that user (Let's Encrypt keeps its own for root alone): copy the"
                    + " certificate and its key where that user may read them, at every renewal, and restart the server.";
            }
        }

        if (path is null)
            return null;

        var (text, keyText) = (File.ReadAllText(path), key is null ? "" : File.ReadAllText(key));
        string Locked(string name, string file, string what) => password is null
            ? $"{Setting}{name} names {Path.GetFullPath(file)}, {what} locked by a password that no setting gives: give the password"
                + $" in {Setting}Password."
            : $"{Setting}{name} names {Path.GetFullPath(file)}, {what} locked by a password, which {Setting}Password does not"
                + " unlock: give its password there.";
        if (!text.Contains("-----BEGIN", StringComparison.Ordinal) && IsPkcs12(path))
        {
            // A certificate with its key in one file, which the web server opens with the password.
            try
            {
                using var bundle = X509CertificateLoader.LoadPkcs12FromFile(path, password);
                return null;
            }
            catch (CryptographicException)
            {
                return Locked("Path", path, "a PKCS #12 file");
            }
        }

        // The web server takes a key only from the file that its own setting names, even where the certificate's file holds one.
        if (key is null)
        {
            return text.Contains("-----BEGIN CERTIFICATE-----", StringComparison.Ordinal)
                ? $"{Setting}Path names {Path.GetFullPath(path)}, a certificate whose key no setting names: give the file of its key,"
                    + $" such as privkey.pem, in {Setting}KeyPath."
                : null;
        }

        if (!keyText.Contains("-----BEGIN", StringComparison.Ordinal) && IsPkcs12(key))
        {
            return $"{Setting}KeyPath names {Path.GetFullPath(key)}, a PKCS #12 file, which holds a certificate and its key together:"
                + $" give it in {Setting}Path alone, with its password in {Setting}Password.";
        }

        var locked = keyText.Contains("-----BEGIN ENCRYPTED PRIVATE KEY-----", StringComparison.Ordinal)
            || keyText.Contains("Proc-Type: 4,ENCRYPTED", StringComparison.Ordinal);
        try
        {
            using var certificate = locked
                ? X509Certificate2.CreateFromEncryptedPemFile(path, password ?? "", key)
                : X509Certificate2.CreateFromPemFile(path, key);
            return null;
        }
        catch (CryptographicException) when (locked && text.Contains("-----BEGIN CERTIFICATE-----", StringComparison.Ordinal))
        {
            return Locked("KeyPath", key, "a key");
        }
        catch (CryptographicException)
        {
            return text.Contains("-----BEGIN CERTIFICATE-----", StringComparison.Ordinal)
                ? $"{Setting}KeyPath names {Path.GetFullPath(key)}, which holds no key of the certificate in {Path.GetFullPath(path)}:"
                    + " give the file of its key, such as privkey.pem."
                : text.Contains("PRIVATE KEY-----", StringComparison.Ordinal)
                ? $"{Setting}Path names {Path.GetFullPath(path)}, which holds a key and no certificate: give the certificate's file, such"
                    + $" as fullchain.pem, there, and its key's in {Setting}KeyPath; the two may be swapped."
                : $"{Setting}Path names {Path.GetFullPath(path)}, which holds no certificate: give the certificate's file, such as"
                    + " fullchain.pem.";
        }

        // A setting left empty is not given, as the web server has it.
        string? Given(string name) => settings[$"Kestrel:Certificates:Default:{name}"] is { Length: > 0 } value ? value : null;
    }

    private static bool IsPkcs12(string path)
    {
        try
        {
            return X509Certificate2.GetCertContentType(path) == X509ContentType.Pkcs12;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    /// <summary>
    /// What the operator is told of the certificate at a start that goes on: one that has expired, or that serves nothing as
    /// every address is plain http, and addresses of the settings file that take the place of --urls.
    /// </summary>
    private static IEnumerable<string> CertificateWarnings(IConfiguration settings, IEnumerable<Uri> addresses, string urls)
    {
        if (settings.GetSection("Kestrel:Endpoints").Exists())
        {
            yield return $"Kestrel:Endpoints in the settings gives the addresses that the server listens on, in the place of --urls {urls}.";
        }

        if (settings["Kestrel:Certificates:Default:Path"] is not { Length: > 0 } path)
        {
            yield break;
        }

        if (!addresses.Any(address => address.Scheme == "https") && !settings.GetSection("Kestrel:Endpoints").Exists())
        {
            yield return $"Kestrel__Certificates__Default__Path names a certificate, and --urls {urls} gives no https address, so it serves"
                + " nothing: give --urls an https address, or unset the certificate behind a proxy that ends TLS.";
        }

        X509Certificate2? certificate = null;
        try
        {
            certificate = File.ReadAllText(path) is var text && text.Contains("-----BEGIN", StringComparison.Ordinal)
                ? X509Certificate2.CreateFromPem(text)
                : X509CertificateLoader.LoadPkcs12FromFile(path, settings["Kestrel:Certificates:Default:Password"]);
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            // The checks before the start have told of it.
        }

        using (certificate)
        {
            if (certificate is not null && certificate.NotAfter.ToUniversalTime() < DateTime.UtcNow)
            {
                yield return $"The certificate in {Path.GetFullPath(path)} expired on"
                    + $" {certificate.NotAfter.ToUniversalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC, and"
                    + " games refuse it: renew it, and restart the server, which reads it at the start alone.";
            }
        }
    }

    /// <summary>A failure to start, in one line that names what to mend.</summary>
    private static string Told(Exception error) => error switch
    {
        InvalidDataException { InnerException: FormatException { InnerException: JsonException { LineNumber: { } line } reason } }
            when Regex.Match(error.Message, "'(.+)'") is { Success: true } file =>
            $"its settings file {file.Groups[1].Value} is not JSON from line {line + 1}, character {reason.BytePositionInLine + 1}:"
                + " mend it, or move it away.",
        InvalidDataException { InnerException: FormatException { InnerException: null } reason }
            when Regex.Match(error.Message, "'(.+)'") is { Success: true } file =>
            $"its settings file {file.Groups[1].Value} "
                + (Regex.Match(reason.Message, "duplicate key '(.+)'") is { Success: true } key
                    ? $"gives {key.Groups[1].Value} twice: give each setting once."
                    : "holds no settings, which it writes between braces, such as {\"SilentSeconds\": 45}: mend it, or move it away."),
        IOException when DiskFull.Is(error) => $"{error.Message.TrimEnd('.')}: the disk is full; make room on it, and start the server again.",
        _ => error.Message,
    };

    private static async Task<int> Serve(string urls, string folder)
    {
        if (Unusable(Addresses(urls)!) is { } mistake)
        {
            Console.Error.WriteLine(mistake);
            return 1;
        }

        var start = new StartLog();
        WebApplication? server = null;
        try
        {
            server = GameServer.Create(urls, folder, null, null, null, start);
            if ((NoCertificate(server.Configuration, Addresses(urls)!) ?? UnusableCertificate(server.Configuration)) is { } missing)
            {
                Console.Error.WriteLine(missing);
                await server.DisposeAsync();
                return 1;
            }

            var told = server.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(GameServer).FullName!);
            foreach (var warning in CertificateWarnings(server.Configuration, Addresses(urls)!, urls))
                told.LogWarning("{Warning}", warning);
            await server.StartAsync();
        }
        catch (Exception error)
        {
            // The line is all that the console shows; the start's log and the stack are kept beside the data.
            var told = string.Join(' ', Told(error).Split('\n', StringSplitOptions.TrimEntries));
            Console.Error.WriteLine($"The server could not run: {told}");
            if (server is not null)
                await server.DisposeAsync();
            // A folder that the server refused is left as it was found.
            if (error is not RefusedFolder)
                start.Keep(folder, error);
            return 1;
        }

        await using (server)
        {
            start.Open();
            StartLog.Say($"The server keeps its data in {Path.GetFullPath(folder)}");
            StartLog.Say($"Listening on {string.Join(' ', server.Urls)}");
            await server.WaitForShutdownAsync();
        }

        return 0;
    }
}
