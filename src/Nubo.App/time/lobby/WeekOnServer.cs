namespace Nubo.App;

/// <summary>
/// The week as the server holds it. The child's other computer may have played or changed it since this one read it: the time screens
/// read it again as they open and as they come back into view, so that a task done there shows done here and is not offered again.
/// </summary>
public static class WeekOnServer
{
    /// <summary>
    /// Reads the week and takes it up, with what still waits in the outbox over it, and then runs <paramref name="changed"/> if it
    /// differs from this computer's copy. It is taken up also when the screen has been left by the time it comes: the outbox has learnt
    /// its version, and a write made on the older copy would go over it. A failed read changes nothing and says nothing.
    /// </summary>
    public static void Read(Action changed)
    {
        if (!NuboGeneral.IsLoggedIn)
            return;
        var line = BackendClient.Current;
        line.Send(new GetUserDataRequest([Constants.TIMEROUTINEDATA]), reply =>
        {
            var cache = DataManager.Instance;
            var text = line.Outbox.WithWaiting(reply.Data).GetValueOrDefault(Constants.TIMEROUTINEDATA)?.Value;
            if (text is null || text == cache.LoadString_TimeRoutineData())
                return;
            PlayfabBase.TakeUp(Constants.TIMEROUTINEDATA, text);
            cache.StartNewWeekIfDue();
            changed();
        }, _ => { });
    }

    /// <summary>
    /// A routine that a screen changed on a copy of its own, taken as <paramref name="older"/>, merged into <paramref name="theirs"/>:
    /// that routine as the week holds it now, which may have taken up the other computer's changes since. What each side changed
    /// holds, and where both changed the same, this screen's. Written back whole, the copy would undo what the other computer played.
    /// </summary>
    public static RoutineData Merge(RoutineData older, RoutineData theirs, RoutineData ours)
    {
        // By the week's own rules, which know routines by their type and tasks by their id and name.
        static string Week(RoutineData routine) =>
            Json.Write(new TimeRoutineData { RoutineDataOfWeek = [new() { RoutineDataOfDay = [routine] }] });
        var merged = Utilities.SafeJsonDeserialize<TimeRoutineData>(TimeRoutineData.Merge(Week(older), Week(theirs), Week(ours)));
        return merged?.RoutineDataOfWeek.SingleOrDefault()?.RoutineDataOfDay.SingleOrDefault() ?? ours;
    }
}
