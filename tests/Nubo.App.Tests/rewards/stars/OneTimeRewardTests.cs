namespace Nubo.App.Tests;

/// <summary>A one-time reward is paid once for the account, however many computers its child uses.</summary>
public sealed class OneTimeRewardTests
{
    const string Shop = Constants.LANEK_SHOP_SCENE;
    const string Teeth = "Brush my teeth";

    [Fact]
    public void The_shops_welcome_and_the_first_routine_pay_once_on_two_computers()
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene).WithMorningRoutine().WithTimeTutorialsRead();
        phone.Account.With(Constants.STARREWARDDATA, new StarReward { WelcomeStar = true, FirstMakeMyTask = true, TimeTaskTutorial = true });
        phone.SignIn(phone.Account, Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene).WithTimeTutorialsRead();

        phone.Open(Shop).WaitFor("Be yourself").WaitUntilGone("Be yourself");
        SaveARoutine(phone).WaitFor("Amazing!").WaitUntilGone("Amazing!");
        laptop.Open(Shop).Wait(5);
        SaveARoutine(laptop.MoveClock(TimeSpan.FromMinutes(2))).Wait(5);

        Assert.Equal(200, phone.StarsOnServer);
        Assert.Equal(200, phone.Data.TotalStar);
        Assert.Equal(200, laptop.Open(Constants.LANEK_LOBBY_SCENE).Settle().Data.TotalStar);
        Assert.True(phone.Account.UserData<StarReward>(Constants.STARREWARDDATA) is { WelcomeShop: true, FirstRoutineSetting: true });
        Assert.True(laptop.Data.StarRewardData is { WelcomeShop: true, FirstRoutineSetting: true });
    }

    // The laptop saves its first routine while it can't reach the server, perhaps after the phone has claimed the reward, and perhaps
    // restarts before the server is back: the reward is paid once, when the server takes its flag, and only when it lacked it.
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_reward_claimed_offline_is_paid_once_the_server_takes_its_flag_and_only_if_it_lacked_it(bool phoneFirst, bool restart)
    {
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene).WithMorningRoutine().WithTimeTutorialsRead();
        phone.Account.With(Constants.STARREWARDDATA,
            new StarReward { WelcomeStar = true, FirstMakeMyTask = true, TimeTaskTutorial = true, WelcomeShop = true });
        phone.SignIn(phone.Account, Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene).WithTimeTutorialsRead();
        if (phoneFirst)
            SaveARoutine(phone).WaitFor("Amazing!").WaitUntilGone("Amazing!");

        laptop.MoveClock(TimeSpan.FromMinutes(2)).OnRoutineBoard()
            .Tap("Add task").Tap(Teeth).Tap("Add to routine").WaitUntilGone("Add to routine");
        laptop.Network.IsOffline = true;
        laptop.Tap("Thursday").Tap("Save").WaitFor(KeptNotice.Text).Settle();
        Assert.Equal(phoneFirst ? 100 : 0, phone.StarsOnServer);
        if (restart)
            laptop.Restart(whileOff: () => laptop.Network.IsOffline = false);
        else
            laptop.Network.IsOffline = false;
        laptop.Wait(25).Settle();

        Assert.Equal(100, phone.StarsOnServer);
        Assert.Equal(100, laptop.Data.TotalStar);
        Assert.Equal(100, phone.Open(Constants.LANEK_LOBBY_SCENE).Settle().Data.TotalStar);
        Assert.True(phone.Account.UserData<StarReward>(Constants.STARREWARDDATA).FirstRoutineSetting);
        Assert.True(laptop.Data.StarRewardData.FirstRoutineSetting);
    }

    public static TheoryData<string, bool> Flags
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var flag in typeof(StarReward).GetFields())
            {
                cases.Add(flag.Name, false);
                cases.Add(flag.Name, true);
            }
            return cases;
        }
    }

    // Each flag through the one way that every reward stores it, on an account that has none stored yet: the second computer to claim
    // it pays nothing, whether it claims it at once or after a reward of its own that the first computer's flag was merged into.
    [Theory]
    [MemberData(nameof(Flags))]
    public void A_flag_that_the_server_holds_set_pays_nothing_and_one_it_lacks_still_pays(string flag, bool anotherFirst)
    {
        var other = flag == nameof(StarReward.WelcomeShop) ? nameof(StarReward.WelcomeStar) : nameof(StarReward.WelcomeShop);
        using var phone = Device.SignedIn("Mia", scene: Device.EmptyScene);
        phone.Account.With(Constants.STARREWARDDATA, null);
        phone.SignIn(phone.Account, Device.EmptyScene);
        using var laptop = phone.SecondDevice(Device.EmptyScene);

        Claim(phone, flag, 30);
        foreach (var (claimed, stars) in anotherFirst ? [(other, 5), (flag, 30)] : new[] { (flag, 30), (other, 5) })
            Claim(laptop, claimed, stars);

        Assert.Equal((35, 35), (phone.StarsOnServer, laptop.Data.TotalStar));
        Assert.Equal(35, phone.SignIn(phone.Account, Device.EmptyScene).Data.TotalStar);
        var onServer = phone.Account.UserData<StarReward>(Constants.STARREWARDDATA);
        Assert.True(IsSet(onServer, flag) && IsSet(onServer, other));
        Assert.True(IsSet(laptop.Data.StarRewardData, flag) && IsSet(laptop.Data.StarRewardData, other));
    }

    static Device SaveARoutine(Device device)
    {
        device.OnRoutineBoard().Tap("Add task").Tap(Teeth).Tap("Add to routine").WaitUntilGone("Add to routine");
        return device.Tap("Thursday").Tap("Save");
    }

    // As each reward does: only while its flag is unset here.
    static void Claim(Device device, string flag, int stars) => device.Do(() =>
    {
        var cache = DataManager.Instance;
        if (IsSet(cache.StarRewardData, flag))
            return;
        cache.ClaimStarReward(flag, stars, () => { });
    }).Settle();

    static bool IsSet(StarReward reward, string flag) => (bool)typeof(StarReward).GetField(flag)!.GetValue(reward)!;
}
