namespace Nubo.Desktop;

/// <summary>What a click on a notice does: it opens the app on the scene that the notice names, whether the app runs or not.</summary>
static class NoticeTaps
{
    /// <summary>From the reminder agent, which has no window: the app starts on the scene.</summary>
    public static void StartApp(string folder, LocalNotification notice)
    {
        string[] scene = notice.Scene is { } name ? ["--scene", name] : [];
        AppCommand.Current.Start(["--data-dir", folder, .. scene]);
    }

    /// <summary>From the running app, perhaps minimised: its window comes forward, then the game goes to the scene.</summary>
    public static void BringForward(Game game, Action raiseWindow, LocalNotification notice) => game.Post(() =>
    {
        raiseWindow();
        NuboApp.OpenFromNotice(notice.Scene);
    });
}
