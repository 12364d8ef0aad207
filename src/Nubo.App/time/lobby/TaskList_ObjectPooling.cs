/*
 * Runs a given callback before returning, so a caller's next line can rely on its work.
 */
namespace Nubo.App;

public sealed class TaskList_ObjectPooling : Singleton<TaskList_ObjectPooling>
{
    public void Initialize() { }

    public void SetActiveTaskList(Action? afterActionOrNull = null) => afterActionOrNull?.Invoke();

    public void MoveAllObjects(Action? actionOrNull = null) => actionOrNull?.Invoke();
}
