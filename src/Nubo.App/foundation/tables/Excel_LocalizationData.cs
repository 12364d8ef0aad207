/*
 * Parses the sheet of texts into one list, which NuboLocalization searches by TextID; each Load
 * reads the sheet again.
 */
namespace Nubo.App;

/// <summary>The localisation table, in sheet order.</summary>
public sealed class Excel_LocalizationData
{
    public const string ResourcePath = "GoogleScriptableObject/Excel_LocalizationData";

    public List<Excel_Localization> excel_Localizations = [];

    public static Excel_LocalizationData Load() => new() { excel_Localizations = ContentTable.Load<Excel_Localization>(ResourcePath) };
}
