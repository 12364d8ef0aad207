namespace Nubo.Engine;

public sealed partial class Node
{
    /// <summary>This node's first component of the type, if any.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of the type on this node or under it, hidden or not. It is an error if there is none.</summary>
    public T Get<T>() where T : class =>
        FindInChildren<T>(includeHidden: true) ?? throw new InvalidOperationException($"'{this}' holds no {typeof(T).Name}.");

    public T? FindInChildren<T>(bool includeHidden = false) where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    public T? FindInParents<T>() where T : class => Find<T>() ?? parent?.FindInParents<T>();

    /// <summary>The components of the type on this node and under it, in drawing order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeHidden = false) where T : class =>
        Descendants(includeHidden).SelectMany(node => node.components.OfType<T>());

    /// <summary>The first node of that name under this one, hidden or not.</summary>
    public Node? FindNamed(string name) => Descendants(includeHidden: true).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all under it, parents before their children.</summary>
    public IEnumerable<Node> Descendants(bool includeHidden = false)
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeHidden || node.children[i].active)
                    open.Push(node.children[i]);
            }
        }
    }

    /// <summary>This node, its parent, and so on up to the root.</summary>
    public IEnumerable<Node> Ancestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or hangs anywhere under it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || parent?.IsUnder(ancestor) == true;
}
