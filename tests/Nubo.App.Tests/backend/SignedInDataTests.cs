/*
 * Checks that the data of a signed-in user stays the same across the device's cache, its
 * preferences and files, and the server. Most tests sign Mia in on an empty scene, change
 * something through NuboGeneral or DataManager, and let Settle finish the traffic before they look
 * at her account. Others leave out that wait on purpose, so that a log-out, a score or the end of
 * the game overtakes requests still on their way. Planted records that are damaged, outdated or
 * oddly named show what loading and sending do with them.
 */
namespace Nubo.App.Tests;

public class SignedInDataTests
{
    static Device Mia(int stars = 0) => Device.SignedIn("Mia", stars, Device.EmptyScene);

    /// <summary>
    /// Writes the records and counters as one JSON text, so a single comparison of two devices also
    /// covers nested values.
    /// </summary>
    static string Everything(Device device) => Json.Write(new object[]
    {
        device.Data.ProfileData, device.Data.TimeRoutineData, device.Data.TimeReportData, device.Data.FeedData,
        device.Data.StarRewardData, device.Data.TotalStar, device.Data.TotalScore, device.Data.Level, NuboGeneral.RewardScore,
    });

    // Logging in from the shop returns to the shop, which is no lobby: nothing there reads the score, and yet it must be known.
    [Fact]
    public void A_second_device_that_logs_in_gets_the_same_records_and_adds_to_the_real_score()
    {
        using var mia = Mia(stars: 40).WithMorningRoutine("Brush my teeth");
        mia.Data.CalculateTimeReportData();
        // The feed keeps 50 cards and drops the oldest, so after 52 the first one left is Card 3.
        for (var card = 1; card <= 52; card++)
            mia.Data.Save_FeedData(new FeedData { Subject = $"Card {card}" });
        NuboGeneral.SaveServer("TimeReportData", Json.Write(mia.Data.TimeReportData));
        NuboGeneral.SaveServer("FeedData", mia.Data.LoadString_FeedData());
        NuboGeneral.AddStar(2);
        NuboGeneral.AddScore(300);
        // The second 300 brings the score to level 2, whose reward makes 92 stars out of 40 and 2.
        NuboGeneral.AddScore(300);
        mia.Wait(5);

        using var tablet = mia.Household.NewDevice().Launch(Constants.LANEK_SHOP_SCENE).Tap("Next").Tap("Next").Tap("Got it!");
        tablet.Tap("Pets").Tap("Pet 2").Tap("Buy").Tap("Log in").WaitForScene(Constants.LANEK_LOGIN_SCENE)
            .LogIn(mia.Account).WaitForScene(Constants.LANEK_SHOP_SCENE).Settle().Tap("Next").Tap("Next").Tap("Got it!");

        Assert.Equal(Everything(mia), Everything(tablet));
        Assert.Equal((2, 50, "Card 3"), (tablet.Data.Level, tablet.Data.FeedData.Data.Count, tablet.Data.FeedData.Data[0].Subject));
        Assert.Equal((92, 92), (tablet.Data.TotalStar, mia.StarsOnServer)); // 40, 2 and the level-up.
        Assert.True(tablet.Sees("92"));
        Assert.False(tablet.Data.GetScoreData);
        var score = tablet.Data.TotalScore;
        tablet.Do(() => NuboGeneral.AddScore(5)).Settle();
        // The server gets the total that the device works out, so a tablet that had not loaded the
        // score would overwrite it with 5.
        Assert.Equal(score + 5, mia.Account.Statistic("TotalScore"));
    }

    [Fact]
    public void Stars_and_score_never_fall_below_zero()
    {
        using var mia = Mia(stars: 30);

        // The floor applies at each step: 15 - 20 gives 0, and the stars go from 30 to 0, stay at
        // 0 and then rise to 4. Clamping only the final sum of -17 would give 0.
        NuboGeneral.AddScore(15);
        NuboGeneral.AddScore(-20);
        NuboGeneral.AddStar(-50);
        NuboGeneral.AddStar(-1);
        NuboGeneral.AddStar(4);

        Assert.Equal((4, 4, 4), (mia.Settle().Data.TotalStar, Prefs.GetInt("TotalStar"), mia.StarsOnServer));
        Assert.Equal((0, 0), (mia.Account.Statistic("TotalScore"), mia.Account.Statistic("RewardScore")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)] // The device's month turns first, while the server still has to rank the old one.
    [InlineData(-9)] // The server's month turns first.
    public void The_reward_score_follows_the_servers_month_in_any_time_zone(int hoursAheadOfServer)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Device", TimeSpan.FromHours(hoursAheadOfServer), null, null);
        using var home = new Household(zone: zone, serverZone: TimeZoneInfo.Utc);
        var mia = Device.SignedIn("Mia", scene: Device.EmptyScene, household: home).Do(() => NuboGeneral.AddScore(100)).Settle();
        // The server's midnight in the device's local time: 09:00 on 1 April when it is 9 hours
        // ahead, 15:00 on 31 March when it is 9 behind.
        var turn = new DateTime(2026, 4, 1).AddHours(hoursAheadOfServer);

        // Each call moves the clock forward and adds a point, so the order matters. 100 becomes
        // 101 in the old month, the new month starts again at 1 and reaches 2 a day later, and 31
        // days after the turn another month has begun.
        Assert.Equal(101, ScoreAt(turn.AddMinutes(-5)));
        Assert.Equal(1, ScoreAt(turn.AddMinutes(5)));
        Assert.Equal(2, ScoreAt(turn.AddDays(1)));
        Assert.Equal(1, ScoreAt(turn.AddDays(31)));

        int? ScoreAt(DateTime time) => mia.MoveClockTo(time).Do(() => NuboGeneral.AddScore(1)).Account.Statistic("RewardScore");
    }

