/*
 * Follows stars and scores from single changes to the monthly payout. Players change their own
 * balance and score within limits, a reason makes a change count once, and boards rank players by
 * score. When the month ends, the server pays the top of both boards, stores a snapshot of each
 * and zeroes the monthly scores, whether it was running at the time or starts later. Tests move
 * the shared clock with Time.Advance to cross a month's end, and RestartAsync to start the server
 * again.
 */
using System.Net;

namespace Nubo.Server.Tests.Rewards;

public class RewardTests : ServerTest
{
    const string Total = StatisticNames.TotalScore;
    const string Monthly = StatisticNames.RewardScore;

    [Fact]
    public async Task A_hundred_concurrent_star_changes_add_up_exactly()
    {
        var mia = await SignUpAsync();
        // Two credits, because 500 is the most that a player may add at once by default.
        await mia.Send(new AddUserVirtualCurrencyRequest("ST", 500));
        await mia.Send(new AddUserVirtualCurrencyRequest("ST", 500));

        // Fifty credits of 7 and fifty costs of 3 give 1000 + 350 - 150 = 1200. The costs come to
        // 150 at most, so the balance can't touch 0 on the way and the order doesn't matter.
        await Task.WhenAll(Enumerable.Range(0, 100).Select(i => i % 2 == 0
            ? mia.Send(new AddUserVirtualCurrencyRequest("ST", 7))
            : mia.Send(new SubtractUserVirtualCurrencyRequest("ST", 3))));

        Assert.Equal(1200, await mia.Stars());
        await mia.Send(new SubtractUserVirtualCurrencyRequest("ST", 1195));
        // Only 5 stars are left; a cost larger than the balance stops at 0 and is not refused.
        Assert.Equal(0, (await mia.Send(new SubtractUserVirtualCurrencyRequest("ST", int.MaxValue))).Balance);
    }

    [Fact]
    public async Task A_purchase_the_balance_cannot_pay_is_refused_while_a_cost_takes_what_there_is()
    {
        var mia = await SignUpAsync();
        await mia.Send(new AddUserVirtualCurrencyRequest("ST", 500));
        await mia.Send(new AddUserVirtualCurrencyRequest("ST", 185));

        // Two devices that both showed 685.
        var codes = await Task.WhenAll(new[] { 550, 400 }.Select(price => mia.Try(new SubtractUserVirtualCurrencyRequest("ST", price, IsPurchase: true))));
        Assert.Equal(1, codes.Count(code => code == ErrorCode.NotEnoughStars));
        var left = await mia.Stars();
        Assert.Contains(left, new[] { 135, 285 });

        // A purchase may take exactly what is left.
        Assert.Equal(0, (await mia.Send(new SubtractUserVirtualCurrencyRequest("ST", left, IsPurchase: true))).Balance);
        // Raw JSON leaves IsPurchase out, which must count as a cost: at a balance of 0 it
        // succeeds and takes nothing.
        using var cost = await mia.Post("/api/SubtractUserVirtualCurrency", """{"VirtualCurrency":"ST","Amount":13}""");
        Assert.Equal((HttpStatusCode.OK, 0), (cost.StatusCode, await mia.Stars()));
    }

