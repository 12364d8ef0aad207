/*
 * Covers the static helpers of Util, NuboGeneral and ExtraDataManager, from day names to the
 * support mail. The tests about server data sign Mia in on an empty scene, call the helper, and
 * use Settle before comparing the device's cache with her account on the server. Extra data
 * carries a version that rises with each save, and several expected numbers here depend on it.
 */
using Nubo.App.NuboUtil;

namespace Nubo.App.Tests;

public class ServiceTests
{
    [Fact]
    public void Small_helpers_name_days_folders_and_numbers()
    {
        using var device = Device.Showing(() => new()).MoveClockTo(new(2026, 3, 15, 9, 0, 0));
        List<int> numbers = [1, 5];
        // 3 lands between 1 and 5, and the second 5 is dropped as a duplicate.
        Util.AddListIntData(numbers, 3);
        Util.AddListIntData(numbers, 5);

        Assert.Equal([1, 3, 5], numbers);
        Assert.Equal(6, Util.GetDayOfWeekInt()); // A Sunday.
        // Days count from Monday as 0 to Sunday as 6, unlike DayOfWeek in .NET, where Sunday is 0.
        Assert.Equal(0, device.MoveClock(TimeSpan.FromDays(1)).Read(Util.GetDayOfWeekInt));
        // An index out of range gives Monday; it does not wrap round, as 9 would then be
        // Wednesday.
        Assert.Equal(["Monday", "Tuesday", "Sunday", "Monday"], new[] { 0, 1, 6, 9 }.Select(Util.GetDayOfWeekString));
        // The start of the name picks the folder. A name that matches none comes back unchanged
        // and is logged.
        Assert.Equal(
            ["hat/hairband_01", "face/face_eyes_02", "plain"], new[] { "hairband_01", "face_eyes_02", "plain" }.Select(Util.ContainFolderPath));
        Assert.Contains(device.LogLines, line => line.Message == "FolderPath Error : plain");
        Assert.False(Util.VerifyConfirmPassWord("Secret", "secret"));
        Assert.Matches("^[0-9a-f]{64}$", Util.encryptSHA("mia"));
        Assert.NotEqual(Util.encryptSHA("mia"), Util.encryptSHA("Mia"));
    }

    [Fact]
    public void Referrals_are_counted_in_the_extra_data_of_whoever_is_asked_about()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);

        // A text that cannot be read is replaced by a new record, so the first friend is still
        // counted.
        var friends = NuboGeneral.AddReferralID("not a record", "LEO");
        // JSON strings cannot hold a raw line break, so this one shows that the record is written
        // indented.
        Assert.Contains("\n", friends);
        friends = NuboGeneral.AddReferralID(friends, "ANA");
        Assert.Equal(["LEO", "ANA"], NuboGeneral.GetReferralIDList(friends)!);
        // Adding a friend to somebody's text leaves its version at 0, unlike SetData, which raises
        // the version of the user's own data.
        Assert.Equal((2, 0), (NuboGeneral.GetReferalNumber(true, friends), Json.Read<ExtraDataManager.Data>(friends).version));
        Assert.Equal(0, NuboGeneral.GetReferalNumber(true, "{"));

        Assert.Equal(0, NuboGeneral.GetReferalNumber());
        // The empty entry between the two bars is skipped, which leaves 3.
        ExtraDataManager.SetData(NuboGeneral.EXTRA_DATA_REFERRAL_ID_LIST_KEY, "a|b||c", saveToServer: true);
        Assert.Equal(3, NuboGeneral.GetReferalNumber());
        NuboGeneral.SetAlreadyReferral();
        Assert.True(NuboGeneral.GetAlreadyReferral());
        // The flag can be read on the device at once, but setting it sends nothing, so the
        // server's record still lacks it.
        Assert.Null(mia.Settle().Account.UserData<ExtraDataManager.Data>(Constants.EXTRADATA).GetData("AlreadyReferral"));
    }

    [Fact]
    public void Extra_data_flags_are_exact_and_an_empty_value_removes_its_key()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        Assert.Null(ExtraDataManager.GetData("Did First saving the avatar"));

        ExtraDataManager.SetData("Did First saving the avatar", "True", saveToServer: true);
        // "True" does not count as set: the check wants exactly the value that SetData_True
        // stores.
        Assert.False(ExtraDataManager.GetData_IsTrue("Did First saving the avatar"));
        ExtraDataManager.SetData_True("Did First saving the avatar", saveToServer: true);
        ExtraDataManager.SetData("Did First saving the avatar", "", saveToServer: true);

        var onServer = mia.Settle().Account.UserData<ExtraDataManager.Data>(Constants.EXTRADATA);
        // The server's version 1 is taken over and saved as 2, and then saved three times.
        Assert.Equal((null, 5), (onServer.GetData("Did First saving the avatar"), onServer.version));
        Assert.Equal(Json.Write(onServer), Prefs.GetString($"ExtraData-{mia.Account.Id}"));
    }

    [Fact]
    public void Levels_start_at_one_and_a_guest_changes_nothing()
    {
        using var mia = Device.SignedIn("Mia", stars: 5, scene: Device.EmptyScene);

        NuboGeneral.SetLevel(0);
        Assert.Equal((1, 1), (mia.Settle().Data.Level, mia.Account.Statistic("Level")));

        NuboGeneral.LogOut();
        // After the log-out both calls do nothing: the cache stays at 0 and the server keeps its 5
        // stars.
        NuboGeneral.AddStar(10);
        NuboGeneral.AddScore(10);
        Assert.Equal((0, 0, 5), (mia.Settle().Data.TotalStar, mia.Data.TotalScore, mia.StarsOnServer));
    }

    [Fact]
    public void Keys_that_the_money_book_no_longer_needs_are_removed_from_the_server()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        NuboGeneral.SaveServer("MoneyData1", "[]");
        NuboGeneral.SaveServer("MoneyData2", "[]");

        NuboGeneral.DeleteTitleData(["MoneyData1", "MoneyData2"]);

        Assert.Equal((null, null), (mia.Settle().Account.UserData("MoneyData1"), mia.Account.UserData("MoneyData2")));
        NuboGeneral.SaveServer("MoneyData3", "[]");
        mia.Settle().Network.IsOffline = true;
        // Offline, the deletion is kept with a notice and sent again once the network is back,
        // which has to happen within the wait below.
        mia.Do(() => NuboGeneral.DeleteTitleData(["MoneyData3"])).WaitFor(KeptNotice.Text);
        mia.Network.IsOffline = false;
        Assert.Null(mia.Wait(25).Account.UserData("MoneyData3"));

        (mia.Network.IsOffline, mia.IsDiskFull) = (true, true);
        // With the disk full as well, the deletion cannot be kept for later, so the error popup
        // appears instead of the notice.
        mia.Do(() => NuboGeneral.DeleteTitleData(["MoneyData1"])).WaitFor("Something wrong :(").WaitFor("A error when delete title data:");
    }

    [Fact]
    public void The_support_mail_names_the_user_and_carries_the_logs()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);

        var body = NuboGeneral.GetEmailBodyNotEscapedYet("The stars are gone");

        Assert.StartsWith($"UserID: {mia.Account.Id}. Name: Mia\n\nMsg: The stars are gone\n\n[These logs keep us serving", body);
        Assert.Contains("\n\nPrefs Logs ==============\n\n\n", body);
    }
}
