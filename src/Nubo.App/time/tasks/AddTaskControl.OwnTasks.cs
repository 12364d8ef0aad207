/*
 * Runs the menu of own tasks and their deletion, which is collected first and applied on saving.
 * Each delete tap hides a tile, takes it out of m_TempCustomTaskList and notes its task in
 * m_DeletedTaskList. OnSaveDeleteMyTaskClicked then removes those tasks from the tiles, the picks
 * and the cached data. Leaving by the arrow drops the notes, and OnShown brings the hidden tiles
 * back.
 */
namespace Nubo.App;

// The menu of own tasks, and the mode in which they are deleted.
public sealed partial class AddTaskControl
{
    public required TaskTimerScrollControl m_TaskTimerSettingScroll;

    /// <summary>They pale the categories whose tasks cannot be deleted.</summary>
    public required Node[] m_DeleteModeVeils;

    readonly List<RoutineData.TaskData> m_DeletedTaskList = [];

    /// <summary>The own tasks that are not marked for deletion.</summary>
    List<AddTaskContorl_TaskInfomation> m_TempCustomTaskList = [];
    bool m_BIsDeleteCustomTaskState;

    public bool BIsDeleteCustomTaskState => m_BIsDeleteCustomTaskState;

    public void OnMyTaskButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_DeleteMyTaskButton.Interactable = m_CustomTaskList.Count > 0;
        m_MyTaskPopupObject.Active = true;
    }

    public void OnCancelButtonClicked() => ClickAndCloseMenu();

    public void OnMakeMyTaskClicked()
    {
        ClickAndCloseMenu();
        Analytics.LogEvent(AnalysisTag.Time_AddTask_MakeNewTask);
        m_AddRoutineTaskControl.ChangeState(AddRoutineTaskControl.EAddTaskState.MakeMyTask);
    }

    public void OnDeleteMyTaskClicked()
    {
        ClickAndCloseMenu();
        SetDeleteMode(true);
        m_AddRoutineTaskControl.LetBackArrowAsk(() =>
        {
            SetDeleteMode(false);
            m_AddRoutineTaskControl.Leave();
        });
    }

    public void OnDeleteTaskButtonClicked(RoutineData.TaskData task)
    {
        // A task that is already marked is no longer in the list, so a second tap on it does
        // nothing.
        if (m_TempCustomTaskList.Find(item => item.TaskData.TaskId == task.TaskId) is not { } item)
            return;
        item.Node.Active = false;
        m_TempCustomTaskList.Remove(item);
        m_DeletedTaskList.Add(task);
    }

    public void OnSaveDeleteMyTaskClicked()
    {
        ClickAndCloseMenu();
        // Tiles missing from the temporary list are the marked ones: with A, B and C listed and B
        // marked, Except gives B. ToList is needed because the loop removes from the list that
        // Except reads.
        foreach (var item in m_CustomTaskList.Except(m_TempCustomTaskList).ToList())
        {
            m_CustomTaskList.Remove(item);
            // A deleted task may have been picked before, and a destroyed tile must not stay among
            // the picks.
            m_TempAddTaskList.Remove(item);
            item.Node.Destroy();
        }
        foreach (var task in m_DeletedTaskList)
        {
            Cache.TimeRoutineData.CustomTaskDataList.TaskDataList.RemoveAll(own => own.TaskId == task.TaskId);
            Cache.DeleteTaskData(task.TaskId);
        }

        // The routines have lost the tasks whether or not the upload succeeds, so their cards don't wait for it.
        TaskList_ObjectPooling.Instance.SetActiveTaskList();
        m_TimeLobbySceneManager.SaveWeek();
        // This comes after the loop over m_DeletedTaskList, since it empties that list. It also
        // renumbers the remaining picks.
        SetDeleteMode(false);
        m_AddRoutineTaskControl.LetBackArrowLeave();
    }

    public void SetCustomTaskObject(CustomTaskDataList.CustomTaskData task)
    {
        var item = NewItem(task.ToTask(), $"(AddTaskItem) {task.TaskName} (CustomTask_{Math.Abs(task.TaskId)})");
        m_CustomTaskList.Add(item);
        // A new tile must join both lists, or the next save would take it for one marked for
        // deletion.
        m_TempCustomTaskList.Add(item);
    }

    public void UpdateCustomTaskState() => ShowPicks();

    public void SetCustomTaskTime(TaskInfomation_P preview) => m_TaskTimerSettingScroll.StartSetCustomTaskTimer(preview);

    void ClickAndCloseMenu()
    {
        NuboGeneral.PlayButtonClickSound();
        m_MyTaskPopupObject.Active = false;
    }

    void SetDeleteMode(bool on)
    {
        m_DeletedTaskList.Clear();
        m_SaveDeleteBar.Active = m_BIsDeleteCustomTaskState = on;
        m_CreateCustomButtonObject.Active = m_MyTaskMenuButtonObject.Active = !on;
        m_CustomTaskList.ForEach(item => item.SetActiveDeleteButton(on));
        Array.ForEach(m_DeleteModeVeils, veil => veil.Active = on);
        // ShowPicks reads the flag set above, so it has to run after it.
        ShowPicks();
    }
}
