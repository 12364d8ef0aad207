/*
 * Plays routines to the end and checks what is paid and what is kept. A test opens a task's
 * preview, plays for a number of seconds and taps Complete; the task is then saved and paid, and
 * the next preview, the closing bonus or the lobby follows. Many tests disturb this path with a
 * held or lost request, a full disk or a closed app. The sums start from 100 stars and a score of
 * 0, to which Teeth adds 3, Dress 5 and a full, punctual routine 23.
 */
namespace Nubo.App.Tests;

public sealed class FinishTests : PlayTest
{
    /// <summary>
    /// The first task has 5 minutes, 300 seconds: 250 is on time and 331 is over. The second has
    /// 600 and still counts as on time at 630, so a short overrun is allowed. One late task lowers
    /// the bonus from 23 to 10.
    /// </summary>
    [Theory]
    [InlineData(250, ETaskFinishType.OnTime, 23)]
    [InlineData(331, ETaskFinishType.OverTime, 10)]
    [InlineData(400, ETaskFinishType.OverTime, 10)]
    public void A_routine_pays_each_task_and_a_bonus_for_being_on_time(int seconds, ETaskFinishType first, int bonus)
    {
        mia.OnRoutineBoard().Tap("Brush my teeth").WaitFor("5 minutes");
        AssertSees("1/2");
        mia.CompleteAfter(seconds).WaitFor("Fabulous").WaitFor("+ 3").WaitFor("10 minutes");
        AssertSees("2/2");
        // Back during the celebration must not cut it short; it is answered with a message, and
        // the bonus still follows.
        mia.CompleteAfter(630).WaitFor("+ 5").Back().WaitFor("Hey, give me a second").WaitFor($"+ {bonus}").WaitForScene(Lobby);

        Assert.Equal((108 + bonus, 8 + bonus), (mia.StarsOnServer, mia.Account.Statistic("TotalScore")));
        Assert.Equal(
            [(true, seconds, first), (true, 630, ETaskFinishType.OnTime)],
            Morning.TaskDataList.Select(task => (task.IsFinish, task.PlayTime, task.FinishType)));
        Assert.Equal((true, seconds + 630), (Morning.RoutineFinish, (int)Morning.TotalPlayTimeSec));
        Assert.True(Sound.AudioMainBGM.IsPlaying);
    }

    [Theory]
    [InlineData("You did it!", false)]
    [InlineData("+ 23", false)]
    [InlineData("You did it!", true)]
    public void Leaving_the_last_screen_early_saves_the_routine_and_pays_once(string moment, bool quitsApp)
    {
        mia.WithMorningRoutine("Brush my teeth").Previewing().CompleteAfter(20).WaitFor(moment);

        if (quitsApp)
            mia.Restart(Lobby).Settle();
        else
            mia.Tap("Hooray!").WaitForScene(Lobby).Wait(5);

        // 100 + 3 for the task + 23 for the routine = 126, whether the screen was left before or
        // after the bonus appeared.
        Assert.Equal((126, true), (mia.StarsOnServer, Morning.RoutineFinish));
    }

    [Fact]
    public void A_task_that_a_routine_holds_twice_pays_each_time()
    {
        mia.WithMorningRoutine("Brush my teeth", "Brush my teeth").Previewing().CompleteAfter(20).WaitFor("+ 3").WaitFor("5 minutes");

        mia.CompleteAfter(20).WaitFor("+ 3").WaitFor("+ 23").WaitForScene(Lobby);

        // 100 + 3 + 3 + 23: the second of two equal tasks must not be taken for one already paid.
        Assert.Equal(129, mia.StarsOnServer);
    }

    [Fact]
    public void An_earlier_open_task_ends_the_play_without_a_bonus()
    {
        mia.Previewing(task: 1).CompleteAfter(20).WaitForScene(Lobby);

        // The second task pays its 5, but the first is still open, so the routine isn't finished
        // and the play returns to the lobby.
        Assert.Equal((105, false), (mia.StarsOnServer, Morning.RoutineFinish));
    }

    [Fact]
    public void A_slow_save_is_waited_for()
    {
        // The hold begins after the play has started and names one kind of request, so the save
        // itself is what gets stuck.
        mia.Previewing().PlayUntil(20).Network.Hold("UpdateUserData");
        mia.Tap("Complete").Wait(8);
        AssertSees("Fabulous");

        mia.Network.Release();

        mia.WaitFor("Get dressed");
        Assert.Equal([true, false], Morning.TaskDataList.Select(task => task.IsFinish));
    }

