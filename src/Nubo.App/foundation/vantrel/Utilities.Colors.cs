using System.Globalization;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    public static Color HexToColor(string? hex, Color defaultColor = default) => HexToColor(hex, out var color) ? color : defaultColor;

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x". Of a code of another length the first six digits count.</summary>
    public static bool HexToColor(string? hex, out Color color)
    {
        color = Color.Black;
        var digits = (hex ?? "").Replace("0x", "").Replace("#", "");
        if (digits.Length < 6)
            return false;

        Span<byte> channels = [0, 0, 0, 255];
        for (var i = 0; i < (digits.Length == 8 ? 4 : 3); i++)
        {
            if (!byte.TryParse(digits.AsSpan(2 * i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out channels[i]))
                return false;
        }
        color = Color.Bytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public static Color SetAlpha(this Color color, float value) => color.WithAlpha(Math.Clamp(value, 0, 1));

    public static void SetAlpha(this Graphic item, float value) => item.Color = item.Color.SetAlpha(value);

    /// <summary>Changes the node's image, if it has one. A text is left alone.</summary>
    public static void SetAlpha(this Node go, float value) => go.Find<Image>()?.SetAlpha(value);

    /// <summary>Colours the node's image, or else whatever else draws it.</summary>
    public static void SetColor(this IHasNode go, Color color) => (go.Node.Find<Image>() ?? go.Node.Find<Graphic>())?.Color = color;

    public static void SetColor(this IHasNode compo, string? hex) => compo.SetColor(HexToColor(hex, Color.Clear));

    public static string StyleText_Bold(this string text) => $"<b>{text}</b>";

    public static string StyleText_Size(this string text, int size) => $"<size={size}>{text}</size>";

    public static string StyleText(this string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    public static string StyleText(this string text, Color color, bool bold) =>
        bold ? text.StyleText(color).StyleText_Bold() : text.StyleText(color);

    public static string StyleText(this string text, string? hexColor) => text.StyleText(HexToColor(hexColor, Color.Clear));
}
