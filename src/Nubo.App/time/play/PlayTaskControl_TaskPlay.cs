/*
 * Counts a task's played seconds and moves it through its phases until the child completes it or
 * the screen is hidden. StatePlay loads the task and starts RunTimer, which gathers frame time and
 * calls CountSecond for each whole second; time spent in the background is added in one step by
 * OnAppPause. Phase changes go to SetTaskPlayState, which updates the display and sound. A pause
 * survives a reset because the played seconds wait in m_PlayTaskTimeData_BeforePause until the
 * next StatePlay. EndState writes the result into the task before the FinishTask state takes over.
 */
namespace Nubo.App;

/// <summary>Runs one task against its timer: time left, then half a minute of grace, then over time.</summary>
public sealed partial class PlayTaskControl_TaskPlay : TaskPlay_P
{
    /// <summary>For this long a task can be left without losing stars.</summary>
    const int CancelSeconds = 10;
    const int CountdownSeconds = 10;
    const int m_OnTimeStayTime = RoutineData.TaskData.GraceSeconds;

    static readonly PerGame<PlayTaskControl_TaskPlay?> instance = new();

    public required Button m_PreviousButton;
    public required Node m_StatusButtonGroup;
    public required Node m_CancelButtonObject;
    public required Text m_CancelButtonText;
    public required Node m_CompleteButtonObject;
    public required PiecesTimeTextControl m_PiecesTimeTextControl;
    public required TimeTutorial m_TimePlayTutorial;

    int m_TaskTimeData;
    int m_PlayTaskTimeData;
    int m_PlayTaskTimeData_BeforePause;
    bool m_BIsPlay;
    bool m_BIsPause;
    EPlayTaskState m_PlayTaskState;
    DateTime? m_BackgroundTime;

    public enum EPlayTaskState { DuringTimePlay, OnTimePlay, OverTimePlay }

    /// <summary>
    /// A control that is no longer alive reads as null, for which GetTaskNotification answers
    /// false.
    /// </summary>
    public static PlayTaskControl_TaskPlay? Instance => instance.Value.IsAlive() ? instance.Value : null;

    public EPlayTaskState PlayTaskState => m_PlayTaskState;

    /// <summary>Played seconds.</summary>
    public int PlayTaskTime => m_PlayTaskTimeData;

    public PiecesTimeTextControl PiecesTimeTextControl => m_PiecesTimeTextControl;

    /// <summary>Setting it keeps the played seconds for the next start.</summary>
    public bool BIsPause
    {
        get => m_BIsPause;
        set
        {
            m_BIsPause = value;
            // Lowering the flag must leave the stored seconds alone: StatePlay takes them up and
            // then zeroes them, so that the next task starts from nothing.
            if (value)
                m_PlayTaskTimeData_BeforePause = m_PlayTaskTimeData;
        }
    }

    /// <summary>
    /// Goes below zero once time is up: a 300-second task played for 312 gives -12. The grace and
    /// the over time are both measured from this.
    /// </summary>
    int SecondsLeft => m_TaskTimeData - m_PlayTaskTimeData;
    Action m_PopupAction => m_TimePlaySceneManager.ConfirmQuit;

    /// <summary>When the task's time is up, and a minute earlier if that is still ahead. False unless time is running down.</summary>
    public static bool GetTaskNotification(out string taskName, out DateTime alarmTimeForNotification, out DateTime? timePreOverTime)
    {
        (taskName, alarmTimeForNotification, timePreOverTime) = ("", default, null);
        if (Instance is not { m_BIsPlay: true, m_PlayTaskState: EPlayTaskState.DuringTimePlay, SecondsLeft: > 0 and var left } timer)
            return false;
        taskName = timer.m_TimePlaySceneManager.PlayedTask.TaskName;
        // Notices name a minute of the day, as the routine reminders do: 3 min 20 s left at 10:00:00 is time up at 10:03.
        var end = Clock.Now.AddSeconds(left);
        alarmTimeForNotification = StartOfMinute(end);
        // With 200 seconds left at 10:00:00 the end is 10:03:20, so the early notice falls at
        // 10:02. At 60 seconds or fewer that moment is not ahead any more, hence null.
        timePreOverTime = left > 60 ? StartOfMinute(end.AddMinutes(-1)) : null;
        return true;
    }

