/*
 * Keeps tweens in one list; Advance moves them on, kills one that throws, and then drops the
 * finished ones and those that a chain has taken over as steps.
 */
namespace Nubo.Engine;

sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        if (!tweens.Contains(tween))
            tweens.Add(tween);
    }

    public Tween[] Of(IHasNode target) => [.. tweens.Where(tween => tween.Target == target && tween is { IsDone: false, IsStep: false })];

    public void Advance(float seconds)
    {
        // The count is fixed first, so a tween that is added during the pass waits for the next.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsStep)
                    tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }
        tweens.RemoveAll(static tween => tween.IsDone || tween.IsStep);
    }
}
