using System.Globalization;

namespace Nubo.App;

/// <summary>Turns a tab-separated sheet into records. Its first line names the record's field for each column.</summary>
public static class ContentTable
{
    public static List<TRow> Load<TRow>(string resourcePath) where TRow : class, new() =>
        Read<TRow>(Utilities.ReadAllText_Resources(resourcePath) ?? throw new FileNotFoundException("No such table.", resourcePath));

    /// <summary>An empty cell keeps its place and leaves its field at the initial value.</summary>
    public static List<TRow> Read<TRow>(string sheet) where TRow : class, new()
    {
        var lines = sheet.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var fields = Array.ConvertAll(
            lines[0].Split('\t'),
            name => typeof(TRow).GetField(name) ?? throw new InvalidDataException($"{typeof(TRow).Name} has no field {name}."));
        return [.. lines.Skip(1).Select(ReadRow)];

        TRow ReadRow(string line)
        {
            var row = new TRow();
            foreach (var (field, cell) in fields.Zip(line.Split('\t')))
            {
                if (cell.Length > 0)
                    field.SetValue(row, Convert.ChangeType(cell, field.FieldType, CultureInfo.InvariantCulture));
            }
            return row;
        }
    }
}
