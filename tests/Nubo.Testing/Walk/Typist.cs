/*
 * Supplies text for a walk's input fields, either picked from a fixed list of odd strings or
 * fitted to the field, using the walk's own Random so that a seed repeats it.
 */
namespace Nubo.Testing;

/// <summary>What a walk types: texts that get a form accepted, and texts that nobody planned for.</summary>
sealed class Typist(Random random, string email)
{
    static readonly string[] Awkward =
    [
        "", " ", "   padded   ", "a", "0", "-1", "007", "1,5", "1.5", ".", "0.001", "1e9", "nan", "99999999999999999999", "2147483648", "١٢٣",
        "<b>bold", "</color><size=900>", "{0} {", "%s %", "\"quoted\" 'too'", @"back\slash\n", "../../up", "a/b:c*?", "a|b;c,d_e#f",
        "'; DROP TABLE players;--", "null", "[]", "two\nlines", "tab\there", "김민준", "Größe ßİı", "مرحبا abc", "👨‍👩‍👧‍👦🎉", "e\u0301\u200b\u202e",
        "a@b", "@example.org", new('W', 300), string.Join(' ', Enumerable.Repeat("many words", 60)),
    ];

    public string AwkwardText() => random.OneOf(Awkward);

    public string SensibleText(InputField field)
    {
        var asked = $"{field.Node.Name} {field.Placeholder}".ToLowerInvariant();
        // The mode decides before the words do, and the first match wins: a plain field that asks
        // for a "family email" gets an address. A family field gets the existing name half the
        // time, otherwise something like "Robin417".
        return field.Mode switch
        {
            InputMode.Password => Device.UsualPassword,
            InputMode.Integer or InputMode.Decimal => random.OneOf("1", "5", "12", "40", "250"),
            _ when asked.Contains("password") => Device.UsualPassword,
            _ when asked.Contains("email") => random.Chance(0.6) ? email : $"new{random.Next(1000)}@example.org",
            _ when asked.Contains("family") && random.Chance(0.5) => Cast.FamilyName,
            _ => random.OneOf("Robin", "Sunny", "Bicycle") + random.Next(1000),
        };
    }
}
