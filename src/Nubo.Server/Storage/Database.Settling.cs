namespace Nubo.Server.Storage;

// A commit that the disk reports as failed may still be in the file, and would then show after a restart: answering its writes as
// failed would have the app send them again and, say, pay stars twice. So the answers wait until the file has been opened afresh,
// which reads what the disk really holds, and checked; each batch counts itself in the file, which tells whether the failed one is there.
sealed partial class Database
{
    static readonly TimeSpan PauseBetweenChecks = TimeSpan.FromSeconds(2);

    // Reopening closes every connection, so that SQLite reads the file and its log anew.
    readonly ReaderWriterLockSlim connections = new(LockRecursionPolicy.SupportsRecursion);

    /// <summary>The batches that changed something, as the file counts them. Only the writer's thread uses it.</summary>
    long commits;
    volatile bool isUnsettled;

    static Refusal NotSaved() => new(ErrorCode.ServiceUnavailable, "The server could not save this. Try again shortly.");

    static void CountCommit(Sql db) => db.Run(
        $"INSERT INTO counters (name, value) VALUES ('commits', 1) ON CONFLICT (name) DO UPDATE SET value = value + 1");

    static long CommitsIn(Sql db) => db.Number($"SELECT value FROM counters WHERE name = 'commits'");

    /// <summary>Whether the batch whose commit failed is on disk after all. Takes no write until it knows.</summary>
    bool Settle(Exception commitFailure)
    {
        isUnsettled = true;
        Log.LogError(commitFailure, "A commit failed; no write is taken until the database has been opened again and checked");
        for (var attempt = 1; !stopping.IsCancellationRequested; attempt++)
        {
            try
            {
                var counted = Reopen();
                var landed = counted > commits;
                commits = counted;
                isUnsettled = false;
                Log.LogWarning("The database was opened again and checked. The failed commit {Outcome}", landed ? "was saved" : "was not saved");
                return landed;
            }
            catch (Exception failure)
            {
                Log.LogError(failure, "The database could not be opened again and checked (try {Attempt})", attempt);
                stopping.Token.WaitHandle.WaitOne(PauseBetweenChecks);
            }
        }

        // The server is stopping, and the requests that wait have ended with it.
        return false;
    }

    long Reopen()
    {
        faults?.Invoke(DiskStep.Reopen);
        connections.EnterWriteLock();
        try
        {
            writer.Dispose();
            while (idleReaders.TryTake(out var reader))
                reader.Dispose();
            writer = OpenWriter(Check);
            return CommitsIn(writer);
        }
        finally
        {
            connections.ExitWriteLock();
        }
    }

    // What the file holds now is flushed back into it, so that no write is answered by what a later restart might not find.
    static void Check(Sql db)
    {
        if (db.Text($"PRAGMA quick_check") != "ok")
            throw new InvalidDataException("The database failed its check.");
        if (db.Number($"PRAGMA wal_checkpoint(TRUNCATE)") != 0)
            throw new IOException("The database's log could not be written back into it.");
    }
}
