/*
 * Pictures families from both sides: parents create them, invite, add kid accounts and decide on
 * requests, while others search and ask to join. Nearly all devices share Ana's household and thus
 * its server, so later steps build on earlier ones: her family and the kid name mia.lee must exist
 * before others can be told that they are taken.
 */
using Nubo.Protocol;

namespace Nubo.Tour;

sealed class GroupsTour : Tour
{
    const string Family = "The Lees of Maple Street";

    public override void Walk()
    {
        using var ana = Device.SignedIn("Ana", parent: true);
        Snap(ana.Tap("Family").Settle(), "no-family").Tap("Create a family").Type("Family name", Family);
        Snap(ana, "create").Tap("Create").Settle();
        Snap(ana, "invite").Tap("Send an invitation").Settle();
        Snap(ana, "invitation").Back().Tap("Create a kid account").Type("Child's name", "Mia");
        Snap(ana, "kid-name").Tap("Continue");
        Snap(ana, "kid-birthday").Tap("Continue").Tap("Girl");
        Snap(ana, "kid-gender").Tap("Continue");
        Snap(ana, "kid-log-in").ChooseKidLogIn("mia.lee", "purple cloud");
        Snap(ana, "kid-account");

        using var max = Device.SignedIn("Maximilian Alexander", gender: EGenderType.Male, household: ana.Household);
        // Differs from the real name only in its last word, so the search finds nothing.
        Snap(max.Tap("Family").Settle(), "no-family-kid").Tap("Join a family").Type("Family name", "The Lees of Maple Road");
        Snap(max.Tap("Search").Settle(), "not-found", after: 1).Tap("OK").Type("Family name", Family);
        Snap(max, "search").Tap("Search").Settle();
        Snap(max, "found").Tap("Join").Settle();
        Snap(max, "request-sent");

        using var ben = Device.SignedIn("Ben", parent: true, gender: EGenderType.Male, household: ana.Household);
        // Ben asks too, so that Ana's list holds two requests, his and Max's.
        ben.SearchFamily(Family).Tap("Join").Settle();
        Snap(ana.Tap("Done").Settle(), "requests").Tap("Refuse");
        // Refusing and removing are pictured and then cancelled, so both requests can still be
        // allowed below, one after the other.
        Snap(ana, "refuse").Confirm("Cancel").Tap("Allow");
        Snap(ana, "allow").Confirm("Yes").Settle().Tap("Allow").Confirm("Yes").Settle();
        Snap(ana, "members").Tap("Account details").Settle();
        Snap(ana, "details").Tap("Done").Tap("Remove member");
        Snap(ana, "remove").Confirm("Cancel").Tap("Delete this family");
        // The question is left unanswered: the family must survive for Max's picture and for the
        // taken name.
        Snap(ana, "delete");
        Snap(max.Tap("Done").Settle().Tap("Family").Settle(), "members-kid");

        // Joe and nine cousins make ten members, which fills the family, so the next attempt to
        // add a kid shows the limit.
        using var joe = ana.Household.NewDevice().SignIn(new TestAccount(ana.Household, "Joe", parent: true).Settled().WithFamily(
            "The Parks of Maple Street and all their cousins from across the river",
            [.. Enumerable.Range(1, 9).Select(number => new TestAccount(ana.Household, $"Cousin {number}"))]));
        Snap(joe.Tap("Family").Settle(), "full").Tap("Invite").Tap("Create a kid account").Settle();
        Snap(joe, "limit");

        using var eva = Device.SignedIn("Eva", parent: true, household: ana.Household);
        eva.Tap("Family").Settle().Tap("Create a family").Type("Family name", Family).Tap("Create").Settle();
        Snap(eva, "name-taken", after: 1).Tap("OK").Type("Family name", "The Evans").Tap("Create").Settle();
        // Ana gave this log-in name to her own kid above, and it is refused even in another
        // family.
        Snap(eva.DescribeKid("Leo", "Boy").ChooseKidLogIn("mia.lee", "green frog"), "kid-name-taken");

        using var lea = Device.SignedIn("Lea", parent: true, household: ana.Household).CreateFamily("The Lees of Oak Lane");
        lea.DescribeKid("Noa").ChooseKidLogIn("noa.lee", "purple cloud").WaitFor("purple cloud").Tap("Done").Settle();
        // The five letters of the first password are refused, and the longer one after it is
        // accepted.
        Snap(lea.Tap("Account details").Settle().Tap("Set a new password").Settle(), "kid-new-password")
            .Type("New password", "short").Tap("Save");
        Snap(lea, "kid-new-password-short").Type("New password", "green meadow").Tap("Save").Settle();
        Snap(lea, "kid-new-password-set");

        // Tim removes Kim while Sue's family screen, on a slow connection, is still asking who its members are.
        var household = ana.Household;
        var (tim, kim) = (new TestAccount(household, "Tim", parent: true, gender: EGenderType.Male), new TestAccount(household, "Kim"));
        using var sue = household.NewDevice().SignIn(
            new TestAccount(household, "Sue", parent: true).Settled().WithFamily("Kims", tim, kim));
        // The order makes the error: the call is held before the screen opens, Kim is removed
        // while it waits, and only then is it released. Without the hold, the profiles could
        // arrive before the removal.
        sue.Network.Hold("GetProfile");
        sue.Tap("Family").Wait(1);
        tim.Send(new RemoveMembersRequest(tim.Send(new GetGroupRequest("Kims")).Group, [kim.Entity]));
        sue.Network.Release();
        Snap(sue.WaitFor("Get Profile Error"), "member-gone", after: 1).Tap("OK");
    }
}
