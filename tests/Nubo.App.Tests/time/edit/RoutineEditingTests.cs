/*
 * Edits the morning routine as a child would, by tapping, dragging and turning wheels, and then
 * compares what the server holds with what was set. Most tests start on the routine board through
 * Mia, open the editor, change a draft and tap Save; Saved then turns the server's copy into one
 * line of text. Others leave without saving, or cut the network or fill the disk, to show that the
 * draft and the stored routine stay apart until a save succeeds. Weekdays matter throughout, since
 * a routine is stored for each chosen day.
 */
namespace Nubo.App.Tests;

// The clock starts on a Tuesday morning.
public sealed class RoutineEditingTests
{
    const string Teeth = "Brush my teeth", Dress = "Get dressed", Breakfast = "Eat breakfast";

    static Device Mia(params string[] tasks) => Device.SignedIn("Mia", scene: Device.EmptyScene).WithMorningRoutine(tasks).OnRoutineBoard();

    /// <summary>
    /// Gives, for example, "Brush my teeth 5, Get dressed 10", so that one comparison covers names,
    /// minutes and order. An empty list gives an empty string.
    /// </summary>
    static string Summary(IEnumerable<RoutineData.TaskData> tasks) =>
        string.Join(", ", tasks.Select(task => $"{task.TaskName} {task.TaskTime}"));

    /// <summary>
    /// Reads the server's copy, not the device's, so a save must have arrived before this is
    /// called. Without a day it is the routine of the current day.
    /// </summary>
    static string Saved(Device device, DayOfWeek? day = null) => Summary(device.RoutineOnServer(ERoutineType.Morning, day).TaskDataList);

    static Device Move(Device device, string task, string onto) => device.Drag(Disc(device, task), Disc(device, onto));

    /// <summary>
    /// The text is only a part of the card, so the search climbs from it to the card's own
    /// component. The position holds for this moment: after a move or a scroll it must be read
    /// again.
    /// </summary>
    static Vector2 Disc(Device device, string task) => device.Find(task).FindInParents<TaskControl_TaskInfomation>()!.Node.WorldPosition;

    /// <summary>
    /// Ends in the editor with the tasks in the draft. Nothing is saved until the caller taps Save.
    /// </summary>
    static Device Pick(Device device, params string[] tasks)
    {
        device.Tap("Add task");
        Array.ForEach(tasks, task => device.Tap(task));
        return device.Tap("Add to routine");
    }

    [Fact]
    public void Picked_tasks_are_saved_for_the_chosen_weekdays_and_the_first_save_is_rewarded_once()
    {
        using var mia = Mia();
        mia.WithRewardToEarn(nameof(StarReward.FirstRoutineSetting));

        // The shown end is the alarm plus the minutes of the tasks: 7:00 + 5 + 10 = 07 : 15.
        // Thursday is added to today, Tuesday, so this save writes two days.
        Pick(mia, Teeth, Dress).WaitFor("07 : 15 AM").Tap("Thursday").Tap("Save").WaitFor("Amazing!").WaitUntilGone("Amazing!");
        // The second save is for Tuesday alone, so Thursday must keep both tasks, and the reward
        // must not be paid again.
        mia.Tap("Edit").Tap("Delete").Tap("Save").Settle().Wait(3);

        Assert.Equal("Get dressed 10", Saved(mia));
        Assert.Equal("Brush my teeth 5, Get dressed 10", Saved(mia, DayOfWeek.Thursday));
        Assert.Equal(420, mia.RoutineOnServer(ERoutineType.Morning).AlarmTime);
        Assert.Equal(100, mia.StarsOnServer);
    }

