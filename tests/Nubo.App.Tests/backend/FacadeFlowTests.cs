/*
 * Runs the facade's longer flows against a test server: loading after a sign-in, stored sign-ins,
 * refusals, and two parents writing the same family data. Mia() gives most tests a signed-in
 * device whose scenes are bare nodes, so a test can check which scene was opened without building
 * it. The tests start a flow through Backend, break the network or the stored account where
 * needed, and then look at the messages, the scene name, the local data and the server's records.
 */
namespace Nubo.App.Tests;

public class FacadeFlowTests
{
    static PlayfabBase Backend => PlayfabManager.PlayFab;

    // The scenes that the facade opens are not what these tests are about.
    static Device Mia()
    {
        var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        // Each name is registered with an empty node of the same name, which is enough for
        // WaitForScene and SceneName.
        foreach (var scene in new[] { "Lanek.LoginScene", "Lanek.SignupScene", "Lanek.LobbyScene", "Lanek.MoneyScene" })
            Scenes.Register(scene, () => new Node(scene));
        return mia;
    }

    [Fact]
    public void The_load_chain_ends_where_the_user_left_off_or_in_the_sign_up()
    {
        using var mia = Mia();
        // Without a family the chain would have no group to load, and the group name and kid count
        // below come from it.
        mia.Account.WithFamily("Parks");

        mia.Do(() => Backend.GetUserData(mia.Account.Entity)).WaitForScene(Constants.LANEK_LOBBY_SCENE);
        Assert.Equal(("Parks", 1), (mia.Data.GroupData.GroupName, mia.Data.ParentData.KidDataList.Count));

        // The state left by the earlier visit decides between the lobby and the money scene, with
        // the same data on the server.
        TotalUIController.Instance.SignupState = TotalUIController.ESignupState.Money;
        mia.Do(() => Backend.GetUserData(mia.Account.Entity)).WaitForScene(Constants.LANEK_MONEY_SCENE);

        // A blank profile replaces the one on the server, so the next load finds a user who has
        // not finished signing up.
        mia.Account.With("ProfileData", new ProfileData());
        mia.Do(() => Backend.GetUserData(mia.Account.Entity)).WaitForScene(Constants.LANEK_SINGUP_SCENE);
    }

