using Nubo.Server.Storage;

namespace Nubo.Server.Tests.Support;

/// <summary>A disk that fails once, at the step the test names, and then holds the reopening that follows until the test lets it go.</summary>
sealed class FaultyDisk
{
    readonly TaskCompletionSource reopening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int failAt = -1;

    /// <summary>Completes when the server begins to open its database again.</summary>
    public Task Reopening => reopening.Task.WaitAsync(TimeSpan.FromSeconds(20));

    public void FailNext(DiskStep step) => Volatile.Write(ref failAt, (int)step);

    public void Release() => released.TrySetResult();

    /// <summary>Called by the server on its writer's thread.</summary>
    public void At(DiskStep step)
    {
        if (step == DiskStep.Reopen)
        {
            reopening.TrySetResult();
            // Bounded, so that a failing test still lets the server stop.
            released.Task.Wait(TimeSpan.FromSeconds(20));
        }
        else if (Interlocked.CompareExchange(ref failAt, -1, (int)step) == (int)step)
        {
            throw new IOException("The disk could not be synced.");
        }
    }
}
