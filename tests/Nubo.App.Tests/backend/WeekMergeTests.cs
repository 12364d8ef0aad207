/*
 * Checks how two versions of a weekly routine are merged, first on TimeRoutineData.Merge alone and
 * then through devices that share one account. The merge takes an older copy, which may be null,
 * and the JSON of both sides. EmptyWeek and WithMorning build those inputs, and Morning reads the
 * task names back out of the result. Throughout, a weekday may appear once in the week, and tasks
 * added by either side must survive.
 */
namespace Nubo.App.Tests;

public class WeekMergeTests
{
    static readonly string[] TheirTasks = ["Wake up", "Get dressed", "Comb my hair"];
    static readonly string[] OurTasks = ["Put on my shoes"];

    /// <summary>
    /// Has all seven weekdays, each with an empty routine for every routine type, so helpers can
    /// look up a day and type with Single.
    /// </summary>
    static TimeRoutineData EmptyWeek() => new()
    {
        RoutineDataOfWeek = [.. Enum.GetValues<DayOfWeek>().Select(day => new RoutineDataList
        {
            DayOfWeek = day,
            RoutineDataOfDay = [.. Enum.GetValues<ERoutineType>().Select(type => new RoutineData { RoutineType = type })],
        })],
    };

    /// <summary>
    /// Reads the older JSON afresh for each side, so the two sides share no objects and a change to
    /// one cannot leak into the other. Ids count up from firstId: 1 gives the three tasks 1 to 3,
    /// and 7 keeps the other side's task clear of them.
    /// </summary>
    static string WithMorning(string older, DayOfWeek day, string[] tasks, int firstId)
    {
        var week = Json.Read<TimeRoutineData>(older);
        // An older copy without days gets them here, separately for each side, so the merge sees
        // two sides that both added the same weekdays.
        if (week.RoutineDataOfWeek.Count == 0)
            week = EmptyWeek();
        var routine = week.RoutineDataOfWeek.Single(held => held.DayOfWeek == day).RoutineDataOfDay
            .Single(held => held.RoutineType == ERoutineType.Morning);
        routine.TaskDataList.AddRange(tasks.Select((name, i) => new RoutineData.TaskData { TaskId = firstId + i, TaskName = name }));
        return Json.Write(week);
    }

    /// <summary>
    /// Single throws when a weekday or its morning routine is there twice, so a duplicate fails the
    /// test even if the names are right.
    /// </summary>
    static string[] Morning(TimeRoutineData week, DayOfWeek day) =>
        [.. week.RoutineDataOfWeek.Single(held => held.DayOfWeek == day).RoutineDataOfDay
            .Single(routine => routine.RoutineType == ERoutineType.Morning).TaskDataList.Select(task => task.TaskName)];

    [Theory]
    // Both changed the same day's routine, with and without the copy that both were made from.
    [InlineData(true, false, DayOfWeek.Wednesday, DayOfWeek.Wednesday)]
    [InlineData(false, false, DayOfWeek.Wednesday, DayOfWeek.Wednesday)]
    // Each changed another day.
    [InlineData(true, false, DayOfWeek.Wednesday, DayOfWeek.Thursday)]
    [InlineData(false, false, DayOfWeek.Sunday, DayOfWeek.Saturday)]
    // The older copy had no days yet, and each side added them with its tasks.
    [InlineData(true, true, DayOfWeek.Wednesday, DayOfWeek.Wednesday)]
    [InlineData(true, true, DayOfWeek.Monday, DayOfWeek.Friday)]
    public void A_merged_week_keeps_one_day_for_each_weekday_with_both_sides_tasks(
        bool knowsOlder, bool olderHasNoDays, DayOfWeek theirDay, DayOfWeek ourDay)
    {
        var older = Json.Write(olderHasNoDays ? new TimeRoutineData() : EmptyWeek());
        var theirs = WithMorning(older, theirDay, TheirTasks, 1);
        var ours = WithMorning(older, ourDay, OurTasks, 7);

        // A null older copy stands for a merge in which nobody knows what both sides started from.
        var week = Json.Read<TimeRoutineData>(TimeRoutineData.Merge(knowsOlder ? older : null, theirs, ours)!);

        // The days are sorted first because their order after a merge is not part of what is
        // checked. A doubled weekday would still show up as an eighth entry.
        Assert.Equal(Enum.GetValues<DayOfWeek>(), week.RoutineDataOfWeek.Select(day => day.DayOfWeek).Order());
        Assert.All(week.RoutineDataOfWeek, day => Assert.Equal(3, day.RoutineDataOfDay.Count));
        foreach (var day in Enum.GetValues<DayOfWeek>())
        {
            // When both sides chose the same day, their tasks come first and ours follow. On a day
            // that neither touched, both parts are empty.
            string[] expected = [.. day == theirDay ? TheirTasks : [], .. day == ourDay ? OurTasks : []];
            Assert.Equal(expected, Morning(week, day));
        }
    }

