namespace Nubo.Desktop;

/// <summary>What a click on a notice does: it opens the app on the scene that the notice names, whether the app runs or not.</summary>
static class NoticeTaps
{
    /// <summary>From the reminder agent, which has no window: the app starts on the scene, or a running copy comes forward there.</summary>
    public static void StartApp(string folder, LocalNotification notice) => AppCommand.Current.Start(AppArguments(folder, notice));

    public static string[] AppArguments(string folder, LocalNotification notice)
    {
        string[] scene = notice.Scene is { } name ? ["--scene", name] : [];
        return ["--data-dir", folder, .. scene];
    }

    /// <summary>From the running app, perhaps minimised: its window comes forward, then the game goes to the scene.</summary>
    public static void BringForward(Game game, Action raiseWindow, LocalNotification notice) =>
        game.Post(() => BringForward(raiseWindow, notice.Scene));

    /// <summary>As <see cref="BringForward(Game, Action, LocalNotification)"/>, on the game's main thread.</summary>
    public static void BringForward(Action raiseWindow, string? scene)
    {
        raiseWindow();
        NuboApp.OpenFromNotice(scene);
    }
}
