/*
 * Runs one scripted interruption per row of a table and checks the star balance that is left. Each
 * row pairs a script with the balance expected from a start of 100 stars. The test prepares the
 * account, plays the script, signs in again so that the device reads the account afresh, and then
 * compares server and device with the same number. Scripts interrupt through the device's network
 * hooks, a full disk, a restart or a log-out; one that cuts the network must restore it before it
 * ends, or the last sign-in can't do its work.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

/// <summary>Each way of earning or losing stars, interrupted as a child would: signed in again, the balance is right to the star.</summary>
public sealed class PaidOnceTests
{
    const string TimeLobby = Constants.LANEK_TIMELOBBY_SCENE;
    /// <summary>
    /// Pays 5 stars, so two of them take 100 to 110 in the first row.
    /// </summary>
    const string Spending = "Record a Spending transaction";

    // Mia starts with 100 stars and a morning routine of one task, which pays 3 stars and a bonus of 23 on time.
    static readonly Dictionary<string, (Action<Device> Play, int Stars)> Rows = new()
    {
        ["two rewards, and logging out while the second waits"] =
            (mia => mia.Do(() => ScoreSystem.Record(Spending)).Do(() => ScoreSystem.Record(Spending)).Do(NuboGeneral.LogOut), 110),
        ["a reward that raises the level, and quitting at once"] =
            (mia => mia.Do(() => ScoreSystem.Record("Hundreds-day with Nubo")).Restart(), 650),
        ["a reward whose reply is lost"] = (mia =>
        {
            // Blanks the answer to the star request, so the app can't tell whether it was paid;
            // sending it again must not end at 110.
            mia.Network.Rewrites = exchange => exchange.Path.Contains("AddUserVirtualCurrency") ? "" : null;
            // The notice shows that the app has met the failure, so replies may only be restored
            // after it.
            mia.Do(() => ScoreSystem.Record(Spending)).WaitFor(KeptNotice.Text);
            mia.Network.Rewrites = _ => null;
        }, 105),
        ["a one-time reward's popup, and logging out at once"] =
            (mia => mia.Do(() => DataManager.Instance.ClaimStarReward(nameof(StarReward.ReadingNews), 100, () =>
                TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
                    TotalUIController.EStarRewardSprite.FirstRoutineSetting, "Amazing!", "It's your first setting", 100, Theme.Purple)))
                .Wait(0.2).Do(NuboGeneral.LogOut).Wait(4), 200),
        ["the stars of a finished job, whose star card a change of scene puts away"] =
            (mia => mia.Do(() => EffectController.Instance.GiveStarAfterFinishingJob(30)).Open(Constants.LANEK_LOBBY_SCENE).Wait(4), 130),
        ["quitting the app on the fail screen of a quit"] =
            (mia => mia.Previewing().PlayUntil(11).Tap("Back").Confirm("Quit").Restart(), 87),
        ["quitting the app on the fail screen of a skip"] =
            (mia => mia.Previewing().PlayUntil(11).Tap("Skip").Confirm("Skip").Restart(), 93),
        ["a routine finished again by a task added later"] = (mia =>
        {
            // The first finish brings 100 + 3 + 23 = 126.
            mia.Previewing().CompleteAfter(20).WaitForScene(TimeLobby);
            // The second finish adds only 5, so the bonus of 23 is not paid again.
            AddMorningTask(mia, "Get dressed").OnRoutineBoard().Previewing(task: 1).CompleteAfter(20).WaitForScene(TimeLobby);
        }, 131),
        ["a task played again after its save failed, whose time counts once"] = (mia =>
        {
            // Set after 20 seconds of play, just before the finish is saved.
            mia.Previewing().PlayUntil(20).Network.Drops = path => path.Contains("UpdateUserData");
            // With the disk full as well, the finish can be kept neither on the server nor on the
            // device.
            mia.IsDiskFull = true;
            mia.Tap("Complete").WaitFor(FullDiskWarning.Title).Wait(2.5).Tap("OK").PlayUntil(1);
            (mia.Network.Drops, mia.IsDiskFull) = (_ => false, false);
            mia.CompleteAfter(20).WaitForScene(TimeLobby);
            // The failed attempt also ran for 20 seconds; counting both would give 40.
            Assert.Equal(20u, mia.RoutineOnServer(ERoutineType.Morning).TotalPlayTimeSec);
        }, 126),
        ["the shop's welcome, whose flag waits to reach the server"] =
            (mia => VisitShopWelcome(mia, path => path.Contains("UpdateUserData")), 200),
        ["the shop's welcome, while the server can't be reached"] = (mia => VisitShopWelcome(mia, path => path.StartsWith("/api/")), 200),
        ["the shop's welcome, whose flag and stars reach the server but not their answers, and a restart"] = (mia =>
        {
            // WelcomeShop is left unset, so the shop still owes its 100 stars.
            mia.Account.With(Constants.STARREWARDDATA, new StarReward { WelcomeStar = true, FirstRoutineSetting = true });
            // Unlike Drops, this lets the server act on the requests and loses only the answers.
            mia.SignIn(mia.Account, Device.EmptyScene).Network.LosesReplies =
                path => path.Contains("UpdateUserData") || path.Contains("VirtualCurrency");
            // Long enough for requests to be repeated while their answers are still lost; each
            // repeat could pay again.
            mia.Open(Constants.LANEK_SHOP_SCENE).Wait(30);
            mia.Network.LosesReplies = _ => false;
            mia.Restart();
        }, 200),
        ["an edited money record saved again"] = (mia =>
        {
            mia.AtHomeWithMoney().Enter("Earning", "5", "Prizes").Wait(4);
            // Changes the amount from 5 to 9 and saves the same record; a second reward would make
            // 110.
            mia.Tap("Prizes").Tap("Edit").Type("9").Tap("OK").Tap("Prizes").Tap("OK").Tap("Save").WaitFor("+$ 9").Wait(4);
        }, 105),
        ["stars given elsewhere, while the app runs"] = (mia =>
        {
            // Sent straight to the account, so the running app is not told of the 50 stars.
            mia.Open(Constants.LANEK_LOBBY_SCENE).Settle().Account.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 50));
            // Leaving the home screen and coming back makes it show the new balance, 150.
            mia.Tap("Time").Settle().Tap("Home");
            mia.WaitUntil(() => NuboGeneral.ParentMainController?.m_TotalStarText.Node.Parent?.Scale.X > 1.2f, what: "a pulse");
            Assert.Equal(150, mia.WaitFor("150").Data.TotalStar);
            mia.Account.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 20));
            // The 20 stars were not shown before this reward: 150 + 20 + 5 = 175, so the device
            // must take the server's balance and not add 5 to its own.
            Assert.Equal(175, mia.Do(() => ScoreSystem.Record(Spending)).Settle().Data.TotalStar);
        }, 175),
    };

    /// <summary>
    /// A case carries only the row's name, and the test looks the script up in Rows.
    /// </summary>
    public static TheoryData<string> Cases => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Stars_are_paid_once_however_the_play_is_interrupted(string row)
    {
        using var mia = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene)
            .WithMorningRoutine("Brush my teeth").WithTimeTutorialsRead();

        Rows[row].Play(mia);

        // Whatever is still waiting must be settled by this sign-in, and a balance held only on
        // the device doesn't survive it unnoticed.
        mia.SignIn(mia.Account, Device.EmptyScene);
        Assert.Equal((Rows[row].Stars, Rows[row].Stars), (mia.StarsOnServer, mia.Data.TotalStar));
    }

    // The first visit is cut off, the second is not: the gift is paid once and offered once.
    static void VisitShopWelcome(Device mia, Func<string, bool> cut)
    {
        // WelcomeShop is the flag left out, so the visit has a gift to offer.
        var rewards = new StarReward { WelcomeStar = true, FirstRoutineSetting = true, FirstMakeMyTask = true };
        mia.Account.With(Constants.STARREWARDDATA, rewards);
        // The cut starts after the sign-in, which needs the network itself.
        mia.SignIn(mia.Account, Device.EmptyScene).Network.Drops = cut;
        mia.Open(Constants.LANEK_SHOP_SCENE).Wait(5);
        mia.Network.Drops = _ => false;
        // This second visit runs with the network restored and must not show the gift's popup
        // again.
        Assert.False(mia.SignIn(mia.Account, Constants.LANEK_SHOP_SCENE).Wait(5).Sees("Be yourself"));
    }

    // The routine keeps its finish: it is the same routine of the week, with one more task.
    static Device AddMorningTask(Device mia, string name)
    {
        var task = mia.NewTask(name);
        return mia.Do(() =>
        {
            var cache = DataManager.Instance;
            var today = cache.TimeRoutineData.RoutineDataOfWeek.Single(day => day.DayOfWeek == Clock.Today.DayOfWeek);
            // Edits a copy, which OverrideRoutineData then puts in place. Single throws unless
            // today has exactly one morning routine.
            var routine = today.RoutineDataOfDay.Single(routine => routine.RoutineType == ERoutineType.Morning).DeepCopyDataRoutine();
            routine.TaskDataList.Add(task);
            cache.OverrideRoutineData(Clock.Today.DayOfWeek, ERoutineType.Morning, routine);
            // Saved and loaded again before its text goes to the server, so the device and the
            // server hold the same routine.
            cache.Save_TimeRoutineData();
            cache.Load_TimeRoutineData();
            NuboGeneral.SaveServer(Constants.TIMEROUTINEDATA, cache.LoadString_TimeRoutineData());
        }).Settle();
    }
}
