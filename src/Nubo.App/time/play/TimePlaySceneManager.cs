namespace Nubo.App;

/// <summary>Plays the routine that <see cref="World"/> names, task by task. Every way out leads to the time lobby.</summary>
public sealed partial class TimePlaySceneManager : Component
{
    public required Slider m_TaskProgressBar;
    public required Text m_TaskProgressBarText;
    int m_RoutineFinishCount = 1;
    int m_RoutineTotalCount;
    public required Image m_PasueImage;
    public required Image m_PauseButtonBorderImage;
    public required Image m_PauseButtonCountImage;
    public required Text m_PasueButtonCountText;
    public required PiecesTimeTextControl m_PiecesTimeTextControl;
    public required ShowButtonGroupControl m_ShowButtonGroupControl;
    public required PlayTaskPopupControl m_PlayTaskPopupControl;
    public required FailRoutine_TaskPlay m_FailRoutine_TaskPlay;

    /// <summary>In the order of <see cref="ERoutinePlayState"/>.</summary>
    public required TaskPlay_P[] m_TaskPlayArray;
    ERoutinePlayState m_RoutinePlayState;

    public enum ERoutinePlayState { PreView, PlayTask, FinishTask, FinishRoutine, FailRoutine }

    /// <summary>The lobby's card of the task being played; null once none is left.</summary>
    public TaskInfomation_P? CurrentPlayTaskInfomation { get; private set; }

    public RoutineData RoutineData { get; private set; } = new();

    /// <summary>Whether no unfinished task is left at or after the play index.</summary>
    public bool BIsEndRoutine { get; private set; }

    public RoutineData.TaskData PlayedTask => RoutineData.TaskDataList[PlayTaskIndex];

    static int PlayTaskIndex
    {
        get => World.Instance.PlayTaskIndex;
        set => World.Instance.PlayTaskIndex = value;
    }

    static TaskControl_TaskInfomation? PlayedCard =>
        TaskList_ObjectPooling.Instance.ActiveRoutineTaskList_List[(int)World.Instance.RoutineType].ElementAtOrDefault(PlayTaskIndex);

    public void SetState(ERoutinePlayState state)
    {
        foreach (var panel in m_TaskPlayArray)
            panel.Node.Active = false;
        m_PlayTaskPopupControl.Node.Active = false;
        m_ShowButtonGroupControl.CloseShowButtonGroupDirect(false);

        m_RoutinePlayState = state;
        m_TaskPlayArray[(int)state].StatePlay();
        MgrAlarm.Instance.RescheduleIfAway();
    }

    public void SetCurrentPlayTask() => CurrentPlayTaskInfomation = BIsEndRoutine ? null : PlayedCard;

    /// <summary>Moves the play index forward to the first task that is not finished. It never looks back.</summary>
    public void SetPlayTaskIndex()
    {
        var tasks = RoutineData.TaskDataList;
        var next = tasks.FindIndex(Math.Min(PlayTaskIndex, tasks.Count), task => !task.IsFinish);
        BIsEndRoutine = next < 0;
        PlayTaskIndex = BIsEndRoutine ? tasks.Count : next;
    }

    public void MoveToNextTask()
    {
        PlayTaskIndex++;
        SetPlayTaskIndex();
    }

    public bool GetFinishRoutine() => RoutineData.TaskDataList.All(task => task.IsFinish);

    /// <summary>The bar shows the ordinal of the task now played: two of five finished is 3/5.</summary>
    public void SetRoutineProgressBar(bool firstStart)
    {
        if (firstStart)
            m_RoutineTotalCount = RoutineData.TaskDataList.Count;
        var finished = firstStart ? RoutineData.TaskDataList.Count(task => task.IsFinish) : 1;
        m_RoutineFinishCount = Math.Min(m_RoutineFinishCount + finished, m_RoutineTotalCount);
        m_TaskProgressBar.Value = (float)m_RoutineFinishCount / m_RoutineTotalCount;
        m_TaskProgressBarText.Value = $"{m_RoutineFinishCount}/{m_RoutineTotalCount}";
    }

    public void BackToTimeLobbyScene(bool isSound)
    {
        if (isSound)
            NuboGeneral.PlayButtonClickSound();
        SceneController.Instance.ChangeScene(Constants.LANEK_TIMELOBBY_SCENE);
        SoundManager.Instance.UpdateStateMainBGM();
    }

    public void LetBackKeyLeave() => SingletonFunctionManager.Instance.BackButtonAction = () => BackToTimeLobbyScene(false);

    public void StartShowSoundButtonGroup() => m_ShowButtonGroupControl.SetActiveShowButtonGroup(true, true);

    protected override void OnStart()
    {
        // Opened from a board that was shown before the week turned, it must not play on last week's results.
        DataManager.Instance.StartNewWeekIfDue();
        RoutineData = DataManager.Instance.GetRoutineData(World.Instance.RoutineType);
        playedFrom = RoutineData.DeepCopyDataRoutine();
        SetCurrentPlayTask();
        if (PlayedCard is not { } card)
        {
            // A toast can outlive the task that it announced.
            BackToTimeLobbyScene(false);
            return;
        }

        m_PiecesTimeTextControl.SetCheckInText(Clock.Now);
        var minutesLeft = RoutineData.TaskDataList.Skip(PlayTaskIndex).Sum(task => task.TaskTime);
        m_PiecesTimeTextControl.SetCheckOutText(Clock.UtcNow.AddMinutes(minutesLeft));
        SetRoutineProgressBar(true);
        foreach (var choice in m_ShowButtonGroupControl.Node.FindAll<PlayTaskSoundControl>(includeHidden: true).ToArray())
            choice.FirstSetting(SoundManager.IsBGMAndASOn);
        SetState(ERoutinePlayState.PreView);
        SetPauseButton();
        card.SetActivePlayIconAnimation(false);
    }
}
