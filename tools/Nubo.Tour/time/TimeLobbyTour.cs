/*
 * Visits the routine board twice: as a newcomer who meets each tutorial and an empty board, and as
 * a player whose week is already filled. The two visits use separate devices and share only
 * ReadTutorial. In the second, routines are set up before the board opens, and the later steps
 * build on tasks passed or edited earlier.
 */
namespace Nubo.Tour;

sealed class TimeLobbyTour : Tour
{
    public override void Walk()
    {
        FirstVisit();
        FullWeek();
    }

    void FirstVisit()
    {
        using var mia = Device.SignedIn("Mia", scene: Constants.LANEK_TIMELOBBY_SCENE);
        ReadTutorial(mia, "board-tutorial");
        Snap(mia, "empty");
        ReadTutorial(mia.Tap("Edit"), "edit-tutorial");
        Snap(mia, "edit-empty");
        // There is no task to set an alarm for yet, so a hint appears; it has to be gone before
        // the walk taps on.
        Snap(mia.Tap("Start time"), "no-alarm-yet").WaitUntilGone("Add a task first");
        ReadTutorial(mia.Tap("Add task"), "add-tutorial");
    }

    void FullWeek()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene)
            .WithMorningRoutine("Eat breakfast", "Brush my teeth", "Read a book", "Call my grandparents", "Get dressed", "Walk the dog",
                "Dance");
        var work = new RoutineData.TaskData { TaskId = KidWork.FirstId, TaskName = "Wash the car", TaskTime = 30, TaskImageId = 12 };
        // Friday gets a morning of its own, which the later attempt to save onto that day runs
        // into.
        mia.WithRoutine(ERoutineType.Afternoon, [mia.NewTask("Practice my very long song for the school show"), work])
            .WithRoutine(ERoutineType.Evening, "Take a bath", "Put on pajamas", "Go to bed")
            .WithRoutine(ERoutineType.Morning, [mia.NewTask("Stretch")], DayOfWeek.Friday)
            .OnRoutineBoard();

        Snap(mia, "first-task", after: 1.7);
        Snap(mia.Tap("Pass task"), "pass");
        Snap(mia.Confirm("Yes"), "board", after: 1.7);
        Snap(mia.Tap("Eat breakfast"), "finished-again", after: 1);
        Snap(mia.Tap("Minutes"), "minutes").Back();
        Snap(mia.Tap("Later routine"), "afternoon");
        Snap(mia.Tap("Edit"), "edit-long-names", after: 1).Tap("OK").Settle();
        Snap(mia.Tap("Later routine").Wait(0.5).TurnWheel("Take a bath", 2), "evening", after: 1.2);
        Snap(mia.Tap("Later routine").Wait(0.5).Tap("Edit"), "edit");
        Snap(mia.Tap("Start time"), "alarm").Back();
        Snap(mia.Tap("Title"), "title").Back();
        Snap(mia.Tap("Tuesday"), "edited");
        Snap(mia.Tap("Close"), "leave").Tap("Stay");
        // Tapping Tuesday above took away the only chosen day, so Save is refused. With Friday
        // chosen it asks about the routine already there, and Keep leaves that one in place.
        Snap(mia.Tap("Save"), "no-day").Confirm("OK");
        Snap(mia.Tap("Friday").Tap("Save"), "change").Confirm("Keep").Settle();
        Snap(mia.Tap("Friday"), "other-day", after: 1);

        mia.WithRoutine(ERoutineType.Morning, [mia.NewTask("Call my grandparents")], alarmMinute: 450);
        // Minutes count from midnight: the alarm at 450 is 7:30, and the clock moves to 445, or
        // 7:25, five minutes ahead of it.
        Snap(mia.MoveClockTo(Household.DefaultStart.Date.AddMinutes(445)).WaitFor("A task is coming"), "coming-task");
    }

    /// <summary>
    /// Expects a tutorial of exactly three pages and leaves it closed, so the caller can go on
    /// tapping. Only the first page gets extra time to appear.
    /// </summary>
    void ReadTutorial(Device device, string name)
    {
        Snap(device, name, after: 1).Tap("Next");
        Snap(device, name).Tap("Next");
        Snap(device, name).Tap("Got it!");
    }
}
