namespace Orvane.Server;

/// <summary>
/// The settings of a server. Each is read from the environment variable <c>GILDMOOR_</c> followed by its name, or from the
/// appsettings.json of the data folder, and is checked at start against what it takes.
/// </summary>
public sealed class ServerSettings
{
    // A game holds a connection to each of the rooms, the chat and the push messages, and one for its other requests.
    internal const int OneGame = 4;

    public string DataFolder { get; set; } = "";

    /// <summary>The address in recovery mails. It is never taken from a request, whose host the sender chooses.</summary>
    [WebAddress]
    public string? PublicUrl { get; set; }

    /// <summary>Without one, mail is written to the outbox folder.</summary>
    [Host]
    public string? SmtpHost { get; set; }

    [WholeNumber(1, 65535)]
    public int SmtpPort { get; set; } = 587;

    [Text("a user name of the mail server")]
    [Needs(nameof(SmtpHost), "the mail server that it signs in to")]
    public string? SmtpUser { get; set; }

    [Text("a password")]
    [Needs(nameof(SmtpUser), "the user that it signs in as")]
    public string? SmtpPassword { get; set; }

    [MailAddress]
    public string MailFrom { get; set; } = "gildmoor@localhost";

    /// <summary>
    /// Sign-ins, registrations and recoveries that one address may make in a minute: enough for a class of thirty behind one
    /// address to sign up and sign in at once, with a slip or two each. Wrong passwords and recovery mails are held to a few for
    /// each account besides.
    /// </summary>
    [WholeNumber(1, 1_000_000, "sign-ins a minute")]
    public int SignInsPerMinute { get; set; } = 120;

    /// <summary>
    /// The proxies whose forwarded headers are believed, when those are switched on: addresses and networks such as
    /// <c>10.0.0.0/8</c>, apart by commas or blanks. Anybody else could name any address and escape every limit.
    /// </summary>
    [Networks]
    public string TrustedProxies { get; set; } = "127.0.0.0/8 ::1";

    /// <summary>The most that relayed batches take on disk, over all rooms, while they wait for a stored game to include them.</summary>
    [WholeNumber(Limits.BatchLength >> 20, 1 << 20, "megabytes")]
    public int WaitingBatchMegabytes { get; set; } = 512;

    /// <summary>The most that the games stored in rooms take on disk, over all rooms.</summary>
    [WholeNumber(Limits.StoredGameBytes >> 20, 1 << 20, "megabytes")]
    public int StoredGameMegabytes { get; set; } = 2048;

    /// <summary>The work factor of password hashes: at least the 10000 that NIST asks of PBKDF2.</summary>
    [WholeNumber(10_000, 10_000_000, "iterations")]
    public int PasswordIterations { get; set; } = 210_000;

    /// <summary>
    /// Connections open at once, from everybody. Each takes a file descriptor, and the process needs some for its files, so the
    /// default leaves a share of the descriptor limit free.
    /// </summary>
    [WholeNumber(OneGame, 1_000_000, "connections")]
    public int MostConnections { get; set; } = ConnectionLimits.SizedToDescriptors();

    /// <summary>
    /// Connections open at once from one address, or from one network of 64 bits under IPv6: enough for a class of thirty behind
    /// one address, each game holding the rooms, the chat, the push messages and its own requests, and as many again while the
    /// connections that dropped together are made anew. Each account holds only a few of each kind besides.
    /// </summary>
    [WholeNumber(OneGame, 1_000_000, "connections")]
    public int ConnectionsPerAddress { get; set; } = 300;

    /// <summary>Connections that one account holds to each of the rooms and the chat; a new one beyond them ends the oldest.</summary>
    [WholeNumber(1, 1000, "connections")]
    public int ConnectionsPerAccount { get; set; } = 4;

    /// <summary>
    /// How long a connection to the rooms, the chat or the push messages may send nothing, not even a keep-alive: at least twice
    /// the 15 seconds between the keep-alives of the games, so that one late keep-alive closes no connection.
    /// </summary>
    [WholeNumber(30, 600, "seconds")]
    public int SilentSeconds { get; set; } = 30;

    /// <summary>
    /// The pages that the database may take at most, beyond which a write fails as on a full disk; none when null. It is never read
    /// from the environment, and is there so that what the server does on a full disk can be tried.
    /// </summary>
    internal long? DatabasePages { get; set; }
}
