/*
 * Checks the routine board: which routine and task it opens on, how the list and the ring of
 * routines move, and what can be done from it without the editor. Board signs Mia in and builds a
 * morning from a string of results, so that a test states its starting point in a few letters.
 * Tests then tap, drag or move the clock, and look at the centred card through List and Centred.
 * Changes made on the board are also read from the server or the stored data.
 */
namespace Nubo.App.Tests;

public sealed class RoutineBoardTests
{
    static readonly string[] Tasks = ["Wake up", "Brush my teeth", "Get dressed", "Eat breakfast", "Dance"];

    /// <summary>Mia on the board, with a morning task for each letter: "x" is finished and "." is open.</summary>
    static Device Board(string results, DateTime? now = null)
    {
        var mia = Device.SignedIn("Mia", scene: Device.EmptyScene, household: new(now));
        // The names repeat after the fifth, so any length of string works; an empty one gives a
        // routine without tasks.
        List<RoutineData.TaskData> tasks = [.. results.Select((_, i) => mia.NewTask(Tasks[i % Tasks.Length]))];
        foreach (var (task, result) in tasks.Zip(results))
            (task.IsFinish, task.FinishType) = result == 'x' ? (true, ETaskFinishType.OnTime) : (false, ETaskFinishType.NotYet);
        return mia.WithRoutine(ERoutineType.Morning, tasks).OnRoutineBoard();
    }

    /// <summary>
    /// Looked up anew at each call, because the centred card is another one after the ring has
    /// turned.
    /// </summary>
    static PointSizeScrollViewControl List(Device device) => device.Get<TimeLobbySceneManager>().CentredCard.PointSizeScrollViewControl;

    static ERoutineType Centred(Device device) => device.Get<TimeLobbySceneManager>().RoutineData.RoutineType;

    [Theory]
    [InlineData(6, 0, ERoutineType.Morning)]
    [InlineData(13, 0, ERoutineType.Afternoon)]
    [InlineData(17, 29, ERoutineType.Afternoon)]
    [InlineData(17, 30, ERoutineType.Evening)]
    public void The_board_opens_on_the_routine_of_the_hour_and_stays_there_on_another_weekday(int hour, int minute, ERoutineType expected)
    {
        using var mia = Board("", new(2026, 3, 10, hour, minute, 0));
        Assert.True(mia.Sees(expected.ToString()));

        // The date is a Tuesday, so Friday is another day, and changing the day must not turn the
        // ring back to some other routine.
        mia.Tap("Friday").Settle();

        Assert.True(mia.Sees(expected.ToString()));
        Assert.Equal(expected, Centred(mia));
    }

    [Theory]
    [InlineData("xx...", 2)]
    [InlineData(".x.x.", 4)]
    [InlineData("x.xxx", 1)]
    [InlineData("xxxxx", 0)]
    public void The_task_to_play_next_has_the_focus(string results, int focus)
    {
        using var mia = Board(results);

        // The cases fit this order: the open task after the last finished one, otherwise an
        // earlier open one, otherwise the first card. In ".x.x." the last finished is 3, so 4 has
        // the focus and not 0; in "x.xxx" nothing follows, so it is 1.
        Assert.Equal(focus, List(mia).BigSizeObjectIndex);
        Assert.Equal(results.Contains('.'), List(mia).BigSizeObject!.IsPlayable);
        Assert.Equal(results.Contains('.'), mia.Sees("Pass task"));
    }

