/*
 * Covers the two pages that ask a child to fetch a grown-up, one before signing up and one before
 * logging in. Both tests try the way back first, then reopen the page and go on to the kid's form,
 * which must not offer Google.
 */
namespace Nubo.App.Tests;

public sealed class KidVerificationTests
{
    [Fact]
    public void A_child_signs_up_with_a_grown_up_as_a_new_account_without_the_providers()
    {
        using var ana = Device.SignedIn("Ana", parent: true, scene: "Dormant.SignupKidVerification");
        // The scene is opened while Ana is signed in and must sign her out, or the child's sign-up
        // would continue on her account.
        Assert.False(ana.WaitFor("Ask a grown-up").Read(() => NuboGeneral.IsLoggedIn));

        ana.Tap("Back").WaitFor("Hello! Who are you?");
        ana.Open("Dormant.SignupKidVerification").Settle().Tap("We are ready").WaitFor("Kid Sign Up");
        Assert.False(ana.Sees("Google"));

        ana.Type("Email", "leo@example.org").Type("Password", "rainbow").Type("Confirm password", "rainbow").Tap("Create account");
        ana.WaitFor("Your name");
        // The local account data must now carry the child's address in place of the parent's.
        Assert.Equal("leo@example.org", ana.Data.AccountData.Email);
    }

    [Fact]
    public void A_child_who_has_their_details_logs_in_as_a_kid()
    {
        using var mia = Device.Fresh();
        var account = new TestAccount(mia.Household, "Mia").Settled();
        mia.Launch("Dormant.LoginKidVerification").WithLobbyKnown().WaitFor("They know your username and your password.");

        mia.Tap("Back").WaitFor("Hello! Who are you?").Open("Dormant.LoginKidVerification").Settle();
        // The button leads to the kid's form directly, without asking who the user is again.
        Assert.False(mia.Tap("I have them").WaitFor("Kid Log In").Sees("Google"));
        mia.Type("Email or username", account.Email).Type("Password", account.Password).Tap("Log in").WaitFor("Hi, Mia");
    }
}
