/*
 * Builds a morning's tasks in memory, already marked as played or open, and hands the list to
 * WithRoutine, which saves it on the device and the server.
 */
namespace Nubo.Testing;

public sealed partial class Device
{
    /// <summary>Gives a morning five-minute tasks: some done in 4 minutes, some in 10, and some still open.</summary>
    public Device WithPlayedMorning(int onTime, int overTime, int open, DayOfWeek? day = null) => WithRoutine(
        ERoutineType.Morning,
        [
            .. PlayedTasks(onTime, ETaskFinishType.OnTime, 240),
            .. PlayedTasks(overTime, ETaskFinishType.OverTime, 600),
            .. PlayedTasks(open, ETaskFinishType.NotYet, 0),
        ],
        day);

    /// <summary>
    /// Lazy: the tasks are made only when the caller's list is filled, in its order. A count of 0
    /// adds none.
    /// </summary>
    IEnumerable<RoutineData.TaskData> PlayedTasks(int count, ETaskFinishType result, int seconds) => Enumerable.Range(0, count).Select(_ =>
    {
        // NewTask returns a new object each time, so marking one leaves the others unchanged.
        var task = NewTask("Brush my teeth");
        (task.IsFinish, task.FinishType, task.PlayTime) = (result != ETaskFinishType.NotYet, result, seconds);
        return task;
    });
}
