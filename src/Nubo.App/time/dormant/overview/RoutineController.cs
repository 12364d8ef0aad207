/*
 * Fills one routine's list from rows that are built once and reused. OnCreated makes the hidden
 * rows, and ShowRoutineTaskList hides those last shown and lends rows to the new tasks in order,
 * so a call before OnCreated shows no rows.
 */
namespace Nubo.App;

/// <summary>One routine's tasks, in rows from a pool.</summary>
public sealed class RoutineController : Component
{
    public const int MaxTaskObjectPools = 50;

    public required Func<RoutineTaskController> m_RoutineTaskPrefab;
    public required Node m_RoutineTaskContent;
    public required Node m_NoTaskListInfor;
    public required Node m_Routine_ScrollView;

    readonly List<RoutineTaskController> m_TaskObjectPools = [];
    readonly List<RoutineTaskController> m_TaskObjectList = [];

    public void ShowRoutineTaskList(RoutineData routine)
    {
        m_TaskObjectList.ForEach(row => row.Node.Active = false);
        m_TaskObjectList.Clear();

        var isEmpty = routine.TaskDataList.Count == 0;
        (m_NoTaskListInfor.Active, m_Routine_ScrollView.Active) = (isEmpty, !isEmpty);
        // Zip stops at the shorter side: of 53 tasks, the last 3 get no row.
        foreach (var (task, row) in routine.TaskDataList.Zip(m_TaskObjectPools))
        {
            row.Node.Active = true;
            row.SetTaskInformation(task);
            m_TaskObjectList.Add(row);
        }
    }

    protected override void OnCreated()
    {
        while (m_TaskObjectPools.Count < MaxTaskObjectPools)
            m_TaskObjectPools.Add(m_RoutineTaskContent.AddChild(m_RoutineTaskPrefab().Hidden()));
    }
}
