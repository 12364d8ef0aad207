using System.Collections.Concurrent;

namespace Nubo.Server.Storage;

/// <summary>
/// The SQLite file. Reads run side by side, each on a snapshot. Writes queue for one thread, which commits all that are waiting with a
/// single flush to disk; each is still all or nothing, and none is acknowledged before that flush.
/// </summary>
sealed class Database : IAsyncDisposable
{
    const int MaxWritesPerCommit = 256;

    readonly string path;
    readonly Sql writer;
    readonly ConcurrentBag<Sql> idleReaders = [];
    readonly BlockingCollection<PendingWrite> queue = [];
    readonly Task writing;

    public Database(string folder, TimeProvider time)
    {
        PrivateFiles.CreateFolder(folder);
        path = Path.Combine(folder, "nubo.db");

        // The folder may be one that others can read. SQLite gives its log files the mode of the database.
        if (!File.Exists(path))
            PrivateFiles.Create(path, _ => { });
        writer = new Sql(path);
        try
        {
            writer.Script("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            Schema.Migrate(writer, time.GetUtcNow());
        }
        catch
        {
            writer.Dispose();
            throw;
        }
        writing = Task.Factory.StartNew(WriteQueued, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public T Read<T>(Func<Sql, T> read)
    {
        var db = idleReaders.TryTake(out var idle) ? idle : new Sql(path);
        db.Run($"BEGIN");
        try
        {
            return read(db);
        }
        finally
        {
            db.Run($"ROLLBACK");
            idleReaders.Add(db);
        }
    }

    /// <summary>Completes once the change is on disk. If <paramref name="write"/> throws, it has changed nothing.</summary>
    public async Task<T> WriteAsync<T>(Func<Sql, T> write)
    {
        T result = default!;
        await WriteAsync(db => { result = write(db); }).ConfigureAwait(false);
        return result;
    }

    public Task WriteAsync(Action<Sql> write)
    {
        var pending = new PendingWrite(write);
        queue.Add(pending);
        return pending.Task;
    }

    public async ValueTask DisposeAsync()
    {
        queue.CompleteAdding();
        await writing.ConfigureAwait(false);
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        writer.Dispose();
    }

    void WriteQueued()
    {
        foreach (var first in queue.GetConsumingEnumerable())
        {
            List<PendingWrite> batch = [first];
            while (batch.Count < MaxWritesPerCommit && queue.TryTake(out var next))
                batch.Add(next);
            var commitFailure = TryCommit(batch);
            foreach (var write in batch)
            {
                var failure = write.Failure ?? commitFailure;
                write.Settle(isCommitted: failure is null);
                if (failure is not null)
                    write.SetException(failure);
                else
                    write.SetResult();
            }
        }
    }

    Exception? TryCommit(List<PendingWrite> batch)
    {
        try
        {
            writer.Run($"BEGIN IMMEDIATE");
            batch.ForEach(Apply);
            writer.Run($"COMMIT");
            return null;
        }
        catch (Exception failure)
        {
            // After a full disk or an I/O error SQLite may have rolled back by itself.
            if (writer.InTransaction)
                writer.Run($"ROLLBACK");
            return failure;
        }
    }

    void Apply(PendingWrite write)
    {
        writer.Run($"SAVEPOINT write");
        writer.Outcomes = write.Outcomes;
        try
        {
            write.Change(writer);
        }
        catch (Exception failure)
        {
            write.Failure = failure;
            writer.Run($"ROLLBACK TO write");
        }
        finally
        {
            writer.Outcomes = null;
        }
        writer.Run($"RELEASE write");
    }

    sealed class PendingWrite(Action<Sql> change) : TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public Action<Sql> Change => change;

        public Exception? Failure { get; set; }

        public List<Action<bool>> Outcomes { get; } = [];

        /// <summary>Before the writer is told, so that what it reads next already knows.</summary>
        public void Settle(bool isCommitted) => Outcomes.ForEach(outcome => outcome(isCommitted));
    }
}
