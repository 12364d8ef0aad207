/*
 * Copies a catalogue row, an own task or a family's work field by field into a new TaskData.
 */
namespace Nubo.App;

/// <summary>Makes unplayed tasks out of the three things that a child can add to a routine.</summary>
public static class TaskSources
{
    /// <summary>
    /// The row's index is both id and picture, which is why an own task can store it as its
    /// TaskImageId.
    /// </summary>
    public static RoutineData.TaskData ToTask(this Excel_TaskItem row) => new()
    {
        TaskId = row.TaskIndex,
        TaskName = row.TaskName,
        TaskType = row.TaskType,
        TaskTime = row.TaskTimerDefault,
        RewardAmount = row.StarCount,
        TaskImageId = row.TaskIndex,
    };

    /// <summary>
    /// The category that the child chose is not carried over: the type becomes MyTask.
    /// </summary>
    public static RoutineData.TaskData ToTask(this CustomTaskDataList.CustomTaskData own) => new()
    {
        TaskId = own.TaskId,
        TaskName = own.TaskName,
        TaskType = nameof(ETaskType.MyTask),
        TaskTime = own.TaskTimer,
        RewardAmount = AddTaskControl.m_CustomStarCount,
        TaskImageId = own.TaskImageId,
    };

    public static RoutineData.TaskData ToTask(this KidWork work) => new()
    {
        TaskId = work.WorkID,
        TaskName = work.WorkName,
        TaskType = nameof(ETaskType.KidWork),
        TaskTime = work.WorkTimer,
        RewardAmount = work.RewardAmount,
        RewardType = work.RewardType,
        TaskImageId = work.WorkImageId,
    };
}
