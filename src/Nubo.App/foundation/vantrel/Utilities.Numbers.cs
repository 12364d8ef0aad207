using System.Globalization;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    public static int Parse(this string? value, int defaultValue) => int.TryParse(value, out var number) ? number : defaultValue;

    /// <summary>Reads a number as the user writes it, with the decimal separator of the device's culture.</summary>
    public static float Parse(this string? value, float defaultValue) => float.TryParse(value, out var number) ? number : defaultValue;

    /// <summary>Reads "(1.5, 2, 3)". The commas part the axes, so a decimal point is a point in every culture.</summary>
    public static Vector3 StringToVector3(string sVector)
    {
        var inner = sVector is ['(', .. var between, ')'] ? between : sVector;
        return inner.Split(',') is [var x, var y, var z]
            ? new Vector3(Axis(x), Axis(y), Axis(z))
            : throw new FormatException("This is not a Vector3 string: " + sVector);

        static float Axis(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public static int ToInt(this bool value) => value ? 1 : 0;

    public static bool ToBool(this int value) => value != 0;

    public static bool IsTrue(this BOOL_EXTRA value) => value == BOOL_EXTRA.TRUE;

    public static bool IsNotUseless(this BOOL_EXTRA value) => value != BOOL_EXTRA.USELESS;

    public static float Angle360(float angle) => angle % 360 + (angle < 0 ? 360 : 0);

    public static float Remap(float value, float inMin, float inMax, float outMin, float outMax, bool shouldClamp = false)
    {
        var mapped = (value - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
        return shouldClamp ? Math.Clamp(mapped, Math.Min(outMin, outMax), Math.Max(outMin, outMax)) : mapped;
    }

    public static float Average(IReadOnlyCollection<int>? list) =>
        list.IsValid() ? Sum(list) / list.Count : throw new ArgumentException("Average - List is null / empty!");

    public static float Sum(IReadOnlyCollection<int>? list) =>
        list.IsValid() ? list.Sum(number => (long)number) : throw new ArgumentException("Sum(...) - List is null / empty!");

    /// <summary>A step of at most <paramref name="distanceMove"/> toward the target that never passes it.</summary>
    public static Vector3 NextPosition(Vector3 startPos, float distanceMove, Vector3 targetPosition) => startPos == targetPosition
        ? targetPosition
        : Vector3.Lerp(startPos, targetPosition, Math.Clamp(distanceMove / Vector3.Distance(startPos, targetPosition), 0, 1));

    public static Vector2 NextPosition(Vector2 startPos, float distanceMove, Vector2 targetPosition) =>
        Vector3ToVector2(NextPosition(new Vector3(startPos, 0), distanceMove, new Vector3(targetPosition, 0)));

    public static Vector2 Vector3ToVector2(Vector3 value) => new(value.X, value.Y);

    public static Vector3 ZeroZ(this Vector3 value, int z = 0) => value with { Z = z };

    public static bool HasAnyValue(this Vector2 value) => value != Vector2.Zero;

    public static bool HasAnyValue(this Vector3 value) => value != Vector3.Zero;

    /// <summary>Takes each axis from <paramref name="value"/>, except those that are 0 there.</summary>
    public static Vector2 MergeIfHasValue(this Vector2 owner, Vector2 value) => new(NonZero(value.X, owner.X), NonZero(value.Y, owner.Y));

    public static Vector3 MergeIfHasValue(this Vector3 owner, Vector3 value) =>
        new(NonZero(value.X, owner.X), NonZero(value.Y, owner.Y), NonZero(value.Z, owner.Z));

    static float NonZero(float value, float fallback) => value != 0 ? value : fallback;
}
