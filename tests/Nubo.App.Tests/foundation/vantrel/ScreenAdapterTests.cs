/*
 * Checks the components that adapt a node to the screen, the RectTransformData snapshot and the
 * Swipe gesture. The adapting components do their work when the game steps, so the tests add them,
 * step, and then read the node. The snapshot is applied by a direct call, and a swipe is played
 * through the pointer input with a step after the press and after the release.
 */
using System.Globalization;

namespace Nubo.App.Tests;

public class ScreenAdapterTests : LibraryTest
{
    /// <summary>
    /// The expected scales put the screen ratio above 1.77 and at most 1.78, as 16:9 is. Presets
    /// are tried in order, an unreadable ratio is passed over, and the default applies when none is
    /// left. Read the German way, "1.5" would be 15 and match at once.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.8", 2)]
    [InlineData("1.78", "1.8", 1)]
    [InlineData("nonsense", "1.77", 9)]
    public void The_first_preset_that_the_ratio_does_not_exceed_applies_in_any_culture(string first, string second, float scale)
    {
        using var german = new Game(Game.Current.Options with { Culture = new CultureInfo("de-DE") });
        static ForceTransfromByScreen.ForceTransformElement Preset(string ratio, float scale) =>
            new() { ratioSmallerThan = ratio, setScale = true, localScale = new(scale) };
        // Scale 0 belongs to no preset, so whatever scale is found later was set by the component.
        var node = Scenes.Add(new Node().With(
            new ForceTransfromByScreen { elements = [Preset(first, 1), Preset(second, 2)], defaultElements = Preset("", 9) })).Scaled(0);

        german.Step(0.05);

        Assert.Equal(scale, node.Scale.X);
        // The component removes itself once it has applied a preset.
        Assert.Empty(node.Components);
    }

    [Fact]
    public void A_flexible_value_follows_its_factor_once_and_a_faulty_one_is_reported()
    {
        var node = Host.Node.AddChild(new Node().Size(50));
        // The width of 100 is meant for a factor of 540; the result of 200 corresponds to a screen
        // 1080 wide. The node's own 50 plays no part.
        var width = new FlexibleTransform.Property
        {
            goRect = node,
            elementType = FlexibleTransform.ElementType.SizeDeltaWidth,
            originValue = 100,
            flexibleFactor = FlexibleTransform.FlexibleFactor.ScreenWidth,
            originFactorValue = 540,
        };
        // The second property has no element type. It is reported once in three steps and does not
        // keep the first from being applied.
        node.Add(new FlexibleTransform { editMode = false, properties = [width, new() { goRect = node }] });

        Step(3);

        Assert.Equal(200, node.Width);
        Assert.Single(Logged, "[FlexibleTransform-ReTransform] Please assign the Element Type!");
    }

    [Fact]
    public void Zero_axes_of_a_snapshot_can_leave_the_node_as_it_is()
    {
        var node = new Node().Size(30, 40).Scaled(3).Rotated(15);

        // A zero axis counts as not given: x stays 3 and y becomes 2. The size and rotation, unset
        // in the snapshot, are left alone too.
        new RectTransformData { scale = new(0, 2) }.ApplyToGoIfHasValue(node);

        Assert.Equal((new(3, 2), new(30, 40), 15), (node.Scale, node.Size, node.Rotation));
    }

    /// <summary>
    /// Travel is measured from (100, 100), with y growing upwards. Fifteen is too short and twenty
    /// is enough. At 25 both ways the sideways direction wins the tie.
    /// </summary>
    [Theory]
    [InlineData(130, 110, Direction.Right)]
    [InlineData(110, 115, Direction.None)]
    [InlineData(100, 60, Direction.Down)]
    [InlineData(100, 120, Direction.Up)]
    [InlineData(75, 125, Direction.Left)]
    public void A_swipe_goes_the_way_of_its_longer_travel(float x, float y, Direction expected)
    {
        var heard = Direction.None;
        Host.Node.Add(new Swipe { OnSwipe = direction => heard = direction });

        Game.Current.Input.PressPointer(new(100, 100));
        Step();
        Game.Current.Input.ReleasePointer(new(x, y));
        Step();

        Assert.Equal(expected, heard);
    }
}
