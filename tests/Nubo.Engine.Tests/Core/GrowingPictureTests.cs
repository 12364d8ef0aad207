using SkiaSharp;

namespace Nubo.Engine.Tests;

/// <summary>A big picture that grows in, as a mascot pops into a celebration, drawn as the window draws it.</summary>
public class GrowingPictureTests : EngineTest
{
    [Fact]
    public void A_picture_that_stops_growing_shows_its_last_size_until_its_own_is_baked_then_ends_sharp()
    {
        var picture = Ui.Picture(Pictures.Shaded).Size(720, 600);
        var holder = Ui.Stack(picture).Size(720, 600).At(Align.Center);
        using var window = Window(holder);
        for (var step = 10; step <= 20; step++)
            Draw(window, holder, step / 20f);

        // The first frame at the same size asks for it.
        Draw(window, holder, 1);
        using var stoodIn = window.Copy();
        Assert.True(Game.Renderer.IsDirty, "The window was not asked to draw the picture again once its size is baked.");
        for (var frame = 0; frame < 200 && Game.Renderer.IsDirty; frame++)
        {
            Thread.Sleep(10);
            Draw(window, holder, 1);
        }
        using var shown = window.Copy();

        // A capture does not wait a frame: it bakes the size at once.
        using var fresh = Game.Renderer.Capture(Screen.Width);
        Assert.Equal(0, Pictures.Differing(shown, fresh.Bitmap));
        Assert.InRange(Pictures.Differing(stoodIn, fresh.Bitmap), 1000, int.MaxValue);
    }

    [Fact]
    public void A_picture_that_pops_in_by_its_own_scale_is_sharp_as_soon_as_it_stands()
    {
        var picture = Ui.Picture(Pictures.Shaded).Size(720, 600).At(Align.Center);
        using var window = Window(picture);
        for (var step = 16; step <= 21; step++)
        {
            Draw(window, picture.Node, step / 20f);
            // Time for the worker to bake the size it comes to rest at.
            Thread.Sleep(50);
        }

        Draw(window, picture.Node, 1);
        Draw(window, picture.Node, 1);
        using var atRest = window.Copy();

        Assert.False(Game.Renderer.IsDirty);
        using var fresh = Game.Renderer.Capture(Screen.Width);
        Assert.Equal(0, Pictures.Differing(atRest, fresh.Bitmap));
    }

    SKBitmap Window(Node shown)
    {
        Show(shown);
        Game.Renderer.BakesOnWorkers = true;
        return new SKBitmap(Screen.Width, Screen.Height);
    }

    void Draw(SKBitmap window, Node growing, float scale)
    {
        growing.Scale = new(scale);
        Game.Renderer.Invalidate();
        Game.Step(EngineTest.Frame, () => Game.Renderer.DrawInto(window));
    }
}
