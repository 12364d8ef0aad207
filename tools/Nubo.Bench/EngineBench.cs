/*
 * Measures scrolling of a long card list at two widths, then what three screens cost when nobody
 * touches them. Figures are yielded as they are measured, so each step runs only when the caller
 * asks for the next figure, and the devices live until the enumeration ends.
 */
using Nubo.App;
using Nubo.Engine;
using Nubo.Testing;
using static Nubo.Engine.Ui;

namespace Nubo.Bench;

static class EngineBench
{
    public static IEnumerable<Figure> Run()
    {
        using var device = Device.Showing(CardList);
        var list = device.Get<ScrollView>();
        foreach (var (width, budget) in new[] { (540, 4), (1080, 8) })
        {
            // The sine keeps the position within 0 to 1, and one sweep takes about 94 frames (2π ×
            // 15), so the 300 timed frames cover roughly three full passes over the list.
            var times = FrameTimer.Measure(device, width, frame => list.VerticalPosition = 0.5f + MathF.Sin(frame / 15f) / 2);
            yield return new($"Scrolling 20 shadowed cards, {width} wide", times.Average(), "ms", AtMost: budget);
        }

        list.VerticalPosition = 0.3f;
        foreach (var figure in Still("The card list at rest", device))
            yield return figure;

        // Not a still screen: the avatar breathes. Shown for comparison.
        using var lobby = Device.SignedIn("Mia", parent: true);
        foreach (var width in (int[])[540, 1080])
        {
            var share = StillScreen.Measure(lobby, width).ShareOfCore;
            yield return new($"Lobby, its avatar moving, {width} wide: share of a core", share, "%");
        }

        using var book = Device.SignedIn("Mia", scene: Constants.LANEK_MONEY_SCENE);
        foreach (var figure in Still("A child's money book", book))
            yield return figure;
    }

    static IEnumerable<Figure> Still(string name, Device device)
    {
        // A budget of 0 means that a single redraw during the measured span misses it.
        var (drawn, share) = StillScreen.Measure(device);
        yield return new($"{name}: frames drawn in 10 s", drawn, "", AtMost: 0);
        yield return new($"{name}: share of a core", share, "%", AtMost: 2);
    }

    static Node CardList() => Kit.Scene(Scroll(Column(Enumerable.Range(0, 20).Select(Card)).Gap(24).Pad(Theme.Margin)));

    /// <summary>
    /// Pictures repeat after fifteen: card 15 shows image 1 again.
    /// </summary>
    static Node Card(int i) => Kit.Card(Kit.ListRow(
        Picture($"Image/_WorkImage/WorkImage_{i % 15 + 1}").Size(96),
        Kit.Label($"Chore number {i + 1}"),
        Kit.Caption("Every day after breakfast"),
        Kit.Label($"+ {i * 5}"))).Pad(24, 0);
}
