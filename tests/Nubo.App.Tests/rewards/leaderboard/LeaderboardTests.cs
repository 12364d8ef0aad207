/*
 * Checks the leaderboard page, the celebration of last month's places and the operator's way of
 * making and paying a snapshot. Player sets up accounts with scores, and StoreSnapshot puts a
 * finished ranking on the server, so a celebration can be tested without a month turning. A
 * celebration follows from a snapshot that names the player and from a claim in the player's extra
 * data that does not yet cover its month, which is why the order of storing and signing in
 * matters.
 */
using static Nubo.App.MyPageLeaderboardGroupControl;

namespace Nubo.App.Tests;

public sealed class LeaderboardTests
{
    const string ClaimKey = "LastMonthClaimedRewardLeaderboard_Total";

    /// <summary>
    /// The scores are crossed on purpose: Mia leads the month with 70 to 10 but is second in total
    /// with 300 to 400, so mixing up the boards would show the wrong rank. Leo's name contains
    /// markup, which must appear as plain text.
    /// </summary>
    [Fact]
    public void The_boards_show_names_as_typed_and_the_users_own_place()
    {
        using var mia = Device.Fresh();
        Player(mia, "<b>Leo</b>", total: 400, monthly: 10);
        mia.SignIn(Player(mia, "Mia", total: 300, monthly: 70)).Tap("Leaderboard").WaitFor("Mia (Me)").Settle();
        var page = mia.Get<MyPageLeaderboardGroupControl>();

        Assert.Equal(("70 Score", "1", "-"), (page.m_MyScoreTxt.Value, page.m_MyRankTxt_ThisMonth.Value, page.m_MyRankTxt_LastMonth.Value));
        mia.WaitFor("<b>Leo</b>").WaitFor("21 days until reset").Tap("Total").WaitUntilGone("until reset");
        Assert.Equal(("300 Score", "2"), (page.m_MyScoreTxt.Value, page.m_MyRankTxt_ThisMonth.Value));

        mia.Tap("Share my rank").WaitFor("(Total)").Tap("Share").WaitFor("Save picture");
        Assert.Equal((1080, 1800), mia.Get<ShareSheet>().Picture is { } picture ? (picture.Width, picture.Height) : default);
        mia.Tap("Close").Tap("Last month").WaitFor("Top 20").WaitFor("Nobody here yet");
    }

    /// <summary>
    /// Second place in total brings 1500 and first place of the month 2000, together 3500. Both the
    /// restart and the second device must find the claim already made, or the stars would be paid
    /// again.
    /// </summary>
    [Fact]
    public void After_a_month_turn_a_ranked_player_is_celebrated_once_and_has_the_stars()
    {
        using var mia = Device.Fresh();
        Player(mia, "Leo", total: 400, monthly: 10);
        var account = Player(mia, "Mia", total: 300, monthly: 70);
        // Moves the clock past the end of March before signing in, so the scores set above count
        // as last month's.
        mia.Household.Clock.AdjustTime(new DateTimeOffset(2026, 4, 1, 8, 0, 0, TimeSpan.Zero));

        mia.SignIn(account.Settled()).WaitFor("You're the Top 2 Total Ranks and Top 1 Monthly Ranks").WaitFor("3500").Tap("Yay!").Wait(6);
        Assert.Equal((3500, 3500), (mia.StarsOnServer, mia.Data.TotalStar));
        mia.Tap("Leaderboard").Settle().WaitFor("0 Score").Tap("Last month").WaitFor("2000").WaitFor("1500");

        Assert.False(mia.Restart().Wait(2).Sees("Yay!"));
        Assert.False(mia.SecondDevice().Wait(2).Sees("Yay!"));
        Assert.Equal(3500, mia.StarsOnServer);
    }

    /// <summary>
    /// Places count from 0, so 9 is shown as Top 10 with 500 stars and 10 as Top 11 with 300. These
    /// two rows stand on either side of the step between titles.
    /// </summary>
    [Theory]
    [InlineData("Global", 0, "You are the Champion!", "You're the Top 1 among all the players.", "2000")]
    [InlineData("Monthly", 9, "You made it!", "You're the Top 10 in this month.", "500")]
    [InlineData("Monthly", 10, "Nailed it!", "You're the Top 11 in this month.", "300")]
    public void Someone_who_was_a_guest_first_is_celebrated_too(string board, int place, string title, string text, string stars)
    {
        using var mia = Device.Fresh();
        var account = Player(mia, "Mia", total: 5, monthly: 5);
        StoreSnapshot(mia, board, account, place);

        mia.Launch(Constants.LANEK_LOBBY_SCENE).WithLobbyKnown().Open(Constants.LANEK_LOGIN_SCENE).LogIn(account);

        mia.WaitFor(title).WaitFor(text).WaitFor(stars);
    }

