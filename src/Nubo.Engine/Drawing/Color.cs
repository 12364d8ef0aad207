/*
 * Holds a colour as four floats and converts it to and from bytes, Skia colours and text. Values
 * coming in as bytes are divided by 255; those going out pass through ToByte, which clamps and
 * rounds. Nothing checks the range in between, so products and blends may leave 0 to 1 until then.
 */
using System.Globalization;
using SkiaSharp;

namespace Nubo.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Transparent black: default skips the constructor, and with it the alpha of 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>An opaque colour written as <c>0x6526E9</c>.</summary>
    public static Color Rgb(int rgb) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    public static Color Bytes(int red, int green, int blue, int alpha = 255) => new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    public static Color From(SKColor color) => Bytes(color.Red, color.Green, color.Blue, color.Alpha);

    /// <summary>
    /// Does not clamp t, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads <c>#RGB</c>, <c>#RRGGBB</c>, <c>#RRGGBBAA</c> or a web colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Callers get white whenever this returns false.
        color = White;
        if (text is ['#', .. var digits])
        {
            // Doubles each digit of a short form: F80 becomes FF8800, and F80C becomes FF8800CC.
            digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
            digits = digits.Length == 6 ? digits + "FF" : digits;
            if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
                return false;
            color = Rgb((int)(rgba >> 8)).WithAlpha((rgba & 255) / 255f);
            return true;
        }
        // FromName does not throw for an unknown name, so IsKnownColor decides. It knows only the
        // spelling "gray".
        var named = System.Drawing.Color.FromName((text ?? "").Replace("grey", "gray", StringComparison.OrdinalIgnoreCase));
        if (named.IsKnownColor)
            color = Bytes(named.R, named.G, named.B, named.A);
        return named.IsKnownColor;
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>RRGGBBAA in upper case.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    public SKColor ToSkia(float opacity = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A * opacity));

    public override string ToString() => "#" + ToHex();

    /// <summary>
    /// For example, 0.5 gives 128 and 1.2 gives 255.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
