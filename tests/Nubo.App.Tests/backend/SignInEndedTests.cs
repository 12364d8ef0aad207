/*
 * Plays through the ways a sign-in can end: a password reset, too many newer sign-ins and long
 * disuse, and adds a request sent by nobody in particular. In the first three a save is under way
 * or about to start when the server refuses the old sign-in, and the test follows it until it has
 * arrived. WatchPopups records the error popups meanwhile, because only the password reset may
 * show one. A second device then reads the result, so that it comes from the server and not from
 * the first device's own copy.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

/// <summary>What a device does once the server has ended its sign-in from elsewhere.</summary>
public class SignInEndedTests
{
    const string NewPassword = "a brand new one";

    [Fact]
    public void A_password_reset_elsewhere_leads_to_the_login_after_one_popup_and_what_was_still_being_saved_reaches_the_server()
    {
        using var ana = Device.SignedIn("Ana", parent: true).AtHomeWithMoney();
        // Holding this request keeps the new record unsaved while the password changes, so its
        // release meets a sign-in that has already ended.
        ana.Network.Hold("UpdateUserData");
        ana.Tap("New record").Tap("Spending").Type("12.5").Tap("OK").Tap("Toys").Tap("OK").Tap("Save").Wait(2);

        ResetPassword(ana);
        var popups = WatchPopups(ana, whileDoing: () => ana.Network.Release(), until: () =>
            ana.SceneName == Constants.LANEK_LOGIN_SCENE && ana.Read(() => TotalUIController.Instance.ErrorPopup.Node.Active));

        // The refused save and whatever else fails with it must lead to one popup, not one each.
        Assert.Contains(PlayfabBase.PasswordChanged, Assert.Single(popups));
        Assert.False(ana.Read(() => TotalUIController.Instance.Circle.Node.Active));
        Assert.Equal(EMemberType.Guest, ana.Data.AccountData.MemberType);

        // Closed on the login screen and opened again later, before signing in anew.
        ana.Tap("OK").Restart().LogIn(ana.Account.Email, NewPassword).WaitForScene(Constants.LANEK_LOBBY_SCENE);
        // The record was entered under the old sign-in and must survive both the restart and the
        // new login.
        ana.AtHomeWithMoney();
        Assert.True(ana.Sees("-$12.5"));

        using var laptop = ana.Household.NewDevice().Launch(Constants.LANEK_LOGIN_SCENE);
        laptop.LogIn(ana.Account.Email, NewPassword).WaitForScene(Constants.LANEK_LOBBY_SCENE).AtHomeWithMoney();
        Assert.True(laptop.Sees("-$12.5"));
    }

    [Fact]
    public void A_sign_in_dropped_for_newer_ones_signs_in_again_without_a_popup_and_the_task_being_saved_is_paid_once()
    {
        using var mia = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene)
            .WithMorningRoutine("Brush my teeth", "Get dressed").WithTimeTutorialsRead();
        var account = mia.Account;
        // The requests are held before the task is completed, so its save is still waiting when
        // the newer sign-ins arrive.
        mia.Previewing().PlayUntil(20).Network.Hold();
        mia.Tap("Complete").Wait(8);
        // A hundred more sign-ins of the same account push out the one this device uses.
        for (var other = 0; other < 100; other++)
            account.Send(new LoginWithEmailAddressRequest(account.Email, account.Password));

        var popups = WatchPopups(mia, whileDoing: () => mia.Network.Release(), until: () =>
            mia.SceneName == Constants.LANEK_LOBBY_SCENE && !mia.IsBusy && BackendClient.Current.IsSignedIn);

        Assert.Empty(popups);
        Assert.True(mia.Sees("Hi, Mia"));
        using var laptop = mia.Household.NewDevice().SignIn(account, Device.EmptyScene);
        // 100 stars at the start and 3 for the task. A save paid again after the new sign-in would
        // give more.
        Assert.Equal((103, true), laptop.Read(() =>
            (DataManager.Instance.TotalStar, DataManager.Instance.GetRoutineData(ERoutineType.Morning).TaskDataList[0].IsFinish)));
    }

    [Fact]
    public void A_sign_in_in_use_lasts_for_seasons_and_one_left_unused_for_one_signs_in_again_and_saves_what_it_was_saving()
    {
        using var ana = Device.SignedIn("Ana", parent: true).AtHomeWithMoney();
        // Six steps of 30 days make 180 in all, but each step uses the sign-in, so the single
        // login counted below is enough.
        for (var month = 0; month < 6; month++)
            ana.MoveClock(TimeSpan.FromDays(30)).Do(() => NuboGeneral.AddStar(1)).Settle();
        Assert.Equal(6, ana.StarsOnServer);
        Assert.Single(ana.Network.Exchanges, exchange => exchange.Path.EndsWith("LoginWithEmailAddress", StringComparison.Ordinal));

        // The money scene stays open, so that nothing reads before the save finds the sign-in ended.
        ana.MoveClock(TimeSpan.FromDays(91));
        var popups = WatchPopups(
            ana,
            whileDoing: () => ana.Tap("New record").Tap("Spending").Type("12.5").Tap("OK").Tap("Toys").Tap("OK").Tap("Save"),
            until: () => ana.SceneName == Constants.LANEK_LOBBY_SCENE && !ana.IsBusy && BackendClient.Current.IsSignedIn);

        Assert.Empty(popups);
        // The first login and one repeated without the user, after 91 days without use.
        Assert.Equal(2, ana.Network.Exchanges.Count(exchange => exchange.Path.EndsWith("LoginWithEmailAddress", StringComparison.Ordinal)));
        using var laptop = ana.SecondDevice().AtHomeWithMoney();
        Assert.True(laptop.Sees("-$12.5"));
    }

    [Fact]
    public void Requests_sent_while_nobody_is_signed_in_are_answered_as_before()
    {
        using var guest = Device.Launched(Constants.LANEK_LOBBY_SCENE);
        var failure = "";

        guest.Do(() => BackendClient.Current.Send(new GetUserDataRequest(), null, error => failure = error.Name)).Settle();

        // Without a sign-in there is none to end, so the request just fails and the guest stays in
        // the lobby.
        Assert.Equal(nameof(ErrorCode.NotSignedIn), failure);
        Assert.Equal(Constants.LANEK_LOBBY_SCENE, guest.SceneName);
    }

    /// <summary>
    /// Resets the password on another device through the real forms. The mailed link must be
    /// followed before the last tap, and Success! means that the server has taken the new password.
    /// </summary>
    static void ResetPassword(Device owner)
    {
        using var laptop = owner.Household.NewDevice().Launch(Constants.LANEK_LOGIN_SCENE);
        laptop.OpenLogInForm().Tap("Forgot password?").Type("Email", owner.Account.Email).Tap("Send email").WaitFor("Check your email");
        laptop.Tap("OK").Type("New password", NewPassword).Type("Confirm password", NewPassword);
        owner.Household.FollowMailedLinks();
        laptop.Tap("Reset password").WaitFor("Success!");
    }

    // Every error popup that comes up, frame by frame, as its title and text.
    static List<string> WatchPopups(Device device, Action whileDoing, Func<bool> until)
    {
        // shown holds the state of the frame before, so a popup that stays up for many frames is
        // listed once, and one that closes and opens again is listed twice.
        var (seen, shown) = (new List<string>(), false);
        whileDoing();
        // Stops after 600 frames even if the condition was not met, and does not fail by itself;
        // the caller's assertions decide.
        for (var frame = 0; frame < 30 * 20 && !device.Read(until); frame++)
        {
            device.Frames(1);
            var popup = device.Read(() => TotalUIController.Instance.ErrorPopup);
            var now = device.Read(() => popup.Node.Active);
            if (now && !shown)
                seen.Add(device.Read(() => string.Join("\n", new[] { popup.m_TitleText, popup.m_InfomationText }
                    .Where(text => text.Node.Active && text.Value.Length > 0).Select(text => text.Value))));
            shown = now;
        }
        // Popups that come up from here on are not recorded.
        device.Settle();
        return seen;
    }
}
