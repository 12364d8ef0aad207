/*
 * Walks through the two sign-up steps about families, joining one and creating one, each opened
 * directly as a scene. Both tests first run into a refusal, then go on in the same step and
 * compare the end result with what the server holds.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class FamilyStepsTests
{
    [Fact]
    public void The_join_step_finds_a_family_and_applies()
    {
        using var mia = Device.SignedIn("Mia", scene: "Dormant.SignupJoinFamily");
        new TestAccount(mia.Household, "Ana", parent: true).WithFamily("Lees");

        mia.Type("Family name", "Parks").Tap("Search").WaitFor("Your family group does not exist!").Tap("OK");
        mia.Type("Family name", "Lees").Tap("Search").Settle().Tap("Join").WaitFor("Welcome to Nubo,");

        // The welcome alone does not prove that the request arrived, so the server is asked for
        // it.
        Assert.Single(mia.Account.Send(new ListMembershipOpportunitiesRequest()).Applications);
    }

    [Fact]
    public void The_create_step_makes_a_whole_family()
    {
        using var ana = Device.SignedIn("Ana", parent: true, scene: "Dormant.SignupCreateFamily");
        // Takes the name "Parks" beforehand, so that the first attempt to create a family is
        // refused.
        new TestAccount(ana.Household, "Ben", parent: true).WithFamily("Parks");

        Assert.True(ana.Tap("Back").Sees("Make your family now, or later under Family."));
        ana.Tap("Let’s create").Type("Family name", "Parks").Tap("Create").WaitFor("This group name is already used").Tap("OK");
        ana.Type("Family name", "Lees").Tap("Create").Settle().Tap("Send an invitation").WaitFor("This is Your Family Group Name!");
        ana.Tap("Close").Tap("Done").WaitFor("Welcome to Nubo,");

        // The creator is the single entry of the new family's record, although the list is named
        // after kids.
        Assert.Equal("Ana", Assert.Single(ana.Account.Family.KidDataList).KidAccountData.KidDisplayName);
    }
}
