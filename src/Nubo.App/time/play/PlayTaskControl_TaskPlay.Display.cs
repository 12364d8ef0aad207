/*
 * Draws and sounds the three phases of the timer: time running down, the grace once it is up, and
 * over time. SetTaskPlayState records the phase first, because the background and StartSound are
 * chosen by it, then swaps the visible groups and starts the animations that belong to the phase.
 * The time texts are worked out from SecondsLeft, which falls below zero after time is up, so the
 * counters must be updated before these methods are called. ResetDisplay returns the bar and the
 * animations to their start for the next run.
 */
namespace Nubo.App;

// How each phase of the timer looks and sounds.
public sealed partial class PlayTaskControl_TaskPlay
{
    public required Image m_BackgroundImage;
    public required Image m_TaskBackgroundImage;
    public required Node m_BackgroundNuboObjectGroup;
    public required Node m_BackgroundFizzetObjectGroup;
    public required Node m_StarContainerBarObject;
    public required Node m_DuringTimeStateObject;
    public required TaskInfomation_P m_TaskInfomation;
    public required Image m_FillTimeProgressImage;
    public required Text m_TaskNameText;
    public required Image m_StarImage;
    public required Image m_MoneyImage;
    public required Text m_RewardAmountText;
    public Color m_DuringTimeTimeTextColor = Theme.Purple;
    public required Text m_DuringTimeStateTimeText;
    public required Text m_DuringTimeStateTimeSubText;
    public required Text m_OverTimeTaskName;
    public required Text m_TimeUpText;
    public required Node m_OnTimeStateObject;
    public required Node m_OverTimeTextGroupObject;
    public Color m_OverTimeTextColor = Tone.Rose.Ink;
    public required Text m_OverTimeText;
    public required Text m_OverTimeSubText;
    public float m_OverTimeTextMimumWidth = 370;
    public required TweenAnimation m_TimerAnimation;
    public required TweenAnimation m_ClockAnimation;
    public required TweenAnimation[] m_NuboAniamtionArray;
    public required TweenAnimation[] m_FizzetAniamtionArray;

    Node m_OverTimeTextRectTransform => m_OverTimeText.Node;
    Node m_OverTimeSubTextRectTransform => m_OverTimeSubText.Node;
    /// <summary>
    /// Pausing at time up or on hiding, and rewinding on reset, go through this list. An animation
    /// left out of it would run on through those steps.
    /// </summary>
    TweenAnimation[] Animations => [m_TimerAnimation, m_ClockAnimation, .. m_NuboAniamtionArray, .. m_FizzetAniamtionArray];

    public void SetTaskPlayState(EPlayTaskState state)
    {
        m_PlayTaskState = state;
        m_DuringTimeStateObject.Active = m_StarContainerBarObject.Active = state == EPlayTaskState.DuringTimePlay;
        m_OnTimeStateObject.Active = state != EPlayTaskState.DuringTimePlay;
        m_BackgroundNuboObjectGroup.Active = m_TimeUpText.Node.Active = state == EPlayTaskState.OnTimePlay;
        m_BackgroundFizzetObjectGroup.Active = m_OverTimeTextGroupObject.Active = state == EPlayTaskState.OverTimePlay;
        SetBackgroundImage();

        if (state == EPlayTaskState.DuringTimePlay)
            m_TimerAnimation.Restart();
        else
            ShowTimeUp(state == EPlayTaskState.OnTimePlay ? m_NuboAniamtionArray : m_FizzetAniamtionArray);
        StartSound();
    }

    public void SetBackgroundImage()
    {
        // Over time greys the outer background alone; the task's own background keeps the colour
        // that the routine type gave it.
        if (m_PlayTaskState == EPlayTaskState.OverTimePlay)
        {
            m_BackgroundImage.Color = Constants.GrayColorType_200;
            return;
        }
        m_BackgroundImage.Color = m_TaskBackgroundImage.Color = m_TimePlaySceneManager.RoutineData.RoutineType switch
        {
            ERoutineType.Morning => Constants.LanekMintColorType_1,
            ERoutineType.Afternoon => Constants.LanekSkyColorType_1,
            _ => Constants.LanekPinkColorType_1,
        };
    }

    public void SetTaskTimeText() =>
        ShowTime(m_DuringTimeStateTimeText, m_DuringTimeStateTimeSubText, SecondsLeft, m_DuringTimeTimeTextColor);

