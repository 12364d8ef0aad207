namespace Nubo.App;

// The week as the server holds it. The child's other computer may have played or changed it since this one read it: the board reads
// it again as it opens and as it comes back into view, so that a task done there shows done here and is not offered again.
public sealed partial class TimeLobbySceneManager
{
    protected override void OnAppFocus(bool hasFocus)
    {
        if (hasFocus)
            ReadWeek();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            ReadWeek();
    }

    protected override void OnDestroyed() => BackendClient.Current.Outbox.Merged -= OnMerged;

    /// <summary>
    /// Takes up the server's week, with what still waits in the outbox over it, also when the board has been left by the time it
    /// comes: the outbox has learnt its version, and a write made on an older copy would go over it. A failed read says nothing.
    /// </summary>
    static void ReadWeek()
    {
        if (!NuboGeneral.IsLoggedIn)
            return;
        var line = BackendClient.Current;
        line.Send(new GetUserDataRequest([Constants.TIMEROUTINEDATA]), reply =>
        {
            var text = line.Outbox.WithWaiting(reply.Data).GetValueOrDefault(Constants.TIMEROUTINEDATA)?.Value;
            if (text is null || text == Cache.LoadString_TimeRoutineData())
                return;
            PlayfabBase.TakeUp(Constants.TIMEROUTINEDATA, text);
            Cache.StartNewWeekIfDue();
            Instance?.ShowWeekAgain();
        }, _ => { });
    }

    void OnMerged(string key, string? text)
    {
        if (key == Constants.TIMEROUTINEDATA)
            ShowWeekAgain();
    }

    // A page that works on a copy of a routine shows the week again as it goes back to the list.
    void ShowWeekAgain()
    {
        if (TimeLobbySceneState == ETimeLobbySceneState.RoutineList)
            StartSequence(BuildBoard());
    }
}
