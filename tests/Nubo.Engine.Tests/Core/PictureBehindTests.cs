/*
 * Checks that the picture kept of what lies behind a backdrop saves drawing and still never shows
 * something stale. A Counted box stands in the scene and tells by its Draws whether the scene was
 * drawn again, while a fresh Capture of the same size tells how the frame should look. The first
 * test goes through a list of changes that build on one another, so their order matters; the
 * second moves a node from behind the backdrop to before it.
 */
using System.Numerics;
using SkiaSharp;

namespace Nubo.Engine.Tests;

/// <summary>What lies behind a backdrop is drawn from a picture kept of it, which must always show what drawing it all would.</summary>
public class PictureBehindTests : EngineTest
{
    /// <summary>
    /// A small figure with one animation, Slide, which the test plays to make something other than
    /// the counted box move behind the backdrop.
    /// </summary>
    const string Flag = """
        bounds 0 0 108 192
        bone pole - 0 0
        slot Cloth pole
        in Cloth
          box #FFF 0 0 60 40 0
        animation 1 Slide
          key pole x 0 50
        """;

    [Theory]
    [InlineData("a dim box over the screen")]
    [InlineData("an effects canvas that keeps the picture behind it")]
    public void The_scene_behind_a_backdrop_is_drawn_again_only_while_it_changes(string backdrop)
    {
        var (scene, front) = (new Counted("scene", Color.Rgb(0x6526E9)), new Counted("front", Color.Rgb(0xFFB100)));
        var figure = new SkeletonView { Data = SkeletonReader.Read("flag", _ => Flag) };
        var stillFigure = new Node("Figure").Size(216, 384).At(Align.Center).Add(figure);
        var effect = new Node("Effect", front.Node.Size(300).At(Align.Center, y: 200));
        // The text of the InlineData picks the kind of backdrop by its first words, so rewording
        // it there can switch the branch.
        if (backdrop.StartsWith("a dim", StringComparison.Ordinal))
        {
            // Added last, the dim box would cover the front box as well; moved to first it lies
            // between the scene and the front.
            effect.AddChild(Ui.Box(Color.Black.WithAlpha(0.5f)).Size(Screen.Width, Screen.Height).At(Align.TopLeft)).Node.MoveToFirst();
            Show(scene.Node.Size(600).At(Align.Center), stillFigure, effect);
        }
        else
        {
            Show(scene.Node.Size(600).At(Align.Center), stillFigure);
            // The higher SortOrder puts this canvas above the one from Show, so the scene and the
            // figure are what it has behind it.
            Scenes.Add(new Node("Effects", effect).With(new Canvas { ReferenceSize = Screen.Size, SortOrder = 1, KeepsPictureBehind = true }));
        }
        Game.Renderer.ClearColor = Color.White;

        // Read by Frame below, so that a step can switch on a change that goes on in every later
        // frame.
        var flicker = false;
        (string Step, Action Act, bool SceneDrawnEachFrame)[] steps =
        [
            ("nothing changed", () => { }, false),
            ("the front changed its colour", () => front.Color = Color.Rgb(0xFF4F9A), false),
            ("the front moved", () => front.Node.AnchoredPosition += new Vector2(30, 0), false),
            ("the scene changed its colour", () => scene.Color = Color.Rgb(0x22C55E), false),
            ("the scene changes in every frame", () => flicker = true, true),
            ("the scene stopped changing", () => flicker = false, false),
            ("a figure behind moves", () => figure.AnimationState!.SetAnimation("Slide", loop: true), true),
            ("the figure stopped", () => figure.Freeze = true, false),
            ("the effect went away", () => effect.Active = false, true),
        ];
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width / 2, Screen.Height / 2));
        var area = SKRect.Create(Screen.Width / 2, Screen.Height / 2);
        Frame();
        foreach (var (step, act, drawnEachFrame) in steps)
        {
            act();
            // The first frame after a change draws the picture behind again.
            Frame();
            // Counted from here, after the frame that may renew the picture and before the Capture
            // below, so that neither adds to the two frames measured.
            var before = scene.Draws;
            Frame();
            Frame();
            Assert.True(drawnEachFrame == (scene.Draws - before == 2), $"After '{step}' the scene was drawn {scene.Draws - before} times in 2 frames.");

            // Half the screen's width gives the size of the kept surface, so pixels can be
            // compared one to one.
            using var fresh = Game.Renderer.Capture(Screen.Width / 2);
            using var shown = kept.Snapshot();
            using var pixels = SKBitmap.FromImage(shown);
            // The query is lazy: Any and FirstOrDefault each scan up to the first differing pixel.
            // The message is built even when the check passes, and then names (0, 0).
            var differing = from y in Enumerable.Range(0, pixels.Height)
                            from x in Enumerable.Range(0, pixels.Width)
                            where pixels.GetPixel(x, y) != fresh.Bitmap.GetPixel(x, y)
                            select (x, y);
            Assert.True(!differing.Any(), $"After '{step}' the screen differs from a fresh drawing at {differing.FirstOrDefault()}.");
        }

        void Frame()
        {
            if (flicker)
                scene.Color = scene.Color == Color.Black ? Color.White : Color.Black;
            // The target keeps nothing from frame to frame, as when a window is uncovered.
            Game.Renderer.Invalidate();
            // Step calls back only when there is something to draw, so without Invalidate the
            // unchanged steps would draw nothing and prove nothing. The constant needs its class
            // name, as Frame alone means this local function here.
            Game.Step(EngineTest.Frame, () => Game.Renderer.Draw(kept.Canvas, area));
        }
    }

    [Fact]
    public void A_node_brought_before_the_backdrop_leaves_the_picture_behind()
    {
        var scene = new Counted("scene", Color.Rgb(0x6526E9));
        Show(scene.Node.Size(600).At(Align.Center), Ui.Box(Color.Black.WithAlpha(0.5f)).Size(Screen.Width, Screen.Height).At(Align.TopLeft));
        using var kept = SKSurface.Create(new SKImageInfo(Screen.Width / 2, Screen.Height / 2));
        var area = SKRect.Create(Screen.Width / 2, Screen.Height / 2);
        // Drawn twice without a change, so that a picture with the box in the middle can be kept
        // before the box leaves it.
        Game.Renderer.Draw(kept.Canvas, area);
        Game.Renderer.Draw(kept.Canvas, area);

        scene.Node.MoveToLast();
        // The box is 600 high, so 700 up takes it clear of the middle, where the old picture would
        // still show it.
        scene.Node.AnchoredPosition += new Vector2(0, 700);
        Step();
        Game.Renderer.Draw(kept.Canvas, area);

        using var fresh = Game.Renderer.Capture(Screen.Width / 2);
        using var shown = kept.Snapshot();
        using var pixels = SKBitmap.FromImage(shown);
        Assert.Equal(fresh.Bitmap.GetPixel(Screen.Width / 4, Screen.Height / 4), pixels.GetPixel(Screen.Width / 4, Screen.Height / 4));
    }

    /// <summary>A box that counts how often it is drawn.</summary>
    sealed class Counted : Graphic
    {
        /// <summary>
        /// Puts itself on a node of its own, so a test can size and place that node at once.
        /// </summary>
        public Counted(string name, Color color)
        {
            Color = color;
            new Node(name).Add(this);
        }

        /// <summary>
        /// Goes up with each call of Draw, whatever asked for it, so compare two readings and not
        /// the total.
        /// </summary>
        public int Draws { get; private set; }

        public override void Draw(in DrawContext context)
        {
            Draws++;
            context.Canvas.DrawRect(context.Bounds, context.Paint(Color));
        }
    }
}
