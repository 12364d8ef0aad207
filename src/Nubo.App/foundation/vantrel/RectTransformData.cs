/*
 * Stores the placement of a node's rectangle and writes it back to a node. Both ways of applying
 * it run through Write and differ only in how a stored vector is merged with the present one and
 * in whether a rotation of 0 is written. A missing or destroyed target is logged and left alone.
 */
namespace Nubo.App.Vantrel;

/// <summary>A snapshot of a node's rectangle.</summary>
public sealed class RectTransformData
{
    public Vector2 localPosition;
    public Vector2 size;
    public Vector2 scale;

    /// <summary>Degrees, as seen on the screen.</summary>
    public float rotation;
    public Vector2 anchorMax;
    public Vector2 anchorMin;
    public Vector2 pivot;

    /// <summary>
    /// The merge ignores the present value, so zeros are written as well.
    /// </summary>
    public void ApplyToGo(Node? go) => Write(go, (_, value) => value, keepsRotation: false);

    public void ApplyToGo(Component? r)
    {
        if (r.IsAlive())
            ApplyToGo(r.Node);
        else
            Log.Error("Rect is null");
    }

    /// <summary>Like <see cref="ApplyToGo(Node)"/>, but every axis that is 0 here keeps the node's present value.</summary>
    public void ApplyToGoIfHasValue(Node? go) => Write(go, Utilities.MergeIfHasValue, keepsRotation: rotation == 0);

    public override string ToString() => string.Join(" | ", localPosition, size, scale, rotation, anchorMax, anchorMin, pivot);

    /// <summary>
    /// Each merge reads the node right before it writes, so an axis that is kept has the value it
    /// holds after the assignments above it.
    /// </summary>
    void Write(Node? go, Func<Vector2, Vector2, Vector2> merge, bool keepsRotation)
    {
        if (!go.IsAlive())
        {
            Log.Error("GO is null");
            return;
        }
        go.AnchorMax = merge(go.AnchorMax, anchorMax);
        go.AnchorMin = merge(go.AnchorMin, anchorMin);
        go.Pivot = merge(go.Pivot, pivot);
        go.LocalPosition = merge(go.LocalPosition, localPosition);
        go.Scale = merge(go.Scale, scale);
        // The stored angle includes the ancestors' turns, while the node's own doesn't, so they
        // are subtracted: 90 stored under ancestors that add up to 30 is written as 60.
        if (!keepsRotation)
            go.Rotation = rotation - go.Ancestors().Skip(1).Sum(ancestor => ancestor.Rotation);
        go.SizeDelta = merge(go.SizeDelta, size);
    }
}
