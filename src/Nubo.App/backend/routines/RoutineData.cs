namespace Nubo.App;

/// <summary>One routine of one weekday: its tasks in play order, with the results of playing them.</summary>
public sealed class RoutineData
{
    public enum ERoutinePlayTimerSoundState { Song_1, Song_2, Timer, Mute }

    public ERoutineType RoutineType;

    /// <summary>The minute of the day at which it is due; -1 when none is set.</summary>
    public int AlarmTime = -1;
    public string RoutineTitle = "Routine";
    public ERoutinePlayTimerSoundState RoutinePlayTimerSoundType;
    public int StartTimeMs = -1;
    public int EndTimeMs = -1;
    public uint TotalPlayTimeSec;
    public bool RoutineFinish;

    /// <summary>Pauses left.</summary>
    public uint PauseCount = PausesPerRoutine;
    public List<TaskData> TaskDataList = [];

    public const uint PausesPerRoutine = 3;

    /// <summary>The minute of the day at which a routine of this type is due while it has no alarm of its own.</summary>
    public static int DefaultAlarmTime(ERoutineType type) =>
        type switch { ERoutineType.Evening => 1050, ERoutineType.Afternoon => 780, _ => 420 };

    public int AlarmOrDefault() => AlarmTime == -1 ? DefaultAlarmTime(RoutineType) : AlarmTime;

    public RoutineData DeepCopyDataRoutine()
    {
        var copy = (RoutineData)MemberwiseClone();
        copy.TaskDataList = TaskDataList.ConvertAll(task => task.DeepCopyTaskData());
        return copy;
    }

    /// <summary>The same routine as if it had never been played.</summary>
    public RoutineData ReplaceNewDataRoutine() => new()
    {
        RoutineType = RoutineType,
        AlarmTime = AlarmTime,
        RoutineTitle = RoutineTitle,
        RoutinePlayTimerSoundType = RoutinePlayTimerSoundType,
        TaskDataList = TaskDataList.ConvertAll(task => task.DeepCopyNewTaskData()),
    };

    public override string ToString() => string.Concat(TaskDataList.Select(task => task.TaskName + ", "));

    public sealed class TaskData
    {
        /// <summary>Seconds beyond the planned time that still count as on time.</summary>
        public const int GraceSeconds = 30;

        /// <summary>A catalogue index; negative for the child's own tasks; 1000 and up for works.</summary>
        public int TaskId;
        public string TaskName = "";

        /// <summary>The name of an <see cref="ETaskType"/>.</summary>
        public string TaskType = "";

        /// <summary>Planned minutes.</summary>
        public int TaskTime;
        public int RewardAmount;
        public int TaskImageId = -1;

        /// <summary>Played seconds.</summary>
        public int PlayTime;
        public bool IsFinish;
        public ERewardType RewardType;
        public ETaskFinishType FinishType = ETaskFinishType.NotYet;

        public TaskData DeepCopyTaskData() => (TaskData)MemberwiseClone();

        /// <summary>The same task as if it had never been played.</summary>
        public TaskData DeepCopyNewTaskData()
        {
            var copy = DeepCopyTaskData();
            copy.PlayTime = 0;
            copy.IsFinish = false;
            copy.FinishType = ETaskFinishType.NotYet;
            return copy;
        }

        public bool IsWork() => TaskId >= KidWork.FirstId;

        /// <summary>The most seconds that it may take and still be on time.</summary>
        public int AllowedSeconds() => TaskTime * 60 + GraceSeconds;

        public bool CompareTaskData(TaskData other) => Values().Equals(other.Values());

        object Values() => (TaskId, TaskName, TaskType, TaskTime, RewardAmount, TaskImageId, PlayTime, IsFinish, RewardType, FinishType);
    }
}
