using System.Text;

namespace Nubo.Server.Http;

/// <summary>Checks on what callers send. Each returns its input or throws a <see cref="Refusal"/>.</summary>
static class Check
{
    public const int MaxValueBytes = 1024 * 1024;
    public const int MaxItems = 200;

    /// <summary>
    /// One line of text that others read, such as a name: no control character, and nothing invisible that could make it pass
    /// for another (see <see cref="VisibleText"/>).
    /// </summary>
    public static string Line(string text, int min, int max, string what, ErrorCode code = ErrorCode.InvalidRequest) =>
        IsOneLine(text, min, max) && VisibleText.IsVisible(text)
            ? text
            : throw new Refusal(code, $"{what} needs {min} to {max} characters, none of them a control or invisible character.");

    /// <summary>Text of one line or more that others read, such as a message: as <see cref="Line"/>, but for its line breaks.</summary>
    public static string Lines(string? text, int min, int max, string what) =>
        text is not null && text.Length >= min && text.Length <= max && !text.Any(c => char.IsControl(c) && c is not ('\n' or '\r'))
        && VisibleText.IsVisible(text)
            ? text
            : throw Refusal.Invalid($"{what} needs {min} to {max} characters, none of them invisible or, but for line breaks, a control.");

    public static string Key(string key) => IsOneLine(key, 1, 100)
        ? key
        : throw Refusal.Invalid("A key needs 1 to 100 characters, none of them a control character.");

    public static string Value(string value) => Encoding.UTF8.GetByteCount(value) <= MaxValueBytes
        ? value
        : throw new Refusal(ErrorCode.RequestTooLarge, "A value may be 1 MB at most.");

    public static int Range(int number, int min, int max, string what) =>
        number >= min && number <= max ? number : throw Refusal.Invalid($"{what} must be from {min} to {max}.");

    public static IReadOnlyCollection<T> Items<T>(IReadOnlyCollection<T> items) => items.Count <= MaxItems && items.All(i => i is not null)
        ? items
        : throw Refusal.Invalid($"A list may hold up to {MaxItems} items, none of them null.");

    /// <summary>The form in which names and addresses are compared, so that their case does not matter.</summary>
    public static string Fold(string name) => name.ToLowerInvariant();

    static bool IsOneLine(string text, int min, int max) => text.Length >= min && text.Length <= max && !text.Any(char.IsControl);
}
