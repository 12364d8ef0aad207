using Nubo.Server.Storage;

namespace Nubo.Server.Tests.Support;

/// <summary>
/// A disk that fails once at the step that the test names, holds the reopening that follows until the test lets it go, and may then
/// fail that reopening a number of times.
/// </summary>
sealed class FaultyDisk
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly TaskCompletionSource reopening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource reopeningFailed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int failAt = -1;
    int reopensToFail;

    /// <summary>Completes when the server begins to open its database again.</summary>
    public Task Reopening => reopening.Task.WaitAsync(Patience);

    /// <summary>Completes when a reopening has failed.</summary>
    public Task ReopeningFailed => reopeningFailed.Task.WaitAsync(Patience);

    public void FailNext(DiskStep step) => Volatile.Write(ref failAt, (int)step);

    public void FailReopening(int times) => Volatile.Write(ref reopensToFail, times);

    public void Release() => released.TrySetResult();

    /// <summary>Called by the server on its writer's thread.</summary>
    public void At(DiskStep step)
    {
        if (step == DiskStep.Reopen)
        {
            reopening.TrySetResult();
            // Bounded, so that a failing test still lets the server stop.
            released.Task.Wait(Patience);
            if (Interlocked.Decrement(ref reopensToFail) >= 0)
            {
                reopeningFailed.TrySetResult();
                throw new IOException("The disk could not be read.");
            }
        }
        else if (Interlocked.CompareExchange(ref failAt, -1, (int)step) == (int)step)
        {
            throw new IOException("The disk could not be synced.");
        }
    }
}
