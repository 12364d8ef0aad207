/*
 * Makes changes while the device is offline and checks that the user can carry on, sees one
 * passing notice and no error popup, and that the changes reach the server later. One test
 * reconnects the running app, the other restarts it. Both leave the check of the notice to
 * ToldOnceWithoutPopup, which has to run while the device is still offline.
 */
namespace Nubo.App.Tests;

/// <summary>A change that waits on this computer for the server is saved, and says so once, quietly.</summary>
public sealed class KeptChangeTests
{
    [Fact]
    public void A_task_finished_offline_goes_on_to_the_next_and_its_stars_reach_the_server_once_it_is_back()
    {
        using var mia = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene)
            .WithMorningRoutine("Brush my teeth", "Get dressed").WithTimeTutorialsRead();
        mia.Previewing().PlayUntil(20).Network.IsOffline = true;

        // The three stars and the next task's time must appear without waiting for the server.
        mia.Tap("Complete").WaitFor("+ 3").WaitFor("10 minutes");

        ToldOnceWithoutPopup(mia);
        Assert.True(mia.Sees("Get dressed") && !mia.Sees("Brush my teeth"));
        mia.Network.IsOffline = false;
        mia.Wait(25);
        // The task earns 3 stars, so the balance is 100 + 3 = 103 and the score is 3. A write sent
        // twice would show here as 106 or 6.
        Assert.Equal((103, 3), (mia.StarsOnServer, mia.Account.Statistic("TotalScore")));
        Assert.True(mia.MorningTask(0).IsFinish);
    }

    [Fact]
    public void A_money_record_saved_offline_is_recorded_with_one_quiet_notice()
    {
        using var mia = Device.SignedIn("Mia", stars: 100).AtHomeWithMoney();
        mia.Network.IsOffline = true;

        mia.Enter("Earning", "5", "Prizes");

        ToldOnceWithoutPopup(mia);
        mia.Network.IsOffline = false;
        mia.Restart().AtHomeWithMoney();
        Assert.Contains("\"cost\":5", mia.Account.UserData(Constants.MONEYDATA));
        // A saved record brings 5 stars whatever its amount, so 100 becomes 105 once.
        Assert.Equal(105, mia.StarsOnServer);
    }

    // The notice shows, goes, and no second one follows it.
    static void ToldOnceWithoutPopup(Device device)
    {
        // The first two waits see the notice come and go. The last leaves time for a repeat before
        // the checks below.
        device.WaitFor(KeptNotice.Text).WaitUntilGone(KeptNotice.Text).Wait(6);
        Assert.False(device.Sees(KeptNotice.Text));
        Assert.False(device.Sees("Internet Connection"));
    }
}
