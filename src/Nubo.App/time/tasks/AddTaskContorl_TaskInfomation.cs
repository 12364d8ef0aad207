/*
 * Shows one task as a tile and passes taps on to its AddTaskControl. A tap does not mark the tile
 * directly: the control changes its list of picks, then calls SetPickObjectState or ResetAddTask
 * on its tiles. Those two set m_BIsSelect, which decides whether the next tap picks or puts back.
 */
namespace Nubo.App;

/// <summary>One task of the add-task page, which a tap picks or puts back.</summary>
public sealed class AddTaskContorl_TaskInfomation : TaskInfomation_P
{
    public required Image m_BackgroundImage;
    public required Node m_PickObject;
    public required Text m_PickObjectText;
    public required Node m_UpperLineObject;
    public required Node m_DeleteButtonObject;
    public required Text m_MinutesText;
    public required AddTaskControl m_AddTaskControl;
    public required TweenAnimation m_TweeningAnimation;
    public required Node m_TaskNameRectTransform;

    bool m_BIsSelect;
    ETaskType m_AddTaskType = ETaskType.None;

    /// <summary>
    /// An index into the control's m_CategoryObjectList, so it is read only after SetTaskData has
    /// replaced the initial None.
    /// </summary>
    public int AddTaskTypeIndex => (int)m_AddTaskType;

    public void SetTaskData(RoutineData.TaskData task)
    {
        SetTaskData(task, taskNameBigSize: false);
        SetTaskType(task.TaskType);
        m_MinutesText.Value = $"{task.TaskTime} min";
    }

    public void SetTaskType(string type) => m_AddTaskType = TaskCategory.Parse(type);

    public void ClickAddTask(bool isSound)
    {
        if (isSound)
            NuboGeneral.PlayButtonClickSound();
        // While own tasks are being deleted a tap still clicks, but leaves the picks alone.
        if (m_AddTaskControl.BIsDeleteCustomTaskState)
            return;

        if (m_BIsSelect)
            m_AddTaskControl.RemoveTempAddList(this);
        else
            m_AddTaskControl.AddTempAddList(this);
    }

    public void DeleteCustomTask()
    {
        NuboGeneral.PlayButtonClickSound();
        m_AddTaskControl.OnDeleteTaskButtonClicked(TaskData);
    }

    public void SetPickCountText(int number) => m_PickObjectText.Value = $"{number}";

    public void SetPickObjectState(int number)
    {
        SetPickCountText(number);
        ShowPicked(true);
    }

    public void ResetAddTask() => ShowPicked(false);

    public void SetActiveUpperLine(bool active) => m_UpperLineObject.Active = active;

    public void SetActiveDeleteButton(bool active)
    {
        m_DeleteButtonObject.Active = active;
        m_TweeningAnimation.Kill();
        // A tween killed halfway can leave the disc tilted, so it is set upright before the wiggle
        // starts again or stays off.
        m_TweeningAnimation.Node.Rotation = 0;
        if (active)
            m_TweeningAnimation.Play();
    }

    protected override void SetNameBox(Vector2 size) => m_TaskNameRectTransform.Width(size.X);

    void ShowPicked(bool picked)
    {
        // One assignment sets both the badge and the flag, so what is seen and what ClickAddTask
        // reads cannot differ.
        m_PickObject.Active = m_BIsSelect = picked;
        SetActiveUpperLine(picked);
        m_BackgroundImage.Color = picked ? Constants.LanekPinkColorType_2 : Constants.WhiteColorType;
    }
}
