using System.Text.RegularExpressions;

namespace Nubo.App;

/// <summary>The notice that a newer version is out. It comes once a start, until the app is updated.</summary>
public sealed partial class NewVersionController : Component
{
    public required Node go;
    public required Text versionText;
    public required Text contentText;

    /// <summary>
    /// Compares the app with the title data "Version", or with <paramref name="textToTest"/>. That reads
    /// <c>(1.2.3)&lt;title&gt;[1.2.4]{title on iOS}=&gt;notes</c>.
    /// </summary>
    public static void CheckNewVersion(NewVersionController instance, string? textToTest, bool forceiOS)
    {
        if (!NuboGeneral.IsLoggedIn)
            return;
        if (string.IsNullOrEmpty(textToTest))
            NuboGeneral.GetAppTitleData("Version", entry => instance.ShowIfNewer(entry ?? "", forceiOS));
        else if (!instance.ShowIfNewer(textToTest, forceiOS))
            Log.Info("Now is lastest version");
    }

    /// <summary>By the first three numbers of each, one after another. False when either has fewer.</summary>
    public static bool IsNewer(string version, string than) => Parse(version) is { } offered && Parse(than) is { } own && offered > own;

    /// <summary>Leads to the download page, where there is one, and closes the notice: it must not hold the app.</summary>
    public void OnPressed_Close()
    {
        NuboGeneral.PlayButtonClickSound();
        if (HasDownloadPage)
            Links.Open(Constants.LINK_OPEN_STORE);
        go.Active = false;
    }

    public static bool HasDownloadPage => !string.IsNullOrWhiteSpace(Constants.LINK_NUBO_DOWNLOAD);

    static Version? Parse(string text) =>
        Version.TryParse(string.Join('.', Number().Matches(text).Take(3)), out var version) && version.Build >= 0 ? version : null;

    static string Between(string text, char open, char close) =>
        (text.IndexOf(open), text.IndexOf(close)) is ( >= 0 and var start, var end) && end > start ? text[(start + 1)..end] : "";

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();

    bool ShowIfNewer(string entry, bool iOS)
    {
        var version = iOS ? Between(entry, '[', ']') : Between(entry, '(', ')');
        if (!IsNewer(version, NuboApp.Version))
            return false;
        versionText.Value = $"{version} - {(iOS ? Between(entry, '{', '}') : Between(entry, '<', '>'))}";
        contentText.Value = entry.Split("=>", 2) is [_, var notes] ? notes.Replace(@"\n", "\n") : "";
        go.Active = true;
        return true;
    }
}
