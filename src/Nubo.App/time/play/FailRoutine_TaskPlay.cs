/*
 * Plays the scene in which a star trembles, breaks and shows its price. StatePlay starts the
 * trembling, DecreaseStar swaps in the broken star, and ShowMessageAndLeave brings the message and
 * the sound and then calls EndState, which the OK button can also reach early. Set
 * m_EFailRoutineState before the star breaks, because it decides both the number shown and where
 * EndState leads. The stars themselves are not changed here.
 */
using static Nubo.App.FirecrackerEffect_EffectState;

namespace Nubo.App;

/// <summary>
/// None is the resting value: it has no price, and EndState goes nowhere with it.
/// </summary>
public enum EFailRoutineState { Quit, Pause, Skip, None }

/// <summary>Breaks a star and shows the price of a pause, a skip or a quit, which the play scene has taken.</summary>
public sealed class FailRoutine_TaskPlay : TaskPlay_P
{
    /// <summary>
    /// Added to m_StayBrokenStarImage, so the broken star stays for 0.5 + 1 = 1.5 seconds with the
    /// default.
    /// </summary>
    const float BreakSeconds = 0.5f;

    public required Node m_UIGroupObject;
    public required Text m_StarCountText;
    public required Text m_StarCountOutLine;
    public required Node m_BrokenStarObject;
    public required Node m_StarCountObject;
    public required Node m_StarEffectImageObject;
    public required Node m_PasuePanelObject;
    public required TweenAnimation m_StarGroupAnimation;
    public required TweenAnimation m_StarCountAnimation;
    public EFailRoutineState m_EFailRoutineState = EFailRoutineState.None;
    public float m_StateStayTime = 1;
    public float m_StayBrokenStarImage = 1;
    public float m_WaitFailSoundStart = 0.3f;

    public static int StarChangeOf(EFailRoutineState kind) => kind switch
    {
        EFailRoutineState.Quit => Constants.QUIT_TASK_STAR,
        EFailRoutineState.Pause => Constants.PAUSE_TASK_STAR,
        EFailRoutineState.Skip => Constants.SKIP_TASK_STAR,
        _ => 0,
    };

    public override void StatePlay()
    {
        base.StatePlay();
        // DecreaseStar and the message hide these two, so they have to be shown again before each
        // new run.
        m_StarGroupAnimation.Node.Active = m_StarEffectImageObject.Active = true;
        m_StarGroupAnimation.Play();
    }

    public override void ResetStateOrNull()
    {
        // The back key stays held until the price has appeared, so that the scene cannot be left
        // before it is seen.
        HoldBackKey();
        m_StarCountText.Value = m_StarCountOutLine.Value = "";
        m_UIGroupObject.Active = m_BrokenStarObject.Active = m_StarCountObject.Active = false;
        m_StarGroupAnimation.Rewind();
    }

    /// <summary>Called when the whole star has stopped trembling.</summary>
    public void DecreaseStar()
    {
        SoundManager.Instance.PlaySE(SoundList.BROKEN_STAR);
        m_StarGroupAnimation.Node.Active = false;
        m_BrokenStarObject.Active = m_StarCountObject.Active = true;
        m_StarCountAnimation.Restart();
        // Runs beside the firecracker and does not wait for it, so the timing of the message does
        // not depend on that effect.
        StartSequence(ShowMessageAndLeave());

        // Read before the effect starts, so the number belongs to the kind that broke the star
        // even if the field changes meanwhile.
        var change = StarChangeOf(m_EFailRoutineState);
        StartFirecracker(EFirecrackerEffectType.Firecracker_5, () =>
        {
            if (change == 0)
                return;
            m_StarCountText.Value = m_StarCountOutLine.Value = $"{change}";
            m_TimePlaySceneManager.ReleaseBackKey();
        });
    }

    public void OnOKbuttonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        EndState();
    }

    public override void EndState()
    {
        // When OK is tapped, ShowMessageAndLeave may still be waiting and would leave a second
        // time. Called from that sequence itself, this is harmless, as EndState is its last step.
        StopAllSequences();
        switch (m_EFailRoutineState)
        {
            // Must stay ahead of the next case. A skip with tasks left goes on to the preview,
            // while a skip that ends the routine falls through to the lobby, like a quit.
            case EFailRoutineState.Skip when !m_TimePlaySceneManager.BIsEndRoutine:
                m_TimePlaySceneManager.SetState(TimePlaySceneManager.ERoutinePlayState.PreView);
                break;
            case EFailRoutineState.Skip or EFailRoutineState.Quit:
                m_TimePlaySceneManager.BackToTimeLobbyScene(false);
                break;
            case EFailRoutineState.Pause:
                // A pause stays in the play scene: the pause panel takes over, and only this
                // screen is hidden.
                m_PasuePanelObject.Active = true;
                Node.Active = false;
                break;
        }
    }

    IEnumerator ShowMessageAndLeave()
    {
        // With the defaults the waits add up to 1.5 + 0.3 + 1 = 2.8 seconds, plus the length of
        // the sound.
        yield return Wait.Seconds(BreakSeconds + m_StayBrokenStarImage);
        m_BrokenStarObject.Active = m_StarCountObject.Active = m_StarEffectImageObject.Active = false;
        m_UIGroupObject.Active = true;
        yield return Wait.Seconds(m_WaitFailSoundStart);
        SoundManager.Instance.PlaySE(SoundList.FAILED_SOUND);
        // Waits for the shared effect source to fall silent, so another effect played on it also
        // delays the exit.
        yield return Wait.Until(() => !SoundManager.Instance.AudioSE.IsPlaying);
        yield return Wait.Seconds(m_StateStayTime);
        EndState();
    }
}
