namespace Nubo.App;

/// <summary>Finds the news that came out since the sign-in before this one. All its times are UTC.</summary>
public static class UnreadNews
{
    /// <summary>Looks once per sign-in, and hands <paramref name="show"/> the first such item, if any, with its bonus stars.</summary>
    public static void CheckOnce(Action<TitleNewsItem, int> show)
    {
        var (cache, backend) = (DataManager.Instance, PlayfabManager.PlayFab);
        if (cache.CheckedNews)
            return;
        cache.CheckedNews = true;
        TotalUIController.StartLoading();
        backend.GetPlayerProfile(NuboGeneral.SafePlayfabID, reply =>
        {
            var signedIn = reply.PlayerProfile.LastLogin ?? Clock.UtcNow;
            NoteSeenUntil(signedIn, () => backend.GetAppTitleData(Constants.NEWSSTARBONUS, titleData => backend.ReadTitleNews(news =>
            {
                var bonus = int.TryParse(titleData.Data.GetValueOrDefault(Constants.NEWSSTARBONUS), out var stars) ? stars : 0;
                TakeUnread(news.News, signedIn, item => show(item, bonus));
            })));
        });
    }

    static void TakeUnread(IEnumerable<TitleNewsItem> news, DateTime signedIn, Action<TitleNewsItem> show)
    {
        TotalUIController.EndLoading();
        if (PreviousSignIn() is not { } since || news.FirstOrDefault(item => item.Timestamp > since) is not { } unread)
            return;

        // An item that came out after this sign-in would show and pay again at the next. The noted time has whole seconds only.
        var seenUntil = unread.Timestamp.AddSeconds(1);
        if (seenUntil > signedIn)
            NoteSeenUntil(seenUntil, () => show(unread));
        else
            show(unread);
    }

    static void NoteSeenUntil(DateTime time, Action then) =>
        PlayfabManager.PlayFab.UpdateUserDataTitle(Constants.LASTLOGIN, time.GetShortDateWithTimeStringWithFormatDayMonthClearly(), _ => then());

    // The preference was filled at sign-in, from what the sign-in before had noted.
    static DateTime? PreviousSignIn()
    {
        var text = Prefs.GetString(Constants.LASTLOGIN);
        if (text == "")
            return null;
        if (Utilities.TryParseDateAndTime(text, out var time))
            return time;
        Log.Info("DateTime Failed " + text);
        return null;
    }
}
