/*
 * Runs one backend: a web application and the database behind it, from start to shutdown. The
 * constructor is private, so StartAsync is the way in: it opens the database, builds the host, and
 * lets ListenAsync add the middleware, map the features and open the port, in that order. A
 * failure on the way disposes what exists so far and reaches the caller. MapFeatures makes the
 * helpers that several features share, and disposal stops the web application before it closes the
 * database.
 */
using System.Net;
using Nubo.Server.Accounts;
using Nubo.Server.Chat;
using Nubo.Server.Families;
using Nubo.Server.Mail;
using Nubo.Server.Operations;
using Nubo.Server.PlayerData;
using Nubo.Server.Rewards;
using Nubo.Server.Title;

namespace Nubo.Server;

/// <summary>A running backend. The desktop app, the tests and the <c>serve</c> command all start it this way.</summary>
public sealed class NuboServer : IAsyncDisposable, IDisposable
{
    readonly ServerOptions options;
    readonly Database database;
    readonly WebApplication app;
    readonly ServerSettings settings;
    readonly ILogger log;
    /// <summary>
    /// 0 until the first disposal, then 1. It is swapped atomically, so that two callers at once
    /// cannot both shut down.
    /// </summary>
    int disposed;

    NuboServer(ServerOptions options, Database database)
    {
        (this.options, this.database) = (options, database);
        app = WebHosting.Build(options, database);
        // Without a "Nubo" section Get returns null, and the defaults of ServerSettings apply.
        settings = app.Configuration.GetSection("Nubo").Get<ServerSettings>() ?? new();
        log = app.Services.GetRequiredService<ILogger<NuboServer>>();
        // The database is opened before the host that supplies the logger, so it can only get its
        // log here.
        database.Log = log;
        Operator = new(database, options.Time);
    }

    /// <summary>The first address it listens on. To restart on the same port, pass this in <see cref="ServerOptions.Urls"/>.</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>Where mail goes, as .eml files, unless a mail server is set up.</summary>
    public string OutboxFolder => InDataFolder("outbox");

    public OperatorTools Operator { get; }

