namespace Nubo.App;

static class RoutineReminders
{
    /// <summary>The task that a reminder names: the first open one from the catalogue. Null for a routine that gets no reminder.</summary>
    public static RoutineData.TaskData? TaskToAnnounce(this RoutineData routine) => routine.AlarmTime <= 0
        ? null
        : routine.TaskDataList.Find(task => IsOpen(task) && GoogleDataControl.CheckTaskIndexExisted(task.TaskId));

    public static IEnumerable<RoutineDataList> Week =>
        DataManager.HavingInstance ? DataManager.Instance.TimeRoutineData.RoutineDataOfWeek.Take(7) : [];

    // Last week's results stay in the record until one of the time screens is opened.
    static bool IsOpen(RoutineData.TaskData task) =>
        !task.IsFinish || !DataManager.Instance.TimeRoutineData.WeekOfYearData.CompareWeekOfYearData(WeekOfYearData.Current());
}
