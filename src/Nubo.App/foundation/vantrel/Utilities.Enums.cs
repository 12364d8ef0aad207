/*
 * Lists enum values in ascending numeric order, with chosen ones left out if wanted, and uses that
 * order to settle which value wins when a fragment of text occurs in several names.
 */
namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    /// <summary>All values in ascending order, negative ones first.</summary>
    public static T[] GetEnumValues<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Order()];

    public static List<T> GetEnumList<T>(params T[]? exceptValues) where T : struct, Enum =>
        [.. GetEnumValues<T>().Where(value => FindIndex(exceptValues, value).IsNotFoundIndex())];

    public static T GetEnumValueFromPartOfItsString<T>(string? partEnum, T defaultValue, bool ignoreCase) where T : struct, Enum =>
        GetEnumValueFromPartOfItsString(partEnum, out T value, ignoreCase) ? value : defaultValue;

    /// <summary>Finds the lowest value whose name contains <paramref name="partEnum"/>.</summary>
    public static bool GetEnumValueFromPartOfItsString<T>(string? partEnum, out T outValue, bool ignoreCase) where T : struct, Enum
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        T[] matches = partEnum.IsValid() ? [.. GetEnumValues<T>().Where(value => value.ToString().Contains(partEnum, comparison))] : [];
        // With no match this is the zero value of T, which may also be a real member, so only the
        // returned bool tells the two apart.
        outValue = matches.FirstOrDefault();
        return matches.Length > 0;
    }
}
