namespace Nubo.App.Tests;

public sealed class SunburstTests
{
    /// <summary>Rays that stay the same size are drawn from a picture of their own after the first frame, which paints them at once.</summary>
    [Fact]
    public void Rays_from_their_picture_look_as_the_rays_painted_at_once()
    {
        using var device = Device.Showing(() => Kit.Scene(Rays().Rotated(20).Node));

        using var painted = device.Game.Renderer.Capture(540);
        using var fromPicture = device.Game.Renderer.Capture(540);

        var (lit, differing) = Compare(painted, fromPicture);
        // Half of the circle is rays, and the circle is most of the width.
        Assert.InRange(lit, painted.Width * painted.Width / 4 / 8, int.MaxValue);
        // The picture stands on whole pixels, so the edges of the rays may be a part of a pixel off.
        Assert.InRange(differing, 0, lit / 20);
    }

    /// <summary>The pictures of turning rays are filled on a worker, each aimed at where the rays will be when it shows.</summary>
    [Fact]
    public async Task Rays_that_stop_turning_come_to_rest_at_their_angle()
    {
        Node? rays = null;
        using var device = Device.Showing(() => Kit.Scene(rays = Rays().Node));
        for (var degrees = 0; degrees <= 30; degrees += 3)
        {
            rays!.Rotation = degrees;
            device.Frames(1);
            device.Game.Renderer.Capture(540).Dispose();
            await Task.Delay(5);
        }

        // The worker fills the last picture while the screen stands still.
        var atRest = device.Game.Renderer.Capture(540);
        for (var frame = 0; frame < 20; frame++)
        {
            await Task.Delay(10);
            atRest.Dispose();
            atRest = device.Game.Renderer.Capture(540);
        }
        // Shown again, the rays fill their picture at once at the angle they have.
        rays!.Active = false;
        device.Frames(1);
        rays.Active = true;
        device.Frames(1);
        using var fresh = device.Game.Renderer.Capture(540);

        var (lit, differing) = Compare(atRest, fresh);
        atRest.Dispose();
        Assert.InRange(differing, 0, lit / 20);
    }

    static Sunburst Rays() => new Node("Rays").Add(new Sunburst { Color = Theme.Lilac.WithAlpha(0.6f) }).Size(760);

    /// <summary>How many pixels of the first show the rays, and how many differ in the second.</summary>
    static (int Lit, int Differing) Compare(Texture first, Texture second)
    {
        var (lit, differing, page) = (0, 0, first.Bitmap.GetPixel(0, 0));
        for (var y = 0; y < first.Height; y += 2)
        {
            for (var x = 0; x < first.Width; x += 2)
            {
                var (a, b) = (first.Bitmap.GetPixel(x, y), second.Bitmap.GetPixel(x, y));
                lit += a != page ? 1 : 0;
                differing += new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs) > 4 ? 1 : 0;
            }
        }
        return (lit, differing);
    }
}
