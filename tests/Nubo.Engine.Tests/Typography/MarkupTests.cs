/*
 * Checks how markup turns into plain text plus one style per grapheme. Each test parses a string
 * on top of Body and looks at the text left over or at the styles after shaping.
 */
using SkiaSharp;

namespace Nubo.Engine.Tests;

public class MarkupTests
{
    static readonly TextStyle Body = new(30, FontWeight.SemiBold);

    [Fact]
    public void Nested_tags_combine_and_unwind()
    {
        // The tags use single, missing and double quotes in turn. The last two hex digits are
        // alpha, and closing the colour brings back the style around it: d keeps size 40 but loses
        // the bold.
        var text = new ShapedText(Markup.Parse("a<size='40'>b<color=#6526E980><b>c</b></color><color=\"Purple\">d</color></size>e", Body));

        Assert.Equal("abcde", text.Plain);
        Assert.Equal(
            [
                Body,
                new(40, FontWeight.SemiBold),
                new(40, FontWeight.ExtraBold, new SKColor(0x65, 0x26, 0xE9, 0x80)),
                new(40, FontWeight.SemiBold, SKColors.Purple),
                Body,
            ],
            text.Graphemes.Select(grapheme => grapheme.Style));
    }

    [Theory]
    [InlineData("1 < 2 > 0")]
    [InlineData("<b>never closed")]
    [InlineData("never opened</color>")]
    [InlineData("<blink>unknown</blink>")]
    [InlineData("<size=big>x</size><size=0>y</size>")]
    [InlineData("<color=#12>x</color><color='red>y</color>")]
    public void Bad_markup_shows_as_it_is(string markup) => Assert.Equal(markup, Markup.Parse(markup, Body).Plain);

    [Fact]
    public void Escaped_text_cannot_open_or_close_a_tag()
    {
        const string typed = "</b><size=400>Mia</size>";

        var text = new ShapedText(Markup.Parse($"<b>{Markup.Escape(typed)}</b>", Body));

        Assert.Equal(typed, text.Plain);
        // Had the typed tags counted, the text would have lost its weight or grown to 400.
        Assert.All(text.Graphemes, grapheme => Assert.Equal(Body with { Weight = FontWeight.ExtraBold }, grapheme.Style));
    }
}
