/*
 * Tours the "My page" scene on three devices: a girl who goes through the profile, settings,
 * feedback and invitation pages, a parent with a long name, and a boy who uses the log buttons.
 * The first walk is one long chain, so a page must be left with Back or a confirmed popup before
 * the next tap can find its button.
 */
namespace Nubo.Tour;

sealed class MyPageTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.Fresh();
        mia.Settings = new() { SupportChat = "https://help.example.org" };
        mia.SignIn(new TestAccount(mia.Household, "Mia").Settled()).Tap("My page");
        Snap(mia, "hub").Tap("Profile");
        Snap(mia, "profile").Tap("Birthday");
        // The one-letter nickname and the address without an @ are bad on purpose. They are typed
        // here, but pictured as "invalid" only after the gender popup is confirmed.
        Snap(mia, "birthday").Tap("OK").Type("Your nickname", "M").Type("Your email", "mia").Tap("Boy");
        Snap(mia, "gender").Confirm("OK");
        Snap(mia, "invalid").Tap("Back").Tap("Settings").Tap("Click sound switch");
        Snap(mia, "settings").Tap("Music");
        Snap(mia, "music").Tap("OK").Tap("Website");
        Snap(mia, "gate").Back().Tap("Back").Tap("Feedback");
        Snap(mia, "feedback").Tap("Rate 3").Type("Write to us here", "I would love a dragon for my avatar. A green one, with wings!");
        Snap(mia, "feedback-written").Tap("Send");
        Snap(mia, "feedback-sent").Confirm("OK").Tap("Back").Tap("Invite friends");
        Snap(mia, "referral").Tap("Copy code");
        Snap(mia, "code-copied").Confirm("OK").Tap("How it works");
        Snap(mia, "referral-info");

        using var parent = Device.SignedIn("Maximilian Alexander", parent: true, gender: EGenderType.Male).Tap("My page");
        Snap(parent, "long-name").Tap("Profile");
        Snap(parent, "parent-profile").Tap("Relationship");
        Snap(parent, "relationship");

        // The two pictures beside the version are the log buttons, which answer on the fifth tap.
        using var leo = Device.SignedIn("Leo", gender: EGenderType.Male).Tap("My page").Tap("Settings");
        Snap(TapFiveTimes(leo, "Copy logs"), "logs-copied").Confirm("OK");
        Snap(TapFiveTimes(leo, "Share logs"), "logs-share").Tap("Close");
        Snap(leo, "logs-shared");
    }

    /// <summary>
    /// Returns the device so that the call fits inside Snap.
    /// </summary>
    static Device TapFiveTimes(Device device, string button)
    {
        for (var tap = 0; tap < 5; tap++)
            device.Tap(button);
        return device;
    }
}
