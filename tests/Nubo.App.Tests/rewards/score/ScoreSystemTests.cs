/*
 * Checks the reward table and the level curve that ScoreSystem holds, and then how its rewards
 * reach the account. The first two tests read the tables alone: the first checks each listed
 * action and the level thresholds, the second checks that the limits in Nubo.Protocol match the
 * largest rewards. The others sign a child in and compare the server's balance and statistics with
 * what the devices show. Two of them use a phone and a laptop on one account, where the laptop
 * starts from a copy that lacks the phone's reward. Expected amounts mostly come from the table,
 * so a changed reward seldom breaks a test.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public class ScoreSystemTests
{
    static readonly string[] Actions =
    [
        "Welcome Star", "Birthday Gift", "Daily Bonus - Day 1", "Daily Bonus - Day 2", "Daily Bonus - Day 3", "Daily Bonus - Day 4",
        "Daily Bonus - Day 5", "Daily Bonus - Day 6", "Daily Bonus - Day 7", "Daily Bonus - Daily", "Hundreds-day with Nubo",
        "Update birthday", "Update E-mail address", "Level up", "First saving the avatar", "First sharing the capture of avatar",
        "Record an Earning transaction", "Record an Earning transaction", "Record a Saving transaction", "Delete a transaction",
        "Delete the Break Saving record", "Set the Saving Goal", "Edit the Saving Goal", "Achieve the Saving Goal",
        "Break the Saving Goal", "Stop the Goal", "Negative Balance",
    ];

    [Fact]
    public void Every_action_moves_something_one_way_and_levels_keep_rising()
    {
        using var device = Device.Showing(() => new());

        // Get takes the exact row id, and the id is passed as the failure message so that a broken
        // row names itself.
        Assert.All(Actions.Select(ScoreSystem.Get), row =>
        {
            Assert.True(row.earnStars > 0 || row.loseStars > 0 || row.earnScores > 0, row.id);
            // Only stars are held to one direction; a row may earn stars and score together.
            Assert.False(row.earnStars > 0 && row.loseStars > 0, row.id);
        });
        Assert.Equal((150, 10, 10), (ScoreSystem.Get("Welcome Star").earnStars,
            ScoreSystem.Get("Delete a transaction").loseStars, ScoreSystem.Get("Delete the Break Saving record").loseStars));
        // The narrowest step between two levels is 500 score, so one level-up's own score, at most
        // 499, can't span a whole level and set off level-ups without end.
        Assert.InRange(ScoreSystem.Get("Level up").earnScores, 1, 499);

        // Range(2, 19) gives levels 2 to 20. Level 4, for example, starts at 250 * 4 * 3 = 3000,
        // and each step is 500 wider than the one before.
        Assert.All(Enumerable.Range(2, 19), level => Assert.Equal(250 * level * (level - 1), ScoreSystem.GetScoreOfLevel(level)));
        // Levels below 2 need no score. After level 20 each level adds a flat 500, so level 25
        // needs 95,000 + 5 * 500 = 97,500.
        Assert.Equal([0, 0, 500, 95_000, 95_500, 97_500], new[] { -3, 1, 2, 20, 21, 25 }.Select(ScoreSystem.GetScoreOfLevel));
        // Ids are case-sensitive, and an unknown one throws instead of being passed over.
        Assert.Throws<KeyNotFoundException>(() => ScoreSystem.Record("level up"));
    }

    [Fact]
    public void The_server_bounds_what_a_player_gives_themselves_by_the_largest_reward_that_the_app_pays()
    {
        using var device = Device.Showing(() => new());
        // Rows whose id starts with "Level", such as "Level up", are left out of both limits.
        var table = ScoreSystem.CheckAndLoad().Where(row => !row.id.StartsWith("Level", StringComparison.Ordinal)).ToList();
        // What play pays earns as much score as stars.
        int[] play =
        [
            .. Excel_TaskItemData.Load().excel_TaskItems.Select(task => task.StarCount),
            .. Excel_WorkItemData.Load().excel_WorkItems.Select(work => work.RewardAmount),
            AddWorkController.MaxAmount, AddTaskControl.m_CustomStarCount,
            Constants.ROUTINE_FINISH_STAR, Constants.ROUTINE_FINISH_PERFECT_STAR,
        ];
        // These constants count towards the star limit only; the score limit below takes just the
        // table and what play pays.
        int[] rewards =
        [
            .. table.Select(row => row.earnStars), .. play, Constants.FIRST_ROUTINE_SETTING_STAR,
            Constants.FIRST_MAKE_MYTASK_STAR, Constants.COMPLETE_TIME_TUTORIAL_STAR, Constants.TIME_REPORT_BONUS_STAR,
            Constants.SIGNUP_REWARD_STAR, Constants.CHANGE_SERVER_REWARD_STAR, Constants.WELCOME_SHOP_REWARD_STAR,
            Constants.REFERAL_REWARD_STAR,
            Constants.SKIP_CANSKIP_REWARD_STAR, Constants.COMPLETE_CANSKIP_REWARD_STAR, Constants.CANT_SKIP_REWARD_STAR,
        ];

        // Equality, not an upper bound: raising the largest reward, or lowering it, fails here
        // until the protocol's constant follows.
        Assert.Equal(Currencies.MostStarsPerReward, rewards.Max());
        Assert.Equal(StatisticNames.MostScorePerReward, table.Select(row => row.earnScores).Concat(play).Max());
    }

    // A reward that the extra data marks as given, such as a birthday first saved in the profile, on the phone and then on the laptop,
    // which may not reach the server at the time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_recorded_once_is_paid_once_on_two_computers(bool offline)
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        // Opened before the phone's claim, so the laptop starts with a copy in which the reward is
        // not yet given.
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        var reward = phone.Read(() => ScoreSystem.Get("Update birthday"));
        // The starting balance plus one reward, though both devices are about to record it.
        var stars = phone.StarsOnServer + reward.earnStars;

        // Settling here puts the phone's claim ahead of the laptop's.
        phone.Do(() => ScoreSystem.RecordOnce("GotRewardWhenUpdateBirthday", "Update birthday")).Settle();
        laptop.Network.IsOffline = offline;
        laptop.Do(() => ScoreSystem.RecordOnce("GotRewardWhenUpdateBirthday", "Update birthday")).Settle().Wait(2);
        laptop.Network.IsOffline = false;
        // Leaves time for a claim held back while offline to go out; checking earlier could miss a
        // second payment.
        laptop.Wait(25).Settle();

        // The server and both devices must agree, so a laptop that added the stars only to its own
        // balance fails too.
        Assert.Equal((stars, stars, stars), (phone.StarsOnServer, phone.Data.TotalStar, laptop.Data.TotalStar));
        Assert.Equal(reward.earnScores, phone.Account.Statistic("TotalScore"));
    }

    [Fact]
    public void A_computer_starting_again_sends_no_extra_data_that_lacks_a_reward_given_on_the_other()
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        var stars = phone.StarsOnServer + phone.Read(() => ScoreSystem.Get("Update birthday").earnStars);
        phone.Do(() => ScoreSystem.RecordOnce("GotRewardWhenUpdateBirthday", "Update birthday")).Settle();
        // A read of all its records tells the laptop the extra data's newer version, but not the extra data.
        laptop.Do(() => BackendClient.Current.Send(new GetUserDataRequest(), _ => { }, _ => { })).Wait(2).Settle();

        // Holding the reply to GetUserData keeps the laptop in its loading scene without the
        // server's extra data.
        laptop.Restart(whileOff: () => laptop.Network.Hold("GetUserData"), Constants.LANEK_LOADING_SCENE).Wait(2);
        // Marks where the restarted run begins, so that earlier requests are not judged.
        var sent = laptop.Network.Exchanges.Count;
        // Asks for extra data while the read is still held, the moment when a copy without the
        // phone's flag could be sent.
        laptop.Do(() => ExtraDataManager.GetData("GotRewardWhenUpdateBirthday")).Wait(1);
        laptop.Network.Release();
        laptop.WaitForScene(Constants.LANEK_LOBBY_SCENE).Wait(10).Settle();
        laptop.Do(() => ScoreSystem.RecordOnce("GotRewardWhenUpdateBirthday", "Update birthday")).Settle().Wait(2).Settle();

        // Keeps only the writes that carry extra data; the others yield null, which OfType drops.
        var written = laptop.Network.Exchanges.Skip(sent).Where(exchange => exchange.Path.EndsWith("/UpdateUserData", StringComparison.Ordinal))
            .Select(exchange => Json.Read<UpdateUserDataRequest>(exchange.Request).Data?.GetValueOrDefault(Constants.EXTRADATA))
            .OfType<string>().ToList();
        // Passes also when nothing was written: the rule is that no write may lack the flag, not
        // that one must happen.
        Assert.All(written, text => Assert.Contains("GotRewardWhenUpdateBirthday", text, StringComparison.Ordinal));
        Assert.Equal((stars, stars), (phone.StarsOnServer, laptop.Data.TotalStar));
    }

    [Fact]
    public void A_record_that_passes_three_thresholds_shows_three_level_ups_in_turn()
    {
        using var mia = Device.Fresh();
        // An earning earns 10 score, which takes this player from level 1 past the thresholds of levels 2, 3 and 4.
        var account = new TestAccount(mia.Household, "Mia").Settled().WithStatistic(Constants.TOTALSCORE, 2990).WithStatistic("Level", 1);

        // One record of 5 money takes the score from 2990 to 3000, exactly the start of level 4.
        mia.SignIn(account).AtHomeWithMoney().Enter("Earning", "5", "Prizes");
        var (earning, levelUp) = mia.Read(() => (ScoreSystem.Get("Record an Earning transaction"), ScoreSystem.Get("Level up")));
        Assert.Equal((10, 3000), (earning.earnScores, mia.Read(() => ScoreSystem.GetScoreOfLevel(4))));

        // Each toast must be gone before the next is awaited, so toasts shown on top of each other
        // fail.
        for (var toast = 0; toast < 3; toast++)
            mia.WaitFor("Level up!").WaitUntilGone("Level up!");
        // Gives a fourth toast time to appear before the count below.
        mia.Wait(5);
        Assert.Equal(3, mia.LogLines.Count(line => line.Message == "Show Toast: Level up!"));
        Assert.Equal((earning.earnStars + 3 * levelUp.earnStars, 4), (mia.StarsOnServer, mia.Account.Statistic("Level")));
        // The level-ups' own score can't reach level 5, which starts at 5000: three times at most
        // 499 on top of 3000 is 4497.
        Assert.Equal(3000 + 3 * levelUp.earnScores, mia.Account.Statistic("TotalScore"));
        // The new level goes to the server in one request, not one for each level passed.
        Assert.Single(mia.Network.Exchanges, exchange => exchange.Request.Contains("\"Level\""));
    }
}
