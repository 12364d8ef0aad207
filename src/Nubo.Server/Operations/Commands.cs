/*
 * Builds the command tree and ties each subcommand to its action. Serve starts a NuboServer and
 * holds it until the command is cancelled. Tool wraps every other action: it opens the database in
 * the given folder, hands the action an OperatorTools on it, and closes it again. Both run inside
 * ReportFailureAsync, which turns the failures it expects into a line on the error stream and exit
 * code 1.
 */
using System.CommandLine;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Nubo.Server.Operations;

/// <summary>The command line. All subcommands but <c>serve</c> work on the database directly, also while a server is using it.</summary>
static class Commands
{
    /// <summary>
    /// One instance for all subcommands: it is both what they add and the key by which their
    /// actions look up the value.
    /// </summary>
    static readonly Option<string> DataDir = new("--data-dir") { Description = "The server's data folder.", Required = true };

    public static RootCommand Root()
    {
        // Values are looked up by the argument object, not by its name, so an action must read the
        // same instance that its command was given. That lets set and remove share key, and grant
        // and revoke share account.
        var key = new Argument<string>("key");
        var value = new Argument<string>("value");
        var title = new Argument<string>("title");
        var body = new Argument<string>("body");
        var account = new Argument<string>("account") { Description = "A player id, e-mail address or user name." };

        return new("The Nubo backend.")
        {
            Serve(),
            new Command("title-data", "Texts that every player's app can read.")
            {
                Tool(new("list", "Prints every key and value."), (tools, _) => Console.Out.WriteLineAsync(
                    string.Join('\n', tools.GetTitleData().Select(entry => $"{entry.Key} = {entry.Value}")))),
                Tool(new("set", "Sets a key.") { key, value },
                    (tools, line) => tools.SetTitleDataAsync(line.GetRequiredValue(key), line.GetRequiredValue(value))),
                Tool(new("remove", "Removes a key.") { key }, (tools, line) => tools.SetTitleDataAsync(line.GetRequiredValue(key), null)),
            },
            new Command("news", "News for every player.")
            {
                Tool(new("add", "Publishes a news item.") { title, body },
                    (tools, line) => tools.AddNewsAsync(line.GetRequiredValue(title), line.GetRequiredValue(body))),
            },
            new Command("operator", "Accounts that may export contact addresses, give stars and use the test chat.")
            {
                Tool(new("grant", "Makes an account an operator.") { account },
                    (tools, line) => RequireFoundAsync(tools.GrantAsync(line.GetRequiredValue(account)))),
                Tool(new("revoke", "Makes an operator an ordinary account again.") { account },
                    (tools, line) => RequireFoundAsync(tools.RevokeAsync(line.GetRequiredValue(account)))),
            },
            Tool(new("turn-month", "Closes the last month's leaderboards, unless that has been done."), async (tools, _) =>
                Console.WriteLine(await tools.TurnMonthAsync() ? "The month has been closed." : "There is no month to close.")),
        };
    }

    static Command Serve()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; several addresses are separated by semicolons.",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var serve = new Command("serve", "Runs the server until it is stopped.") { DataDir, urls };
        serve.SetAction((line, stop) => ReportFailureAsync(async () =>
        {
            // Declared before the server and so disposed after it, which keeps the console log
            // working while the server shuts down.
            await using var console = new ServiceCollection()
                .AddLogging(logging => logging.AddSimpleConsole(
                    format => (format.SingleLine, format.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss ")))
                .BuildServiceProvider();
            // Of the two environment sources the later one wins: a plain variable overrides the
            // same name given with the ASPNETCORE_ prefix. A failed start throws here and is
            // reported like any other failure.
            await using var server = await NuboServer.StartAsync(new()
            {
                DataFolder = line.GetRequiredValue(DataDir),
                Urls = line.GetRequiredValue(urls).Split(';'),
                Configuration = new ConfigurationBuilder().AddEnvironmentVariables("ASPNETCORE_").AddEnvironmentVariables().Build(),
                Logging = console.GetRequiredService<ILoggerProvider>(),
            });
            // Waits for the stop signal. Suppressing the cancellation exception lets the method
            // end normally, so the server is disposed and the exit code is 0; ReportFailureAsync
            // would not catch that exception.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }));
        return serve;
    }

    /// <summary>
    /// Gives a command the data folder option and an action that opens the database, runs the work
    /// and closes the database before the process ends. Commands passed in need only their own
    /// arguments.
    /// </summary>
    static Command Tool(Command command, Func<OperatorTools, ParseResult, Task> run)
    {
        command.Add(DataDir);
        command.SetAction((line, _) => ReportFailureAsync(async () =>
        {
            // Outside the try: if opening fails, there is no database object to dispose.
            var database = new Database(line.GetRequiredValue(DataDir), TimeProvider.System);
            try
            {
                await run(new(database, TimeProvider.System), line);
            }
            catch
            {
                // Mistyping the folder makes a new one, where the command finds nothing to act on: leave no database there.
                await database.DisposeAsync();
                // Only after the disposal, which has to let go of the files first. That order is
                // why the database is not in an await using, which would close it after this.
                database.DeleteIfNew();
                throw;
            }
            // Outside the try, so that a failure while closing, after the work has succeeded, does
            // not lead to DeleteIfNew.
            await database.DisposeAsync();
        }));
        return command;
    }

    /// <summary>
    /// Turns a false result into an exception, for two effects: Tool's catch removes a database
    /// that a mistyped folder has just created, and ReportFailureAsync prints the message and
    /// returns 1. A plain return would look like success.
    /// </summary>
    static async Task RequireFoundAsync(Task<bool> found)
    {
        if (!await found)
            throw new InvalidOperationException("There is no such account.");
    }

    /// <summary>A port in use, a missing or damaged certificate or an unreadable folder gets one line, not a stack trace.</summary>
    static async Task<int> ReportFailureAsync(Func<Task> run)
    {
        // The result is the exit code: 0 when the work completes, 1 for a listed failure.
        // Exceptions of other types pass through with their stack trace. A new kind of failure
        // that users can cause must be added to the filter to get the short message.
        try
        {
            await run();
            return 0;
        }
        catch (Exception failure) when (failure
            is IOException or UnauthorizedAccessException or InvalidOperationException
            or InvalidDataException or FormatException or SqliteException or CryptographicException)
        {
            await Console.Error.WriteLineAsync(failure.Message);
            return 1;
        }
    }
}
