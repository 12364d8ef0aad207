/*
 * Plays one new player's first day through the app's own screens, from sign-up to a restart three
 * hours later, and then compares what the app shows, its files and the server.
 */
namespace Nubo.App.Tests;

public sealed class JourneyTests
{
    /// <summary>
    /// German writes decimals with a comma, while the amounts below are typed with a point, so a
    /// mix-up of the two would show in the balance.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Europe/Berlin")]
    [InlineData("ko-KR", "Asia/Seoul")]
    public void A_first_day_goes_the_same_way_in_every_region(string culture, string zone)
    {
        using var mia = Device.Fresh(new Household(culture: culture, zone: TimeZoneInfo.FindSystemTimeZoneById(zone))).Launch();
        mia.WithLobbyKnown().WithTimeTutorialsRead().SignUp("Mia").CreateFamily("Parks");

        mia.Restart().Tap("Time").Tap("Add task").Tap("Get dressed").Tap("Add to routine").Tap("Save").Wait(8);
        mia.Tap("Get dressed").CompleteAfter(90).Tap("Hooray!").WaitForScene(Constants.LANEK_TIMELOBBY_SCENE).Wait(8);
        mia.AtHomeWithMoney().Enter("Earning", "20.5", "Birthday").Enter("Spending", "7.25", "Toys");
        mia.Tap("Savings").Tap("Set a goal").PromiseGoal("Kite", "12.5").Enter("Saving", "3");

        mia.MoveClock(TimeSpan.FromHours(3)).Restart().AtHomeWithMoney().Tap("Savings").WaitFor("Kite");
        // 20.5 earned, less 7.25 spent and 3 saved towards the kite, leaves 10.25.
        Assert.Equal(10.25f, (float)mia.Read(() => MoneyScene.DataManager.Instance.Balance));
        Assert.Equivalent(new { IsFinish = true, FinishType = ETaskFinishType.OnTime }, mia.MorningTask(0));
        Assert.Equal("Parks", mia.Data.GroupData.GroupName);
        Assert.Equal(mia.StarsOnServer, mia.Data.TotalStar);
        RandomWalk.CheckFiles(mia.DataFolder);
    }
}
