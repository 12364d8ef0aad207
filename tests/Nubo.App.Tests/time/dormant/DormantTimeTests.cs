/*
 * Opens three scenes by name, a routine overview, a step tutorial and an alarm test, and works
 * them through the texts on the screen. Results are read from the scene's nodes, from Mia's data
 * on the server and from the notifications. Each test signs in a device of its own and disposes of
 * it at the end.
 */
namespace Nubo.App.Tests;

public sealed class DormantTimeTests
{
    [Fact]
    public void The_overview_lists_today_and_its_rows_slide_aside_without_passing_a_task()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        var work = new RoutineData.TaskData { TaskId = KidWork.FirstId, TaskName = "Wash the car", TaskTime = 30, TaskImageId = 12 };
        mia.WithMorningRoutine("Brush my teeth").WithRoutine(ERoutineType.Evening, [work]).Restart("Dormant.RoutineOverview");

        var row = mia.WaitFor("5 min").Tap("Brush my teeth").Wait(1).Get<RoutineTaskController>();
        Assert.Equal(85, row.m_TaskButton.Node.AnchoredPosition.X);
        // The button is tapped while the row stands aside, and the second tap on the name covers
        // it again; the task must still be open after both.
        Assert.False(mia.Tap("Pass task").Tap("Brush my teeth").Wait(1).Sees("Pass task"));
        Assert.False(mia.MorningTask(0).IsFinish);

        mia.Tap("Afternoon").WaitFor("No tasks yet").Tap("Evening").WaitFor("30 min");
        Assert.EndsWith("WorkImage_12", mia.Get<RoutineTaskController>().m_TaskImage.Sprite!.Name);
        mia.Tap("Edit").WaitFor("Edit routine").Tap("Back").WaitFor("Wash the car");
    }

    [Fact]
    public void The_step_tutorial_remembers_its_place_and_pays_once()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        mia.Data.StarRewardData.TimeTaskTutorial = false;

        Offer().Tap("Next").WaitFor("Your week").WaitFor("Week").Tap("Next");
        Offer().WaitFor("Plan your day").Tap("Next").Tap("Next").Tap("Next").Tap("Yay!").Wait(6);

        // The third opening comes before the stars are counted, so a second payment would show in
        // the total.
        Assert.False(Offer().Wait(1).Sees("Next"));
        Assert.Equal(250, mia.StarsOnServer);
        Assert.True(mia.Account.UserData<StarReward>(Constants.STARREWARDDATA).TimeTaskTutorial);

        Device Offer() => mia.Open("Dormant.StepTutorial").Settle();
    }

    // The clock shows 7:00.
    [Theory]
    [InlineData("7:45", 45)]
    [InlineData("at 6.30 please", 23 * 60 + 30)]
    [InlineData("7", null)]
    [InlineData("24:00", null)]
    [InlineData("7:60", null)]
    public void The_alarm_rings_at_the_copied_time_even_if_the_window_was_left(string clipboard, int? minutesAhead)
    {
        using var mia = Device.SignedIn("Mia", scene: "Dormant.AlarmTest");
        mia.Platform.Text = clipboard;

        mia.Tap("Set the alarm").SetFocus(false).SetFocus(true);

        if (minutesAhead is not { } minutes)
        {
            Assert.Empty(mia.WaitFor("Copy a time first").Game.Notifications.Scheduled);
            return;
        }
        // At 7:00, 6.30 is already past, so it means tomorrow: 23 * 60 + 30 = 1410 minutes ahead.
        // Nothing may ring at 1409, and exactly one notice at 1410.
        Assert.Empty(mia.MoveClockTo(Household.DefaultStart.AddMinutes(minutes - 1)).Frames(2).Platform.Notifications);
        Assert.Equal("Alarm Test", Assert.Single(mia.MoveClock(TimeSpan.FromMinutes(1)).Frames(2).Platform.Notifications).Body);
    }
}
