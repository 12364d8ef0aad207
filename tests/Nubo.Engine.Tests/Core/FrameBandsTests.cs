using SkiaSharp;

namespace Nubo.Engine.Tests;

/// <summary>A window's frames are filled band by band on several cores, from one recording of the frame.</summary>
public class FrameBandsTests : EngineTest
{
    [Fact]
    public void A_frame_filled_band_by_band_looks_as_one_drawn_at_once()
    {
        // Each across the bands' edges: a turned picture sampled at another size, partly above the screen and clipped by a box
        // that cuts through it; a card's blurred shadow; big letters; and many small turned shapes.
        var picture = Ui.Picture(Pictures.Shaded).Size(1200, 1000).At(Align.Top, y: 200);
        picture.Node.Rotation = 20;
        var confetti = Enumerable.Range(0, 60).Select(i =>
        {
            var piece = Ui.Box(Color.Rgb(i % 2 == 0 ? 0xFF5A8C : 0xFFB100), 6).Size(30 + i % 4 * 10, 14)
                .At(Align.TopLeft, 40 + i % 10 * 100, 1100 + i / 10 * 130);
            piece.Node.Rotation = i * 23;
            return piece.Node;
        });
        Show([
            Ui.Box(Color.Rgb(0x6526E9)).Size(Screen.Width, Screen.Height).At(Align.TopLeft).Node,
            Ui.Stack(picture).Size(900, 1100).At(Align.TopLeft, 60).Clipped(),
            Ui.Box(Color.White, 48, new Shadow(Color.Black.WithAlpha(0.5f), 24, 10)).Size(700, 420).At(Align.Center, y: -60).Node,
            new Node().Size(900, 200).At(Align.Center, y: -60).Add(new Text { Value = "Band by band", FontSize = 120 }),
            .. confetti]);

        using var banded = new SKBitmap(Screen.Width, Screen.Height);
        using var atOnce = new SKBitmap(Screen.Width, Screen.Height);
        Game.Renderer.DrawInto(banded);
        using (var canvas = new SKCanvas(atOnce))
            Game.Renderer.Draw(canvas, Pictures.Area);

        // Where a band's edge cuts a turned edge, its smoothing may come out a few levels apart.
        Assert.Equal(0, Pictures.Differing(banded, atOnce, levels: 24));
        Assert.InRange(Pictures.Differing(banded, atOnce), 0, 2000);
    }
}
