namespace Nubo.App;

/// <summary>Keeps the backend's copy of the weekly time report in step with the week of routines.</summary>
static class TimeReportUpload
{
    static DataManager Cache => DataManager.Instance;

    /// <summary>Works this week's report out afresh and stores it. A guest's stays on the device.</summary>
    public static void Refresh()
    {
        Cache.CalculateTimeReportData();
        Cache.Save_TimeReportData();
        if (!NuboGeneral.IsLoggedIn)
            return;

        TotalUIController.StartLoading();
        Send(TotalUIController.EndLoading);
    }

    public static void Send(Action then, Action? failed = null) =>
        PlayfabManager.PlayFab.UpdateUserDataTitle(Constants.TIMEREPORTDATA, Cache.LoadString_TimeReportData(), _ => then(), failed);
}
