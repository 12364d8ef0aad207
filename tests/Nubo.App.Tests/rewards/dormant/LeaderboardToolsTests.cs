/*
 * Has an operator copy the ranking, store it as title data and pay it, then checks the players'
 * stars and that the button is locked.
 */
namespace Nubo.App.Tests;

public sealed class LeaderboardToolsTests
{
    [Fact]
    public async Task An_operator_copies_a_snapshot_and_pays_its_places_once()
    {
        using var ana = Device.SignedIn("Ana", scene: Device.EmptyScene);
        var first = new TestAccount(ana.Household, "Mia").WithStatistic(Constants.TOTALSCORE, 900);
        var second = new TestAccount(ana.Household, "Leo").WithStatistic(Constants.TOTALSCORE, 400);

        ana.AsOperator().Open("Dormant.LeaderboardTools").Settle().Tap("Copy Total");
        // The copied text has to be stored first, since paying works from the stored snapshot:
        // 2000 for 900 points, 1500 for 400.
        await ana.Household.Server.Operator.SetTitleDataAsync("RewardLeaderboard_Global", ana.Platform.Text);
        ana.Tap("Pay the top 20").Confirm("Pay").WaitFor("who was paid");

        Assert.Equal((2000, 1500, 0), (first.Stars, second.Stars, ana.StarsOnServer));
        Assert.False(ana.Get<LeaderboardTools>().PayButton.Interactable);
    }
}
