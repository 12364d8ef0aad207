namespace Nubo.App;

/// <summary>The pieces that every screen is built from. Texts are centred until told otherwise, and never leave their box.</summary>
public static partial class Kit
{
    /// <summary>A page's title, on one line.</summary>
    public static Text Title(string text = "") => Bold(text, 56);

    public static Text Heading(string text = "") => Bold(text, 40).Lines(3);

    /// <summary>The name in a row or on a card, on one line.</summary>
    public static Text Label(string text = "") => Bold(text, 30);

    /// <summary>Running text, as many lines as it takes.</summary>
    public static Text Body(string text = "") => new Node("Text").Add(new Text { Value = text, FontSize = 30, Color = Theme.Muted });

    public static Text Caption(string text = "") => Body(text).FontSize(24);

    /// <summary>One heavy line of any size that shrinks, and then ends in an ellipsis, when it is too long.</summary>
    public static Text Bold(string text, float size) =>
        new Node("Text").Add(new Text { Value = text, FontSize = size, Weight = FontWeight.ExtraBold, Color = Theme.Ink }).Lines(1);

    public static T Tint<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    extension(Text text)
    {
        public Text Left() => text.Aligned(Align.Left);
        public Text Right() => text.Aligned(Align.Right);
        public Text Aligned(Align alignment) => text.Change(() => text.Alignment = alignment);
        public Text FontSize(float size) => text.Change(() => text.FontSize = size);
        public Text Heavy() => text.Change(() => text.Weight = FontWeight.ExtraBold);

        /// <summary>Reads markup. Whatever a user typed must go through <see cref="Text.Escape"/> first.</summary>
        public Text Rich() => text.Change(() => text.RichText = true);

        /// <summary>At most this many lines: a longer text shrinks and then ends in an ellipsis.</summary>
        public Text Lines(int count) => text.Change(() => (text.MaxLines, text.BestFit, text.Ellipsis) = (count, true, true));

        /// <summary>
        /// One line at its own size, ending in an ellipsis when it is too long: for a name among others of its kind, which keep one
        /// size whatever their length.
        /// </summary>
        public Text Truncated() => text.Change(() => (text.MaxLines, text.BestFit, text.Ellipsis) = (1, false, true));

        Text Change(Action change)
        {
            change();
            return text;
        }
    }
}
