using SkiaSharp;

namespace Nubo.Engine;

/// <summary>How a stretch of text looks. Without a colour it takes the one that the whole text is drawn in.</summary>
readonly record struct TextStyle(float Size, FontWeight Weight, SKColor? Color = null);

/// <summary>A style that holds from <paramref name="Start"/> up to the next span.</summary>
readonly record struct StyleSpan(int Start, TextStyle Style);

/// <summary>Text without markup, and its styles in order. The first span starts at 0.</summary>
sealed record StyledText(string Plain, IReadOnlyList<StyleSpan> Spans)
{
    public StyledText(string plain, TextStyle style) : this(plain, [new StyleSpan(0, style)]) { }
}
