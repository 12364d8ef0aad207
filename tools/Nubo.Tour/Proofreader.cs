using System.Collections.Concurrent;

namespace Nubo.Tour;

/// <summary>
/// Lists the texts in sight that a reader would trip over: smaller than 24 canvas units, taller or wider than their box with no
/// ellipsis to say that they were cut, or with less contrast against a plain ground than 4.5:1 (3:1 from 40 units up, or from 30 in
/// ExtraBold). The pictures still need a look; this only points at what is easy to miss in them.
/// </summary>
static class Proofreader
{
    const float SmallestSize = 24, LargeSize = 40, BoldLargeSize = 30;

    public static ConcurrentQueue<string> Faults { get; } = new();

    /// <summary>Every text that some picture shows, to find the screens and popups that no picture shows yet.</summary>
    public static ConcurrentDictionary<string, string> Seen { get; } = new();

    public static void Read(Device device, string picture)
    {
        foreach (var fault in device.Read(() =>
                 {
                     var drawn = InSight<Graphic>().ToList();
                     var texts = drawn.OfType<Text>().Where(text => text.PlainText.Trim() != "").ToList();
                     foreach (var text in texts)
                         Seen.TryAdd(text.PlainText.ReplaceLineEndings(" ").Trim(), picture);
                     return texts.SelectMany(text => FaultsOf(text, drawn)).Distinct().ToList();
                 }))
            Faults.Enqueue($"{picture}: {fault}");
    }

    static IEnumerable<T> InSight<T>() where T : Component => Scenes.SceneRoots.Concat(Scenes.KeptRoots)
        .Where(root => root.Active)
        .SelectMany(root => root.Descendants())
        .SelectMany(node => node.Components.OfType<T>())
        .Where(component => component.Enabled && IsVisible(component.Node));

    static bool IsVisible(Node node) =>
        node.IsShown && node.WorldRect.Width >= 1 && new Rect(Vector2.Zero, Screen.Size).Contains(node.WorldRect.Center)
        && !node.Ancestors().Any(above => above.Alpha < 0.05f);

    static IEnumerable<string> FaultsOf(Text text, IReadOnlyList<Graphic> drawn)
    {
        var words = text.PlainText.ReplaceLineEndings(" ").Trim();
        var size = text.FontSize * ScaleOf(text.Node);
        if (size < SmallestSize - 0.5f)
            yield return $"{size:0} units: \"{words}\"";
        if (!text.Ellipsis && text.PreferredHeight > text.Node.Height + 2)
            yield return $"taller than its box ({text.PreferredHeight:0} > {text.Node.Height:0}): \"{words}\"";
        // A field scrolls what was typed into it.
        if (!text.Ellipsis && !text.Wrap && !text.BestFit && text.PreferredWidth > text.Node.Width + 2
            && text.Node.FindInParents<InputField>() is null)
            yield return $"wider than its box ({text.PreferredWidth:0} > {text.Node.Width:0}): \"{words}\"";
        var large = size >= LargeSize || (text.Weight == FontWeight.ExtraBold && size >= BoldLargeSize);
        if (!text.RichText && GroundOf(text, drawn) is { } ground && Contrast(Over(text.Color, ground), ground) is var contrast
            && contrast < (large ? 3 : 4.5))
            yield return $"contrast {contrast:0.0}:1 on {Hex(ground)}: \"{words}\"";
    }

    /// <summary>
    /// The colour of the plain boxes drawn behind the text's middle, down to the first opaque one; none where a picture or a shape of
    /// another kind lies behind it, since its colour can't be read off.
    /// </summary>
    static Color? GroundOf(Text text, IReadOnlyList<Graphic> drawn)
    {
        var middle = text.Node.WorldRect.Center;
        var order = DrawOrder(text.Node);
        var layers = new List<Color>();
        foreach (var graphic in drawn.Where(graphic => graphic is not Text && graphic.Color.A > 0.01f
                     && graphic.Node.WorldRect.Contains(middle) && DrawOrder(graphic.Node).AsSpan().SequenceCompareTo(order) < 0)
                     .OrderByDescending(graphic => DrawOrder(graphic.Node), Comparer<int[]>.Create((a, b) => a.AsSpan().SequenceCompareTo(b))))
        {
            if (graphic is not Image { Sprite: null, RingThickness: 0, Fill: FillMethod.None } box)
                return null;
            layers.Add(box.Color);
            if (box.Color.A > 0.99f)
                return layers.AsEnumerable().Reverse().Aggregate((below, top) => Over(top, below));
        }
        return null;
    }

    static int[] DrawOrder(Node node) =>
        [node.FindInParents<Canvas>()?.SortOrder ?? 0, .. node.Ancestors().Reverse().Select(above => above.SiblingIndex)];

    static Color Over(Color top, Color below) => Color.Lerp(below, top with { A = 1 }, top.A) with { A = 1 };

    static float Contrast(Color a, Color b)
    {
        var (light, dark) = (Luminance(a), Luminance(b));
        return (Math.Max(light, dark) + 0.05f) / (Math.Min(light, dark) + 0.05f);
    }

    static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    static string Hex(Color color) => $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";

    /// <summary>How much larger than in canvas units the node is drawn, against its canvas: a shrunken preview counts as small.</summary>
    static float ScaleOf(Node node)
    {
        var canvas = node.FindInParents<Canvas>()?.Node;
        return canvas is null || canvas.Rect.Width < 1 || node.Rect.Width < 1 ? 1
            : node.WorldRect.Width / node.Rect.Width / (canvas.WorldRect.Width / canvas.Rect.Width);
    }
}
