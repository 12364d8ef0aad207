using SkiaSharp;

namespace Nubo.App.Tests;

public sealed class ParticleShowTests
{
    /// <summary>The window's frames are filled band by band on several cores, and a show's particles cross the bands' edges.</summary>
    [Fact]
    public void A_show_filled_band_by_band_looks_as_one_drawn_at_once()
    {
        // Particles that cross the bands' edges, turned, in every colour, and a picture that is more than plain shapes.
        Color[] colours = [Theme.Pink, Theme.Yellow, Theme.Purple, Theme.White];
        IEnumerable<Particle> Script()
        {
            for (var i = 0; i < 80; i++)
            {
                var sprite = Resources.Sprite(i % 3 == 0 ? "Common/Star" : "Common/ConfettiStrip");
                var (from, velocity) = (new Vector2(i * 37 % 700 - 350, i * 91 % 1200 - 600), new Vector2(i % 7 * 30 - 90, i % 5 * 40));
                yield return new(sprite, colours[i % 4], 40 + i % 5 * 20, from, velocity) { Spin = i * 13, Flutter = i % 4, Life = 2 };
            }
            yield return new(Resources.Sprite("Mascot/Waving"), Color.White, 200, Vector2.Zero, Vector2.Zero) { Life = 2 };
        }
        ParticleShow? show = null;
        using var device = Device.Showing(() => Kit.Scene(Stack().Add(show = new ParticleShow(Script)).Node));
        show!.Seconds = 0.6f;
        device.Frames(1);

        var area = SKRect.Create(540, 960);
        using var a = new SKBitmap(540, 960);
        using var b = new SKBitmap(540, 960);
        using (var banded = a.PeekPixels())
            device.Game.Renderer.Draw(banded, area);
        using (var atOnce = new SKCanvas(b))
            device.Game.Renderer.Draw(atOnce, area);
        var differences = (from y in Enumerable.Range(0, 960)
                           from x in Enumerable.Range(0, 540)
                           let p = a.GetPixel(x, y)
                           let q = b.GetPixel(x, y)
                           select new[] { p.Red - q.Red, p.Green - q.Green, p.Blue - q.Blue }.Max(Math.Abs)).ToList();
        // A particle that a band's edge cuts may have its outline smoothed by another method, some levels apart at a few pixels;
        // a particle left out or drawn twice differs at hundreds.
        Assert.InRange(differences.Count(difference => difference > 4), 0, 1500);
        Assert.InRange(differences.Count(difference => difference > 32), 0, 20);
        Assert.True(Enumerable.Range(0, 540).Any(x => a.GetPixel(x, 480) != a.GetPixel(0, 0)), "The show drew nothing across the middle.");
    }
}
