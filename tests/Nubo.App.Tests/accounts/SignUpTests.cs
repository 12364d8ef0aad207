/*
 * Walks the sign-up wizard from registration through the profile and the friend's code to the
 * welcome stars, on a simulated device that starts in the sign-up scene. Results are checked on
 * the server's side as well as on the screen, since much of this is about things that must happen
 * once: an account, a contact address, a referral, a welcome gift. Several tests cut the
 * connection, step back or restart midway and then continue, relying on what the device and the
 * server each remember. Every test has its own device and household, so addresses can be reused
 * between them.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class SignUpTests : IDisposable
{
    /// <summary>The welcome stars, and the first daily bonus that the lobby adds.</summary>
    const int StarsInLobby = 150 + 5;

    readonly Device device = Device.Launched(Constants.LANEK_SINGUP_SCENE).WithLobbyKnown();

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_parent_signs_up_once_and_is_welcomed_with_150_stars()
    {
        device.Restart().SignUp("Ana").WaitFor("Hi, Ana");

        Assert.Equal(StarsInLobby, device.StarsOnServer);
        Assert.Equal(EAccountModeType.ParentAccount, device.Account.UserData<ProfileData>(Constants.PROFILEDATA).AccountMode);
        // The password must not end up readable in the preferences file.
        Assert.DoesNotContain(Device.UsualPassword, File.ReadAllText(Path.Combine(device.DataFolder, "preferences.json")));
        // A second device tries the address that the sign-up used for Ana, and the server has to
        // refuse it.
        device.Household.NewDevice().Launch().Register("ana@example.org").WaitFor("Already joined or email is not avaible!");
    }

    /// <summary>
    /// A dropped request never does its work, whereas a lost reply leaves the work done without the
    /// device knowing. After a lost registration reply the account already exists, so the second
    /// press has to recognise it as its own rather than report it as taken.
    /// </summary>
    [Theory]
    [InlineData("RegisterPlayFabUser", true)]
    [InlineData("AddOrUpdateContactEmail", false)]
    [InlineData("AddOrUpdateContactEmail", true)]
    public void A_sign_up_cut_off_after_registering_is_finished_by_pressing_create_again(string step, bool isReplyLost)
    {
        // Matches the request for the tested step by the end of its path; the other predicate lets
        // everything through. Just one of the two network hooks gets the cut.
        Func<string, bool> cut = path => path.EndsWith(step, StringComparison.Ordinal), none = _ => false;
        (device.Network.Drops, device.Network.LosesReplies) = isReplyLost ? (none, cut) : (cut, none);
        device.Register("ana@example.org").WaitFor("Internet Connection").Tap("OK");
        (device.Network.Drops, device.Network.LosesReplies) = (none, none);

        device.Tap("Create account").CreateProfile("Ana").Tap("I have no code").FinishSignUp().WaitFor("Hi, Ana");
        var profile = device.Account.Send(new GetPlayerProfileRequest(null, new(ShowContactEmailAddresses: true))).PlayerProfile;
        // Compares the whole list, so a retry that added the address twice would fail.
        Assert.Equal(["ana@example.org"], profile.ContactEmailAddresses.Select(address => address.EmailAddress));
        Assert.Equal(StarsInLobby, device.StarsOnServer);
        // Resuming is for the device that was interrupted; another one is still told that the
        // address is taken.
        device.Household.NewDevice().Launch().Register("ana@example.org").WaitFor("Already joined or email is not avaible!");
    }

    [Fact]
    public void Incomplete_forms_send_nothing_and_Enter_presses_the_main_button()
    {
        device.Tap("Kid").WaitFor("Kid Sign Up");
        Assert.False(device.Sees("Google"));

        device.Type("Email", "leo@example.org").Type("Password", "secret").Type("Confirm password", "secret");
        // The passwords matched until this edit, so the comparison must be made again after a
        // change to the first field.
        device.Type("Password", "secrets").Tap("Create account").WaitFor("Fill this in first.").Settle();
        Assert.Empty(device.Network.Exchanges);

        // Names no field, so the text goes to the one in focus. The form can pass only if that is
        // the confirmation, which still held "secret".
        device.Type("secrets").Press(Key.Enter);
        // Two letters, five blanks and 21 letters are all refused, while the three letters of
        // "Leo" are accepted below.
        foreach (var name in new[] { "Le", "     ", new string('o', 21) })
            Assert.False(device.Type("Your name", name).Press(Key.Enter).Sees("Boy"));
        device.Type("Your name", "Leo").Press(Key.Enter).WaitFor("Boy").Tap("Continue").WaitFor("Tap the girl or the boy first.");
    }

    [Fact]
    public void A_referral_pays_each_side_once_and_never_oneself()
    {
        var friend = new TestAccount(device.Household, "Leo");
        device.Register("mia@example.org", "Teen").CreateProfile("Mia");

        RefuseCode("ABCDEFGHJKLMNPQR", "AccountNotFound");
        // The device's own code in lower case must still be recognised as its own, not answered
        // with AccountNotFound.
        RefuseCode(device.Account.Id.ToLowerInvariant(), "CannotReferYourself");
        device.Type("Friend's code", friend.Id).Tap("Enter code").WaitFor("+ 500");
        // Exactly 500 each: the welcome stars are not there yet because the wizard has not been
        // finished.
        Assert.Equal((500, 500), (device.StarsOnServer, friend.Stars));

        // Entering the wizard again with the same account must not open a second chance; the
        // refusal now depends on what the server remembers.
        device.Restart(Constants.LANEK_SINGUP_SCENE).CreateProfile("Mia");
        RefuseCode(friend.Id, "ReferralAlreadyUsed");
        Assert.Equal((500, 500), (device.StarsOnServer, friend.Stars));
        Assert.Equal(1, NuboGeneral.GetReferalNumber(true, friend.UserData(Constants.EXTRADATA)));

        // Closes the message as well, so that the next code can be typed.
        void RefuseCode(string code, string reason) =>
            device.Type("Friend's code", code).Tap("Enter code").WaitFor($"Your code is not correct! {reason}").Tap("OK");
    }

    [Fact]
    public void Going_back_and_registering_again_starts_from_nothing()
    {
        var friend = new TestAccount(device.Household, "Leo");
        // Mia uses up a friend's code and picks a gender, both of which must leave no trace on
        // Tom's sign-up.
        device.Register("mia@example.org").CreateProfile("Mia").Type("Friend's code", friend.Id).Tap("Enter code").WaitFor("Mia!");

        // The first Continue accepts the name; the second must stay on the gender page, since
        // Mia's choice may not be carried over.
        device.Back().Tap("Back").Register("tom@example.org").Type("Your name", "Tom").Tap("Continue").Tap("Continue").Settle();
        Assert.False(device.Sees("I have no code"));
        device.Tap("Boy").Tap("Continue").Tap("I have no code").WaitFor("Tom!").FinishSignUp().WaitFor("Hi, Tom");

        // Neither side shows the 500 referral stars that Mia earned, and device and server agree
        // on 150 + 5.
        Assert.Equal((StarsInLobby, StarsInLobby), (device.StarsOnServer, device.Data.TotalStar));
        Assert.Equal(EGenderType.Male, device.Account.UserData<ProfileData>(Constants.PROFILEDATA).Gender);
    }

    [Fact]
    public void The_welcome_stars_survive_a_lost_connection_and_come_only_once()
    {
        device.Register("mia@example.org").CreateProfile("Mia").Tap("I have no code");
        device.Network.IsOffline = true;
        // The wait of five seconds keeps the device offline after the wizard has closed, so the
        // gift cannot slip through at the end.
        device.Tap("Let's go!").WaitUntil(() => device.SceneName != Constants.LANEK_SINGUP_SCENE, what: "the wizard to end").Wait(5);
        device.Network.IsOffline = false;
        Assert.Equal(StarsInLobby, device.Restart().StarsOnServer);

        // Going through the wizard a second time must not pay the gift again.
        device.Open(Constants.LANEK_SINGUP_SCENE).CreateProfile("Mia").Tap("I have no code").FinishSignUp();
        Assert.Equal(StarsInLobby, device.StarsOnServer);
    }

    [Fact]
    public void Backing_out_before_the_profile_leaves_a_guest_who_can_finish_later()
    {
        device.Open(Constants.LANEK_LOBBY_SCENE).Tap("Chat").Register("mia@example.org").WaitFor("Your name");

        // The account exists by now but has no profile, so Chat must still treat the user as a
        // guest.
        device.Tap("Back").Tap("Back").Tap("Back").Tap("Chat").WaitFor("Join Nubo!");

        // Logging in with that address takes up the sign-up at the profile form.
        device.Tap("Log in").WaitForScene(Constants.LANEK_LOGIN_SCENE).LogIn("mia@example.org").CreateProfile("Mia");
    }

    [Fact]
    public void A_guest_who_signs_up_from_the_money_scene_returns_there()
    {
        device.AtHomeWithMoney().Enter("Spending", "12.5", "Toys").WaitFor("Join Nubo!");

        device.SignUp("Mia", "Kid");

        Assert.Equal(Constants.LANEK_MONEY_SCENE, device.SceneName);
        // The total is 150, without the 5 of the daily bonus, because the way back to the money
        // scene does not pass through the lobby.
        Assert.Equal(150, device.StarsOnServer);
        Assert.True(device.LoggedEvent(AnalysisTag.Signup_Finish_Money));
    }
}
