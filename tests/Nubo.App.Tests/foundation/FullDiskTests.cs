/*
 * Fills the disk of a simulated device and checks what the user is told, what stays in the files
 * and what is paid. Online, the server can hold a change that the disk could not take; offline,
 * such a change is kept nowhere and must not be rewarded. The tests compare the files, the money
 * book in memory and the server's copy, using Signed to reduce a record to one number.
 */
using Nubo.App.MoneyScene;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public sealed class FullDiskTests
{
    [Fact]
    public void The_user_is_told_once_and_the_files_stay_whole_until_there_is_room()
    {
        using var mia = Device.SignedIn("Mia").WithMorningRoutine("Get dressed").WithRecords(Earned(50)).AtHomeWithMoney();
        // Taken while there is still room, so that the later comparison shows a file that was cut
        // short or emptied by a failed write.
        var before = Files(mia);

        mia.IsDiskFull = true;
        // Online the server has the record, though the disk has not: it is rewarded.
        mia.WithMorningRoutine("Brush my teeth").WaitFor("Nubo can't save").Confirm("OK").Enter("Spending", "12", "Toys")
            .WaitFor("Spending recorded!").Wait(10);

        // Two changes failed to reach the disk and ten seconds have passed, but after the first OK
        // the warning must not return.
        Assert.False(mia.Sees("Nubo can't save"));
        Assert.Equal(before, Files(mia));
        Assert.Equal("Brush my teeth", mia.MorningTask(0).TaskName);

        mia.IsDiskFull = false;
        // Nothing is changed again here: the waiting data has to be written by itself within these
        // six seconds. The two transactions are the 50 earned at the start and the 12 spent while
        // the disk was full.
        var after = Files(mia.Wait(6));
        Assert.Contains("Brush my teeth", after["TimeRoutineData.json"]);
        Assert.Equal(2, Json.Read<MoneyScene.DataManager.Data>(after["MoneyData.json"]).Transactions.Count);
    }

    [Fact]
    public void The_app_still_starts_and_signs_in()
    {
        using var mia = Device.SignedIn("Mia").WithMorningRoutine("Get dressed");
        mia.IsDiskFull = true;

        mia.Restart().WaitFor("Nubo can't save").Confirm("OK").WithTimeTutorialsRead().Tap("Time").WaitFor("Get dressed");
    }

    [Fact]
    public void Offline_a_change_that_cannot_be_saved_says_so_and_a_restart_keeps_what_was_saved_before()
    {
        using var mia = Device.SignedIn("Mia", stars: 100).WithRecords(Earned(50)).AtHomeWithMoney();
        mia.Network.IsOffline = true;
        mia.Enter("Spending", "3", "Toys").WaitFor(KeptNotice.Text);
        // Read after the spending that was saved and before the earning that was not, so it is the
        // balance that the restart must come back to.
        var starsSaved = mia.Data.TotalStar;

        mia.IsDiskFull = true;
        mia.Enter("Earning", "5", "Prizes").WaitFor(FullDiskWarning.Message);
        // The device is offline as well, but the full disk is the trouble that loses the record,
        // so that is the message to show.
        Assert.False(mia.Sees("Internet Connection"));
        mia.Confirm("OK").Wait(3);
        Assert.False(mia.Sees(FullDiskWarning.Message));

        (mia.IsDiskFull, mia.Network.IsOffline) = (false, false);
        mia.Restart().AtHomeWithMoney();
        // The earlier 50 earned and 3 spent survive on the server and in the app; the 5 earned on
        // the full disk would appear as -5 and must be missing.
        Assert.Equal([-50f, 3f], Json.Read<Book>(mia.Account.UserData(Constants.MONEYDATA)!).Transactions.Select(Signed).Order());
        Assert.Equal([-50f, 3f], mia.Read(() => Book.Instance.Transactions.Select(Signed).Order().ToList()));
        Assert.Equal(starsSaved, mia.StarsOnServer);
    }

    [Fact]
    public void Offline_a_record_that_cannot_be_saved_pays_nothing_and_stays_open_to_be_saved_again()
    {
        using var mia = Device.SignedIn("Mia", stars: 100).WithRecords(Earned(50)).AtHomeWithMoney();
        (mia.Network.IsOffline, mia.IsDiskFull) = (true, true);

        mia.Enter("Earning", "5", "Prizes").WaitFor(FullDiskWarning.Message);
        Assert.False(mia.Sees("Earning recorded!"));
        Assert.Equal(100, mia.Data.TotalStar);
        mia.Confirm("OK").Wait(3);
        Assert.False(mia.Sees("Earning recorded!"));
        // The form still shows the amount, so Save can be tapped again without typing it anew.
        Assert.True(mia.Sees("Save") && mia.Sees("+$5"));
        Assert.Equal([-50f], mia.Read(() => Book.Instance.Transactions.Select(Signed).ToList()));

        (mia.IsDiskFull, mia.Network.IsOffline) = (false, false);
        mia.Tap("Save").WaitFor("Earning recorded!");
        mia.Restart().AtHomeWithMoney();
        // The record is there once, as -5, in spite of two attempts. The stars go from 100 to 105,
        // so the reward too was paid once, for the attempt that worked.
        Assert.Equal([-50f, -5f], Json.Read<Book>(mia.Account.UserData(Constants.MONEYDATA)!).Transactions.Select(Signed).Order());
        Assert.Equal(105, mia.StarsOnServer);
    }

    /// <summary>
    /// Earnings come out negative and spendings positive, so kind and amount can be compared, and
    /// sorted, as one number.
    /// </summary>
    static float Signed(TransactionData record) => record.transactionKind == TRANSACTION.EARNING ? -record.cost : record.cost;

    /// <summary>
    /// Keyed by the bare file name, so two files of the same name in different subfolders would
    /// make ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> Files(Device device) =>
        Directory.GetFiles(device.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
}
