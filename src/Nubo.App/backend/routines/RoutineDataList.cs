namespace Nubo.App;

/// <summary>The routines of one weekday. Look them up by type, never by position.</summary>
public sealed class RoutineDataList
{
    public DayOfWeek DayOfWeek = DayOfWeek.Monday;
    public List<RoutineData> RoutineDataOfDay = [];

    public RoutineDataList DeepCopyRoutineDataList() =>
        new() { DayOfWeek = DayOfWeek, RoutineDataOfDay = RoutineDataOfDay.ConvertAll(routine => routine.DeepCopyDataRoutine()) };
}
