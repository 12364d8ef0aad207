namespace Nubo.App;

static class RoutineReminders
{
    /// <summary>
    /// The task that a reminder due at <paramref name="due"/> (by default now) names: the routine's first task still to do in that
    /// week, whatever its kind. Null for a routine without an alarm or with nothing left to do.
    /// </summary>
    public static RoutineData.TaskData? TaskToAnnounce(this RoutineData routine, DateTime? due = null)
    {
        if (routine.AlarmTime < 0)
            return null;

        // The results in the record are of its own week: in any other, every task is still to do.
        var resultsApply = DataManager.Instance.TimeRoutineData.WeekOfYearData.IsSameWeekAs(WeekOfYearData.Of(due ?? Clock.Now));
        return routine.TaskDataList.Find(task => !task.IsFinish || !resultsApply);
    }

    public static IEnumerable<RoutineDataList> Week =>
        DataManager.HavingInstance ? DataManager.Instance.TimeRoutineData.RoutineDataOfWeek.Take(7) : [];
}
