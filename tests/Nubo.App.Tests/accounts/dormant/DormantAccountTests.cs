/*
 * Exercises scenes that are opened by name: the e-mail verification step, the export of contact
 * addresses and the page that shares an account. Each test signs in or registers first, because
 * these scenes work on the current account, and then checks the screen together with the file,
 * clipboard text or log that results.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class DormantAccountTests
{
    [Fact]
    public void The_verification_step_waits_for_the_mailed_link()
    {
        using var mia = Device.Launched(Constants.LANEK_SINGUP_SCENE);
        mia.Register("mia@example.org").WaitFor("Your name").Open("Dormant.EmailVerification");

        // Pressing before the link is followed must not let the user pass; it sends a mail
        // instead.
        mia.Tap("No email?").Back().Tap("I followed the link").WaitFor("A verification email sent to mia@example.org").Tap("OK");
        mia.Household.FollowMailedLinks();
        mia.Tap("I followed the link").WaitFor("Your name");
    }

    [Fact]
    public void An_account_that_verifies_later_keeps_its_profile()
    {
        using var ana = Device.SignedIn("Ana", parent: true, scene: "Dormant.EmailVerification");
        ana.Tap("Send it again").WaitFor("A verification email sent to").Tap("OK").Household.FollowMailedLinks();

        // Ana already has a profile, so she goes straight to the welcome, unlike Mia above, who is
        // asked for her name.
        ana.Tap("I followed the link").WaitFor("Welcome to Nubo,").WaitFor("Ana");
    }

    [Fact]
    public void Only_an_operator_exports_the_addresses_and_only_into_the_file()
    {
        using var ana = Device.SignedIn("Ana", scene: "Dormant.ContactExport");
        ana.Account.Send(new AddOrUpdateContactEmailRequest("secret@example.org"));
        var file = Path.Combine(ana.DataFolder, "ContactEmails.json");
        // Puts known text in the file, so that a refused export can be seen to leave it untouched.
        File.WriteAllText(file, "earlier");

        ana.Tap("Get emails").WaitFor("HTTP 403").Tap("OK");
        Assert.Equal("earlier", File.ReadAllText(file));

        // The operator's sign-in goes to no host but the server's.
        ana.Do(() => AppSettings.Current = AppSettings.Current with { WebFunctionHost = "http://127.0.0.1:9" });
        ana.AsOperator().Tap("Get emails").WaitFor("The data is stored in").Settle();
        Assert.Contains("secret@example.org", File.ReadAllText(file));
        Assert.DoesNotContain(ana.LogLines, line => line.Message.Contains("secret@"));

        // A path below an ordinary file cannot be created, which forces the write to fail.
        ana.Get<CreateAccountManager>().filePath = Path.Combine(file, "under a file");
        ana.Tap("Get emails").WaitFor("The file could not be written").Tap("OK").Settle();
    }

    [Fact]
    public void The_share_page_passes_on_what_was_typed()
    {
        using var ana = Device.SignedIn("Ana", scene: "Dormant.ContactExport");
        var panel = ana.Type("User name", "leo").Type("Password", "dragon").Get<CreateAccountManager>();

        // Calls the success handler directly, so the page opens with the typed values without a
        // request to the server.
        ana.Do(() => panel.UpdateUserProfileSucessCallback(new("UpdateUserProfile", ""))).Tap("Share").Tap("Copy").Tap("Close");

        Assert.Equal("UserName: leo\nPassword: dragon", ana.Platform.Text);
        // Close ends the sharing only; the account panel stays until Back is pressed.
        Assert.True(panel.shareAccountPanel.IsShown);
        ana.Tap("Back").WaitFor("Get emails");
    }
}
