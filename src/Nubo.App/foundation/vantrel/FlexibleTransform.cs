/*
 * Keeps a list of node values, such as positions, sizes and scales, in proportion to the screen.
 * Each property stores a value and the screen measure it was authored at, and multiplies the value
 * by how far that measure has changed since. The component checks the screen ratio on every update
 * and rewrites the properties when it differs from the last one handled. SetOriginValue and
 * SetOriginFactor record the authored pair and have to run, or the fields be filled, before
 * ReTransform can give a meaningful result.
 */
namespace Nubo.App.Vantrel;

/// <summary>Rescales authored positions and sizes in proportion to a measure of the screen.</summary>
public sealed class FlexibleTransform : Component
{
    /// <summary>
    /// While this is true the update does nothing, so it has to be switched off for the properties
    /// to be applied.
    /// </summary>
    public bool editMode = true;
    public bool destroyComponentAfterSetInPlayMode = true;
    public Property[]? properties;
    /// <summary>
    /// The rounded ratio that was applied last. It starts at 0, so the first real ratio counts as a
    /// change.
    /// </summary>
    float didScreenRatio;

    public enum ElementType
    {
        None, LocalPosX, LocalPosY, SizeDeltaHeight, SizeDeltaWidth, LocalScaleX, LocalScaleY, AnchorPosX, AnchorPosY,
        GridLayoutGroupCellSizeX, GridLayoutGroupCellSizeY,
    }

    public enum FlexibleFactor { None, ScreenRatioHeightDevideWidth, ScreenRatioWidthDevideHeight, ScreenWidth, ScreenHeight }

    protected override void OnUpdate()
    {
        // Rounding to two decimals makes the exact comparison below workable: 1.7778 and 1.7801
        // both become 1.78 and don't trigger another pass.
        var ratio = MathF.Round(Utilities.ScreenRatio(ignorePortrait: true), 2);
        if (editMode || properties is null || ratio == didScreenRatio)
            return;
        didScreenRatio = ratio;
        Array.ForEach(properties, property => property.ReTransform());
        // When this is off, the component stays and applies the properties again after each change
        // of ratio.
        if (destroyComponentAfterSetInPlayMode)
            Destroy();
    }

    /// <summary>One value of a node, with what the screen measured when it was authored.</summary>
    public sealed class Property
    {
        public string name = "";
        public Node? ownerItem;
        public Node? goRect;
        public ElementType elementType;
        public float originValue;
        public FlexibleFactor flexibleFactor;
        public float originFactorValue;

        /// <summary>
        /// Without a usable element nothing is written, and the factor isn't measured either, so
        /// only the element's problem is logged.
        /// </summary>
        public void ReTransform() => Element(nameof(ReTransform))?.Write(GetCurrentValue());

        /// <summary>
        /// A value of 200 authored at a width of 1080 becomes 300 at a width of 1620. The authored
        /// factor must not be 0, since it is the divisor.
        /// </summary>
        public float GetCurrentValue() => GetCurrentFactorValue() * originValue / originFactorValue;

        /// <summary>
        /// Reads the node's present value as the authored one, or stores 0 when the node or the
        /// element type is missing.
        /// </summary>
        public void SetOriginValue() => originValue = Element(nameof(SetOriginValue))?.Read() ?? 0;

        public void SetOriginFactor() => originFactorValue = GetCurrentFactorValue();

        public float GetCurrentFactorValue()
        {
            float? factor = flexibleFactor switch
            {
                FlexibleFactor.ScreenRatioHeightDevideWidth => Utilities.ScreenRatio(ignorePortrait: true),
                FlexibleFactor.ScreenRatioWidthDevideHeight => Screen.Size.X / Screen.Size.Y,
                FlexibleFactor.ScreenWidth => Screen.Width,
                FlexibleFactor.ScreenHeight => Screen.Height,
                _ => null,
            };
            // A factor that can't be measured is logged, and the authored one is returned instead,
            // so that the quotient in GetCurrentValue is 1 and the authored value stands.
            if (factor is null)
            {
                Complain(nameof(SetOriginFactor), flexibleFactor == FlexibleFactor.None
                    ? "Please assign the Flexible Factor!"
                    : $"Not implemented this FlexibleFactor: {flexibleFactor}");
            }
            return factor ?? originFactorValue;
        }

        (Func<float> Read, Action<float> Write)? Element(string operation)
        {
            // The pattern turns down both a missing and a destroyed node, and the accessors below
            // capture the node that passed it.
            if (goRect is not { IsDestroyed: false } node)
            {
                Complain(operation, "Please assign the go rect!");
                return null;
            }
            (Func<float>, Action<float>)? element = elementType switch
            {
                ElementType.LocalPosX => (() => node.LocalPosition.X, x => node.SetPos_X(x, isLocal: true)),
                ElementType.LocalPosY => (() => node.LocalPosition.Y, y => node.SetPos_Y(y, isLocal: true)),
                ElementType.SizeDeltaHeight => (() => node.Height, node.SetSizeDelta_Y),
                ElementType.SizeDeltaWidth => (() => node.Width, node.SetSizeDelta_X),
                ElementType.LocalScaleX => (() => node.Scale.X, node.SetLocalScale_X),
                ElementType.LocalScaleY => (() => node.Scale.Y, node.SetLocalScale_Y),
                ElementType.AnchorPosX => (() => node.AnchoredPosition.X, node.SetAnchoredPos_X),
                ElementType.AnchorPosY => (() => node.AnchoredPosition.Y, node.SetAnchoredPos_Y),
                ElementType.GridLayoutGroupCellSizeX => (() => node.Get<GridGroup>().CellSize.X, node.SeGridLayoutGroupCellSizeX),
                ElementType.GridLayoutGroupCellSizeY => (() => node.Get<GridGroup>().CellSize.Y, node.SeGridLayoutGroupCellSizeY),
                _ => null,
            };
            if (element is null)
            {
                Complain(operation, elementType == ElementType.None
                    ? "Please assign the Element Type!"
                    : $"Not implemented this ElementType: {elementType}");
            }
            return element;
        }

        void Complain(string operation, string problem) =>
            Log.Error($"[FlexibleTransform-{operation}] {problem}{(ownerItem is null ? "" : $" ({ownerItem})")}");
    }
}
