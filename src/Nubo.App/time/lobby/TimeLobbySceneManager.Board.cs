/*
 * Runs the ring of routine cards, keeps track of the current one, and passes and saves tasks on
 * it. CreateRoutineCards makes the cards once and must come before BuildBoard, which sets them up
 * again whenever the weekday or the week changes. The current card can differ from the centred one
 * while the ring turns, until OnRingSettled or FollowCentredCard brings them together. Whatever
 * reads m_RoutineData works on the current card.
 */
namespace Nubo.App;

// The ring of the selected weekday's three routines.
public sealed partial class TimeLobbySceneManager
{
    public InfiniteScrollControl m_InfinityScrollControl = null!;
    public Func<TimeLobbyObjectControl> m_RoutineControlObject = null!;
    public Node m_RoutineControlParent = null!;
    public Node[] m_Arrows = [];
    public Button m_PassTaskButton = null!;
    public PassTaskControl m_PassTaskControl = null!;

    readonly List<TimeLobbyObjectControl> m_RoutineObjectPools = [];
    /// <summary>
    /// The cards that the latest build set up. It is empty before the first build, when
    /// UpdateRoutineData therefore does nothing.
    /// </summary>
    readonly List<TimeLobbyObjectControl> m_RoutineControlObjectList = [];
    TimeLobbyObjectControl? m_CurrentTimeLobbyObject;
    bool fistSelection = true;

    public InfiniteScrollControl InfiniteScrollControl => m_InfinityScrollControl;
    public TimeLobbyObjectControl CentredCard => m_InfinityScrollControl.GetCurrentContentItem().Get<TimeLobbyObjectControl>();
    public int CurrentRoutineTypeIndex => CurrentCard.RoutineIndex;

    /// <summary>The current card's routine: the cache's own object, not a copy.</summary>
    public RoutineData RoutineData => m_RoutineData;

    RoutineData m_RoutineData => CurrentCard.RoutineData;
    /// <summary>
    /// Until the first build has made a card current, the centred one stands in.
    /// </summary>
    TimeLobbyObjectControl CurrentCard => m_CurrentTimeLobbyObject ?? CentredCard;
    PointSizeScrollViewControl CurrentScroller => CurrentCard.PointSizeScrollViewControl;

    public void OnDayOfWeekTongleClicked() => StartSequence(BuildBoard());

    public void UpdateCurrentTimeLobbyObject(TimeLobbyObjectControl card)
    {
        m_CurrentTimeLobbyObject = card;
        m_EditTitleText.Value = $"Edit {(ERoutineType)card.RoutineIndex}";
    }

    /// <summary>Has every routine card read its routine again.</summary>
    public void UpdateRoutineData()
    {
        foreach (var card in m_RoutineControlObjectList)
        {
            card.UpdateRoutineData();
            card.SetCenterAddTaskButton();
        }
    }

    public void OnPassTaskButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_PassTaskControl.Node.Active = true;
    }

    /// <summary>Marks the focused task as done on time, with no time played and no reward.</summary>
    public void PassTaskData()
    {
        Analytics.LogEvent(AnalysisTag.Time_RoutineList_PassTask);
        // The ring may have turned since a card was last made current, and the task to pass is the
        // one on the centred card.
        FollowCentredCard();
        if (CurrentScroller.BigSizeObject?.TaskData is not { } task)
            return;

        (task.IsFinish, task.FinishType, task.PlayTime) = (true, ETaskFinishType.OnTime, 0);
        m_RoutineData.TaskDataList[CurrentScroller.BigSizeObjectIndex] = task.DeepCopyTaskData();
        SaveCurrentRoutine();
        CurrentCard.SetTaskListPosition(isDirect: false);
    }

    /// <summary>
    /// A card with no focused task fails the pattern, which hides the button just as a finished
    /// task or another weekday does.
    /// </summary>
    void UpdatePassTaskButton() => m_PassTaskButton.Node.Active =
        m_NowDate.DayOfWeek == Cache.DayOfWeekSelected && m_CurrentTimeLobbyObject is not null
            && CentredCard.PointSizeScrollViewControl.BigSizeObject is { TaskData.IsFinish: false };

    /// <summary>
    /// Only the last card's node moves, not its place in the pool list. That list stays in the
    /// order of ERoutineType, and BuildBoard takes a card's index in it as its routine.
    /// </summary>
    void CreateRoutineCards()
    {
        foreach (var _ in Enum.GetValues<ERoutineType>())
            m_RoutineObjectPools.Add(m_RoutineControlParent.AddChild(m_RoutineControlObject().Hidden()));

        // The ring centres its second child, which is to be the morning.
        m_RoutineObjectPools[^1].Node.MoveToFirst();
    }

    IEnumerator BuildBoard()
    {
        TotalUIController.StartLoading();
        yield return Wait.EndOfFrame;

        var size = m_CanvasRectTransform.Size;
        (World.Instance.canvasWidthSize, World.Instance.canvasHeightSize) = (size.X, size.Y);
        // Each build adds the cards again, so without this they would be listed twice.
        m_RoutineControlObjectList.Clear();
        Pool.SetActiveTaskList();
        foreach (var (index, card) in m_RoutineObjectPools.Index())
        {
            card.Size(size.X, size.Y).Named($"TimeLobbyObjects_{(ERoutineType)index}").Node.Active = true;
            card.FirstSetting(index);
            m_RoutineControlObjectList.Add(card);
        }

        // Only the first build turns the ring to the routine of the hour; later ones leave it at
        // the routine being looked at.
        if (fistSelection)
        {
            fistSelection = false;
            m_InfinityScrollControl.SetContentItemData();
            m_InfinityScrollControl.ChangeLeftDirectPosition((int)RoutineOfTheHour());
        }

        UpdateCurrentTimeLobbyObject(CentredCard);
        m_InfinityScrollControl.ScrollEndAction = OnRingSettled;
        TotalUIController.EndLoading();
    }

    /// <summary>
    /// Compares minutes since midnight, so 13:30 counts as 810, and takes the last routine whose
    /// default alarm has been reached. This needs the enum's order to follow the times of day.
    /// Before the earliest alarm it gives the enum's zero value.
    /// </summary>
    static ERoutineType RoutineOfTheHour() =>
        Enum.GetValues<ERoutineType>().LastOrDefault(type => Clock.Now.TimeOfDay.TotalMinutes >= RoutineData.DefaultAlarmTime(type));

    void OnRingSettled()
    {
        // CurrentCard is still the card that was turned away from, so its list is put back in
        // position before FollowCentredCard replaces it.
        if (CentredCard != CurrentCard)
            CurrentCard.SetTaskListPosition(isDirect: true);
        FollowCentredCard();
    }

    void FollowCentredCard() => UpdateCurrentTimeLobbyObject(CentredCard);

    /// <summary>Makes the task cards and the routine cards show what the cache holds.</summary>
    void RefreshRoutines() => Pool.SetActiveTaskList(UpdateRoutineData);

    /// <summary>
    /// Saves the current card's routine, so callers first make the right card current. The cache is
    /// updated before the cards read it again and before SaveWeek writes and uploads it.
    /// </summary>
    void SaveCurrentRoutine()
    {
        Cache.OverrideRoutineData(m_RoutineData);
        Cache.OverrideRoutineDataList();
        RefreshRoutines();
        SaveWeek();
    }
}
