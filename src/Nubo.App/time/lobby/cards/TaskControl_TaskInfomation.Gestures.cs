namespace Nubo.App;

public sealed partial class TaskControl_TaskInfomation
{
    public void TaskClick() { }

    public void DeleteButton() { }

    public void EditTimerButton() { }

    void ForgetGesture() { }
}
