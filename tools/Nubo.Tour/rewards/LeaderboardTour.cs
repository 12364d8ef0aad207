namespace Nubo.Tour;

sealed class LeaderboardTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.Fresh();
        string[] rivals = ["Noah", "Maximilian Alexander the Great", "Zoe", "Leo", "Emma", "Yusuf", "Hana", "Ben"];
        foreach (var (place, name) in rivals.Index())
            Scored(new(mia.Household, name), 12840 - 1500 * place);
        mia.SignIn(Scored(new TestAccount(mia.Household, "Anastasia Wilhelmina").Settled(), 9000)).Tap("Leaderboard").Settle();
        Snap(mia, "monthly").Tap("Share my rank");
        Snap(mia, "share").Tap("Share");
        Snap(mia, "share-sheet").Tap("Close").Tap("Last month");
        Snap(mia, "empty").MoveClockTo(new(2026, 4, 29, 9, 0, 0)).Restart().WaitFor("Yay!");
        Snap(mia, "celebration").Tap("Yay!").Wait(12).Tap("Leaderboard").Settle().Tap("Last month");
        Snap(mia, "last-month").Tap("Total").Tap("This month");
        Snap(mia, "total");
    }

    static TestAccount Scored(TestAccount player, int score) =>
        player.WithStatistic(Constants.TOTALSCORE, score).WithStatistic(Constants.REWARD_SCORE, score / 10).WithStatistic("Level", 6);
}
