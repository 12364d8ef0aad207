/*
 * Uses the group panel's buttons one after another: apply to a group, fetch stars and player data,
 * then pick a member and two roles from what it lists.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class GroupPanelTests
{
    [Fact]
    public void The_panel_applies_asks_about_a_player_and_lists_members()
    {
        using var mia = Device.SignedIn("Mia", stars: 42, scene: "Dormant.GroupPanel");
        var ana = new TestAccount(mia.Household, "Ana", parent: true).With("FirstName", "Anabel").WithFamily("Lees");
        var family = ana.Send(new GetGroupRequest("Lees")).Group;

        mia.Type("Group name", "Lees").Tap("Apply").Settle().Tap("Get stars").WaitFor("42");
        // Changed on the server behind the device's back, so the new name can appear only if the
        // button really fetches it.
        mia.Account.With("FirstName", "Amelia");
        mia.Tap("Get data").WaitFor("Amelia");

        ana.Send(new AcceptGroupApplicationRequest(family, mia.Account.Entity));
        var panel = mia.Get<CreateGroupManager>();
        mia.Do(() => PlayfabManager.PlayFab.GetListGroupMember(family, panel.OnMembersListed)).WaitFor(ana.Id).Tap("Button_Infor");
        // The first role tapped becomes the original one and the second the destination, so the
        // order of the taps matters.
        mia.Tap("admins").Tap("members");
        Assert.Equal((ana.Id, "admins", "members"), (panel.userPlayfabID, panel.originalMemberRole, panel.destinationMemberRole));
    }
}
