/*
 * Shows toasts, rewards and hints through ToastManager and checks which texts are on screen at a
 * given time. Toasts wait in a queue and take turns, while the reward that a toast carries is paid
 * as soon as Show is called. The last test turns to the quit bar, which SingletonFunctionManager
 * shows on the back key.
 */
namespace Nubo.App.Tests;

public sealed class ToastTests
{
    [Fact]
    public void Two_rewards_in_one_frame_are_paid_at_once_and_shown_in_turn()
    {
        using var mia = Device.SignedIn("Mia", stars: 10, scene: Device.EmptyScene);

        // Both rewards count while only the first is on screen: 10 + 5 - 3 = 12 stars, and a score
        // of 7.
        mia.Do(() => ToastManager.Show("First", 5, 0, 7)).Do(() => ToastManager.Show("Second", 0, 3, 0)).Wait(2.9);
        Assert.Equal(["First", "+ 5 Score + 7"], mia.Texts);
        Assert.Equal((12, 7), (mia.StarsOnServer, mia.Data.TotalScore));

        Assert.Equal(["Second", "- 3"], mia.Wait(0.5).Texts);
        // The second toast's turn must not pay again, so the totals stay as they were.
        Assert.Equal((12, 7), (mia.StarsOnServer, mia.Data.TotalScore));
    }

    [Fact]
    public void Level_up_waits_for_the_toast_that_caused_it()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);

        // The 500 points bring a level up, but after one second only the toast that brought them
        // may be visible.
        mia.Do(() => ToastManager.Show("Great work", 0, 0, 500)).Wait(1);

        Assert.Equal(["Great work", "Score + 500"], mia.Texts);
        mia.WaitFor(ScoreSystem.Get("Level up").msgContent);
    }

    [Fact]
    public void Toasts_still_waiting_at_log_out_are_not_shown()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);

        // The first toast is still up and the second in the queue when the log-out comes. Four
        // seconds would be enough for the second to have its turn.
        mia.Do(() => ToastManager.Show("First", 1, 0, 0)).Do(() => ToastManager.Show("Second", 1, 0, 0)).Settle().Do(NuboGeneral.LogOut);

        Assert.Empty(mia.Wait(4).Texts);
    }

    [Fact]
    public void A_queued_toast_keeps_its_tap_action_across_scenes_and_a_reward_needs_an_amount()
    {
        using var device = Device.Showing(() => Kit.Scene());
        var taps = 0;
        // A reward whose three amounts are all zero is refused with an exception.
        Assert.Throws<ArgumentException>(() => ToastManager.Show("Nothing", 0, 0, 0));

        device.Do(() => ToastManager.Show("First")).Do(() => ToastManager.Show("Second", () => taps++));
        // The tap on the first toast makes room for the second. Half a second is less than a toast
        // stays by itself, so it is the tap that closes the second one and runs its action.
        device.Open("Test").Tap("First").Tap("Second").WaitUntilGone("Second", seconds: 0.5);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_hint_waits_for_the_toast_on_screen_and_comes_once_however_often_it_is_asked()
    {
        using var device = Device.Showing(() => Kit.Scene());

        // The hint is asked for twice while it waits and once more while it shows, and still has a
        // single turn.
        device.Do(() => ToastManager.Show("A task is coming")).Do(() => ToastManager.ShowHint("Not yet")).Wait(1);
        Assert.False(device.Do(() => ToastManager.ShowHint("Not yet")).Sees("Not yet"));

        device.WaitFor("Not yet").Do(() => ToastManager.ShowHint("Not yet")).WaitUntilGone("Not yet");
        Assert.False(device.Wait(4).Sees("Not yet"));
    }

    /// <summary>
    /// One second after the bar appears the press quits; after two the bar is gone, and the press
    /// does not quit.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_second_back_press_quits_only_while_the_bar_shows(double secondsApart, bool quits)
    {
        using var device = Device.Showing(() => Kit.Scene());
        var keys = SingletonFunctionManager.Instance;
        keys.SetToastMessage("Once more");
        keys.BackButtonAction = () => keys.ActiveToastBar(true, true);

        device.Back().WaitFor("Once more").Wait(secondsApart).Back();

        Assert.Equal(quits, device.Game.QuitRequested);
    }
}