    [Fact]
    public void The_list_comes_to_rest_on_an_open_task_and_a_sideways_swipe_turns_the_board()
    {
        using var mia = Board(".x...");
        // The centre of the focused card is kept as a fixed spot, for the drags to start from and
        // for the check of where a card comes to rest.
        var spot = List(mia).BigSizeObject!.Node.WorldRect.Center;

        mia.Drag(spot, spot - new Vector2(0, 380)).Wait(1.5);
        // Task 1 is finished, so the list may not stop there and rests on 2.
        Assert.Equal(2, List(mia).BigSizeObjectIndex);

        mia.Tap("Eat breakfast").Wait(1.5);
        Assert.Equal(3, List(mia).BigSizeObjectIndex);

        mia.Drag(spot, spot + new Vector2(0, 900), seconds: 0.1, fling: true).Wait(4);
        // A fast fling carries far past the end, yet the list must stop on the last task.
        Assert.Equal(4, List(mia).BigSizeObjectIndex);

        mia.TurnWheel("Dance", -3).Wait(1);
        Assert.Equal(0, List(mia).BigSizeObjectIndex);
        // Whichever way the list was moved, the focused card must settle where the first one
        // stood, to within one unit.
        Assert.InRange(Vector2.Distance(spot, List(mia).BigSizeObject!.Node.WorldRect.Center), 0, 1);

        mia.Drag(spot, spot - new Vector2(800, 0)).Wait(1);
        Assert.Equal(ERoutineType.Afternoon, Centred(mia));
        // Two more swipes the same way pass Evening and arrive at Morning again: the three
        // routines form a ring.
        mia.Drag("Add task", right: -800).Wait(1).Drag("Evening", right: -800).Wait(1);
        Assert.Equal(ERoutineType.Morning, Centred(mia));
    }

    [Fact]
    public void Only_todays_tasks_can_be_played_or_passed()
    {
        using var mia = Board("..");
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Stretch")], DayOfWeek.Friday);

        // The tap on Friday's task brings up a message that names the day, and the scene stays as
        // it is.
        mia.Tap("Friday").Settle().Tap("Stretch").WaitFor("on Friday!").WaitUntilGone("on Friday!");
        Assert.Equal(Constants.LANEK_TIMELOBBY_SCENE, mia.SceneName);
        Assert.False(mia.Sees("Pass task"));

        mia.Tap("Tuesday").Settle().Tap("Edit").Tap("OK").WaitFor("Play").WaitUntilGone("Play").WaitFor("Play");
        // The first tap brings the second card into focus, and the second tap plays it.
        mia.Tap("Brush my teeth").Wait(1).Tap("Brush my teeth").WaitForScene(Constants.LANEK_TIMEPLAY_SCENE);
        // These two values tell the play scene what to play; index 1 is the tapped task, not the
        // one that had the focus at first.
        Assert.Equal((ERoutineType.Morning, 1), (World.Instance.RoutineType, World.Instance.PlayTaskIndex));
    }

