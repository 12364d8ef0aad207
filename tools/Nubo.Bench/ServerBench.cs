/*
 * Starts a real server on a temporary folder, fills its database directly, signs up the clients
 * over HTTP and then measures reads, writes and leaderboard requests. CompareAsync alternates a
 * baseline with the request under test, RateAsync counts what all clients get through at once, and
 * MillisecondsAsync times single requests one after another. Only the ratios and the leaderboard
 * medians carry budgets, because absolute rates depend on the machine.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Nubo.Protocol;
using Nubo.Server;

namespace Nubo.Bench;

/// <summary>The backend with 100,000 players and 64 clients on loopback. Rates are judged against baselines from the same run.</summary>
static class ServerBench
{
    const int Players = 100_000;
    const int Clients = 64;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Round = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Holds no quote mark, which matters because it is spliced into SQL literals below.
    /// </summary>
    static readonly string Record = new('x', 1000);

    public static async IAsyncEnumerable<Figure> RunAsync()
    {
        // Everything opened inside the try is disposed before the finally block deletes this
        // folder, so the database files are closed by then.
        var folder = Directory.CreateTempSubdirectory("nubo-bench-");
        try
        {
            // All the clients sign up from loopback, which would soon be refused as one address making too many accounts.
            var settings = new ConfigurationBuilder()
                .AddInMemoryCollection(new Dictionary<string, string?> { ["Nubo:RegistrationsPerAddress"] = $"{Clients}" })
                .Build();
            await using var server = await NuboServer.StartAsync(new()
            {
                DataFolder = folder.FullName,
                PasswordRounds = 1,
                Configuration = settings,
            });
            using var connections = new SocketsHttpHandler();
            // Needs the started server, since the inserts expect its tables to exist, and comes
            // before the sign-ups, so that the bulk inserts give rows to the generated players
            // only.
            AddPlayers(Path.Combine(folder.FullName, "nubo.db"));
            var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(i => SignUpAsync(connections, server.Address, i)));

            var read = Post(new GetUserDataRequest(["ProfileData"]));
            var (pings, reads) = await CompareAsync(
                span => RateAsync(clients, span, client => client.GetByteArrayAsync("/")), span => RateAsync(clients, span, read));
            yield return new("GET /", pings, "/s");
            yield return new("user-data reads", reads, "/s");
            yield return new("user-data reads against GET /", 100 * reads / pings, "%", AtLeast: 40);

            using var bare = Open(Path.Combine(folder.FullName, "bare.db"));
            // With a write-ahead log and full synchronisation, each commit waits for the disk,
            // which makes the baseline a durable one.
            Run(bare, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE records (id INTEGER PRIMARY KEY, value TEXT)");
            // Post is called inside the lambda so that each send carries a fresh record; the read
            // above can reuse one prepared body.
            var (commits, writes) = await CompareAsync(
                span => Task.FromResult(CommitRate(bare, span)), span => RateAsync(clients, span, client => Post(NewRecord())(client)));
            yield return new("bare SQLite commits", commits, "/s");
            yield return new("durable writes", writes, "/s");
            // At 1000 commits and 600 writes a second this gives 60, which meets the minimum of
            // 50.
            yield return new("durable writes against bare commits", 100 * writes / commits, "%", AtLeast: 50);

            // The clients have no points, which puts them last: the dearest place to work out.
            var top = Post(new GetLeaderboardRequest(StatisticNames.TotalScore, 30));
            var own = Post(new GetLeaderboardAroundPlayerRequest(StatisticNames.TotalScore));
            var (topMedian, _) = await MillisecondsAsync(clients, top);
            yield return new("leaderboard, top 30 (median)", topMedian, "ms", AtMost: 10);

            // The first ask after a start loads the board into memory.
            var (ownMedian, ownFirst) = await MillisecondsAsync(clients, own);
            yield return new("leaderboard, own rank when last (median)", ownMedian, "ms", AtMost: 10);
            yield return new("leaderboard, own rank, first ask", ownFirst, "ms");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void AddPlayers(string databaseFile)
    {
        using var db = Open(databaseFile);
        // Generates 99,936 players, which the 64 sign-ups bring to 100,000. Scores run from 1 to
        // 50,000, so a client with 0 ranks below them all. The remainder is taken before abs
        // because SQLite's abs fails on the smallest integer. One transaction saves a commit per
        // row, and the checkpoint then empties the log so that its backlog does not weigh on the
        // measurements.
        Run(db, $"""
            BEGIN;
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Players - Clients})
            INSERT INTO players (id, display_name, created) SELECT hex(randomblob(8)), 'Player ' || i, 0 FROM n;
            INSERT INTO sessions (token_hash, player_id) SELECT randomblob(32), id FROM players;
            INSERT INTO user_data (player_id, key, is_public, value) SELECT id, 'ProfileData', 1, '{Record}' FROM players;
            INSERT INTO statistics (player_id, name, value) SELECT id, 'TotalScore', 1 + abs(random() % 50000) FROM players;
            COMMIT;
            PRAGMA wal_checkpoint(TRUNCATE)
            """);
    }

    static async Task<HttpClient> SignUpAsync(HttpMessageHandler connections, Uri address, int number)
    {
        // The clients share one handler, so disposing a client must not close it for the rest.
        var client = new HttpClient(connections, disposeHandler: false) { BaseAddress = address };
        using var reply = await client.PostAsJsonAsync(
            Wire.PathOf(typeof(RegisterPlayFabUserRequest)),
            new RegisterPlayFabUserRequest("password", Username: $"client{number}"), Wire.Json);
        client.DefaultRequestHeaders.Authorization = new("Bearer", (await reply.Content.ReadFromJsonAsync<LoginResult>(Wire.Json))!.Token);
        // Gives the client a stored record for the read test to fetch.
        await Post(NewRecord())(client);
        await Post(new UpdatePlayerStatisticsRequest([new(StatisticNames.TotalScore, 0)]))(client);
        return client;
    }

    // Each one differs from the last, since SQLite skips a write that changes nothing.
    static UpdateUserDataRequest NewRecord() => new(new() { ["ProfileData"] = Guid.NewGuid() + Record });

    /// <summary>
    /// Path and body are worked out once, outside the timed sends. Serialising as object makes the
    /// JSON follow the request's runtime type; as IRequest it would hold only what the interface
    /// declares.
    /// </summary>
    static Func<HttpClient, Task> Post(IRequest request)
    {
        var (path, body) = (Wire.PathOf(request.GetType()), JsonSerializer.SerializeToUtf8Bytes<object>(request, Wire.Json));
        return async client =>
        {
            using var reply = await client.PostAsync(path, new ByteArrayContent(body));
            reply.EnsureSuccessStatusCode();
        };
    }

    /// <summary>Takes turns, so that whatever else the machine is doing weighs on both alike.</summary>
    static async Task<(double Baseline, double Subject)> CompareAsync(
        Func<TimeSpan, Task<double>> baseline, Func<TimeSpan, Task<double>> subject)
    {
        // The warm-up results are dropped, so compilation and first-use costs stay out of the
        // averages.
        await baseline(WarmUp);
        await subject(WarmUp);
        List<(double Baseline, double Subject)> rounds = [];
        while (rounds.Count < 5)
            rounds.Add((await baseline(Round), await subject(Round)));
        return (rounds.Average(round => round.Baseline), rounds.Average(round => round.Subject));
    }

    /// <summary>
    /// Each client waits for its reply before sending again, so at most one request per client is
    /// in flight.
    /// </summary>
    static async Task<double> RateAsync(HttpClient[] clients, TimeSpan span, Func<HttpClient, Task> send)
    {
        var watch = Stopwatch.StartNew();
        var counts = await Task.WhenAll(clients.Select(async client =>
        {
            var count = 0;
            for (; watch.Elapsed < span; count++)
                await send(client);
            return count;
        }));
        // Requests begun just before the span ends still finish and count, so the divisor is the
        // real elapsed time: 5000 replies in 1.02 s make about 4902 a second.
        return counts.Sum() / watch.Elapsed.TotalSeconds;
    }

    static double CommitRate(SqliteConnection db, TimeSpan span)
    {
        // Keys stay within 0 to 63, so the table never outgrows 64 rows, and the random prefix
        // makes each value differ.
        using var write = new SqliteCommand($"REPLACE INTO records VALUES (abs(random() % {Clients}), random() || '{Record}')", db);
        var watch = Stopwatch.StartNew();
        var count = 0;
        for (; watch.Elapsed < span; count++)
            write.ExecuteNonQuery();
        return count / watch.Elapsed.TotalSeconds;
    }

    static async Task<(double Median, double First)> MillisecondsAsync(HttpClient[] clients, Func<HttpClient, Task> send)
    {
        List<double> times = [];
        // Two passes over 64 clients give 128 times, and the median is the one at index 64 once
        // sorted.
        foreach (var client in clients.Concat(clients))
        {
            var start = Stopwatch.GetTimestamp();
            await send(client);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return (times.Order().ElementAt(times.Count / 2), times[0]);
    }

    /// <summary>
    /// Without pooling, disposing the connection really closes the file, which a pooled one would
    /// keep open.
    /// </summary>
    static SqliteConnection Open(string path)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        return db;
    }

    static void Run(SqliteConnection db, string statements)
    {
        using var command = new SqliteCommand(statements, db);
        command.ExecuteNonQuery();
    }
}
