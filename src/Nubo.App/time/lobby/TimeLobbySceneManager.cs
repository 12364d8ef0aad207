using ETaskState = Nubo.App.TaskControl_TaskInfomation.ETaskState;

namespace Nubo.App;

/// <summary>
/// The scene in which a child looks at the week of routines and changes it. This file: its pages, and the ways in and out.
/// </summary>
public sealed partial class TimeLobbySceneManager : Component
{
    static readonly PerGame<TimeLobbySceneManager?> instance = new();

    public Node[] m_TimeLobbyStates = [];
    public Button m_PreviousButton = null!;
    public Node m_CanvasRectTransform = null!;
    public WeekDaysList m_WeekDaysList = new();
    public TaskTimerScrollControl m_TaskTimerSettingScroll = null!;
    public AddTaskControl m_AddTaskControl = null!;
    public TimeTutorial m_RoutineListTutorial = null!;
    public TimeTutorial m_EditRoutineTutorial = null!;
    public TimeTutorial m_AddTaskTutorial = null!;

    DateTime m_NowDate;

    /// <summary>Null in other scenes.</summary>
    public static TimeLobbySceneManager? Instance => instance.Value.IsAlive() ? instance.Value : null;

    public ETimeLobbySceneState TimeLobbySceneState { get; private set; }

    static DataManager Cache => DataManager.Instance;
    static TaskList_ObjectPooling Pool => TaskList_ObjectPooling.Instance;

    public void ChangeState(ETimeLobbySceneState state)
    {
        if (state == ETimeLobbySceneState.RoutineList && m_BIsEdit)
            SetSelectedDate();

        // The pages and wheels that work on the edited routine go with it, even when a late reply moves the lobby on under them.
        // They close first, so that the back button and key they hand back are bound again below.
        foreach (var panel in (LobbyPanel[])[m_EditTitleControl, m_RoutineAlarmScrollControl, m_TaskTimerSettingScroll, m_ChangeRoutineControl])
            panel.Close();
        (TimeLobbySceneState, m_TempRoutineData, m_BIsEdit) = (state, null, false);
        SingletonFunctionManager.Instance.BackButtonAction = null;
        foreach (var (i, page) in m_TimeLobbyStates.Index())
            page.Active = i == (int)state;

        // The back key can leave the edit page under its tutorial.
        m_EditRoutineTutorial.Node.Active = false;

        FollowCentredCard();
        CurrentScroller.ClearFocus();
        m_PreviousButton.Node.Active = state != ETimeLobbySceneState.RoutineList;
        RefreshRoutines();
        switch (state)
        {
            case ETimeLobbySceneState.RoutineList:
                EnterRoutineList();
                break;
            case ETimeLobbySceneState.EditRoutine:
                EnterEditPage();
                break;
            default:
                m_AddTaskControl.ClearPicks();
                BindPreviousButton(ETimeLobbySceneState.EditRoutine);
                m_AddTaskTutorial.ShowIfUnread();
                break;
        }
    }

