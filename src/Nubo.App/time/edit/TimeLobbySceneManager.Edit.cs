using ETaskState = Nubo.App.TaskControl_TaskInfomation.ETaskState;

namespace Nubo.App;

// The edit page. Every change, picked tasks too, goes to the working copy alone, so any way out but saving leaves the week as it was.
public sealed partial class TimeLobbySceneManager
{
    public Text m_EditTitleText = null!;
    public Text m_RoutineTitleText = null!;
    public PiecesTimeTextControl m_RoutinePiecesTimeTextControl = null!;
    public Button m_EditSaveButton = null!;
    public Text m_EditSaveButtonText = null!;
    public Button m_DiscardButton = null!;
    public ScrollView m_EditScrollRect = null!;
    public Node m_EmptyEditList = null!;
    public TaskInfomation_P m_TempTaskMoveObject = null!;
    public RoutineAlarmScrollControl m_RoutineAlarmScrollControl = null!;
    public EditTitleControl m_EditTitleControl = null!;
    public float m_EditScrollSpeed = 0.015f;
    public float m_EditScrollScrollUpOffset = 300;
    public float m_EditScrollBottomMoveMargin = 300;

    RoutineData? m_TempRoutineData;

    // The routine as the week held it when the working copy was taken.
    RoutineData m_EditedFrom = new();
    TimeLobbyObjectControl? m_TimedCard;
    bool m_BIsEdit;

    /// <summary>The working copy, which lives as long as the edit page shows.</summary>
    public RoutineData TempRoutineData => m_TempRoutineData ?? throw new InvalidOperationException("No routine is being edited.");

    public TaskInfomation_P TempTaskMoveObject => m_TempTaskMoveObject;
    public bool BIsEdit => m_BIsEdit;

    /// <summary>How many more tasks the current routine can take.</summary>
    public int RoomLeft => Math.Max(0, TaskList_ObjectPooling.m_LimitTaskCount - m_RoutineData.TaskDataList.Count);

    Node EditList => m_EditScrollRect.Content;
    List<RoutineData.TaskData> EditedTasks => TempRoutineData.TaskDataList;

    public void SetEditSaveButton(bool isEdit)
    {
        m_BIsEdit = isEdit;
        m_EditSaveButtonText.Value = isEdit ? "Save" : "OK";
        m_PreviousButton.Node.Active = !isEdit;
        m_DiscardButton.Node.Active = isEdit;
    }

    public void SetEditAlarmTimeText() => m_RoutinePiecesTimeTextControl.ShowPlan(TempRoutineData);

    public void StartTaskTimer(TaskControl_TaskInfomation card, int taskIndex)
    {
        var onEditPage = TimeLobbySceneState == ETimeLobbySceneState.EditRoutine;
        Analytics.LogEvent(onEditPage ? AnalysisTag.Time_Timer_Edit : AnalysisTag.Time_Timer_Routine);
        if (!onEditPage)
            UpdateCurrentTimeLobbyObject(m_TimedCard = card.Node.FindInParents<TimeLobbyObjectControl>() ?? CentredCard);
        m_TaskTimerSettingScroll.StartSetTaskTimer(card, taskIndex, card.TaskData.TaskTime);
    }

    /// <summary>Changes a task's minutes: in the working copy on the edit page, and for good on the board.</summary>
    public void EditTaskTime(int taskIndex, int taskTime)
    {
        if (TimeLobbySceneState == ETimeLobbySceneState.EditRoutine)
        {
            EditCardAt(taskIndex).UpdateTaskTime(taskTime);
            OnTasksEdited();
            return;
        }

        // The ring may have turned to another routine while the wheel was up; the minutes belong to the task that it was opened on.
        UpdateCurrentTimeLobbyObject(m_TimedCard ?? CurrentCard);
        if (m_RoutineData.TaskDataList.ElementAtOrDefault(taskIndex) is not { } task)
            return;
        task.TaskTime = taskTime;
        SaveCurrentRoutine();

        // What is done next, such as passing a task, is done on the routine shown.
        m_TimedCard = null;
        FollowCentredCard();
    }

    public void EditTaskDeleteButton(TaskControl_TaskInfomation card)
    {
        EditedTasks.RemoveAt(card.Node.SiblingIndex);
        Pool.ActiveRoutineTaskList_List[CurrentRoutineTypeIndex].Remove(card);
        card.Hidden().Node.MoveToLast();
        OnTasksEdited();
    }

    public void DragTask() => SetEditSaveButton(true);

    /// <summary>Takes the order of the tasks from the order of their cards.</summary>
    public void UpdateTempRoutineData()
    {
        for (var i = 0; i < Pool.ActiveRoutineTaskList_List[CurrentRoutineTypeIndex].Count; i++)
            EditedTasks[i] = EditCardAt(i).TaskData;
    }

