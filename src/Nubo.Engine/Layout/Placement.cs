namespace Nubo.Engine;

/// <summary>The words that layouts are written in. Each changes a node, or a component's node, and hands it on.</summary>
public static class Placement
{
    extension<T>(T subject) where T : IHasNode
    {
        public T Named(string name) => subject.Do(node => node.Name = name);
        public T Hidden() => subject.Do(node => node.Active = false);

        /// <summary>Lets the pointer pass through, for decoration that lies over controls.</summary>
        public T PassThrough() => subject.Do(node => node.TakesInput = false);

        public T With(params Component[] components) => subject.Do(node => Array.ForEach(components, component => node.Add(component)));

        /// <summary>Appends children.</summary>
        public T Holding(params IEnumerable<Node?> children)
        {
            foreach (var child in children.ToArray())
                child?.SetParent(subject.Node);
            return subject;
        }

        /// <summary>Remembers the subject in the middle of a layout, to wire it afterwards.</summary>
        public T As(out T variable) => variable = subject;

        public T Size(float width, float height) => subject.Width(width).Height(height);
        public T Size(float side) => subject.Size(side, side);

        public T Width(float width) => subject.Do(node =>
        {
            node.Collapse(x: true);
            node.Width = width;
        });

        public T Height(float height) => subject.Do(node =>
        {
            node.Collapse(x: false);
            node.Height = height;
        });

        public T MinSize(float width = 0, float height = 0) => subject.Do(node => node.MinimumSize = new(width, height));

        /// <summary>In a row or column: takes a share of the room that is left.</summary>
        public T Grow(float weight = 1) => subject.Do(node => node.GrowWeight = weight);

        /// <summary>Only as wide as its content, also in a column.</summary>
        public T Hug(float maxWidth = float.PositiveInfinity) => subject.Do(node =>
        {
            node.Collapse(x: true);
            var fitter = node.Fitter();
            (fitter.FitsWidth, fitter.MaxWidth) = (true, maxWidth);
        });

        /// <summary>In a group: stays out of the flow and is placed by its anchors, like a badge or a backdrop.</summary>
        public T Floating() => subject.Do(node => node.IgnoresLayout = true);

        /// <summary>
        /// Pins the node's own <paramref name="corner"/> to the same one of its parent, moved right by x and up by y.
        /// Without a fixed size it hugs its content.
        /// </summary>
        public T At(Align corner, float x = 0, float y = 0) => subject.Do(node =>
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = corner.ToAnchor();
            node.AnchoredPosition = new(x, y);
            var fitter = node.Fitter();
            fitter.FitsWidth = fitter.FitsHeight = true;
        });

        /// <summary>A band along the parent's top edge, of fixed height or as high as its content.</summary>
        public T DockTop(float distance = 0, float sides = 0) => subject.Do(node => node.Dock(1, -distance, sides));

        public T DockBottom(float distance = 0, float sides = 0) => subject.Do(node => node.Dock(0, distance, sides));

        /// <summary>A band across the parent's middle, moved up by y.</summary>
        public T DockMiddle(float y = 0, float sides = 0) => subject.Do(node => node.Dock(0.5f, y, sides));

        /// <summary>Fills the parent, short of these margins.</summary>
        public T Inset(float left = 0, float top = 0, float right = 0, float bottom = 0) => subject.Do(node =>
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.HasFixedWidth = node.HasFixedHeight = false;
            (node.OffsetMin, node.OffsetMax) = (new(left, bottom), new(-right, -top));
        });

        public T InsetAll(float margin) => subject.Inset(margin, margin, margin, margin);

        /// <summary>Changes the point that the node scales and turns about, leaving it where it is. Give its size first.</summary>
        public T PivotAt(Align point) => subject.Do(node =>
        {
            node.AnchoredPosition += node.SizeDelta * (point.ToAnchor() - node.Pivot);
            node.Pivot = point.ToAnchor();
        });

        public T Scaled(float scale) => subject.Do(node => node.Scale = new(scale));
        public T Rotated(float degrees) => subject.Do(node => node.Rotation = degrees);
        public T Faded(float alpha) => subject.Do(node => node.Alpha = alpha);

        /// <summary>Cuts off what reaches beyond the node.</summary>
        public T Clipped(float radius = 0) => subject.With(new Mask { Radius = radius });

        /// <summary>For a row, column or grid: the gap between its children.</summary>
        public T Gap(float spacing) => subject.Do(node => node.OwnGroup().Spacing = spacing);

        /// <summary>For a row, column or grid: the room around its children.</summary>
        public T Pad(float left, float top, float right, float bottom) =>
            subject.Do(node => node.OwnGroup().Padding = new(left, top, right, bottom));

        public T Pad(float horizontal, float vertical) => subject.Pad(horizontal, vertical, horizontal, vertical);
        public T Pad(float all) => subject.Pad(all, all);

        /// <summary>For a row, column or grid: where its children gather.</summary>
        public T AlignItems(Align alignment) => subject.Do(node => node.OwnGroup().Alignment = alignment);

        /// <summary>Paints a rounded box behind the node's children. The box stops the pointer.</summary>
        public T Background(Color color, float radius = 0, Shadow? shadow = null) =>
            subject.With(new Image { IsBox = true, Color = color, Radius = radius, Shadow = shadow });

        /// <summary>Makes the node a button if it is none yet, and wires a listener for good.</summary>
        public T OnClick(Action? listener) => subject.Do(node => (node.Find<Button>() ?? node.Add(new Button())).Clicked.Wire(listener));

        T Do(Action<Node> change)
        {
            change(subject.Node);
            return subject;
        }
    }

    static ContentFitter Fitter(this Node node) => node.Find<ContentFitter>() ?? node.Add(new ContentFitter());

    static LayoutGroup OwnGroup(this Node node) =>
        node.Find<LayoutGroup>() ?? throw new InvalidOperationException($"'{node}' is not a row, column or grid.");

    static void Collapse(this Node node, bool x)
    {
        var (min, max, axis) = (node.AnchorMin, node.AnchorMax, x ? 0 : 1);
        min[axis] = max[axis] = (min[axis] + max[axis]) / 2;
        (node.AnchorMin, node.AnchorMax) = (min, max);
    }

    static void Dock(this Node node, float anchorY, float y, float sides)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (new(0, anchorY), new(1, anchorY), new(0.5f, anchorY));
        node.HasFixedWidth = false;
        node.SizeDelta = node.SizeDelta with { X = -2 * sides };
        node.AnchoredPosition = new(0, y);
        node.Fitter().FitsHeight = true;
    }
}
