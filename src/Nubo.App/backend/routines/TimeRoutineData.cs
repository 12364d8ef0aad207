namespace Nubo.App;

/// <summary>A child's week of routines, with their own tasks and the week of the year that the results belong to.</summary>
public sealed class TimeRoutineData
{
    public List<RoutineDataList> RoutineDataOfWeek = [];
    public CustomTaskDataList CustomTaskDataList = new();
    public WeekOfYearData WeekOfYearData = new();

    public IEnumerable<RoutineData> AllRoutines() => RoutineDataOfWeek.SelectMany(day => day.RoutineDataOfDay);

    public void ResetTimeRoutineData()
    {
        RoutineDataOfWeek.Clear();
        CustomTaskDataList.TaskDataList.Clear();
        WeekOfYearData.ResetWeekOfYearData();
    }
}
