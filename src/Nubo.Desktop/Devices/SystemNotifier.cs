using System.Runtime.InteropServices;

namespace Nubo.Desktop;

/// <summary>The system's notifications while the app runs; what is still scheduled when it closes goes to the reminder agent.</summary>
sealed partial class SystemNotifier(string dataFolder) : INotifier
{
    readonly List<uint> shown = [];

    public void Show(LocalNotification notice)
    {
        SDL_RequestNotificationPermission();
        if (SDL_ShowNotification(notice.Title, notice.Body, image: 0, actions: 0, actionCount: 0) is > 0 and var id)
            shown.Add(id);
        else
            Log.Info($"A notification could not be shown: {SDL_GetError()}");
    }

    public void RemoveShown()
    {
        shown.ForEach(SDL_RemoveNotification);
        shown.Clear();
    }

    public void HandOver(IReadOnlyList<LocalNotification> scheduled)
    {
        try
        {
            ReminderAgent.HandOver(dataFolder, scheduled, AppCommand.Current, app => app.Start("--reminders", "--data-dir", dataFolder));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException
            or System.ComponentModel.Win32Exception)
        {
            Log.Warning($"The reminders could not be left to show while the app is closed: {failure.Message}");
        }
    }

    // The native library has these three, but its binding does not yet.
    [LibraryImport("SDL3")]
    private static partial void SDL_RequestNotificationPermission();

    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(string title, string message, nint image, nint actions, int actionCount);

    [LibraryImport("SDL3")]
    private static partial void SDL_RemoveNotification(uint id);
}
