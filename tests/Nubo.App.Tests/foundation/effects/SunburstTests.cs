namespace Nubo.App.Tests;

public sealed class SunburstTests
{
    /// <summary>Rays that stay the same size are drawn from a picture of their own after the first frame, which paints them at once.</summary>
    [Fact]
    public void Rays_from_their_picture_look_as_the_rays_painted_at_once()
    {
        using var device = Device.Showing(() =>
            Kit.Scene(new Node("Rays").Add(new Sunburst { Color = Theme.Lilac.WithAlpha(0.6f) }).Size(760).Rotated(20).Node));

        using var painted = device.Game.Renderer.Capture(540);
        using var fromPicture = device.Game.Renderer.Capture(540);

        var (lit, differing, page) = (0, 0, painted.Bitmap.GetPixel(0, 0));
        for (var y = 0; y < painted.Height; y += 2)
        {
            for (var x = 0; x < painted.Width; x += 2)
            {
                var (a, b) = (painted.Bitmap.GetPixel(x, y), fromPicture.Bitmap.GetPixel(x, y));
                lit += a != page ? 1 : 0;
                differing += new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs) > 4 ? 1 : 0;
            }
        }
        // Half of the circle is rays, and the circle is most of the width.
        Assert.InRange(lit, painted.Width * painted.Width / 4 / 8, int.MaxValue);
        // The picture stands on whole pixels, so the edges of the rays may be a part of a pixel off.
        Assert.InRange(differing, 0, lit / 20);
    }
}
