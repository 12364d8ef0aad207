namespace Nubo.App;

/// <summary>Plays one of five shows. Saving and paying wait on its end action, which runs even if the show was hidden meanwhile.</summary>
public sealed class FirecrackerEffect_EffectState : EffectState_P
{
    public required TweenAnimation m_TweeningObject;
    public required Node[] m_EffectTypeObjectArray;

    public enum EFirecrackerEffectType { Firecracker_1, Firecracker_2, Firecracker_3, Firecracker_4, Firecracker_5 }

    public override void StartEffect(int effectTypeOrNull, Action? startSetActionOrNull, Action? endOfActionOrNull)
    {
        if (effectTypeOrNull < 0)
            return;
        Node.Active = true;
        foreach (var (index, variant) in m_EffectTypeObjectArray.Index())
            variant.Active = index == effectTypeOrNull;

        // A show that is only decoration takes over the end action of the one that it cuts short.
        var endAction = endOfActionOrNull ?? m_EndOfAction;
        ResetState();
        m_EndOfAction = endAction;
        m_TweeningObject.Play();
    }

    public override void EndEffect()
    {
        Node.Active = false;
        RunEndAction();
    }

    public override void ResetState()
    {
        m_TweeningObject.Rebuild();
        m_EndOfAction = null;
    }
}
