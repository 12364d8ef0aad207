/*
 * Decides from layout, clipping and draw order whether a node can be seen or pressed, so that
 * tests act only on what a user could reach. Matching finds candidates by name or text without
 * regard to visibility, CanSee and CanTap judge a candidate at its centre point, and ScrollInto
 * moves the surrounding lists until a given condition holds.
 */
using System.Text.RegularExpressions;

namespace Nubo.Testing;

/// <summary>What a user in front of the current game could see and reach.</summary>
static partial class Sight
{
    public static string WordsOf(Text text) => Tidy(text.PlainText);

    public static IEnumerable<Node> Matching(string label, bool exactly)
    {
        // Label and shown text are tidied alike, so a line break in a text matches a space in the
        // label. A node name must match the raw label.
        var words = Tidy(label);
        return Scenes.SceneRoots.Concat(Scenes.KeptRoots).Where(root => root.Active).SelectMany(root => root.Descendants()).Where(node =>
            node.Name == label
            || (node.Find<Text>() is { Enabled: true } text && (exactly ? WordsOf(text) == words : WordsOf(text).Contains(words))));
    }

    public static bool CanSee(Node node)
    {
        var box = node.WorldRect;
        if (!node.IsShown || box.Width < 1 || !new Rect(Vector2.Zero, Screen.Size).Contains(box.Center))
            return false;
        if (node.Ancestors().Any(above => above.Alpha < 0.05f || (above.Find<Mask>() is { Enabled: true } && !above.Contains(box.Center))))
            return false;
        // A hit elsewhere hides the node only if it is drawn later and something on its own
        // branch, below the common ancestor, paints over the centre. A fully transparent touch
        // catcher therefore hides nothing.
        return node.Game.Input.HitTest(box.Center) is not { } hit
            || hit.IsUnder(node)
            || !IsDrawnAfter(hit, node)
            || !hit.Ancestors().TakeWhile(above => !node.IsUnder(above)).Any(above => above.Find<Graphic>() is { Color.A: > 0 } && above.Contains(box.Center));
    }

    /// <summary>Whether a press on the node would reach a control that it belongs to, or that lies on it.</summary>
    public static bool CanTap(Node node) =>
        CanSee(node)
        && node.Game.Input.HitTest(node.WorldRect.Center) is { } hit
        && hit.Ancestors().FirstOrDefault(above => above.Find<IPressHandler>() is not null || above.Find<IClickHandler>() is not null) is { } control
        && (node.IsUnder(control) || control.IsUnder(node.Parent ?? node));

    /// <summary>Scrolls a node into view, and back again if that does not make it suit.</summary>
    public static bool ScrollInto(Node node, Func<Node, bool> suits)
    {
        // ToList records each position and velocity before Reveal changes them.
        var lists = node.Ancestors().Select(above => above.Find<ScrollView>()).OfType<ScrollView>()
            .Where(list => list.Movement != ScrollMovement.Unrestricted && node.IsUnder(list.Content))
            .Select(list => (View: list, Before: list.Content.AnchoredPosition, list.Velocity)).ToList();
        // Without a list to scroll, the answer is false and the condition is not tried.
        if (lists.Count == 0)
            return false;
        lists.ForEach(list => list.View.Reveal(node));
        if (suits(node))
            return true;

        // The edge of a list may lie under a bar or a floating button.
        var inner = lists[0].View;
        // With the view's middle at y 50 and the node at y -70, a vertical list's content moves by
        // +120 and keeps its x.
        var toMiddle = inner.Node.Rect.Center - inner.Node.ToLocal(node.WorldRect.Center);
        inner.Content.AnchoredPosition += inner.Vertical ? toMiddle with { X = 0 } : toMiddle with { Y = 0 };
        inner.Reveal(node);
        if (suits(node))
            return true;
        lists.ForEach(list => (list.View.Content.AnchoredPosition, list.View.Velocity) = (list.Before, list.Velocity));
        return false;
    }

    static bool IsDrawnAfter(Node node, Node other) => DrawOrder(node).AsSpan().SequenceCompareTo(DrawOrder(other)) > 0;

    /// <summary>
    /// The canvas's sort order decides first, then sibling indices from the root down. A parent's
    /// path is a prefix of its child's, so the child counts as drawn later.
    /// </summary>
    static int[] DrawOrder(Node node) =>
        [node.FindInParents<Canvas>()?.SortOrder ?? 0, .. node.Ancestors().Reverse().Select(above => above.SiblingIndex)];

    static string Tidy(string text) => Blanks().Replace(text, " ").Trim();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
