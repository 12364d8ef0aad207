/*
 * Polls today's routines while the app has the focus, outside the play scene, and announces them
 * with toasts. The loop in Update_CRT passes what FindNearestComingTask found to HandleComingTask,
 * which stays silent if the remembered time and task show that the toast was already given. Times
 * are compared in whole minutes, with 0 left meaning that the routine is due now.
 */
using System.Globalization;

namespace Nubo.App;

/// <summary>While the app is in front, toasts a routine once shortly before it is due and once when it is.</summary>
public sealed class ComingTimeTaskWarningController : Singleton<ComingTimeTaskWarningController>
{
    /// <summary>
    /// Both the range in which a task is announced and the pause after a toast, so one early toast
    /// covers the whole range.
    /// </summary>
    const int WindowMinutes = Constants.COMING_TASK_WARNING_TOAST_MINUTES_BEFORE;

    DateTime lastTimeWarning = DateTime.MinValue;

    // Not the task itself: every save replaces it by a copy.
    (ERoutineType Routine, int TaskId)? currentWarningTask;

    static DateTime ThisMinute => Clock.Today.AddMinutes((int)Clock.Now.TimeOfDay.TotalMinutes);

    public static string GetWarningTimeString(DateTime time) => time.ToString("hh ':' mm tt", CultureInfo.InvariantCulture);

    /// <summary>Today's next routine that has a task to announce. Without one: null, null and -1.</summary>
    public static void FindNearestComingTask(out RoutineData? routineData, out RoutineData.TaskData? task, out int minutesRemainsMin)
    {
        var now = ThisMinute;
        var minute = MgrAlarm.ConvertToAlarmTime(now.Hour, now.Minute);
        // An alarm in the present minute still counts, with 0 minutes left. MinBy gives null when
        // no routine remains.
        routineData = RoutineReminders.Week.FirstOrDefault(day => day.DayOfWeek == now.DayOfWeek)?.RoutineDataOfDay
            .Where(routine => routine.AlarmTime >= minute && routine.TaskToAnnounce() is not null)
            .MinBy(routine => routine.AlarmTime);
        task = routineData?.TaskToAnnounce();
        minutesRemainsMin = routineData?.AlarmTime - minute ?? -1;
    }

    public void HandleComingTask(RoutineData? routineData, RoutineData.TaskData? task, int minutesRemainsMin)
    {
        if (routineData is null || task is null || minutesRemainsMin is < 0 or > WindowMinutes)
            return;
        var (type, now) = (routineData.RoutineType, ThisMinute);
        // Another task, such as the next one once the first is finished, owes nothing to the last
        // toast: the time since MinValue exceeds the pause.
        if (currentWarningTask != (type, task.TaskId))
            lastTimeWarning = DateTime.MinValue;
        // With a window of 5, a toast at 5 minutes left silences 4 to 1. At 0 the pause is 0, so 5
        // > 0 lets the due toast through, and the rest of that minute stays quiet.
        if ((now - lastTimeWarning).TotalMinutes <= (minutesRemainsMin > 0 ? WindowMinutes : 0))
            return;

        var text = minutesRemainsMin switch
        {
            0 => $"It's {GetWarningTimeString(now)}!\n{task.TaskName}!",
            1 => $"A task is coming: {task.TaskName}! (In 1 minute)",
            _ => $"A task is coming: {task.TaskName}! (In {minutesRemainsMin} minutes)",
        };
        // Looked up now, because after a save the list holds a copy and a later tap would not find
        // this object.
        var index = routineData.TaskDataList.IndexOf(task);
        ToastManager.Show(text, () => TimeLobbySceneManager.Instance?.Play(index, type));
        (lastTimeWarning, currentWarningTask) = (now, (type, task.TaskId));
    }

    protected override void OnCreated() => StartSequence(Update_CRT());

    IEnumerator Update_CRT()
    {
        // Must stay below a minute, or the due minute could pass between two looks.
        var interval = Cheat.Get("comingTimeTaskWarningUpdateSeconds", 2);
        while (true)
        {
            if (Game.HasFocus && Scenes.ActiveName != Constants.LANEK_TIMEPLAY_SCENE)
            {
                FindNearestComingTask(out var routine, out var task, out var minutes);
                HandleComingTask(routine, task, minutes);
            }
            yield return Wait.Seconds(interval);
        }
    }
}
