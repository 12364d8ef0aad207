namespace Nubo.Engine;

sealed class SequenceRunner
{
    readonly List<Sequence> running = [];

    public void Start(Sequence sequence)
    {
        running.Add(sequence);
        sequence.Run();
    }

    public void Resume(bool endOfFrame)
    {
        // Those started meanwhile have already run to their first wait.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Resume(endOfFrame);
        running.RemoveAll(static sequence => sequence.IsDone);
    }
}
