/*
 * Builds the tiles of the add-task catalogue and keeps the picks as an ordered list from which the
 * screen is redrawn. OnCreated makes the catalogue and own tiles and shows the cached works;
 * OnShown asks the server for newer works, which TakeWorks stores and ShowWorks lays out. Methods
 * that change m_TempAddTaskList finish by redrawing through ShowPicks, which derives the numbers,
 * the add bar and the hint from it.
 */
namespace Nubo.App;

/// <summary>Lists the catalogue, the child's own tasks and the works from the family, and keeps what is picked of them in order.</summary>
public sealed partial class AddTaskControl : Component
{
    /// <summary>The reward of an own task.</summary>
    public const int m_CustomStarCount = 7;

    /// <summary>
    /// The cap for one visit, which the room in the routine can lower: with RoomLeft at 5 and 3
    /// tasks picked, Math.Min(40, 5) - 3 leaves 2 more.
    /// </summary>
    const int MostPicks = 40;

    /// <summary>By <see cref="ETaskType"/>, from the own tasks to exercise.</summary>
    public required Node[] m_CategoryObjectList;
    public required Node m_KidWorkCategory;
    public required Node m_KidWorkCategory_Empty;
    public required Func<AddTaskControl, AddTaskContorl_TaskInfomation> m_AddTaskItemPrefab;
    public required Node m_SaveAddTaskButtonObject;
    public required Node m_CreateCustomButtonObject;
    public required Node m_MyTaskMenuButtonObject;
    public required Node m_MyTaskPopupObject;
    public required Button m_DeleteMyTaskButton;
    public required Button m_SaveDeleteTaskButton;
    public required Node m_SaveDeleteBar;
    public required Text m_HintText;
    public required ScrollView m_ScrollRect;
    public required TimeLobbySceneManager m_TimeLobbySceneManager;
    public required AddRoutineTaskControl m_AddRoutineTaskControl;

    /// <summary>The picks, in the order in which they will join the routine.</summary>
    public readonly List<AddTaskContorl_TaskInfomation> m_TempAddTaskList = [];

    readonly List<AddTaskContorl_TaskInfomation> m_AddTaskList = [];
    readonly List<AddTaskContorl_TaskInfomation> m_CustomTaskList = [];
    /// <summary>
    /// Tiles for works are made once and reused. This list only grows, and m_KidWorkList holds
    /// those at its front that are in use.
    /// </summary>
    readonly List<AddTaskContorl_TaskInfomation> m_WorkObjectPools = [];
    List<AddTaskContorl_TaskInfomation> m_KidWorkList = [];

    /// <summary>The picks that are left: of one visit, and of the room in the routine.</summary>
    int m_LimitAddTaskCount => Math.Min(MostPicks, m_TimeLobbySceneManager.RoomLeft) - m_TempAddTaskList.Count;

    static DataManager Cache => DataManager.Instance;

    /// <summary>
    /// Returns false and changes nothing when no pick is left.
    /// </summary>
    public bool AddTempAddList(AddTaskContorl_TaskInfomation item)
    {
        if (m_LimitAddTaskCount <= 0)
            return false;
        m_TempAddTaskList.Add(item);
        ShowPicks();
        return true;
    }

    public void RemoveTempAddList(AddTaskContorl_TaskInfomation item)
    {
        m_TempAddTaskList.Remove(item);
        ShowPicks();
    }

