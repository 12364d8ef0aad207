using System.Text.Json.Nodes;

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
    /// Keeps one day for each weekday, the one with the most tasks, of a week that a merge of an earlier version gave a weekday twice.
    /// </summary>
    /// <returns>Whether a day was left out.</returns>
    public bool KeepOneDayEach()
    {
        var kept = RoutineDataOfWeek.GroupBy(day => day.DayOfWeek)
            .Select(days => days.MaxBy(day => day.RoutineDataOfDay.Sum(routine => routine.TaskDataList.Count))!).ToHashSet();
        return RoutineDataOfWeek.RemoveAll(day => !kept.Contains(day)) > 0;
    }

    /// <summary>
    /// Merges a week written here into another device's newer copy: days by their weekday, routines by their type and tasks by their id
    /// and name, so that a day changed on both devices stays one day. Own tasks made on both devices can share an id, since each took
    /// the first unused one: the later ones get the next unused ids.
    /// </summary>
    public static string? Merge(string? older, string? theirs, string? ours)
    {
        var merged = RecordMerge.Merge(older, theirs, ours, identity: Identity);
        if (Utilities.SafeJsonDeserialize<TimeRoutineData>(merged) is not { } week)
            return merged;
        var own = week.CustomTaskDataList.TaskDataList;
        HashSet<int> taken = [];
        var rewritten = week.KeepOneDayEach();
        foreach (var task in own)
        {
            if (taken.Add(task.TaskId))
                continue;
            task.TaskId = Enumerable.InfiniteSequence(-1, -1).First(id => !taken.Contains(id) && !own.Exists(other => other.TaskId == id));
            taken.Add(task.TaskId);
            rewritten = true;
        }
        return rewritten ? Json.Write(week) : merged;
    }

    static string? Identity(JsonNode element) => (element as JsonObject) switch
    {
        { } day when day[nameof(RoutineDataList.DayOfWeek)] is { } weekday => "day " + weekday.ToJsonString(),
        { } routine when routine[nameof(RoutineData.RoutineType)] is { } type => "routine " + type.ToJsonString(),
        // Own tasks made on two devices may share an id, so a task goes by its name too.
        { } task when task[nameof(RoutineData.TaskData.TaskId)] is { } id =>
            $"task {id.ToJsonString()} {task[nameof(RoutineData.TaskData.TaskName)]?.ToJsonString()}",
        _ => null,
    };
}
