/*
 * Covers kid accounts that a parent creates inside a family: choosing the log-in, looking it up
 * later, changing the password and letting the kid back in. The parent's device and the kid's
 * devices share one household server, so what one does is seen from the others. Many checks look
 * past the screen at the family data, the group members and the recorded traffic, because one
 * creation touches several records that must agree. Tests about failures cut or alter single
 * exchanges and then look for half-made or doubled kids.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public class KidAccountTests
{
    /// <summary>
    /// An unusual phrase, so that finding it in a file, reply or log line points to the password
    /// itself.
    /// </summary>
    const string Secret = "purple cloud";

    [Fact]
    public void A_kid_signs_in_with_the_account_and_only_parents_can_look_up_its_password()
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees");
        ana.DescribeKid("Mia").ChooseKidLogIn("mia.lee", Secret).WaitFor(Secret).Tap("Done").WaitFor("2 members now").Settle();
        // Opens the details afresh, which shows that the parent can get the password again after
        // the creation screen has closed.
        ana.Tap("Account details").WaitFor(Secret).Tap("Share").Back().Tap("Done").WaitFor("2 members now");

        using var mia = ana.Household.NewDevice().Launch().WithLobbyKnown().LogIn("mia.lee", Secret, "Kid");
        mia.WaitForScene(Constants.LANEK_LOBBY_SCENE);

        var profile = mia.Data.ProfileData;
        // Name, birthday and family are all in place at the kid's first log-in, with nothing
        // entered on this device.
        Assert.Equal(("Mia", "2021/03/10", "Lees"), (profile.DisplayName, profile.BirthDay, mia.Data.GroupData.GroupName));
        // Looks at replies alone, because the kid's own log-in request has to carry the password.
        Assert.DoesNotContain(mia.Network.Exchanges, exchange => exchange.Reply.Contains(Secret));
        Assert.All([ana, mia], device =>
        {
            var files = Directory.EnumerateFiles(device.DataFolder, "*", SearchOption.AllDirectories);
            Assert.DoesNotContain(files, file => File.ReadAllText(file).Contains(Secret));
            Assert.DoesNotContain(device.LogLines, line => line.Message.Contains(Secret));
        });
    }

    [Fact]
    public void A_parent_gives_the_kid_a_new_password_that_signs_its_devices_out_and_lets_it_in_on_another()
    {
        const string NewPassword = "green meadow";
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees");
        ana.DescribeKid("Mia").ChooseKidLogIn("mia.lee", Secret).WaitFor(Secret).Tap("Done").WaitFor("2 members now").Settle();
        // The tablet signs in with the old password before the change, so there is a live session
        // for the change to end.
        using var tablet = ana.Household.NewDevice().Launch().WithLobbyKnown().LogIn("mia.lee", Secret, "Kid");
        tablet.WaitForScene(Constants.LANEK_LOBBY_SCENE);

        ana.Tap("Account details").WaitFor(Secret).Tap("Set a new password").Type("New password", "short").Tap("Save");
        // The title still shows, so the password "short" was refused and the dialog stayed open.
        Assert.True(ana.Sees("A new password"));
        ana.Type("New password", NewPassword).Tap("Save").WaitFor(NewPassword).Settle();
        // Reopening the details shows that the copy kept for the parent changed along with the
        // password itself.
        ana.Tap("Done").Tap("Account details").WaitFor(NewPassword);

        using var laptop = ana.Household.NewDevice().Launch().WithLobbyKnown().LogIn("mia.lee", NewPassword, "Kid");
        laptop.WaitForScene(Constants.LANEK_LOBBY_SCENE);
        // The tablet, left alone on the lobby, hears of it within a minute and tells the kid why, not that she typed a wrong password.
        tablet.WaitFor(PlayfabBase.PasswordChanged, seconds: 60).WaitForScene(Constants.LANEK_LOGIN_SCENE);
        Assert.True(tablet.Sees(PlayfabBase.PasswordChanged));
        Assert.False(tablet.Sees("Wrong password."));
        // Being signed out has to reset the local account to a guest, not just change the scene.
        Assert.Equal(EMemberType.Guest, tablet.Data.AccountData.MemberType);
        tablet.Tap("OK").LogIn("mia.lee", NewPassword, "Kid").WaitForScene(Constants.LANEK_LOBBY_SCENE);
    }

    /// <summary>
    /// In one case the kid is removed from a family that goes on; in the other the family is
    /// deleted and a new one, Parks, takes its place. The kid then asks to join whichever family
    /// exists.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kid_let_in_again_after_a_removal_or_the_familys_deletion_keeps_its_sign_in_details(bool deletesFamily)
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees");
        ana.DescribeKid("Mia").ChooseKidLogIn("mia.lee", Secret).WaitFor(Secret).Tap("Done").WaitFor("2 members now").Settle();
        if (deletesFamily)
            ana.Tap("Delete this family").Confirm("Delete").WaitFor("Hi, Ana").Settle().CreateFamily("Parks").Tap("Done").Settle();
        else
            ana.Tap("Remove member").Confirm("Remove").WaitFor("1 members now").Settle();

        using var mia = ana.Household.NewDevice().Launch().WithLobbyKnown().LogIn("mia.lee", Secret, "Kid");
        mia.WaitForScene(Constants.LANEK_LOBBY_SCENE).SearchFamily(deletesFamily ? "parks" : "lees").Tap("Join")
            .WaitFor("Your request is on its way");
        // Leaving the family page and opening it again lets it load the request, which was made
        // after the page was first shown.
        ana.Tap("Back").Settle().Tap("Family").Settle().Tap("Allow").Confirm("Yes").WaitFor("2 members now").Settle();

        // The parent enters nothing here, so the user name and password must have outlived the
        // kid's membership.
        ana.Tap("Account details").WaitFor(Secret);
        Assert.True(ana.Sees("mia.lee"));
    }

    /// <summary>
    /// Every row breaks one request of the creation, either before it reaches the server or after
    /// its work is done. The second press must therefore fill in what is missing without repeating
    /// what already exists.
    /// </summary>
    [Theory]
    [InlineData("ExecuteFunction", true)]
    [InlineData("ExecuteEntityCloudScript", false)]
    [InlineData("ExecuteEntityCloudScript", true)]
    [InlineData("AddSharedGroupMembers", false)]
    [InlineData("UpdateSharedGroupData", false)]
    [InlineData("UpdateSharedGroupData", true)]
    public void A_creation_cut_off_at_any_step_is_finished_by_pressing_create_again(string step, bool isReplyLost)
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees").DescribeKid("Mia");
        // One predicate blocks the paths that end with the tested step and the other blocks none;
        // the flag decides whether requests or replies are lost.
        Func<string, bool> cut = path => path.EndsWith(step, StringComparison.Ordinal), none = _ => false;
        (ana.Network.Drops, ana.Network.LosesReplies) = isReplyLost ? (none, cut) : (cut, none);
        ana.ChooseKidLogIn("mia.lee", Secret).WaitFor("Internet Connection").Tap("OK");

        (ana.Network.Drops, ana.Network.LosesReplies) = (none, none);
        // Nothing is retyped, so the form must have kept its values.
        ana.Tap("Create account").WaitFor(Secret).Tap("Done").WaitFor("2 members now");

        // Fails on two entries as well as on none, so a retry cannot have listed Mia twice.
        var kid = Assert.Single(ana.Account.Family.KidDataList, member => member.KidAccountData.KidDisplayName == "Mia").KidAccountData;
        Assert.Equal("mia.lee", kid.KidUserName);
        var group = ana.Account.Send(new ListMembershipRequest()).Groups[0].Group;
        Assert.Contains(ana.Account.Send(new ListGroupMembersRequest(group)).Members.SelectMany(role => role.Members), key => key.Id == kid.KidPlayfabID);
        // The same id has to come back from the family data, the group's members and a real
        // log-in, which rules out a second account behind the first.
        Assert.Equal(kid.KidPlayfabID, ana.Account.Send(new LoginWithPlayFabRequest("mia.lee", Secret)).PlayFabId);
    }

    /// <summary>
    /// The second row sets the probe password to the one the taken account really has. The user
    /// name must be refused in that case too, and the parent's session kept.
    /// </summary>
    [Theory]
    [InlineData("?")]
    [InlineData(Secret)]
    public void A_taken_username_is_refused_and_the_parent_stays_signed_in(string probePassword)
    {
        using var ana = Device.Fresh();
        // Set before the sign-in, so that it applies from the start of the session.
        ana.Settings = new() { ProbePassword = probePassword };
        ana.SignIn(new TestAccount(ana.Household, "Ana", parent: true).Settled()).CreateFamily("Lees");
        ana.Account.Send(new RegisterPlayFabUserRequest(Secret, Username: "mia"));

        ana.DescribeKid("Mia").ChooseKidLogIn("mia", Secret).WaitFor("Username is already in use").Tap("OK");
        ana.Type("Username", "mia2").Tap("Create account").WaitFor("All set!");

        // The list includes the parent, so two entries mean Ana and a single kid.
        Assert.Equal(2, ana.Account.Family.KidDataList.Count);
    }

    [Fact]
    public void A_username_shaped_like_an_email_address_is_refused_by_the_form()
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees").DescribeKid("Mia");

        ana.ChooseKidLogIn("mia@lees.org", Secret).WaitFor("not an e-mail address");
        // The refusal comes from the form itself, before the name is sent anywhere.
        Assert.DoesNotContain(ana.Network.Exchanges, exchange => exchange.Request.Contains("mia@lees.org"));

        // An @ alone is allowed: without a dot after it, "mia@lees" does not count as an address.
        ana.ChooseKidLogIn("mia@lees", Secret).WaitFor("All set!");
    }

    [Theory]
    [InlineData("Girl")]
    [InlineData("Boy")]
    public void The_picture_chosen_shows_the_avatar_that_is_made(string gender)
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees");
        // The second of pause lets the picture come to rest before its colours are counted.
        ana.Tap("Create a kid account").Type("Child's name", "Kim").Tap("Continue").Tap("Continue").Tap(gender).Wait(1);
        var picker = ana.Get<GenderPicker>();
        var chosen = ColoursOf(ana, (gender == "Girl" ? picker.m_GirlImage : picker.m_BoyImage).Node);

        ana.Tap("Continue").ChooseKidLogIn("kim", Secret).WaitFor(Secret).Wait(1);
        var made = ColoursOf(ana, ana.Get<CredentialScreen>().m_CharacterController.Node);

        // The skin, hair and shirt: the largest flat colours of the picture, after its round ground.
        var main = chosen.OrderByDescending(colour => colour.Value).Skip(1).Take(3).Select(colour => colour.Key).ToArray();
        // Asks just whether the colours occur, not how often, since the two pictures may differ in
        // size.
        Assert.All(main, colour => Assert.Contains(colour, made.Keys));
    }

    /// <summary>
    /// Counts how many pixels of each colour lie within the node's rectangle on a screenshot. The
    /// capture and the rectangle are read in one call on the device, so they belong to the same
    /// moment.
    /// </summary>
    static Dictionary<uint, int> ColoursOf(Device device, Node node) => device.Read(() =>
    {
        using var picture = Screen.Capture();
        var (area, counts) = (node.WorldRect, new Dictionary<uint, int>());
        // World heights grow upwards and bitmap rows downwards, so the range is flipped. On a
        // screen 1000 high, an area from 200 to 300 covers rows 700 to 799.
        for (var y = (int)(Screen.Height - area.Max.Y); y < Screen.Height - area.Min.Y; y++)
        {
            for (var x = (int)area.Min.X; x < area.Max.X; x++)
                counts[(uint)picture.Bitmap.GetPixel(x, y)] = counts.GetValueOrDefault((uint)picture.Bitmap.GetPixel(x, y)) + 1;
        }
        return counts;
    });

    [Theory]
    [InlineData("playFabID")]
    [InlineData("entity")]
    public void A_reply_that_names_no_account_stops_the_flow(string missing)
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees").DescribeKid("Mia");
        // Renames the field in the reply to the creation request, so the reply arrives as a
        // success but lacks that id. The other exchanges get null.
        ana.Network.Rewrites = exchange => exchange.Request.Contains("CreateAccount") ? exchange.Reply.Replace(missing, "other") : null;

        ana.ChooseKidLogIn("mia", Secret).WaitFor("Create Account Error").Tap("OK").WaitFor("Choose the log-in");

        // Without an id nothing may be added to the group, and the family list must still hold the
        // parent alone.
        Assert.DoesNotContain(ana.Network.Exchanges, exchange => exchange.Request.Contains("AddMemberToGroup"));
        Assert.Single(ana.Account.Family.KidDataList);
    }

    [Fact]
    public void The_next_kid_starts_from_empty_forms_that_only_go_on_when_complete()
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees");
        ana.DescribeKid("Leo", "Boy").ChooseKidLogIn("leo", Secret).Tap("Done").Settle().Tap("Invite").Tap("Create a kid account");

        // The first Continue has no name to accept. Of the three after "Mia", the last must stop
        // at the gender page, because Leo's choice may not be kept.
        ana.Tap("Continue").Type("Child's name", "Mia").Tap("Continue").Tap("Continue").Tap("Continue");
        Assert.True(ana.Sees("A girl or a boy?"));

        // Tries a user name of two letters, then a password that is too short; neither may create
        // an account.
        ana.Tap("Girl").Tap("Continue").ChooseKidLogIn("mi", Secret).ChooseKidLogIn("mia", "short");
        // The passwords agree until the first is changed, so the last press must be refused for
        // the mismatch.
        ana.Type("Password", Secret).Type("Confirm password", Secret).Type("Password", "another one").Tap("Create account").Settle();
        // Two entries are Ana and Leo, so none of the refused attempts added Mia.
        Assert.Equal(2, ana.Account.Family.KidDataList.Count);
    }
}
