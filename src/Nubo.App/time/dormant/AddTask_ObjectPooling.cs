/*
 * Keeps nodes in three hidden groups under its own node and moves lists of them to other parents.
 * Initialize attaches the groups once, guarded by m_BIsCreate. MoveItem moves the nodes and starts
 * MoveAction, which runs the callback once they have all arrived at target.
 */
namespace Nubo.App;

/// <summary>Keeps items of the add-task page between visits. The page makes its own at present, so nothing draws on this pool.</summary>
public sealed class AddTask_ObjectPooling : ObjectPooling_P<AddTask_ObjectPooling>
{
    public Node AddTaskGroup { get; } = new Node("AddTaskList_Group").Hidden();
    public Node SelectTaskImageGroup { get; } = new Node("SelectTaskImageList_Group").Hidden();
    public Node CustomGroup { get; } = new Node("CustomList_Group").Hidden();

    public List<Node> CustomTaskList { get; } = [];
    public List<SelectTaskImageControl_TaskInfomation> SelectTaskImageList { get; } = [];

    Node? target;

    public override void Initialize()
    {
        if (m_BIsCreate)
            return;
        m_BIsCreate = true;
        Node.Holding(AddTaskGroup, SelectTaskImageGroup, CustomGroup);
    }

    /// <summary>Own tasks are moved from the last to the first.</summary>
    public override void MoveItem(IReadOnlyList<Node> moveList, Node moveToPosition, Action? action)
    {
        // Compares references, so only CustomTaskList itself is reversed, not a copy of it: A, B,
        // C are handed over as C, B, A.
        target = moveToPosition.Holding(moveList == CustomTaskList ? moveList.Reverse() : moveList);
        StartSequence(MoveAction(moveList, action));
    }

    public void CreateTaskImageObjectList(RoutineData.TaskData task, MakeMyTaskControl maker) =>
        SelectTaskImageList.Add(SelectTaskImageGroup.AddChild(MakeMyTaskLayout.PictureItem(maker, task)));

    public void UpdateTaskListImage() => SelectTaskImageList.ForEach(item => item.UpdateTaskImage());

    /// <summary>
    /// The items are only hidden and stay in the list.
    /// </summary>
    public void ClearCutstomTaskDataList() => CustomTaskList.ForEach(item => item.Active = false);

    protected override IEnumerator MoveAction(IReadOnlyList<Node> moveList, Action? actionOrNull)
    {
        // Waits at least one frame, even when the list is empty or its items are already in place.
        do
            yield return Wait.NextFrame;
        while (moveList.Any(item => item.Parent != target));
        actionOrNull?.Invoke();
    }
}