    static DateTime StartOfMinute(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerMinute));

    public static bool GetTaskNotification(out string taskName, out DateTime alarmTimeForNotification) =>
        GetTaskNotification(out taskName, out alarmTimeForNotification, out _);

    public override void StatePlay()
    {
        m_TimePlayTutorial.ShowIfUnread();
        base.StatePlay();

        var card = m_TimePlaySceneManager.CurrentPlayTaskInfomation!;
        ShowTask(card);
        (m_PlayTaskTimeData, m_PlayTaskTimeData_BeforePause) = (m_PlayTaskTimeData_BeforePause, 0);
        m_TaskTimeData = card.TaskData.TaskTime * 60;
        SetTaskTimeText();
        // A task resumed after more than ten played seconds must show the complete button at once,
        // not after the next second.
        UpdateCancelWindow();
        // Set before the sequence starts, as RunTimer loops only while this holds.
        m_BIsPlay = true;
        StartSequence(RunTimer());
    }

    public override void ResetStateOrNull()
    {
        m_PreviousButton.SetClickEvent(() => m_TimePlaySceneManager.BackToTimeLobbyScene(false));
        m_TimePlaySceneManager.LetBackKeyLeave();
        m_PlayTaskState = EPlayTaskState.DuringTimePlay;
        m_TaskTimeData = m_PlayTaskTimeData = 0;
        m_BIsPlay = m_BIsPause = false;
        m_StatusButtonGroup.Active = m_CancelButtonObject.Active = true;
        m_CompleteButtonObject.Active = false;
        // The number repeats CancelSeconds by hand, so the two must be changed together.
        m_CancelButtonText.Value = "Cancel (10)";
        ResetDisplay();
    }

    public void CompleteTaskPlay()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Time_Play_FinishTask);
        EndState();
    }

    public override void EndState()
    {
        m_StarContainerBarObject.Active = true;
        // Written before the state changes, because the finish screen adds up PlayTime over the
        // finished tasks and saves the routine.
        WriteResult(m_TimePlaySceneManager.PlayedTask);
        // Finishing 40 seconds early moves the check-out time 40 seconds back; finishing 25
        // seconds late moves it 25 forward.
        m_PiecesTimeTextControl.SetCheckOutText(m_PiecesTimeTextControl.CheckOutDateTime.AddSeconds(-SecondsLeft));
        m_TimePlaySceneManager.SetState(TimePlaySceneManager.ERoutinePlayState.FinishTask);
    }

    protected override void OnCreated() => instance.Value = this;

    // However the task ends, its motion and its sounds end with it.
    protected override void OnHidden()
    {
        // Ends RunTimer's loop and makes GetTaskNotification answer false.
        m_BIsPlay = false;
        foreach (var animation in Animations)
            animation.Pause();
        if (SoundManager.HavingInstance)
            ControlSound(false);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            m_BackgroundTime = Clock.UtcNow;
            return;
        }

        ControlSound(false);
        // During a pause, PausePlayTaskControl counts the time away as paused time; adding it here
        // too would charge it to the task.
        if (m_BIsPause || m_BackgroundTime is not { } since)
            return;
        // Never negative, so a device clock set back while away cannot take played seconds off.
        m_PlayTaskTimeData += Math.Max(0, (int)(Clock.UtcNow - since).TotalSeconds);
        UpdateCancelWindow();
        SetTaskTimeText();
        // A long sleep can skip the grace: with 290 of 300 seconds played and 50 away, SecondsLeft
        // is -40, which is past a 30-second grace. Each branch starts the sound once, as
        // SetTaskPlayState does so itself.
        if (-SecondsLeft > m_OnTimeStayTime && m_PlayTaskState != EPlayTaskState.OverTimePlay)
            SetTaskPlayState(EPlayTaskState.OverTimePlay);
        else if (SecondsLeft <= 0 && m_PlayTaskState == EPlayTaskState.DuringTimePlay)
            SetTaskPlayState(EPlayTaskState.OnTimePlay);
        else
            StartSound();
    }

    void WriteResult(RoutineData.TaskData task)
    {
        task.PlayTime = m_PlayTaskTimeData;
        task.FinishType = task.PlayTime > task.AllowedSeconds() ? ETaskFinishType.OverTime : ETaskFinishType.OnTime;
    }

    IEnumerator RunTimer()
    {
        var routine = m_TimePlaySceneManager.RoutineData;
        // -1 means that no start has been noted, so a later task or a resume keeps the first time.
        // It is kept as milliseconds since midnight, which fit an int.
        if (routine.StartTimeMs == -1)
            routine.StartTimeMs = (int)Clock.Now.TimeOfDay.TotalMilliseconds;
        SetTaskPlayState(EPlayTaskState.DuringTimePlay);

        // The part below a whole second is carried over, so no time is lost between frames: a
        // frame of 2.3 seconds counts two and keeps 0.3.
        for (var fraction = 0d; m_BIsPlay;)
        {
            // After time is up the bar must stay full, as ShowTimeUp left it.
            if (m_PlayTaskState == EPlayTaskState.DuringTimePlay)
                m_FillTimeProgressImage.FillAmount = (float)((fraction + m_PlayTaskTimeData) / m_TaskTimeData);
            yield return Wait.NextFrame;
            if (m_BIsPause)
                continue;
            for (fraction += Time.Delta; fraction >= 1; fraction--)
                CountSecond();
        }
    }

    void CountSecond()
    {
        m_PlayTaskTimeData++;
        switch (m_PlayTaskState)
        {
            case EPlayTaskState.DuringTimePlay:
                SetTaskTimeText();
                UpdateCancelWindow();
                if (SecondsLeft <= 0)
                    SetTaskPlayState(EPlayTaskState.OnTimePlay);
                else if (SecondsLeft <= CountdownSeconds)
                    CountDown();
                break;
            // Until the grace has run out no case matches, and the second is only counted.
            case EPlayTaskState.OnTimePlay when -SecondsLeft >= m_OnTimeStayTime:
                SetTaskPlayState(EPlayTaskState.OverTimePlay);
                break;
            case EPlayTaskState.OverTimePlay:
                SetOverTimeText();
                break;
        }
    }

    void CountDown()
    {
        // Equality starts the sound on one second only; StartSound covers a timer that comes back
        // further into the countdown.
        if (SecondsLeft == CountdownSeconds)
            SoundManager.Instance.PlayOnTimeBGM(SoundList.COUNTDOWN_10S_TYPE_1, true, true);
        // Odd played seconds are pink and even ones yellow, so the bar blinks once a second.
        m_FillTimeProgressImage.Color = m_PlayTaskTimeData % 2 == 1 ? Constants.PinkColorType_500 : Constants.YellowColorType_500;
    }

    void UpdateCancelWindow()
    {
        // The tenth second still shows Cancel (0); the eleventh swaps the buttons. The check of
        // the cancel button's Active below makes that swap happen once, and from then on leaving
        // asks for confirmation.
        if (m_PlayTaskTimeData <= CancelSeconds)
        {
            m_CancelButtonText.Value = $"Cancel ({CancelSeconds - m_PlayTaskTimeData})";
        }
        else if (m_CancelButtonObject.Active)
        {
            (m_CancelButtonObject.Active, m_CompleteButtonObject.Active) = (false, true);
            SingletonFunctionManager.Instance.BackButtonAction = m_PopupAction;
            m_PreviousButton.SetClickEvent(() =>
            {
                NuboGeneral.PlayButtonClickSound();
                (SingletonFunctionManager.Instance.BackButtonAction = m_PopupAction)();
            });
        }
    }
}
