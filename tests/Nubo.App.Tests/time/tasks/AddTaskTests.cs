/*
 * Drives the add-task page of the routine editor through a simulated device: picking tasks for a
 * routine, making own tasks in the form and deleting them. A test prepares an account with Mia,
 * goes to the page with OnAddPage and opens a filled form with FillIn, which leaves the saving to
 * the test. Picks reads what the page shows, while Morning and OwnTasks read the stored data, so
 * the tests let a save settle before they look at a routine.
 */
namespace Nubo.App.Tests;

public sealed class AddTaskTests
{
    const string NameField = "What will you do?";

    [Fact]
    public void Picks_are_renumbered_survive_the_form_and_join_the_routine_in_order()
    {
        using var mia = OnAddPage(Mia());

        // The second tap on Get dressed unpicks it, which moves Wake up to 1 and Comb my hair to
        // 2; the third tap picks it again as number 3.
        mia.Tap("Get dressed").Tap("Wake up").Tap("Comb my hair").Tap("Get dressed").Tap("Get dressed");
        mia.Tap("Make my task").Tap("Back").Confirm("Leave");
        Assert.Equal(["1 Wake up", "2 Comb my hair", "3 Get dressed"], Picks(mia));

        mia.Tap("Add to routine").Tap("Save").Settle();
        Assert.Equal(["Wake up", "Comb my hair", "Get dressed"], Morning(mia));
        // Saving uses up the picks: the reopened page shows none, and with no pick the button that
        // adds them is gone.
        Assert.Empty(Picks(mia.Tap("Edit").Tap("Add task")));
        Assert.False(mia.Sees("Add to routine"));
    }

    /// <summary>
    /// The limit is 40 picks or the places left of the routine's 50, whichever is less: 50 - 48
    /// leaves 2, and 50 - 50 leaves none.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(48, 2)]
    [InlineData(50, 0)]
    public void Picks_stop_at_forty_or_when_the_routine_is_full(int tasksInRoutine, int mostPicks)
    {
        using var mia = OnAddPage(Mia().WithPlayedMorning(0, 0, open: tasksInRoutine));

        mia.Do(() => Items(mia).ForEach(item => item.ClickAddTask(isSound: false)));

        Assert.Equal(mostPicks, Picks(mia).Length);
    }

    [Fact]
    public void An_own_task_is_made_rewarded_once_used_and_deleted_everywhere()
    {
        using var mia = Mia();
        mia.WithRewardToEarn(nameof(StarReward.FirstMakeMyTask));

        FillIn(OnAddPage(mia), "Juggle").Tap("Time").Pick("Task minutes", "6").Tap("Done").Tap("Save");
        // The reward notice has to come and go before the second task is made. That one must bring
        // no more stars, hence 50 and not 100 below.
        mia.WaitFor("You made well!").WaitUntilGone("You made well!");
        FillIn(mia, "Whistle").Tap("Save").Settle();
        mia.Tap("Juggle").Tap("Wake up").Tap("Add to routine").Tap("Save").Settle();

        Assert.Equal(50, mia.StarsOnServer);
        Assert.Equivalent(new { TaskId = -1, TaskType = "MyTask", TaskTime = 6, RewardAmount = 7, TaskImageId = 2 }, mia.MorningTask(0));

        // Puts the same own task into another day's routine, so the deletion has to reach beyond
        // the routine being edited.
        mia.WithRoutine(ERoutineType.Evening, [mia.MorningTask(0)], DayOfWeek.Friday);
        // Juggle becomes pick 1 and Whistle pick 2; once Juggle is deleted, Whistle has to move up
        // to 1.
        mia.Tap("Edit").Tap("Add task").Tap("Juggle").Tap("Whistle");
        mia.Tap("My task menu").Tap("Delete tasks").Tap("Delete").Tap("Save").Settle();

        Assert.Equal(["1 Whistle"], Picks(mia));
        Assert.Equal(["Wake up"], Morning(mia));
        Assert.Empty(mia.RoutineOnServer(ERoutineType.Evening, DayOfWeek.Friday).TaskDataList);
        // This Back is also a step of the test: it returns to the routine, where Add task is
        // tapped next.
        Assert.False(mia.Tap("Back").Sees("Juggle"));

        // Deleting Juggle freed the id -1, so Hop gets it, while Whistle keeps -2 although it now
        // comes first in the list.
        FillIn(mia.Tap("Add task"), "Hop").Tap("Save");
        Assert.Equal([("Whistle", -2), ("Hop", -1)], OwnTasks(mia));
    }

    [Fact]
    public void Leaving_the_delete_mode_deletes_nothing()
    {
        using var mia = OnAddPage(Mia().WithMorningRoutine("Juggle"));

        mia.Tap("My task menu").Tap("Delete tasks").Tap("Delete").Tap("Back").Confirm("Leave");
        // Saves a delete mode in which nothing was deleted; the deletion abandoned above must not
        // be carried into it.
        mia.Tap("Add task").Tap("My task menu").Tap("Delete tasks").Tap("Save").Settle();

        Assert.True(mia.Sees("Juggle"));
        Assert.Equal(["Juggle"], Morning(mia));
    }

