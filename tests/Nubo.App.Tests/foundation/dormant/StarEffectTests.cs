/*
 * Plays the star effect scene through: "+ 25" comes and goes, a ParticleShow follows and is gone
 * three seconds later, and the server's star count stays 0.
 */
namespace Nubo.App.Tests;

public sealed class StarEffectTests
{
    [Fact]
    public void The_stars_are_followed_by_a_firework_and_nothing_is_paid()
    {
        using var mia = Device.SignedIn("Mia", scene: "Dormant.StarEffect");

        mia.Tap("Show me").WaitFor("+ 25").WaitUntilGone("+ 25").Get<ParticleShow>();

        Assert.Null(mia.Wait(3).Read(() => Scenes.Find<ParticleShow>()));
        Assert.Equal(0, mia.StarsOnServer);
    }
}
