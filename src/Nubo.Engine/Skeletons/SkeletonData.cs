using SkiaSharp;

namespace Nubo.Engine;

/// <summary>
/// What a skeleton file holds. It never changes once read, so every view in every game shares one copy.
/// Coordinates are the drawing's own, with y pointing down; <see cref="Bounds"/> is the part that a view fits into its rectangle.
/// </summary>
public sealed record SkeletonData(
    SKRect Bounds,
    IReadOnlyList<BoneData> Bones,
    IReadOnlyList<SlotData> Slots,
    IReadOnlyList<Skin> Skins,
    IReadOnlyList<SkeletonAnimation> Animations)
{
    /// <summary>The first skin, whose drawings fill the slots that the worn skin leaves out.</summary>
    public Skin DefaultSkin => Skins[0];

    public Skin? FindSkin(string name) => Skins.FirstOrDefault(skin => skin.Name == name);

    public SkeletonAnimation? FindAnimation(string name) => Animations.FirstOrDefault(animation => animation.Name == name);
}

/// <summary>A joint. <paramref name="Parent"/> is the index of an earlier bone, or -1.</summary>
public sealed record BoneData(string Name, int Parent, SKPoint Pivot, float RestTurn, bool Hidden);

/// <summary>A place in the draw order that follows one bone. A mirrored slot shows its drawing flipped about x = 0.</summary>
public sealed record SlotData(string Name, int Bone, bool Mirrored);

/// <summary>A set of drawings, by slot name.</summary>
public sealed record Skin(string Name, IReadOnlyDictionary<string, IReadOnlyList<SkeletonShape>> Attachments);

/// <summary>One flat-coloured area of a drawing. Lines are turned into areas when the file is read.</summary>
public sealed record SkeletonShape(SKPath Path, Color Color);
