/*
 * Starts a server in a temporary folder for each test and tears it down afterwards. xUnit runs the
 * derived constructor first, then InitializeAsync, so Settings, PasswordRounds and DiskFaults set
 * in the constructor reach the first start; later changes take effect with the next restart.
 * Folder, clock and log outlive restarts, so data persists and errors of each run count. Helpers
 * sign up players, found families and look into the database, mail and log.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Nubo.Server.Storage;

namespace Nubo.Server.Tests.Support;

/// <summary>Gives each test a real server of its own, on a clock that the test moves. An error in its log fails the test.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Password = "open sesame";

    /// <summary>
    /// Handed to each server that the test starts, so its lines span restarts.
    /// </summary>
    readonly LogRecorder log = new();
    int players;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("nubo-server-").FullName;
    /// <summary>
    /// Stands still until a test advances it. The start at noon in the middle of a month keeps
    /// small steps within the same day and month.
    /// </summary>
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2023, 1, 15, 12, 0, 0, TimeSpan.Zero));
    protected Dictionary<string, string?> Settings { get; } = [];
    protected int PasswordRounds { get; set; } = 1;
    protected NuboServer Server { get; private set; } = null!;

    /// <summary>Where the server's database meets the disk; set before the server starts.</summary>
    internal Action<DiskStep>? DiskFaults { get; set; }

    protected Player Anonymous => new(Server.Address);
    protected string Log => string.Join('\n', log.Lines.Select(line => line.Text));

    /// <summary>
    /// Port 0 lets the system choose a free port, so tests can run in parallel.
    /// </summary>
    public virtual Task InitializeAsync() => StartAsync("http://127.0.0.1:0");

    /// <summary>
    /// The server goes first, so that it releases its files and its last log lines are counted. The
    /// log is checked after the folder is deleted, so a logged error leaves no folder behind.
    /// </summary>
    public virtual async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Error);
    }

    protected async Task RestartAsync()
    {
        await Server.DisposeAsync();
        // The same address is used again, which keeps Player records from before the restart
        // valid.
        await StartAsync(Server.Address.ToString());
    }

    /// <summary>Takes a backup of the running server's database as an operator would, and gives what puts it back.</summary>
    protected Func<Task> BackUp()
    {
        var copy = Path.Combine(Folder, "backup.db");
        using (var live = new SqliteConnection($"Data Source={Path.Combine(Folder, "nubo.db")};Pooling=False"))
        using (var backup = new SqliteConnection($"Data Source={copy};Pooling=False"))
        {
            live.Open();
            // SQLite's own backup gives a consistent copy even while the server is writing;
            // copying the file could miss what is still in the write-ahead log.
            live.BackupDatabase(backup);
        }
        return async () =>
        {
            await Server.DisposeAsync();
            // These files belong to the database being replaced, and SQLite could apply the old
            // log to the restored copy. Deleting a file that does not exist does no harm.
            foreach (var leftover in new[] { "-wal", "-shm" })
                File.Delete(Path.Combine(Folder, "nubo.db" + leftover));
            File.Copy(copy, Path.Combine(Folder, "nubo.db"), overwrite: true);
            await StartAsync(Server.Address.ToString());
        };
    }

    protected async Task<Player> SignUpAsync(string name = "Player")
    {
        var email = $"player{Interlocked.Increment(ref players)}@example.com";
        // SignIn fills in just the id and token, so the address is added here for later sign-ins
        // and recovery mails.
        var player = await Anonymous.SignIn(new RegisterPlayFabUserRequest(Password, email)) with { Email = email };
        await player.Send(new UpdateUserTitleDisplayNameRequest(name));
        return player;
    }

    protected async Task<Player> SignUpOperatorAsync()
    {
        var player = await SignUpAsync("Operator");
        Assert.True(await Server.Operator.GrantAsync(player.Email));
        return player;
    }

    protected async Task<Household> FoundFamilyAsync(string? name = null)
    {
        var creator = await SignUpAsync("Mum");
        // The creator's id in the default name keeps families of one test apart.
        var group = await creator.Send(new CreateGroupRequest(name ?? $"Family {creator.Id}"));
        return new(group.GroupName, group.Group, creator);
    }

    /// <summary>The link in the only mail of the outbox, which is then emptied.</summary>
    protected Uri TakeMailedLink()
    {
        // Fails when there is no mail or more than one, so a test must take each link before it
        // causes the next mail.
        var mail = Assert.Single(Directory.GetFiles(Server.OutboxFolder, "*.eml"));
        var link = Regex.Match(File.ReadAllText(mail), @"https?://\S+").Value;
        File.Delete(mail);
        return new(link);
    }

    /// <summary>Takes the errors logged so far, for a test that provokes them.</summary>
    protected List<string> TakeErrors()
    {
        List<string> errors = [];
        // The count is fixed at the start, so each line comes up once although the others are put
        // back at the end. With info, error, info, three rounds take one error and leave two lines
        // in order. What is taken no longer fails DisposeAsync; errors logged later still do.
        for (var count = log.Lines.Count; count > 0 && log.Lines.TryDequeue(out var line); count--)
        {
            if (line.Level >= LogLevel.Error)
                errors.Add(line.Text);
            else
                log.Lines.Enqueue(line);
        }
        return errors;
    }

    /// <summary>Every value in the database, as text.</summary>
    protected string DumpDatabase()
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "nubo.db")};Pooling=False");
        db.Open();
        // The list is completed first, so the reader over the schema is closed before the tables
        // are read.
        var tables = Values("SELECT name FROM sqlite_schema WHERE type = 'table'").ToList();
        return string.Join('|', tables.SelectMany(table => Values($"SELECT * FROM {table}")));

        // Runs lazily, and its command and reader are disposed when the enumeration ends. A NULL
        // becomes an empty text, since GetString would throw on it.
        IEnumerable<string> Values(string query)
        {
            using var command = new SqliteCommand(query, db);
            using var row = command.ExecuteReader();
            while (row.Read())
            {
                for (var column = 0; column < row.FieldCount; column++)
                    yield return row.IsDBNull(column) ? "" : row.GetString(column);
            }
        }
    }

    /// <summary>
    /// Configuration is built anew from Settings at each start, while the folder, clock and log
    /// stay the same.
    /// </summary>
    async Task StartAsync(string url) => Server = await NuboServer.StartAsync(new()
    {
        DataFolder = Folder,
        Urls = [url],
        Time = Time,
        PasswordRounds = PasswordRounds,
        Configuration = new ConfigurationBuilder().AddInMemoryCollection(Settings).Build(),
        Logging = log,
        DiskFaults = DiskFaults,
    });

    sealed class LogRecorder : ILoggerProvider, ILogger
    {
        public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = [];

        /// <summary>
        /// The exception is appended to the text, so TakeErrors and Log can be searched for its
        /// type and message too.
        /// </summary>
        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? failure, Func<TState, Exception?, string> format) =>
            Lines.Enqueue((level, $"{format(state, failure)} {failure}"));

        /// <summary>
        /// One recorder serves all categories, so lines from the whole server end up in a single
        /// queue.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public bool IsEnabled(LogLevel level) => true;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Keeps the lines, as they are still needed after a server has been disposed.
        /// </summary>
        public void Dispose() { }
    }
}
