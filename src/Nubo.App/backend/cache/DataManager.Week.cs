namespace Nubo.App;

// The week of routines. Screens work on copies of single routines and write them back through the Override operations.
public sealed partial class DataManager
{
    /// <summary>Starts an empty week: seven days of three routines without tasks. Writes no file.</summary>
    public void InitTimeRoutineData()
    {
        TimeRoutineData.ResetTimeRoutineData();
        AddDefaultDays();
        OnWeekReplaced();
    }

    /// <summary>Selects a weekday of the week, if the week has it.</summary>
    public void GetRoutineDataList(DayOfWeek dayOfWeek) =>
        RoutineDataList = TimeRoutineData.RoutineDataOfWeek.Find(day => day.DayOfWeek == dayOfWeek) ?? RoutineDataList;

    /// <summary>The selected weekday's routine itself, not a copy. A missing one is added.</summary>
    public RoutineData GetRoutineData(ERoutineType type)
    {
        var routine = RoutineDataList.RoutineDataOfDay.Find(routine => routine.RoutineType == type);
        if (routine is null)
            RoutineDataList.RoutineDataOfDay.Add(routine = new() { RoutineType = type });
        return routine;
    }

    /// <summary>Puts a copy of the routine in place of the selected weekday's routine of that type.</summary>
    public void OverrideRoutineData(RoutineData routine)
    {
        var routines = RoutineDataList.RoutineDataOfDay;
        if (routines.FindIndex(held => held.RoutineType == routine.RoutineType) is >= 0 and var index)
            routines[index] = routine.DeepCopyDataRoutine();
    }

    /// <summary>Puts a copy of the routine in place of that weekday's routine of that type.</summary>
    public void OverrideRoutineData(DayOfWeek dayOfWeek, ERoutineType type, RoutineData routine)
    {
        foreach (var day in TimeRoutineData.RoutineDataOfWeek.Where(day => day.DayOfWeek == dayOfWeek))
            day.RoutineDataOfDay = day.RoutineDataOfDay.ConvertAll(held => held.RoutineType == type ? routine.DeepCopyDataRoutine() : held);
    }

    /// <summary>Makes the selected entry the week's entry for its weekday: the very object, so that the two cannot drift apart.</summary>
    public void OverrideRoutineDataList()
    {
        var week = TimeRoutineData.RoutineDataOfWeek;
        if (week.FindIndex(day => day.DayOfWeek == RoutineDataList.DayOfWeek) is >= 0 and var index)
            week[index] = RoutineDataList;
    }

    public void DeleteTaskData(int taskID)
    {
        foreach (var routine in TimeRoutineData.AllRoutines())
            routine.TaskDataList.RemoveAll(task => task.TaskId == taskID);
    }

    /// <summary>Clears the results of every routine. Tasks, titles, alarms and music stay, and so do the played seconds of tasks.</summary>
    public void ResetNewWeekTimeRoutine()
    {
        foreach (var routine in TimeRoutineData.AllRoutines())
        {
            routine.StartTimeMs = routine.EndTimeMs = -1;
            routine.TotalPlayTimeSec = 0;
            routine.RoutineFinish = false;
            routine.PauseCount = RoutineData.PausesPerRoutine;
            foreach (var task in routine.TaskDataList)
                (task.IsFinish, task.FinishType) = (false, ETaskFinishType.NotYet);
        }
    }

    /// <summary>
    /// When the results belong to another week than the present one: counts them in their own week's report, clears them, and saves
    /// and uploads both records.
    /// </summary>
    /// <returns>Whether a new week began.</returns>
    public bool StartNewWeekIfDue()
    {
        var thisWeek = WeekOfYearData.Current();
        var week = TimeRoutineData.WeekOfYearData;
        if (week.CompareWeekOfYearData(thisWeek))
            return false;

        week = RenumberedWeek(week) ?? week;

        // 1 January begins another week of the year, but not another week of routines when it falls mid-week.
        var sameWeek = week.CompareWeekOfYearData(thisWeek) || week.IsSameWeekAs(thisWeek);
        if (!sameWeek)
        {
            // The results were saved after the report was last worked out, perhaps by a routine that ran into the new week.
            if (week.IsValid)
                CountWeekInReport(week);
            ResetNewWeekTimeRoutine();
        }
        TimeRoutineData.WeekOfYearData = thisWeek;
        Save_TimeRoutineData();
        NuboGeneral.SaveServer(Constants.TIMEROUTINEDATA, LoadString_TimeRoutineData());
        return !sameWeek;
    }

    void AddDefaultDays() => TimeRoutineData.RoutineDataOfWeek.AddRange(Enum.GetValues<DayOfWeek>().Select(day => new RoutineDataList
    {
        DayOfWeek = day,
        RoutineDataOfDay = [.. Enum.GetValues<ERoutineType>().Select(type => new RoutineData { RoutineType = type })],
    }));

    void OnWeekReplaced()
    {
        GetRoutineDataList(DayOfWeekSelected);
        TaskList_ObjectPooling.Instance.Initialize();
        TaskList_ObjectPooling.Instance.SetActiveTaskList(null);
    }
}