    /// <summary>One step of scrolling while a dragged card is held near an end of the list.</summary>
    public void ControlEditScrollNormalaizedPosition()
    {
        var (copy, position) = (m_TempTaskMoveObject.Node, m_EditScrollRect.VerticalPosition);
        if (copy.AnchoredPosition.Y >= m_EditScrollScrollUpOffset && position < 1)
            m_EditScrollRect.VerticalPosition = Math.Min(1, position + m_EditScrollSpeed);
        else if (copy.WorldPosition.Y <= m_EditScrollBottomMoveMargin && position > 0)
            m_EditScrollRect.VerticalPosition = Math.Max(0, position - m_EditScrollSpeed);
    }

    public void SetActiveTempTaskMoveObject(bool active, TaskInfomation_P card)
    {
        m_TempTaskMoveObject.Node.Active = active;
        if (active)
            m_TempTaskMoveObject.SetTaskInfomationImageCopy(card);
        else
            m_TempTaskMoveObject.Node.AnchoredPosition = Vector2.Zero;
    }

    public void SetMoveTempTaskMask(TaskInfomation_P card) =>
        card.Node.SetParent(m_TempTaskMoveObject.Node.Parent, keepWorldPosition: true);

    public void OnEditTitleButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Time_RoutineList_Edit);
        m_EditTitleControl.Node.Active = true;

        // The working copy's, so that the page doesn't offer back a title that was changed a moment ago.
        m_EditTitleControl.SetTitleText(TempRoutineData.RoutineTitle);
    }

    public void SetRoutineTitleText(string title, bool isChanged)
    {
        m_RoutineTitleText.Value = title;
        if (isChanged)
            SetEditSaveButton(true);
    }

    public void StartSetRoutineAlarm()
    {
        NuboGeneral.PlayButtonClickSound();
        if (m_RoutineData.TaskDataList.Count > 0 || EditedTasks.Count > 0)
            m_RoutineAlarmScrollControl.StartSetRoutineAlarm();
        else
            ToastManager.ShowHint("Add a task first.\nThen pick your time!");
    }

    public void EndSetRoutineAlarm(Action? action)
    {
        SetEditAlarmTimeText();
        action?.Invoke();
        SetEditSaveButton(true);
    }

    public void RepeatDaysOfWeek() => SetEditSaveButton(true);

    public void EditPreviousButtonAction(bool isSound)
    {
        if (isSound)
            NuboGeneral.PlayButtonClickSound();
        if (m_BIsEdit)
            SingletonFunctionManager.Instance.BackButtonAction = () => EditPreviousButtonAction(isSound: false);
        LeaveEdits(() => ChangeState(ETimeLobbySceneState.RoutineList));
    }

    /// <summary>Goes where <paramref name="leave"/> leads: at once, or once "All set?" is answered while edits are unsaved.</summary>
    public void LeaveEdits(Action leave)
    {
        if (m_BIsEdit)
            NuboGeneral.ShowPopup("All set?", "Do you want to leave?", "Leave", "Stay", leave);
        else
            leave();
    }

    /// <summary>Opens the edit page with the picked tasks added to the routine.</summary>
    public void OnSelectTaskButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        var picks = m_AddTaskControl.m_TempAddTaskList.Take(RoomLeft).Select(item => item.TaskData.DeepCopyNewTaskData()).ToList();
        if (picks.Count == 0)
            return;
        if (!NuboGeneral.IsLoggedIn)
        {
            TotalUIController.Instance.ShowSignupPopup(TotalUIController.ESignupState.Time);
            return;
        }

        ChangeState(ETimeLobbySceneState.EditRoutine);
        if (EditedTasks.Count == 0)
            TempRoutineData.AlarmTime = TempRoutineData.AlarmOrDefault();
        EditedTasks.AddRange(picks);
        ShowWorkingCopy();
        SetEditSaveButton(true);
    }

    void EnterEditPage()
    {
        SetEditSaveButton(false);
        (m_TempRoutineData, m_EditedFrom) = (m_RoutineData.DeepCopyDataRoutine(), m_RoutineData.DeepCopyDataRoutine());
        Pool.ChangeTaskState(CurrentRoutineTypeIndex, ETaskState.Edit);
        Pool.MoveGroup(CurrentRoutineTypeIndex, EditList);
        ShowWorkingCopy();
        m_PreviousButton.SetClickEvent(() => EditPreviousButtonAction(isSound: true));
        SingletonFunctionManager.Instance.BackButtonAction = () => EditPreviousButtonAction(isSound: true);
        m_EditRoutineTutorial.ShowIfUnread();
    }

    void ShowWorkingCopy()
    {
        Pool.ShowRoutine(TempRoutineData);
        Pool.SetPlayActiveTaskTweeningAnimation(CurrentRoutineTypeIndex, play: true);
        m_EmptyEditList.Active = EditedTasks.Count == 0;
        m_EditScrollRect.VerticalPosition = 1;
        SetRoutineTitleText(TempRoutineData.RoutineTitle, isChanged: false);
        SetEditAlarmTimeText();
    }

    void OnTasksEdited()
    {
        m_EmptyEditList.Active = EditedTasks.Count == 0;
        SetEditAlarmTimeText();
        SetEditSaveButton(true);
    }

    TaskControl_TaskInfomation EditCardAt(int position) => EditList.Children[position].Get<TaskControl_TaskInfomation>();
}