    public void ClearPicks()
    {
        m_TempAddTaskList.Clear();
        ShowPicks();
        m_ScrollRect.StopMovement();
        m_ScrollRect.Content.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnCreated()
    {
        foreach (var row in GoogleDataControl.Instance.ExcelTaskItemList.excel_TaskItems)
            m_AddTaskList.Add(NewItem(row.ToTask(), $"(AddTaskItem) {row.TaskName} ({row.TaskType})"));
        Cache.TimeRoutineData.CustomTaskDataList.TaskDataList.ForEach(SetCustomTaskObject);
        ShowWorks();
        m_SaveDeleteTaskButton.SetClickEvent(OnSaveDeleteMyTaskClicked);
    }

    protected override void OnShown()
    {
        // A guest has no works to fetch and keeps seeing those from the cache.
        if (NuboGeneral.IsLoggedIn)
            PlayfabManager.PlayFab.GetDataTitle(Constants.KIDWORKDATA, TakeWorks);

        // A separate list, so that marking a task for deletion leaves m_CustomTaskList whole until
        // it is saved. Tiles hidden by an abandoned deletion are shown again below.
        m_TempCustomTaskList = [.. m_CustomTaskList];
        m_CustomTaskList.ForEach(item => item.Node.Active = true);
        SetDeleteMode(false);
    }

    AddTaskContorl_TaskInfomation NewItem(RoutineData.TaskData task, string name)
    {
        var item = m_AddTaskItemPrefab(this).Named(name);
        // The data must be set before the tile is placed, because the task's type selects the
        // category it goes into.
        item.SetTaskData(task);
        return m_CategoryObjectList[item.AddTaskTypeIndex].AddChild(item);
    }

    void TakeWorks(GetUserDataResult reply)
    {
        // Without a stored record the works on screen stay as they are.
        if (!reply.Data.TryGetValue(Constants.KIDWORKDATA, out var record))
            return;
        // The works are cached even if the page is gone when the reply arrives; only the drawing
        // is skipped then.
        Cache.Save_WorkData(record.Value);
        Cache.Load_WorkData();
        if (this.IsAlive())
            ShowWorks();
    }

    void ShowWorks()
    {
        // The ids are noted before the tiles are refilled, because afterwards a tile no longer
        // tells which work was picked.
        int[] pickedIds = [.. m_TempAddTaskList.Select(item => item.TaskData.TaskId)];
        var works = Cache.KidWorkData.WorkList;
        while (m_WorkObjectPools.Count < works.Count)
            m_WorkObjectPools.Add(m_KidWorkCategory.AddChild(m_AddTaskItemPrefab(this)));

        // Going from 5 works to 2 keeps the first two tiles in use and hides the other three.
        m_KidWorkList = m_WorkObjectPools[..works.Count];
        m_WorkObjectPools.ForEach(item => item.Node.Active = m_KidWorkList.Contains(item));
        foreach (var (item, work) in m_KidWorkList.Zip(works))
            item.SetTaskData(work.ToTask());
        m_KidWorkCategory_Empty.Active = works.Count == 0;
        m_KidWorkCategory.Active = works.Count > 0;

        // The items are reused, so a picked one may show another work by now.
        m_TempAddTaskList.Clear();
        // Walking through the ids keeps the order of picking. If 7, 12 and 9 were picked and 12 is
        // gone, 7 and 9 remain and 9 moves up to second place. Take(1) allows one tile for each
        // id.
        m_TempAddTaskList.AddRange(pickedIds.SelectMany(id => Items().Where(item => item.TaskData.TaskId == id).Take(1)));
        ShowPicks();
    }

    IEnumerable<AddTaskContorl_TaskInfomation> Items() => m_AddTaskList.Concat(m_CustomTaskList).Concat(m_KidWorkList);

    void ShowPicks()
    {
        foreach (var item in Items())
        {
            // IndexOf gives -1 for a tile that is not picked, and place 0 is shown as 1. In delete
            // mode the numbers are hidden but the list is kept, so they return afterwards.
            if (m_TempAddTaskList.IndexOf(item) is >= 0 and var place && !m_BIsDeleteCustomTaskState)
                item.SetPickObjectState(place + 1);
            else
                item.ResetAddTask();
        }

        var count = m_TempAddTaskList.Count;
        m_SaveAddTaskButtonObject.Active = count > 0 && !m_BIsDeleteCustomTaskState;
        // The cases are tested in order: delete mode hides the rest, then a used-up limit. No room
        // with nothing picked means that the routine itself is full; otherwise the picks used up
        // the room.
        m_HintText.Value = m_BIsDeleteCustomTaskState ? "Deleted tasks leave all your routines"
            : m_LimitAddTaskCount <= 0 ? count == 0 ? "This routine is full" : $"{count} picked. No room for more!"
            : count == 0 ? "Tap tasks in the order you do them"
            : $"{count} picked";
    }
}