    [Fact]
    public void A_task_finished_on_one_side_and_a_task_added_on_the_other_both_hold()
    {
        var older = WithMorning(Json.Write(EmptyWeek()), DayOfWeek.Wednesday, TheirTasks, 1);
        var finished = Json.Read<TimeRoutineData>(older);
        // Index 0 is the morning routine, as EmptyWeek follows the order of the routine types, and
        // index 1 is "Get dressed". Our side is built from the unfinished copy and adds a fourth
        // task, hence the four flags below.
        finished.RoutineDataOfWeek.Single(day => day.DayOfWeek == DayOfWeek.Wednesday).RoutineDataOfDay[0].TaskDataList[1].IsFinish = true;
        var ours = WithMorning(older, DayOfWeek.Wednesday, OurTasks, 7);

        // Without the older copy the finished task counts as changed on both sides, and this side's form is kept.
        (string?, bool[])[] cases = [(older, [false, true, false, false]), (null, [false, false, false, false])];
        foreach (var (knownOlder, finishes) in cases)
        {
            var week = Json.Read<TimeRoutineData>(TimeRoutineData.Merge(knownOlder, Json.Write(finished), ours)!);

            var tasks = week.RoutineDataOfWeek.Single(day => day.DayOfWeek == DayOfWeek.Wednesday).RoutineDataOfDay[0].TaskDataList;
            Assert.Equal([.. TheirTasks, .. OurTasks], tasks.Select(task => task.TaskName));
            Assert.Equal(finishes, tasks.Select(task => task.IsFinish));
        }
    }

    [Fact]
    public void Two_computers_that_save_one_routine_in_turn_keep_one_week()
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        // Signed in before either device saves, so the laptop starts from a week without the
        // phone's tasks.
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        // Taken from the app's clock, since the routines are stored under the device's today and
        // not that of the computer running the test.
        var today = phone.Read(() => Clock.Today.DayOfWeek);

        // The laptop has not read the week since it signed in, so its save is merged without the copy that it was made on.
        phone.WithMorningRoutine(TheirTasks);
        laptop.WithMorningRoutine(OurTasks);
        laptop.Settle();
        // The restart makes the phone load the account again. Until then it knows only its own
        // tasks, not those that the laptop's save merged in.
        phone.Restart().Settle();

        foreach (var week in (TimeRoutineData[])[phone.Account.UserData<TimeRoutineData>(Constants.TIMEROUTINEDATA),
            phone.Read(() => DataManager.Instance.TimeRoutineData), laptop.Read(() => DataManager.Instance.TimeRoutineData)])
        {
            Assert.Equal(Enum.GetValues<DayOfWeek>(), week.RoutineDataOfWeek.Select(day => day.DayOfWeek).Order());
            Assert.Equal([.. TheirTasks, .. OurTasks], Morning(week, today));
        }
    }

    [Fact]
    public void A_stored_week_with_a_weekday_twice_keeps_the_day_with_tasks()
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        var today = phone.Read(() => Clock.Today.DayOfWeek);
        var week = Json.Read<TimeRoutineData>(WithMorning(Json.Write(EmptyWeek()), today, TheirTasks, 1));
        // The empty duplicate goes in front of the day that holds the tasks, so keeping simply the
        // first of the two would lose them.
        week.RoutineDataOfWeek.Insert(0, EmptyWeek().RoutineDataOfWeek.Single(day => day.DayOfWeek == today));
        phone.Account.With(Constants.TIMEROUTINEDATA, week);

        // The week was put into the account behind the phone's back, so a newly signed-in device
        // is used to read and repair it.
        using var laptop = phone.SecondDevice(Device.EmptyScene);

        var (days, shown) = laptop.Read(() => (
            DataManager.Instance.TimeRoutineData.RoutineDataOfWeek.Select(day => day.DayOfWeek).Order().ToList(),
            DataManager.Instance.GetRoutineData(ERoutineType.Morning).TaskDataList.Select(task => task.TaskName).ToList()));
        Assert.Equal(Enum.GetValues<DayOfWeek>(), days);
        Assert.Equal(TheirTasks, shown);
    }
}
