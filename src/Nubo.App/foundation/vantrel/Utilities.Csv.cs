using System.Globalization;

namespace Nubo.App.Vantrel;

// Sheet exports are read plainly: there is no quoting, and an empty cell is dropped, so the cells after it move to the left.
public static partial class Utilities
{
    public static readonly char[] SPLIT_CHAR_NEW_LINE = GetSplitCharArray('\n');
    public static readonly char[] SPLIT_CHAR_TAB = GetSplitCharArray('\t');
    public static readonly char[] SPLIT_CHAR_COMMA = GetSplitCharArray(',');
    public static readonly char[] SPLIT_CHAR_SPACE = GetSplitCharArray(' ');

    public static char[] GetSplitCharArray(char c) => [c];

    /// <summary>The rows of a comma- or tab-separated text; null when there is no text.</summary>
    public static List<List<string>>? ReadCSV_FromText_WithSplit(string? text, bool isComma, bool removeFirstLine) => text.IsNullOrEmpty()
        ? null
        : text.Split(SPLIT_CHAR_NEW_LINE)
            .Skip(removeFirstLine.ToInt())
            .Select(line => line.Split(isComma ? SPLIT_CHAR_COMMA : SPLIT_CHAR_TAB, StringSplitOptions.RemoveEmptyEntries).ToList())
            .Where(row => row.Count > 0)
            .ToList();

    public static List<List<string>>? ReadCSV_FromResources_WithSplit(string filepath, bool isComma, bool removeFirstLine) =>
        ReadCSV_FromText_WithSplit(ReadAllText_Resources(filepath), isComma, removeFirstLine);

    /// <summary>Maps each row's first cell to its other cells. Of two rows with one key, the first stays.</summary>
    public static Dictionary<string, List<string>>? CreateDictionaryFromCSVContent(string? content, bool isComma, bool removeFirstLine)
    {
        var rows = ReadCSV_FromText_WithSplit(content, isComma, removeFirstLine);
        if (rows.IsNullOrEmpty())
            return null;

        var cellsByKey = new Dictionary<string, List<string>>();
        foreach (var row in rows.Where(row => row.Count >= 2))
        {
            if (!cellsByKey.TryAdd(row[0], row[1..]))
                LogError("[CreateDictionaryFromCSVContent] already has key: " + row[0]);
        }
        return cellsByKey;
    }

    public static Dictionary<string, List<string>>? CreateDictionaryFromCSVContentFromResourcePath(
        string filepath, bool isComma, bool removeFirstLine) =>
        CreateDictionaryFromCSVContent(ReadAllText_Resources(filepath), isComma, removeFirstLine);

    public static Dictionary<string, List<string>>? CreateDictionaryFromCSVContentFromFilepathIO(
        string filepath, bool isComma, bool removeFirstLine) =>
        CreateDictionaryFromCSVContent(ReadAllTextSafe(filepath), isComma, removeFirstLine);

    /// <summary>A cell of the row with that key; column 0 is the one after the key.</summary>
    public static object? GetValueFromCSVDictionary(
        Dictionary<string, List<string>>? dic, string key, object? defautValue, int columeIndex) =>
        dic?.GetValueOrDefault(key).Get(columeIndex) ?? defautValue;

    public static float GetValueFromCSVDictionary(Dictionary<string, List<string>>? dic, string key, float defautValue, int columeIndex)
    {
        if (GetValueFromCSVDictionary(dic, key, null, columeIndex) is not string cell)
            return defautValue;
        // A table is authored once for every device, so its decimal point does not follow the device's culture.
        if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return number;

        LogError($"[GetValueFromCSVDictionary] can not cast [{cell}] to {typeof(float)}");
        return defautValue;
    }

    /// <summary>The lines of a text that are not empty.</summary>
    public static List<string>? ReadCSV_FromText(string? text, bool removeFirstLine)
    {
        if (text.IsValid())
            return FilledLines(text.Split(SPLIT_CHAR_NEW_LINE), removeFirstLine);
        LogError("(ReadCSVFromText) Text is null!");
        return null;
    }

    public static List<string>? ReadCSV_FromResources(string filepath, bool removeFirstLine) =>
        ReadCSV_FromText(ReadAllText_Resources(filepath), removeFirstLine);

    public static List<string>? ReadCSV(string filepath, bool removeFirstLine)
    {
        if (File.Exists(filepath))
            return FilledLines(File.ReadLines(filepath), removeFirstLine);
        LogError("(ReadCSV) Not found find at: " + filepath);
        return null;
    }

    public static List<List<string>>? ReadExcelFormat(string? text) =>
        ReadCSV_FromText_WithSplit(text, isComma: false, removeFirstLine: false);

    public static List<List<string>>? ReadExcelFormat_FromResources(string filepath) =>
        ReadExcelFormat(ReadAllText_Resources(filepath) ?? throw new FileNotFoundException("filepath: " + filepath));

    public static List<List<string>>? ReadExcelFormat_FromFile(string filepath) =>
        ReadExcelFormat(ReadAllTextSafe(filepath) ?? throw new FileNotFoundException("filepath: " + filepath));

    static List<string> FilledLines(IEnumerable<string> lines, bool removeFirstLine) =>
        [.. lines.Skip(removeFirstLine.ToInt()).Where(line => line.Length > 0)];
}
