namespace Nubo.Engine;

/// <summary>Where nodes come in the order of drawing: canvas by canvas in their sort order, and in each a node before its children.</summary>
static class DrawingOrder
{
    /// <summary>Whether <paramref name="node"/> is drawn no later than the graphics of <paramref name="than"/>: it is one of its
    /// parents, or drawn before it. What no canvas draws is neither.</summary>
    public static bool IsDrawnBy(Node node, Node than, IEnumerable<Canvas> canvases)
    {
        var (root, path) = PlaceOf(node);
        var (otherRoot, otherPath) = PlaceOf(than);
        if (root is null)
            return false;
        if (root != otherRoot)
        {
            // A canvas that is not drawn yet is about to be shown, somewhere.
            var order = canvases.Select(canvas => canvas.Node).ToList();
            var (at, otherAt) = (order.IndexOf(root), order.IndexOf(otherRoot!));
            return at < 0 || at < otherAt;
        }
        for (var i = 0; i < Math.Min(path.Count, otherPath.Count); i++)
        {
            if (path[i] != otherPath[i])
                return path[i] < otherPath[i];
        }
        return path.Count <= otherPath.Count;
    }

    /// <summary>The canvas that draws the node, and the node's place under it, as sibling indices from the top.</summary>
    static (Node? Root, List<int> Path) PlaceOf(Node node)
    {
        var path = new List<int>();
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Find<Canvas>() is { Enabled: true })
            {
                path.Reverse();
                return (at, path);
            }
            path.Add(at.SiblingIndex);
        }
        return (null, path);
    }
}
