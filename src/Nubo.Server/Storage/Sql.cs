using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Nubo.Server.Storage;

/// <summary>
/// One database connection. Statements are interpolated strings whose holes become bound parameters, never text; each is prepared once
/// and kept. Times are stored as Unix seconds.
/// </summary>
sealed class Sql : IDisposable
{
    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Sql(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true }.ToString());
        connection.Open();
    }

    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>Where the write that runs on this connection collects <see cref="WhenSettled"/> calls; null outside a write.</summary>
    public List<Action<bool>>? Outcomes { get; set; }

    /// <summary>
    /// Inside a write: runs <paramref name="outcome"/> on the writer's thread once the write is committed (true) or undone (false), and
    /// before it is acknowledged. It must not throw.
    /// </summary>
    public void WhenSettled(Action<bool> outcome) =>
        (Outcomes ?? throw new InvalidOperationException("Only a write can wait for its commit.")).Add(outcome);

    /// <summary>Runs fixed text, which may hold several statements.</summary>
    public void Script(string statements)
    {
        using var command = new SqliteCommand(statements, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Run(FormattableString statement) => Bind(statement).ExecuteNonQuery();

    public List<T> All<T>(FormattableString query, Func<SqliteDataReader, T> map)
    {
        using var row = Bind(query).ExecuteReader();
        List<T> rows = [];
        while (row.Read())
            rows.Add(map(row));
        return rows;
    }

    public T? First<T>(FormattableString query, Func<SqliteDataReader, T> map)
    {
        using var row = Bind(query).ExecuteReader();
        return row.Read() ? map(row) : default;
    }

    public List<string> Texts(FormattableString query) => All(query, row => row.GetString(0));

    public string? Text(FormattableString query) => First(query, row => row.GetOptionalString(0));

    /// <summary>The first value of the result, or 0 when there is no row.</summary>
    public long Number(FormattableString query) => First(query, row => row.GetInt64(0));

    public bool Any(FormattableString query) => First(query, _ => true);

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    SqliteCommand Bind(FormattableString statement)
    {
        if (!prepared.TryGetValue(statement.Format, out var command))
            prepared[statement.Format] = command = Prepare(statement);
        for (var i = 0; i < statement.ArgumentCount; i++)
        {
            command.Parameters[i].Value = statement.GetArgument(i) switch
            {
                null => DBNull.Value,
                DateTimeOffset time => time.ToUnixTimeSeconds(),
                var value => value,
            };
        }
        return command;
    }

    SqliteCommand Prepare(FormattableString statement)
    {
        var names = Enumerable.Range(0, statement.ArgumentCount).Select(i => $"$p{i}").ToArray();
        var command = new SqliteCommand(string.Format(CultureInfo.InvariantCulture, statement.Format, [.. names]), connection);
        command.Parameters.AddRange(names.Select(name => new SqliteParameter(name, null)));
        return command;
    }
}

static class RowExtensions
{
    public static string? GetOptionalString(this SqliteDataReader row, int column) => row.IsDBNull(column) ? null : row.GetString(column);

    public static DateTime GetTime(this SqliteDataReader row, int column) => DateTime.UnixEpoch.AddSeconds(row.GetInt64(column));
}
