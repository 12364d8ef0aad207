/*
 * Holds the changing state of one skeleton: its pose, skin, slots and colours. Pose writes an
 * animation's values into a flat array, and PlaceBones turns that array into one matrix and one
 * visibility flag per bone. Draw and Measure read those results through MatrixOf and IsShown, so a
 * change to the pose array has no effect until PlaceBones has run. Changed tells listeners that
 * the look may differ.
 */
using SkiaSharp;

namespace Nubo.Engine;

/// <summary>One posed, dressed and coloured instance of shared <see cref="SkeletonData"/>.</summary>
public sealed class Skeleton
{
    /// <summary>
    /// Show must stay the last channel for this count of 6 to hold. The Turn of bone 2 is at 2 * 6
    /// + 2 = 14.
    /// </summary>
    const int Channels = (int)BoneChannel.Show + 1;

    readonly float[] restPose;
    readonly float[] pose;
    /// <summary>
    /// A work buffer for Pose, which lets it compare the new pose with the present one before
    /// replacing it.
    /// </summary>
    readonly float[] nextPose;
    readonly SKMatrix[] boneMatrices;
    readonly bool[] boneShown;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Skin = data.DefaultSkin;
        Slots = [.. data.Slots.Select(slot => new Slot(this, slot))];
        // The values must follow the order of BoneChannel: no shift, no turn, full size, then
        // whether the bone shows.
        restPose = [.. data.Bones.SelectMany(bone => new float[] { 0, 0, 0, 1, 1, bone.Hidden ? 0 : 1 })];
        pose = [.. restPose];
        nextPose = [.. restPose];
        boneMatrices = new SKMatrix[data.Bones.Count];
        boneShown = new bool[data.Bones.Count];
        SetToSetupPose();
    }

    /// <summary>Raised whenever the skeleton would draw differently than before.</summary>
    public event Action? Changed;

    public SkeletonData Data { get; }
    public Skin Skin { get; private set; }

    /// <summary>The slots from back to front.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>Multiplies the colour of every slot.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>-1 draws the skeleton mirrored.</summary>
    public float ScaleX { get; set => Change(ref field, value); } = 1;

    public Slot? FindSlot(string name) => Slots.FirstOrDefault(slot => slot.Data.Name == name);

    public void SetSkin(string name)
    {
        // An unknown name throws before the assignment, so the old skin stays on.
        Skin = Data.FindSkin(name) ?? throw new ArgumentException($"The skeleton has no skin \"{name}\".", nameof(name));
        SetAttachmentsToSetupPose();
    }

    /// <summary>Puts the bones at rest, and gives every slot its drawing and the colour white.</summary>
    public void SetToSetupPose()
    {
        restPose.CopyTo(pose, 0);
        PlaceBones();
        SetAttachmentsToSetupPose();
        foreach (var slot in Slots)
            slot.Color = Color.White;
    }

    public void SetAttachmentsToSetupPose()
    {
        foreach (var slot in Slots)
        {
            var name = slot.Data.Name;
            // The worn skin comes first, then the default one. A slot that neither fills gets an
            // empty list and is not drawn.
            slot.Attachment = Skin.Attachments.GetValueOrDefault(name) ?? Data.DefaultSkin.Attachments.GetValueOrDefault(name) ?? [];
        }
    }

    /// <summary>The area that <see cref="Draw"/> covers in the present pose.</summary>
    public SKRect Measure()
    {
        var area = SKRect.Empty;
        foreach (var slot in Slots.Where(IsShown))
        {
            var matrix = MatrixOf(slot);
            foreach (var shape in slot.Attachment)
            {
                // Maps the bounding box rather than the outline, so a turned shape can measure
                // larger than it looks.
                var bounds = matrix.MapRect(shape.Path.Bounds);
                // The first box is taken as it is, because a union with the empty start would
                // stretch the area to the origin.
                area = area.IsEmpty ? bounds : SKRect.Union(area, bounds);
            }
        }
        return area;
    }

    /// <summary>Draws in the skeleton's own coordinates.</summary>
    public void Draw(SKCanvas canvas, Color tint)
    {
        using var paint = new SKPaint { IsAntialias = true };
        tint *= Color;
        foreach (var slot in Slots.Where(IsShown))
        {
            var slotTint = tint * slot.Color;
            canvas.Save();
            canvas.Concat(MatrixOf(slot));
            foreach (var shape in slot.Attachment)
            {
                paint.Color = (shape.Color * slotTint).ToSkia();
                canvas.DrawPath(shape.Path, paint);
            }
            canvas.Restore();
        }
    }

    /// <summary>
    /// A copy, because later calls of Pose overwrite the array in place while AnimationState still
    /// blends from this one.
    /// </summary>
    internal float[] CopyPose() => [.. pose];

    /// <summary>Takes the pose of an animation at a time. Below a <paramref name="mix"/> of 1, part of an earlier pose remains.</summary>
    internal void Pose(SkeletonAnimation animation, float time, float[]? earlier = null, float mix = 1)
    {
        // Starting from rest returns the channels that this animation leaves out to their rest
        // values, instead of keeping those of the last animation.
        restPose.CopyTo(nextPose, 0);
        foreach (var timeline in animation.Timelines)
            nextPose[timeline.Bone * Channels + (int)timeline.Channel] = timeline.ValueAt(time);
        if (earlier is not null && mix < 1)
        {
            for (var i = 0; i < nextPose.Length; i++)
            {
                // Visibility switches at once. Blended from 1 to 0, it would stay above 0, and the
                // bone visible, until the blend ended.
                if (i % Channels != (int)BoneChannel.Show)
                    nextPose[i] = float.Lerp(earlier[i], nextPose[i], mix);
            }
        }

        // An unchanged pose raises no Changed, so a stopped animation causes no redrawing.
        if (nextPose.AsSpan().SequenceEqual(pose))
            return;
        nextPose.CopyTo(pose, 0);
        PlaceBones();
    }

    internal void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Changed?.Invoke();
    }

    void PlaceBones()
    {
        // One pass is enough because a parent comes before its children, so its matrix and flag
        // are already up to date.
        for (var i = 0; i < boneMatrices.Length; i++)
        {
            var bone = Data.Bones[i];
            float Value(BoneChannel channel) => pose[i * Channels + (int)channel];

            // Sizes and turns about the pivot, then shifts. With the pivot at (10, 0), a turn of
            // 90 and X of 5, the point (12, 0) goes to (10, 2) and then (15, 2).
            var local = SKMatrix.CreateScale(Value(BoneChannel.Width), Value(BoneChannel.Height), bone.Pivot.X, bone.Pivot.Y)
                .PostConcat(SKMatrix.CreateRotationDegrees(bone.RestTurn + Value(BoneChannel.Turn), bone.Pivot.X, bone.Pivot.Y))
                .PostConcat(SKMatrix.CreateTranslation(Value(BoneChannel.X), Value(BoneChannel.Y)));
            boneMatrices[i] = bone.Parent < 0 ? local : local.PostConcat(boneMatrices[bone.Parent]);
            // A hidden bone hides everything below it, whatever the children's own values.
            boneShown[i] = Value(BoneChannel.Show) > 0 && (bone.Parent < 0 || boneShown[bone.Parent]);
        }
        Changed?.Invoke();
    }

    bool IsShown(Slot slot) => slot.Attachment.Count > 0 && slot.Color.A > 0 && boneShown[slot.Data.Bone];

    /// <summary>
    /// The slot's flip acts on the drawing before the bone moves it. ScaleX comes last and so
    /// mirrors the whole posed figure.
    /// </summary>
    SKMatrix MatrixOf(Slot slot) => SKMatrix.CreateScale(slot.Data.Mirrored ? -1 : 1, 1)
        .PostConcat(boneMatrices[slot.Data.Bone])
        .PostConcat(SKMatrix.CreateScale(ScaleX, 1));
}
