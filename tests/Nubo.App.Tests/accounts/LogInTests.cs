/*
 * Drives the log-in form and the password panels of a simulated device against the server of its
 * household, so refusals and successes come out of the whole exchange. xUnit makes a new instance
 * for every test, which gives each one its own device at the log-in scene and its own settled
 * parent account, Ana. The tests chain gestures, and WaitFor holds the chain until the app shows
 * the text, so the order of calls is the order of the user's steps. The last theory leaves the
 * screens aside and checks how a reset reply is parsed.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class LogInTests : IDisposable
{
    readonly Device device = Device.Launched(Constants.LANEK_LOGIN_SCENE).WithLobbyKnown();
    readonly TestAccount ana;

    /// <summary>
    /// The account needs the device's household, and a field initializer cannot read another
    /// instance field, so it is made here, after the device exists.
    /// </summary>
    public LogInTests() => ana = new TestAccount(device.Household, "Ana", parent: true).Settled();

    public void Dispose() => device.Dispose();

    [Fact]
    public void Each_refusal_has_its_text_and_the_user_may_try_again()
    {
        device.LogIn("nobody@example.org").WaitFor("There is no record with this email nobody@example.org").Tap("OK");
        // A refusal must also clear the password, which is read from the control because the
        // screen text would not show it.
        Assert.Equal("", device.Get<LoginControl>().m_PasswordInputFieldControl.GetText());
        device.LogIn("<b>bold</b>").WaitFor("There is no record with this username <b>bold</b>").Tap("OK");
        device.LogIn(ana.Email, "not this one").WaitFor("Your email or password is wrong!").Tap("OK");

        device.Household.StopServer();
        device.LogIn(ana).WaitFor("Check your internet connection").Tap("OK");
        device.Household.RestartServer();
        // Nothing is typed again, so this passes only if the form kept the address and password
        // through the connection failure.
        device.Tap("Log in").WaitFor("Hi, Ana");
    }

    [Fact]
    public void A_kid_logs_in_by_user_name_and_is_asked_for_a_missing_profile()
    {
        // Registers a user name without any profile, which is why the right password later leads
        // to the profile form instead of the lobby.
        ana.Send(new RegisterPlayFabUserRequest(Device.UsualPassword, Username: "leo7"));

        Assert.False(device.OpenLogInForm("Kid").WaitFor("Kid Log In").Sees("Google"));
        device.LogIn("leo7", "not this one").WaitFor("Your username or password is wrong!").Tap("OK");
        device.LogIn("leo7").WaitFor("Kid Sign Up").CreateProfile("Leo", "Boy");

        device.Restart().WaitFor("Hi, Leo");
    }

    [Fact]
    public void A_guest_who_thinks_better_of_it_steps_back_to_where_they_were()
    {
        device.Tap("Not now").Tap("Chat").Tap("Log in").Tap("Teen").WaitFor("Teen Log In");

        // The first two steps back undo the form and the choice of Teen; the third must return to
        // the lobby the guest came from.
        device.Tap("Back").Tap("Back").WaitFor("Not now").Tap("Back").WaitFor("Hi, friend");
    }

    [Fact]
    public void A_guest_who_logs_in_from_the_routine_board_finds_their_own_routine_there()
    {
        // The routine is stored from a second device, so the first can show "Get dressed" only
        // after loading Ana's data at log-in.
        device.Household.NewDevice().SignIn(ana).WithMorningRoutine("Get dressed").Settle();
        device.OnRoutineBoard().Tap("Edit").Tap("Add task").Tap("Brush my teeth").Tap("Add to routine").WaitFor("Join Nubo!");

        device.Tap("Log in").WaitForScene(Constants.LANEK_LOGIN_SCENE).LogIn(ana);

        device.WaitForScene(Constants.LANEK_TIMELOBBY_SCENE).WaitFor("Get dressed");
    }

    [Fact]
    public void Outside_the_login_scene_the_password_panel_mails_the_signed_in_account()
    {
        // No address is typed anywhere in this test, so the one in the message has to come from
        // the signed-in account.
        device.SignIn(ana).Show(() => Kit.Scene(ChangePasswordLayout.Panel(Kit.BackButton(), loginScene: null)));
        device.WaitFor($"A verification email sent to {ana.Email}").Tap("OK").Household.FollowMailedLinks();

        device.Type("New password", "brand new").Type("Confirm password", "brand new").Press(Key.Enter).WaitFor("Success!");

        device.Restart().WaitFor("Hi, Ana");
    }

    [Fact]
    public void A_password_is_reset_only_after_the_mailed_link()
    {
        // The address typed in the log-in form must carry over to the reset panel, where it is not
        // typed again. An unknown address gets the same message as a known one.
        device.OpenLogInForm().Type("Email or username", "nobody@example.org").Tap("Forgot password?");
        device.Tap("Send email").WaitFor("A verification email sent to nobody@example.org").Tap("OK").Back();
        device.Type("Email", ana.Email).Press(Key.Enter).Tap("OK");
        // The confirmation is typed first on purpose: the two fields must be compared whichever is
        // filled last.
        device.Type("Confirm password", "it's-new").Type("New password", "it's-new");
        // This press comes before the link is followed and must be refused, yet keep both
        // passwords, since the later press types nothing.
        device.Tap("No email?").Back().Tap("Reset password").WaitFor("Please check your email first!").Tap("OK");

        device.Household.FollowMailedLinks();
        device.Tap("Reset password").WaitFor("Success!").Tap("OK");

        // The account object still holds the old password, so this log-in has to fail now.
        device.LogIn(ana).WaitFor("Your email or password is wrong!").Tap("OK");
        device.LogIn(ana.Email, "it's-new").WaitFor("Hi, Ana");
        // Looks for the part after the apostrophe, because a serializer may escape that character
        // and a search for the whole password would then miss it.
        Assert.DoesNotContain(device.LogLines, line => line.Message.Contains("s-new"));
    }

    /// <summary>
    /// An expected null stands for a reply that could not be read as a verdict. An object without a
    /// code gives "", the number 1327 and the text "1327" both give "1327", while a web page, an
    /// array or an empty body must not pass for success.
    /// </summary>
    [Theory]
    [InlineData("{}", "")]
    [InlineData("""{"error":{"error":""}}""", "")]
    [InlineData("""{"error":{"error":1327}}""", "1327")]
    [InlineData("""{"error":{"error":"1327"}}""", "1327")]
    [InlineData("<html>Buy an hour of Wi-Fi</html>", null)]
    [InlineData("[]", null)]
    [InlineData("", null)]
    public void Only_a_JSON_object_without_an_error_code_means_that_the_password_changed(string reply, string? expected) =>
        Assert.Equal(expected, ForgotPasswordFunction.TryReadErrorCode(reply, out var code) ? code : null);
}
