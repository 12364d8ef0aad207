namespace Nubo.App;

public static class NuboLocalization
{
    static readonly PerGame<string> currentLanguage = new(() => nameof(Excel_Localization.English));

    public static string CurrentLanguage { get => currentLanguage.Value; set => currentLanguage.Value = value; }

    /// <summary>Whether the app's texts exist in that language.</summary>
    public static bool HasLanguage(string language) => language == nameof(Excel_Localization.English);

    /// <summary>The English text with that id; null, and an error in the log, when there is none.</summary>
    public static string? GetText(string id)
    {
        var row = GoogleDataControl.Instance.Excel_LocalizationData.excel_Localizations.Find(text => text.TextID == id);
        if (row is null)
            Log.Error("[NuboLocalization] Not found text ID: " + id);
        return row?.English;
    }
}
