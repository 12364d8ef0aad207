/*
 * Opens the shop, taps through to the hair styles and times a sideways sweep of the tile list.
 */
using Nubo.App;
using Nubo.Engine;
using Nubo.Testing;

namespace Nubo.Bench;

static class ShopBench
{
    public static IEnumerable<Figure> Run()
    {
        using var device = Device.SignedIn("Mia", scene: Constants.LANEK_SHOP_SCENE);
        var list = device.Tap("Next").Tap("Next").Tap("Got it!").Tap("HairStyle").Find("Items").Get<ScrollView>();

        var times = FrameTimer.Measure(device, 540, frame => list.HorizontalPosition = 0.5f + MathF.Sin(frame / 10f) / 2);

        yield return new("Scrolling avatar tiles, 540 wide", times.Average(), "ms", AtMost: 8);
        // Picks index 296 of 300 sorted times, so three slower frames lie beyond it.
        yield return new("Scrolling avatar tiles, 99th percentile", times.Percentile(99), "ms");
    }
}
