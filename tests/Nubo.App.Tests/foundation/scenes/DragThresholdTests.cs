namespace Nubo.App.Tests;

public sealed class DragThresholdTests
{
    // A hand that moves a little while it presses still presses; a longer move scrolls the list instead, on any display.
    [Theory]
    [InlineData(96, 0.5, true)]
    [InlineData(96, 0.9, false)]
    [InlineData(192, 0.5, true)]
    [InlineData(192, 0.9, false)]
    public void A_press_becomes_a_drag_after_the_same_distance_on_the_glass(float dpi, float centimetres, bool presses)
    {
        var pressed = new List<string>();
        var rows = Enumerable.Range(1, 12).Select(row => (Node?)Kit.PrimaryButton($"Row {row}", () => pressed.Add($"Row {row}")).Node.Height(300));
        using var device = Device.Showing(() => Kit.Scene(Kit.ScrollBody(rows)));

        device.Do(() => device.Game.ScreenDpi = dpi).Frames(2).Drag("Row 2", up: centimetres / 2.54f * dpi).Wait(1);

        Assert.Equal(presses ? ["Row 2"] : [], pressed);
    }
}
