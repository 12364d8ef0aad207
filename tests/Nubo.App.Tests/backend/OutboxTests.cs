/*
 * Checks that saved changes survive lost connections, restarts, a restored server and a second
 * device of the same player. The tests change records through the app's screens or through Change,
 * which edits one kind of record in a way that depends on the side given. They then compare what
 * the server holds with what each device shows. When a second device signs in matters: what the
 * first one writes later is unknown to it, so its next write has to be merged and not simply
 * stored.
 */
using System.Text.Json.Nodes;
using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

/// <summary>What was saved reaches the server, once, whatever happens to the connection, the app or a second device.</summary>
public class OutboxTests
{
    [Fact]
    public void A_record_saved_while_the_server_is_down_is_there_after_a_restart_and_so_are_its_stars()
    {
        using var mia = Device.SignedIn("Mia", stars: 100).AtHomeWithMoney();
        mia.Household.StopServer();

        mia.Enter("Earning", "20", "Birthday").WaitFor(KeptNotice.Text);
        // The total on screen already counts the stars of the record, so it is the figure that the
        // server must reach after the restart.
        var shown = mia.Data.TotalStar;
        mia.Household.RestartServer();
        mia.Restart().AtHomeWithMoney();

        Assert.Contains("\"cost\":20", mia.Account.UserData(Constants.MONEYDATA));
        Assert.Equal(shown, mia.StarsOnServer);
        Assert.True(mia.Sees("$20"));
        // Nothing may stay in the outbox, or it would be sent again later.
        Assert.Equal(0, mia.Read(() => BackendClient.Current.Outbox.Waiting));
    }

    [Fact]
    public void A_record_whose_upload_is_cut_by_a_crash_goes_out_at_the_next_start()
    {
        using var mia = Device.SignedIn("Mia").AtHomeWithMoney();
        mia.Network.IsOffline = true;
        mia.Enter("Spending", "3", "Toys");

        // The connection returns just before the restart, so the check after it depends on the
        // kept write going out.
        mia.Network.IsOffline = false;
        mia.Restart().AtHomeWithMoney();

        Assert.True(mia.Sees("-$3"));
        Assert.Contains("\"cost\":3", mia.Account.UserData(Constants.MONEYDATA));
    }

    [Fact]
    public void Writes_that_an_earlier_app_kept_for_an_ended_sign_in_go_out_at_the_next_one()
    {
        using var mia = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene);
        // With three dollar signs only triple braces are filled in, and the single braces of the
        // JSON stay as they are.
        var kept = $$$"""
            {"Owner":{"Id":"{{{mia.Account.Id}}}","Type":"player"},
             "Writes":[{"Kind":"AddUserVirtualCurrencyRequest","Request":{"VirtualCurrency":"ST","Amount":7}}]}
            """;
        mia.Do(() => Prefs.SetString("UnsavedRecordWrites", kept)).Frames(1);

        mia.Restart().Settle();

