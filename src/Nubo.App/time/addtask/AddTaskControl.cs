/*
 * Carries a list of TaskInfomation_P on the add-task page's node.
 */
namespace Nubo.App;

public sealed class AddTaskControl : Component
{
    public readonly List<TaskInfomation_P> m_TempAddTaskList = [];
}