    [Fact]
    public void Minutes_set_while_the_ring_turns_to_another_routine_go_to_the_task_they_were_set_on_and_a_pass_to_the_one_shown()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene).WithMorningRoutine("Brush my teeth", "Get dressed")
            .WithRoutine(ERoutineType.Afternoon, "Read a book").OnRoutineBoard();

        // As when a hurried tap on an arrow has the ring still turning as the wheel comes up.
        mia.Tap("Minutes").Do(() => mia.Get<TimeLobbySceneManager>().m_InfinityScrollControl.MoveRightScrollButton()).Wait(2);
        mia.Pick("Task minutes", "30").Tap("Done").Settle();
        // Teeth starts with 5 minutes and Dress with 10, so 10 and 30 mean that the 5 was
        // replaced. Sorting leaves the places of the two tasks out of the check.
        Assert.Equal([10, 30], new[] { mia.MorningTask(0).TaskTime, mia.MorningTask(1).TaskTime }.Order());

        // The ring has come to rest on the afternoon by now, so the pass belongs to its task and
        // must leave the morning open.
        mia.Tap("Pass task").Confirm("Yes").Settle();
        Assert.Equal(ERoutineType.Afternoon, Centred(mia));
        Assert.True(mia.RoutineOnServer(ERoutineType.Afternoon).TaskDataList.Single().IsFinish);
        Assert.DoesNotContain(mia.RoutineOnServer(ERoutineType.Morning).TaskDataList, task => task.IsFinish);
    }

    [Fact]
    public void Passing_a_task_and_changing_minutes_on_the_board_are_saved_at_once()
    {
        using var mia = Board("..");

        mia.Tap("Pass task").Confirm("No").Tap("Pass task").Confirm("Yes").Settle().Wait(1);
        // The pass has moved the focus on, so the minutes go to the second task.
        mia.Tap("Minutes").Pick("Task minutes", "60").Tap("Done").Settle();

        // A passed task counts as finished on time, with no time played.
        Assert.True(mia.MorningTask(0) is { IsFinish: true, FinishType: ETaskFinishType.OnTime, PlayTime: 0 });
        Assert.True(mia.MorningTask(1) is { IsFinish: false, TaskTime: 60 });
        Assert.Equal(1, mia.Account.UserData<TimeReportData>(Constants.TIMEREPORTDATA).WeeklyTimeReportList.Single().OnTimeTaskTotal);
        // A passed task keeps its minutes in the plan: 7:00 + 5 + 60 = 08 : 05.
        Assert.True(mia.Sees("08 : 05 AM"));
        Assert.True(List(mia).BigSizeObject is { IsPlayable: true, TaskData.TaskName: "Brush my teeth" });
    }

    [Fact]
    public void A_new_week_opens_every_task_again_also_on_a_board_that_was_left_open()
    {
        using var mia = Board("xx");

        // The board isn't opened again here; it has to notice the new week by itself.
        mia.MoveClock(TimeSpan.FromDays(7)).WaitFor("Play").Settle();

        Assert.False(mia.MorningTask(0).IsFinish);
        Assert.True(List(mia).BigSizeObject!.IsPlayable);
    }

    [Fact]
    public void The_cards_outlive_the_scene_and_a_routine_shows_fifty_at_most()
    {
        using var mia = Board(new('.', 51));
        var pool = TaskList_ObjectPooling.Instance;
        // The task beyond the fiftieth gets no card, and the two empty routines use none.
        Assert.Equal([50, 0, 0], pool.ActiveRoutineTaskList_List.Select(cards => cards.Count));

        mia.Tap("Edit").Open(Constants.LANEK_SHOP_SCENE);

        // Left from the middle of editing, every holder must have all its 50 cards back, or the
        // next board would run short.
        Assert.All(pool.TaskListCategory_List, holder => Assert.Equal(50, holder.Children.Count));
        mia.OnRoutineBoard().WaitFor("Play");
    }

    [Theory]
    [InlineData(13, 5, true, "01 : 05 PM")]
    [InlineData(0, 30, true, "12 : 30 AM")]
    [InlineData(0, 30, false, "00 : 30 ")]
    public void The_clock_shows_twelve_or_twenty_four_hours(int hour, int minute, bool twelveHours, string expected)
    {
        using var device = Device.Showing(() => Kit.Scene(RoutineClockLayout.Build()));
        var clock = device.Get<PiecesTimeTextControl>();

        clock.m_BIsAMPM_CheckOut = twelveHours;
        clock.SetCheckOutText(new(2026, 3, 10, hour, minute, 0));

        // Midnight is 12 with AM but 00 on the 24-hour clock, where the space before the missing
        // half of the day remains.
        Assert.Equal(expected, clock.m_EndTimeText.Value);
    }

    [Fact]
    public void A_tutorial_comes_back_until_it_is_read_to_the_end()
    {
        using var mia = Device.SignedIn("Mia", scene: Constants.LANEK_TIMELOBBY_SCENE);
        // Reads the board's own tutorial to the end first, then leaves the editor's after one
        // step.
        mia.Tap("Next").Tap("Next").Tap("Got it!").Tap("Edit").Tap("Next");

        mia.Back().Tap("Edit").WaitFor("Put them in order");
        mia.Tap("Next").Tap("Next").Tap("Got it!").Tap("Back").Tap("Edit").Wait(1);

        Assert.False(mia.Sees("Put them in order"));
    }
}