    public void SetOverTimeText()
    {
        // Seconds past the grace, not past the task's time. With a 300-second task, 30 seconds of
        // grace and 345 seconds played, SecondsLeft is -45, so 45 - 30 = 15 is shown as 00 : 15.
        // Within the grace the result is negative and ShowTime shows zero.
        ShowTime(m_OverTimeText, m_OverTimeSubText, -SecondsLeft - m_OnTimeStayTime, m_OverTimeTextColor);
        m_OverTimeTextRectTransform.Width = Math.Max(m_OverTimeText.PreferredWidth, m_OverTimeTextMimumWidth);
        // The edge text takes the same size as the digits, so that the two layers stay aligned
        // when the minutes grow wider.
        m_OverTimeSubTextRectTransform.Size = m_OverTimeTextRectTransform.Size;
    }

    public void ControlSound(bool isTurnOn)
    {
        if (isTurnOn)
        {
            StartSound();
            return;
        }
        // Both channels are stopped whatever the phase, since the countdown plays over the
        // routine's music while time is running down.
        SoundManager.Instance.StopSubBGM();
        SoundManager.Instance.StopOnTimeBGM();
    }

    public void StartSound()
    {
        var sound = SoundManager.Instance;
        switch (m_PlayTaskState)
        {
            case EPlayTaskState.DuringTimePlay:
                sound.PlayRoutineTimerSound(m_TimePlaySceneManager.RoutineData);

                // After a break or a sleep the timer can come back inside the countdown, past the second that starts it.
                if (SecondsLeft is > 0 and <= CountdownSeconds)
                    sound.PlayOnTimeBGM(SoundList.COUNTDOWN_10S_TYPE_1, true, true);
                break;
            case EPlayTaskState.OnTimePlay:
                // SecondsLeft is zero or negative here, so the sum is the grace still to run: 12
                // seconds after time is up, 30 - 12 = 18. Coming back to the app in mid-grace
                // therefore passes the shorter time.
                sound.PlayContinuityOnTimeBGM([SoundList.ONTIME_ALARM_3S, SoundList.ONTIME_BGM], [m_OnTimeStayTime + SecondsLeft]);
                break;
            case EPlayTaskState.OverTimePlay:
                sound.PlayOnTimeBGM(SoundList.ONTIME_BGM, false, true);
                Analytics.LogEvent(AnalysisTag.Time_Play_OverTime);
                break;
        }
    }

    // The two texts lie on top of one another: the lower one gives the digits their white edge.
    static void ShowTime(Text digits, Text edge, int time, Color color)
    {
        // Negative times count as zero, so a late frame or a long sleep cannot put a minus sign on
        // the clock. 125 seconds become 02 : 05.
        var (minutes, seconds) = Math.DivRem(Math.Max(0, time), 60);
        var tag = $"<color='#{color.ToHex()[..6]}'>";
        digits.Color = color;
        digits.Value = $"{tag}{minutes:00}</color> : {tag}{seconds:00}</color>";
        // The tags are the reverse of those above: only the colon takes the phase's colour, which
        // leaves the edge's own colour to the digits.
        edge.Value = $"{minutes:00} {tag}:</color> {seconds:00}";
    }

    void ShowTask(TaskInfomation_P card)
    {
        var task = card.TaskData;
        m_TaskInfomation.SetTaskInfomationImageCopy(card);
        m_TaskNameText.Value = m_OverTimeTaskName.Value = task.TaskName;
        m_StarImage.Node.Active = task.RewardType == ERewardType.Star;
        m_MoneyImage.Node.Active = task.RewardType == ERewardType.Money;
        m_RewardAmountText.Value = $"{task.RewardAmount}";
    }

    void ShowTimeUp(TweenAnimation[] mascots)
    {
        m_FillTimeProgressImage.FillAmount = 1;
        SetOverTimeText();
        // Everything is paused before the clock and the chosen mascots start, so the timer's
        // motion and the mascots of the phase before do not play on.
        foreach (var animation in Animations)
            animation.Pause();
        m_ClockAnimation.Play();

        // Built afresh, so that each draws its own delay and pace.
        foreach (var mascot in mascots)
        {
            mascot.Rebuild();
            mascot.Play();
        }
    }

    void ResetDisplay()
    {
        (m_FillTimeProgressImage.FillAmount, m_FillTimeProgressImage.Color) = (0, Constants.YellowColorType_500);
        foreach (var animation in Animations)
            animation.Rewind();
        // Relies on both counters having been zeroed already: the time past the grace is then
        // negative, and the text returns to 00 : 00.
        SetOverTimeText();
    }
}
