using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;

namespace Nubo.Server.Storage;

/// <summary>
/// The SQLite file. Reads run side by side, each on a snapshot. Writes queue for one thread, which commits all that are waiting with a
/// single flush to disk; each is still all or nothing, and none is acknowledged before that flush. After a commit that fails, no write
/// is answered or taken until the file has been opened again and checked (see <see cref="Settle"/>).
/// </summary>
sealed partial class Database : IAsyncDisposable
{
    const int MaxWritesPerCommit = 256;

    readonly string path;
    readonly Action<DiskStep>? faults;
    readonly ConcurrentBag<Sql> idleReaders = [];
    readonly BlockingCollection<PendingWrite> queue = [];
    readonly CancellationTokenSource stopping = new();
    readonly Task writing;
    Sql writer;

    public Database(string folder, TimeProvider time, Action<DiskStep>? faults = null)
    {
        this.faults = faults;
        PrivateFiles.CreateFolder(folder);
        path = Path.Combine(folder, "nubo.db");

        // The folder may be one that others can read. SQLite gives its log files the mode of the database.
        IsNew = !File.Exists(path);
        if (IsNew)
            PrivateFiles.Create(path, _ => { });
        writer = OpenWriter(db => Schema.Migrate(db, time.GetUtcNow()));
        commits = CommitsIn(writer);
        writing = Task.Factory.StartNew(WriteQueued, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Whether the file was made by this opening.</summary>
    public bool IsNew { get; }

    /// <summary>Where a failed commit and the check that follows it are told.</summary>
    public ILogger Log { get; set; } = NullLogger.Instance;

    public T Read<T>(Func<Sql, T> read)
    {
        connections.EnterReadLock();
        try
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
        finally
        {
            connections.ExitReadLock();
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
        if (isUnsettled)
            return Task.FromException(new Refusal(ErrorCode.ServiceUnavailable, "The server is checking its storage. Try again shortly."));
        var pending = new PendingWrite(write);
        queue.Add(pending);
        return pending.Task;
    }

    public async ValueTask DisposeAsync()
    {
        queue.CompleteAdding();
        await stopping.CancelAsync().ConfigureAwait(false);
        await writing.ConfigureAwait(false);
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        writer.Dispose();
        stopping.Dispose();
        connections.Dispose();
    }

    /// <summary>Once disposed, takes away the file that this opening made, with SQLite's files beside it.</summary>
    public void DeleteIfNew()
    {
        if (!IsNew)
            return;
        foreach (var suffix in (string[])["-wal", "-shm", ""])
            File.Delete(path + suffix);
    }

    void WriteQueued()
    {
        foreach (var first in queue.GetConsumingEnumerable())
        {
            List<PendingWrite> batch = [first];
            while (batch.Count < MaxWritesPerCommit && queue.TryTake(out var next))
                batch.Add(next);
            var landed = TryCommit(batch) is not { } commitFailure || Settle(commitFailure);
            foreach (var write in batch)
            {
                var failure = write.Failure ?? (landed ? null : NotSaved());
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
            var changes = batch.Exists(write => write.Failure is null);
            if (changes)
                CountCommit(writer);
            faults?.Invoke(DiskStep.BeforeCommit);
            writer.Run($"COMMIT");
            faults?.Invoke(DiskStep.AfterCommit);
            if (changes)
                commits++;
            return null;
        }
        catch (Exception failure)
        {
            RollBack();
            return failure;
        }
    }

    // After a full disk or an I/O error SQLite may have rolled back by itself, or be unable to.
    void RollBack()
    {
        try
        {
            if (writer.InTransaction)
                writer.Run($"ROLLBACK");
        }
        catch (Exception failure)
        {
            Log.LogError(failure, "A failed commit could not be rolled back");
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

    Sql OpenWriter(Action<Sql> prepare)
    {
        var db = new Sql(path);
        try
        {
            db.Script("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            prepare(db);
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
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
