/*
 * Follows a parent through the kid sign-up step, with one failure on the way, then logs the child
 * in on a second device to show that the account really works.
 */
namespace Nubo.App.Tests;

public sealed class KidAccountStepTests
{
    [Fact]
    public void The_child_gets_an_account_after_a_failure_halfway_and_the_parent_stays_signed_in()
    {
        using var ana = Device.SignedIn("Ana", parent: true, scene: "Dormant.SignupKidAccount");
        ana.Type("First name", "Mia").Tap("Continue").Type("Last name", "Lee").Tap("Continue").Tap("Continue").Tap("Girl").Tap("Continue");

        ana.Network.Drops = path => path.Contains("ExecuteFunction");
        ana.ChooseKidLogIn("mia.lee", "rainbow").WaitFor("Internet Connection").Tap("OK");
        ana.Network.Drops = _ => false;
        // Only the button is pressed again, so the name, user name and password must all have
        // survived the failure.
        ana.Tap("Create account").WaitFor("Mia Lee").WaitFor("rainbow").Tap("Done").WaitFor("Welcome to Nubo,");
        // Creating the child's account must not replace the parent's session, so the client's
        // entity is still Ana's.
        Assert.Equal(ana.Account.Entity, ana.Read(() => BackendClient.Current.Entity));

        using var mia = ana.Household.NewDevice().Launch().LogIn("mia.lee", "rainbow", "Kid");
        Assert.Equal(("Mia Lee", EAccountModeType.KidAccount), (mia.Data.ProfileData.DisplayName, mia.Data.ProfileData.AccountMode));
    }
}