    // The loading after a sign-in, step by step.
    static readonly string[] LoadSteps =
        ["/api/GetUserData", "/api/GetPlayerStatistics", "/api/GetUserInventory", "/api/ListMembership", "/api/GetSharedGroupData"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_cut_step_of_the_loading_stops_it_there_with_its_message_after_either_sign_in(int cut)
    {
        using var mia = Mia();
        mia.Account.WithFamily("Parks");
        // Only the step under test is dropped, so the steps before it are answered as usual.
        mia.Network.Drops = path => path == LoadSteps[cut];

        // From the sign-in screens: the message, and no scene. The user signs in again from where they are.
        var (sent, scene) = (mia.Network.Exchanges.Count, mia.SceneName);
        // After the message is confirmed, the extra wait leaves time for an unwanted retry or
        // scene change to show.
        mia.Do(() => Backend.GetUserData(mia.Account.Entity)).WaitFor("Internet Connection").Confirm("OK").Wait(10);
        // A dropped request is not among the exchanges. With cut = 2 the list must hold
        // GetUserData and GetPlayerStatistics and nothing after them; with cut = 0 it must be
        // empty.
        Assert.Equal(LoadSteps[..cut], StepsSince(sent));
        Assert.Equal(scene, mia.SceneName);

        // From the start screen: the same, and as it has no other way on, it tries again once the message is gone.
        sent = mia.Network.Exchanges.Count;
        // The count was taken anew above, so the exchanges of the first half do not mix with those
        // of this start.
        mia.Restart().WaitFor("Internet Connection");
        Assert.Equal(LoadSteps[..cut], StepsSince(sent));
        Assert.Equal(Constants.LANEK_LOADING_SCENE, mia.SceneName);
        // The connection has to be whole before OK is confirmed, because confirming sets off the
        // next attempt.
        mia.Network.Drops = _ => false;
        mia.Confirm("OK").WaitFor("Hi, Mia");
        Assert.Equal("Parks", mia.Data.GroupData.GroupName);

        // Other requests, such as the sign-in itself, are filtered out, while the order and any
        // repeats of the loading steps are kept.
        string[] StepsSince(int count) => [.. mia.Network.Exchanges.Skip(count).Select(exchange => exchange.Path).Where(LoadSteps.Contains)];
    }

    [Fact]
    public void With_the_server_stopped_a_finished_task_says_so_keeps_its_file_and_reaches_the_server_once_it_is_back()
    {
        using var mia = Mia().WithMorningRoutine("Brush my teeth", "Get dressed").WithTimeTutorialsRead().Previewing().PlayUntil(20);
        // The server goes away after the routine is already playing, so the finished task is the
        // first change that cannot be delivered.
        mia.Household.StopServer();

        mia.Tap("Complete").WaitFor(KeptNotice.Text);

        // The local file is read while the server is still stopped, so the finished first task can
        // only have come from this device.
        var week = Json.Read<TimeRoutineData>(mia.Data.LoadString_TimeRoutineData());
        var morning = week.RoutineDataOfWeek.Single(day => day.DayOfWeek == Clock.Today.DayOfWeek).RoutineDataOfDay[0];
        Assert.Equal([true, false], morning.TaskDataList.Select(task => task.IsFinish));
        // The placeholder tells a callback that delivered null from one that has not run. The null
        // shows that a plain read ends without a value and is not left hanging.
        var answer = "none yet";
        NuboGeneral.GetAppTitleData("Version", value => answer = value);
        mia.WaitUntil(() => answer is null);

        mia.Household.RestartServer();
        // MorningTask is read after a wait that gives the kept write time to be sent again.
        Assert.True(mia.Wait(25).MorningTask(0).IsFinish);
    }

    [Fact]
    public void Refusals_show_the_title_of_their_request()
    {
        using var mia = Mia();
        // Dad's family takes the name Parks, which is what makes Mia's attempt to create it fail.
        new TestAccount(mia.Household, "Dad", parent: true).WithFamily("Parks");

        mia.Do(() => Backend.CreateGroup("Parks", null)).WaitFor("Create Group Error").WaitFor("This group name is already used");
        mia.Do(() => Backend.SearchGroup("Nobody", null)).WaitFor("This code is incorrect").WaitFor("Check your family code again!");
        mia.Do(() => Backend.ApplyToGroup("Nobody", null)).WaitFor("Apply Group Error").WaitFor("ProfileDoesNotExist");
    }

    [Theory]
    [InlineData("Update Data False", "RequestTooLarge")]
    [InlineData("Add Stars False", "InvalidRequest")]
    [InlineData("Substract Stars False", "InvalidRequest")]
    [InlineData("Get Data False", "InvalidRequest")]
    [InlineData("Update PlayerName False", "InvalidDisplayName")]
    [InlineData("Execute Function False", "NotAllowed")]
    public void A_refused_request_names_its_kind_and_takes_the_loading_circle_away(string title, string reason)
    {
        using var mia = Mia();
        // Leo is a second player, so that Mia can try to set a balance that is not hers.
        var leo = new TestAccount(mia.Household, "Leo");
        // The circle has to be turning before the request, or the check at the end would hold
        // without anything having removed it.
        mia.Do(() => TotalUIController.StartLoading()).Wait(1);

        mia.Do(() => Send(title)).WaitFor(title).WaitFor(reason);

        Assert.False(TotalUIController.Instance.GetUIState(ETotalUIState.NuboCircleLoading).Node.Active);

        void Send(string kind)
        {
            // Each title is paired with a call that the server refuses: 1,100,000 characters are
            // too large, negative amounts and an empty statistic name are invalid, and an empty
            // player name is no display name. The default case covers "Execute Function False".
            switch (kind)
            {
                case "Update Data False": Backend.UpdateUserDataTitle("Notes", new string('x', 1_100_000)); break;
                case "Add Stars False": Backend.AddStars(-5, null); break;
                case "Substract Stars False": Backend.SubtractStars(-5, null); break;
                case "Get Data False": Backend.UpdateStatisticsData("", 5, null); break;
                case "Update PlayerName False": Backend.UpdatePlayerName("", null); break;
                default: Backend.SetUserCurrencyExecuteFunction(leo.Id, 7, null); break;
            }
        }
    }

    [Theory]
    [InlineData("mia@example.org", PlayfabBase.PasswordChanged)]
    [InlineData("nobody@example.org", "no record")]
    public void A_stored_sign_in_that_is_refused_stays_readable_over_the_login_scene(string email, string message)
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene).Do(() =>
        {
            (DataManager.Instance.AccountData.Email, DataManager.Instance.AccountData.Password) = (email, "outdated");
            // The changed email and password must be saved, because the restart reads them from
            // storage. The first case has the right email with an old password, the second an
            // email without an account.
            DataManager.Instance.Save_AccountData();
        });