    [Fact]
    public void Replies_that_arrive_after_the_log_out_bring_nothing_back()
    {
        using var mia = Mia(stars: 9);
        // The family is added after the sign-in, so the device could learn of it only from the
        // replies requested below.
        mia.Account.WithFamily("Parks");
        var backend = PlayfabManager.PlayFab;
        backend.GetUserDataTitle(null);
        backend.GetInventory();
        backend.GetSharedGroupData("Parks", PlayfabBase.FamilyKeys, backend.StoreFamilyData);

        // Logs out without waiting for the three reads, so their replies find no user to belong
        // to.
        NuboGeneral.LogOut();

        var cache = mia.Settle().Data;
        Assert.Equal(("", 0, false), (cache.ProfileData.DisplayName, cache.TotalStar, cache.HasFamilyGroup()));
        Assert.Null(NuboGeneral.lastServerData);
    }

    [Fact]
    public void The_internet_time_follows_the_server_and_is_midnight_without_it()
    {
        using var mia = Mia().MoveClockTo(new(2026, 3, 11, 15, 30, 0)).Wait(3);
        Assert.Equal(Clock.Now, NuboGeneral.InternetTime, TimeSpan.FromSeconds(3));

        mia.Network.IsOffline = true;
        // Without the server only the date is left, with the time at 00:00. Hour 15 below
        // therefore proves that the server's time is back.
        mia.WaitUntil(() => NuboGeneral.InternetTime == new DateTime(2026, 3, 11));

        mia.Network.IsOffline = false;
        mia.WaitUntil(() => NuboGeneral.InternetTime.Hour == 15);
    }

    [Fact]
    public void A_reward_given_while_the_statistics_are_being_read_is_kept()
    {
        using var mia = Mia();

        PlayfabManager.PlayFab.GetScoreData();
        // The score is added before the reply to the read arrives. That reply may still carry the
        // old total, which must not replace the 30.
        NuboGeneral.AddScore(30);

        Assert.Equal((30, 30), (mia.Settle().Data.TotalScore, mia.Account.Statistic("TotalScore")));
    }

    [Fact]
    public void Logging_out_leaves_nothing_for_the_next_user_and_revokes_the_sign_in()
    {
        using var mia = Mia(stars: 9);
        mia.Account.WithFamily("Parks").WithStatistic("Level", 4).With("KidWorkData", new KidWorkList { WorkList = [new()] });
        // Signs in again so that the cache holds the family, level and works just put on the
        // server; otherwise the empty values below would prove nothing.
        var cache = mia.SignIn(mia.Account, Device.EmptyScene).Data;
        cache.KidReadDataList.Add(new());
        cache.Save_FeedData(new FeedData { Subject = "Allowance day" });
        // Not waited for: the log-out has to let this save through before it revokes the sign-in,
        // which is why Logout must be the last exchange.
        NuboGeneral.SaveServer("LastLogin", "just before leaving");

        NuboGeneral.LogOut();

        Assert.Equal((false, null, null), (NuboGeneral.IsLoggedIn, PlayfabManager.PlayFab.m_EntityKey, NuboGeneral.lastServerData));
        Assert.Equal((0, 1, false, false), (cache.TotalStar, cache.Level, cache.HasFamilyGroup(), cache.StarRewardData.WelcomeStar));
        Assert.Empty(cache.KidWorkData.WorkList);
        Assert.Empty(cache.KidReadDataList);
        Assert.Empty(cache.FeedData.Data);
        Assert.Null(ExtraDataManager.GetData("DailyBonusClaimedDayCount"));
        Assert.Equal("just before leaving", mia.Account.UserData("LastLogin"));
        Assert.Equal(("/api/Logout", "{}"), (mia.Network.Exchanges[^1].Path, mia.Network.Exchanges[^1].Reply));
    }