    [Fact]
    public void A_first_save_made_offline_pays_its_reward_once_the_server_is_back()
    {
        using var mia = Mia();
        mia.WithRewardToEarn(nameof(StarReward.FirstRoutineSetting));

        Pick(mia, Teeth).Settle().Network.IsOffline = true;
        mia.Tap("Save").Wait(5).Network.IsOffline = false;

        // The stars are counted after a restart, so the reward has to survive the end of the
        // session in which the save was made.
        Assert.Equal(100, mia.Restart().StarsOnServer);
        Assert.True(mia.Data.StarRewardData.FirstRoutineSetting);
    }

    [Fact]
    public void Minutes_order_deletions_and_title_are_saved_together()
    {
        using var mia = Mia(Teeth, Dress, Breakfast, "Wake up");

        mia.Tap("Edit").Tap("Minutes").Pick("Task minutes", "8").Tap("Done");
        // Teeth takes the place of Breakfast, which gives Dress, Breakfast, Teeth, Wake up. Index
        // 1 counts from zero, so Breakfast is the one deleted.
        Move(mia, Teeth, onto: Breakfast).Tap("Delete", index: 1);
        // Dropped below the other cards, Dress becomes the last: Teeth, Wake up, Dress.
        mia.Drag(Disc(mia, Dress), new(900, 700));
        // An empty title isn't accepted: the page stays open after the first Save, and the next
        // text goes into the same field. The tag in the second title must be kept as plain
        // characters.
        mia.Tap("Title").Type("Title field", "").Tap("Save").Type("Title field", "<b>School").Tap("Save").WaitFor("Edit Morning");
        Assert.Equal("<b>School", mia.Tap("Title").Get<EditTitleControl>().m_EditTitleInputField.Value);
        mia.Back().WaitFor("Edit Morning");
        mia.Tap("Save").Settle().WaitFor("<b>School");

        Assert.Equal("Brush my teeth 8, Wake up 5, Get dressed 10", Saved(mia));
        Assert.Equal("<b>School", mia.RoutineOnServer(ERoutineType.Morning).RoutineTitle);
    }

