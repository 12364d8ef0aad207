/*
 * Checks skeletal animation from its text format to the drawn pixels: queued playback, redrawing
 * what changed, and errors in bad lines. Each test parses the skeleton in Flag; those that play it
 * put it in a view, move time on with Run or Step, then read the pose through Measure or the
 * picture through the renderer.
 */
using SkiaSharp;

namespace Nubo.Engine.Tests;

public class SkeletonTests : EngineTest
{
    /// <summary>
    /// The box hangs on cloth, a child of pole, so moving pole carries it along. Slide takes pole
    /// from 0 to 50 in one second, while Drop down has no key for pole. The error test relies on
    /// this text having 13 lines.
    /// </summary>
    const string Flag = """
        bounds 0 0 108 192
        bone pole - 0 0
        bone cloth pole 0 0
        slot Cloth cloth
        in Cloth
          box #FFF 0 0 10 10 0
        skin Wide
          in Cloth
            box #FFF 0 0 40 10 0
        animation 1 Slide
          key pole x 0 50
        animation 1 Drop down
          key cloth y 0:0 0.5:80
        """;

    [Fact]
    public void Queued_animations_play_in_turn_and_report_each_completion()
    {
        var view = ShowFlag();
        var state = view.AnimationState!;
        state.Complete += entry => Events.Add(entry.Animation.Name[..4]);
        state.SetAnimation("Slide", loop: false);
        state.AddAnimation("Drop down", loop: true);

        Run(0.5);
        Assert.Equal(25, view.Skeleton!.Measure().Left, tolerance: 3);
        // Play time is 0.5 s plus 1.5 s at double speed, 3.5 s in all: Slide ends at 1, and the
        // looping Drop down completes at 2 and 3.
        view.TimeScale = 2;
        Run(1.5);

        Assert.Equal("Slid Drop Drop", TakeEvents());
        Assert.Equal(0, view.Skeleton.Measure().Left);
    }

    [Fact]
    public void Views_that_one_completion_restarts_stay_in_step()
    {
        SkeletonView[] views = [ShowFlag(), ShowFlag()];
        void Play()
        {
            // The handler belongs to the entry this call returns, so every pass attaches it anew.
            // It restarts both views from inside the first one's completion.
            views[0].AnimationState!.SetAnimation("Slide", loop: false).Complete += _ => Play();
            views[1].AnimationState!.SetAnimation("Slide", loop: false);
        }

        Play();
        Run(3.5);

        Assert.Equal(views[0].Skeleton!.Measure(), views[1].Skeleton!.Measure());
    }

    [Fact]
    public void A_still_skeleton_is_not_redrawn_until_its_skin_or_colour_changes()
    {
        var view = ShowFlag();
        view.AnimationState!.SetAnimation("Slide", loop: false);
        Run(2);
        // After Slide the box covers 50 to 60, so 55 is white and 80 black. In the Wide skin it
        // reaches 90, which takes in 80.
        Assert.Equal(Color.White, PixelAt(55));
        Assert.Equal(Color.White, PixelAt(55));
        Assert.Equal(Color.Black, PixelAt(80));
        Step();
        Assert.False(Game.Renderer.IsDirty);

        view.Skeleton!.SetSkin("Wide");
        view.Skeleton.FindSlot("Cloth")!.Color = Color.Rgb(0xFF0000);

        Assert.True(Game.Renderer.IsDirty);
        Assert.Equal(Color.Rgb(0xFF0000), PixelAt(80));
    }

    [Fact]
    public void A_figure_moving_on_a_still_screen_redraws_its_own_corner_as_the_whole_picture_would_show_it()
    {
        var flag = new SkeletonView { Data = SkeletonReader.Read("flag", _ => Flag) };
        var view = new Node().Size(216, 384).At(Align.TopLeft, x: 40, y: -40).Add(flag);
        var label = new Node().Size(400, 100).At(Align.Bottom).Add(new Text { Value = "Hi, Mia" });
        Show(Ui.Box(Color.Rgb(0x6526E9), 48, new Shadow(Color.Black, 20, 8)).Size(600).Node, view.Node, label.Node);
        view.AnimationState!.SetAnimation("Slide", loop: true);
        Game.Renderer.ClearColor = Color.Black;
        var area = SKRect.Create(540, 960);
        // As the window keeps its pixels.
        using var kept = new SKBitmap(540, 960);
        using var pixels = kept.PeekPixels();
        Assert.Equal(SKRectI.Create(540, 960), Game.Renderer.DrawChanges(pixels, area));

        for (var frame = 0; frame < 20; frame++)
        {
            Step();
            var changed = Game.Renderer.DrawChanges(pixels, area);
            // The loop keeps the flag moving, so something must change each frame, but no more
            // than 51,840 of the 518,400 pixels.
            Assert.InRange(changed.Width * changed.Height, 1, 540 * 960 / 10);
        }

        using var whole = new SKBitmap(540, 960);
        using (var fresh = whole.PeekPixels())
            Game.Renderer.Draw(fresh, area);
        Assert.Equal(whole.Bytes, kept.Bytes);
    }

    [Theory]
    [InlineData("slot Hat head", "No bone \"head\"")]
    [InlineData("in Hat", "No slot \"Hat\"")]
    [InlineData("circle #FFF 1 2", "Not a shape")]
    [InlineData("use Star", "No shape \"Star\"")]
    public void A_bad_line_is_named_by_file_and_number(string line, string reason)
    {
        var error = Assert.Throws<FormatException>(() => SkeletonReader.Read("flag", _ => $"{Flag}\n{line}"));

        Assert.StartsWith($"flag, line 14: {reason}", error.Message);
    }

    SkeletonView ShowFlag()
    {
        var view = new Node().Add(new SkeletonView { Data = SkeletonReader.Read("flag", _ => Flag) });
        Show(view);
        return view;
    }

    Color PixelAt(int x)
    {
        // The bitmap is as large as the skeleton's bounds, so x counts in skeleton units, and row
        // 5 crosses the box, which is 10 high.
        using var bitmap = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(bitmap);
        Game.Renderer.ClearColor = Color.Black;
        Game.Renderer.Draw(canvas, SKRect.Create(108, 192));
        return Color.From(bitmap.GetPixel(x, 5));
    }
}
