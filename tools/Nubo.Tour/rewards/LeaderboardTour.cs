/*
 * Fills a household with scored players and visits the leaderboard as one of them, before and
 * after the month turns. A second household, in Titles, shows the greeting for different places
 * and a board request that fails. Devices of one household share its players and clock, so scores
 * must be in place before the clock moves.
 */
namespace Nubo.Tour;

sealed class LeaderboardTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.Fresh();
        string[] rivals = ["Noah", "Maximilian Alexander the Great", "Zoe", "Leo", "Emma", "Yusuf", "Hana", "Ben"];
        // Scores fall from 12840 to 2340 in steps of 1500, so the signed-in player's 9000 lands
        // fourth, between 9840 and 8340.
        foreach (var (place, name) in rivals.Index())
            Scored(new(mia.Household, name), 12840 - 1500 * place);
        mia.SignIn(Scored(new TestAccount(mia.Household, "Anastasia Wilhelmina").Settled(), 9000)).Tap("Leaderboard").Settle();
        Snap(mia, "monthly").Tap("Share my rank");
        Snap(mia, "share").Tap("Share");
        Snap(mia, "share-sheet").Tap("Close").Tap("Last month");
        // The empty last month has to be snapped first; once the clock has moved on, the scores
        // above belong to last month.
        Snap(mia, "empty").MoveClockTo(new(2026, 4, 29, 9, 0, 0)).Restart().WaitFor("Yay!");
        Snap(mia, "celebration").Tap("Yay!").Wait(12).Tap("Leaderboard").Settle().Tap("Last month");
        Snap(mia, "last-month").Tap("Total").Tap("This month");
        Snap(mia, "total");

        Titles();
    }

    // When the month has turned, each player who was paid for a place on one board only is greeted by that place.
    void Titles()
    {
        using var first = Device.Fresh();
        var household = first.Household;
        // These players get a total score only, from 19,500 down to 10,000, and no monthly score.
        var players = Enumerable.Range(1, 20).Select(place =>
            new TestAccount(household, $"Player {place}").Settled().WithStatistic(Constants.TOTALSCORE, 20_000 - 500 * place)).ToList();

        // Below the total board's top 20, but the only one who scored this month.
        players.Add(Scored(new TestAccount(household, "Newcomer").Settled(), 100));
        household.Clock.AdjustTime(household.Clock.GetUtcNow().AddMonths(1));

        (int Place, string Title)[] greeted = [(0, "champion"), (1, "winner"), (5, "made-it"), (14, "nailed-it"), (20, "monthly-champion")];
        foreach (var (place, title) in greeted)
        {
            using var device = household.NewDevice().SignIn(players[place]).WaitFor("Yay!");
            Snap(device, title, after: 1.6);
        }

        // The first of the board's requests is lost on the way.
        using var champion = household.NewDevice().SignIn(players[0]);
        var lost = 0;
        // The counter rises only when the path matches, so other requests neither get dropped nor
        // use up the one loss. The second leaderboard request finds lost at 1 and goes through.
        champion.Network.Drops = path => path == "/api/GetLeaderboard" && lost++ == 0;
        Snap(champion.Tap("Leaderboard").WaitFor("Oops!"), "oops", after: 1).Tap("OK");
        Snap(champion.Settle(), "oops-after");
    }

    static TestAccount Scored(TestAccount player, int score) =>
        player.WithStatistic(Constants.TOTALSCORE, score).WithStatistic(Constants.REWARD_SCORE, score / 10).WithStatistic("Level", 6);
}