        // The wait after the scene has opened shows that the message outlives the change of scene.
        mia.Restart().WaitForScene(Constants.LANEK_LOGIN_SCENE).Wait(3);

        Assert.True(mia.Sees(message));
        // The refused sign-in is cleared from the record, so the device is back to a guest.
        Assert.Equal(EMemberType.Guest, mia.Data.AccountData.MemberType);
    }

    [Fact]
    public void A_stored_sign_in_without_a_connection_leaves_the_account_and_offers_no_button()
    {
        using var mia = Mia();
        mia.Network.IsOffline = true;

        mia.Do(() => Backend.Login(null)).WaitFor("Re-open Nubo App again").Wait(1);

        // No button is offered, as opposed to the loading messages, which are closed with OK.
        Assert.DoesNotContain("OK", mia.Texts);
        // A lost connection says nothing about the password, so the stored member type must stay.
        Assert.Equal(EMemberType.Email, mia.Data.AccountData.MemberType);
    }

    [Theory]
    [InlineData(true, "Google Login Canceled")]
    [InlineData(false, "Re-open Nubo App again")]
    public void A_silent_google_sign_in_that_comes_to_nothing_says_why_and_changes_no_record(bool declined, string message)
    {
        using var mia = Mia();
        var account = mia.Data.AccountData;
        (account.MemberType, account.GoogleToken) = (EMemberType.Google, "earlier");
        // A cancelled sign-in and a failed connection reach the facade as different exceptions,
        // and each must lead to its own message.
        GoogleSignIn.Current = new FailingGoogle(declined ? new OperationCanceledException() : new HttpRequestException());

        mia.Do(() => Backend.Login(null)).WaitFor(message);

        Assert.Equal((EMemberType.Google, "earlier"), (account.MemberType, account.GoogleToken));
    }

    [Fact]
    public void One_parent_never_erases_the_others_change()
    {
        using var home = new Household();
        var dadsAccount = new TestAccount(home, "Dad", parent: true);
        var mumsAccount = new TestAccount(home, "Mum", parent: true).WithFamily("Parks", dadsAccount);
        // Both parents sign in before either writes, so Dad's copy of the family data is out of
        // date once Mum has saved.
        var mum = home.NewDevice().SignIn(mumsAccount, Device.EmptyScene);
        var dad = home.NewDevice().SignIn(dadsAccount, Device.EmptyScene);

        // The inner call runs first, which puts Dishes before Laundry.
        AddWork(AddWork(mum, "Dishes"), "Laundry").Settle();
        // Dad's write is built on the old list and is refused. Accepting it would have erased
        // Mum's two entries.
        AddWork(dad, "Lawn").WaitFor("FamilyDataChanged").Settle();
        // Dad adds the work again on top of the refreshed list. Lawn must then appear once, so his
        // refused entry may not survive locally.
        AddWork(dad, "Lawn").Settle();

        Assert.Equal(["Dishes", "Laundry", "Lawn"], mumsAccount.Family.MyWorkList.Select(work => work.WorkName));

        // Changes the parent's local list, saves it, and sends the whole saved record. Since the
        // full list is sent and not just the new entry, an outdated copy could wipe out the other
        // parent's work.
        static Device AddWork(Device parent, string name) => parent.Do(() =>
        {
            parent.Data.ParentData.MyWorkList.Add(new() { WorkName = name });
            parent.Data.Save_ParentData();
            Backend.UpdateSharedGroupData("Parks", "ParentData", parent.Data.LoadString_ParentData(), null);
        });
    }

    sealed class FailingGoogle(Exception failure) : IGoogleSignIn
    {
        /// <summary>
        /// The task is already faulted, so the exception is thrown where the facade awaits it.
        /// </summary>
        public Task<GoogleSignInUser> SignInSilently() => Task.FromException<GoogleSignInUser>(failure);

        public void SignOut() { }
    }
}
