namespace Nubo.App;

/// <summary>The way out of the app, to the browser or the mail program.</summary>
public static class Links
{
    /// <summary>Opens a web or mail link; a store link leads to the download page. When it can't, a toast says so.</summary>
    public static bool Open(string? link)
    {
        if (link?.StartsWith("market:", StringComparison.Ordinal) == true)
            link = Constants.LINK_NUBO_DOWNLOAD;

        if (string.IsNullOrWhiteSpace(link) || link.Split('?')[0] == "mailto:")
            return Refuse("This link has not been set up yet.");
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
            return Refuse("This link can't be opened.");
        return Game.Current.Platform.Links.Open(address) || Refuse("No program here could open this link.");
    }

    static bool Refuse(string reason)
    {
        ToastManager.ShowHint(reason);
        return false;
    }
}
