/*
 * Walks through My page and its panels: profile, settings, feedback, logs and invitations.
 * OnMyPage signs in an account with the links configured and opens the hub; the tests then tap and
 * type, and compare the screen with the stored profile, the clipboard, the opened links or the
 * sounds played. Several restart the app or change the user, to tell what is stored from what was
 * merely on screen.
 */
namespace Nubo.App.Tests;

public sealed class MyPageTests
{
    /// <summary>
    /// The chat address ends in a slash because Uri.AbsoluteUri adds one to a bare host, and a test
    /// compares the two as text.
    /// </summary>
    static readonly AppSettings WithLinks = new()
    {
        WebSite = "https://nubo.example",
        SupportEmail = "help@nubo.example",
        SupportChat = "https://chat.nubo.example/",
    };

    [Fact]
    public void Back_leads_from_each_panel_to_the_hub_and_then_home()
    {
        using var mia = OnMyPage();

        foreach (var panel in (string[])["Profile", "Settings", "News", "Feedback", "Leaderboard"])
            mia.Tap(panel).Settle().WaitUntilGone("Nice to see you").Tap("Back").WaitFor("Nice to see you");
        mia.Tap("Invite friends").Tap("How it works").Tap("Back").WaitFor("My invitation code").Tap("Back");
        mia.Tap("Profile").Tap("Birthday").Tap("Back").WaitFor("Save").Tap("Back");

        mia.Tap("Back").WaitFor("Hi, Mia");
    }

    [Fact]
    public void The_profile_saves_when_it_is_valid_and_rewards_birthday_and_address_once()
    {
        using var mia = OnMyPage();

        // Spaces at the ends don't count: " Mi " is two characters and is refused, while "Mimi "
        // is later stored as "Mimi".
        mia.Tap("Profile").Type("Your nickname", " Mi ").Tap("Save").WaitFor("Must > 2 chars");
        mia.Type("Your nickname", "Mimi ").Type("Your email", "mimi").Tap("Save").WaitFor("Must be a valid email!");
        // Neither refused save may have stored a part of the form, not even the nickname that was
        // valid by then.
        Assert.Equal("Mia", Profile(mia).DisplayName);

        // Just the day is turned, so June 2017 is what the wheels already held. The screen shows
        // the date as 6/20/2017, the profile stores it as 2017/06/20.
        mia.Type("Your email", "mimi@example.org").Tap("Birthday").Pick("Day wheel", "20").Tap("OK").WaitFor("6/20/2017");
        // The second save repeats the same birthday and address, so a gift paid again would lift
        // the balance above 100.
        mia.Tap("Save").WaitFor("Nice to see you").Wait(10).Tap("Profile").Tap("Save").Wait(10);

        var saved = Profile(mia);
        Assert.Equal(("Mimi", "2017/06/20", "mimi@example.org"), (saved.DisplayName, saved.BirthDay, saved.NewsLetterEmail));
        Assert.Equal(100, mia.StarsOnServer);
        mia.Restart().Tap("Leaderboard").WaitFor("Mimi (Me)");
    }

    [Fact]
    public void A_parent_changes_gender_at_once_and_relationship_with_the_save()
    {
        using var ana = Device.SignedIn("Ana", parent: true).Tap("My page").Tap("Profile");
        Assert.False(ana.Sees("Join the newsletter!"));
        // Tapping Girl brings no question, whereas Boy has to be confirmed.
        Assert.False(ana.Tap("Girl").Wait(0.5).Sees("Are you sure"));

        ana.Tap("Boy").Confirm("OK").Tap("Relationship").Tap("Father").Tap("OK");
        // Read from the server before Save: the gender has changed already, but the relationship
        // is still Mother.
        Assert.Equal((EGenderType.Male, ERelationshipType.Mother), (Profile(ana).Gender, Profile(ana).Relationship));

        ana.Tap("Save").Settle();
        Assert.True(ana.Get<NewShopCharacterController>().IsCurrentCharacterSameWithUserSettings);
        Assert.Equal((EGenderType.Male, ERelationshipType.Father), (Profile(ana).Gender, Profile(ana).Relationship));
    }

    [Fact]
    public void Switches_and_song_survive_a_restart()
    {
        using var mia = OnMyPage().Tap("Settings");
        mia.Tap("Music").Tap("Curious day").Tap("OK").Tap("Click sound switch").Tap("Notifications switch").Tap("All sound switch");

        // Sounds are cleared after the restart, so the list covers just the way back to the
        // settings, which must be silent.
        mia.Restart().Sounds.Clear();
        mia.Tap("My page").Tap("Settings").WaitFor("Curious day").Wait(0.5);
        var page = mia.Get<MyPageSettingGroupControl>();
        Assert.All([page.m_ToggleAllSound, page.m_ToggleClickSound, page.m_ToggleNotifications], toggle => Assert.False(toggle.IsOn));
        Assert.Empty(mia.Sounds);

        mia.Tap("All sound switch").Wait(0.5);
        // Turning the sound on starts the song chosen before the restart. The click switch is
        // still off, so the tap itself adds no entry.
        Assert.Equal(["Song 3"], mia.Sounds);
        Assert.False(mia.Tap("Music").Tap("None").Read(() => SoundManager.Instance.AudioMainBGM.IsPlaying));
    }

