/*
 * Checks a running game from outside: that two games keep their state apart, when a frame is
 * drawn, what of a scene is painted and how it looks. Tests put nodes on screen with Show, which
 * already steps the game once, then either step on with a drawing callback or take a
 * Screen.Capture. What was painted is learnt from sprites whose callback adds their name to a
 * list, or from captured pixels, whose y counts up from the bottom of the screen.
 */
using SkiaSharp;

namespace Nubo.Engine.Tests;

public class GameTests : EngineTest
{
    static readonly PerGame<int> Counter = new();

    [Fact]
    public void Two_games_stepped_in_turn_share_nothing()
    {
        // A new game becomes the current one, so the node kept next belongs to it: in the end it
        // has 1 kept root and Game has 0.
        using var other = NewGame(Path.Combine(Folder, "other"));
        Scenes.Keep(new Node("only here"));

        foreach (var (game, amount) in new[] { (Game, 1), (other, 10), (Game, 1), (other, 10) })
        {
            // Posted work runs within that game's Step, where Counter and Prefs mean those of the
            // game being stepped: 1 + 1 = 2 for one, 10 + 10 = 20 for the other.
            game.Post(() => Prefs.SetInt("count", Counter.Value += amount));
            game.Step(Frame);
        }

        Assert.Equal((20, 20, 1), (Counter.Value, Prefs.GetInt("count"), Scenes.KeptRoots.Count));
        Game.MakeCurrent();
        Assert.Equal((2, 2, 0), (Counter.Value, Prefs.GetInt("count"), Scenes.KeptRoots.Count));
    }

    [Fact]
    public void A_frame_is_drawn_only_when_something_visible_changed()
    {
        var (box, hidden) = (Ui.Box(Color.Black).Size(100), Ui.Box(Color.Black).Hidden());
        Show(Ui.Scroll(Ui.Column(box)), hidden);
        hidden.Node.RotateTo(360, 1).Looped();
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));

        // Ten steps draw once for the newly shown scene and the next ten not at all, although the
        // hidden box goes on turning.
        Assert.Equal([1, 0], [FramesDrawn(), FramesDrawn()]);
        box.Color = Color.White;
        Assert.Equal(1, FramesDrawn());

        int FramesDrawn()
        {
            var drawn = 0;
            for (var i = 0; i < 10; i++)
            {
                Game.Step(Frame, () =>
                {
                    Game.Renderer.Draw(surface.Canvas, SKRect.Create(54, 96));
                    drawn++;
                });
            }
            return drawn;
        }
    }

    [Fact]
    public void Pages_beside_the_screen_are_not_painted()
    {
        var painted = new List<string>();
        Show(Page("left", -Screen.Width), Page("shown", 0), Page("right", Screen.Width));

        using var shot = Screen.Capture();

        Assert.Equal(["shown"], painted);

        Image Page(string name, float x) =>
            Ui.Picture(new Sprite(name, Screen.Size, _ => painted.Add(name))).Size(Screen.Width, Screen.Height).At(Align.TopLeft, x: x);
    }

    [Fact]
    public void A_capture_shows_tints_fills_and_masks_the_right_way_up()
    {
        var (red, blue) = (Color.Rgb(0xFF0000), Color.Rgb(0x0000FF));
        var half = Ui.Picture(Sprite.FromPath("square", "M0 0H10V10H0Z", new(10))).Size(400).At(Align.TopLeft);
        (half.Color, half.Fill, half.FillAmount) = (red, FillMethod.Radial, 0.5f);
        Show(half, Ui.Stack(Ui.Box(blue).Size(900)).Size(200).At(Align.BottomLeft).Clipped());

        using var shot = Screen.Capture();
        using var again = Texture.Decode(shot.EncodePng())!;

        // Half a radial fill leaves the right half of the 400 pixel square, so at the top x 300 is
        // red and x 100 shows the white background. The clipped stack cuts its 900 pixel box down
        // to 200, so at the bottom x 100 is blue and x 300 white.
        Assert.Equal([red, Color.White, blue, Color.White], [again[300, 1720], again[100, 1720], again[100, 100], again[300, 100]]);
        // JPEG loses exact colours, so just the width is compared.
        Assert.Equal(1080, Texture.Decode(shot.EncodeJpg())?.Width);
    }

    [Fact]
    public void A_white_shape_that_turns_is_filled_in_its_tint_where_its_picture_would_be()
    {
        const string square = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
              <g transform="translate(20 20)"><rect x="-10" y="-10" width="20" height="20" fill="#fff"/></g>
            </svg>
            """;
        var (red, blue) = (Color.Rgb(0xFF0000), Color.Rgb(0x0000FF));
        var white = Ui.Picture(Sprite.FromSvg("white", square)).Size(400).At(Align.TopLeft, 100, -100);
        var coloured = Ui.Picture(Sprite.FromSvg("blue", square.Replace("#fff", "#00f"))).Size(400).At(Align.TopLeft, 600, -100);
        white.Color = red;
        white.Node.Rotation = coloured.Node.Rotation = 45;
        Show(white, coloured);

        using var shot = Screen.Capture();

        // The filled diamond covers what the sampled one covers, 500 pixels to its left.
        var grid = from x in Enumerable.Range(0, 25)
                   from y in Enumerable.Range(0, 25)
                   select (X: 560 + x * 20, Y: Screen.Height - 560 + y * 20);
        Assert.All(grid, point => Assert.Equal(shot[point.X, point.Y] == blue, shot[point.X - 500, point.Y] == red));
        // Without a blue point in the grid, the comparison above would hold for two empty pictures
        // as well.
        Assert.Contains(grid, point => shot[point.X, point.Y] == blue);
    }

    /// <summary>
    /// At alpha 1 the page hides what lies behind it; at 0.5 both pictures are painted, from back
    /// to front.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { "front" })]
    [InlineData(0.5f, new[] { "behind", "front" })]
    public void What_a_full_screen_page_hides_is_not_drawn(float pageAlpha, string[] drawn)
    {
        var painted = new List<string>();
        var page = Ui.Box(Color.Rgb(0x7C3EFF)).Size(Screen.Width, Screen.Height).At(Align.TopLeft);
        page.Node.Alpha = pageAlpha;
        Show(Picture("behind"), page.Holding(Picture("front")));

        using var shot = Screen.Capture();

        Assert.Equal(drawn, painted);

        Image Picture(string name) => Ui.Picture(new Sprite(name, new(100), _ => painted.Add(name))).Size(100).At(Align.Center);
    }
}
