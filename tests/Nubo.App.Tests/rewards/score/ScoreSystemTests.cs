namespace Nubo.App.Tests;

public class ScoreSystemTests
{
    [Fact]
    public void Every_row_moves_something_and_levels_keep_rising()
    {
        using var device = Device.Showing(() => new());

        Assert.All(ScoreSystem.CheckAndLoad(), row =>
        {
            Assert.True(row.earnStars > 0 || row.loseStars > 0 || row.earnScores > 0, row.id);
            Assert.False(row.earnStars > 0 && row.loseStars > 0, row.id);
        });
        Assert.Equal([0, 0, 500, 95_000, 95_500, 97_500], new[] { -3, 1, 2, 20, 21, 25 }.Select(ScoreSystem.GetScoreOfLevel));
        Assert.Throws<KeyNotFoundException>(() => ScoreSystem.Record("level up"));
    }

    [Fact]
    public void Passing_three_thresholds_rewards_three_level_ups_in_turn()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        var reward = ScoreSystem.Get("Level up");

        NuboGeneral.AddScore(ScoreSystem.GetScoreOfLevel(4));
        Assert.Equal(reward.earnStars, mia.WaitFor("Level up!").StarsOnServer);
        mia.Wait(12);

        Assert.Equal((3 * reward.earnStars, 4), (mia.StarsOnServer, mia.Account.Statistic("Level")));
        Assert.Equal(3000 + 3 * reward.earnScores, mia.Account.Statistic("TotalScore"));
        Assert.Single(mia.Network.Exchanges, exchange => exchange.Request.Contains("\"Level\""));
    }
}
