/*
 * Pictures the dormant scenes for rewards, routines, money and operators, all on one signed-in
 * device that starts in an empty scene. Each part opens its scenes directly, so little carries
 * over but the device's data and account. Operating has to come last, because it turns Mia into an
 * operator and ends with scenes that sign her out.
 */
namespace Nubo.Tour;

sealed class DormantTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        Rewards(mia);
        Routines(mia);
        Money(mia);
        Operating(mia);
    }

    void Rewards(Device mia)
    {
        Snap(mia.Open("Dormant.StarEffect").Tap("Show me"), "star-effect");
        Snap(mia, "firework", after: 1.7).Wait(1);
        Snap(mia.Open("Dormant.DailyBonus"), "bonus-days");
        Snap(mia.Tap("Day 4"), "bonus-week");
        Snap(mia.Back().Tap("Day 30"), "bonus-later");
        // The flag outlives the scene, so it is set for this one picture and cleared straight
        // after, or the later scenes would be laid out for a tablet too.
        mia.Back().Do(() => World.Instance.BIsTablet = true);
        Snap(mia.Tap("Day 7"), "bonus-tablet").Do(() => World.Instance.BIsTablet = false);
    }

    void Routines(Device mia)
    {
        // The order counts, as two tasks are changed by index below: the four names take 0 to 3,
        // so 0 is the breakfast, shown as finished, and 4 is the car, which pays money in place of
        // stars.
        List<RoutineData.TaskData> tasks =
        [
            .. new[] { "Eat breakfast", "Brush my teeth", "Practice my very long song for the school show", "Get dressed" }
                .Select(mia.NewTask),
            new() { TaskId = KidWork.FirstId, TaskName = "Wash the car", TaskTime = 30, TaskImageId = 12, RewardAmount = 4 },
            mia.NewTask("Dance"),
        ];
        (tasks[0].IsFinish, tasks[4].RewardType) = (true, ERewardType.Money);
        Snap(mia.WithRoutine(ERoutineType.Morning, tasks).Open("Dormant.RoutineOverview").Tap("Brush my teeth"), "overview");
        Snap(mia.Tap("Pass task"), "overview-pass", after: 0.3).Wait(3);
        Snap(mia.Tap("Evening"), "overview-empty");
        Snap(mia.Tap("Edit"), "overview-edit");

        // Cleared before the scene opens, so that the tutorial counts as not yet seen.
        mia.Data.StarRewardData.TimeTaskTutorial = false;
        Snap(mia.Open("Dormant.StepTutorial").Settle(), "step-welcome");
        Snap(mia.Tap("Next"), "step-tutorial");
        Snap(mia.Tap("Next"), "step-plan");
        Snap(mia.Tap("Next"), "step-play");
        Snap(mia.Tap("Next"), "step-report");

        Snap(mia.Open("Dormant.AlarmTest"), "alarm-none");
        // Put in place before the tap, so that the alarm finds its time when it asks the platform.
        mia.Platform.Text = "7:45";
        Snap(mia.Tap("Set the alarm"), "alarm");
    }

    void Money(Device mia)
    {
        Snap(mia.Open("Dormant.MoneyPopups"), "money-popups");
        Snap(mia.Tap("Awesome notice"), "awesome");
        Snap(mia.Wait(2).Tap("Confirmation"), "confirmation").Tap("Great");
        Snap(mia.Open("Dormant.PickerTest"), "picker");
        Snap(mia.AtHomeWithMoney().Open("Dormant.ViewStackTest").Settle(), "view-stack");
    }

    void Operating(Device mia)
    {
        Snap(mia.Open("Dormant.EmailVerification"), "verification");
        // Both refusals must be pictured before AsOperator below, which opens these tools to Mia.
        Snap(mia.Open("Dormant.ChatTest").WaitFor("For operators only"), "chat-refused");
        Snap(mia.Open("Dormant.ContactExport").Tap("Get emails").WaitFor("Error!"), "export-refused", after: 1).Tap("OK");

        Snap(mia.AsOperator().Tap("Get emails").Settle().Type("User name", "leo2019").Type("Password", "blue dragon"), "export");
        // Calls the success handler directly, so the sharing view appears without an account being
        // created.
        mia.Get<CreateAccountManager>().UpdateUserProfileSucessCallback(new("UpdateUserProfile", ""));
        Snap(mia, "share-account");

        mia.Open("Dormant.ChatTest").Settle().Type("Name", "Mia");
        for (var i = 1; i <= 12; i++)
            mia.Type("Message", i == 12 ? "A last line that is much too long for its box" : $"Test number {i}").Tap("Send").Settle();
        Snap(mia.WaitFor("A last line"), "chat");

        // Gives the board four different scores in falling order: 900, 730, 560 and 390.
        foreach (var (i, name) in new[] { "Leo", "Zoe", "Noah", "Ivy" }.Index())
            new TestAccount(mia.Household, name).WithStatistic(Constants.REWARD_SCORE, 900 - i * 170);
        Snap(mia.Open("Dormant.LeaderboardTools").Settle().Tap("Copy Monthly"), "leaderboard-tools");
        // Stops at the question; the payout is not confirmed.
        Snap(mia.Tap("Pay the top 20"), "payout-question");

        // Both sign out, as the role steps do in the app.
        Snap(mia.Open("Dormant.SignupKidVerification").Settle(), "signup-kid");
        Snap(mia.Open("Dormant.LoginKidVerification").Settle(), "login-kid");
    }
}
