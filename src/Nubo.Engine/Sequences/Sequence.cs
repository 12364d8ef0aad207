/*
 * Drives nested iterators as one sequence, with the innermost on top of a stack. Run advances them
 * until one yields something to wait for, which Begin turns into a test, and Resume asks that test
 * in later passes. An exception from a step or a test is logged and ends this sequence only, so
 * the caller can go on with others.
 */
using System.Collections;

namespace Nubo.Engine;

/// <summary>A running iterator that waits across frames. See <see cref="Component.StartSequence"/>.</summary>
public sealed class Sequence
{
    readonly Stack<IEnumerator> calls = new();
    Func<bool> isWaitOver = () => true;
    long waitingSince;
    bool waitsForEndOfFrame;

    internal Sequence(IEnumerator steps) => calls.Push(steps);

    public bool IsDone { get; private set; }

    /// <summary>Ends the sequence for good, where it stands.</summary>
    public void Stop() => IsDone = true;

    internal void Resume(bool endOfFrame)
    {
        // A wait begun in frame 10 is first tested in frame 11, or yielding null would not wait at
        // all. An end-of-frame wait may end in the frame it began in.
        if (IsDone || endOfFrame != waitsForEndOfFrame || (!endOfFrame && waitingSince == Time.Frame))
            return;
        Run();
    }

    internal void Run()
    {
        try
        {
            if (isWaitOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    void RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The outer iterator then goes on in the same frame.
                calls.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                calls.Push(inner);
            }
            else
            {
                (isWaitOver, waitingSince, waitsForEndOfFrame) = (Begin(steps.Current), Time.Frame, steps.Current == Wait.EndOfFrame);
                return;
            }
        }
        Stop();
    }

    static Func<bool> Begin(object? yielded) => yielded switch
    {
        null => Wait.NextFrame.Begin(),
        Wait wait => wait.Begin(),
        Sequence other => () => other.IsDone,
        Tween tween => () => tween.IsDone,
        WebRequest request => () => request.IsDone,
        _ => throw new InvalidOperationException($"A timed sequence cannot wait for a {yielded.GetType().Name}."),
    };
}