    public void SetEditStateButton()
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(ETimeLobbySceneState.EditRoutine);
    }

    public void SetAddStateButton()
    {
        Analytics.LogEvent(AnalysisTag.Time_EditRoutine_AddTask);
        if (TimeLobbySceneState == ETimeLobbySceneState.EditRoutine)
        {
            OnEditSaveButtonClicked(resetSelectedDate: false, ETimeLobbySceneState.AddTask);
            return;
        }

        NuboGeneral.PlayButtonClickSound();
        ChangeState(ETimeLobbySceneState.AddTask);
        BindPreviousButton(ETimeLobbySceneState.RoutineList);
    }

    public void OnTimeReportButtonClick()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Time_RoutineList_TimeReport);
        ResetAllObjectPoolingObjects(() => SceneController.Instance.ChangeScene(Constants.LANEK_REPORT_SCENE));
    }

    /// <summary>Starts one of today's routines at a task, whichever weekday the board shows.</summary>
    public void Play(int taskIdx, ERoutineType type)
    {
        if (taskIdx < 0)
            return;

        LeaveEdits(() =>
        {
            SelectWeekday(Clock.Now.DayOfWeek);
            ResetAllObjectPoolingObjects(() =>
            {
                (World.Instance.PlayTaskIndex, World.Instance.RoutineType) = (taskIdx, type);
                SceneController.Instance.ChangeScene(Constants.LANEK_TIMEPLAY_SCENE);
            });
        });
    }

    public void ResetAllObjectPoolingObjects(Action? action) => Pool.MoveAllObjects(action);

    public void SelectWeekday(DayOfWeek day)
    {
        Cache.GetRoutineDataList(day);
        Cache.DayOfWeekSelected = day;
        SetSelectedDate();
    }

    public void UpdateTimeReportData() => TimeReportUpload.Refresh();

    protected override void OnCreated()
    {
        instance.Value = this;
        var shell = SingletonFunctionManager.Instance;
        shell.SetToastMessage("Nubo app close when you click one more time!");
        shell.BackButtonAction = () => shell.ActiveToastBar(active: true, quit: true);

        m_NowDate = Clock.Now;
        Cache.StartNewWeekIfDue();
        SelectWeekday(m_NowDate.DayOfWeek);
        Pool.SetActiveTaskList();
        m_EditSaveButton.SetClickEvent(() => OnEditSaveButtonClicked(resetSelectedDate: true, ETimeLobbySceneState.RoutineList));
        if (World.Instance.BIsTablet)
            FitTablet();
        UpdateTimeReportData();
        BackendClient.Current.Outbox.Merged += OnMerged;
        ReadWeek();
    }

    protected override void OnStart()
    {
        CreateRoutineCards();
        StartSequence(BuildBoard());
        m_RoutineListTutorial.ShowIfUnread();
    }

    protected override void OnUpdate()
    {
        UpdatePassTaskButton();

        // Left open overnight, the board would offer yesterday's tasks, and perhaps last week's results.
        if (m_NowDate.Date != Clock.Today && TimeLobbySceneState == ETimeLobbySceneState.RoutineList)
        {
            m_NowDate = Clock.Now;
            SceneController.Instance.ChangeScene(Constants.LANEK_TIMELOBBY_SCENE);
        }
    }

    // However the scene is left, the cards are safe in the pool afterwards and show what is saved, not what was being edited.
    protected override void OnHidden()
    {
        if (!TaskList_ObjectPooling.HavingInstance || !DataManager.HavingInstance)
            return;

        Pool.MoveAllObjects();
        Pool.SetActiveTaskList();
    }

    void EnterRoutineList()
    {
        Pool.ChangeTaskState(CurrentRoutineTypeIndex, ETaskState.RoutineList);
        Pool.SetPlayActiveTaskTweeningAnimation(CurrentRoutineTypeIndex, play: false);
        Pool.MoveGroup(CurrentRoutineTypeIndex, CurrentScroller.List);

        // Deleting an own task can change the other two routines as well.
        m_RoutineControlObjectList.ForEach(card =>
            card.PointSizeScrollViewControl.FirstSetting(() => card.SetTaskListPosition(isDirect: true)));
    }

    void BindPreviousButton(ETimeLobbySceneState page) => m_PreviousButton.SetClickEvent(() =>
    {
        NuboGeneral.PlayButtonClickSound();
        ChangeState(page);
    });

    /// <summary>Writes the week and uploads it behind the loading circle. A failure shows its popup and leaves the file written.</summary>
    public void SaveWeek(Action? afterUpload = null)
    {
        Cache.Save_TimeRoutineData();
        TotalUIController.StartLoading();
        PlayfabManager.PlayFab.UpdateUserDataTitle(Constants.TIMEROUTINEDATA, Cache.LoadString_TimeRoutineData(), _ =>
        {
            TotalUIController.EndLoading();
            UpdateTimeReportData();
            if (!IsDestroyed)
                afterUpload?.Invoke();
        });
    }

    void FitTablet()
    {
        var grid = EditList.Get<GridGroup>();
        grid.Padding = grid.Padding with { Left = grid.Padding.Left + 45, Right = grid.Padding.Right + 45 };
        foreach (var arrow in m_Arrows)
            arrow.AnchoredPosition -= new Vector2(0, 20);
    }
}