    /// <summary>
    /// The claim is kept as year and month, 2026-02, so February 2025 does not block February 2026.
    /// A bare 2 has no year and counts for the February of 2027 too.
    /// </summary>
    [Fact]
    public void A_place_is_celebrated_once_for_its_month_and_again_a_year_later_and_a_claim_without_a_year_still_counts()
    {
        using var mia = Device.Fresh();
        var account = Player(mia, "Mia", total: 5, monthly: 5);
        StoreSnapshot(mia, "Global", account, 0, "28/Feb/2025");
        mia.SignIn(account).WaitFor("You are the Champion!").Tap("Yay!").Wait(6);
        Assert.False(mia.SignIn(account).Wait(2).Sees("Yay!"));

        StoreSnapshot(mia, "Global", account, 0, "28/Feb/2026");
        mia.SignIn(account).WaitFor("You are the Champion!").Tap("Yay!").Wait(6);
        Assert.Equal("2026-02", account.UserData<ExtraDataManager.Data>(Constants.EXTRADATA).GetData(ClaimKey));

        // As an earlier version of the app wrote it.
        var extra = account.UserData<ExtraDataManager.Data>(Constants.EXTRADATA);
        extra.SetData(ClaimKey, "2");
        // Puts the edited record well ahead of the version just read, so that it is not taken for
        // an older one.
        extra.version += 10;
        account.With(Constants.EXTRADATA, extra);
        StoreSnapshot(mia, "Global", account, 0, "28/Feb/2027");
        Assert.False(mia.SignIn(account).Wait(2).Sees("Yay!"));
    }

    /// <summary>
    /// The failure must not be remembered: after the connection is back, leaving the page and
    /// opening it again is enough to load the board.
    /// </summary>
    [Fact]
    public void A_board_that_fails_says_so_in_words_and_is_asked_for_again_at_the_next_visit()
    {
        using var mia = Device.Fresh();
        mia.SignIn(Player(mia, "Mia", total: 300, monthly: 70)).Network.IsOffline = true;

        // The popup shows the message, so it is written for the user; the reason is in the log.
        mia.Tap("Leaderboard").Settle().WaitFor("Oops!").WaitFor("The server could not be reached.").Confirm("OK");
        mia.WaitFor("Nobody here yet");
        Assert.Contains(mia.LogLines, line => line.Message.EndsWith("did not get through: The test has cut the connection."));

        mia.Network.IsOffline = false;
        mia.Tap("Back").Tap("Leaderboard").WaitFor("Mia (Me)");
    }

    /// <summary>
    /// Making a snapshot needs the boards loaded, so the call straight after sign-in throws and the
    /// one after opening the page works. Ana has a score of 0 and gets nothing, though she is
    /// signed in and does the paying.
    /// </summary>
    [Fact]
    public async Task An_operator_makes_a_snapshot_of_the_players_with_a_score_and_pays_it()
    {
        using var ana = Device.Fresh();
        var (leo, zoe) = (Player(ana, "Leo", total: 400, monthly: 1), Player(ana, "Zoe", total: 200, monthly: 1));
        var account = Player(ana, "Ana", total: 0, monthly: 0);
        await ana.Household.Server.Operator.GrantAsync(account.Email);
        Assert.Throws<InvalidOperationException>(() => ana.SignIn(account).Read(CreateLeaderboard_Global));

        var snapshot = ana.Tap("Leaderboard").Settle().Read(CreateLeaderboard_Global);
        await ana.Household.Server.Operator.SetTitleDataAsync("RewardLeaderboard_Global", snapshot);
        ana.Do(() => ana.Get<MyPageLeaderboardGroupControl>().StartSequence(DownloadAndAddStarToGlobalRankTop20_CRT()));
        // Paying runs as a sequence over time, so the log line is awaited before any stars are
        // compared.
        ana.WaitUntil(() => ana.LogLines.Exists(line => line.Message == "Done!"));

        Assert.Equal("10/Mar/2026", Json.Read<RewardLeaderboard>(snapshot).date);
        Assert.Equal((2000, 1500, 0), (leo.Stars, zoe.Stars, account.Stars));
    }

    static TestAccount Player(Device device, string name, int total, int monthly) => new TestAccount(device.Household, name).Settled()
        .WithStatistic(Constants.TOTALSCORE, total).WithStatistic(Constants.REWARD_SCORE, monthly);

    /// <summary>
    /// Replaces the whole board with a single entry at a place counted from 0, and blocks until the
    /// server has it, so the next sign-in finds it.
    /// </summary>
    static void StoreSnapshot(Device device, string board, TestAccount player, int place, string date = "28/Feb/2026")
    {
        var snapshot = new RewardLeaderboard { date = date, ranks = [new() { PlayFabId = player.Id, Position = place }] };
        device.Household.Server.Operator.SetTitleDataAsync($"RewardLeaderboard_{board}", Json.Write(snapshot)).GetAwaiter().GetResult();
    }
}