        // 100 + 7 = 107, so the kept write was applied once.
        Assert.Equal(107, mia.StarsOnServer);
        // The old entry must be emptied once it is taken over, or every later start would add the
        // 7 stars again.
        Assert.Equal("", mia.Read(() => Prefs.GetString("UnsavedRecordWrites")));
    }

    [Fact]
    public void Two_devices_of_one_player_keep_each_others_records_and_a_deletion()
    {
        using var phone = Device.SignedIn("Mia").AtHomeWithMoney();
        phone.Enter("Earning", "50", "Birthday");
        // The laptop signs in after the 50 was saved and so knows it, but it does not know the 3
        // that follows.
        using var laptop = phone.SecondDevice(Device.EmptyScene).AtHomeWithMoney();

        phone.Enter("Spending", "3", "Toys");
        laptop.Enter("Spending", "7", "Toys");
        // The phone still holds the 50 locally. The deletion has to win over that copy, while the
        // 3, which the laptop had not seen when it loaded, must not be taken for deleted.
        laptop.Do(() => Nubo.App.MoneyScene.DataManager.Instance.DeleteTransaction(Book.Instance.Transactions.Single(record => record.cost == 50))).Settle();

        var costs = Json.Read<Book>(phone.Account.UserData(Constants.MONEYDATA)!).Transactions.Select(record => record.cost).Order();
        Assert.Equal([3f, 7f], costs);
        Assert.Equal([3f, 7f], laptop.Read(() => Book.Instance.Transactions.Select(record => record.cost).Order().ToList()));
        // The restart makes the phone load again, and its own old copy must not bring the 50 back.
        phone.Restart().AtHomeWithMoney();
        Assert.Equal([3f, 7f], phone.Read(() => Book.Instance.Transactions.Select(record => record.cost).Order().ToList()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_restored_from_a_backup_loses_none_of_the_records_that_the_computers_hold(bool laptopSawTheLaterRecord)
    {
        using var phone = Device.SignedIn("Mia").AtHomeWithMoney();
        phone.Enter("Earning", "50", "Birthday");
        using var laptop = phone.SecondDevice(Device.EmptyScene).AtHomeWithMoney();
        // The backup holds the 50 but not the 3 that is saved next. BackUpServer returns the
        // action that puts this state back.
        var restore = phone.Household.BackUpServer();
        phone.Enter("Spending", "3", "Toys");
        // In one case the laptop also holds the 3, in the other the phone is the only device that
        // does.
        if (laptopSawTheLaterRecord)
            laptop.Restart().AtHomeWithMoney();

        restore();
        // The server has gone back to the 50 alone. The phone's next save must bring back the 3
        // along with the new 7, and the laptop's 20 must then not push either of them out.
        phone.Enter("Spending", "7", "Toys");
        laptop.Enter("Earning", "20", "Birthday");

        float[] all = [3f, 7f, 20f, 50f];
        Assert.Equal(all, Json.Read<Book>(phone.Account.UserData(Constants.MONEYDATA)!).Transactions.Select(record => record.cost).Order());
        Assert.Equal(all, laptop.Read(() => Book.Instance.Transactions.Select(record => record.cost).Order().ToList()));
        phone.Restart().AtHomeWithMoney();
        Assert.Equal(all, phone.Read(() => Book.Instance.Transactions.Select(record => record.cost).Order().ToList()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Writes_kept_over_a_restart_are_merged_into_what_another_computer_wrote_meanwhile_and_the_days_bonus_is_paid_once(
        bool keptByAnEarlierApp)
    {
        using var phone = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene);
        // A day has to pass so that a new daily bonus is due, and the phone must be offline so
        // that its bonus and records wait in the outbox.
        phone.Sleep(TimeSpan.FromDays(1)).Network.IsOffline = true;
        phone.Do(() =>
        {
            Change("feed", 0);
            Change("extra data", 0);
            // The bonus goes by the internet time, which the offline phone cannot fetch, so it is
            // set by hand.
            NuboGeneral.InternetTime = Clock.Today;
            HomeGifts.GiveDailyBonus();
        }).Settle();

        var paid = 0;
        phone.Restart(whileOff: () =>
        {
            // The laptop writes while the phone is off. The phone's kept writes are therefore
            // older than what the server holds when they are sent.
            laptop.Do(() =>
            {
                Change("feed", 1);
                Change("extra data", 1);
                NuboGeneral.InternetTime = Clock.Today;
                HomeGifts.GiveDailyBonus();
            }).Settle();
            // The balance is taken after the laptop's bonus and before the phone is back, so it
            // contains one bonus.
            paid = laptop.StarsOnServer;
            phone.Network.IsOffline = false;
            // The file is edited while the app is off, as it would otherwise be in use.
            if (keptByAnEarlierApp)
                WithoutVersionsMadeOn(Path.Combine(phone.DataFolder, "outbox.json"));
        }).Wait(3).Settle();

        // This guards the comparison at the end: had no bonus been paid at all, the two balances
        // would be equal and prove nothing.
        Assert.True(paid > 100);
        Assert.Equal(0, phone.Read(() => BackendClient.Current.Outbox.Waiting));
        var cards = phone.Account.UserData<FeedDataList>(Constants.FEEDDATA).Data.Select(card => card.Subject).ToList();
        Assert.True(cards.Contains("card 0") && cards.Contains("card 1"));
        var extra = phone.Account.UserData<ExtraDataManager.Data>(Constants.EXTRADATA);
        Assert.Equal(("true", "true"), (extra.GetData("flag 0"), extra.GetData("flag 1")));
        // The phone claimed the same day's bonus offline. Its claim must not be paid on top of the
        // laptop's.
        Assert.Equal(paid, phone.StarsOnServer);
    }

    [Fact]
    public void What_was_bought_on_either_device_stays_bought()
    {
        using var phone = Device.SignedIn("Mia", stars: 500);
        using var laptop = phone.SecondDevice();
        // Two items that are not yet bought are needed, since an item owned from the start would
        // pass the checks without any purchase.
        var (hat, shirt) = phone.Read(() =>
        {
            var items = NewShopManager.ItemsOfType(NewShopManager.Types.HairStyle).Where(item => !NewShopUserData.IsBought(item)).ToList();
            return (items[0], items[1]);
        });

        phone.Do(() => Buy(hat)).Settle();
        // The laptop signed in before the hat was bought, so the record it saves lacks the hat,
        // and the merge has to keep it.
        laptop.Do(() => Buy(shirt)).Settle();

        var stored = Json.Read<NewShopUserData.Data>(phone.Account.UserData(Constants.AVATARDATA)!);
        Assert.True(stored.IsBought(hat) && stored.IsBought(shirt));
        phone.Restart();
        Assert.True(phone.Read(() => NewShopUserData.IsBought(hat) && NewShopUserData.IsBought(shirt)));

        static void Buy(NewShopManager.ItemUnitData item)
        {
            NewShopUserData.SetBought(item);
            NewShopUserData.Save();
        }
    }

    [Fact]
    public void A_record_saved_on_a_second_computer_after_the_first_is_saved_without_a_message()
    {
        using var phone = Device.SignedIn("Mia", stars: 100).AtHomeWithMoney();
        phone.Enter("Earning", "50", "Birthday");
        using var laptop = phone.SecondDevice(Device.EmptyScene).AtHomeWithMoney();

        phone.Enter("Spending", "3", "Toys").Wait(5);
        laptop.Enter("Spending", "7", "Toys").Wait(5);

        // Saving over the phone's newer record must be settled without showing the user an error.
        Assert.False(laptop.Sees("Internet Connection"));
        Assert.Equal(0, laptop.Read(() => BackendClient.Current.Outbox.Waiting));
        var costs = Json.Read<Book>(phone.Account.UserData(Constants.MONEYDATA)!).Transactions.Select(record => record.cost).Order();
        Assert.Equal([3f, 7f, 50f], costs);
        // Three records at 5 stars each make 100 + 15 = 115. The laptop must show the phone's
        // stars too, although it did not earn them.
        Assert.Equal((115, 115), (phone.StarsOnServer, laptop.Data.TotalStar));
    }

    /// <summary>
    /// These names select the cases in Change and in the checks below, so a new kind of record
    /// needs an entry in all three places.
    /// </summary>
    public static TheoryData<string> RecordsOfBothDevices => ["routine", "own tasks", "report", "feed", "extra data"];

    [Theory]
    [MemberData(nameof(RecordsOfBothDevices))]
    public void Changes_of_two_devices_to_one_record_both_hold(string record)
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene).WithMorningRoutine("Brush my teeth", "Get dressed");
        // An empty report is stored before the laptop signs in, so both devices start from the
        // same one.
        phone.Account.With(Constants.TIMEREPORTDATA, new TimeReportData());
        using var laptop = phone.SecondDevice(Device.EmptyScene);

        phone.Do(() => Change(record, 0)).Settle();
        laptop.Do(() => Change(record, 1)).Settle();

        var account = phone.Account;
        switch (record)
        {
            case "routine":
                Assert.True(phone.MorningTask(0).IsFinish && phone.MorningTask(1).IsFinish);
                // The laptop wrote last and must also have taken over the phone's finished task
                // locally, not just left it on the server.
                Assert.True(laptop.Read(() => DataManager.Instance.GetRoutineData(ERoutineType.Morning).TaskDataList[0].IsFinish));
                break;
            case "own tasks":
                var own = phone.Account.UserData<TimeRoutineData>(Constants.TIMEROUTINEDATA).CustomTaskDataList.TaskDataList;
                Assert.Equal(["Feed the cat", "Water the plants"], own.Select(task => task.TaskName).Order());
                // Both tasks are added with the id -1, so they are told apart only if each gets an
                // id of its own.
                Assert.Equal(2, own.Select(task => task.TaskId).Distinct().Count());
                break;
            case "report":
                var streak = account.UserData<TimeReportData>(Constants.TIMEREPORTDATA).StreakData;
                // The phone set the best streak to 5 and the laptop the current one to 2. Storing
                // either whole record would lose the other number.
                Assert.Equal((2, 5), (streak.CurrentStreak, streak.BestStreak));
                break;
            case "feed":
                Assert.Equal(["card 0", "card 1"], account.UserData<FeedDataList>(Constants.FEEDDATA).Data.Select(card => card.Subject));
                break;
            case "extra data":
                Assert.True(laptop.Read(() => ExtraDataManager.GetData_IsTrue("flag 0") && ExtraDataManager.GetData_IsTrue("flag 1")));
                break;
        }
    }

    // As an app of before wrote the file: it did not keep the version that each write was made on.
    static void WithoutVersionsMadeOn(string outbox)
    {
        var file = JsonNode.Parse(File.ReadAllText(outbox))!;
        // Remove returns whether the field was there. A user data write without it fails the test,
        // since there would be nothing to strip, while entries of other kinds may lack it.
        foreach (var entry in file["Entries"]!.AsArray())
            Assert.True(entry!.AsObject().Remove("MadeOn") || entry["Kind"]!.GetValue<string>() != "UpdateUserDataRequest");
        File.WriteAllText(outbox, file.ToJsonString());
    }

    /// <summary>
    /// Makes one side's change to a record and sends it to the server. Side 0 and side 1 touch
    /// different parts of the same record, so both changes can hold together. It works on the
    /// current device's data and therefore has to be called inside Do.
    /// </summary>
    static void Change(string record, int side)
    {
        var cache = DataManager.Instance;
        switch (record)
        {
            case "routine":
                // The finished task goes into the day's routine, then into the list, then into the
                // file. The text sent to the server is loaded after that, so leaving out an
                // earlier step would send the old state.
                var routine = cache.GetRoutineData(ERoutineType.Morning);
                routine.TaskDataList[side].IsFinish = true;
                cache.OverrideRoutineData(routine);
                cache.OverrideRoutineDataList();
                cache.Save_TimeRoutineData();
                PlayfabManager.PlayFab.UpdateUserDataTitle(Constants.TIMEROUTINEDATA, cache.LoadString_TimeRoutineData());
                break;
            case "own tasks":
                // Both sides use the id -1 on purpose, which makes the two new tasks collide
                // unless they are given proper ids.
                cache.TimeRoutineData.CustomTaskDataList.TaskDataList.Add(
                    new() { TaskId = -1, TaskName = side == 0 ? "Feed the cat" : "Water the plants" });
                cache.Save_TimeRoutineData();
                PlayfabManager.PlayFab.UpdateUserDataTitle(Constants.TIMEROUTINEDATA, cache.LoadString_TimeRoutineData());
                break;
            case "report":
                // Each side sets just one of the two numbers and leaves the other as it was
                // loaded.
                if (side == 0)
                    cache.TimeReportData.StreakData.BestStreak = 5;
                else
                    cache.TimeReportData.StreakData.CurrentStreak = 2;
                cache.Save_TimeReportData();
                PlayfabManager.PlayFab.UpdateUserDataTitle(Constants.TIMEREPORTDATA, cache.LoadString_TimeReportData());
                break;
            case "feed":
                // The card is saved locally first, because the text sent on the next line is
                // loaded from that saved data.
                cache.Save_FeedData(new FeedData { Subject = $"card {side}" });
                NuboGeneral.SaveServer(Constants.FEEDDATA, cache.LoadString_FeedData());
                break;
            case "extra data":
                ExtraDataManager.SetData_True($"flag {side}", saveToServer: true);
                break;
        }
    }
}
