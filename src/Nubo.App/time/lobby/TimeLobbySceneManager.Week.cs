namespace Nubo.App;

// The week as the server holds it, read again as the board opens and as it comes back into view (see WeekOnServer), and as the
// outbox merges a write of it with the other computer's.
public sealed partial class TimeLobbySceneManager
{
    protected override void OnBackInView() => ReadWeek();

    protected override void OnDestroyed() => BackendClient.Current.Outbox.Merged -= OnMerged;

    static void ReadWeek() => WeekOnServer.Read(() => Instance?.ShowWeekAgain());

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