    [Fact]
    public void No_file_holds_a_password_or_token()
    {
        using var mia = Mia();
        string[] secrets = [mia.Account.Password, BackendClient.Current.Token!, "kid secret", "google secret", "renewal secret"];
        mia.Data.ParentData.KidDataList.Add(new() { KidAccountData = { KidPassword = "kid secret" } });
        mia.Data.Save_ParentData();
        (mia.Data.AccountData.GoogleToken, StoredAccount.RefreshToken) = ("google secret", "renewal secret");
        mia.Data.Save_AccountData();

        var files = Directory.GetFiles(mia.Frames(1).DataFolder, "*", SearchOption.AllDirectories);

        var written = string.Concat(files.Select(File.ReadAllText)) + string.Concat(mia.LogLines);
        // Proves that the search reads the stored account at all; with no files found, the check
        // for secrets would pass without meaning.
        Assert.Contains(mia.Account.Email, written);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
        // The protected storage must hold at least these three and may hold more.
        Assert.Superset(new HashSet<string> { mia.Account.Password, "google secret", "renewal secret" }, mia.Platform.Secrets.Values.ToHashSet());
    }

    [Fact]
    public void A_damaged_record_is_kept_aside_and_the_sign_in_goes_on()
    {
        using var mia = Mia();

        mia.SignIn(mia.Account.With("TimeRoutineData", "{\"RoutineDataOfWeek\":[{"), Device.EmptyScene);

        // The sign-in still ends with a usable set of routines, although the server's text breaks
        // off.
        Assert.Equal(21, mia.Data.TimeRoutineData.AllRoutines().Count());
        var aside = Assert.Single(Directory.GetFiles(DataManager.FilePath, "TimeRoutineData.json.damaged*"));
        // The file aside holds the damaged text unchanged, so nothing of it is lost.
        Assert.Equal("{\"RoutineDataOfWeek\":[{", File.ReadAllText(aside));
    }

    /// <summary>
    /// The higher version wins and is saved with one more, so 7 becomes 8 on either side. With
    /// equal versions the server's copy is used and nothing is saved, so 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(5, 7, "local", 8)]
    [InlineData(7, 5, "server", 8)]
    [InlineData(4, 4, "server", 4)]
    public void The_newer_copy_of_the_extra_data_wins(int serverVersion, int localVersion, string winner, int versionAfter)
    {
        using var mia = Mia();
        mia.SignIn(mia.Account.With("ExtraData", Copy(serverVersion, "server")), Device.EmptyScene);
        // Put down after the sign-in, so the two copies are compared when GetData asks for a
        // value.
        Prefs.SetString($"ExtraData-{mia.Account.Id}", Json.Write(Copy(localVersion, "local")));

        Assert.Equal(winner, ExtraDataManager.GetData("from"));

        var onServer = mia.Account.UserData<ExtraDataManager.Data>("ExtraData");
        Assert.Equal((winner, versionAfter), (onServer.GetData("from"), onServer.version));

        static ExtraDataManager.Data Copy(int version, string from) =>
            new() { version = version, list = [new() { key = "from", value = from }] };
    }

    [Fact]
    public void Requests_are_answered_in_order_and_quitting_waits_for_them()
    {
        using var mia = Mia();
        List<int> answered = [];
        foreach (var number in Enumerable.Range(1, 20))
            PlayfabManager.PlayFab.UpdateUserDataTitle("LastLogin", $"{number}", _ => answered.Add(number));
        mia.Settle();
        // Twenty writes of the same key, sent without waiting, must be answered in the order sent,
        // or an older value could end up last.
        Assert.Equal(Enumerable.Range(1, 20), answered);

        var account = mia.Account;
        NuboGeneral.SaveServer("LastLogin", "gone");
        // Ends the game without Settle, so disposing it has to finish the save still under way.
        mia.Game.Dispose();

        Assert.Equal("gone", account.UserData("LastLogin"));
    }

    [Fact]
    public void Works_with_a_slash_in_their_name_reach_the_child()
    {
        using var mum = Device.Fresh();
        var leo = new TestAccount(mum.Household, "Leo");
        mum.SignIn(new TestAccount(mum.Household, "Mum", parent: true).WithFamily("Parks", leo), Device.EmptyScene);
        var (cache, backend) = (DataManager.Instance, PlayfabManager.PlayFab);
        // The name holds a slash and a backslash in front of another slash, so a list joined by
        // slashes must escape both or the record would be split in the wrong place.
        cache.AssignKidWork(leo.Id, new() { WorkName = @"Wash/dry \/", KidList = [leo.Id] });
        var works = Json.Write(cache.ParentData.KidDataList.Find(member => member.Id == leo.Id)!.KidWorkList);

        // The child's own record is sent only once the family's shared copy has been answered. The
        // two lists belong together by position, the child's ID in one and the works in the other.
        backend.UpdateSharedGroupData("Parks", Constants.PARENTDATA, Json.Write(cache.ParentData), _ =>
            backend.SetUserDataTitleExecuteFunction(PlayfabBase.SlashList([leo.Id]), "KidWorkData", PlayfabBase.SlashList([works]), null));
        mum.Settle();

        Assert.Equal(@"Wash/dry \/", leo.UserData<KidWorkList>("KidWorkData").WorkList[0].WorkName);
    }
}
