using System.Diagnostics;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvane.Tool;

/// <summary>
/// The real server in a process of its own, on a free port and a temporary folder. Signing in is made as cheap as the server lets
/// it be, unless its hashes are to be as slow as a real server's.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    /// <summary>Enough for the players of a few thousand rooms, and the flood of one address no bigger.</summary>
    public const int ConnectionsPerAddress = 3000;

    private const string Greeting = "Listening on ";

    private readonly bool realHashes, secure;
    private readonly IReadOnlyDictionary<string, string> settings;
    private Process process = null!;
    private long logged;

    public ServerProcess()
        : this(realHashes: false, new Dictionary<string, string>(), secure: false)
    {
    }

    private ServerProcess(bool realHashes, IReadOnlyDictionary<string, string> settings, bool secure)
    {
        (this.realHashes, this.settings, this.secure) = (realHashes, settings, secure);
        Start();
    }

    /// <summary>A server whose hashes are as slow as a real one's, for what waits on them.</summary>
    public static ServerProcess WithRealHashes() => new(realHashes: true, new Dictionary<string, string>(), secure: false);

    /// <summary>A server with some of its settings, by their names without the prefix, changed.</summary>
    /// <param name="secure">Whether it listens over TLS too, at <see cref="SecureAddress"/>, with a certificate of its own making.</param>
    public static ServerProcess With(IReadOnlyDictionary<string, string> settings, bool realHashes, bool secure = false) =>
        new(realHashes, settings, secure);

    public string Folder { get; } = Directory.CreateTempSubdirectory("gildmoor-server-").FullName;
    public Uri Address { get; private set; } = new("http://127.0.0.1:0");

    public Uri SecureAddress { get; private set; } = new("https://127.0.0.1:0");

    public long PeakMemory
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>Starts the server again after <see cref="Kill"/>, at the same address.</summary>
    public void Start()
    {
        var program = ProgramBeside("Orvane.Server");
        var urls = secure ? $"{Address};{SecureAddress}" : $"{Address}";
        var start = new ProcessStartInfo("dotnet", [program, "--urls", urls, "--data-dir", Folder])
        {
            RedirectStandardOutput = true,
            // All of its players come from one address.
            Environment = { ["GILDMOOR_SignInsPerMinute"] = "100000", ["GILDMOOR_ConnectionsPerAddress"] = $"{ConnectionsPerAddress}" },
        };
        if (!realHashes)
        {
            start.Environment["GILDMOOR_PasswordIterations"] = "10000";
        }

        if (secure)
        {
            (start.Environment["Kestrel__Certificates__Default__Path"], start.Environment["Kestrel__Certificates__Default__KeyPath"]) =
                MakeCertificate();
        }

        foreach (var (name, value) in settings)
        {
            start.Environment[$"GILDMOOR_{name}"] = value;
        }

        process = Process.Start(start)!;
        string line;
        do line = process.StandardOutput.ReadLine() ?? throw new IOException("The server did not start.");
        while (!line.Contains(Greeting, StringComparison.Ordinal));
        var listening = line[(line.IndexOf(Greeting, StringComparison.Ordinal) + Greeting.Length)..].Split(' ')
            .Select(url => new Uri(url)).ToList();
        Address = listening[0];
        SecureAddress = listening.FirstOrDefault(url => url.Scheme == "https") ?? SecureAddress;
        _ = Task.Run(async () =>
        {
            var (log, buffer) = (Console.OpenStandardError(), new byte[1 << 16]);
            for (int read; (read = await process.StandardOutput.BaseStream.ReadAsync(buffer)) > 0;)
            {
                Interlocked.Add(ref logged, read);
                await log.WriteAsync(buffer.AsMemory(0, read));
            }
        });
    }

    private (string Certificate, string Key) MakeCertificate()
    {
        var (certificate, key) = (Path.Combine(Folder, "certificate.pem"), Path.Combine(Folder, "key.pem"));
        if (!File.Exists(certificate))
        {
            using var rsa = RSA.Create(2048);
            var request = new CertificateRequest("CN=127.0.0.1", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
            using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
            File.WriteAllText(certificate, made.ExportCertificatePem());
            File.WriteAllText(key, rsa.ExportPkcs8PrivateKeyPem());
        }

        return (certificate, key);
    }

    /// <summary>What the server has written to its log since it was first started.</summary>
    public long LoggedBytes => Interlocked.Read(ref logged);

    /// <summary>A program of this solution. The projects' outputs lie side by side, each in a folder of the same configuration.</summary>
    public static string ProgramBeside(string name)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(own.Parent!.Parent!.FullName, name, own.Name, $"{name}.dll");
    }

    /// <summary>Stops the server where it stands, as a machine that hangs does: its connections stay open and nothing is answered.</summary>
    public void Freeze() => Signal("STOP");

    /// <summary>Lets a server stopped by <see cref="Freeze"/> go on where it stood.</summary>
    public void Thaw() => Signal("CONT");

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    private void Signal(string name)
    {
        using var signal = Process.Start("kill", [$"-{name}", $"{process.Id}"]);
        signal.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        Directory.Delete(Folder, recursive: true);
    }
}
