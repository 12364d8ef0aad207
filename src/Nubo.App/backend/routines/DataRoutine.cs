/*
 * Holds one routine's schedule, play state and tasks as plain fields, with no methods to copy or
 * check them. It takes the sound enum and the starting pause count, 3, from RoutineData, so a
 * change there reaches this shape too. The nested task types are its own.
 */
namespace Nubo.App;

/// <summary>The older shape of a routine, which <see cref="RoutineData"/> replaced. It is part of no file.</summary>
public sealed class DataRoutine
{
    public string routineDate = "";
    public int alarmTime = -1;
    public List<DayOfWeek> dayOfWeekTypeList = [];
    public ERoutineType routineType;
    public RoutineData.ERoutinePlayTimerSoundState routinePlayTimerSoundType;
    public int startTimeMs = -1;
    public int endTimeMs = -1;
    public uint totalPlayTimeSec;
    public bool bIsRoutineFinish;
    public uint pauseCount = RoutineData.PausesPerRoutine;
    public List<TaskData> taskDataList = [];
    public List<TaskData> favoriteAddTaskList = [];

    public sealed class TaskData
    {
        public int taskId;
        public string taskName = "";
        public string taskType = "";
        public int taskTime;
        public int playTime;
        public bool bIsFinish;
    }

    public sealed class CustomTaskData
    {
        public int taskId = -1;
        public string taskName = "";
        public string taskType = "";
        public int taskImageId = -1;
        public int taskTimer = 5;
    }

    /// <summary>
    /// Within DataRoutine this name hides the top-level CustomTaskDataList, whose fields are
    /// spelled differently.
    /// </summary>
    public sealed class CustomTaskDataList
    {
        public List<CustomTaskData> taskDataList = [];
    }
}
