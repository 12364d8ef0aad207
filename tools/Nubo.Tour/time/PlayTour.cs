/*
 * Plays routines from preview to reward on one device. The morning routine covers the tutorial, a
 * pause with its cost, and tasks finished on time and late; later routines cover a job paid in
 * money, the same job paid in stars, and running out of pauses. After each finished routine the
 * walk waits for the lobby scene, since the next preview starts from there.
 */
namespace Nubo.Tour;

sealed class PlayTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene).WithMorningRoutine("Brush my teeth", "Get dressed");
        Snap(mia.Previewing(), "preview");
        Snap(mia.WaitFor("Beat the clock"), "tutorial-ring").Tap("Next");
        Snap(mia, "tutorial-complete").Tap("Next");
        Snap(mia, "tutorial-controls").Tap("Got it!");
        Snap(mia, "cancel-window");
        Snap(mia.PlayUntil(195), "timer");
        Snap(mia.Tap("Sound"), "sounds").Tap("Song 2");
        Snap(mia.Tap("Pause"), "question").Confirm("Pause");
        // The two delays add up: the star is caught breaking at 0.85, and the cost 0.7 later in
        // the same animation.
        Snap(mia.WaitFor("StarsLost"), "star-breaks", after: 0.85);
        Snap(mia, "cost", after: 0.7);
        Snap(mia.WaitFor("Oh no!"), "stars-lost").Tap("OK");
        Snap(mia.Sleep(TimeSpan.FromMinutes(3)), "break").Tap("Resume");
        Snap(mia.PlayUntil(305), "on-time");
        Snap(mia.Tap("Complete"), "task-finished");
        Snap(mia.WaitFor("+ 3"), "task-reward");
        Snap(mia.PlayUntil(705), "over-time");
        Snap(mia.Tap("Complete").WaitFor("You did it!"), "routine-finished", after: 1);
        Snap(mia.WaitFor("+ 10"), "routine-bonus").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE);

        var work = new RoutineData.TaskData
        {
            TaskId = 1000,
            TaskName = "Wash all the dishes and put them back on the shelf",
            TaskTime = 60,
            TaskImageId = 2,
            RewardType = ERewardType.Money,
            RewardAmount = 100,
        };
        mia.WithRoutine(ERoutineType.Evening, [work]);
        Snap(mia.Previewing(routine: ERoutineType.Evening), "work-preview");
        Snap(mia.PlayUntil(20), "work-timer");
        Snap(mia.Tap("Complete").WaitFor("+ 100"), "work-paid").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE);

        // The one task object is reused, so its reward may change only once the money payout has
        // been snapped.
        work.RewardType = ERewardType.Star;
        mia.WithRoutine(ERoutineType.Afternoon, [work]).Previewing(routine: ERoutineType.Afternoon);
        Snap(mia.CompleteAfter(20).WaitFor("+ 100"), "work-stars").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE);

        mia.WithMorningRoutine("Take a bath").Previewing().PlayUntil(10);
        // Each round goes all the way to Resume, because Pause can be tapped again only while the
        // task runs. After three rounds the fourth tap shows that none are left.
        for (var pause = 0; pause < 3; pause++)
            mia.Tap("Pause").Confirm("Pause").WaitFor("Oh no!").Tap("OK").Tap("Resume");
        Snap(mia.Tap("Pause"), "no-pauses-left");
    }
}
