namespace Nubo.App.Tests;

/// <summary>One child on a phone and a laptop, both left open: what each earns counts, and each level is rewarded once.</summary>
public sealed class ScoreOnTwoComputersTests
{
    const string Spending = "Record a Spending transaction";
    const string Earning = "Record an Earning transaction";
    const string Lobby = Constants.LANEK_LOBBY_SCENE;

    // The laptop earns offline too, and sends it once it is back online; both were on the home screen before, which read the score.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Score_earned_on_both_counts_both_in_the_total_and_the_month_and_both_show_it(bool offline)
    {
        using var phone = Device.SignedIn("Mia", scene: Lobby).WithTimeTutorialsRead();
        using var laptop = phone.SecondDevice(Lobby).WithTimeTutorialsRead();
        var score = phone.Read(() => ScoreSystem.Get(Spending).earnScores + ScoreSystem.Get(Earning).earnScores);

        phone.Do(() => ScoreSystem.Record(Spending)).Settle();
        laptop.Network.IsOffline = offline;
        laptop.Do(() => ScoreSystem.Record(Earning)).Settle().Wait(2);
        laptop.Network.IsOffline = false;
        laptop.Wait(25).Settle();

        Assert.Equal((score, score), (phone.Account.Statistic("TotalScore"), phone.Account.Statistic("RewardScore")));
        foreach (var device in new[] { phone, laptop })
        {
            device.Tap("Time").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE).Tap("Home").WaitForScene(Lobby);
            Assert.Equal($"{score}", device.Get<ParentMainController>().m_ScoreText.Value);
        }

        // The laptop earns again while the phone stays on its home screen; then both open the leaderboard page.
        score += laptop.Do(() => ScoreSystem.Record(Spending)).Settle().Read(() => ScoreSystem.Get(Spending).earnScores);
        foreach (var device in new[] { phone, laptop })
        {
            device.Tap("Leaderboard").WaitFor($"{score} Score").Tap("Total").WaitFor($"{score} Score");
            Assert.Equal((score, score), device.Read(() => (DataManager.Instance.TotalScore, NuboGeneral.RewardScore)));
        }

