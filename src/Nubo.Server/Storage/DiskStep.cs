namespace Nubo.Server.Storage;

/// <summary>Where the writer meets the disk. A fault that a test sets at a step throws there, as a failing disk would.</summary>
enum DiskStep
{
    /// <summary>The batch is written but not committed: a fault here leaves nothing of it.</summary>
    BeforeCommit,

    /// <summary>The batch is committed, but the disk reports a failure all the same.</summary>
    AfterCommit,

    /// <summary>The database is opened again after a failed commit.</summary>
    Reopen,
}
