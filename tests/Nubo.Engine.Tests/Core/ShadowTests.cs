using SkiaSharp;

namespace Nubo.Engine.Tests;

public class ShadowTests : EngineTest
{
    /// <summary>Under an opaque box the shadow is left out; what shows of it around the box must be all there.</summary>
    [Theory]
    [InlineData(500, 300, 36)]
    [InlineData(440, 440, Image.Round)]
    [InlineData(400, 120, Image.Round)]
    [InlineData(300, 200, 0)]
    [InlineData(30, 20, 8)]
    public void A_shadow_shows_the_same_around_an_opaque_box_as_around_a_see_through_one(float width, float height, float radius)
    {
        var shadow = new Shadow(Color.Rgb(0x38086B).WithAlpha(0.5f), 20, 6);
        var (opaque, clear) = (Color.Rgb(0xFFFFFF), Color.Rgb(0xFFFFFF).WithAlpha(0.999f));
        var box = Ui.Box(opaque, radius, shadow).Size(width, height).At(Align.Center);
        Show(box);
        Game.Renderer.ClearColor = Color.Rgb(0xF3EEFF);

        using var trimmed = Game.Renderer.Capture(Screen.Width);
        box.Color = clear;
        using var whole = Game.Renderer.Capture(Screen.Width);

        // Around the box, from a pixel off its edge to the end of the shadow.
        var rect = SKRect.Create((Screen.Width - width) / 2, (Screen.Height - height) / 2, width, height);
        var differing = from y in Enumerable.Range((int)rect.Top - 40, (int)rect.Height + 80)
                        from x in Enumerable.Range((int)rect.Left - 40, (int)rect.Width + 80)
                        where !SKRect.Inflate(rect, 1, 1).Contains(x + 0.5f, y + 0.5f) || Corner(x + 0.5f, y + 0.5f)
                        where Distance(trimmed.Bitmap.GetPixel(x, y), whole.Bitmap.GetPixel(x, y)) > 1
                        select (x, y);
        Assert.Empty(differing.Take(5));

        // Inside a rounded corner the shadow shows between the box's edges.
        bool Corner(float x, float y)
        {
            var r = Math.Min(radius, Math.Min(width, height) / 2) + 1;
            var (dx, dy) = (Math.Max(0, Math.Max(rect.Left + r - x, x - (rect.Right - r))), Math.Max(0, Math.Max(rect.Top + r - y, y - (rect.Bottom - r))));
            return dx > 0 && dy > 0;
        }
    }

    static int Distance(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);
}
