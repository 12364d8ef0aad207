/*
 * Takes the loading circle from waiting through a short linger to hidden. StartState loops the
 * ring's fill and the mascot's movement; EndState shows the finished picture and leaves it to
 * StopState to hide the node. Two flags keep the phases apart: m_BIsStart holds until StopState
 * has run, and lingering marks its last part.
 */
namespace Nubo.App;

/// <summary>The loading circle. When it ends, the mascot shows its joy for half a second more.</summary>
public sealed class NuboCircleLoadUI_TotalUIState : TotalUIState_P
{
    const float FillSeconds = 2;
    const float LingerSeconds = 0.5f;

    public required Image m_LoadFillImage;
    public required Image m_NuboImage;
    public required Sprite m_NuboSpriteLoading;
    public required Sprite m_NuboSpriteComplete;
    public required TweenAnimation m_TweenAnimation;
    bool m_BIsStart;
    bool lingering;

    /// <summary>Whether the app is waiting for something. False while the circle only lingers.</summary>
    public bool IsWaiting => Node.Active && !lingering;

    public override void StartState()
    {
        // A repeated start while waiting leaves the ring as it is, where a reset would make it
        // jump back to empty. A start during the linger goes on and begins afresh.
        if (m_BIsStart && !lingering)
            return;
        SettingState();
        m_LoadFillImage.FillTo(1, FillSeconds).Eased(Ease.InSine).Looped();
        m_TweenAnimation.Play();
        m_BIsStart = true;
    }

    public override void SettingState()
    {
        // The looping tween goes first, or it would write over the fill set to 0.
        m_LoadFillImage.KillTweens();
        m_LoadFillImage.FillAmount = 0;
        m_TweenAnimation.Rewind();
        ShowLingering(false);
    }

    public override void EndState()
    {
        // Ending again during the linger drops the earlier countdown, so only one is left to hide
        // the node.
        StopAllSequences();
        ShowLingering(true);
        StartSequence(StopState());
    }

    IEnumerator StopState()
    {
        yield return Wait.Seconds(LingerSeconds);
        m_TweenAnimation.Pause();
        m_LoadFillImage.KillTweens();
        m_BIsStart = false;
        Node.Active = false;
    }

    void ShowLingering(bool isLingering)
    {
        lingering = isLingering;
        // The node covers the screen, so it lets go of input while it lingers and the user needn't
        // wait for it to vanish.
        Node.TakesInput = !lingering;
        m_NuboImage.Sprite = lingering ? m_NuboSpriteComplete : m_NuboSpriteLoading;
    }
}
