using System.Diagnostics.CodeAnalysis;

namespace Nubo.Engine;

/// <summary>A node, or a component on one. Layout and tween helpers take either.</summary>
public interface IHasNode
{
    Node Node { get; }
    bool IsDestroyed { get; }
}

public static class Liveness
{
    /// <summary>False for what was never set and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IHasNode? subject) => subject is { IsDestroyed: false };
}
