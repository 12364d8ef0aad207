/*
 * Drives a picker wheel of thirty 100-high items with taps, wheel notches, drags and flings, and
 * checks after each that it comes to rest with the expected item centred.
 */
namespace Nubo.Engine.Tests;

public class PickerWheelTests : WidgetTest
{
    readonly PickerWheel wheel;

    public PickerWheelTests()
    {
        wheel = new Node().Size(200, 500).Add(new PickerWheel { ItemHeight = 100 });
        wheel.ScrollTo(10);
        wheel.Content.Holding(new Node("Template").Hidden()).Holding(Enumerable.Range(0, 30).Select(i => new Node($"{i}").OnClick(null)));
        Show(wheel);
    }

    void AssertRestsOn(int index)
    {
        Run(1);
        Assert.Equal($"{index}", wheel.SelectedItem!.Name);
        Assert.Equal(wheel.Node.WorldRect.Center.Y, wheel.SelectedItem.WorldRect.Center.Y, tolerance: 0.01);
    }

    [Fact]
    public void A_tap_or_a_notch_of_the_mouse_wheel_centres_an_item()
    {
        AssertRestsOn(10);

        Tap(wheel.Items[12]);
        AssertRestsOn(12);

        Game.Input.TurnWheel(new(0, 1));
        Game.Input.TurnWheel(new(0, 0.5f));
        Game.Input.TurnWheel(new(0, 0.5f));
        AssertRestsOn(10);
    }

    /// <summary>
    /// The wheel starts on item 10, so 240 is 2.4 items: 12.4 settles on 12, and -260 gives 7.4 and
    /// settles on 7. With no rest the same 240 flings on to 15, and -900 ends at the first item.
    /// </summary>
    [Theory]
    [InlineData(240, 0.5, 12)]
    [InlineData(-260, 0.5, 7)]
    [InlineData(240, 0, 15)]
    [InlineData(-900, 0, 0)]
    public void A_drag_settles_on_the_nearest_item_and_a_fling_carries_on(float up, double rest, int index)
    {
        var start = wheel.Node.WorldRect.Center;

        Drag(start, start with { Y = start.Y + up }, release: rest == 0);
        Run(rest);
        Game.Input.ReleasePointer(Game.Input.PointerPosition);

        AssertRestsOn(index);
    }
}
