/*
 * Drives EffectController on a simulated device, through the star card it shows after a job and
 * the firecracker it starts directly. The card has to be confirmed with "Yay!" before the
 * firecracker or the new counter value is looked for, and payment is read from the server's count,
 * not from the screen.
 */
namespace Nubo.App.Tests;

public sealed class EffectTests
{
    static EffectController Effects => EffectController.Instance;

    /// <summary>
    /// Starting from 10 stars, a reward of 250 gives 260; with notSaveStar the card and the
    /// firecracker still come, but the count stays 10.
    /// </summary>
    [Theory]
    [InlineData(false, 260)]
    [InlineData(true, 10)]
    public void The_star_card_pays_and_is_followed_by_a_firecracker(bool notSaveStar, int expected)
    {
        using var mia = Device.SignedIn("Mia", stars: 10, scene: Device.EmptyScene);
        // A screen without the counter bar is passed over.
        Assert.Null(mia.Read(() => Scenes.Find<DynamicTextBarControl>(includeHidden: true)));

        mia.Do(() => Effects.GiveStarAfterFinishingJob(250, notSaveStar)).WaitFor("250").Tap("Yay!");
        Assert.True(mia.Sees("Firecracker"));
        Assert.Equal(expected, mia.StarsOnServer);

        mia.WaitUntilGone("Firecracker");
        Assert.Contains("Star_1", mia.Sounds);
    }

    [Fact]
    public void A_firecracker_ends_once_even_when_it_is_hidden_or_cut_short()
    {
        using var device = Device.Showing(() => Kit.Scene());
        var ends = 0;

        // EndAllEffect cuts the effect short after half a second; the three seconds after it would
        // expose a second call from the effect's regular end.
        device.Do(() => Fire(() => ends++)).Wait(0.5).Do(Effects.EndAllEffect).Wait(3);
        Assert.Equal(1, ends);

        // The firecracker that replaces a running one has no callback, so the count may rise only
        // by the interrupted one, from 1 to 2. The last start shows that an old callback is not
        // kept.
        device.Do(() => Fire(() => ends++)).Wait(0.5).Do(() => Fire(null)).Wait(3).Do(() => Fire(null)).Wait(3);
        Assert.Equal(2, ends);

        static void Fire(Action? onEnd) => Effects.StartEffect(EffectController.EEfectType.Firecracker, null, onEnd, 0);
    }

    [Fact]
    public void The_home_counter_shows_the_stars_once_they_are_paid()
    {
        using var mia = Device.SignedIn("Mia", stars: 10, scene: Constants.LANEK_LOBBY_SCENE);

        mia.Do(() => Effects.GiveStarAfterFinishingJob(250)).Tap("Yay!").WaitFor("260");
    }

    [Fact]
    public void A_scene_switch_puts_the_star_card_away()
    {
        using var device = Device.Showing(() => Kit.Scene());

        device.Do(() => Effects.GiveStarAfterFinishingJob(5)).Do(() => SceneController.Instance.ChangeScene("Test")).Wait(3);

        Assert.Empty(device.Texts);
        Assert.Empty(device.Sounds);
    }
}
