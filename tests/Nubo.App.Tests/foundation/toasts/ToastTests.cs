namespace Nubo.App.Tests;

public sealed class ToastTests
{
    [Fact]
    public void Two_rewards_in_one_frame_show_in_turn_and_both_apply()
    {
        using var mia = Device.SignedIn("Mia", stars: 10, scene: Device.EmptyScene);

        mia.Do(() => ToastManager.Show("First", 5, 0, 7)).Do(() => ToastManager.Show("Second", 0, 3, 0)).Wait(2.9);
        Assert.Equal(["First", "+ 5 Score + 7"], mia.Texts);
        Assert.Equal(15, mia.Wait(0.2).StarsOnServer);

        Assert.Equal(12, mia.Wait(0.2).StarsOnServer);
        Assert.Equal(["Second", "- 3"], mia.Wait(0.3).Texts);
        Assert.Equal(7, mia.Data.TotalScore);
    }

    [Fact]
    public void Level_up_waits_for_the_toast_that_caused_it()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);

        mia.Do(() => ToastManager.Show("Great work", 0, 0, 500)).Wait(1);

        Assert.Equal(["Great work", "Score + 500"], mia.Texts);
        mia.WaitFor(ScoreSystem.Get("Level up").msgContent);
    }

    [Fact]
    public void Rewards_still_waiting_at_log_out_are_dropped()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);

        mia.Do(() => ToastManager.Show("First", 1, 0, 0)).Do(() => ToastManager.Show("Second", 1, 0, 0)).Settle().Do(NuboGeneral.LogOut);

        Assert.Empty(mia.Wait(4).Texts);
    }

    [Fact]
    public void A_queued_toast_keeps_its_tap_action_across_scenes_and_a_reward_needs_an_amount()
    {
        using var device = Device.Showing(() => Kit.Scene());
        var taps = 0;
        Assert.Throws<ArgumentException>(() => ToastManager.Show("Nothing", 0, 0, 0));

        device.Do(() => ToastManager.Show("First")).Do(() => ToastManager.Show("Second", () => taps++));
        device.Open("Test").Tap("First").Tap("Second").WaitUntilGone("Second", seconds: 0.5);

        Assert.Equal(1, taps);
    }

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