    [Fact]
    public async Task A_change_for_a_reason_is_made_once_whichever_computer_asks_and_however_often()
    {
        var mia = await SignUpAsync();
        await mia.Send(new AddUserVirtualCurrencyRequest("ST", 100));

        // Two computers finish the same task, each sending its own request; one of them twice, as an outbox would after a lost reply.
        var paid = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => mia.Send(new AddUserVirtualCurrencyRequest("ST", 13, "task:a"))));
        Assert.Equal((1, 113), (paid.Count(reply => !reply.AlreadyPaid), await mia.Stars()));
        var broken = await mia.Send(new SubtractUserVirtualCurrencyRequest("ST", 20, Reason: "goal:a"));
        Assert.Equal((93, false), (broken.Balance, broken.AlreadyPaid));
        // The repeat takes no second 20 and reports the balance as it stands.
        Assert.Equal((93, true), await Reply(mia.Send(new SubtractUserVirtualCurrencyRequest("ST", 20, Reason: "goal:a"))));

        // A reason names stars apart from other reasons: the same words for a cost and a credit are one reason.
        Assert.True((await mia.Send(new AddUserVirtualCurrencyRequest("ST", 20, "goal:a"))).AlreadyPaid);
        Assert.Equal((106, false), await Reply(mia.Send(new AddUserVirtualCurrencyRequest("ST", 13, "task:b"))));

        // A purchase already paid is answered as paid, not refused, however little is left; a new one the balance can't pay is refused.
        Assert.Equal((6, false), await Reply(mia.Send(Purchase("item:shirt"))));
        Assert.Equal((6, true), await Reply(mia.Send(Purchase("item:shirt"))));
        Assert.Equal(ErrorCode.NotEnoughStars, await mia.Try(Purchase("item:hat")));

        // Another player's reasons are their own.
        var leo = await SignUpAsync();
        Assert.Equal((13, false), await Reply(leo.Send(new AddUserVirtualCurrencyRequest("ST", 13, "task:a"))));

        // A reason must have 1 to 200 characters and no control characters; a refused one pays
        // nothing.
        foreach (var reason in new[] { "", new string('a', 201), "task:\n", "task:\0" })
            Assert.Equal(ErrorCode.InvalidRequest, await mia.Try(new AddUserVirtualCurrencyRequest("ST", 1, reason)));
        Assert.Equal(6, await mia.Stars());

        static SubtractUserVirtualCurrencyRequest Purchase(string reason) => new("ST", 100, IsPurchase: true, Reason: reason);
        // The var pattern matches any result and merely names it within the expression, so the
        // default branch isn't reached.
        static async Task<(int, bool)> Reply(Task<ModifyUserVirtualCurrencyResult> sent) => await sent is var r ? (r.Balance, r.AlreadyPaid) : default;
    }

    [Fact]
    public async Task Score_earned_on_two_computers_adds_up_and_a_reason_counts_once()
    {
        var mia = await SignUpAsync();
        // Setting the total directly leaves the monthly score alone, which is why 80 and not 180
        // is expected for the month below.
        await mia.Score(Total, 100);

        // Two computers that both knew a total of 100 earn at once, and one of them reaches a level that the other reaches too.
        var replies = await Task.WhenAll(
            mia.Send(new AddPlayerScoreRequest(10)), mia.Send(new AddPlayerScoreRequest(20)),
            mia.Send(new AddPlayerScoreRequest(50, "level:3")), mia.Send(new AddPlayerScoreRequest(50, "level:3")));
        Assert.Equal(1, replies.Count(reply => reply.AlreadyPaid));
        // 10 + 20 + 50 = 80, with level:3 counted once, is added to both scores.
        StatisticValue[] after = [new(Monthly, 80), new(Total, 180)];
        Assert.Equal(after, (await mia.Send(new GetPlayerStatisticsRequest())).Statistics);
        // Each reply carries the scores right after its own change, and the order of the four is
        // open. The one with the highest total has seen them all.
        Assert.Equal(after, replies.MaxBy(reply => reply.Statistics.Single(value => value.StatisticName == Total).Value)!.Statistics);

        // Stars for the same reason are paid apart; a score taken away stops at 0; nothing earned leaves this month's score alone.
        Assert.False((await mia.Send(new AddUserVirtualCurrencyRequest("ST", 50, "level:3"))).AlreadyPaid);
        Assert.Equal([new(Monthly, 0), new(Total, 0)], (await mia.Send(new AddPlayerScoreRequest(-500))).Statistics);
        var leo = await SignUpAsync();
        // Adding 0 creates the total at 0 but no monthly entry.
        Assert.Equal([new(Total, 0)], (await leo.Send(new AddPlayerScoreRequest(0))).Statistics);
        Assert.False((await leo.Send(new AddPlayerScoreRequest(5, "level:3"))).AlreadyPaid);
    }

    [Fact]
    public async Task A_player_gives_themselves_one_rewards_worth_at_most_and_never_beyond_the_largest_balance_or_score()
    {
        var (mia, boss) = (await SignUpAsync(), await SignUpOperatorAsync());
        // Tries the limit itself, one above it and the largest int, to show that the bound is
        // exact.
        foreach (var (amount, refusal) in new[] { (500, (ErrorCode?)null), (501, ErrorCode.InvalidRequest), (int.MaxValue, ErrorCode.InvalidRequest) })
            Assert.Equal(refusal, await mia.Try(new AddUserVirtualCurrencyRequest("ST", amount)));
        // The limit follows the largest reward on offer: a news bonus of 1000 raises it from 500.
        // The balance is then 500 + 1000, as the refused credits added nothing.
        await Server.Operator.SetTitleDataAsync("NewsBonusStar", "1000");
        Assert.Null(await mia.Try(new AddUserVirtualCurrencyRequest("ST", 1000)));
        Assert.Equal(1500, await mia.Stars());

        // Brings 1,500 to MaxStars - 100, so that the next credit lands exactly on the largest
        // balance and one more star is refused.
        await boss.Call(new SetUserCurrencyArguments(mia.Id, Currencies.MaxStars - 1600));
        Assert.Equal(Currencies.MaxStars, (await mia.Send(new AddUserVirtualCurrencyRequest("ST", 100))).Balance);
        Assert.Equal(ErrorCode.NotAllowed, await mia.Try(new AddUserVirtualCurrencyRequest("ST", 1)));

        foreach (var (value, refusal) in new[]
        {
            (StatisticNames.MaxValue, (ErrorCode?)null), (StatisticNames.MaxValue + 1, ErrorCode.InvalidRequest),
            (int.MaxValue, ErrorCode.InvalidRequest), (-1, ErrorCode.InvalidRequest),
        })
            Assert.Equal(refusal, await mia.Try(new UpdatePlayerStatisticsRequest([new(Total, value)])));
        // Of the four values only the first was stored, and the refused ones left it as it was.
        Assert.Equal(StatisticNames.MaxValue, (await mia.Send(new GetPlayerStatisticsRequest())).Statistics.Single().Value);

        var leo = await SignUpAsync();
        // The bound holds for scores taken away as well, as int.MinValue shows.
        foreach (var (amount, refusal) in new[]
        {
            (StatisticNames.MostScorePerReward, (ErrorCode?)null), (StatisticNames.MostScorePerReward + 1, ErrorCode.InvalidRequest),
            (int.MaxValue, ErrorCode.InvalidRequest), (int.MinValue, ErrorCode.InvalidRequest),
        })
            Assert.Equal(refusal, await leo.Try(new AddPlayerScoreRequest(amount)));
        // Mia's total is already at MaxValue, so even 1 is NotAllowed; the empty reason after it
        // is refused for its form, full score or not.
        Assert.Equal(ErrorCode.NotAllowed, await mia.Try(new AddPlayerScoreRequest(1)));
        Assert.Equal(ErrorCode.InvalidRequest, await mia.Try(new AddPlayerScoreRequest(1, "")));
    }

    /// <summary>
    /// Gifts behave unlike a player's own credits: at a full balance they are cut to what fits and
    /// the giver isn't refused. Referral, operator credit and monthly reward are tried in turn.
    /// </summary>
    [Fact]
    public async Task Stars_that_others_give_stop_at_the_largest_balance()
    {
        var (mia, newcomer, boss) = (await SignUpAsync(), await SignUpAsync(), await SignUpOperatorAsync());
        await boss.Call(new SetUserCurrencyArguments(mia.Id, Currencies.MaxStars - 100));
        // Puts Mia first on the monthly board, which earns her the reward at the month's end.
        await mia.Score(Monthly, 5);

        await newcomer.Call(new SetUserCurrencyArguments(mia.Id, 500));
        Assert.Equal(Currencies.MaxStars, await mia.Stars());
        await boss.Call(new SetUserCurrencyArguments(mia.Id, 2000));
        Assert.Equal(Currencies.MaxStars, await mia.Stars());

        // Makes room for 1,000, less than the 2,000 that first place pays, so the reward is cut as
        // well.
        await mia.Send(new SubtractUserVirtualCurrencyRequest("ST", 1000));
        Time.Advance(TimeSpan.FromDays(17));
        Assert.Equal(Currencies.MaxStars, await mia.Stars());
    }

    [Fact]
    public async Task Boards_rank_by_the_last_value_and_then_by_who_got_there_first()
    {
        var (ann, ben, cem, dia) = (await SignUpAsync("Ann"), await SignUpAsync("Ben"), await SignUpAsync("Cem"), await SignUpAsync("Dia"));
        // Ann drops from 90 to 50 after Ben got there. Ben's second 50 changes nothing and must
        // not renew his time, or he would fall behind her.
        foreach (var (player, score) in new[] { (ann, 90), (ben, 50), (cem, 70), (ann, 50), (ben, 50) })
            await player.Score(Total, score);

        PlayerLeaderboardEntry[] board = [new("Cem", cem.Id, 0, 70), new("Ben", ben.Id, 1, 50), new("Ann", ann.Id, 2, 50)];
        Assert.Equal(board, (await dia.Send(new GetLeaderboardRequest(Total, 30))).Leaderboard);
        Assert.Equal(board, (await ben.Send(new GetLeaderboardAroundPlayerRequest(Total, 3))).Leaderboard);
        // Without a count the answer holds just the player's own entry, and for Dia, who has no
        // score, it is empty.
        Assert.Equal([board[2]], (await ann.Send(new GetLeaderboardAroundPlayerRequest(Total))).Leaderboard);
        Assert.Empty((await dia.Send(new GetLeaderboardAroundPlayerRequest(Total))).Leaderboard);
    }

    [Fact]
    public async Task Own_ranks_follow_every_change_of_the_boards()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => SignUpAsync($"P{i}")));
        for (var i = 0; i < players.Length; i++)
            await players[i].Score(Total, 10 * i);
        // A score of 0 has a rank too: the first player is last at position 5.
        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }, await RanksAsync(Total));

        // Totals become 100, 20, 20, 30, 40, 20. The third player had 20 from the start, the sixth
        // came next and the second last, which gives them 3, 4 and 5.
        await players[0].Send(new UpdatePlayerStatisticsRequest([new(Total, 100), new(Monthly, 3)]));
        await players[5].Score(Total, 20);
        await players[1].Score(Total, 20);
        await players[3].Score(Monthly, 7);
        Assert.Equal(new[] { 0, 5, 3, 2, 1, 4 }, await RanksAsync(Total));
        Assert.Equal(new[] { 1, -1, -1, 0, -1, -1 }, await RanksAsync(Monthly));

        // The month turn zeroes the monthly scores without a request that changes statistics.
        Time.Advance(TimeSpan.FromDays(20));
        // Both monthly scorers stand at 0 now and swap places, so a rank remembered from before
        // the turn would be wrong.
        Assert.Equal(new[] { 0, -1, -1, 1, -1, -1 }, await RanksAsync(Monthly));

        // Lists the positions in the order of players, with -1 for one who isn't on the board. The
        // pattern needs exactly one entry, which is what a request without a count returns.
        Task<int[]> RanksAsync(string statistic) => Task.WhenAll(players.Select(async player =>
            (await player.Send(new GetLeaderboardAroundPlayerRequest(statistic))).Leaderboard is [var own] ? own.Position : -1));
    }

    [Fact]
    public async Task The_month_turn_pays_both_boards_once_also_after_downtime()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 22).Select(i => SignUpAsync($"P{i}")));
        // Totals run from 100 down to 79 in player order, so each player's index is their rank on
        // the global board.
        await Task.WhenAll(players.Select((player, i) => player.Score(Total, 100 - i)));
        await players[21].Score(Monthly, 5);
        await players[0].Score(Monthly, 0);

        // The month ends while no server runs, so the payout has to happen at the next start. The
        // operator's call then finds it done and returns false, and another start must not pay
        // again.
        await Server.DisposeAsync();
        Time.Advance(TimeSpan.FromDays(20));
        await RestartAsync();
        Assert.False(await Server.Operator.TurnMonthAsync());
        await RestartAsync();

        // The global board pays 2000, 1500 and 1000, then 500 up to tenth and 300 up to twentieth
        // place. P20 is 21st and gets nothing; P21 is 22nd but leads the monthly board. P0 gets no
        // more than the global 2000, as a monthly score of 0 wins nothing.
        int[] stars = [2000, 1500, 1000, .. Enumerable.Repeat(500, 7), .. Enumerable.Repeat(300, 10), 0, 2000];
        Assert.Equal(stars, await Task.WhenAll(players.Select(player => player.Stars())));
        // The turn clears the monthly score and leaves the total.
        Assert.Equal([new(Monthly, 0), new(Total, 79)], (await players[21].Send(new GetPlayerStatisticsRequest())).Statistics);
        var snapshots = (await players[0].Send(new GetTitleDataRequest())).Data;
        // The snapshot bears the last day of the month that closed, not the day of the late start,
        // and keeps the score from before it was cleared. P0's 0 isn't listed.
        Assert.Equal(
            $$"""{"date":"31/Jan/2023","ranks":[{"DisplayName":"P21","PlayFabId":"{{players[21].Id}}","Position":0,"StatValue":5}]}""",
            snapshots["RewardLeaderboard_Monthly"]);
        // The global snapshot ends after 20 players: position 19 has 100 - 19 = 81.
        Assert.EndsWith("\"Position\":19,\"StatValue\":81}]}", snapshots["RewardLeaderboard_Global"]);
    }

    /// <summary>
    /// Either way the reward is paid once. With the setting on, the clock triggers it and the
    /// operator's call returns false; with it off, the balance stays 0 until that call, which
    /// returns true.
    /// </summary>
    [Theory]
    [InlineData(true, 2000)]
    [InlineData(false, 0)]
    public async Task A_running_server_turns_the_month_unless_that_is_left_to_the_operators(bool automatic, int stars)
    {
        // The setting has to be in place before the restart, so that the new server starts with
        // it.
        Settings["Nubo:MonthTurn"] = automatic.ToString();
        await RestartAsync();
        var mia = await SignUpAsync();
        await mia.Score(Monthly, 5);

        Time.Advance(TimeSpan.FromDays(17));

        Assert.Equal(stars, await mia.Stars());
        Assert.Equal(!automatic, await Server.Operator.TurnMonthAsync());
        Assert.Equal(2000, await mia.Stars());
    }
}
