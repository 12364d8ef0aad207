using System.Runtime.InteropServices;

namespace Nubo.Desktop;

sealed partial class SystemNotifier : INotifier
{
    readonly List<uint> shown = [];

    public void Show(string title, string body)
    {
        SDL_RequestNotificationPermission();
        if (SDL_ShowNotification(title, body, image: 0, actions: 0, actionCount: 0) is > 0 and var id)
            shown.Add(id);
        else
            Log.Info($"A notification could not be shown: {SDL_GetError()}");
    }

    public void RemoveShown()
    {
        shown.ForEach(SDL_RemoveNotification);
        shown.Clear();
    }

    // The native library has these three, but its binding does not yet.
    [LibraryImport("SDL3")]
    private static partial void SDL_RequestNotificationPermission();

    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(string title, string message, nint image, nint actions, int actionCount);

    [LibraryImport("SDL3")]
    private static partial void SDL_RemoveNotification(uint id);
}
