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
            var times = FrameTimer.Measure(device, width, frame => list.VerticalPosition = 0.5f + MathF.Sin(frame / 15f) / 2);
            yield return new($"Scrolling 20 shadowed cards, {width} wide", times.Average(), "ms", AtMost: budget);
        }
    }

    static Node CardList() => Kit.Scene(Scroll(Column(Enumerable.Range(0, 20).Select(Card)).Gap(24).Pad(Theme.Margin)));

    static Node Card(int i) => Kit.Card(Kit.ListRow(
        Picture($"Image/_WorkImage/WorkImage_{i % 15 + 1}").Size(96),
        Kit.Label($"Chore number {i + 1}"),
        Kit.Caption("Every day after breakfast"),
        Kit.Label($"+ {i * 5}"))).Pad(24, 0);
}
