/*
 * Takes a playing routine through leaving, skipping and pausing, and checks what each costs in
 * stars and what it leaves on the server. PlayTest gives each test its own device with 100 stars
 * and two tasks, so expected balances are 100 less the penalties.
 */
namespace Nubo.App.Tests;

public sealed class InterruptionTests : PlayTest
{
    [Fact]
    public void Leaving_is_free_for_ten_seconds_and_then_costs_thirteen_stars()
    {
        mia.OnRoutineBoard().Tap("Brush my teeth").PlayUntil(9).Back().WaitForScene(Lobby);
        Assert.Equal(100, mia.StarsOnServer);

        mia.Tap("Brush my teeth").PlayUntil(11).Back().WaitFor("you will lose 13 stars.").Confirm("Keep going");

        // Back from a sleep inside the last ten seconds the countdown ticks, and quitting silences it.
        Assert.True(mia.PlayUntil(295).Read(() => Sound.AudioOnTimeBGM.IsPlaying));
        mia.Tap("Back").Confirm("Quit").WaitFor("-13");
        Assert.False(Sound.AudioOnTimeBGM.IsPlaying);

        // Only the confirmed quit costs: 100 - 13 = 87. Leaving at 9 seconds and answering Keep
        // going were free.
        Assert.Equal(87, mia.WaitForScene(Lobby).StarsOnServer);
    }

    [Fact]
    public void Skipping_costs_seven_stars_silences_the_countdown_and_leaves_the_task_open()
    {
        mia.OnRoutineBoard().Tap("Brush my teeth").PlayUntil(290).Tap("Skip").Confirm("Skip").WaitFor("-7");
        Assert.False(Sound.AudioOnTimeBGM.IsPlaying);

        // Skip is not offered until the timer runs, hence the one second of play before the next
        // skip.
        Assert.False(mia.WaitFor("10 minutes").Sees("Skip"));
        mia.PlayUntil(1).Tap("Skip").Confirm("Skip").WaitForScene(Lobby);

        Assert.Equal(86, mia.StarsOnServer);
        Assert.DoesNotContain(Morning.TaskDataList, task => task.IsFinish);
    }

    [Fact]
    public void Three_pauses_cost_five_stars_each_and_keep_the_played_time()
    {
        Pause(mia.OnRoutineBoard().Tap("Brush my teeth").PlayUntil(100)).Sleep(TimeSpan.FromMinutes(3)).WaitFor("07 : 00").Tap("Resume");
        // 300 - 100 seconds leaves 03 : 20, and the three-minute break moves the end from 07 : 15
        // to 07 : 18.
        AssertSees("03 : 20", "07 : 18 AM");
        Assert.False(mia.Sees("Cancel"));

        Pause(mia.PlayUntil(310)).Back();
        AssertSees("00 : 00");
        // A break lasts 600 seconds, so 6 remain to run out by themselves.
        Pause(mia.WaitFor("Time’s up!")).Sleep(TimeSpan.FromSeconds(594)).Sounds.Clear();
        mia.WaitUntilGone("Taking a break");
        Assert.Single(mia.Sounds, "Logo");

        Assert.False(mia.Tap("Pause").WaitFor("No pauses left in this routine.").Sees("you will lose"));
        Assert.Equal((85, 0u), (mia.StarsOnServer, Morning.PauseCount));

        static Device Pause(Device device) => device.Tap("Pause").Confirm("Pause").WaitFor("-5").Tap("OK").WaitFor("Taking a break");
    }

    [Fact]
    public void A_pause_that_is_saved_after_the_task_ended_does_not_happen()
    {
        mia.Previewing().PlayUntil(20).Network.Hold("UpdateUserData");
        // The pause's save is answered only after Complete, so the pause is neither charged nor
        // counted.
        mia.Tap("Pause").Confirm("Pause").Tap("Complete").Network.Release();

        mia.WaitFor("10 minutes");

        Assert.Equal((103, 3u), (mia.StarsOnServer, Morning.PauseCount));
    }
}