    [Theory]
    [InlineData("UpdateUserData")]
    [InlineData("api")]
    public void After_a_save_that_could_not_be_kept_the_task_is_played_again_and_paid_once(string lostRequests)
    {
        // Loses either the requests that save the user's data or the wider group whose path
        // contains "api"; the full disk then leaves no second place for the save.
        mia.Previewing().PlayUntil(20).Network.Drops = path => path.Contains(lostRequests);
        mia.IsDiskFull = true;
        mia.Tap("Complete").WaitFor(FullDiskWarning.Title).Wait(2.5).Tap("OK").PlayUntil(1);
        AssertSees("Brush my teeth", "1/2");

        (mia.Network.Drops, mia.IsDiskFull) = (_ => false, false);
        mia.CompleteAfter(20).WaitFor("10 minutes");

        // The task was completed twice but saved once, so 3 is added once to the stars and to the
        // score.
        Assert.Equal((103, 3), (mia.StarsOnServer, mia.Account.Statistic("TotalScore")));
    }

    [Fact]
    public void Offline_with_a_full_disk_a_finished_task_shows_no_stars_and_is_played_again()
    {
        mia.Previewing().PlayUntil(20);
        (mia.Network.IsOffline, mia.IsDiskFull) = (true, true);

        mia.Tap("Complete").WaitFor(FullDiskWarning.Title).Wait(2.5);
        Assert.False(mia.Sees("+ 3"));
        // The device's own totals are read here, as they must not run ahead of a save that failed.
        Assert.Equal((100, 0), mia.Read(() => (DataManager.Instance.TotalStar, DataManager.Instance.TotalScore)));
        mia.Tap("OK").PlayUntil(1);
        AssertSees("Brush my teeth", "1/2");

        (mia.Network.IsOffline, mia.IsDiskFull) = (false, false);
        mia.CompleteAfter(20).WaitFor("+ 3").WaitFor("10 minutes");
        Assert.Equal((103, 3), (mia.StarsOnServer, mia.Account.Statistic("TotalScore")));
    }

    [Fact]
    public void Offline_with_a_full_disk_a_finished_routine_gives_no_bonus()
    {
        // Waits until the task is saved and its 3 stars are in; what fails next is the saving of
        // the finished routine with its bonus.
        mia.WithMorningRoutine("Brush my teeth").Previewing().CompleteAfter(20).WaitFor("Every task right on time!");
        (mia.Network.IsOffline, mia.IsDiskFull) = (true, true);

        mia.WaitFor(FullDiskWarning.Title).Tap("OK").WaitForScene(Lobby);
        Assert.Equal((103, 3), mia.Read(() => (DataManager.Instance.TotalStar, DataManager.Instance.TotalScore)));
    }

    [Fact]
    public void Closing_the_app_during_the_fireworks_keeps_the_task_and_its_stars()
    {
        // Restarts without waiting for any screen after Complete, so the task must be kept without
        // the celebration running to its end.
        mia.Previewing().CompleteAfter(20).Restart(Lobby).Settle();

        Assert.Equal((103, true), (mia.StarsOnServer, mia.MorningTask(0).IsFinish));
    }

    static RoutineData.TaskData FeedTheCat() => new()
    { TaskId = 1000, TaskName = "Feed the cat", TaskTime = 5, TaskImageId = 1, RewardType = ERewardType.Money, RewardAmount = 5 };

    [Fact]
    public void A_work_paid_in_money_reaches_the_money_book()
    {
        // Get dressed is still open before it, so the play returns to the lobby after this one
        // task.
        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Get dressed"), FeedTheCat()]).Previewing(task: 1);

        mia.CompleteAfter(20).WaitFor("You earned it!").WaitForScene(Lobby);

        Assert.Equal(105, mia.StarsOnServer);
        mia.AtHomeWithMoney().WaitFor("Feed the cat");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_work_killed_before_or_after_its_save_pays_its_money_once(bool afterSave)
    {
        mia.WithRoutine(ERoutineType.Morning, [FeedTheCat()]).Previewing().PlayUntil(20).Tap("Complete").WaitFor("You earned it!");
        bool Saved() => mia.Read(() => DataManager.Instance.GetRoutineData(ERoutineType.Morning).TaskDataList[0].IsFinish);
        if (afterSave)
            mia.WaitUntil(Saved, what: "the save");
        // Makes sure that the kill below falls on the intended side of the save; otherwise both
        // cases could test the same moment.
        Assert.Equal(afterSave, Saved());

        // Killed before the save, the work is not done, and has paid nothing until it is played again.
        mia.Kill(Lobby).Settle();
        if (!afterSave)
        {
            Assert.Equal("$0", mia.AtHomeWithMoney().Settle().ShownBalance);
            mia.Previewing().CompleteAfter(20).WaitFor("You earned it!").WaitForScene(Lobby);
        }

        // Both ways must end at $5: a kill after the save may not lose the money, and playing
        // again after an early kill may not pay it twice.
        Assert.Equal("$5", mia.AtHomeWithMoney().WaitFor("Feed the cat").ShownBalance);
        Assert.True(Morning is { TaskDataList: [{ IsFinish: true }] });
    }
}