    [Theory]
    [InlineData("Leave")]
    [InlineData("Shop")]
    [InlineData("Toast")]
    public void Every_way_out_without_saving_asks_and_leaves_the_routine_as_it_was(string exit)
    {
        using var mia = Mia();
        // The alarm is at minute 450, 7:30, so that the notice "In 5 minutes" can be brought up at
        // minute 445, 7:25.
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask(Teeth), mia.NewTask(Dress)], alarmMinute: 450).OnRoutineBoard();
        Pick(mia.Tap("Edit"), Breakfast);
        // Changes order, minutes, number of tasks and weekdays at once, so that anything left over
        // from the draft shows in the checks below.
        Move(mia, Teeth, onto: Dress).Tap("Minutes").Pick("Task minutes", "30").Tap("Done").Tap("Delete", index: 1).Tap("Monday");

        mia.Back().Tap("Stay").Wait(1);
        var scene = exit switch
        {
            "Leave" => mia.Tap("Close").Tap("Leave").Settle().SceneName,
            "Shop" => mia.Tap("Shop").WaitFor("All set?").Tap("Leave").Settle().SceneName,
            _ => mia.MoveClockTo(Household.DefaultStart.Date.AddMinutes(445)).Wait(2.5)
                .Tap("A task is coming: Brush my teeth! (In 5 minutes)").WaitFor("All set?").Tap("Leave").WaitFor("Get ready!").SceneName,
        };
        // The shop and the notice lead to other scenes, so the question has to come up there too
        // and then let the child go on to the place that was asked for.
        Assert.Equal(exit == "Leave", scene == Constants.LANEK_TIMELOBBY_SCENE);
        mia.Wait(1);

        const string Before = "Brush my teeth 5, Get dressed 10";
        Assert.Equal(Before, Summary(mia.Data.GetRoutineData(ERoutineType.Morning).TaskDataList));
        // The cards come from a pool that outlives the scene, so they are checked apart from the
        // data: a card could still show the dropped draft.
        Assert.Equal(Before, Summary(TaskList_ObjectPooling.Instance.ActiveRoutineTaskList_List[0].Select(card => card.TaskData)));

        (exit == "Leave" ? mia : mia.OnRoutineBoard()).Tap("Edit").Tap("Friday").Tap("Save").Settle();
        // This save added Friday alone. If the Monday ticked in the dropped draft had been kept,
        // Monday would now hold a routine instead of nothing.
        Assert.Equal((Before, ""), (Saved(mia), Saved(mia, DayOfWeek.Monday)));
    }

    [Theory]
    [InlineData("Change", "Brush my teeth 5")]
    [InlineData("Keep", "Get dressed 10")]
    public void A_weekday_with_a_routine_of_its_own_is_changed_only_on_request(string answer, string friday)
    {
        using var mia = Mia(Teeth);
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask(Dress)], DayOfWeek.Friday).OnRoutineBoard();
        // Finishes today's task first, to see below what saving for other days does to the
        // finished mark.
        mia.Tap("Pass task").Confirm("Yes").Settle();

        // Back from the question saves nothing and returns to the editor, so the second Save has
        // to ask again.
        mia.Tap("Edit").Tap("Monday").Tap("Friday").Tap("Save").WaitFor("Fri").Back().Tap("Save").WaitFor("Fri");
        // Monday has no routine yet, so there is nothing to overwrite and the question names
        // Friday alone.
        Assert.DoesNotContain("Mon", mia.Texts);
        mia.Confirm(answer).Settle();

        Assert.Equal(("Brush my teeth 5", friday), (Saved(mia, DayOfWeek.Monday), Saved(mia, DayOfWeek.Friday)));
        Assert.True(mia.MorningTask(0).IsFinish);
        // The copy for another day starts open, though the task it was copied from is finished.
        Assert.False(mia.RoutineOnServer(ERoutineType.Morning, DayOfWeek.Monday).TaskDataList[0].IsFinish);
    }

    [Fact]
    public void A_routine_copied_from_yesterday_can_still_be_played_today()
    {
        using var mia = Mia(Teeth);
        mia.Tap("Pass task").Confirm("Yes").Settle().MoveClock(TimeSpan.FromDays(1)).OnRoutineBoard();

        // It is now Wednesday. Yesterday's finished routine is opened and today is ticked as a
        // further day, which must leave Tuesday finished and give today an open copy.
        mia.Tap("Tuesday").Settle().Tap("Edit").Tap("Wednesday").Tap("Save").Settle();

        Assert.True(mia.RoutineOnServer(ERoutineType.Morning, DayOfWeek.Tuesday).TaskDataList[0].IsFinish);
        Assert.False(mia.RoutineOnServer(ERoutineType.Morning, DayOfWeek.Wednesday).TaskDataList[0].IsFinish);
    }

    [Fact]
    public void Saving_needs_a_weekday_also_after_an_earlier_save()
    {
        using var mia = Mia(Teeth);
        mia.Tap("Minutes").Tap("Done").Settle();

        // Tuesday is ticked when the editor opens, so this tap takes away the last chosen day.
        mia.Tap("Edit").Tap("Tuesday").Tap("Save").WaitFor("Let’s select the day!");
    }

    [Theory]
    [InlineData(720, "12", "05", "AM", 5)]
    [InlineData(0, "12", "00", "PM", 720)]
    [InlineData(1050, "7", "30", "PM", 1170)]
    public void The_alarm_wheels_open_on_the_alarm_and_set_the_minute_of_the_day(int before, string hour, string minute, string half,
        int after)
    {
        using var mia = Mia();
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask(Teeth)], alarmMinute: before).OnRoutineBoard();

        mia.Tap("Edit").Tap("Start time").Tap("Done");
        // Opening the wheels and tapping Done must change nothing. Minutes 720 and 0 are the hard
        // cases, as both show the hour 12 and differ in the half of the day.
        Assert.Equal(before, mia.Get<TimeLobbySceneManager>().TempRoutineData.AlarmTime);

        mia.Tap("Start time").Pick("Hour", "3").Back().WaitFor("Edit Morning");
        // The hour 12 counts as zero within its half: 12:05 AM is minute 5 and 12:00 PM is 720,
        // while 7:30 PM is (7 + 12) * 60 + 30 = 1170.
        mia.Tap("Start time").Pick("Hour", hour).Pick("Minute", minute).Pick("AM or PM", half).Tap("Done");

        // Opened again, the wheels show the time just set, and leave it as it is.
        mia.Tap("Start time").Tap("Done").Tap("Save").Settle();
        Assert.Equal(after, mia.RoutineOnServer(ERoutineType.Morning).AlarmTime);
    }

    [Fact]
    public void A_card_held_at_the_bottom_scrolls_the_list_and_can_become_the_last()
    {
        using var mia = Mia([Teeth, .. Enumerable.Repeat(Dress, 20)]);
        var from = Disc(mia.Tap("Edit"), Teeth);
        var corner = new Vector2(950, 250);

        // Pressing, moving and releasing are separate steps here, since the card must be held
        // still for three seconds while the list scrolls beneath it.
        mia.Do(() => mia.Game.Input.PressPointer(from)).Frames(1).Do(() => mia.Game.Input.MovePointer(corner)).Wait(3);
        mia.Do(() => mia.Game.Input.ReleasePointer(corner)).Tap("Save").Settle();

        // There are 21 cards, one Teeth and 20 Dress, so index 20 is the last place.
        Assert.Equal(Teeth, mia.MorningTask(20).TaskName);
    }

    [Fact]
    public void After_an_upload_that_could_not_be_kept_the_page_stays_and_saving_can_be_tried_again()
    {
        using var mia = Mia(Teeth, Dress);

        mia.Tap("Edit").Tap("Delete").Network.IsOffline = true;
        // Offline alone would still leave the disk to keep the save for later; with both gone it
        // has nowhere to go, and the warning comes up.
        mia.IsDiskFull = true;
        mia.Tap("Save").WaitFor(FullDiskWarning.Title);
        (mia.Network.IsOffline, mia.IsDiskFull) = (false, false);
        // The deletion isn't made again: the draft has to be intact for this Save to send it.
        mia.Confirm("OK").Tap("Save").Settle();

        Assert.Equal("Get dressed 10", Saved(mia));
    }

    // The loading circle goes with any reply, so an earlier one can take it down while the upload of a save is still on its way.
    [Fact]
    public void A_save_that_lands_while_the_title_page_is_open_closes_the_page_with_the_editor()
    {
        using var mia = Mia(Teeth);
        mia.Tap("Edit").Tap("Monday").Network.Hold();
        // Takes the loading circle down while the upload is still held, which makes the title page
        // reachable in the middle of a save.
        mia.Tap("Save").Do(TotalUIController.EndLoading).Wait(1);
        mia.Tap("Title").Type("Title field", "School").Network.Release();

        mia.Settle().WaitUntilGone("What shall we call it?");
        Assert.Equal("Brush my teeth 5", Saved(mia, DayOfWeek.Monday));
        // Opens and closes the editor once more, to show that the late reply left no page behind
        // that would block it.
        mia.Tap("Edit").WaitFor("Edit Morning").Back().WaitUntilGone("Edit Morning");
    }

    [Fact]
    public void A_guest_is_asked_to_sign_up_instead_of_saving()
    {
        using var guest = Device.Launched(Constants.LANEK_SHOP_SCENE).OnRoutineBoard();

        guest.Tap("Friday").Settle().Tap("Edit").Tap("Monday").Tap("Save").Tap("Not now").WaitFor("Add your first task");

        // Declining to sign up must leave the device's own data empty as well, not just the
        // server's.
        Assert.Empty(guest.Data.TimeRoutineData.RoutineDataOfWeek);
    }
}
