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

    /// <summary>
    /// Merges a week written here into another device's newer copy. Own tasks made on both devices can share an id, since each took
    /// the first unused one: the later ones get the next unused ids.
    /// </summary>
    public static string? Merge(string? older, string? theirs, string? ours)
    {
        var merged = RecordMerge.Merge(older, theirs, ours);
        if (Utilities.SafeJsonDeserialize<TimeRoutineData>(merged) is not { } week)
            return merged;
        var own = week.CustomTaskDataList.TaskDataList;
        HashSet<int> taken = [];
        var renumbered = false;
        foreach (var task in own)
        {
            if (taken.Add(task.TaskId))
                continue;
            task.TaskId = Enumerable.InfiniteSequence(-1, -1).First(id => !taken.Contains(id) && !own.Exists(other => other.TaskId == id));
            taken.Add(task.TaskId);
            renumbered = true;
        }
        return renumbered ? Json.Write(week) : merged;
    }
}
