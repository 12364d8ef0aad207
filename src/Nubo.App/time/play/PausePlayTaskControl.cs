/*
 * Measures a pause by the seconds gone by, then hands control back to the play timer. Showing the
 * node resets the count, freezes PlayTaskControl_TaskPlay and starts CountDown, which counts by
 * frames while OnAppPause adds the time spent in the background. The back key and the end of the
 * countdown both lead to StopPause, which puts back what OnShown replaced and returns the scene to
 * the PlayTask state.
 */
namespace Nubo.App;

/// <summary>Counts down a pause, and resumes the timer when the child or the countdown ends it.</summary>
public sealed class PausePlayTaskControl : Component
{
    const int WarningSeconds = 5;

    public required Text m_PauseTimeText;
    public required Text m_PauseTaskNameText;
    public required Image m_FillOutImage;
    public required PlayTaskControl_TaskPlay m_PlayTaskControl;
    public required TweenAnimation m_CircleProcessBarAnimation;
    public int m_PauseTimeMin = 10;

    int m_PlayPauseTimeData;
    DateTime m_BackgroundTime;
    Action? m_PreviousBackButtonAction;

    TimePlaySceneManager m_TimePlaySceneManager => Node.FindInParents<TimePlaySceneManager>()!;
    int TotalSeconds => m_PauseTimeMin * 60;
    /// <summary>
    /// Held at zero, since time in the background can carry the count past the total. With a
    /// 10-minute pause and 125 seconds gone, 475 are left, shown as 07 : 55.
    /// </summary>
    int SecondsLeft => Math.Max(0, TotalSeconds - m_PlayPauseTimeData);

    public static void RepeatAniamtion(Node transform) => transform.Get<TweenAnimation>().Restart();

    public void SetPauseTimeText() => m_PauseTimeText.Value = $"{SecondsLeft / 60:00} : {SecondsLeft % 60:00}";

    public void StopPause(bool isSound)
    {
        if (isSound)
            NuboGeneral.PlayButtonClickSound();
        m_CircleProcessBarAnimation.Rewind();
        var clock = m_PlayTaskControl.PiecesTimeTextControl;
        // The check-out time moves later by the seconds paused, because the task stood still
        // meanwhile.
        clock.SetCheckOutText(clock.CheckOutDateTime.AddSeconds(m_PlayPauseTimeData));

        Node.Active = false;
        m_PlayTaskControl.BIsPause = false;
        SingletonFunctionManager.Instance.BackButtonAction = m_PreviousBackButtonAction;
        m_TimePlaySceneManager.SetState(TimePlaySceneManager.ERoutinePlayState.PlayTask);
    }

    protected override void OnShown()
    {
        m_CircleProcessBarAnimation.Play();
        m_PlayPauseTimeData = 0;
        // Raising this flag stores the played seconds, from which StatePlay later resumes the
        // timer.
        m_PlayTaskControl.BIsPause = true;
        m_PauseTaskNameText.Value = m_TimePlaySceneManager.PlayedTask.TaskName;
        // Read before it is replaced, so that StopPause can put it back.
        m_PreviousBackButtonAction = SingletonFunctionManager.Instance.BackButtonAction;
        SingletonFunctionManager.Instance.BackButtonAction = () => StopPause(false);
        EffectController.Instance.EndAllEffect();
        StartSequence(CountDown());
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            m_BackgroundTime = Clock.UtcNow;
        else
            m_PlayPauseTimeData += Math.Max(0, (int)(Clock.UtcNow - m_BackgroundTime).TotalSeconds);
    }

    IEnumerator CountDown()
    {
        for (var (fraction, hasWarned) = (0d, false); SecondsLeft > 0;)
        {
            m_FillOutImage.FillAmount = (float)((fraction + m_PlayPauseTimeData) / TotalSeconds);
            SetPauseTimeText();
            // Strictly below five, so the warning sounds once, at four seconds left or fewer.
            if (SecondsLeft < WarningSeconds && !hasWarned)
            {
                hasWarned = true;
                SoundManager.Instance.PlaySE(SoundList.LOGO);
            }
            yield return Wait.NextFrame;
            for (fraction += Time.Delta; fraction >= 1; fraction--)
                m_PlayPauseTimeData++;
        }
        StopPause(false);
    }
}
