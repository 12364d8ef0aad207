namespace Nubo.Engine;

/// <summary>The containers and plain pieces of a layout. Null children are left out.</summary>
public static class Ui
{
    /// <summary>Children on top of one another, each placed by its anchors. By default they fill it.</summary>
    public static Node Stack(params IEnumerable<Node?> children) => new("Stack", children);

    public static Node Column(params IEnumerable<Node?> children) =>
        new Node("Column", children).With(new VerticalGroup { Alignment = Align.Top });

    public static Node Row(params IEnumerable<Node?> children) =>
        new Node("Row", children).With(new HorizontalGroup { Alignment = Align.Left });

    public static Node Grid(int columns, float cellHeight, float gap, params IEnumerable<Node?> children) => new Node("Grid", children)
        .With(new GridGroup { Columns = columns, CellSize = new(0, cellHeight), Spacing = gap, RowSpacing = gap, Alignment = Align.Top });

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static Node Spacer(float weight = 1) => new Node("Spacer").Grow(weight);

    /// <summary>A fixed gap in a row or column.</summary>
    public static Node Space(float length) => new Node("Space").MinSize(length, length);

    public static Image Box(Color color, float radius = 0, Shadow? shadow = null) =>
        new Node("Box").Add(new Image { IsBox = true, Color = color, Radius = radius, Shadow = shadow });

    public static Image Circle(Color color, float diameter, Shadow? shadow = null) => Box(color, Image.Round, shadow).Size(diameter);

    /// <summary>A ring with round ends that <see cref="Image.FillAmount"/> fills clockwise from the top.</summary>
    public static Image Ring(Color color, float diameter, float thickness) =>
        new Node("Ring").Add(new Image { Color = color, RingThickness = thickness, Fill = FillMethod.Radial }).Size(diameter);

    /// <summary>A picture that keeps its shape inside whatever rectangle it gets. Null leaves it blank for now.</summary>
    public static Image Picture(Sprite? sprite = null) => new Node(sprite?.Name ?? "Picture").Add(new Image { Sprite = sprite });

    public static Image Picture(string path) => Picture(Resources.Sprite(path));

    /// <summary>A list that scrolls up and down. <paramref name="content"/> is usually a column.</summary>
    public static ScrollView Scroll(Node content) =>
        new Node("Scroll", content.DockTop()).Clipped().Add(new ScrollView { Content = content, Vertical = true });

    /// <summary>A strip that scrolls sideways. <paramref name="content"/> is usually a row.</summary>
    public static ScrollView ScrollSideways(Node content)
    {
        content.At(Align.Left);
        (content.AnchorMin, content.AnchorMax) = (Vector2.Zero, Vector2.UnitY);
        return new Node("Scroll", content).Clipped().Add(new ScrollView { Content = content, Horizontal = true });
    }
}
