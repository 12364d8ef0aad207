/*
 * Pairs a text with a colour, black when none is given; the read-only properties follow later
 * changes to the public fields.
 */
namespace Nubo.App.Vantrel;

public sealed class ColorText(string text, Color color)
{
    public string text = text;
    public Color color = color;

    public ColorText(string text) : this(text, Color.Black) { }

    public string _Text => text;
    public Color _Color => color;
}
