using System.Globalization;

namespace Nubo.App;

/// <summary>Finds the news that came out since the sign-in before this one. All its times are UTC.</summary>
public static class UnreadNews
{
    const string TimeFormat = "d/MMM/yyyy HH:mm:ss";

    static readonly CultureInfo StoredCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Looks once per sign-in, and hands <paramref name="show"/> the first such item, if any, with its bonus stars.</summary>
    public static void CheckOnce(Action<TitleNewsItem, int> show)
    {
        var (cache, backend) = (DataManager.Instance, PlayfabManager.PlayFab);
        if (cache.CheckedNews)
            return;
        cache.CheckedNews = true;
        TotalUIController.StartLoading();
        backend.GetPlayerProfile(NuboGeneral.SafePlayfabID, NoteSignIn);

        void NoteSignIn(GetPlayerProfileResult reply) => backend.UpdateUserDataTitle(
            Constants.LASTLOGIN,
            (reply.PlayerProfile.LastLogin ?? Clock.UtcNow).ToString(TimeFormat, StoredCulture),
            _ => backend.GetAppTitleData(Constants.NEWSSTARBONUS, ReadNews));

        void ReadNews(GetTitleDataResult titleData) => backend.ReadTitleNews(reply =>
        {
            TotalUIController.EndLoading();
            if (PreviousSignIn() is { } since && reply.News.FirstOrDefault(item => item.Timestamp > since) is { } unread)
                show(unread, int.TryParse(titleData.Data.GetValueOrDefault(Constants.NEWSSTARBONUS), out var bonus) ? bonus : 0);
        });
    }

    // The preference was filled at sign-in, from what the sign-in before had noted.
    static DateTime? PreviousSignIn()
    {
        var text = Prefs.GetString(Constants.LASTLOGIN);
        if (text == "")
            return null;
        if (DateTime.TryParseExact(text, TimeFormat, StoredCulture, default, out var time)
            || NuboGeneral.TryParseExact(text, TimeFormat, out time))
            return time;
        Log.Info("DateTime Failed " + text);
        return null;
    }
}
