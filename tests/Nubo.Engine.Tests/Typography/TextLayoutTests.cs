/*
 * Checks how shaped text is broken into lines, cut, balanced, shrunk, ordered and drawn. Shape
 * parses markup at size 30, a TextLayout or BestFit arranges it in a TextBox, and Seen turns the
 * lines back into strings to compare, with a bar between lines in the test data. The last two
 * tests go beyond line breaking to font fallback and to drawing awkward input.
 */
using SkiaSharp;

namespace Nubo.Engine.Tests;

public class TextLayoutTests
{
    static ShapedText Shape(string markup) => new(Markup.Parse(markup, new(30, FontWeight.SemiBold)));

    /// <summary>
    /// Reads the graphemes in the order they are placed, so right-to-left words come out as they
    /// appear from left to right.
    /// </summary>
    static string[] Seen(TextLayout layout) =>
        [.. layout.Lines.Select(line => string.Concat(line.Graphemes.Select(placed => placed.Grapheme.First)))];

    [Theory]
    [InlineData("Brush my teeth now", "Brush my|teeth now")]
    [InlineData("one\r\n\ntwo\n", "one||two|")]
    [InlineData("0000000000000", "000000000|0000")]
    [InlineData("good-looking", "good-|looking")]
    [InlineData("anna@bee.org", "anna|@bee.org")]
    [InlineData("", "")]
    public void Wraps_between_words_and_inside_them_only_when_it_must(string text, string lines) =>
        Assert.Equal(lines.Split('|'), Seen(new(Shape(text), new(160, 500) { Wrap = true })));

    [Theory]
    [InlineData(false, 0, 500, "Brush my…")]
    [InlineData(true, 2, 500, "Brush my|teeth and…")]
    [InlineData(true, 0, 70, "Brush my|teeth and…")]
    [InlineData(true, 0, 5, "Brush my…")]
    public void An_ellipsis_marks_what_the_box_cuts_off(bool wrap, int maxLines, float height, string lines)
    {
        // MaxLines 0 sets no limit, so the height decides: 70 holds two lines, while 5 holds none
        // and still shows the first.
        var box = new TextBox(180, height) { Wrap = wrap, MaxLines = maxLines, Ellipsis = true };

        var layout = new TextLayout(Shape("Brush my teeth and get dressed"), box);

        Assert.Equal(lines.Split('|'), Seen(layout));
        Assert.InRange(layout.Width, 0, box.Width);
    }

    [Theory]
    [InlineData("Tap the plus to add your first one", 0, "Tap the plus to|add your first one")]
    [InlineData("Hi!\nTap the plus to add your first one\n", 0, "Hi!|Tap the plus to|add your first one|")]
    [InlineData("Congratulationsandcheers to you all", 0, "Congratulationsandcheers|to you all")]
    [InlineData("Tap the plus to add your first one\nand more\nand more", 3, "Tap the plus to add your first|one|and more…")]
    public void Balancing_evens_out_each_paragraph_but_splits_and_hides_nothing(string text, int maxLines, string lines)
    {
        var box = new TextBox(460, 500) { Wrap = true, Balance = true, MaxLines = maxLines, Ellipsis = true };

        // The minimum equals the text's own size, so nothing shrinks. In the last case four lines
        // are needed and three allowed, so the text is cut and "one" stays alone, without
        // balancing.
        Assert.Equal(lines.Split('|'), Seen(TextLayout.BestFit(Shape(text), box, minSize: 30)));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_splits_no_word()
    {
        var text = Shape("Congratulations");
        var box = new TextBox(200, 500) { Wrap = true };

        var layout = TextLayout.BestFit(text, box, minSize: 10);

        Assert.Single(layout.Lines);
        // One size step more, 1/30 of the scale at size 30, already splits the word.
        Assert.Equal(2, new TextLayout(text, box, layout.Scale + 1 / 30f).Lines.Count);
        // A wide box does not enlarge the text, and a box too narrow at any allowed size stops at
        // the minimum: 15 of 30 is 0.5.
        Assert.Equal(1, TextLayout.BestFit(text, box with { Width = 400 }, minSize: 10).Scale);
        Assert.Equal(0.5f, TextLayout.BestFit(text, box with { Width = 20 }, minSize: 15).Scale);
    }

    [Theory]
    [InlineData("Hi אבג 12 דה!", "Hi הד 12 גבא!")]
    [InlineData("אבג Mia 7:30!", "!Mia 7:30 גבא")]
    [InlineData("Hi אבג ₩500 דה!", "Hi הד ₩500 גבא!")]
    [InlineData("אבג 12% Mia", "Mia 12% גבא")]
    public void Right_to_left_words_are_reversed_but_not_the_numbers_among_them_with_their_signs(string text, string seen) =>
        Assert.Equal([seen], Seen(new(Shape(text), new(900, 50))));

    [Theory]
    [InlineData("₩")]
    [InlineData("★")]
    [InlineData("😀")]
    [InlineData("👨‍👩‍👧")]
    public void What_the_built_in_font_lacks_comes_from_a_system_font_or_shows_as_a_replacement(string character)
    {
        var text = Shape($"A{character}");
        var (own, other) = (text.Graphemes[0], text.Graphemes[1]);

        var code = char.ConvertToUtf32(character, 0);
        SKTypeface? Match(string[] languages) => SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, languages, code);
        // The outcome depends on the fonts of the machine, so the test asks the system first, the
        // second time for an emoji font. Glyph 0 is a font's missing-character glyph.
        if ((Match([]) ?? Match(["und-Zsye"])) is null)
        {
            Assert.Equal(own.Face, other.Face);
            Assert.Equal(own.Face.Replacement.Glyph, other.Glyphs[0].Id);
        }
        else
        {
            Assert.NotEqual(own.Face, other.Face);
            Assert.All(other.Glyphs, glyph => Assert.NotEqual(0, glyph.Id));
            Assert.NotEqual(0, other.Advance);
        }
    }

    [Fact]
    public void Any_text_draws_in_any_box_on_any_thread()
    {
        string[] texts =
        [
            "\ud83d lone \udc00", "مرحبا بالعالم 123", "👨‍👩‍👧 ❤️ 🇰🇷 ₩₹★", "안녕 你好 नमस्ते", "e\u0301\u0301\u0301\0\t\u202e\u200d",
            "<size=99999>A</size>", "\n\n", "   ", new('W', 10_000), string.Concat(Enumerable.Repeat("<b>a ", 2_500)),
        ];
        // There is nothing to assert: the test passes if no combination throws. Each thread draws
        // on its own surface, since a canvas must not be shared.
        Parallel.ForEach(texts, text =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(200, 100));
            foreach (var width in (float[])[-5, 0, 200, float.PositiveInfinity])
            {
                // The widths include a negative and an unbounded one; at 0 the ellipsis is off, so
                // the text is also laid out uncut.
                var box = new TextBox(width, 100) { Wrap = true, Balance = true, Ellipsis = width != 0 };
                var layout = TextLayout.BestFit(Shape(text), box, minSize: 20);
                using var blobs = new TextBlobs(layout);
                blobs.Outline(surface.Canvas, SKColors.White, 2);
                blobs.Fill(surface.Canvas, SKColors.Black);
            }
        });
    }
}
