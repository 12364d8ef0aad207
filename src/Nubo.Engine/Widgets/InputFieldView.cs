using SkiaSharp;

namespace Nubo.Engine;

/// <summary>The caret, and the stretch of text that is selected or still being composed.</summary>
readonly record struct CaretMarks(int Caret, int Start, int End, bool IsComposition);

/// <summary>What an <see cref="InputField"/> shows. It draws the marks behind the text and keeps the caret in sight.</summary>
sealed class InputFieldView : Graphic, IMeasurable
{
    const float CaretWidth = 3;
    const double BlinkSeconds = 0.55;

    // After a while the caret stays lit, so that a screen left alone draws no frames.
    const int Blinks = 20;

    CaretMarks? marks;
    double movedAt;
    bool caretLit;

    public InputFieldView()
    {
        Color = Color.Black;
        var sheet = new Node("Sheet", new Node("Placeholder").Add(Hint), new Node("Text").Add(Label)).With(this);
        Label.Node.Floating();
        Hint.Node.Floating();
        // The mask leaves room for a caret at either edge.
        Window = new Node("Window", new Node("Mask", new Node("Frame", sheet).InsetAll(CaretWidth)).InsetAll(-CaretWidth).Clipped()).Grow();
    }

    public Node Window { get; }
    public Text Label { get; } = new() { Wrap = false, BalancesLines = false, Alignment = Align.Left };
    public Text Hint { get; } = new() { Wrap = false, Alignment = Align.Left, Ellipsis = true, Color = Color.Rgb(0x767676) };
    public int MaxVisibleLines { get; set => Relayout(ref field, value); } = 4;

    public override float Overhang => Label.Overhang;

    float LineHeight => TextLine.HeightFor(Label.FontSize);

    /// <summary>How far the text is moved left and up.</summary>
    Vector2 Scroll
    {
        get => Node.AnchoredPosition * new Vector2(-1, 1);
        set
        {
            var layout = Label.Layout;
            var start = new Vector2(layout.Lines.Min(line => line.Left), layout.Lines[0].Top);
            var excess = new Vector2(layout.Width, layout.Height) - Node.Size;
            float Confined(int axis) => excess[axis] > 1 ? Math.Clamp(value[axis], start[axis], start[axis] + excess[axis]) : 0;
            Node.AnchoredPosition = new(Label.Wrap ? 0 : -Confined(0), Confined(1));
        }
    }

    public void Show(string text, CaretMarks? newMarks)
    {
        Label.Value = text;
        Hint.Node.Active = text.Length == 0;
        (marks, movedAt, caretLit) = (newMarks, Time.RealElapsed, true);
        Node.InvalidateLayout();
    }

    public int IndexAt(Vector2 world)
    {
        var local = Node.ToLocal(world);
        return Label.Layout.IndexAt(new(local.X - Node.Rect.Min.X, Node.Rect.Max.Y - local.Y));
    }

    /// <summary>Where the arrow keys lead from <paramref name="index"/>: one line down for a direction of 1, one up for -1.</summary>
    public int IndexOnNextLine(int index, int direction)
    {
        var layout = Label.Layout;
        var line = layout.LineOf(index);
        if (line == (direction < 0 ? layout.Lines[0] : layout.Lines[^1]))
            return direction < 0 ? line.Start : line.End;
        return layout.IndexAt(new(line.CaretX(index), line.Top + line.Height * (0.5f + direction)));
    }

    /// <summary>False when the text cannot move any further that way.</summary>
    public bool ScrollLines(float lines)
    {
        var before = Scroll;
        Scroll += new Vector2(0, lines * LineHeight);
        return Scroll != before;
    }

    public float MeasureWidth() => Hint.PreferredWidth;

    public float MeasureHeight(float width) => Math.Min(Label.MeasureHeight(width), MathF.Ceiling(LineHeight * MaxVisibleLines));

    public override void Draw(in DrawContext context)
    {
        if (marks is not { } shown)
            return;
        var paint = context.Paint(shown.IsComposition ? Color : Color.WithAlpha(0.25f));
        // Without smoothing, neighbouring boxes join without a seam.
        paint.IsAntialias = false;
        foreach (var box in Label.Layout.BoxesOf(shown.Start, shown.End))
            context.Canvas.DrawRect(shown.IsComposition ? box with { Top = box.Bottom - CaretWidth } : box, paint);
        if (caretLit && (shown.Start == shown.End || shown.IsComposition))
            context.Canvas.DrawRoundRect(SKRect.Inflate(CaretAt(shown.Caret), CaretWidth / 2, 0), 1, 1, context.Paint(Color));
    }

    protected override void OnUpdate()
    {
        var blink = (int)((Time.RealElapsed - movedAt) / BlinkSeconds);
        Repaint(ref caretLit, marks is null || blink % 2 == 0 || blink > Blinks);
    }

    protected override void OnLayout()
    {
        var caret = CaretAt(marks?.Caret ?? 0);
        Scroll = Vector2.Min(Vector2.Max(Scroll, new Vector2(caret.Right, caret.Bottom) - Node.Size), new(caret.Left, caret.Top));
    }

    SKRect CaretAt(int index)
    {
        var line = Label.Layout.LineOf(index);
        // Spaces at the end of a wrapped line hang beyond the edge.
        var x = Label.Wrap ? Math.Min(line.CaretX(index), Node.Width) : line.CaretX(index);
        return new(x, line.Top, x, line.Bottom);
    }
}
