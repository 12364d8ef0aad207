/*
 * Serves two uses with one wheel. Both Start methods go through Open, which copies the task's
 * look, turns the wheel to the given minutes and binds the finish button to the matching End
 * method. That method goes through Finish, which hands the wheel's minutes to the scene manager or
 * to the control that makes own tasks, then closes the panel.
 */
namespace Nubo.App;

/// <summary>The wheel that sets the minutes of a routine's task, or of an own task that is being made.</summary>
public sealed class TaskTimerScrollControl : LobbyPanel
{
    public const int MostMinutes = 60;

    public required Button m_FinishSetting;
    public required PickerWheel m_TimerPickerScrollRect;
    public required TaskInfomation_P m_TaskImageData;
    public MakeMyTaskControl? m_MakeMyTaskControl;

    int m_TaskDataIndex;
    int m_TaskTime;
    /// <summary>
    /// An own task's wheel opens at 5 minutes the first time, and afterwards at the minutes
    /// confirmed last.
    /// </summary>
    int m_CustomTaskTime = 5;

    /// <summary>
    /// The wheel counts from 0 and minutes from 1, so index 4 means 5 minutes; SetTimerScroll takes
    /// the 1 off again.
    /// </summary>
    int ChosenMinutes => m_TimerPickerScrollRect.SelectedIndex + 1;

    public void StartSetTaskTimer(TaskInfomation_P task, int taskDataIndex, int taskTime)
    {
        m_TaskDataIndex = taskDataIndex;
        Open(task, task.TaskData.TaskName, taskTime, () => EndSetTaskTimer(isChange: true));
    }

    public void StartSetCustomTaskTimer(TaskInfomation_P task) =>
        Open(task, "", m_CustomTaskTime, () => EndSetCustomTaskTimer(isChange: true));

    public void SetTimerScroll() => m_TimerPickerScrollRect.ScrollTo(m_TaskTime - 1);

    public void EndSetTaskTimer(bool isChange) =>
        Finish(isChange, minutes => m_TimeLobbySceneManager.EditTaskTime(m_TaskDataIndex, minutes));

    public void EndSetCustomTaskTimer(bool isChange) => Finish(isChange, minutes =>
    {
        m_CustomTaskTime = minutes;
        m_MakeMyTaskControl?.SaveCustomTaskTime(minutes);
    });

    void Open(TaskInfomation_P task, string name, int minutes, Action confirm)
    {
        Node.Active = true;
        m_TaskTime = minutes;
        m_TaskImageData.SetTaskInfomationImageCopy(task);
        m_TaskImageData.SetTaskName(name);
        m_TaskImageData.m_TaskNameText.SafeSetActive(name != "");
        SetTimerScroll();
        m_FinishSetting.SetClickEvent(confirm);
    }

    void Finish(bool isChange, Action<int> apply)
    {
        if (isChange)
        {
            NuboGeneral.PlayButtonClickSound();
            apply(ChosenMinutes);
        }

        Close();
    }
}
