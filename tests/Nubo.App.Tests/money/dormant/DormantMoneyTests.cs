/*
 * Drives three Dormant scenes through a signed-in device: popups that open and close, a picker
 * whose items are replaced, and a button that pops the money scene's top view.
 */
namespace Nubo.App.Tests;

public sealed class DormantMoneyTests
{
    [Fact]
    public void The_spare_popups_open_and_close()
    {
        using var mia = Device.SignedIn("Mia", scene: "Dormant.MoneyPopups");

        mia.Tap("Awesome notice").WaitFor("Awesome!").WaitUntilGone("Awesome!");
        mia.Tap("Confirmation").WaitFor("All set!").Tap("Great").WaitUntilGone("All set!");
    }

    [Fact]
    public void The_trial_picker_swaps_its_items()
    {
        using var mia = Device.SignedIn("Mia", scene: "Dormant.PickerTest");

        Assert.Equal("abc", Items(mia));
        // The first item goes and "d" joins at the end: abc becomes bcd.
        Assert.Equal("bcd", Items(mia.Tap("Replace first").Pick("Trial", "d")));
        Assert.Equal("xyz", Items(mia.Tap("Replace all").Pick("Trial", "x")));

        // Joins the names in child order, so the comparison covers the order too.
        static string Items(Device device) => string.Concat(device.Get<PickerWheel>().Content.Children.Select(item => item.Name));
    }

    [Fact]
    public void The_trial_button_closes_the_view_on_top()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene).AtHomeWithMoney().Open("Dormant.ViewStackTest").Settle();
        var views = mia.Get<MoneyScene.ViewManager>();

        // Assert.Same checks for the very view object held by the manager.
        Assert.Same(views.mSettingsView, mia.Tap("Settings").Read(views.PeekView));
        Assert.Same(views.mBalanceView, mia.Tap("Pop view").Read(views.PeekView));
    }
}
