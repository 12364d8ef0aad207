/*
 * Fills one routine card and decides which task has the focus. FirstSetting binds the card to a
 * routine type, brings that type's pooled task cards into the list, loads the routine and then
 * lets the scroller measure itself and focus a task. Later the scroller calls back through
 * SetFixCanPlayObjectIndex when it settles, so the two controls share the focus index, which the
 * scroller owns.
 */
namespace Nubo.App;

/// <summary>One routine on the board: its colour, its times and its list of tasks.</summary>
public sealed class TimeLobbyObjectControl : Component
{
    public required Image m_BackgroundImage;
    public required Text m_RoutineTypeText;
    public required Text m_RoutineTitleText;
    public required Node m_CenterAddTaskButton;
    public required Node m_NotSetTimeGroup;
    public required PiecesTimeTextControl m_RoutinePiecesTimeTextControl;
    public required PointSizeScrollViewControl m_PointSizeScrollViewControl;
    public required Image m_SkyImage;

    /// <summary>
    /// Doubles as the ERoutineType value and the pool's list index. At -1, before FirstSetting,
    /// Cards would throw.
    /// </summary>
    int m_RoutineIndex = -1;

    public int RoutineIndex => m_RoutineIndex;
    public PointSizeScrollViewControl PointSizeScrollViewControl => m_PointSizeScrollViewControl;

    /// <summary>The cache's own routine of the selected weekday.</summary>
    public RoutineData RoutineData { get; private set; } = new();

    /// <summary>The cards that show this routine's tasks.</summary>
    public List<TaskControl_TaskInfomation> Cards => TaskList_ObjectPooling.Instance.ActiveRoutineTaskList_List[m_RoutineIndex];

    /// <summary>
    /// Minutes since midnight, seconds dropped: 14:05 gives 845.
    /// </summary>
    public static int GetCurrentTime() => (int)Clock.Now.TimeOfDay.TotalMinutes;

    public void FirstSetting(int index)
    {
        var type = (ERoutineType)(m_RoutineIndex = index);
        m_RoutineTypeText.Value = type.ToString();
        m_SkyImage.Sprite = Resources.Sprite($"Time/Sky{type}");
        // A colour text that does not parse leaves the present colour in place.
        if (Color.TryParse(BackgroundOf(type), out var color))
            m_BackgroundImage.Color = color;

        var pool = TaskList_ObjectPooling.Instance;
        pool.ChangeTaskState(index, TaskControl_TaskInfomation.ETaskState.RoutineList);
        // The cards must be in the list before the scroller's FirstSetting, which dresses them and
        // measures the height.
        pool.MoveGroup(index, m_PointSizeScrollViewControl.List);
        UpdateRoutineData();
        m_PointSizeScrollViewControl.FirstSetting(() => SetTaskListPosition(isDirect: true));
    }

    /// <summary>Focuses the task to play next: the first open one after the last finished, else the first open one.</summary>
    public void SetTaskListPosition(bool isDirect)
    {
        SetCenterAddTaskButton();
        if (Cards.Count == 0)
            return;

        // FindLastIndex gives -1 when nothing is finished, hence the floor of 0. With tasks 0 and
        // 2 of four finished the search starts at 2 and finds 3; with only the last of three
        // finished it wraps round to 0.
        var lastFinished = Math.Max(0, Cards.FindLastIndex(card => card.TaskData.IsFinish));
        m_PointSizeScrollViewControl.MovePoint(FirstOpenFrom(lastFinished), isDirect);
    }

    /// <summary>Moves the focus off a finished task, to an open neighbour if there is one.</summary>
    public void SetFixCanPlayObjectIndex(int bigSizeIndex)
    {
        if (bigSizeIndex >= Cards.Count || IsOpen(bigSizeIndex))
            return;

        // The next task is preferred, then the previous one, then a search onward that wraps
        // round. If 2 is finished and 1 and 3 are open, 3 is taken; if 3 is finished too, 1. With
        // all finished the focus goes to 0.
        m_PointSizeScrollViewControl.BigSizeObjectIndex =
            !IsOpen(bigSizeIndex + 1) && IsOpen(bigSizeIndex - 1) ? bigSizeIndex - 1 : FirstOpenFrom(bigSizeIndex);
        // The setter changes only the number; this call resizes the cards to match.
        m_PointSizeScrollViewControl.UpdateBigSizeObject();
    }

    public void SetCenterAddTaskButton()
    {
        var hasTasks = Cards.Count > 0;
        // The list with its times and the invitation with its chip exclude each other, and the
        // scroller ignores moves while inactive.
        m_PointSizeScrollViewControl.BIsActive = m_RoutinePiecesTimeTextControl.Node.Active = hasTasks;
        m_CenterAddTaskButton.Active = m_NotSetTimeGroup.Active = !hasTasks;
    }

    public void UpdateRoutineData()
    {
        RoutineData = DataManager.Instance.GetRoutineData((ERoutineType)m_RoutineIndex);
        SetRoutineTitleText(RoutineData.RoutineTitle);
        SetAlarmText();
    }

    public void SetAlarmText()
    {
        m_RoutinePiecesTimeTextControl.ShowPlan(RoutineData);
        // The comparison is strict, so an alarm at the present minute does not yet count as over.
        m_RoutinePiecesTimeTextControl.SetAlarmTimeColor(overTime: RoutineData.AlarmOrDefault() < GetCurrentTime());
    }

    public void SetRoutineTitleText(string title) => m_RoutineTitleText.Value = title;

    /// <summary>
    /// False for an index outside the list, so callers may ask about neighbours without checking
    /// the ends.
    /// </summary>
    public bool IsOpen(int index) => Cards.ElementAtOrDefault(index) is { TaskData.IsFinish: false };

    // Goes round past the end. With every task finished it is the first.
    int FirstOpenFrom(int start) => Enumerable.Range(start, Cards.Count).Select(i => i % Cards.Count).FirstOrDefault(IsOpen);

    static string BackgroundOf(ERoutineType type)
    {
        var (key, usual) = type switch
        {
            ERoutineType.Morning => (Constants.MORNING_BACKGROUNDCOLOR, Constants.MorningBackgroundColor_Default),
            ERoutineType.Afternoon => (Constants.AFTERNOON_BACKGROUNDCOLOR, Constants.AfternoonBackgroundColor_Default),
            _ => (Constants.EVENING_BACKGROUNDCOLOR, Constants.EveningBackgroundColor_Default),
        };
        // A stored colour wins; a missing or empty one falls back to the usual colour.
        return Prefs.GetString(key) is { Length: > 0 } chosen ? chosen : usual;
    }
}