    [Fact]
    public void The_next_user_has_their_own_notification_switch()
    {
        using var device = OnMyPage().Tap("Settings").Tap("Notifications switch");

        device.Tap("Log out").WaitForScene(Constants.LANEK_LOGIN_SCENE);
        Assert.False(device.Read(() => NuboGeneral.IsLoggedIn));

        // Mia switched notifications off on this same device; Leo must not inherit that.
        device.SignIn(new TestAccount(device.Household, "Leo").Settled());
        Assert.True(device.Read(() => MyPageSettingGroupControl.NotificationIsOn));
    }

    [Fact]
    public void Links_open_only_behind_the_gate()
    {
        // The tap brings up the gate, and the wait gives a link that slipped past it time to show.
        using var mia = OnMyPage().Tap("Settings").Tap("Questions").Wait(1);
        Assert.Empty(mia.Platform.OpenedLinks);

        mia.PassGate().Tap("Back").Tap("Feedback").Tap("Nubo Support").PassGate();

        Assert.Equal(["https://nubo.example/FAQ", WithLinks.SupportChat], mia.Platform.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    [Fact]
    public void Both_log_buttons_act_on_the_fifth_tap()
    {
        using var mia = OnMyPage().Tap("Settings");

        TapTimes("Copy logs", 4);
        Assert.Equal("", mia.Platform.Text);
        mia.Tap("Copy logs").WaitFor("Copied to clipboard!").Confirm("OK");
        Assert.StartsWith($"UserID: {mia.Account.Id}. Name: Mia", mia.Platform.Text);
        Assert.DoesNotContain(mia.Account.Password, mia.Platform.Text);
        // The fifth tap also resets the count, so one more tap does nothing.
        Assert.False(mia.Tap("Copy logs").Wait(0.5).Sees("Okay!"));

        TapTimes("Share logs", 5);
        // The shared text includes the entry that the earlier copying left in the log.
        Assert.Contains("(Setting page. Copy logs)", mia.Get<ShareSheet>().Message);
        mia.Tap("Close").WaitFor("Thank you for sharing the logs!");

        void TapTimes(string button, int times) => Enumerable.Repeat(button, times).ToList().ForEach(name => mia.Tap(name));
    }

    [Fact]
    public void Feedback_becomes_a_mail_and_only_a_happy_rating_opens_the_store()
    {
        using var mia = OnMyPage().Tap("Feedback");

        // A message of blanks is not sent, and a rating of 3 stays below the 4 that opens the
        // store.
        mia.Type("Write to us here", "   ").Tap("Send").Tap("Rate 3");
        Assert.Empty(mia.Platform.OpenedLinks);

        mia.Tap("Rate 4").Type("Write to us here", "Cats & dogs?").Tap("Send").WaitFor("Sent!");
        // OriginalString keeps the escapes just as the app wrote them.
        var links = mia.Platform.OpenedLinks.ConvertAll(link => link.OriginalString);
        Assert.Equal("https://nubo.example/Nubo_Download", links[0]);
        Assert.StartsWith("mailto:help@nubo.example?subject=Feedback%20Velora&body=", links[1]);
        // An unescaped ampersand would end the body there and cut the message off after "Cats".
        Assert.Contains("Cats%20%26%20dogs%3F", links[1]);
    }

    [Fact]
    public void Feedback_that_no_mail_program_takes_is_kept_and_not_called_sent()
    {
        // This device signs in without WithLinks. The message has to stay in its field and also
        // reach the clipboard, so the user can send it another way.
        using var mia = Device.SignedIn("Mia").Tap("My page").Tap("Feedback");

        mia.Type("Write to us here", "More pets").Tap("Send").WaitFor("Not sent").Confirm("OK").WaitFor("More pets");

        Assert.Contains("Msg: More pets", mia.Platform.Text);
    }

    [Fact]
    public void The_invitation_page_counts_friends_and_hands_out_the_code()
    {
        // Three ids divided by bars count as three friends, and the page shows 1,500 for them, 500
        // each.
        using var mia = OnMyPage().Do(() => ExtraDataManager.SetData(NuboGeneral.EXTRA_DATA_REFERRAL_ID_LIST_KEY, "A|B|C", false));

        mia.Tap("Invite friends").WaitFor("1,500").Tap("Copy code").Confirm("OK");
        Assert.Equal(mia.Account.Id, mia.Platform.Text);

        mia.Tap("Share my code").Tap("Copy");
        Assert.EndsWith($"Invitation Code: {mia.Account.Id}\n\nhttps://nubo.example/Nubo_Download", mia.Platform.Text);
    }

    /// <summary>
    /// Reads the profile stored in the account, not the device's own copy, so an unsaved edit does
    /// not show here.
    /// </summary>
    static ProfileData Profile(Device device) => device.Account.UserData<ProfileData>(Constants.PROFILEDATA);

    /// <summary>
    /// The links are set before the sign-in, so they are in place when My page opens.
    /// </summary>
    static Device OnMyPage()
    {
        var device = Device.Fresh();
        device.Settings = WithLinks;
        return device.SignIn(new TestAccount(device.Household, "Mia").Settled()).Tap("My page");
    }
}
