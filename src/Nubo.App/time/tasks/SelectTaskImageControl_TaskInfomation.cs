namespace Nubo.App;

/// <summary>One of the pictures that an own task can borrow from the catalogue.</summary>
public sealed class SelectTaskImageControl_TaskInfomation : TaskInfomation_P
{
    public required Image m_BackgroundImage;
    public required Node m_PickObject;
    public required MakeMyTaskControl m_MakeMyTaskControl;

    bool m_BIsSelect;

    /// <summary>The catalogue row whose picture it shows.</summary>
    public int TaskIndex { get; private set; }

    public void SetTaskData(RoutineData.TaskData task)
    {
        SetTaskData(task, taskNameBigSize: false);
        TaskIndex = task.TaskId;
    }

    public void SelectTaskImage()
    {
        var select = !m_BIsSelect;
        m_MakeMyTaskControl.SelectTaskImageOrNull(select ? this : null);
        ShowSelected(select);
    }

    public void DisClick() => ShowSelected(false);

    void ShowSelected(bool selected)
    {
        m_PickObject.Active = m_BIsSelect = selected;
        m_BackgroundImage.Color = selected ? Constants.LanekPinkColorType_2 : Constants.WhiteColorType;
    }
}