    /// <summary>Completes once requests are accepted. All the work happens on the thread pool.</summary>
    public static Task<NuboServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var database = new Database(options.DataFolder, options.Time, options.DiskFaults);
        NuboServer? server = null;
        try
        {
            // If the constructor throws, server stays null and the catch disposes the database
            // itself; afterwards the server's own disposal does that.
            server = new(options, database);
            await server.ListenAsync();
            return server;
        }
        catch
        {
            // A start that failed, say on a port in use, leaves no empty database that would pass for the family's.
            await (server?.DisposeAsync() ?? database.DisposeAsync());
            database.DeleteIfNew();
            throw;
        }
    });

    /// <summary>Lets running requests finish, briefly, and closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        // A second call returns at once, even while the first is still shutting down.
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        // On the thread pool no step needs the caller's synchronization context, so Dispose can
        // block a UI thread on this without a deadlock.
        await Task.Run(async () =>
        {
            // The database goes last, because requests that are still finishing use it.
            await app.StopAsync();
            await app.DisposeAsync();
            await database.DisposeAsync();
        }).ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    async Task ListenAsync()
    {
        // Added first, so it wraps the month turn and the features: what they throw passes through
        // here.
        app.Use(next => Api.ReportErrors(next, log));
        await ScheduleMonthTurnAsync();
        MapFeatures();
        await app.StartAsync();
        // Known only after the start, for instance when port 0 let the system choose one.
        Address = new(app.Urls.First());
        log.LogInformation("Listening on {Urls}, with the data in {Folder}", string.Join(", ", app.Urls), InDataFolder(""));
    }

    /// <summary>
    /// Sees to the month once at startup and, if the setting is on, again ahead of every request.
    /// Only a ServiceUnavailable refusal is tolerated here; any other failure stops the start.
    /// </summary>
    async Task ScheduleMonthTurnAsync()
    {
        var monthTurn = new MonthTurn(database, options.Time);
        try
        {
            // With the setting off, closing a month is left to OperatorTools.TurnMonthAsync.
            await (settings.MonthTurn ? monthTurn.CatchUpAsync() : monthTurn.OpenFirstMonthAsync());
        }
        catch (Refusal refusal) when (refusal.Code == ErrorCode.ServiceUnavailable)
        {
            // The database has settled the failed commit already; the turn is tried again before the next request.
            log.LogWarning("The month could not be checked as the server started: {Reason}", refusal.Message);
        }
        if (!settings.MonthTurn)
            return;
        app.Use(next => async http =>
        {
            // Awaited before the request goes on, so that no feature runs ahead of the turn. If it
            // throws, the request is not handled.
            await monthTurn.CatchUpAsync();
            await next(http);
        });
    }

    void MapFeatures()
    {
        var time = options.Time;
        var api = new Api(app, database, time);
        var functions = new CloudFunctions(api);
        var hasher = new PasswordHasher(options.PasswordRounds);
        // PublicAddress is passed as a method, not a value, because Address is not set until the
        // application has started.
        var mailer = new Mailer(settings.Mail, OutboxFolder, PublicAddress, time, log);

        app.MapMethods("/", [HttpMethods.Get, HttpMethods.Head], TellTime);
        var providers = new IdentityProviders(settings, time, log);
        providers.Map(api);
        var registrations = new Registrations(settings, time);
        // One budget for sign-in, recovery and kid accounts: a separate one for each would allow
        // more hashing in total.
        var hashes = new HashBudget(time);
        new SignInApi(database, hasher, hashes, providers, registrations, time).Map(api);
        new RecoveryApi(database, hasher, hashes, mailer, settings, time).Map(api, functions);
        new ContactEmailApi(database, mailer, settings, time).Map(api, functions);
        new KidAccountApi(hasher, hashes, new SecretBox(InDataFolder(settings.KeyFile), log), registrations).Map(api, functions);
        ProfileApi.Map(api, functions);
        UserDataApi.Map(api, functions);
        Referrals.Map(functions, time);
        Stars.Map(api, functions);
        Leaderboards.Map(api, time.LocalTimeZone, new Ranks());
        GroupApi.Map(api);
        MembershipApi.Map(api, functions);
        SharedDataApi.Map(api, functions);
        Works.Map(functions);
        ChatHub.Map(app, api);
        new TitleApi(InDataFolder("content"), PublicAddress).Map(api);
        // Routing prefers more specific routes, so this gets only what no other one matches,
        // including a known path with the wrong method.
        app.Map("/{*path}", _ => throw new Refusal(ErrorCode.UnknownRequest, "No request has that name and method."));
    }

    /// <summary>
    /// The answer is the Date header, with no body. It is set from options.Time, since the web
    /// server would otherwise fill in the system clock, and not stored, since a cached time would
    /// be wrong.
    /// </summary>
    Task TellTime(HttpContext http)
    {
        http.Response.Headers.Date = options.Time.GetUtcNow().ToString("R");
        http.Response.Headers.CacheControl = "no-store";
        return Task.CompletedTask;
    }

    /// <summary>
    /// The base for links that others open. A configured URL wins if it isn't empty, and ends in
    /// exactly one slash: relative paths would otherwise replace its last segment, "/nubo" instead
    /// of following "/nubo/". A wildcard address cannot be opened from elsewhere, so the machine's
    /// name takes its place and the port stays.
    /// </summary>
    Uri PublicAddress() => settings.PublicUrl is [_, ..] url ? new(url.TrimEnd('/') + "/")
        : Address.Host is "0.0.0.0" or "[::]" ? new UriBuilder(Address) { Host = Dns.GetHostName() }.Uri
        : Address;

    /// <summary>
    /// An absolute path, as KeyFile may be, replaces the data folder; an empty one gives the folder
    /// itself.
    /// </summary>
    string InDataFolder(string path) => Path.GetFullPath(Path.Combine(options.DataFolder, path));
}