        // The page is left open on the phone, and comes back into view after another earning on the laptop.
        score += laptop.Do(() => ScoreSystem.Record(Spending)).Settle().Read(() => ScoreSystem.Get(Spending).earnScores);
        phone.Tap("Back").Tap("Leaderboard").WaitFor($"{score} Score").Settle();
        Assert.Equal([$"{score}"], Rows(phone));
    }

    // The phone's window is left in the background on the home screen, and then on the leaderboard's Total board, while the laptop earns.
    [Fact]
    public void A_window_that_comes_back_into_view_shows_the_score_earned_on_the_other_computer()
    {
        using var phone = Device.SignedIn("Mia", scene: Lobby);
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        var spending = phone.Read(() => ScoreSystem.Get(Spending).earnScores);

        phone.SetFocus(false);
        laptop.Do(() => ScoreSystem.Record(Spending)).Settle();
        phone.SetFocus(true).Settle();
        Assert.Equal($"{spending}", phone.Get<ParentMainController>().m_ScoreText.Value);

        phone.Tap("Leaderboard").Settle().Tap("Total").SetFocus(false);
        laptop.Do(() => ScoreSystem.Record(Spending)).Settle();
        phone.SetFocus(true).WaitFor($"{2 * spending} Score").Settle();
        var page = phone.Get<MyPageLeaderboardGroupControl>();
        Assert.False(page.IsRewardCategoryMode);
        Assert.Equal([$"{2 * spending}"], Rows(phone));
    }

    // What the laptop earned waits in its outbox over a restart, or reaches the server without its answer and goes again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Score_sent_again_counts_once(bool restarted)
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        var score = phone.Read(() => ScoreSystem.Get(Spending).earnScores + ScoreSystem.Get(Earning).earnScores);
        phone.Do(() => ScoreSystem.Record(Spending)).Settle();

        if (restarted)
            laptop.Network.IsOffline = true;
        else
            laptop.Network.LosesReplies = path => path.Contains("AddPlayerScore", StringComparison.Ordinal);
        laptop.Do(() => ScoreSystem.Record(Earning)).Settle().Wait(2);
        if (restarted)
            laptop.Restart(whileOff: () => laptop.Network.IsOffline = false).Wait(2);
        laptop.Network.LosesReplies = _ => false;
        laptop.Wait(25).Settle();

        Assert.Equal((score, score), (phone.Account.Statistic("TotalScore"), phone.Account.Statistic("RewardScore")));
        Assert.Equal(score, laptop.Data.TotalScore);
    }

    public static TheoryData<string> LevelCases => ["online", "offline", "the phone's level held on its way"];

    // Mia is 10 short of level 2. The phone's spending reaches it; then the laptop, which still knows level 1, earns.
    [Theory]
    [MemberData(nameof(LevelCases))]
    public void A_level_reached_on_one_computer_is_rewarded_once(string how)
    {
        using var phone = Device.Fresh();
        phone.SignIn(new TestAccount(phone.Household, "Mia").Settled().WithStatistic(Constants.TOTALSCORE, 490)
            .WithStatistic(Constants.LEVEL, 1), Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        var (spending, earning, levelUp) =
            phone.Read(() => (ScoreSystem.Get(Spending), ScoreSystem.Get(Earning), ScoreSystem.Get("Level up")));
        Assert.Equal(500, phone.Read(() => ScoreSystem.GetScoreOfLevel(2)));

        if (how == "the phone's level held on its way")
            phone.Network.Hold("UpdatePlayerStatistics");
        phone.Do(() => ScoreSystem.Record(Spending)).Wait(4);
        laptop.Network.IsOffline = how == "offline";
        laptop.Do(() => ScoreSystem.Record(Earning)).Settle().Wait(4);
        (laptop.Network.IsOffline, phone.Network.IsOffline) = (false, false);
        phone.Network.Release();
        laptop.Wait(25).Settle();
        phone.Settle();

        var stars = spending.earnStars + earning.earnStars + levelUp.earnStars;
        var score = 490 + spending.earnScores + earning.earnScores + levelUp.earnScores;
        Assert.Equal((stars, score, 2), (phone.StarsOnServer, phone.Account.Statistic("TotalScore"), phone.Account.Statistic("Level")));
        Assert.Equal(1, phone.LogLines.Count(line => line.Message == "Show Toast: Level up!"));
        if (how != "the phone's level held on its way")
            Assert.DoesNotContain(laptop.LogLines, line => line.Message == "Show Toast: Level up!");
        Assert.Equal((stars, 2), (laptop.Data.TotalStar, laptop.Data.Level));
    }

    // The phone takes the day's bonus; the laptop, whose copy still says yesterday, takes it too, but its claim can't be sent at once.
    [Fact]
    public void The_days_bonus_counts_its_score_once()
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        var bonus = phone.Read(() => ScoreSystem.Get("Daily Bonus - Day 2"));

        phone.MoveClock(TimeSpan.FromDays(1)).Wait(2).Open(Lobby).Wait(8);
        laptop.Network.Drops = path => path.Contains("UpdateUserData", StringComparison.Ordinal);
        laptop.Open(Lobby).WaitFor("Daily bonus: day 2").Wait(4);
        laptop.Network.Drops = _ => false;
        laptop.Wait(25).Settle();

        Assert.Equal((bonus.earnStars, bonus.earnScores), (phone.StarsOnServer, phone.Account.Statistic("TotalScore")));
    }

    // The score that each row of the board shows.
    static List<string> Rows(Device device) =>
        device.Read(() => Scenes.FindAll<LeaderboardItemController>().Select(row => row.valueTxt.Value).ToList());
}
