/*
 * Follows a family from its creation to its deletion: applying, letting in, removing, renaming,
 * the limit of ten, and actions that were cut off or crossed with another device's. Tests mostly
 * act through the screens of one or two devices on a shared household, and use Apply or WithFamily
 * to prepare the server directly. Results are read in two places: Rows gives what the family
 * screen shows and Recorded what the stored family record holds. The two can differ after a failed
 * request, so several tests check both.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public class FamilyGroupTests
{
    [Fact]
    public void A_parent_who_is_let_in_becomes_a_manager_and_leaves_no_trace_when_removed()
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees").WaitFor("Our family code");
        using var ben = Device.SignedIn("Ben", parent: true, household: ana.Household);
        // The name is typed in lower case and must still find "Lees".
        ben.SearchFamily("lees").WaitFor("Since 2026/03/10").Tap("Join").WaitFor("Your request is on its way");

        ana.Tap("Done").Tap("Allow").Confirm("Yes").WaitFor("2 members now").Settle();
        ben.Tap("Done").Settle().Tap("Family").Settle();
        // Ben's own row comes first on his device, ahead of the creator. As a manager he gets
        // neither of the two removal controls checked next.
        Assert.Equal(["Ben (me): Manager", "Ana: Creator"], Rows(ben));
        Assert.False(ben.Sees("Remove member") || ben.Sees("Delete this family"));

        ana.Tap("Back").Settle().Tap("Works").AddWork("Feed cat/dog").Tap("Back").Settle();
        // The work went to Ben's own account as he is a member, which makes it something that his
        // removal has to clear away.
        Assert.Contains("Feed cat", ben.Account.UserData(Constants.KIDWORKDATA));

        ana.Tap("Family").Settle().Tap("Remove member").Confirm("Remove").WaitFor("1 members now").Settle();
        Assert.Equal(["Ana (me): Creator"], Rows(ana));
        Assert.Equal(["Ana"], Recorded(ana));
        // The work itself stays in the family's list and merely loses the removed member.
        Assert.Empty(Assert.Single(ana.Account.Family.MyWorkList).KidList);
        // The account may hold no works at all afterwards, so null counts as empty.
        Assert.DoesNotContain("Feed cat", ben.Account.UserData(Constants.KIDWORKDATA) ?? "");
        ana.Tap("Back").Settle();
        Assert.DoesNotContain("Ben", ana.Read(() => Scenes.FindAll<ParentAvatarPrefabController>().Select(tile => tile.m_NameText.Value).ToArray()));
        // Ben's device was not told of the removal, so leaving the screen and tapping Family must
        // find out that he has no family any more.
        ben.Tap("Back").Settle().Tap("Family").WaitFor("Create a family");
    }

    /// <summary>
    /// Letting someone in takes several requests in a row, and each row of data breaks the chain at
    /// another one. With a lost reply the server has done the step but the app cannot know, so
    /// finishing must also cope with steps that are done already.
    /// </summary>
    [Theory]
    [InlineData("AcceptGroupApplication", true)]
    [InlineData("AddSharedGroupMembers", false)]
    [InlineData("ChangeMemberRole", false)]
    [InlineData("ChangeMemberRole", true)]
    [InlineData("UpdateSharedGroupData", false)]
    public void An_acceptance_cut_off_at_any_step_is_finished_when_the_family_is_opened_again(string step, bool isReplyLost)
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees").WaitFor("Our family code");
        using var ben = Device.SignedIn("Ben", parent: true, household: ana.Household);
        ben.SearchFamily("lees").WaitFor("Since 2026/03/10").Tap("Join").WaitFor("Your request is on its way");

        // One of the two hooks gets the condition and the other lets everything through, so a
        // single kind of failure is tested at a time.
        Func<string, bool> cut = path => path.EndsWith(step, StringComparison.Ordinal), none = _ => false;
        (ana.Network.Drops, ana.Network.LosesReplies) = isReplyLost ? (none, cut) : (cut, none);
        ana.Tap("Done").Tap("Allow").Confirm("Yes").WaitFor("Internet Connection").Tap("OK").Settle();
        (ana.Network.Drops, ana.Network.LosesReplies) = (none, none);

        // Opening the family again is what completes the acceptance. Allow is not tapped a second
        // time.
        ana.Tap("Back").Settle().Tap("Family").WaitFor("2 members now").Settle();
        Assert.Equal(["Ana (me): Creator", "Ben: Manager"], Rows(ana));
        Assert.Equal(["Ana", "Ben"], Recorded(ana));
        // Ben's message shows that he can write to the family, beyond being listed in it.
        ben.Account.Post(ana.Household, "Lees", "Hello from Ben");
        ana.Tap("Back").Settle().Tap("Chat").WaitFor("Hello from Ben");
    }

    [Fact]
    public void A_new_nickname_reaches_the_family_record_from_a_parent_at_once_and_from_a_kid_when_a_parent_opens_the_family()
    {
        using var ana = Device.Fresh();
        var mia = new TestAccount(ana.Household, "Mia").Settled();
        ana.SignIn(new TestAccount(ana.Household, "Ana", parent: true).Settled().WithFamily("Lees", mia)).Tap("My page").Tap("Profile").Type("Your nickname", "Mum").Tap("Save").WaitFor("Nice to see you").Settle();
        // A parent's own save has already updated the family record, with nobody opening the
        // family in between.
        Assert.Equal(["Mum", "Mia"], Recorded(ana));

        using var kid = ana.Household.NewDevice().SignIn(mia);
        kid.Tap("My page").Tap("Profile").Type("Your nickname", "Mimi").Tap("Save").WaitFor("Nice to see you").Settle();
        // The kid's save leaves the record as it was. It takes in the new name when Ana, a parent,
        // opens the family.
        ana.Tap("Back").Settle().Tap("Family").WaitFor("2 members now").Settle();
        Assert.Equal(["Mum", "Mimi"], Recorded(ana));
        ana.Tap("Back").WaitFor("Mimi");
    }

    [Fact]
    public void A_kid_sees_the_members_in_order_and_none_of_the_controls()
    {
        using var mia = Device.SignedIn("Mia");
        var home = mia.Household;
        // The members join as Leo, Mia, Ben, so the expected order comes from sorting: the reader
        // first, then creator, manager and player.
        new TestAccount(home, "Ana", parent: true).WithFamily("Lees", new(home, "Leo"), mia.Account, new(home, "Ben", parent: true));
        // Zoe's request is pending, which a parent would see but a kid must not.
        Apply(new(home, "Zoe"), "Lees");

        mia.Tap("Family").Settle();

        Assert.Equal(["Mia (me): Player", "Ana: Creator", "Ben: Manager", "Leo: Player"], Rows(mia));
        Assert.False(mia.Sees("Remove member") || mia.Sees("Zoe") || mia.Sees("Delete this family"));
        Assert.False(mia.Tap("Invite").Sees("Create a kid account"));
        // The chat hides the member count, and going back must return to the family screen and not
        // to the lobby.
        mia.Tap("Back").Settle().Tap("Chat").WaitUntilGone("4 members now").Tap("Back").WaitFor("4 members now");
    }

    [Fact]
    public void The_tenth_member_gets_in_and_every_way_is_shut_for_the_eleventh()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        // Ana and the eight kids numbered 2 to 9 make nine members, so one place is left.
        ana.Account.WithFamily("Lees", [.. Enumerable.Range(2, 8).Select(n => new TestAccount(ana.Household, $"Kid {n}"))]);
        Apply(new(ana.Household, "Tenth"), "Lees");
        // Both requests are in before the family is full, so the limit must be checked at the
        // moment of letting someone in and not just when they apply.
        Apply(new(ana.Household, "Eleventh"), "Lees");

        ana.Tap("Family").Settle().Tap("Allow").Confirm("Yes").WaitFor("10 members now").Settle();
        ana.Tap("Allow").Confirm("Yes").WaitFor("Family Member Limited").Tap("OK");
        ana.Tap("Invite").Tap("Send an invitation").WaitFor("Family Member Limited").Tap("OK");
        ana.Tap("Create a kid account").WaitFor("Family Member Limited");

        using var zoe = Device.SignedIn("Zoe", household: ana.Household);
        // Someone who finds the full family from outside is stopped at Join, before a request is
        // made.
        zoe.SearchFamily("Lees").Tap("Join").WaitFor("Family Member Limited");
        Assert.Equal(10, ana.Account.Family.KidDataList.Count);
    }

    [Fact]
    public void More_applicants_than_prepared_rows_are_all_listed_and_each_button_answers_its_own()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        ana.Account.WithFamily("Lees");
        foreach (var n in Enumerable.Range(1, 12))
            Apply(new(ana.Household, $"Kid {n}"), "Lees");

        ana.Tap("Family").Settle();
        Assert.Equal(12, Applicants().Length);
        var (refused, accepted) = (Applicants()[0], Applicants()[^1]);
        // Refusing the first of twelve leaves eleven, so index 10 is now the last row, the
        // applicant noted as accepted. If the rows kept their old positions, the wrong person
        // would be let in.
        ana.Tap("Refuse").Confirm("Delete").Settle().Tap("Allow", index: 10).Confirm("Yes").Settle();

        Assert.Equal(["Ana", accepted], Recorded(ana));
        Assert.Equal(10, Applicants().Length);
        Assert.DoesNotContain(refused, Applicants());

        string[] Applicants() => ana.Read<string[]>(() =>
            [.. ana.Get<FamilyAccountController>().Node.FindAll<RequestObjectController>().Select(row => row.m_DisplayNameText.Value)]);
    }

    [Fact]
    public void Two_parents_who_each_let_someone_in_keep_both()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        using var ben = Device.SignedIn("Ben", parent: true, household: ana.Household);
        ana.Account.WithFamily("Lees", ben.Account);
        Apply(new(ana.Household, "Mia"), "Lees");
        Apply(new(ana.Household, "Leo"), "Lees");
        // Both parents open the family before either answers, so Ben's screen dates from before
        // Ana's acceptance. Writing the whole record back from that view would drop the member she
        // let in.
        ana.Tap("Family").Settle();
        ben.Tap("Family").Settle();

        ana.Tap("Allow").Confirm("Yes").Settle();
        ben.Tap("Allow", index: 1).Confirm("Yes").Settle();

        // Sorted because the order in which the two were recorded is not the point here.
        Assert.Equal(["Ana", "Ben", "Leo", "Mia"], Recorded(ana).Order());
    }

    [Fact]
    public void A_child_who_asks_to_join_from_another_computer_shows_on_the_open_family_screen_and_can_be_let_in()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        ana.Account.WithFamily("Lees");
        ana.Tap("Family").WaitFor("1 members now").Settle();
        using var mia = Device.SignedIn("Mia", household: ana.Household);

        mia.SearchFamily("Lees").Tap("Join").WaitFor("Your request is on its way").Settle();

        // Ana touches nothing, so the request must show up through the screen's own periodic
        // refresh. The wait is one interval and a second.
        ana.WaitFor("Mia", seconds: NowAndThen.Seconds + 1);
        ana.Tap("Allow").Confirm("Yes").WaitFor("2 members now").Settle();
        Assert.Equal(["Ana", "Mia"], Recorded(ana));
        Assert.Equal(["Ana (me): Creator", "Mia: Player"], Rows(ana));
    }

    [Fact]
    public void An_application_is_found_again_and_can_be_taken_back()
    {
        using var mia = Device.SignedIn("Mia");
        new TestAccount(mia.Household, "Ana", parent: true).WithFamily("Lees");

        mia.SearchFamily("Leez").WaitFor("Check your family code again!").Tap("OK").Tap("Back").Settle();
        // After Done, Family must lead back to the pending request, which can be taken back there.
        mia.SearchFamily("Lees").Tap("Join").Tap("Done").Settle().Tap("Family").WaitFor("Lees").Tap("Cancel my request").Settle();

        Assert.Empty(mia.Account.Send(new ListMembershipOpportunitiesRequest()).Applications);
        mia.Tap("Family").WaitFor("Join a family");
    }

    [Fact]
    public void Someone_let_in_while_searching_is_led_to_their_family()
    {
        using var mia = Device.SignedIn("Mia");
        new TestAccount(mia.Household, "Joe", parent: true).WithFamily("Parks");
        mia.SearchFamily("Parks");
        // Mia gets into another family while her search result is still on screen. Join must
        // notice this and lead her to that family without sending a request to Parks.
        new TestAccount(mia.Household, "Ana", parent: true).WithFamily("Lees", mia.Account);

        mia.Tap("Join").Confirm("Go to the Group").Settle();

        Assert.Equal(["Mia (me): Player", "Ana: Creator"], Rows(mia));
    }

    [Fact]
    public void A_taken_name_is_refused_and_a_creation_that_was_cut_off_can_be_finished()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        new TestAccount(ana.Household, "Joe", parent: true).WithFamily("Parks");
        ana.CreateFamily("Parks").WaitFor("This group name is already used").Tap("OK").Tap("Back").Settle();
        Assert.False(ana.Data.HasFamilyGroup());

        // Loses the write of the family record, so the creation stops halfway.
        ana.Network.Drops = path => path.Contains("UpdateSharedGroupData");
        ana.CreateFamily("Lees").WaitFor("Internet Connection").Tap("OK").Tap("Back").Settle();
        ana.Network.Drops = _ => false;

        // The same name is used again by the same parent. It must be accepted as the rest of her
        // own creation and not refused as taken, as "Parks" was.
        ana.Tap("Create a family").Type("Family name", "Lees").Tap("Create").WaitFor("Our family code");
        Assert.Equal(["Ana"], Recorded(ana));
    }

    [Fact]
    public void Removed_members_and_a_deleted_family_leave_no_works_behind()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        TestAccount[] kids = [new(ana.Household, "Mia"), new(ana.Household, "Leo")];
        ana.Account.WithFamily("Lees", kids);
        var works = Json.Write(new KidWorkList { WorkList = [new() { WorkName = "Feed cat" }] });
        // Gives both kids a work directly in their accounts. Ids and values belong together by
        // position, so the work is passed twice.
        ana.Do(() => PlayfabManager.PlayFab.SetUserDataTitleExecuteFunction(
            PlayfabBase.SlashList(kids.Select(kid => kid.Id)), Constants.KIDWORKDATA, PlayfabBase.SlashList([works, works]), null));

        // One kid is removed singly and the other goes with the whole family, so both ways of
        // clearing works are covered.
        ana.Tap("Family").Settle().Tap("Remove member").Confirm("Remove").Settle();
        ana.Tap("Delete this family").Confirm("Delete").WaitFor("Hi, Ana").Settle();

        Assert.All(kids, kid => Assert.DoesNotContain("Feed cat", kid.UserData(Constants.KIDWORKDATA) ?? ""));
        Assert.False(ana.Data.HasFamilyGroup());
        // The name must be free again after the deletion.
        ana.CreateFamily("Lees").Tap("Done").WaitFor("1 members now");
    }

    [Fact]
    public void A_family_made_again_under_its_name_has_no_history()
    {
        using var ana = Device.SignedIn("Ana", parent: true).CreateFamily("Lees");
        ana.Tap("Done").Settle().Tap("Chat").Settle().Say("Old news").WaitFor("Old news");

        ana.Tap("Back").Settle().Tap("Delete this family").Confirm("Delete").WaitFor("Hi, Ana").Settle();

        // The new family has the old one's name, so a history kept under that name alone would
        // show up again here.
        Assert.False(ana.CreateFamily("Lees").Tap("Done").Settle().Tap("Chat").WaitFor("Say hello to your family!").Sees("Old news"));
    }

    [Fact]
    public void A_member_whose_removal_was_cut_off_is_gone_all_the_same()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        ana.Account.WithFamily("Lees", new TestAccount(ana.Household, "Leo"));
        // Stays in force to the end of the test, so the family record cannot be corrected. Leo
        // must disappear from the lobby and from the count even though the stored record still
        // lists him.
        ana.Network.Drops = path => path.Contains("UpdateSharedGroupData");

        ana.Tap("Family").Settle().Tap("Remove member").Confirm("Remove").Confirm("OK").Tap("Back").Settle();

        Assert.False(ana.Sees("Leo"));
        ana.Tap("Family").WaitFor("1 members now");
    }

    /// <summary>
    /// Applies through the server without any screen. The family must exist already, since its
    /// group is looked up by name.
    /// </summary>
    static void Apply(TestAccount applicant, string family) =>
        applicant.Send(new ApplyToGroupRequest(applicant.Send(new GetGroupRequest(family)).Group));

    /// <summary>
    /// Reads the names from the stored family record, in the order in which it holds them, whatever
    /// the screens show.
    /// </summary>
    static string[] Recorded(Device device) =>
        [.. device.Account.Family.KidDataList.Select(member => member.KidAccountData.KidDisplayName)];

    /// <summary>
    /// Gives name and role as the open family screen shows them, from top to bottom, so tests can
    /// check the sorting too.
    /// </summary>
    static string[] Rows(Device device) => device.Frames(1).Read<string[]>(() =>
    [
        .. device.Get<FamilyAccountController>().Node.FindAll<MemberObjectController>()
            .Select(row => $"{row.m_DisplayNameText.Value}: {row.m_InforText.Value}"),
    ]);
}
