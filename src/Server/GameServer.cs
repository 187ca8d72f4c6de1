using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.SignalR;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.Extensions.Logging.Console;
using Orvane.Engine;

namespace Orvane.Server;

/// <summary>Puts the server together.</summary>
public static class GameServer
{
    internal const string AccountLimit = "account";

    /// <summary>The largest body of any request: a problem report, which may carry the player's game and log.</summary>
    internal const int LargestRequest = 8 << 20;

    private const int MostWaitingRequests = 200;

    // A connection that has not made its first request in this time, or the next one after it, makes nobody wait for it.
    private static readonly TimeSpan FirstRequestTime = TimeSpan.FromSeconds(10);

    /// <param name="configure">Changes the settings after they were read.</param>
    /// <param name="clock">The clock of time limits and time stamps.</param>
    /// <param name="log">Where the log goes besides the console.</param>
    public static WebApplication Create(string urls, string dataFolder, Action<ServerSettings>? configure = null,
        TimeProvider? clock = null, ILoggerProvider? log = null) => Create(urls, dataFolder, configure, clock, log, start: null);

    /// <param name="start">Holds the console's log back while the server starts.</param>
    internal static WebApplication Create(string urls, string dataFolder, Action<ServerSettings>? configure, TimeProvider? clock,
        ILoggerProvider? log, StartLog? start)
    {
        // The server has the system's Unicode library for the normal forms of addresses; numbers and text are read and written
        // as everywhere else in the game, whatever language the machine speaks.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        NormalForm.Require();
        var builder =
            WebApplication.CreateBuilder(new WebApplicationOptions { ApplicationName = typeof(GameServer).Assembly.GetName().Name });
        start?.Replace(builder.Services);
        SettingsReader.ReadFileOf(builder.Configuration, dataFolder, out var moved);
        builder.Configuration.AddEnvironmentVariables("GILDMOOR_");
        builder.WebHost.UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = LargestRequest;
            (kestrel.Limits.KeepAliveTimeout, kestrel.Limits.RequestHeadersTimeout) = (FirstRequestTime, FirstRequestTime);
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(listen.ApplicationServices.GetRequiredService<ConnectionLimits>().Admit));
        });
        // The framework's own account of each request names its address, where sign-in tokens and reset links travel.
        // Each entry on one line, which begins with the time, so that a stop and the next start can be timed from the log.
        // A console without a formatter named takes its options from elsewhere.
        builder.Services.Configure<ConsoleLoggerOptions>(console => console.FormatterName = ConsoleFormatterNames.Simple)
            .Configure<SimpleConsoleFormatterOptions>(console =>
                (console.SingleLine, console.UseUtcTimestamp, console.TimestampFormat) = (true, true, StartLog.TimeFormat + " "));
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.AspNetCore.DataProtection", LogLevel.Error)
            .AddFilter(typeof(GameServer).Namespace, LogLevel.Information);
        if (log is not null)
        {
            builder.Logging.AddProvider(log);
        }

        var settings = SettingsReader.Read(builder.Configuration, out var warnings);
        settings.DataFolder = PrivateFolder(dataFolder);
        configure?.Invoke(settings);

        var services = builder.Services.AddSingleton(settings).AddSingleton(clock ?? TimeProvider.System);
        var database = PrivateFile(Path.Combine(settings.DataFolder, "gildmoor.db"));
        services.AddSingleton<DiskFull>().AddPooledDbContextFactory<Database>((provider, options) =>
        {
            // A failure reaches whoever asked for the change or the query, who tells of it, or else the full disk does: the
            // database's own account would only repeat it, with its stack, at every request.
            options.UseSqlite($"Data Source={database}").AddInterceptors(provider.GetRequiredService<DiskFull>())
                .ConfigureWarnings(events => events.Log((RelationalEventId.CommandError, LogLevel.Debug),
                    (RelationalEventId.TransactionError, LogLevel.Debug), (CoreEventId.SaveChangesFailed, LogLevel.Debug),
                    (CoreEventId.QueryIterationFailed, LogLevel.Debug)));
            if (settings.DatabasePages is not null)
            {
                options.AddInterceptors(new PageLimit(settings));
            }
        });
        services.AddScoped(provider => provider.GetRequiredService<IDbContextFactory<Database>>().CreateDbContext());
        Array.ForEach(["keys", "outbox", "reports"], folder => OwnerOnly.CloseFolder(Path.Combine(settings.DataFolder, folder)));
        services.AddDataProtection().KeepKeysIn(OwnerOnly.Folder(Path.Combine(settings.DataFolder, "keys")));
        AddAccounts(services, settings);
        services.PostConfigure<ForwardedHeadersOptions>(TrustOnly(settings.TrustedProxies));
        services.AddSingleton(_ => FolderLock.Take(settings.DataFolder)).AddSingleton<Store>().AddSingleton<HubRequests>().AddSingleton<Connections>().AddSingleton<SpoiledTokens>().AddSingleton<Guard>().AddSingleton<Mailer>().AddSingleton<Inbox>().AddSingleton<ChatLog>();
        services.AddSingleton<RoomDirectory>().AddSingleton<WebCalls>().AddSingleton<ClientLog>().AddHostedService<Timekeeper>()
            .AddSingleton<ConnectionLimits>().AddSingleton<HeldAnswers>().AddSingleton<Budgets>().AddSingleton<PushListeners>();
        services.AddSingleton<Reports>().Configure<FormOptions>(form => form.ValueLengthLimit = LargestRequest);
        services.AddSignalR(hubs =>
            {
                hubs.AddFilter<HubRequests>();
                hubs.AddFilter<Connections>();
                hubs.ClientTimeoutInterval = TimeSpan.FromSeconds(settings.SilentSeconds);
            }).AddMessagePackProtocol()
            .AddHubOptions<RoomHub>(hub => hub.MaximumReceiveMessageSize = PacedMessages.LargestOf<RoomHub>())
            .AddHubOptions<ChatHub>(hub => hub.MaximumReceiveMessageSize = PacedMessages.LargestOf<ChatHub>())
            .AddHubOptions<PushHub>(hub => hub.MaximumReceiveMessageSize = PacedMessages.LargestOf<PushHub>());

        // Requests wait for the one writer of the database on threads of the pool. With no more threads than cores, a few busy
        // rooms hold up the requests of all the others until the pool has grown.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, MostWaitingRequests), ports);
        var app = builder.Build();
        var told = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(GameServer).FullName!);
        foreach (var warning in warnings.Prepend(moved).OfType<string>())
        {
            told.LogWarning("{Warning}", warning);
        }

        app.Use(app.Services.GetRequiredService<ConnectionLimits>().Serve).Use(LargestBody.Hold);
        app.Use(RefusedOnAFullDisk);
        Prepare(app);
        Record(app);
        Silence.Limit(app, TimeSpan.FromSeconds(settings.SilentSeconds));
        Forwarding.Warn(app);
        app.UseAuthentication().UseAuthorization().Use(app.Services.GetRequiredService<Budgets>().Limit).UseRateLimiter()
            .Use(app.Services.GetRequiredService<PushListeners>().Watch);
        AccountEndpoints.Map(app);
        PasswordReset.Map(app);
        WebEndpoints.Map(app);
        PacedMessages.Map<RoomHub>(app, RoomClient.Path).RequireAuthorization(nameof(Service.Rooms));
        PacedMessages.Map<ChatHub>(app, ChatClient.Path).RequireAuthorization(nameof(Service.Chat));
        PacedMessages.Map<PushHub>(app, PushClient.Path);
        return app;
    }

    /// <summary>
    /// A request that would store something on a full disk is answered as one that the server cannot serve for now, and the log
    /// tells of the disk once, in place of a stack for every request.
    /// </summary>
    private static async Task RefusedOnAFullDisk(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
        }
        catch (Exception error) when (!http.Response.HasStarted && http.RequestServices.GetRequiredService<DiskFull>().Told(error))
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
    }

    /// <summary>Starts and stops are logged, so that an outage shows as a start that no stop came before.</summary>
    private static void Record(WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(GameServer).FullName!);
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            var rooms = app.Services.GetRequiredService<RoomDirectory>().Rooms.Select(room => room.Snapshot).ToList();
            log.LogInformation("Started at {Urls} with {Rooms} rooms from the database, {Playing} of them games under way.",
                string.Join(' ', app.Urls), rooms.Count, rooms.Count(room => room.IsStarted && !room.IsOver));
        });
        app.Lifetime.ApplicationStopping.Register(() => log.LogInformation("Stopping."));
    }

    private static void AddAccounts(IServiceCollection services, ServerSettings settings)
    {
        services.AddHttpContextAccessor().AddScoped<Tokens>().AddScoped<Accounts>().AddScoped<Players>()
            .AddSingleton<ILookupNormalizer, NormalForm>();
        services.Configure<PasswordHasherOptions>(options => options.IterationCount = settings.PasswordIterations);
        services.Configure<DataProtectionTokenProviderOptions>(options => options.TokenLifespan = TimeSpan.FromHours(1));
        services.AddIdentityCore<Account>(options =>
        {
            options.Password = new()
            {
                RequiredLength = 6,
                RequireDigit = false,
                RequireLowercase = false,
                RequireUppercase = false,
                RequireNonAlphanumeric = false
            };
            options.User.RequireUniqueEmail = true;
        }).AddEntityFrameworkStores<Database>().AddDefaultTokenProviders();

        services.AddAuthentication(IdentityConstants.BearerScheme).AddBearerToken(IdentityConstants.BearerScheme);
        var policies = services.AddAuthorizationBuilder();
        foreach (var service in Enum.GetValues<Service>())
        {
            policies.AddPolicy(service.ToString(), policy => policy.RequireAssertion(context =>
                context.Resource is HttpContext http && http.RequestServices.GetRequiredService<Tokens>().Admits(context.User, service)));
        }

        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // An account has its own allowances wherever it comes from; what comes without one counts against the budgets of its
            // address alone, which Budgets shares out.
            limiter.AddPolicy(AccountLimit, OfAccount);
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http =>
                http.GetEndpoint()?.Metadata.GetMetadata<HubMetadata>() is null ? RateLimitPartition.GetNoLimiter("") : OfAccount(http));
        });
    }

    private static RateLimitPartition<string> OfAccount(HttpContext http) => http.User.Identity?.IsAuthenticated == true
        ? PerMinute(http.User.AccountId(), 300)
        : RateLimitPartition.GetNoLimiter("");

    /// <summary>
    /// The host believes forwarded headers from anybody once they are switched on. Only the proxies named are believed, and
    /// along a chain of them, the first address that none of them sent is the client's.
    /// </summary>
    private static Action<ForwardedHeadersOptions> TrustOnly(string proxies)
    {
        var trusted = NetworksAttribute.Networks(proxies)
            ?? throw new ArgumentException($"TrustedProxies holds \"{proxies}\", which are not addresses and networks.", nameof(proxies));
        return forwarded =>
        {
            forwarded.ForwardLimit = null;
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            trusted.ForEach(forwarded.KnownIPNetworks.Add);
        };
    }

    private static RateLimitPartition<string> PerMinute(string key, int count) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new() { PermitLimit = count, Window = TimeSpan.FromMinutes(1) });

    /// <summary>
    /// Creates the database empty and for its owner alone, or closes it and its journals to everybody else, as a restored copy
    /// comes readable by all. SQLite gives the journals that it makes the rights of the database.
    /// </summary>
    private static string PrivateFile(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException($"its database {path} is a folder: move it away, or give another data folder with --data-dir.");
        }

        if (!File.Exists(path))
        {
            using var created = OwnerOnly.Create(path);
        }

        Array.ForEach([path, $"{path}-wal", $"{path}-shm"], OwnerOnly.Close);
        return path;
    }

    /// <summary>
    /// Takes the data folder and prepares the database, or else stops the server, which writes out what it logged of the fault
    /// and lets go of the folder.
    /// </summary>
    private static void Prepare(WebApplication app)
    {
        try
        {
            app.Services.GetRequiredService<FolderLock>();
            var store = app.Services.GetRequiredService<Store>();
            store.Prepare();
            store.Opening(app.Services.GetRequiredService<RoomDirectory>);
        }
        catch (IOException)
        {
            ((IDisposable)app).Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes the data folder for its owner alone, or takes one that is there, and sees that the server can write in it before it
    /// closes the folder to others: a folder that fails is left as it was.
    /// </summary>
    private static string PrivateFolder(string path)
    {
        var folder = WritableFolder.Make(path, OwnerOnly.Made, out var failure)
            ?? throw new RefusedFolder($"its data folder {path} cannot be made or written: give another with --data-dir.", failure);
        OwnerOnly.RefuseOthersFiles(folder);
        OwnerOnly.CloseDataFolder(folder);
        return folder;
    }
}
