using System.Diagnostics.CodeAnalysis;

namespace Nubo.Engine;

/// <summary>A rim around the letters of a <see cref="Text"/>.</summary>
public sealed record Outline(Color Color, float Width);

/// <summary>Draws a string in its node's rectangle.</summary>
public sealed class Text : Graphic, IMeasurable
{
    const float MinFontSize = 24;

    (Source Source, ShapedText Text)? shaped;
    (ShapedText Text, TextBox Box, float MinSize, TextLayout Layout)? laidOut;
    TextBlobs? blobs;

    public Text() => Color = Color.Black;

    readonly record struct Source(string Value, TextStyle Style, bool RichText);

    [AllowNull]
    public string Value { get; set => Relayout(ref field, value ?? ""); } = "";

    /// <summary>Reads the b, size and color tags. Pass whatever a user typed through <see cref="Escape"/> first.</summary>
    public bool RichText { get; set => Relayout(ref field, value); }

    public float FontSize { get; set => Relayout(ref field, value); } = 30;
    public FontWeight Weight { get; set => Relayout(ref field, value); }
    public Align Alignment { get; set => Repaint(ref field, value); } = Align.Center;
    public Outline? Outline { get; set => Repaint(ref field, value); }
    public bool Wrap { get; set => Relayout(ref field, value); } = true;

    /// <summary>Whether a short centred paragraph gets lines of about equal length instead of full ones.</summary>
    public bool BalancesLines { get; set => Relayout(ref field, value); } = true;

    /// <summary>Lines beyond this many are dropped; 0 allows any number.</summary>
    public int MaxLines { get; set => Relayout(ref field, value); }

    /// <summary>Ends in "…" where the rectangle or <see cref="MaxLines"/> cuts the text. Otherwise it may overflow.</summary>
    public bool Ellipsis { get; set => Relayout(ref field, value); }

    /// <summary>Shrinks from <see cref="FontSize"/> towards <see cref="MinFontSize"/> until the text fits, before any cut.</summary>
    public bool BestFit { get; set => Relayout(ref field, value); }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => Relayout(ref field, value); } = 1;

    /// <summary>The text without its markup.</summary>
    public string PlainText => RichText ? Shaped.Plain : Value;

    /// <summary>The width of the longest line when nothing wraps or shrinks.</summary>
    public float PreferredWidth => MathF.Ceiling(new TextLayout(Shaped, BoxOf(new(float.PositiveInfinity))).Width);

    /// <summary>The height that the text takes at the node's present width.</summary>
    public float PreferredHeight => MeasureHeight(Node.Width);

    public override float Overhang => base.Overhang + Math.Max(0, Math.Max(Layout.Width - Node.Width, Layout.Height - Node.Height));

    internal TextLayout Layout
    {
        get
        {
            var (text, box) = (Shaped, BoxOf(Node.Size));
            if (laidOut is not { } last || (last.Text, last.Box, last.MinSize) != (text, box, SmallestSize))
            {
                laidOut = (text, box, SmallestSize, TextLayout.BestFit(text, box, SmallestSize));
                DropBlobs();
            }
            return laidOut.Value.Layout;
        }
    }

    float SmallestSize => BestFit ? MinFontSize : FontSize;

    ShapedText Shaped
    {
        get
        {
            var source = new Source(Value, new(FontSize, Weight), RichText);
            if (shaped?.Source != source)
                shaped = (source, new(RichText ? Markup.Parse(Value, source.Style) : new StyledText(Value, source.Style)));
            return shaped.Value.Text;
        }
    }

    /// <summary>Makes a user's text safe to put inside markup. It looks the same, also where markup is off.</summary>
    public static string Escape(string? text) => Markup.Escape(text ?? "");

    public float MeasureWidth() => PreferredWidth;

    // A label that shrinks keeps the height of one full-size line, so that its neighbours stay where they are.
    public float MeasureHeight(float width) => MathF.Ceiling(Math.Max(
        TextLayout.BestFit(Shaped, BoxOf(new(width, float.PositiveInfinity)), SmallestSize).Height,
        BestFit ? TextLine.HeightFor(FontSize) : 0));

    public override void Draw(in DrawContext context)
    {
        var layout = Layout;
        blobs ??= new(layout);
        if (Outline is { } outline)
            blobs.Outline(context.Canvas, outline.Color.ToSkia(context.Alpha * Color.A), outline.Width);
        blobs.Fill(context.Canvas, Color.ToSkia(context.Alpha));
    }

    protected override void OnDestroyed() => DropBlobs();

    TextBox BoxOf(Vector2 size) => new(size.X, size.Y)
    {
        Wrap = Wrap,
        Balance = BalancesLines && Alignment.FromLeft() == 0.5f,
        MaxLines = MaxLines,
        Ellipsis = Ellipsis,
        LineSpacing = LineSpacing,
        Alignment = new(Alignment.FromLeft(), Alignment.FromTop()),
    };

    void DropBlobs()
    {
        blobs?.Dispose();
        blobs = null;
    }
}
