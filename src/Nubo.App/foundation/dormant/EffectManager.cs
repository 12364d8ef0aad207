namespace Nubo.App;

/// <summary>The forerunner of <see cref="EffectController"/>: a number of stars pops up, and a firework follows. It pays nothing.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    const float StarSeconds = 1.2f;

    EffectGroup? group;

    public void ShowStarTrigger(int stars)
    {
        group ??= EffectGroupLayout.Build(Node);
        StopAllSequences();
        StartSequence(Play(group, stars));
    }

    static IEnumerator Play(EffectGroup group, int stars)
    {
        group.Amount.Value = $"+ {stars}";
        group.Parts.ShowOnly(0);
        yield return Wait.Seconds(StarSeconds);
        group.Parts.ShowOnly(1);
        yield return Wait.Seconds(Fireworks.Seconds);
        group.Parts.ShowOnly(-1);
    }
}