    [Fact]
    public void The_form_refuses_an_empty_long_or_taken_name()
    {
        // The form is complete but for its name, so a refusal can only be due to that.
        using var mia = FillIn(OnAddPage(Mia().WithMorningRoutine("Read")), "");

        // Only the taken name brings this message, and case does not count: read clashes with
        // Read. A refusal leaves the form open for the next round.
        foreach (var name in new[] { "", new string('a', 21), "read" })
            Assert.Equal(name == "read", mia.Type(NameField, name).Tap("Save").Sees("You already have a task with this name"));
        mia.Type(NameField, new string('a', 20)).Tap("Save");

        Assert.Equal([("Read", -1), (new string('a', 20), -2)], OwnTasks(mia));
    }

    [Fact]
    public void A_task_whose_upload_failed_keeps_its_id()
    {
        using var mia = FillIn(OnAddPage(Mia()), "Juggle").Settle();

        mia.Network.IsOffline = true;
        // The connection returns only after the error has shown, so this save has failed. Juggle
        // must hold -1 all the same, and Whistle must get -2 instead of sharing that id.
        mia.Tap("Save").WaitFor("Internet Connection").Settle().Network.IsOffline = false;
        FillIn(mia.Confirm("OK"), "Whistle").Tap("Save");

        Assert.Equal([("Juggle", -1), ("Whistle", -2)], OwnTasks(mia));
    }

    [Fact]
    public void A_first_own_task_saved_offline_pays_its_stars_once_the_server_is_back()
    {
        using var mia = FillIn(OnAddPage(Mia()), "Juggle").Settle();
        mia.WithRewardToEarn(nameof(StarReward.FirstMakeMyTask));

        mia.Network.IsOffline = true;
        mia.Tap("Save").Wait(5).Network.IsOffline = false;

        Assert.Equal(50, mia.Restart().StarsOnServer);
        Assert.True(mia.Data.StarRewardData.FirstMakeMyTask);
    }

    [Fact]
    public void A_guest_is_asked_to_sign_up_and_stores_nothing()
    {
        using var guest = Device.Launched(Constants.LANEK_TIMELOBBY_SCENE);

        FillIn(OnAddPage(guest), "Juggle").Tap("Save").Get<SignupPopupController>();

        Assert.Empty(guest.Data.TimeRoutineData.CustomTaskDataList.TaskDataList);
    }

    [Fact]
    public void A_picked_work_stays_picked_when_the_family_adds_more()
    {
        KidWork cat = new() { WorkID = 1001, WorkName = "Feed cat", WorkImageId = 1, RewardType = ERewardType.Money, RewardAmount = 2 };
        using var mia = Mia();
        mia.Account.With(Constants.KIDWORKDATA, new KidWorkList { WorkList = [cat] });
        OnAddPage(mia).Tap("Feed cat");

        // The new work goes in front and moves Feed cat from place 0 to 1, so a pick remembered by
        // its place would now mean Sweep.
        mia.Account.With(Constants.KIDWORKDATA, new KidWorkList { WorkList = [new() { WorkName = "Sweep", WorkImageId = 4 }, cat] });
        mia.Tap("Make my task").Tap("Back").Confirm("Leave").Settle().Tap("Add to routine").Tap("Save").Settle();

        Assert.Equivalent(
            new { TaskId = 1001, TaskType = "KidWork", RewardType = ERewardType.Money, RewardAmount = 2 }, mia.MorningTask(0));
    }

    /// <summary>
    /// Starts in an empty scene, so that a test can prepare routines, works and rewards before the
    /// routine board loads.
    /// </summary>
    static Device Mia() => Device.SignedIn("Mia", stars: 0, scene: Device.EmptyScene);

    static Device OnAddPage(Device device) => device.OnRoutineBoard().Tap("Edit").Tap("Add task").Settle();

    static Device FillIn(Device device, string name) => device.Tap("Make my task")
        .Tap("Picture").Tap("(SelectTaskImage_Basic)(2)").Tap("Select").Tap("Category").Tap("Play").Tap("OK").Type(NameField, name);

    static List<AddTaskContorl_TaskInfomation> Items(Device device) =>
        [.. device.Get<AddTaskControl>().Node.FindAll<AddTaskContorl_TaskInfomation>()];

    /// <summary>
    /// Sorted as text, so the number in front decides the order. That holds for up to nine picks,
    /// as 10 would come before 2.
    /// </summary>
    static string[] Picks(Device device) =>
    [
        .. Items(device).Where(item => item.m_PickObject.Active)
            .Select(item => $"{item.m_PickObjectText.Value} {item.TaskData.TaskName}").Order(),
    ];

    static IEnumerable<string> Morning(Device device) =>
        device.RoutineOnServer(ERoutineType.Morning).TaskDataList.Select(task => task.TaskName);

    static IEnumerable<(string, int)> OwnTasks(Device device) => device.Account.UserData<TimeRoutineData>(Constants.TIMEROUTINEDATA)
        .CustomTaskDataList.TaskDataList.Select(task => (task.TaskName, task.TaskId));
}
