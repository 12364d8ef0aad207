using ETaskState = Nubo.App.TaskControl_TaskInfomation.ETaskState;

namespace Nubo.App;

/// <summary>
/// The task cards of the three routines. They are made once, lent to the time lobby, and outlive it. A group is a routine type.
/// </summary>
public sealed class TaskList_ObjectPooling : ObjectPooling_P<TaskList_ObjectPooling>
{
    /// <summary>The cards of a group, and so the most tasks of a routine.</summary>
    public const int m_LimitTaskCount = 50;

    readonly List<List<TaskControl_TaskInfomation>> m_ActiveRoutineTaskList_List = [[], [], []];
    Node? m_MoveToTransform;

    public List<Node> TaskListCategory_List { get; } = [];
    public List<TaskControl_TaskInfomation[]> RoutineTaskList_List { get; } = [];

    /// <summary>For each group, the cards that show the selected weekday's tasks, in their order.</summary>
    public IReadOnlyList<List<TaskControl_TaskInfomation>> ActiveRoutineTaskList_List => m_ActiveRoutineTaskList_List;

    public override void Initialize()
    {
        if (m_BIsCreate)
            return;

        m_BIsCreate = true;
        GoogleDataControl.Instance.Initialize();
        foreach (var type in Enum.GetValues<ERoutineType>())
        {
            var holder = Node.AddChild(new Node($"({type}) RoutineTaskList_Group").Hidden());
            TaskListCategory_List.Add(holder);
            RoutineTaskList_List.Add(
                [.. Enumerable.Range(1, m_LimitTaskCount)
                    .Select(number => holder.AddChild(TaskLayout.Card().Named($"({type} TaskItem_{number})")))]);
        }
    }

    /// <summary>Fills the cards with the selected weekday's routines as they are saved.</summary>
    public void SetActiveTaskList(Action? afterActionOrNull = null)
    {
        Initialize();
        ClearActiveTaskList();
        foreach (var type in Enum.GetValues<ERoutineType>())
            ShowRoutine(DataManager.Instance.GetRoutineData(type));
        afterActionOrNull?.Invoke();
    }

    /// <summary>Fills the cards of one group with a routine, which may be a working copy.</summary>
    public void ShowRoutine(RoutineData routine)
    {
        var group = (int)routine.RoutineType;
        foreach (var (i, card) in RoutineTaskList_List[group].Index())
            card.Node.Active = i < routine.TaskDataList.Count;
        m_ActiveRoutineTaskList_List[group] = [.. RoutineTaskList_List[group].Take(routine.TaskDataList.Count)];
        Fill(routine);
    }

    public void ClearActiveTaskList() => m_ActiveRoutineTaskList_List.ForEach(cards => cards.Clear());

    public void UpdateActiveTaskInfomation(ERoutineType type, ETaskState state, Action? actionOrNull = null)
    {
        Fill(DataManager.Instance.GetRoutineData(type));
        m_ActiveRoutineTaskList_List[(int)type].ForEach(card => card.SetTaskState(state));
        actionOrNull?.Invoke();
    }

    public void ChangeTaskState(int group, ETaskState state) =>
        Array.ForEach(RoutineTaskList_List[group], card => card.SetTaskState(state));

    public void SetPlayActiveTaskTweeningAnimation(int group, bool play) =>
        m_ActiveRoutineTaskList_List[group].ForEach(card => card.SetPlayTweeningAnimation(play));

    public void UpdateTaskListImage()
    {
        foreach (var card in m_ActiveRoutineTaskList_List.SelectMany(cards => cards).Where(card => !card.TaskData.IsWork()))
            card.UpdateTaskImage();
    }

    /// <summary>Moves all cards of a group, which also puts them back in pool order.</summary>
    public void MoveGroup(int group, Node target, Action? action = null) =>
        MoveItem([.. RoutineTaskList_List[group].Select(card => card.Node)], target, action);

    /// <summary>The action runs a frame after the move, and also at once if the cards were there already.</summary>
    public override void MoveItem(IReadOnlyList<Node> moveList, Node moveToPosition, Action? action)
    {
        m_MoveToTransform = moveToPosition;
        if (moveList is [var first, ..] && first.Parent == moveToPosition)
            action?.Invoke();
        foreach (var item in moveList)
            item.Scaled(1).SetParent(moveToPosition);
        StartSequence(MoveAction(moveList, action));
    }

    /// <summary>Takes every card back, so that none is destroyed with the scene.</summary>
    public void MoveAllObjects(Action? actionOrNull = null)
    {
        foreach (var (group, holder) in TaskListCategory_List.Index())
            MoveGroup(group, holder);
        actionOrNull?.Invoke();
    }

    protected override IEnumerator MoveAction(IReadOnlyList<Node> moveList, Action? actionOrNull)
    {
        var target = m_MoveToTransform;
        yield return Wait.NextFrame;

        // A later move may have taken the cards elsewhere, and then this one's action is out of date.
        if (moveList.All(item => item.Parent == target))
            actionOrNull?.Invoke();
    }

    void Fill(RoutineData routine)
    {
        foreach (var (card, task) in m_ActiveRoutineTaskList_List[(int)routine.RoutineType].Zip(routine.TaskDataList))
            card.SetTaskData(task);
    }
}
