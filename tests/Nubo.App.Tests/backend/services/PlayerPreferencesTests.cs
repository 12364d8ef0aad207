/*
 * Checks that the lobby tutorial is remembered per player, with a guest as a player of their own,
 * although everyone shares one computer. Tests sign children in and out on a single device, read
 * the tutorial where it is due and check that it stays away afterwards.
 */
namespace Nubo.App.Tests;

public sealed class PlayerPreferencesTests
{
    const string Tutorial = "Play your day";

    /// <summary>
    /// Fails if the tutorial does not appear, so a call also proves that this player had not read
    /// it yet.
    /// </summary>
    static Device ReadTutorial(Device device) => device.WaitFor(Tutorial).Tap("Next").Tap("Next").Tap("Got it!").Settle();

    [Fact]
    public void Two_children_on_one_computer_and_a_guest_each_read_the_tutorial_once()
    {
        using var device = Device.Fresh();
        var (mia, leo) = (new TestAccount(device.Household, "Mia"), new TestAccount(device.Household, "Leo"));

        ReadTutorial(device.SignIn(mia).Tap("Let’s go!"));
        ReadTutorial(device.SignIn(leo));
        Assert.False(device.SignIn(mia).Sees(Tutorial));

        device.Tap("My page").Tap("Settings").Tap("Log out").WaitForScene(Constants.LANEK_LOGIN_SCENE).Tap("Not now");
        // The restart shows that the guest's mark outlasts the running app.
        ReadTutorial(device).Restart(Constants.LANEK_LOBBY_SCENE).Settle();
        Assert.False(device.Sees(Tutorial));
        Assert.False(device.SignIn(leo).Sees(Tutorial));
    }

    [Fact]
    public void What_the_computer_kept_for_everyone_stays_with_the_child_who_was_signed_in()
    {
        using var device = Device.Fresh();
        ReadTutorial(device.SignIn(new TestAccount(device.Household, "Mia")).Tap("Let’s go!"));
        // Puts the mark under a key that names no player and forgets its owner. The restart
        // happens with Mia signed in, so the mark must become hers, and Leo still gets the
        // tutorial.
        device.Do(() =>
        {
            Prefs.Rename(LobbyTutorial.DoneKey, "LobbyTutorial");
            Prefs.Delete("PlayerPreferencesFormerOwner");
        });

        Assert.False(device.Restart().WaitFor("Hi, Mia").Settle().Sees(Tutorial));
        device.SignIn(new TestAccount(device.Household, "Leo")).WaitFor(Tutorial);
    }
}
