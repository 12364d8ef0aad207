namespace Nubo.App.Vantrel;

// Each setter changes one axis and keeps the others.
public static partial class Utilities
{
    public static void SetPos_X(this IHasNode go_s, float value, bool isLocal) =>
        Move(go_s.Node, isLocal, position => position with { X = value });

    public static void SetPos_Y(this IHasNode go_s, float value, bool isLocal) =>
        Move(go_s.Node, isLocal, position => position with { Y = value });

    public static void SetPos_Z(this IHasNode go_s, float value, bool isLocal) =>
        Move(go_s.Node, isLocal, position => position with { Z = value });

    public static void AddPos_X(this IHasNode go_s, float value, bool isLocal) =>
        Move(go_s.Node, isLocal, position => position + value * Vector3.UnitX);

    public static void AddPos_Y(this IHasNode go_s, float value, bool isLocal) =>
        Move(go_s.Node, isLocal, position => position + value * Vector3.UnitY);

    public static void AddPos_Z(this IHasNode go_s, float value, bool isLocal) =>
        Move(go_s.Node, isLocal, position => position + value * Vector3.UnitZ);

    public static float GetAnchoredPos_X(this IHasNode go) => go.Node.AnchoredPosition.X;
    public static float GetAnchoredPos_Y(this IHasNode go) => go.Node.AnchoredPosition.Y;

    public static void SetAnchoredPos_X(this IHasNode? go, float value)
    {
        if (go.IsAlive())
            go.Node.AnchoredPosition = go.Node.AnchoredPosition with { X = value };
    }

    public static void SetAnchoredPos_Y(this IHasNode? go, float value)
    {
        if (go.IsAlive())
            go.Node.AnchoredPosition = go.Node.AnchoredPosition with { Y = value };
    }

    public static void SetLocalScale(this IHasNode go, float scale) => go.Node.Scale = new(scale);
    public static void SetLocalScaleZero(this IHasNode go) => go.SetLocalScale(0);
    public static void SetLocalScaleOne(this IHasNode go) => go.SetLocalScale(1);
    public static void SetLocalScale_X(this IHasNode go_s, float value) => go_s.Node.Scale = go_s.Node.Scale with { X = value };
    public static void SetLocalScale_Y(this IHasNode go_s, float value) => go_s.Node.Scale = go_s.Node.Scale with { Y = value };

    /// <summary>Cancels the parent's own scale out of the node's.</summary>
    public static void SetWorldScaleByParent(this Node t) => t.Scale /= t.Parent?.Scale ?? Vector2.One;

    static void Move(Node node, bool isLocal, Func<Vector3, Vector3> change)
    {
        var before = isLocal ? new Vector3(node.LocalPosition, node.Depth) : WorldPoint(node);
        var after = change(before);
        node.Depth += after.Z - before.Z;
        if (isLocal)
            node.LocalPosition = Vector3ToVector2(after);
        else
            node.WorldPosition = Vector3ToVector2(after);
    }

    static Vector3 WorldPoint(Node node) => new(node.WorldPosition, node.Ancestors().Sum(ancestor => ancestor.Depth));

    static float WorldRotation(Node node) => node.Ancestors().Sum(ancestor => ancestor.Rotation);

    static void SetWorldRotation(Node node, float degrees) => node.Rotation += degrees - WorldRotation(node);
}
