/*
 * Checks the helpers for the scene tree: layout, lookup by path, bounds, timed sequences and
 * repetitions bound to a variable. The tests hang their nodes under Host, the component supplied
 * by LibraryTest, or use it as the owner of a Variable. Sequences are run to their end by Finish,
 * whose result is compared as a length, and Step moves the game on where a repetition has to run
 * by itself.
 */
namespace Nubo.App.Tests;

public class SceneHelperTests : LibraryTest
{
    [Fact]
    public void A_stretched_rectangle_is_resized_about_its_centre()
    {
        // In a parent 140 wide, insets of 5 and 15 put the centre at 65. A width of 100 then runs
        // from 15 to 115, which leaves 25 on the right; a height of 40 leaves 50 above and below.
        Host.Node.Size = new(140);
        var card = Host.Node.AddChild(new Node());
        card.SetLeft(5);
        card.SetRight(15);

        card.SetSizeDelta(new(100, 40));

        Assert.Equal((15, 25, 50, 50), (card.GetLeft(), card.GetRight(), card.GetTop(), card.GetBottom()));
        Assert.Equal(new Vector2(100, 40), card.Size);
    }

    [Theory]
    [InlineData(false, "Label < Panel < Host < ")]
    [InlineData(true, "Label (0) < Panel (1) < Host (0) < ")]
    public void A_node_is_found_again_by_its_path(bool includeIndex, string path)
    {
        // The label is inactive and sits in the second of two panels with the same name. A path
        // without indices must therefore search beyond the first Panel, while (1) picks the second
        // directly.
        var label = new Node("Label") { Active = false };
        Host.Node.AddChild(new Node("Panel"));
        Host.Node.AddChild(new Node("Panel", label));

        Assert.Equal(path, Utilities.RootNameGo(label, includeIndex));
        Assert.Same(label, Utilities.FindGameobject(path, includeIndex));

        // An inactive node at the end of the path is found, but an inactive root makes the lookup
        // throw.
        Host.Node.Active = false;
        Assert.Throws<InvalidOperationException>(() => Utilities.FindGameobject(path, includeIndex));
    }

    [Fact]
    public void The_bounds_stop_at_a_child_without_an_image()
    {
        // Parent and child lie side by side, 100 wide each, hence 200 by 100. Gap has no image, so
        // the search does not go through it to the distant grandchild, which would widen the
        // result.
        var (parent, child, grandchild) = (Square(0), Square(100), Square(500));
        Host.Node.AddChild(parent).Node.AddChild(child);
        parent.Node.AddChild(new Node("Gap", grandchild));
        // Starting with the extremes reversed lets the first image replace all four values.
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        SpriteRendererExt.GetActiveBounds(parent, ref minX, ref minY, ref maxX, ref maxY, includeChildren: true);

        Assert.Equal((200, 100), (maxX - minX, maxY - minY));

        static Image Square(float x)
        {
            var image = Ui.Box(Color.White);
            Utilities.ResetRectTransform(image.Node);
            image.Node.AnchoredPosition = new(x, 0);
            return image;
        }
    }

    [Fact]
    public void Sequences_end_when_their_work_is_done()
    {
        var node = Host.Node.AddChild(new Node("Star", new Node(), new Node(), new Node()));
        List<string> typed = [];

        Assert.Equal(40, Finish(Utilities.Twinkle_CRT(node, interval: 0.5f, times: 2)));
        // The angle only grows: from 0 to -90, which is 270, takes three steps of 90. The next
        // call depends on this one, since from 270 a single step completes the circle.
        Assert.Equal(3, Finish(Utilities.RotateToZ_CRT(node, to: -90, step: 90)));
        Assert.Equal(1, Finish(Utilities.RotateToZ_CRT(node, to: -360, step: 90)));
        Finish(Utilities.WriteText_CRT("abc", 0, typed.Add));
        Finish(Utilities.ArcWorldMove_CRT(node, new(0, 500), new(300, 200), speedScale: 3));
        Finish(Utilities.DestroyAllChilds_CRT(node));

        Assert.True(node.Active);
        Assert.Equal(["a", "ab", "abc"], typed);
        Assert.Equal(new Vector2(300, 200), node.WorldPosition);
        Assert.Empty(node.Children);
    }

    [Fact]
    public void Writes_to_a_variable_share_one_repetition_that_sees_the_latest_value()
    {
        var (calls, shown) = (0, 0);
        var stars = new Variable<int>(CountToward, Host);

        stars.Value = 50;
        stars.Value = 10;
        // Thirty steps leave room for a repetition that fails to stop. Ten calls show that it
        // moved by one per call towards the latest value, 10, and ended when CountToward returned
        // true.
        Step(30);

        Assert.Equal((10, 10), (shown, calls));

        bool CountToward(int value)
        {
            calls++;
            shown += Math.Sign(value - shown);
            return shown == value;
        }
    }
}
