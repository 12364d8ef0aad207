/*
 * Checks that the footer and SceneController turn a run of taps into one scene load. Handlers
 * added to Scenes.Loaded record the loads, and taps are aimed at stored positions, because an
 * entry may no longer be there to be found once a switch has begun. The last test calls
 * SceneController directly, without a footer.
 */
namespace Nubo.App.Tests;

public sealed class FooterTests
{
    [Fact]
    public void A_double_tap_switches_once_and_the_own_entry_does_nothing()
    {
        // The footer stands in its Money state, so the tap on "Money" below hits its own entry and
        // must load nothing.
        using var device = Device.Showing(() => Kit.Scene(FooterLayout.Build(FooterGroupControl.EFooterState.Money)));
        var loads = new List<string>();
        foreach (var scene in new[] { Constants.LANEK_LOBBY_SCENE, Constants.LANEK_MONEY_SCENE })
            Scenes.Register(scene, () => Kit.Scene(FooterLayout.Build(FooterGroupControl.EFooterState.Home)));
        Scenes.Loaded.Add(() => loads.Add(Scenes.ActiveName));

        // Three presses follow at this point: a press and release with no frame stepped between
        // them by the test, then two taps. Together they may add one load.
        var home = device.Tap("Money").Find("Home").WorldRect.Center;
        device.Game.Input.PressPointer(home);
        device.Game.Input.ReleasePointer(home);
        device.TapAt(home).TapAt(home).Settle();

        Assert.Equal([Constants.LANEK_LOBBY_SCENE], loads);
    }

    [Fact]
    public void It_leads_through_the_four_scenes_and_the_task_cards_survive_the_trip()
    {
        using var mia = Device.SignedIn("Mia").WithMorningRoutine("Brush my teeth").WithTimeTutorialsRead();
        mia.AtHomeWithMoney().Do(() => Prefs.SetInt(PlayerPreferences.Key("ShopTutorial"), 1));

        mia.Tap("Time").WaitFor("Brush my teeth").Tap("Shop").WaitForScene(Constants.LANEK_SHOP_SCENE);
        mia.Tap("Home").WaitForScene(Constants.LANEK_LOBBY_SCENE).Tap("Time").WaitFor("Brush my teeth");

        // Here the switch waits for the cards, which leaves a second tap more time to get in.
        var loads = 0;
        // Counting starts only here, so the loads of the round trip above are left out.
        Scenes.Loaded.Add(() => loads++);
        var money = mia.Settle().Wait(1).Find("Money").WorldRect.Center;
        mia.TapAt(money).TapAt(money).WaitForScene(Constants.LANEK_MONEY_SCENE).Wait(1);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_first_of_two_switches_wins_and_a_reloaded_scene_is_fitted_to_a_tablet()
    {
        using var device = Device.Showing(() => Kit.Scene());
        Scenes.Register("Other", () => Kit.Scene());
        World.Instance.BIsTablet = true;

        // Both requests are made before the device settles, so the second meets a switch that is
        // still pending and is dropped.
        SceneController.Instance.ChangeScene("Test");
        SceneController.Instance.ChangeScene("Other");

        Assert.Equal("Test", device.Settle().SceneName);
        Assert.Equal(1, Scenes.SceneRoots[0].Get<Canvas>().MatchHeight);
    }
}
