using static Nubo.Testing.MoneyBookSteps;

namespace Nubo.App.Tests;

public sealed class FullDiskTests
{
    [Fact]
    public void The_user_is_told_once_and_the_files_stay_whole_until_there_is_room()
    {
        using var mia = Device.SignedIn("Mia").WithMorningRoutine("Get dressed").WithRecords(Earned(50)).AtHomeWithMoney();
        var before = Files(mia);

        mia.IsDiskFull = true;
        mia.WithMorningRoutine("Brush my teeth").WaitFor("Nubo can't save").Confirm("OK").Enter("Spending", "12", "Toys").Wait(10);

        Assert.False(mia.Sees("Nubo can't save"));
        Assert.Equal(before, Files(mia));
        Assert.Equal("Brush my teeth", mia.MorningTask(0).TaskName);

        mia.IsDiskFull = false;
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

    static Dictionary<string, string> Files(Device device) =>
        Directory.GetFiles(device.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
}
