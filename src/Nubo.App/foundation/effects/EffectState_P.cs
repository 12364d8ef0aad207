namespace Nubo.App;

/// <summary>One of the full-screen celebrations.</summary>
public abstract class EffectState_P : Component
{
    protected Action? m_EndOfAction;

    public abstract void StartEffect(int effectTypeOrNull, Action? startSetActionOrNull, Action? endOfActionOrNull);

    /// <summary>Called by the effect's own button or animation.</summary>
    public abstract void EndEffect();

    public abstract void ResetState();

    /// <summary>Forgets the end action before it runs, since it may start this effect again.</summary>
    protected void RunEndAction()
    {
        var action = m_EndOfAction;
        m_EndOfAction = null;
        action?.Invoke();
    }
}
