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
}
